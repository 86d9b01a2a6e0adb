using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>A run in a window, until it is closed, the game quits or --frames is reached.</summary>
internal static class WindowedRun
{
    public static int Run(World world, LaunchSettings settings, InputScript? script, RunRecording recording)
    {
        using var game = new DesktopGame(world, settings, script, recording);
        game.Run();
        recording.Finish(game.FramesRun);
        GameSession.End(world, settings, game.FramesRun, game.Stats);
        return 0;
    }
}
