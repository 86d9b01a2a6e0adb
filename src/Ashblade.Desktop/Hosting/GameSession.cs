using Ashblade.Engine;
using Ashblade.Game;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Desktop;

/// <summary>Start and end of a run, shared by the window and the headless host.</summary>
internal static class GameSession
{
    /// <summary>
    /// Fresh engine services, the data folder, the log, preferences and the seed, then the world, the game's
    /// scenes and the service settings (addresses, ad units) from the data folder. Scenes are registered but none is loaded yet.
    /// </summary>
    public static World Start(LaunchSettings settings, Action? registerExtraScenes = null)
    {
        EngineServices.ResetAll();
        HostStatus.Reset();
        HostStatus.IsHeadless = settings.Headless;
        if (settings.DataDir is not null)
        {
            Application.DataPath = settings.DataDir;
        }
        Log.Configure(Path.Combine(Application.DataPath, "ashblade.log"), toConsole: true);
        Preferences.Open(Path.Combine(Application.DataPath, "prefs.json"));
        int seed = settings.EffectiveSeed;
        GameRandom.Seed(seed);
        Log.Info($"seed {seed}");
        World world = World.Create();
        ContentCache.Use(settings.NoCache ? null : settings.CacheDir ?? ContentCache.DefaultFolder);
        Log.Info(ContentCache.Folder is string cache ? $"content cache in {cache}" : "content cache off: painting everything afresh");
        AshbladeGame.Initialize(startLevel: settings.Level);
        ServiceSettings.LoadFromDataFolder();
        ComfortSettings.LoadAndApply(Application.DataPath);
        registerExtraScenes?.Invoke();
        return world;
    }

    /// <summary>Saves preferences and waits until they are on disk, writes the report if asked and lets go of the world and the log file.</summary>
    public static void End(World world, LaunchSettings settings, int frames, FrameStats stats)
    {
        // On disk before the report, so a save that failed counts among its errors.
        Preferences.Save();
        Preferences.Flush();
        if (settings.ReportPath is not null)
        {
            try
            {
                RunReport.Write(settings.ReportPath, frames, stats);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"report \"{settings.ReportPath}\" could not be written ({e.Message})");
            }
        }
        world.Shutdown();
        // Objects going away may have saved once more.
        Preferences.Flush();
        ContentCache.Flush();
        ContentCache.UseDefault();
        Log.Info(PeakMemory.Line());
        Log.Configure(null, toConsole: true);
    }
}
