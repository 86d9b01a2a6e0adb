/*
 * Spoils stored preferences, plays one run with StoredGame.Play, then judges the exit code, the
 * log lines and the values a fresh Reopen reads. The damage has to come after WithSavedValues has
 * set up the saved game and before Play starts. Damaged and Garbage produce the broken bytes,
 * CanRead tells whether a file mode took effect, and AssertValuesKept is the shared check where no
 * value may be lost.
 */
using Ashblade.Engine;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>
/// A saved game whose preference file was damaged between two runs: the game starts on the backup with one
/// clear line in the log, plays, and leaves a whole file with every stored value behind.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class PreferenceFaultTests
{
    /// <summary>
    /// The two cuts keep the start of the good file, Emptied leaves zero bytes, and Garbage keeps
    /// the length but none of the structure.
    /// </summary>
    public enum Damage
    {
        CutOffMidway,
        CutOffAtOneByte,
        Emptied,
        Garbage,
    }

    [Theory]
    [InlineData(Damage.CutOffMidway)]
    [InlineData(Damage.CutOffAtOneByte)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Garbage)]
    public void A_damaged_file_falls_back_to_the_backup_with_one_log_line_and_loses_nothing(Damage damage)
    {
        using StoredGame game = StoredGame.WithSavedValues();
        byte[] good = File.ReadAllBytes(game.PrefsPath);
        // Only the main file is overwritten; the backup stays as it was and is where the values
        // must come from.
        File.WriteAllBytes(game.PrefsPath, Damaged(good, damage));

        (int code, string error) = game.Play();

        Assert.True(code == 0, error);
        string warning = Assert.Single(game.LogLines("warning"));
        Assert.Contains("reading the backup", warning);
        Assert.Empty(game.LogLines("error"));
        AssertValuesKept(game);
    }

    [Fact]
    public void A_file_and_backup_both_damaged_start_afresh_with_a_line_for_each_and_the_game_plays()
    {
        using StoredGame game = StoredGame.WithSavedValues();
        // The text stops inside a number and the backup gets bytes that are not valid UTF-8, so
        // neither file can be parsed.
        File.WriteAllText(game.PrefsPath, "{ \"ints\": { \"coin\": 43");
        File.WriteAllBytes(game.BackupPath, [0xFF, 0x00, 0xFE]);

        (int code, string error) = game.Play();

        Assert.True(code == 0, error);
        string[] warnings = game.LogLines("warning");
        Assert.Equal(2, warnings.Length);
        // The order counts: the line about empty preferences comes last, once the backup has
        // failed too.
        Assert.Contains("starting with empty preferences", warnings[1]);
        (PreferenceStore store, IReadOnlyList<string> reopenWarnings) = game.Reopen();
        Assert.Empty(reopenWarnings);
        using var fresh = new StoredGame();
        fresh.Play();
        // The expected coins come from an undamaged new game played the same way, so the test
        // holds no starting amount of its own.
        Assert.Equal(fresh.Reopen().Store.GetInt("coin"), store.GetInt("coin"));
    }

    [Fact]
    public void An_unreadable_file_is_read_from_the_backup_or_as_it_is_when_the_system_lets_it_be_read()
    {
        // Unix file modes cannot be set on Windows, where SetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using StoredGame game = StoredGame.WithSavedValues();
        File.SetUnixFileMode(game.PrefsPath, UnixFileMode.None);
        // The administrator reads any file whatever its mode: then there is nothing to fall back from.
        bool readable = CanRead(game.PrefsPath);

        (int code, string error) = game.Play();

        Assert.True(code == 0, error);
        string[] warnings = game.LogLines("warning");
        if (readable)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Contains("could not be read", Assert.Single(warnings));
        }
        // Holds on both paths, whether the values came from the main file or from the backup.
        AssertValuesKept(game);
    }

    [Fact]
    public void A_value_of_another_kind_reads_as_the_default_with_one_line_however_often_it_is_read()
    {
        using StoredGame game = StoredGame.WithSavedValues();
        PreferenceStore store = PreferenceStore.Open(game.PrefsPath);
        // The file stays well formed and only this value has the wrong kind, so the fault concerns
        // one key and not the whole file.
        store.SetString(Config.KEY_KUNAI, "seven");
        store.Save();

        (int code, string error) = game.Play();

        Assert.True(code == 0, error);
        // The kunai counter is read every frame; the file says so once.
        string warning = Assert.Single(game.LogLines("warning"));
        Assert.Contains($"\"{Config.KEY_KUNAI}\"", warning);
        // One bad value must not cost the others: the coins are still the saved ones.
        Assert.Equal(StoredGame.Coins, game.Reopen().Store.GetInt("coin"));
    }

    private static void AssertValuesKept(StoredGame game)
    {
        (PreferenceStore store, IReadOnlyList<string> warnings) = game.Reopen();
        // No warnings on reopening means the run left a main file that reads cleanly, without
        // another fallback.
        Assert.Empty(warnings);
        Assert.Equal(StoredGame.Coins, store.GetInt("coin"));
        Assert.Equal(StoredGame.Kunai, store.GetInt(Config.KEY_KUNAI));
        Assert.Equal(StoredGame.HighScore, store.GetInt("highScore"));
    }

    /// <summary>
    /// The midway cut rounds down: of 101 bytes the first 50 remain.
    /// </summary>
    private static byte[] Damaged(byte[] good, Damage damage) => damage switch
    {
        Damage.CutOffMidway => good[..(good.Length / 2)],
        Damage.CutOffAtOneByte => good[..1],
        Damage.Emptied => [],
        _ => Garbage(good.Length),
    };

    private static byte[] Garbage(int length)
    {
        // A fixed seed gives the same bytes for the same length, so a failure can be repeated.
        var random = new Random(5);
        byte[] bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Tries a real read because the mode alone does not tell what this user may do; only a refusal
    /// of access counts as unreadable, and other errors fail the test.
    /// </summary>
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
