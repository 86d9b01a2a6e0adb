/*
 * Exercises scene loading through SceneManager and a World: immediate loads, loads at the end of a
 * frame and background loads. Setup registers two small scenes built from two probe behaviours; a
 * test then loads one and advances frames with World.Step, reading the probes' static fields to
 * learn what woke or started. Those statics and the engine services outlive a single test, so
 * Setup has to run before a test registers or loads anything. Tests that need a special builder or
 * preparation steps add it at build index 2.
 */
namespace Ashblade.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class SceneTests
{
    /// <summary>
    /// Survives scene changes through DontDestroyOnLoad and allows one live copy: a later copy that
    /// wakes destroys its own object and leaves Instance pointing at the first.
    /// </summary>
    public sealed class Singleton : Behaviour
    {
        public static Singleton? Instance;
        public static int Wakes;

        protected internal override void Awake()
        {
            // Counted before the duplicate check, so a copy that destroys itself still shows up in
            // Wakes.
            Wakes++;
            // A destroyed Instance does not block a new one, because the static reference can
            // outlast the object it points to.
            if (Instance is not null && Instance != this && !Instance.IsDestroyed)
            {
                SceneObjects.Destroy(GameObject);
                return;
            }
            Instance = this;
            SceneObjects.DontDestroyOnLoad(GameObject);
        }
    }

    public sealed class Reader : Behaviour
    {
        public static string? SeenInStart;
        public static int Count;

        protected internal override void Awake() => Count++;

        /// <summary>
        /// Start reads what the other behaviour stored in Awake, so a non-null name shows that the
        /// singleton woke before this Start ran.
        /// </summary>
        protected internal override void Start() => SeenInStart = Singleton.Instance?.GameObject.Name;
    }

    /// <summary>
    /// Clears the shared state first, then creates the world and registers the scenes. Scene 0
    /// holds the singleton and a reader, scene 1 only a reader, so a "sound" object found in scene
    /// 1 must have been carried over.
    /// </summary>
    private static World Setup()
    {
        EngineServices.ResetAll();
        SceneManager.Reset();
        Singleton.Instance = null;
        Singleton.Wakes = 0;
        Reader.Count = 0;
        World world = World.Create();
        SceneManager.Register(0, "menu", () =>
        {
            new GameObject("sound").AddComponent<Singleton>();
            new GameObject("reader").AddComponent<Reader>();
        });
        SceneManager.Register(1, "game", () => new GameObject("reader").AddComponent<Reader>());
        return world;
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        World world = Setup();
        world.LoadSceneNow(0);
        world.Step(1 / 60f);
        Assert.Equal("sound", Reader.SeenInStart);
        GameObject firstReader = SceneObjects.Find("reader")!;

        SceneManager.LoadScene(1);
        // LoadScene only requests the switch; the old scene stays active until the next Step has
        // finished its frame.
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        world.Step(1 / 60f);
        Assert.Equal(new Scene(1, "game"), SceneManager.ActiveScene);
        Assert.True(firstReader.IsDestroyed);
        Assert.NotNull(SceneObjects.Find("reader"));
        Assert.False(Singleton.Instance!.IsDestroyed);

        // Back to the menu: its second sound manager destroys itself when it wakes.
        SceneManager.LoadScene(0);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        // One wake from the first menu load and one from the second; the load of scene 1 adds none
        // because its builder makes no singleton.
        Assert.Equal(2, Singleton.Wakes);
        Assert.Single(world.Objects, o => o.Name == "sound");
        Assert.Single(world.Objects, o => o.Name == "reader");
    }

    [Fact]
    public void Objects_of_a_scene_wake_after_the_whole_scene_is_built()
    {
        World world = Setup();
        SceneManager.Register(2, "order", () =>
        {
            new GameObject("reader").AddComponent<Reader>();
            Assert.Equal(0, Reader.Count); // nothing wakes while the builder runs
        });
        world.LoadSceneNow(2);
        // No Step has run, so LoadSceneNow itself wakes the objects once the builder returns.
        Assert.Equal(1, Reader.Count);
    }

