/*
 * Turns the command line into one run and its exit code. Requests that need no normal session
 * (help, cast sheets, the stress runs) return early; the rest go to the window or the headless
 * host. On the headless path the order matters: settings are completed from the script, the native
 * environment is prepared, the session starts, recording begins, and only then is the scene
 * resolved and loaded. Paths that leave after the session has started go through GameSession.End.
 */
using Ashblade.Engine;
using Ashblade.Game;

// The benchmarks drive the same host parts (renderer, headless set-up) the exe runs.
[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Ashblade.Bench")]

namespace Ashblade.Desktop;

/// <summary>The program: reads the command line, then runs the game in a window or headless.</summary>
public static class Launcher
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error) => Run(args, output, error, null);

    /// <param name="registerExtraScenes">Registers scenes beyond the game's own, after the game's start-up (tests).</param>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Action? registerExtraScenes)
    {
        if (!CommandLine.TryParse(args, out LaunchSettings settings, out string? problem))
        {
            error.WriteLine($"Ashblade: {problem}");
            return CommandLine.UsageExitCode;
        }
        if (settings.ShowHelp)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (settings.CastSheetsDir is string sheets)
        {
            return CastSheetRun.Write(sheets, output, error);
        }
        // Loaded before any session exists, so an unreadable script ends the run with the usage
        // code and nothing to close.
        InputScript? script = null;
        if (settings.InputPath is not null && !TryLoadScript(settings.InputPath, error, out script))
        {
            return CommandLine.UsageExitCode;
        }
        if (settings.SaveStressCount is int saves)
        {
            return SoakSaveStress.Run(settings.DataDir, saves, output);
        }
        if (settings.BuyStressFrames is int buyFrames)
        {
            return PurchaseStress.Run(settings, buyFrames, output);
        }
        if (settings.SoakMinutes is not null)
        {
            // A soak has to be headless, or the check below would send it to the window.
            settings = settings with { Headless = true };
        }
        using ScratchDataFolder? soakFolder = ScratchDataFolder.ClaimFor(ref settings);
        // Fixes the seed before GameSession.Start uses it. A script seed of 7 applies only when
        // the command line gave none.
        settings = RunRecording.WithScriptedRun(settings, script);
        if (!settings.Headless)
        {
            return WindowedRun.Run(settings, script, registerExtraScenes, error);
        }
        NativeEnvironment.PrepareHeadless();
        World world = GameSession.Start(settings, registerExtraScenes);
        using RunRecording recording = RunRecording.Begin(settings, script);
        if (!SceneChoice.TryResolve(settings.Scene, out int scene, out problem))
        {
            error.WriteLine($"Ashblade: {problem}");
            // Clearing ReportPath ends the session without a report, as no frame was played.
            GameSession.End(world, settings with { ReportPath = null }, 0, default);
            return CommandLine.UsageExitCode;
        }
        try
        {
            world.LoadSceneNow(scene);
            if (settings.SoakMinutes is double minutes)
            {
                // Soak is not given the recording, so Finish is never called and disposal deletes
                // the partial replay.
                return HeadlessRun.Soak(world, settings, minutes, output);
            }
            return HeadlessRun.Run(world, settings, script, recording);
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an unexpected {e.GetType().Name}: {e}");
            // Preferences are still saved after a crash, and the frames reached go into any report
            // asked for.
            GameSession.End(world, settings, Time.FrameCount, default);
            return 1;
        }
    }

    private static bool TryLoadScript(string path, TextWriter error, out InputScript? script)
    {
        try
        {
            script = InputScript.Load(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Ashblade: cannot read input file \"{ShownText.Of(path)}\": {ShownText.Of(e.Message)}");
        }
        catch (FormatException e)
        {
            error.WriteLine($"Ashblade: input file \"{ShownText.Of(path)}\": {e.Message}");
        }
        script = null;
        return false;
    }
}
