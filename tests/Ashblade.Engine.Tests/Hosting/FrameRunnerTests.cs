/*
 * Drives FrameRunner with small fakes and checks one frame from input to recording. The input
 * source, the timer and the probe behaviour write to the same list, so its order is the order of
 * the calls. The runner and Device share one manual clock, which lets the probe see whether time
 * moved before the world was stepped.
 */
namespace Ashblade.Engine.Tests;

/// <summary>The one frame step every host runs: its order and whose frame time it takes.</summary>
[Collection(WorldCollection.Name)]
public sealed class FrameRunnerTests
{
    private sealed class Steps : Behaviour
    {
        public readonly List<string> Seen = [];

        protected internal override void Update()
        {
            // Start sets the clock to noon, so subtracting twelve hours leaves the seconds the
            // runner has added since then.
            Seen.Add($"step {Time.FrameCount} {Time.UnscaledDeltaTime:0.000} clock {Device.Clock.UtcNow.TimeOfDay.TotalSeconds - (12 * 3600):0.000}"
                + (Input.GetKeyDown(Key.Q) ? " Q" : ""));
        }
    }

    /// <summary>
    /// Queues Q on frame 1 only, so the probe can show that input applied before a step is visible
    /// within that same step.
    /// </summary>
    private sealed class Source(List<string> seen, float? step) : IFrameInput
    {
        public void Apply(int frame, World world)
        {
            seen.Add($"input {frame}");
            if (frame == 1)
            {
                Input.QueueKeyDown(Key.Q);
            }
        }

        /// <summary>
        /// Null leaves the frame time to the host; a value replaces it.
        /// </summary>
        public float? StepOf(int frame) => step;
    }

    private sealed class Timer(List<string> seen) : IFrameTimer
    {
        public void Begin() => seen.Add("begin");

        public void End() => seen.Add("end");
    }

    private static (World World, Steps Probe, ManualDeviceClock Clock) Start()
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        World world = World.Create();
        Steps probe = new GameObject("Probe").AddComponent<Steps>();
        var clock = new ManualDeviceClock(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Local));
        // Installed after ResetAll so that the reset cannot replace it.
        Device.Clock = clock;
        return (world, probe, clock);
    }

    [Fact]
    public void A_frame_queues_its_input_moves_the_clock_steps_the_world_and_is_recorded_in_that_order()
    {
        (World world, Steps probe, ManualDeviceClock clock) = Start();
        var writer = new StringWriter();
        using var recorder = new RunRecorder(writer, 3, clock, null);
        var runner = new FrameRunner(world) { InputSource = new Source(probe.Seen, null), Clock = clock, Recorder = recorder, Timer = new Timer(probe.Seen) };

        Assert.Equal(0, runner.Step(0.025f));
        Assert.Equal(1, runner.Step(0.025f));
        // Finish is given the number of frames run, and the text is read only afterwards.
        recorder.Finish(runner.FramesRun);

        // The timer encloses the world step but not the input. The clock already reads 0.025 in
        // the first update and 0.050 in the second.
        Assert.Equal(
            ["input 0", "begin", "step 0 0.025 clock 0.025", "end", "input 1", "begin", "step 1 0.025 clock 0.050 Q", "end"],
            probe.Seen);
        Assert.Equal(2, runner.FramesRun);
        string replay = writer.ToString();
        Assert.Contains("0 step 0.025", replay, StringComparison.Ordinal);
        Assert.Contains("1 keydown Q", replay, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty script or one with only taps keeps the host's 0.030. A seed line without a step
    /// gives 1/60, shown as 0.017, and an explicit step gives its own 0.020.
    /// </summary>
    [Theory]
    [InlineData("", 0.030f)]
    [InlineData("5 tap 10 10", 0.030f)]
    [InlineData("seed 4", 1f / 60f)]
    [InlineData("0 step 0.02", 0.020f)]
    public void A_recording_brings_its_own_frame_time_and_anything_else_takes_the_hosts(string script, float expected)
    {
        (World world, Steps probe, ManualDeviceClock clock) = Start();
        var runner = new FrameRunner(world) { InputSource = new InputScriptPlayer(InputScript.Parse(script)), Clock = clock };

        runner.Step(0.030f);

        // The clock must advance by the chosen frame time too, not by the time the host passed in.
        Assert.Equal($"step 0 {expected:0.000} clock {expected:0.000}", Assert.Single(probe.Seen));
    }
}
