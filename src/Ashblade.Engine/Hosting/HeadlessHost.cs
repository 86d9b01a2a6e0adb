namespace Ashblade.Engine;

/// <summary>
/// Runs a world without a window: each frame advances the clock by exactly 1/60 s, as fast as the machine
/// goes. Scripted input of frame F is queued before frame F runs. Stops early when the game asks to quit.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    private readonly World _world;

    public HeadlessHost(World world) => _world = world;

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
            meter.Begin();
            _world.Step(FrameTime);
            meter.End();
            FramesRun++;
            afterFrame?.Invoke(frame);
        }
        return meter.Stats;
    }
}
