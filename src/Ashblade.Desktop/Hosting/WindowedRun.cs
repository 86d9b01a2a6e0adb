using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>A run in a window, until it is closed, the game quits or --frames is reached.</summary>
internal static class WindowedRun
{
    public static int Run(World world, LaunchSettings settings, InputScript? script, RunRecording recording)
    {
        DesktopGame game;
        try
        {
            game = new DesktopGame(world, settings, script, recording);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return CannotOpenWindow(world, settings, e);
        }
        using (game)
        {
            try
            {
                game.Run();
            }
            catch (Exception e) when (e is not OutOfMemoryException && game.FramesRun == 0)
            {
                return CannotOpenWindow(world, settings, e);
            }
        }
        bool recorded = recording.Finish(game.FramesRun);
        bool ended = GameSession.End(world, settings, game.FramesRun, game.Stats);
        return recorded && ended && !game.ScreenshotFailed ? 0 : 1;
    }

    /// <summary>No display, no GL driver: one line that says so and what to do, not a stack trace.</summary>
    private static int CannotOpenWindow(World world, LaunchSettings settings, Exception e)
    {
        string why = ShownText.Of(e.Message.ReplaceLineEndings(" "));
        Console.Error.WriteLine($"Ashblade: cannot open a window ({e.GetType().Name}: {why}); run with --headless to play without one");
        GameSession.End(world, settings with { ReportPath = null }, 0, default);
        return 1;
    }
}
