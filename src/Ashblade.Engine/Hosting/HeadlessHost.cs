namespace Ashblade.Engine;

/// <summary>
/// Runs a world without a window: each frame advances the clock by exactly 1/60 s (or the frame time a recorded
/// script gives it), as fast as the machine goes. Scripted input of frame F is queued before frame F runs. Stops early when the game asks to quit.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(World world) => Frames = new FrameRunner(world);

    /// <summary>The frame step this host loops over; its input source, clock and recorder are the host's.</summary>
    public FrameRunner Frames { get; }

    /// <summary>A device clock moved on by each frame's time before the frame runs (replays and recordings).</summary>
    public ManualDeviceClock? Clock
    {
        get => Frames.Clock;
        set => Frames.Clock = value;
    }

    /// <summary>Records each frame after it ran.</summary>
    public RunRecorder? Recorder
    {
        get => Frames.Recorder;
        set => Frames.Recorder = value;
    }

    /// <summary>Frames this host has run so far; frame numbers continue across calls and scene loads.</summary>
    public int FramesRun => Frames.FramesRun;

    /// <param name="frames">How many frames to run.</param>
    /// <param name="script">Input to play, by frame number; without one, the input source already set plays.</param>
    /// <param name="afterFrame">Called with each frame's number after it ran.</param>
    public FrameStats Run(int frames, InputScript? script = null, Action<int>? afterFrame = null)
    {
        var meter = new FrameMeter();
        IFrameInput? input = Frames.InputSource;
        IFrameTimer? timer = Frames.Timer;
        if (script is not null)
        {
            Frames.InputSource = new InputScriptPlayer(script);
        }
        Frames.Timer = meter;
        try
        {
            for (int i = 0; i < frames && !Application.QuitRequested; i++)
            {
                int frame = Frames.Step(FrameTime);
                afterFrame?.Invoke(frame);
            }
        }
        finally
        {
            Frames.InputSource = input;
            Frames.Timer = timer;
        }
        return meter.Stats;
    }
}
