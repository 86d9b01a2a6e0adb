using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Desktop;

/// <summary>A run without a window: the headless host, then an optional screenshot of the last frame; or the game's soak.</summary>
internal static class HeadlessRun
{
    public static int Run(World world, LaunchSettings settings, InputScript? script, RunRecording recording)
    {
        var host = new HeadlessHost(world) { Clock = recording.Clock, Recorder = recording.Recorder };
        FrameStats stats = host.Run(settings.Frames ?? LaunchSettings.DefaultHeadlessFrames, script);
        int exitCode = 0;
        if (settings.ScreenshotPath is not null && !OffscreenCapture.TrySave(world, settings.ScreenshotPath))
        {
            exitCode = 1;
        }
        if (!recording.Finish(host.FramesRun))
        {
            exitCode = 1;
        }
        if (!GameSession.End(world, settings, host.FramesRun, stats))
        {
            exitCode = 1;
        }
        return exitCode;
    }

    /// <summary>The game's soak of <paramref name="minutes"/> game minutes; exit code 1 when a rule broke or the run could not end cleanly.</summary>
    public static int Soak(World world, LaunchSettings settings, double minutes, TextWriter output)
    {
        SoakResult result = SoakRun.Run(world, settings.EffectiveSeed, minutes, output);
        bool ended = GameSession.End(world, settings, result.Frames, default);
        return result.Passed && ended ? 0 : 1;
    }
}
