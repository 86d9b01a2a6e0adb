namespace Ashblade.Engine;

/// <summary>What queues a frame's input before it runs: a script played back, a seeded player.</summary>
public interface IFrameInput
{
    /// <summary>Queues the input of <paramref name="frame"/>, which is about to run in <paramref name="world"/>.</summary>
    void Apply(int frame, World world);

    /// <summary>The real time this input gives <paramref name="frame"/> (a recording's), or null to take the host's.</summary>
    float? StepOf(int frame);
}

/// <summary>Watches each world step: called just before and just after it.</summary>
public interface IFrameTimer
{
    void Begin();

    void End();
}

/// <summary>
/// One frame, as every host runs it: the frame's input is queued, the device clock moves on by the frame's
/// time, the world steps, and the frame is recorded. The window, the headless host, the soak and the
/// benchmarks all step through here; each keeps its own loop (the window's is the graphics framework's).
/// Allocates nothing itself.
/// </summary>
public sealed class FrameRunner
{
    private readonly World _world;

    public FrameRunner(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
    }

    public World World => _world;

    /// <summary>Queues each frame's input; null when the host's own devices (or nothing) give it.</summary>
    public IFrameInput? InputSource { get; set; }

    /// <summary>A device clock moved on by each frame's time before the frame runs (replays and recordings).</summary>
    public ManualDeviceClock? Clock { get; set; }

    /// <summary>Records each frame after it ran.</summary>
    public RunRecorder? Recorder { get; set; }

    /// <summary>Measures each world step.</summary>
    public IFrameTimer? Timer { get; set; }

    /// <summary>Frames run so far; frame numbers go on across scene loads.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Runs the next frame.</summary>
    /// <param name="hostSeconds">The frame's real time as the host knows it; a recording's own frame times win.</param>
    /// <returns>The number of the frame that ran.</returns>
    public int Step(float hostSeconds)
    {
        int frame = FramesRun;
        IFrameInput? input = InputSource;
        input?.Apply(frame, _world);
        float seconds = input?.StepOf(frame) ?? hostSeconds;
        Clock?.AdvanceSeconds(seconds);
        Timer?.Begin();
        _world.Step(seconds);
        Timer?.End();
        Recorder?.RecordFrame(frame, seconds);
        FramesRun = frame + 1;
        return frame;
    }
}
