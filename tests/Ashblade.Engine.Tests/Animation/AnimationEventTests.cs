/*
 * Pins down when animation clip events fire and who receives them. The tests build a small world
 * through AnimationTestKit, attach probes that record calls, run a set number of frames and
 * compare the record with the expected one. Frames default to 1/60 s, so an event time converts
 * directly into a frame number. Covered are exact timing, arguments, several or missing receivers,
 * looping, and a state change made from inside an event.
 */
namespace Ashblade.Engine.Tests.Animation;

[Collection(WorldCollection.Name)]
public sealed class AnimationEventTests
{
    [Theory]
    [InlineData(0.1f, 6)] // 6 x 1/60 s reaches 0.1 s exactly
    [InlineData(0f, 1)] // an event at the start fires on entering
    [InlineData(0.25f, 15)] // an event at the very end of a clip that plays once
    [InlineData(0.05f, 3)]
    public void EventFiresOnTheFrameTimeReachesIt(float eventTime, int expectedFrame)
    {
        World world = AnimationTestKit.NewWorld();
        var go = new GameObject("Hero");
        EventProbe probe = go.AddComponent<EventProbe>();
        AnimationTestKit.AddAnimator(go, AnimationTestKit.Single(new AnimationClip("Swing", 0.25f).Event(eventTime, "Hit")));

        // Stops one frame short to show the event is not early. For an expected frame of 1 this
        // runs no frames at all.
        world.Run(expectedFrame - 1);
        Assert.Empty(probe.Calls);
        world.Run(1);
        Assert.Equal(["Hit"], probe.Calls);
        // Another half second, well past the end of the 0.25 s clip, shows that a clip that plays
        // once does not repeat its event.
        world.Run(30);
        Assert.Equal(["Hit"], probe.Calls);
    }

    /// <summary>
    /// The last case gives "Step" the argument 9 and expects a plain "Step": a method without a
    /// parameter is still called, and the argument is dropped.
    /// </summary>
    public static TheoryData<AnimationClip, string> ArgumentEvents => new()
    {
        { new AnimationClip("A", 0.5f).Event(0.1f, "Hit"), "Hit" },
        { new AnimationClip("A", 0.5f).Event(0.1f, "Strike", 3), "Strike(3)" },
        { new AnimationClip("A", 0.5f).Event(0.1f, "Scale", 2.5f), "Scale(2.5)" },
        { new AnimationClip("A", 0.5f).Event(0.1f, "Say", "ha"), "Say(ha)" },
        { new AnimationClip("A", 0.5f).Event(0.1f, "Step", 9), "Step" },
    };

    [Theory]
    [MemberData(nameof(ArgumentEvents))]
    public void Event_passes_its_argument_to_the_matching_method(AnimationClip clip, string expected)
    {
        World world = AnimationTestKit.NewWorld();
        var go = new GameObject("Hero");
        EventProbe probe = go.AddComponent<EventProbe>();
        AnimationTestKit.AddAnimator(go, AnimationTestKit.Single(clip));

        world.Run(6);

        Assert.Equal([expected], probe.Calls);
        Assert.Equal([6], probe.Frames);
    }

    [Fact]
    public void Event_reaches_every_component_that_has_the_method()
    {
        World world = AnimationTestKit.NewWorld();
        var go = new GameObject("Hero");
        EventProbe first = go.AddComponent<EventProbe>();
        SecondProbe second = go.AddComponent<SecondProbe>();
        AnimationTestKit.AddAnimator(go, AnimationTestKit.Single(new AnimationClip("A", 0.5f).Event(0.1f, "Hit")));

        world.Run(10);

        Assert.Equal(1, first.Count("Hit"));
        Assert.Equal(1, second.Hits);
    }

