using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Skills;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>
/// Every character's kit controller is made once, ahead of its scene and on a worker, and shared by every
/// scene of that character: it must come out the same on a worker as on the main thread, belong to its own
/// character (not to another that shares the kit's class), and be left as it was by the scenes that play it.
/// The checks walk the whole kit registry, so a kit added to it is covered without a line here.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class KitControllerSharingTests
{
    /// <summary>Builds of each kit running at once, so that builds of one kit and of different kits overlap.</summary>
    private const int BUILDS_PER_KIT = 3;

    private static int[] Characters()
    {
        var ids = new int[GameScenes.LAST_CHARACTER - GameScenes.FIRST_CHARACTER + 1];
        for (int i = 0; i < ids.Length; i++)
        {
            ids[i] = GameScenes.FIRST_CHARACTER + i;
        }
        return ids;
    }

    /// <summary>Runs <paramref name="count"/> calls of <paramref name="job"/> on their own threads, all released at once; fails if any ran on the calling thread.</summary>
    private static T[] OnWorkers<T>(int count, Func<int, T> job)
    {
        int caller = Environment.CurrentManagedThreadId;
        var results = new T[count];
        var threads = new int[count];
        using var go = new ManualResetEventSlim(false);
        var tasks = new Task[count];
        for (int i = 0; i < count; i++)
        {
            int n = i;
            tasks[i] = Task.Factory.StartNew(() =>
            {
                go.Wait();
                threads[n] = Environment.CurrentManagedThreadId;
                results[n] = job(n);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        go.Set();
        Task.WaitAll(tasks);
        Assert.DoesNotContain(caller, threads);
        return results;
    }

    [Fact]
    public void Every_kit_builds_on_workers_the_controller_it_builds_on_the_main_thread_and_it_plays_the_same()
    {
        int[] ids = Characters();
        using var log = new LogCapture();
        var onMain = new AnimatorController[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            onMain[i] = SkillKits.For(ids[i]).Controller();
        }
        AnimatorController[] onWorkers = OnWorkers(ids.Length * BUILDS_PER_KIT, n => SkillKits.For(ids[n % ids.Length]).Controller());

        // Other collections' tests may log meanwhile: only the building's own complaints count here.
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning && (e.Message.Contains("controller", StringComparison.Ordinal) || e.Message.Contains("clip", StringComparison.Ordinal)));
        for (int n = 0; n < onWorkers.Length; n++)
        {
            int i = n % ids.Length;
            Assert.True(ControllerPrint.Of(onMain[i]) == ControllerPrint.Of(onWorkers[n]), $"character {ids[i]}: the controller built on a worker differs from the main thread's");
        }

        // And played side by side, every state from its start to past its end, they pose the puppet alike.
        // A bare world: nothing but the two puppets runs.
        EngineServices.ResetAll();
        World world = World.Create();
        var played = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < ids.Length; i++)
        {
            AssertPlayAlike(world, ids[i], onMain[i], onWorkers[i], played);
        }
    }

    /// <summary>Plays each state of <paramref name="mainBuilt"/> not in <paramref name="played"/> (the kits share most of the plain moves, played once).</summary>
    private static void AssertPlayAlike(World world, int characterId, AnimatorController mainBuilt, AnimatorController workerBuilt, HashSet<string> played)
    {
        // Every humanoid look has the same rig, so one painted look serves every kit.
        CastActor a = Actor("MainBuilt", mainBuilt);
        CastActor b = Actor("WorkerBuilt", workerBuilt);
        var poseA = new List<float>();
        var poseB = new List<float>();
        foreach (AnimatorState state in mainBuilt.States)
        {
            if (!played.Add(ControllerPrint.Of(state)))
            {
                continue;
            }
            a.Animator.Play(state.Name);
            b.Animator.Play(state.Name);
            int frames = (int)MathF.Ceiling(state.Clip.Length * 60f) + 3;
            for (int f = 0; f < frames; f++)
            {
                world.Step(GameFixture.Frame);
                Pose(a, poseA);
                Pose(b, poseB);
                if (a.Animator.CurrentStateName != b.Animator.CurrentStateName || !poseA.SequenceEqual(poseB))
                {
                    Assert.Fail($"character {characterId}, state {state.Name}, frame {f}: the worker's controller is in {b.Animator.CurrentStateName} posing [{string.Join(' ', poseB)}], the main thread's in {a.Animator.CurrentStateName} posing [{string.Join(' ', poseA)}]");
                }
            }
        }
        SceneObjects.Destroy(a.Puppet.Root);
        SceneObjects.Destroy(b.Puppet.Root);
        world.Step(GameFixture.Frame);
    }

    private static CastActor Actor(string name, AnimatorController controller)
    {
        GameObject root = GameObject.CreateInactive(name);
        CastActor actor = CastFactory.BuildCharacter(0, root, 0, controller);
        root.SetActive(true);
        return actor;
    }

    /// <summary>Every value a clip can key on the puppet: each part's shown flag, place, turn and scale, and its picture's colour and sprite.</summary>
    private static void Pose(CastActor actor, List<float> pose)
    {
        pose.Clear();
        pose.Add(actor.Animator.NormalizedTime);
        foreach (GameObject go in actor.Puppet.Parts.Values)
        {
            Transform t = go.Transform;
            pose.Add(go.ActiveSelf ? 1f : 0f);
            Add(pose, t.LocalPosition);
            Add(pose, t.LocalEulerAngles);
            Add(pose, t.LocalScale);
            if (go.GetComponent<SpriteRenderer>() is { } picture)
            {
                pose.Add(picture.Color.R);
                pose.Add(picture.Color.G);
                pose.Add(picture.Color.B);
                pose.Add(picture.Color.A);
                pose.Add(picture.Sprite is null ? -1f : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(picture.Sprite));
            }
        }
    }

    private static void Add(List<float> pose, Vector3 v)
    {
        pose.Add(v.X);
        pose.Add(v.Y);
        pose.Add(v.Z);
    }

    [Fact]
    public void Each_character_is_given_the_controller_of_its_own_kit_even_where_characters_share_a_kit_class()
    {
        int[] ids = Characters();
        // Asked for on workers, every character at once and in both orders, as menus and loading frames ask.
        _ = OnWorkers(ids.Length * 2, n =>
        {
            int id = n < ids.Length ? ids[n] : ids[(ids.Length * 2) - 1 - n];
            return KitControllers.For(id, SkillKits.For(id));
        });

        foreach (int id in ids)
        {
            AnimatorController shared = KitControllers.For(id, SkillKits.For(id));
            Assert.Same(shared, KitControllers.For(id, SkillKits.For(id)));
            string fresh = ControllerPrint.Of(SkillKits.For(id).Controller());
            Assert.True(fresh == ControllerPrint.Of(shared), $"character {id} was given a controller that is not its kit's");
        }
        // Pelmar's repeated entry shares his kit's class and adds the void cut: the two keep their own.
        Assert.True(KitControllers.For(PelmarKit.REPEAT_ID, PelmarKit.Repeat()).HasState(PelmarKit.STATE_CUT));
        Assert.False(KitControllers.For(PelmarKit.CHARACTER_ID, new PelmarKit()).HasState(PelmarKit.STATE_CUT));
    }

    [Fact]
    public void Scenes_that_play_every_skill_of_a_kit_leave_its_shared_controller_as_they_found_it()
    {
        // Characters of the plain kit share its moves: one of them stands for the rest.
        var kits = new HashSet<string>(StringComparer.Ordinal);
        foreach (int id in Characters())
        {
            AnimatorController shared = KitControllers.For(id, SkillKits.For(id));
            string before = ControllerPrint.Of(shared);
            if (!kits.Add(before))
            {
                continue;
            }
            KitScene scene = KitScene.Load(id);
            Assert.Same(shared, scene.Game.Player.GetComponent<Animator>()!.Controller);
            scene.PlaceEnemies();
            foreach (SkillSlot slot in Enum.GetValues<SkillSlot>())
            {
                if (SceneObjects.Find(SkillButtons.NameOf(slot)) is not { IsLive: true })
                {
                    continue;
                }
                scene.Press(slot);
                scene.Game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES);
                scene.Tap(slot < SkillSlot.TwoSide ? -1f : 1f);
            }
            scene.Game.Run(60);
            Assert.True(before == ControllerPrint.Of(shared), $"character {id}: a scene changed the shared controller");

            // The next scene of the character plays the same controller from its start.
            World world = GameFixture.NewWorld(1);
            world.LoadSceneNow(GameScene.BuildIndex(id));
            GameFixture.Run(world, 1);
            Animator animator = SceneObjects.FindWithTag(PlayerTags.PLAYER)!.GetComponent<Animator>()!;
            Assert.Same(shared, animator.Controller);
            Assert.Equal(CastAnimations.DefaultState, animator.CurrentStateName);
        }
        Assert.True(kits.Count > 20, $"{kits.Count} kits played");
    }
}
