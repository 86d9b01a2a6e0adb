using System.Text;

using Ashblade.Engine;

using Xunit.Abstractions;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>
/// A saved game with no backup whose prefs.json an editor, a tool or the system spoiled in one way: the game
/// starts, plays and saves, and the player's coins, unlocks and high score are still there afterwards (or, for a
/// file that could not be read at all, the untouched original lies beside the fresh start), with one log line.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class LoneFileFaultTests
{
    private const string GoodFile = """
        { "format": 1, "ints": { "coin": 4321, "kunai": 7, "highScore": 88 }, "strings": { "5": "Unlocked" } }
        """;

    private readonly ITestOutputHelper _output;

    public LoneFileFaultTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string, string?, int> SpoiledFiles() => new()
    {
        // file, what the one line says (or null for none), kunai after
        { "\uFEFF" + GoodFile, null, 7 },
        { GoodFile.Replace("\"kunai\": 7", "\"kunai\": \"10\"", StringComparison.Ordinal), "\"kunai\"", 0 },
        { GoodFile.Replace("\"kunai\": 7", "\"kunai\": 1e12", StringComparison.Ordinal), "\"kunai\"", 0 },
        { GoodFile.Replace("\"kunai\": 7", "\"kunai\": -100", StringComparison.Ordinal), "stored kunai -100 is below zero; using 0", 0 },
    };

    [Theory]
    [MemberData(nameof(SpoiledFiles))]
    public void A_spoiled_file_without_a_backup_keeps_the_coins_unlocks_and_high_score(string file, string? line, int kunaiAfter)
    {
        using var game = new StoredGame();
        // A byte-order mark as Notepad writes it: the three UTF-8 bytes.
        File.WriteAllText(game.PrefsPath, file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        (int code, string error) = game.Play();

        Assert.True(code == 0, error);
        string[] warnings = game.LogLines("warning");
        if (line is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Contains(line, Assert.Single(warnings));
        }
        Assert.Empty(game.LogLines("error"));
        (PreferenceStore store, IReadOnlyList<string> reopenWarnings) = game.Reopen();
        Assert.Empty(reopenWarnings);
        Assert.Equal(4321, store.GetInt("coin"));
        Assert.Equal(88, store.GetInt("highScore"));
        Assert.Equal("Unlocked", store.GetString("5"));
        Assert.Equal(kunaiAfter, store.GetInt(Config.KEY_KUNAI));
    }

    [Fact]
    public void A_field_of_the_wrong_kind_takes_the_backups_value_of_that_key_and_keeps_the_rest_of_the_file()
    {
        using StoredGame game = StoredGame.WithSavedValues();
        File.WriteAllText(game.PrefsPath, """{ "ints": { "coin": 1e12, "kunai": 9, "highScore": 120 } }""");

        (int code, string error) = game.Play();

        Assert.True(code == 0, error);
        Assert.Contains("\"coin\"", Assert.Single(game.LogLines("warning")));
        PreferenceStore store = game.Reopen().Store;
        Assert.Equal(StoredGame.Coins, store.GetInt("coin"));
        Assert.Equal(9, store.GetInt(Config.KEY_KUNAI));
        Assert.Equal(120, store.GetInt("highScore"));
    }

    public enum Unreadable
    {
        /// <summary>Mode 000; the administrator (CI runs as root) reads it anyway, so it is used only where the mode binds.</summary>
        NoPermissions,

        /// <summary>A folder where the file should be: nobody can read it as a file, whatever their rights.</summary>
        FolderInItsPlace,
    }

    [Theory]
    [InlineData(Unreadable.NoPermissions)]
    [InlineData(Unreadable.FolderInItsPlace)]
    public void An_unreadable_file_without_a_backup_is_kept_aside_whole_beside_a_fresh_start(Unreadable how)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var game = new StoredGame();
        File.WriteAllText(game.PrefsPath, GoodFile);
        if (how == Unreadable.NoPermissions)
        {
            File.SetUnixFileMode(game.PrefsPath, UnixFileMode.None);
            if (CanRead(game.PrefsPath))
            {
                _output.WriteLine("mode 000 does not bind here (the user may read any file); the folder-in-its-place case covers this run");
                how = Unreadable.FolderInItsPlace;
                File.SetUnixFileMode(game.PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        if (how == Unreadable.FolderInItsPlace)
        {
            // The player's file, moved into a folder that took its name (a sync tool's conflict, a bad unzip).
            string saved = game.PrefsPath + "-real";
            File.Move(game.PrefsPath, saved);
            Directory.CreateDirectory(game.PrefsPath);
            File.Move(saved, Path.Combine(game.PrefsPath, "prefs.json"));
        }

        (int code, string error) = game.Play();

        Assert.True(code == 0, error);
        string warning = Assert.Single(game.LogLines("warning"));
        Assert.Contains("could not be read", warning);
        Assert.Contains("kept as", warning);
        string aside = Assert.Single(Directory.GetFileSystemEntries(game.Folder, "prefs.json" + UnreadableFiles.Infix + "*"));
        Assert.Contains(Path.GetFileName(aside), warning);
        string keptFile = how == Unreadable.FolderInItsPlace ? Path.Combine(aside, "prefs.json") : aside;
        File.SetUnixFileMode(keptFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(GoodFile, File.ReadAllText(keptFile));
        // The fresh start saved a file of its own beside the kept one.
        Assert.Equal(3000, game.Reopen().Store.GetInt("coin"));
    }

    [Fact]
    public void Only_the_newest_three_unreadable_copies_are_kept()
    {
        using var game = new StoredGame();
        for (int i = 0; i < 5; i++)
        {
            File.WriteAllText(game.PrefsPath, "{ broken " + i);
            PreferenceStore.Open(game.PrefsPath);
            Thread.Sleep(2);
        }

        string[] copies = Directory.GetFiles(game.Folder, "prefs.json" + UnreadableFiles.Infix + "*");
        Assert.Equal(3, copies.Length);
        Assert.Equal(["{ broken 2", "{ broken 3", "{ broken 4"], copies.Order(StringComparer.Ordinal).Select(File.ReadAllText));
    }

    private static bool CanRead(string path)
    {
        try
        {
            _ = File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
