using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>
/// A run in a window, until it is closed, the game quits or --frames is reached. The world is made on a worker
/// (<see cref="WorldStart"/>) while this thread opens the window.
/// </summary>
internal static class WindowedRun
{
    public static int Run(LaunchSettings settings, InputScript? script, Action? registerExtraScenes, TextWriter error)
    {
        // The world, the sound device and the font each start on a worker while this thread opens the window.
        WorldStart start = WorldStart.Begin(settings, script, registerExtraScenes);
        Sound sound = Sound.Start();
        FontLoad font = FontLoad.Begin(FontFiles.Candidates);
        DesktopGame game;
        try
        {
            game = new DesktopGame(start, sound, font, settings, script);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            sound.Dispose();
            return CannotOpenWindow(start, settings, e, error);
        }
        Exception? stopped = null;
        using (game)
        {
            try
            {
                game.Run();
            }
            catch (Exception e) when (e is not OutOfMemoryException && !game.WorldStarted)
            {
                // Before the world joined the window nothing of the game has run: the window or its device failed.
                return CannotOpenWindow(start, settings, e, error);
            }
            catch (Exception e)
            {
                stopped = e;
            }
        }
        if (stopped is not null)
        {
            Log.Error($"the game stopped on an unexpected {stopped.GetType().Name}: {stopped}");
            GameSession.End(start.World!, settings, Time.FrameCount, default);
            start.Recording?.Dispose();
            return 1;
        }
        if (!game.WorldStarted)
        {
            // The window opened, but the world's start failed: its line, and its exit code.
            return Failed(start, error);
        }
        RunRecording recording = start.Recording!;
        using (recording)
        {
            bool recorded = recording.Finish(game.FramesRun);
            bool ended = GameSession.End(start.World!, settings, game.FramesRun, game.Stats);
            return recorded && ended && !game.ScreenshotFailed ? 0 : 1;
        }
    }

    private static int Failed(WorldStart start, TextWriter error)
    {
        if (start.Problem is string problem)
        {
            error.WriteLine(problem);
        }
        return start.ExitCode;
    }

    /// <summary>No display, no GL driver: one line that says so and what to do, not a stack trace.</summary>
    private static int CannotOpenWindow(WorldStart start, LaunchSettings settings, Exception e, TextWriter error)
    {
        if (!start.Wait())
        {
            return Failed(start, error);
        }
        string why = ShownText.Of(e.Message.ReplaceLineEndings(" "));
        Console.Error.WriteLine($"Ashblade: cannot open a window ({e.GetType().Name}: {why}); run with --headless to play without one");
        GameSession.End(start.World!, settings with { ReportPath = null }, 0, default);
        start.Recording?.Dispose();
        return 1;
    }
}
