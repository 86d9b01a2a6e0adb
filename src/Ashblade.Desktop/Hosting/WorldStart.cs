using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>
/// A window's session and first scene, made on a worker thread while the window's own thread opens the window and
/// its GL device: fresh services, the recording, the scene chosen on the command line, then the scene built. A
/// failure is kept, with its one line, for the window's thread to report.
/// </summary>
internal sealed class WorldStart
{
    private readonly LaunchSettings _settings;
    private readonly InputScript? _script;
    private readonly Action? _registerExtraScenes;
    private readonly Thread _thread;

    private WorldStart(LaunchSettings settings, InputScript? script, Action? registerExtraScenes)
    {
        _settings = settings;
        _script = script;
        _registerExtraScenes = registerExtraScenes;
        _thread = new Thread(Make) { Name = "world start", IsBackground = true };
        _thread.Start();
    }

    /// <summary>The world, ready with its first scene; null when the start failed.</summary>
    public World? World { get; private set; }

    /// <summary>The run's recording; null only when the session itself could not start.</summary>
    public RunRecording? Recording { get; private set; }

    /// <summary>What went wrong, as the one line for the error stream; null when the world is ready.</summary>
    public string? Problem { get; private set; }

    /// <summary>The exit code of a start that failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Starts making the world on a worker thread; <see cref="Wait"/> joins it.</summary>
    public static WorldStart Begin(LaunchSettings settings, InputScript? script, Action? registerExtraScenes) =>
        new(settings, script, registerExtraScenes);

    /// <summary>Waits until the world is made (or its start failed); true when it is ready.</summary>
    public bool Wait()
    {
        _thread.Join();
        return World is not null;
    }

    private void Make()
    {
        World? world = null;
        try
        {
            world = GameSession.Start(_settings, _registerExtraScenes, warmAudio: false);
            Recording = RunRecording.Begin(_settings, _script);
            if (!SceneChoice.TryResolve(_settings.Scene, out int scene, out string? problem))
            {
                Fail(world, _settings with { ReportPath = null }, 0, $"Ashblade: {problem}", CommandLine.UsageExitCode);
                return;
            }
            world.LoadSceneNow(scene);
            World = world;
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an unexpected {e.GetType().Name}: {e}");
            if (world is not null)
            {
                Fail(world, _settings, Time.FrameCount, null, 1);
            }
            else
            {
                ExitCode = 1;
                Problem = $"Ashblade: the game could not start ({e.GetType().Name}: {e.Message})";
            }
        }
    }

    private void Fail(World world, LaunchSettings settings, int frames, string? problem, int exitCode)
    {
        GameSession.End(world, settings, frames, default);
        Recording?.Dispose();
        Recording = null;
        Problem = problem;
        ExitCode = exitCode;
    }
}
