/*
 * Checks when an Animator leaves one state for another: at an exit time, on a bool, int or float
 * condition, or on a trigger. Tests set parameters through the animator, step the world and read
 * the state name, since transitions are taken during a step. Most share the Combat controller; the
 * comparison, part-way exit and missing-parameter tests build small ones with just two states.
 * Each begins with AnimationTestKit.NewWorld, which resets the static services the animator runs
 * on.
 */
namespace Ashblade.Engine.Tests.Animation;

/// <summary>
/// Kept in the shared collection so that no other test in it resets the static engine services or
/// changes Time while one of these is stepping.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// Idle comes first and is the default state. At 60 frames a second Attack1 lasts 15 frames and
    /// Hurt 18, and the frame counts below rest on those lengths. Run has no transition on Attack,
    /// which the waiting-trigger test depends on.
    /// </summary>
    private static AnimatorController Combat() => new AnimatorController("Combat")
        .State("Idle", new AnimationClip("Idle", 1f, loop: true))
        .State("Run", new AnimationClip("Run", 0.5f, loop: true))
        .State("Attack1", new AnimationClip("Attack1", 0.25f))
        .State("Hurt", new AnimationClip("Hurt", 0.3f))
        .Bool("Running")
        .Int("Combo")
        .Float("Speed")
        .Trigger("Attack")
        .Trigger("Hit")
        .Transition("Idle", "Run", AnimatorCondition.IsTrue("Running"))
        .Transition("Run", "Idle", AnimatorCondition.IsFalse("Running"))
        .Transition("Idle", "Attack1", AnimatorCondition.Trigger("Attack"))
        .TransitionAtEnd("Attack1", "Idle")
        .TransitionFromAny("Hurt", AnimatorCondition.Trigger("Hit"))
        .TransitionAtEnd("Hurt", "Idle");

    [Fact]
    public void Clip_with_exit_time_returns_to_idle_on_the_frame_it_ends()
    {
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), Combat());
        animator.Play("Attack1");

        // 14 frames are 0.233 s, short of the 0.25 s clip, and the 15th reaches its end. The
        // change must happen within that same frame, and Idle must begin close to 0 because almost
        // no time is left over.
        world.Run(14);
        Assert.Equal("Attack1", animator.CurrentStateName);
        world.Run(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime < 0.01f);
    }

    [Fact]
    public void Time_past_the_exit_point_carries_into_the_next_state()
    {
        World world = AnimationTestKit.NewWorld();
        // Raises the cap on a single step so that the 0.4 s frame is not cut short. It has to
        // follow NewWorld, which resets the services.
        Time.MaximumDeltaTime = 1f;
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), Combat());
        animator.Play("Attack1");

        // Attack1 uses 0.25 s of the step and the remaining 0.15 s goes to Idle, whose clip lasts
        // 1 s, so its normalized time is 0.15. Dropping the remainder would give 0.
        world.Run(1, 0.4f);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0.15f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void Exit_time_before_the_end_leaves_part_way_through()
    {
        World world = AnimationTestKit.NewWorld();
        // The exit point of 0.5 lies 0.5 s into the 1 s clip, which is frame 30, so frame 29 must
        // still be in Windup. With a 1 s clip, a fraction and a number of seconds mean the same
        // point.
        var controller = new AnimatorController("C")
            .State("Windup", new AnimationClip("Windup", 1f))
            .State("Swing", new AnimationClip("Swing", 1f))
            .TransitionAfter("Windup", "Swing", 0.5f);
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), controller);

        world.Run(29);
        Assert.Equal("Windup", animator.CurrentStateName);
        world.Run(1);
        Assert.Equal("Swing", animator.CurrentStateName);
    }

    [Fact]
    public void Bool_transitions_follow_the_parameter_both_ways()
    {
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), Combat());
        // Three frames with Running still false show that Idle does not leave by itself.
        world.Run(3);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("Running", true);
        world.Run(1);
        Assert.Equal("Run", animator.CurrentStateName);
        // Unlike a trigger, a bool keeps its value after the transition that read it, so Run lasts
        // until the flag is cleared.
        Assert.True(animator.GetBool("Running"));

        animator.SetBool("Running", false);
        world.Run(1);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Trigger_is_consumed_by_the_transition_that_uses_it()
    {
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), Combat());
        world.Run(1);

        animator.SetTrigger("Attack");
        world.Run(1);
        Assert.Equal("Attack1", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Attack"));

        // The attack needs about 15 of these 20 frames. A trigger left set would start another
        // 15-frame attack on the return to Idle, and frame 20 would fall inside it.
        world.Run(20); // back in Idle; the used trigger must not start a second attack
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Trigger_waits_until_a_state_can_use_it_and_reset_trigger_clears_it()
    {
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), Combat());
        animator.SetBool("Running", true);
        world.Run(2);
        Assert.Equal("Run", animator.CurrentStateName);

        animator.SetTrigger("Attack"); // Run has no attack transition: the trigger stays set
        world.Run(3);
        Assert.True(animator.IsTriggerSet("Attack"));

        // The trigger must be cleared before Running goes false. Otherwise the return to Idle
        // would use it, and the three frames that follow would end in the 15-frame Attack1.
        animator.ResetTrigger("Attack");
        animator.SetBool("Running", false);
        world.Run(3);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Any_state_transition_interrupts_whatever_plays()
    {
        World world = AnimationTestKit.NewWorld();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), Combat());
        // Attack1 has no transition of its own to Hurt, and three frames are far from its end, so
        // only the any-state transition can explain the change. It consumes its trigger just as an
        // ordinary one does.
        animator.Play("Attack1");
        world.Run(3);

        animator.SetTrigger("Hit");
        world.Run(1);

        Assert.Equal("Hurt", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Hit"));
    }

    /// <summary>
    /// The columns are mode, threshold, starting value, new value and whether the state changes.
    /// Starting values make the condition false at first: 2 for not-equals, 5 for less-than, 0 for
    /// the others. The rows comparing 2 with 2 show that greater and less are strict.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.IntEquals, 2, 0, 2, true)]
    [InlineData(AnimatorConditionMode.IntEquals, 2, 0, 3, false)]
    [InlineData(AnimatorConditionMode.IntNotEquals, 2, 2, 3, true)]
    [InlineData(AnimatorConditionMode.IntNotEquals, 2, 2, 2, false)]
    [InlineData(AnimatorConditionMode.IntGreater, 2, 0, 3, true)]
    [InlineData(AnimatorConditionMode.IntGreater, 2, 0, 2, false)]
    [InlineData(AnimatorConditionMode.IntLess, 2, 5, 1, true)]
    [InlineData(AnimatorConditionMode.IntLess, 2, 5, 2, false)]
    public void Int_conditions_compare_as_their_mode_says(AnimatorConditionMode mode, int threshold, int initial, int value, bool moves)
    {
        World world = AnimationTestKit.NewWorld();
        var controller = new AnimatorController("C")
            .State("A", new AnimationClip("A", 1f, loop: true))
            .State("B", new AnimationClip("B", 1f, loop: true))
            .Int("Combo", initial)
            .Transition("A", "B", new AnimatorCondition("Combo", mode, IntValue: threshold));
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), controller);
        // These frames prove that the starting value does not fire the transition, so any later
        // move comes from SetInteger. B has no way back, so a move cannot be undone before it is
        // read.
        world.Run(2);
        Assert.Equal("A", animator.CurrentStateName);

        animator.SetInteger("Combo", value);
        world.Run(1);

        Assert.Equal(moves ? "B" : "A", animator.CurrentStateName);
        Assert.Equal(value, animator.GetInteger("Combo"));
    }

    [Theory]
    [InlineData(true, 0.5f, true)]
    [InlineData(true, 0.1f, false)]
    [InlineData(false, 0.1f, true)]
    [InlineData(false, 0.5f, false)]
    public void Float_conditions_compare_against_the_threshold(bool greater, float value, bool moves)
    {
        World world = AnimationTestKit.NewWorld();
        AnimatorCondition condition = greater ? AnimatorCondition.FloatGreater("Speed", 0.3f) : AnimatorCondition.FloatLess("Speed", 0.3f);
        var controller = new AnimatorController("C")
            .State("A", new AnimationClip("A", 1f, loop: true))
            .State("B", new AnimationClip("B", 1f, loop: true))
            .Float("Speed", greater ? 0f : 1f)
            .Transition("A", "B", condition);
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), controller);
        world.Run(2);
        Assert.Equal("A", animator.CurrentStateName);

        animator.SetFloat("Speed", value);
        world.Run(1);

        Assert.Equal(moves ? "B" : "A", animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_parameter_logs_once_and_changes_nothing()
    {
        World world = AnimationTestKit.NewWorld();
        using var capture = new LogCapture();
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), Combat());

        for (int i = 0; i < 5; i++)
        {
            // This name is one letter short of the declared Running, so it matches no parameter.
            // Five calls spread over five frames must still log once, and the real Running must
            // stay false.
            animator.SetBool("Runing", true);
            world.Run(1);
        }

        Assert.Single(capture.Messages, m => m.Contains("Runing", StringComparison.Ordinal));
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(animator.GetBool("Running"));
    }

    [Fact]
    public void Transition_on_a_missing_parameter_is_dropped_with_a_log_line()
    {
        World world = AnimationTestKit.NewWorld();
        using var capture = new LogCapture();
        var controller = new AnimatorController("C")
            .State("A", new AnimationClip("A", 1f, loop: true))
            .State("B", new AnimationClip("B", 1f, loop: true))
            .Bool("Go")
            .Transition("A", "B", AnimatorCondition.IsTrue("Og"));
        Animator animator = AnimationTestKit.AddAnimator(new GameObject("Hero"), controller);

        animator.SetBool("Go", true);
        world.Run(3);

        Assert.Equal("A", animator.CurrentStateName);
        Assert.Contains(capture.Messages, m => m.Contains("\"Og\"", StringComparison.Ordinal));
    }
}