    [Fact]
    public void Event_without_receiver_logs_once_naming_clip_event_and_object()
    {
        World world = AnimationTestKit.NewWorld();
        using var capture = new LogCapture();
        var go = new GameObject("Goblin");
        go.AddComponent<EventProbe>();
        AnimationTestKit.AddAnimator(go, AnimationTestKit.Single(new AnimationClip("Walk", 0.2f, loop: true).Event(0.1f, "Footstep").Event(0.15f, "Hit")));

        // One second is five loops of 0.2 s, so the Footstep event falls due several times while a
        // single log line is allowed. Hit has a receiver and must not be reported.
        world.Run(60);

        string line = Assert.Single(capture.Messages, m => m.Contains("Footstep", StringComparison.Ordinal));
        Assert.Contains("Walk", line, StringComparison.Ordinal);
        Assert.Contains("Goblin", line, StringComparison.Ordinal);
        Assert.DoesNotContain(capture.Messages, m => m.Contains("\"Hit\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Collect_unbound_events_lists_only_events_nobody_receives_even_on_a_template()
    {
        AnimationTestKit.NewWorld();
        GameObject template = GameObject.CreateTemplate("Goblin");
        template.AddComponent<EventProbe>();
        var controller = new AnimatorController("Goblin")
            .State("Walk", new AnimationClip("Walk", 0.2f, loop: true).Event(0.1f, "Footstep").Event(0.1f, "Hit"))
            .State("Attack", new AnimationClip("Attack", 0.3f).Event(0.1f, "Strike", 2).Event(0.2f, "Srtike", 2));
        Animator animator = AnimationTestKit.AddAnimator(template, controller);
        var problems = new List<string>();

        // No frames are run: the check works from the controller's clips and the template's
        // components. Hit and Strike have methods on the probe, which leaves Footstep and "Srtike"
        // as the two problems.
        animator.CollectUnboundEvents(problems);

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("Footstep", StringComparison.Ordinal) && p.Contains("Walk", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Srtike", StringComparison.Ordinal) && p.Contains("Attack", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AnimationTestKit.Frame, 60, 5)] // 1 s of a 0.2 s loop at 60 fps
    [InlineData(0.5f, 1, 3)] // one big step over two and a half loops
    [InlineData(0.5f, 2, 5)]
    public void LoopingClipFiresItsEventsOncePerLoop(float delta, int frames, int expectedMid)
    {
        World world = AnimationTestKit.NewWorld();
        // Raises the cap on a frame's length, so the half-second steps are not cut short.
        Time.MaximumDeltaTime = 1f;
        var go = new GameObject("Hero");
        EventProbe probe = go.AddComponent<EventProbe>();
        // With the event at 0.05 s in a 0.2 s loop, a single 0.5 s step crosses 0.05, 0.25 and
        // 0.45, giving 3. A second step adds 0.65 and 0.85, giving 5.
        AnimationTestKit.AddAnimator(go, AnimationTestKit.Single(new AnimationClip("Walk", 0.2f, loop: true).Event(0.05f, "Hit")));

        world.Run(frames, delta);

        Assert.Equal(expectedMid, probe.Count("Hit"));
    }

    [Fact]
    public void Looping_clip_fires_start_and_end_events_every_loop()
    {
        World world = AnimationTestKit.NewWorld();
        var go = new GameObject("Hero");
        EventProbe probe = go.AddComponent<EventProbe>();
        AnimationTestKit.AddAnimator(go, AnimationTestKit.Single(new AnimationClip("Walk", 0.25f, loop: true).Event(0f, "Hit").Event(0.25f, "Step")));

        // 59 frames reach about 0.983 s. Start events fall at 0, 0.25, 0.5 and 0.75, end events at
        // 0.25, 0.5 and 0.75; the fourth end event would need frame 60.
        world.Run(59); // just short of four loops

        Assert.Equal(4, probe.Count("Hit"));
        Assert.Equal(3, probe.Count("Step"));
    }

    [Fact]
    public void Event_that_switches_state_stops_the_old_clips_later_events()
    {
        World world = AnimationTestKit.NewWorld();
        var go = new GameObject("Hero");
        EventProbe probe = go.AddComponent<EventProbe>();
        go.AddComponent<StateSwitcher>();
        // GoIdle and the first Hit share the time 0.1 and rely on the order they were added: the
        // switch comes first, so both that Hit and the one at 0.3 must be dropped.
        var controller = new AnimatorController("Hero")
            .State("Attack", new AnimationClip("Attack", 0.5f).Event(0.1f, "GoIdle").Event(0.1f, "Hit").Event(0.3f, "Hit"))
            .State("Idle", new AnimationClip("Idle", 1f, loop: true));
        Animator animator = AnimationTestKit.AddAnimator(go, controller);

        // Half a second passes both Hit times, so an empty record shows they were dropped and not
        // merely still to come.
        world.Run(30);

        Assert.Empty(probe.Calls);
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}
