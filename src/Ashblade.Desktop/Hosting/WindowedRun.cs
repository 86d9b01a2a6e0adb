using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>A run in a window, until it is closed, the game quits or --frames is reached.</summary>
internal static class WindowedRun
{
    public static int Run(World world, LaunchSettings settings, InputScript? script)
    {
        using var game = new DesktopGame(world, settings, script);
        game.Run();
        GameSession.End(world, settings, game.FramesRun, game.Stats);
        return 0;
    }
}
