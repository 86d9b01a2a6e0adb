/*
 * Checks that preferences survive interrupted saves, damaged files and places that cannot be
 * written. A save writes a temp file, calls BeforeCommit, and then renames the temp file over the
 * main one, keeping the previous copy as a backup. Tests break one of these stages or overwrite
 * the files, then open the path again to see which copy is read. CommitTwice prepares the usual
 * start, where main file and backup hold different values.
 */
namespace Ashblade.Engine.Tests;

[Collection(EngineServicesCollection.Name)]
public sealed class PreferenceFileSafetyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PreferenceFileSafetyTests()
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        _path = _folder.File("prefs.json");
    }

    public void Dispose()
    {
        // Reset first, while the folder that the services may still write to exists.
        EngineServices.ResetAll();
        _folder.Dispose();
    }

    /// <summary>
    /// Thrown from BeforeCommit to stop a save after the temp file is written and before the
    /// rename.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    [Fact]
    public void A_crash_between_the_temp_write_and_the_rename_keeps_the_last_committed_values()
    {
        PreferenceStore store = PreferenceStore.Open(_path);
        store.SetInt("level", 1);
        Assert.True(store.Save());

        store.SetInt("level", 2);
        string? tempPath = null;
        byte[]? tempBytes = null;
        store.BeforeCommit = temp =>
        {
            tempPath = temp;
            // The bytes are copied before the throw, since the failed save may remove its temp
            // file.
            tempBytes = File.ReadAllBytes(temp);
            throw new SimulatedCrash();
        };
        // The exception does not come out of Save, so the test carries on here without a catch.
        store.Save();
        // Put the half-finished save back exactly as a dying process would leave it.
        File.WriteAllBytes(tempPath!, tempBytes!);

        PreferenceStore reopened = PreferenceStore.Open(_path);

        Assert.Equal(1, reopened.GetInt("level"));
        // Shows that the temp file really held the newer value, so reading 1 above means that it
        // was ignored.
        Assert.Contains("\"level\": 2", System.Text.Encoding.UTF8.GetString(tempBytes!));
    }

    [Fact]
    public void The_backup_is_the_previous_committed_copy()
    {
        PreferenceStore store = PreferenceStore.Open(_path);
        store.SetInt("level", 1);
        store.Save();
        store.SetInt("level", 2);
        store.Save();
        store.SetInt("level", 3);
        store.Save();

        Assert.Equal(3, PreferenceStore.Open(_path).GetInt("level"));
        // After three saves the main file holds 3 and the backup 2, so each commit replaces the
        // backup and the 1 is gone.
        Assert.Equal(2, PreferenceStore.Open(store.BackupPath!).GetInt("level"));
    }

    /// <summary>
    /// The cases run from broken JSON to valid JSON of the wrong shape: a list as the root, text or
    /// a fraction as an integer, a list as a group. One bad entry is enough to reject the whole
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"level\": 9 ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": { \"level\": \"nine\" } }")]
    [InlineData("{ \"ints\": { \"level\": 1.5 } }")]
    [InlineData("{ \"floats\": [] }")]
    [InlineData("")]
    public void A_corrupt_main_file_reads_the_backup_with_exactly_one_log_line(string corrupt)
    {
        // Leaves 2 in the main file and 1 in the backup, so reading 1 below proves where the value
        // came from.
        CommitTwice(first: 1, second: 2);
        File.WriteAllText(_path, corrupt);
        using var capture = new LogCapture();

        PreferenceStore store = PreferenceStore.Open(_path);

        Assert.Equal(1, store.GetInt("level"));
        LogEntry line = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(_path, line.Message);
        Assert.Contains("backup", line.Message);
    }

    [Fact]
    public void Saving_after_recovering_from_a_corrupt_file_keeps_the_good_backup()
    {
        CommitTwice(first: 1, second: 2);
        File.WriteAllText(_path, "garbage");
        PreferenceStore recovered = PreferenceStore.Open(_path);
        recovered.SetInt("level", 5);
        // An ordinary save would turn the main file into the backup. Here that file is garbage, so
        // the backup must keep its 1 and not be replaced.
        Assert.True(recovered.Save());

        Assert.Equal(5, PreferenceStore.Open(_path).GetInt("level"));
        Assert.Equal(1, PreferenceStore.Open(recovered.BackupPath!).GetInt("level"));
    }

    [Fact]
    public void Both_files_corrupt_starts_empty_without_throwing()
    {
        CommitTwice(first: 1, second: 2);
        File.WriteAllText(_path, "{{{");
        // The backup lies beside the main file, under the same name with ".bak" added.
        File.WriteAllText(_path + ".bak", "}}}");
        using var capture = new LogCapture();

        PreferenceStore store = PreferenceStore.Open(_path);

        Assert.Equal(0, store.Count);
        Assert.Equal(-1, store.GetInt("level", -1));
        // One warning for each step down: first from the main file to the backup, then from the
        // backup to an empty store.
        Assert.Equal(2, capture.Count(LogLevel.Warning));
        Assert.Contains("empty", capture.Entries[1].Message);
    }

    [Fact]
    public void A_first_run_with_no_files_starts_empty_and_quiet()
    {
        using var capture = new LogCapture();

        PreferenceStore store = PreferenceStore.Open(_path);

        Assert.Equal(0, store.Count);
        // Missing files are normal on a first start and, unlike corrupt ones, give no warning.
        Assert.Empty(capture.Entries);
    }

    [Fact]
    public void A_save_into_an_unwritable_place_logs_one_error_and_keeps_the_values()
    {
        // A regular file where the folder should be: no user, not even root, can write below it.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        PreferenceStore store = PreferenceStore.Open(Path.Combine(blocker, "prefs.json"));
        store.SetInt("level", 4);
        using var capture = new LogCapture();

        // The failure comes back as false and not as an exception, so game code can go on with the
        // values in memory.
        bool saved = store.Save();

        Assert.False(saved);
        LogEntry line = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("prefs.json", line.Message);
        Assert.Equal(4, store.GetInt("level"));
    }

    /// <summary>
    /// Leaves the second value in the main file and the first in the backup. Both saves are
    /// asserted, so a broken setup fails here and not in a later check.
    /// </summary>
    private void CommitTwice(int first, int second)
    {
        PreferenceStore store = PreferenceStore.Open(_path);
        store.SetInt("level", first);
        Assert.True(store.Save());
        store.SetInt("level", second);
        Assert.True(store.Save());
    }
}
