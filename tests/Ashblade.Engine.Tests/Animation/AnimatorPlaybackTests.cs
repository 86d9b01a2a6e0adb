/*
 * Steps a World by a fixed 1/60 s and checks which state an Animator is in, how far its clip has
 * run and what the clip writes to the objects. Each test first calls AnimationTestKit.NewWorld,
 * which resets the static engine services, then builds a controller, attaches it through
 * AddAnimator and advances with world.Run. Expected values follow from frames / 60 × speed / clip
 * length. Changes to static state such as Time.TimeScale come after NewWorld, because it resets
 * the services.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.Animation;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with the others in it.
/// They need that because the engine services, Time and the kit's StepsRun counter are static.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class AnimatorPlaybackTests
{
    /// <summary>
    /// Idle is added first and so becomes the default state when Default is not called. It lasts 2
    /// s, so 30 frames (0.5 s) at speed 1 give a normalized time of 0.25.
    /// </summary>
    private static AnimatorController TwoStates(float idleSpeed = 1f) => new AnimatorController("C")
        .State("Idle", new AnimationClip("Idle", 2f, loop: true), idleSpeed)
        .State("Cast", new AnimationClip("Cast", 1f));

    [Fact]
    public void Animator_enters_the_default_state_and_play_changes_it()
    {
        // The first name is read before any frame has run, so assigning the controller must be
        // enough to settle the default state.
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Mage"), TwoStates().Default("Cast"));
        Assert.Equal("Cast", animator.CurrentStateName);

        animator.Play("Idle");
        world.Run(1);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.IsInState("Idle"));
        Assert.False(animator.IsInState("Cast"));
        Assert.True(animator.HasState("Cast"));
        Assert.False(animator.HasState("Fly"));
    }

    [Fact]
    public void Playing_the_current_state_starts_it_over()
    {
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Mage"), TwoStates());
        // 30 frames are 0.5 s, a quarter of the 2 s clip. Play then acts at once, with no step
        // between the call and the reading, and its second argument is a normalized start point,
        // not seconds.
        world.Run(30);
        Assert.Equal(0.25f, animator.NormalizedTime, 3);

        animator.Play("Idle");
        Assert.Equal(0f, animator.NormalizedTime);
        animator.Play("Idle", 0.5f);
        Assert.Equal(0.5f, animator.NormalizedTime);
    }

    [Fact]
    public void Playing_an_unknown_state_logs_once_and_keeps_playing()
    {
        World world = AnimationTestKit.NewWorld();
        using var capture = new LogCapture();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Mage"), TwoStates());
        // 6 frames before and 6 after the failed calls add up to 0.2 s, or 0.1 of Idle. A failed
        // Play that restarted the clip would leave only 0.05. Two calls with the same unknown name
        // must still give a single message.
        world.Run(6);

        animator.Play("Fly");
        animator.Play("Fly");
        world.Run(6);

        Assert.Single(capture.Messages, m => m.Contains("\"Fly\"", StringComparison.Ordinal));
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0.1f, animator.NormalizedTime, 3);
    }

    /// <summary>
    /// Each row is 0.5 s × animatorSpeed × stateSpeed / 2 s. With both speeds at 2 that is 2 s / 2
    /// s = 1, the end of the looping clip, where a value already wrapped to 0 would fail. A speed
    /// of 0 holds the clip at its start.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(2f, 2f, 1f)]
    [InlineData(0f, 1f, 0f)]
    public void Animator_and_state_speeds_multiply_the_pace(float animatorSpeed, float stateSpeed, float expectedNormalized)
    {
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Mage"), TwoStates(stateSpeed));
        animator.Speed = animatorSpeed;

        world.Run(30);

        Assert.Equal(expectedNormalized, animator.NormalizedTime, 3);
    }

    [Fact]
    public void Unscaled_animator_runs_while_the_game_is_paused_and_normal_one_freezes()
    {
        World world = AnimationTestKit.NewWorld();
        Animator menu = AnimationTestKit.AddAnimator(new GameObject("Menu"), TwoStates());
        menu.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Animator hero = AnimationTestKit.AddAnimator(new GameObject("Hero"), TwoStates());
        // The time scale is set after NewWorld, which resets the services. The steps still carry
        // 1/60 s of real time, so the unscaled animator gains 0.5 s and reaches 0.25, while the
        // other gets nothing.
        Time.TimeScale = 0f;

        world.Run(30);

        Assert.Equal(0.25f, menu.NormalizedTime, 3);
        Assert.Equal(0f, hero.NormalizedTime);
    }

    [Fact]
    public void Sprite_frames_step_and_child_rotation_interpolates()
    {
        World world = AnimationTestKit.NewWorld();
        Sprite first = AnimationTestKit.MakeSprite("first");
        Sprite second = AnimationTestKit.MakeSprite("second");
        var hero = new GameObject("Hero");
        SpriteRenderer body = hero.AddComponent<SpriteRenderer>();
        var torso = new GameObject("Body");
        torso.Transform.SetParent(hero.Transform, worldPositionStays: false);
        var arm = new GameObject("ArmR");
        arm.Transform.SetParent(torso.Transform, worldPositionStays: false);
        hero.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f); // facing left
        // An empty path means the animator's own object; other paths walk down child names from
        // it. Sprites switch at their key, while rotation is interpolated between keys in degrees
        // about Z.
        AnimationClip clip = new AnimationClip("Attack1", 0.3f)
            .Sprites("", (0f, first), (0.1f, second))
            .Rotation("Body/ArmR", (0f, -20f), (0.2f, 80f));
        AnimationTestKit.AddAnimator(hero, AnimationTestKit.Single(clip));

        // 0.05 s is a quarter of the way to the key at 0.2 s: -20 + 100 × 0.25 = 5. At 0.1 s it is
        // half way, giving 30, and that frame must also count as having reached the second sprite
        // key.
        world.Run(3); // 0.05 s
        Assert.Same(first, body.Sprite);
        Assert.Equal(5f, arm.Transform.LocalEulerAngles.Z, 2);

        world.Run(3); // 0.1 s
        Assert.Same(second, body.Sprite);
        Assert.Equal(30f, arm.Transform.LocalEulerAngles.Z, 2);

        // 18 frames make 0.3 s, the full clip, and the angle holds the last key's 80 instead of
        // running on. The other two checks show that the clip leaves the hero's own turn of 180
        // alone and that this turn does not show up in the arm's local angles.
        world.Run(12); // past the last key
        Assert.Equal(80f, arm.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0f, arm.Transform.LocalEulerAngles.Y);
        Assert.Equal(180f, hero.Transform.LocalEulerAngles.Y);
    }

    [Fact]
    public void Position_scale_colour_and_active_keys_apply_to_their_children()
    {
        World world = AnimationTestKit.NewWorld();
        var hero = new GameObject("Hero");
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(hero.Transform, worldPositionStays: false);
        SpriteRenderer glowRenderer = glow.AddComponent<SpriteRenderer>();
        var trail = new GameObject("Trail");
        trail.Transform.SetParent(hero.Transform, worldPositionStays: false);
        // At 0.25 s the interpolated tracks are a quarter done: X is 2 × 0.25 = 0.5, Y is 4 × 0.25
        // = 1, scale is 1 + 2 × 0.25 = 1.5 and red is 1 - 0.25 = 0.75. Active has nothing to
        // interpolate, so Trail stays off from the key at 0 until the one at 0.5 s.
        AnimationClip clip = new AnimationClip("Charge", 1f)
            .Position("Glow", (0f, Vector3.Zero), (1f, new Vector3(2f, 4f, 0f)))
            .Scale("Glow", (0f, Vector3.One), (1f, new Vector3(3f, 3f, 1f)))
            .Tint("Glow", (0f, Color.White), (1f, Color.Black))
            .Active("Trail", (0f, false), (0.5f, true));
        AnimationTestKit.AddAnimator(hero, AnimationTestKit.Single(clip));

        world.Run(15); // 0.25 s
        Assert.Equal(0.5f, glow.Transform.LocalPosition.X, 3);
        Assert.Equal(1f, glow.Transform.LocalPosition.Y, 3);
        Assert.Equal(1.5f, glow.Transform.LocalScale.X, 3);
        Assert.Equal(0.75f, glowRenderer.Color.R, 3);
        Assert.False(trail.ActiveSelf);

        world.Run(15); // 0.5 s
        Assert.True(trail.ActiveSelf);
    }

    [Fact]
    public void Missing_child_path_logs_once_and_the_rest_still_animates()
    {
        World world = AnimationTestKit.NewWorld();
        using var capture = new LogCapture();
        var hero = new GameObject("Hero");
        // The hero has no children, so the first track finds no target while the second, on the
        // hero itself, still reaches 10 × 0.5 = 5 degrees. The message must name both path and
        // clip and come once over 30 frames, and CollectMissingTargets must report the same single
        // problem.
        AnimationClip clip = new AnimationClip("Wave", 1f)
            .Rotation("Body/Arm", (0f, 0f), (1f, 90f))
            .Rotation("", (0f, 0f), (1f, 10f));
        Animator animator = AnimationTestKit.AddAnimator(hero, AnimationTestKit.Single(clip));

        world.Run(30);

        Assert.Single(capture.Messages, m => m.Contains("Body/Arm", StringComparison.Ordinal) && m.Contains("Wave", StringComparison.Ordinal));
        Assert.Equal(5f, hero.Transform.LocalEulerAngles.Z, 2);
        var problems = new List<string>();
        animator.CollectMissingTargets(problems);
        Assert.Single(problems);
    }

    [Fact]
    public void Copies_animate_their_own_children_independently()
    {
        World world = AnimationTestKit.NewWorld();
        GameObject template = GameObject.CreateTemplate("Bat");
        GameObject wing = GameObject.CreateTemplate("Wing");
        wing.Transform.SetParent(template.Transform, worldPositionStays: false);
        var controller = new AnimatorController("Bat")
            .State("Fly", new AnimationClip("Flap", 1f, loop: true).Rotation("Wing", (0f, 0f), (1f, 90f)))
            .State("Dive", new AnimationClip("Dive", 1f))
            .Bool("Diving")
            .Transition("Fly", "Dive", AnimatorCondition.IsTrue("Diving"));
        AnimationTestKit.AddAnimator(template, controller);

        // The first copy runs 30 + 15 + 1 = 46 frames: 46 / 60 = 0.7667, and 90 × 0.7667 = 69
        // degrees. The second gets 15 frames of Flap, which is 22.5 degrees, before its Diving
        // flag is set.
        GameObject first = SceneObjects.Instantiate(template);
        world.Run(30);
        GameObject second = SceneObjects.Instantiate(template);
        world.Run(15);
        Animator firstAnimator = first.GetComponent<Animator>()!;
        Animator secondAnimator = second.GetComponent<Animator>()!;
        secondAnimator.SetBool("Diving", true);
        world.Run(1);

        Assert.Equal("Fly", firstAnimator.CurrentStateName);
        Assert.Equal("Dive", secondAnimator.CurrentStateName);
        Assert.False(firstAnimator.GetBool("Diving"));
        Assert.Equal(0.7667f, firstAnimator.NormalizedTime, 3);
        Assert.Equal(69f, first.Transform.Find("Wing")!.LocalEulerAngles.Z, 1);
        // The wing stays at 22.5 because Dive has no track for it. One more frame of Flap would
        // give 24, so the transition must be taken before Flap writes again.
        Assert.Equal(22.5f, second.Transform.Find("Wing")!.LocalEulerAngles.Z, 1);
        // The template's own wing has not moved and only the two copies are counted, so an
        // animator on a template takes no part in the pass.
        Assert.Equal(0f, wing.Transform.LocalEulerAngles.Z);
        Assert.Equal(2, world.Animation.Count);
    }

    [Fact]
    public void Reactivated_animator_starts_over_in_the_default_state()
    {
        World world = AnimationTestKit.NewWorld();
        var go = new GameObject("Mage");
        EventProbe probe = go.AddComponent<EventProbe>();
        var controller = new AnimatorController("C")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true).Event(0f, "Hit"))
            .State("Cast", new AnimationClip("Cast", 1f));
        Animator animator = AnimationTestKit.AddAnimator(go, controller);
        // Cast replaces Idle before the first frame, so Idle's event at time 0 has not fired yet.
        // The single Hit counted at the end therefore comes from entering Idle again after
        // reactivation.
        animator.Play("Cast");
        world.Run(10);

        go.SetActive(false);
        world.Run(5);
        Assert.Equal(0, world.Animation.Count);
        go.SetActive(true);
        world.Run(1);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1, probe.Count("Hit"));
    }

    [Fact]
    public void Destroyed_animator_leaves_the_pass()
    {
        World world = AnimationTestKit.NewWorld();
        var go = new GameObject("Mage");
        AnimationTestKit.AddAnimator(go, TwoStates());
        world.Run(1);

        SceneObjects.Destroy(go);
        // The count is read after two frames, so this test does not settle whether the animator
        // leaves at the Destroy call or during a later step.
        world.Run(2);

        Assert.Equal(0, world.Animation.Count);
    }
}
