using Ashblade.Engine;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>A data folder holding a player's saved game: prefs.json with its backup, and the log of runs on it.</summary>
internal sealed class StoredGame : IDisposable
{
    public const int Coins = 4321;
    public const int Kunai = 7;
    public const int HighScore = 88;

    private readonly TempDirectory _dir = new();

    public string Folder => _dir.Path;

    public string PrefsPath => _dir.File("prefs.json");

    public string BackupPath => PrefsPath + ".bak";

    public string LogPath => _dir.File("ashblade.log");

    /// <summary>Saves the player's values twice, so the backup holds them too.</summary>
    public static StoredGame WithSavedValues()
    {
        var game = new StoredGame();
        PreferenceStore store = PreferenceStore.Open(game.PrefsPath);
        store.SetInt("coin", Coins);
        store.SetInt(Config.KEY_KUNAI, Kunai);
        store.SetInt("highScore", HighScore);
        store.Save();
        store.Save();
        return game;
    }

    /// <summary>Runs the game headless on this folder, in this process, as the exe would.</summary>
    public (int ExitCode, string Error) Play(params string[] extra)
    {
        string[] args = ["--headless", "--frames", "30", "--scene", "1", "--data-dir", Folder, .. extra];
        (int code, _, string error) = LauncherHarness.Run(args);
        return (code, error);
    }

    /// <summary>Lines of the log of every run on this folder at the given level ("warning", "error").</summary>
    public string[] LogLines(string level)
    {
        if (!File.Exists(LogPath))
        {
            return [];
        }
        return [.. File.ReadAllLines(LogPath).Where(l => l.Contains($" [{level}] ", StringComparison.Ordinal))];
    }

    /// <summary>The values a later start reads, and the warnings that start logs.</summary>
    public (PreferenceStore Store, IReadOnlyList<string> Warnings) Reopen()
    {
        using var capture = new LogCapture();
        PreferenceStore store = PreferenceStore.Open(PrefsPath);
        return (store, [.. capture.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)]);
    }

    public void Dispose() => _dir.Dispose();
}
