/*
 * Loads the registered scenes one by one and demands that the content check and the log stay
 * quiet, then gives the check a deliberately broken template to prove that it does complain. Scene
 * numbers come from the scene manager, so a newly registered scene joins the theory by itself.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Content;

[Collection(WorldCollection.Name)]
public sealed class ContentCheckTests
{
    public static TheoryData<int> Scenes()
    {
        // Theory data is gathered before a test body runs, so the scenes are registered here
        // without a world.
        SceneManager.Reset();
        GameScenes.RegisterAll();
        var data = new TheoryData<int>();
        foreach (int index in SceneManager.BuildIndices)
        {
            data.Add(index);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_binds_its_animations_and_plays_without_a_warning(int buildIndex)
    {
        World world = GameFixture.NewWorld();
        // Opened before the load, so warnings raised while loading count too.
        using var capture = new LogCapture();
        world.LoadSceneNow(buildIndex);
        GameFixture.Run(world, 180);
        Assert.Empty(ContentCheck.Problems(world));
        Assert.DoesNotContain(capture.Entries, e => e.Level != LogLevel.Info);
    }

    private sealed class PlaysAttack : Behaviour, IAnimationStateUser
    {
        public Animator? animator;

        public void CollectPlayedStates(List<(Animator? Animator, string State)> states) => states.Add((animator, "Attack9"));
    }

    public sealed class Receiver : Behaviour
    {
        public void Strike() { }
    }

    [Fact]
    public void The_check_finds_a_missing_receiver_a_missing_part_and_a_missing_state()
    {
        World world = GameFixture.NewWorld();
        GameObject template = GameObject.CreateTemplate("enemy");
        // The event has no receiver yet and the track names a child the template lacks.
        var clip = new AnimationClip("Idle", 1f, loop: true).Event(0.5f, "Strike").Rotation("Arm", (0f, 0f), (1f, 10f));
        template.AddComponent<Animator>().Controller = new AnimatorController("enemy").State("Idle", clip).Default("Idle");
        var spawner = new GameObject("spawner");
        var user = spawner.AddComponent<PlaysAttack>();
        user.animator = template.GetComponent<Animator>();
        spawner.AddComponent<Holder>().prefab = template;

        List<string> problems = ContentCheck.Problems(world);
        Assert.Contains(problems, p => p.Contains("Strike", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Arm", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Attack9", StringComparison.Ordinal));

        // With the receiver and the part in place only the state is left.
        template.AddComponent<Receiver>();
        GameObject arm = GameObject.CreateTemplate("Arm");
        arm.Transform.SetParent(template.Transform);
        // The arm arrived after the controller was set, so the animator must look up its targets
        // again.
        template.GetComponent<Animator>()!.Rebind();
        problems = ContentCheck.Problems(world);
        // Both repaired problems must be gone, leaving the unknown Attack9 state.
        Assert.Single(problems);
    }

    private sealed class Holder : Behaviour
    {
        public GameObject? prefab;
    }
}
