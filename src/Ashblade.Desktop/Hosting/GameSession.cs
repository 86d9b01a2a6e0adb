using Ashblade.Engine;
using Ashblade.Game;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Desktop;

/// <summary>Start and end of a run, shared by the window and the headless host.</summary>
internal static class GameSession
{
    /// <summary>
    /// Fresh engine services told the game's name and identifier, the data folder, the log, preferences and the seed, then the world, the game's
    /// scenes and the service settings (addresses, ad units) from the data folder. Scenes are registered but none is loaded yet.
    /// </summary>
    /// <param name="warmAudio">False in a window: it starts the sounds' warm-up after its first frame.</param>
    public static World Start(LaunchSettings settings, Action? registerExtraScenes = null, bool warmAudio = true)
    {
        EngineServices.ResetAll();
        Application.DataFolderName = GameIdentity.DataFolderName;
        Device.ApplicationIdentifier = GameIdentity.ApplicationId;
        if (settings.DataDir is not null)
        {
            Application.DataPath = settings.DataDir;
        }
        Log.Configure(Path.Combine(Application.DataPath, "ashblade.log"), toConsole: true);
        s_signals ??= QuitSignals.Listen();
        bool ownsFolder = TakeDataFolder();
        Preferences.Open(Path.Combine(Application.DataPath, "prefs.json"), readOnly: !ownsFolder);
        int seed = settings.EffectiveSeed;
        GameRandom.Seed(seed);
        Log.Info($"seed {seed}");
        World world = World.Create();
        ContentCache.Use(settings.NoCache ? null : settings.CacheDir ?? ContentCache.DefaultFolder);
        Log.Info(ContentCache.Folder is string cache ? $"content cache in {cache}" : "content cache off: painting everything afresh");
        AshbladeGame.Initialize(startLevel: settings.Level, warmAudio);
        ServiceSettings.LoadFromDataFolder(setAsideUnreadable: ownsFolder);
        ComfortSettings.LoadAndApply(Application.DataPath, readOnly: !ownsFolder);
        registerExtraScenes?.Invoke();
        return world;
    }

    /// <summary>
    /// Saves preferences and waits until they are on disk, writes the report if asked and lets go of the world
    /// and the log file. False when the save or the report failed (each has logged its one line).
    /// </summary>
    public static bool End(World world, LaunchSettings settings, int frames, FrameStats stats)
    {
        // On disk before the report, so a save that failed counts among its errors.
        Preferences.Save();
        // A failed save has logged its own line.
        bool ok = Preferences.Flush();
        if (settings.ReportPath is not null)
        {
            try
            {
                RunReport.Write(settings.ReportPath, frames, stats);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"report \"{settings.ReportPath}\" could not be written ({e.Message})");
                ok = false;
            }
        }
        world.Shutdown();
        // Objects going away may have saved once more.
        ok &= Preferences.Flush();
        if (s_signals?.Received is System.Runtime.InteropServices.PosixSignal signal)
        {
            Log.Info($"saved and closed after {signal}");
        }
        s_folderLock?.Dispose();
        s_folderLock = null;
        s_folderLocked = false;
        s_signals?.Dispose();
        s_signals = null;
        ContentCache.Flush();
        ContentCache.UseDefault();
        Log.Info(PeakMemory.Line());
        Log.Configure(null, toConsole: true);
        return ok;
    }

    /// <summary>False when another game holds the data folder: this run then writes nothing there.</summary>
    public static bool OwnsDataFolder => s_folderLock is not null || !s_folderLocked;

    private static DataFolderLock? s_folderLock;
    private static bool s_folderLocked;
    private static QuitSignals? s_signals;

    private static bool TakeDataFolder()
    {
        s_folderLock?.Dispose();
        s_folderLock = DataFolderLock.TryTake(Application.DataPath, out bool heldElsewhere, out string? problem);
        s_folderLocked = heldElsewhere;
        if (heldElsewhere)
        {
            Log.Warning($"another Ashblade game is using the data folder \"{Application.DataPath}\"; this one plays without saving");
        }
        else if (s_folderLock is null)
        {
            Log.Warning($"the data folder \"{Application.DataPath}\" could not be locked ({problem}); saving anyway");
        }
        return !heldElsewhere;
    }
}
