namespace Ashblade.Engine;

/// <summary>
/// Runs a world without a window: each frame advances the clock by exactly 1/60 s (or the frame time a recorded
/// script gives it), as fast as the machine goes. Scripted input of frame F is queued before frame F runs. Stops early when the game asks to quit.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    private readonly World _world;

    public HeadlessHost(World world) => _world = world;

    /// <summary>A device clock moved on by each frame's time before the frame runs (replays and recordings).</summary>
    public ManualDeviceClock? Clock { get; set; }

    /// <summary>Records each frame after it ran.</summary>
    public RunRecorder? Recorder { get; set; }

    /// <summary>Frames this host has run so far; frame numbers continue across calls and scene loads.</summary>
    public int FramesRun { get; private set; }

    /// <param name="frames">How many frames to run.</param>
    /// <param name="script">Input to play, by frame number.</param>
    /// <param name="afterFrame">Called with each frame's number after it ran.</param>
    public FrameStats Run(int frames, InputScript? script = null, Action<int>? afterFrame = null)
    {
        var meter = new FrameMeter();
        InputScriptPlayer? player = script is null ? null : new InputScriptPlayer(script);
        for (int i = 0; i < frames && !Application.QuitRequested; i++)
        {
            int frame = FramesRun;
            player?.Apply(frame);
            // A recorded script gives each frame its recorded time; anything else runs at exactly 1/60 s.
            float step = player?.StepOf(frame) ?? FrameTime;
            Clock?.AdvanceSeconds(step);
            meter.Begin();
            _world.Step(step);
            meter.End();
            Recorder?.RecordFrame(frame, step);
            FramesRun++;
            afterFrame?.Invoke(frame);
        }
        return meter.Stats;
    }
}
