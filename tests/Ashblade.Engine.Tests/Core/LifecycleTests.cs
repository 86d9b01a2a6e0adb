/*
 * Pins down the order and timing of behaviour callbacks, deferred destruction, fault isolation and
 * the physics clock. Most tests attach a Probe that writes its callbacks to a journal list, drive
 * the world with World.Step and compare the journal with the expected sequence. Awake and OnEnable
 * run inside AddComponent, so a journal that should record them must be set on the Probe before it
 * is added. Small nested behaviours trigger spawning, destruction and exceptions from within a
 * frame.
 */
namespace Ashblade.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class LifecycleTests
{
    private const float Frame = 1f / 60f;

    private static World NewWorld()
    {
        EngineServices.ResetAll();
        return World.Create();
    }

    [Fact]
    public void Created_object_wakes_inside_creation_and_starts_before_its_first_update()
    {
        World world = NewWorld();
        var journal = new List<string>();
        var go = new GameObject("hero");
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        // The journal was attached after AddComponent, so wake and enable went to the probe's own list.
        Assert.True(probe.Awoken);

        var go2 = new GameObject("enemy");
        var p2 = new Probe { Journal = journal, Label = "enemy" };
        go2.AddComponent(p2);
        Assert.Equal(["enemy.Awake", "enemy.OnEnable"], journal);

        journal.Clear();
        // Callbacks run phase by phase across all objects, in creation order within a phase,
        // rather than object by object.
        world.Step(Frame);
        // 1/60 s is less than one physics step: no fixed update yet.
        Assert.Equal(["probe.Start", "enemy.Start", "probe.Update", "enemy.Update", "probe.LateUpdate", "enemy.LateUpdate"], journal);
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_and_misses_this_frames_update()
    {
        World world = NewWorld();
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent<SpawnOnFirstUpdate>();
        spawner.Journal = journal;
        world.Step(Frame);
        // The child is born in the middle of the Update pass, so this frame gives it neither Start
        // nor Update nor LateUpdate.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal.Where(j => j.StartsWith("child", StringComparison.Ordinal)));
        journal.Clear();
        world.Step(Frame);
        // Two frames make 0.033 s, which passes the first physics step at 0.02 s; hence one
        // FixedUpdate, after Start and before Update.
        Assert.Equal(["child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate"], journal);
    }

    [Fact]
    public void Deactivation_disables_children_and_reactivation_does_not_wake_twice()
    {
        World world = NewWorld();
        var journal = new List<string>();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent(new Probe { Journal = journal });
        world.Step(Frame);
        journal.Clear();

        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // This step runs while the child is inactive through its parent; the expected journal has
        // nothing between OnDisable and OnEnable, so it must add no Update.
        world.Step(Frame);
        root.SetActive(true);
        world.Step(Frame);
        // Neither Awake nor Start may appear again. FixedUpdate is filtered out because the three
        // steps add up to 0.05 s, so a physics step falls into the last one and is not what is
        // tested here.
        Assert.Equal(["probe.OnDisable", "probe.OnEnable", "probe.Update", "probe.LateUpdate"], journal.Where(j => j != "probe.FixedUpdate"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_runs_disable_then_destroy()
    {
        World world = NewWorld();
        var journal = new List<string>();
        var go = new GameObject("victim");
        go.AddComponent(new Probe { Journal = journal });
        var killer = new GameObject("killer").AddComponent<DestroyOnUpdate>();
        killer.Target = go;
        world.Step(Frame);
        // LateUpdate still follows the destroy request made during Update, which shows the
        // deferral; OnDisable and OnDestroy come after it within the same step.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate", "probe.OnDisable", "probe.OnDestroy"], journal);
        Assert.True(go.IsDestroyed);
        Assert.DoesNotContain(go, world.Objects);
    }

    [Fact]
    public void Delayed_destroy_waits_game_seconds()
    {
        World world = NewWorld();
        var go = new GameObject("puff");
        SceneObjects.Destroy(go, 0.5f);
        // 29 frames make about 0.483 s, just short of the 0.5 s delay; the 30th frame reaches it.
        for (int i = 0; i < 29; i++)
        {
            world.Step(Frame);
        }
        Assert.False(go.IsDestroyed);
        world.Step(Frame);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_update_but_can_still_be_called()
    {
        World world = NewWorld();
        var journal = new List<string>();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.Journal = journal;
        world.Step(Frame);
        probe.Enabled = false;
        // Cleared after disabling, so whatever the disabling itself wrote does not count and the
        // journal must end up with the message alone.
        journal.Clear();
        world.Step(Frame);
        // Probe has two Ping overloads; sent without an argument, the message picks the one
        // without parameters.
        probe.SendMessage("Ping");
        Assert.Equal(["probe.Ping"], journal);
    }

    [Fact]
    public void A_fault_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        World world = NewWorld();
        using var capture = new LogCapture();
        // Created before the good object, so its Update throws first and the probe's Update is
        // reached only if the pass carries on after the exception.
        new GameObject("bad").AddComponent<Throws>();
        var journal = new List<string>();
        var probe = new GameObject("good").AddComponent<Probe>();
        probe.Journal = journal;
        world.Step(Frame);
        Assert.Contains("probe.Update", journal);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains(capture.Messages, m => m.Contains("Update of bad (Throws) failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Physics_steps_follow_game_time_and_stop_at_time_scale_zero()
    {
        World world = NewWorld();
        var journal = new List<string>();
        new GameObject("p").AddComponent(new Probe { Journal = journal });
        for (int i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        // 60 frames make one second of game time, and 50 physics steps in it mean 0.02 s per step.
        Assert.Equal(50, journal.Count(j => j == "probe.FixedUpdate"));
        journal.Clear();
        Time.TimeScale = 0f;
        for (int i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        Assert.DoesNotContain("probe.FixedUpdate", journal);
        // Time scale zero stops only the physics steps; Update still runs once in each of the 60
        // frames.
        Assert.Equal(60, journal.Count(j => j == "probe.Update"));
    }

    [Fact]
    public void A_stall_is_clamped_and_catch_up_is_capped()
    {
        World world = NewWorld();
        var journal = new List<string>();
        new GameObject("p").AddComponent(new Probe { Journal = journal });
        // At 0.02 s per step, five seconds would need 250 physics steps. The frame's delta is cut
        // to the maximum first, unscaled time included, and the number of steps is then capped as
        // well.
        world.Step(5f);
        Assert.Equal(Time.MaximumDeltaTime, Time.UnscaledDeltaTime);
        Assert.Equal(World.MaxPhysicsStepsPerFrame, journal.Count(j => j == "probe.FixedUpdate"));
    }

    private sealed class SpawnOnFirstUpdate : Behaviour
    {
        public List<string> Journal = [];
        /// <summary>
        /// Limits the spawner to a single child, so the second frame's journal holds the callbacks
        /// of that one child only.
        /// </summary>
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
            {
                return;
            }
            _done = true;
            new GameObject("child").AddComponent(new Probe { Journal = Journal, Label = "child" });
        }
    }

    private sealed class DestroyOnUpdate : Behaviour
    {
        public GameObject? Target;

        protected internal override void Update()
        {
            SceneObjects.Destroy(Target);
            Assert.False(Target!.IsDestroyed);
        }
    }

    private sealed class Throws : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