    [Fact]
    public void A_background_load_reports_progress_then_switches()
    {
        World world = Setup();
        world.LoadSceneNow(0);
        SceneLoadOperation op = SceneManager.LoadSceneAsync(1)!;
        var seen = new List<float>();
        // The cap of ten frames turns a load that never finishes into a failed assertion instead
        // of a hang.
        for (int i = 0; i < 10 && !op.IsDone; i++)
        {
            world.Step(1 / 60f);
            seen.Add(op.Progress);
        }
        Assert.True(op.IsDone);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count >= 3);
        // Comparing the list with its sorted copy checks that progress never falls from one frame
        // to the next.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_line_and_changes_nothing()
    {
        World world = Setup();
        world.LoadSceneNow(0);
        // Opened before the request so that a message logged by either LoadScene or the following
        // Step is captured.
        using var capture = new LogCapture();
        SceneManager.LoadScene(7);
        world.Step(1 / 60f);
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        Assert.Contains("no scene at build index 7", capture.Messages);
    }

    [Fact]
    public void A_background_load_runs_the_scene_s_preparation_one_step_a_frame_while_the_old_scene_runs()
    {
        World world = Setup();
        var done = new List<string>();
        // The texts record which scene is active at that moment: preparation still sees "menu",
        // while the builder already sees "prepared". The second step throws on purpose, to show
        // that a failure is logged and the remaining steps still run.
        SceneManager.Register(2, "prepared", () => done.Add($"build in {SceneManager.ActiveScene.Name}"), () =>
        [
            () => done.Add($"first in {SceneManager.ActiveScene.Name}"),
            () => throw new InvalidOperationException("no art"),
            () => done.Add("third"),
            () => done.Add("fourth"),
        ]);
        world.LoadSceneNow(0);
        using var capture = new LogCapture();
        SceneLoadOperation op = SceneManager.LoadSceneAsync(2)!;

        var progress = new List<float>();
        int frames = 0;
        while (!op.IsDone && frames < 10)
        {
            world.Step(1 / 60f);
            frames++;
            progress.Add(MathF.Round(op.Progress, 4));
            if (frames == 1)
            {
                Assert.Equal(["first in menu"], done);
            }
        }

        // One frame per step, then the switch; the bar climbs evenly to 0.9 on the last step's frame.
        Assert.Equal(5, frames);
        Assert.Equal(["first in menu", "third", "fourth", "build in prepared"], done);
        // With four steps, each adds 0.9 / 4 = 0.225, and the failed second step counts too,
        // giving 0.45. The fifth frame makes the switch and reports 1.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 1f], progress);
        Assert.Contains("preparing scene prepared failed: InvalidOperationException: no art", capture.Messages);
    }

    /// <summary>
    /// Zero to three steps all finish in four frames, while the four steps of the test above need
    /// five. Both results fit max(steps, 3) + 1, the last frame being the switch.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_background_load_with_few_steps_takes_the_four_frames_of_any_background_load(int steps)
    {
        World world = Setup();
        int prepared = 0;
        SceneManager.Register(2, "prepared", static () => { }, () => [.. Enumerable.Repeat<Action>(() => prepared++, steps)]);
        world.LoadSceneNow(0);
        SceneLoadOperation op = SceneManager.LoadSceneAsync(2)!;
        int frames = 0;
        while (!op.IsDone && frames < 10)
        {
            world.Step(1 / 60f);
            frames++;
        }
        Assert.Equal(4, frames);
        Assert.Equal(steps, prepared);
    }

    /// <summary>
    /// Preparation belongs to LoadSceneAsync alone: LoadScene builds the scene without calling the
    /// registered steps, so the counter stays at 0.
    /// </summary>
    [Fact]
    public void A_load_at_once_skips_the_preparation()
    {
        World world = Setup();
        int prepared = 0;
        SceneManager.Register(2, "prepared", static () => { }, () => [() => prepared++]);
        world.LoadSceneNow(0);
        SceneManager.LoadScene(2);
        world.Step(1 / 60f);
        Assert.Equal(2, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(0, prepared);
    }
}
