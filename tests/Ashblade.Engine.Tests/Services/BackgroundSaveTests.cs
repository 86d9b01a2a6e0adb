/*
 * Checks how PreferenceStore carries a save from SaveInBackground to disk. Most tests take a store
 * from HeldStore, which keeps the background writer idle and records every commit, so that the
 * moment of a write is chosen by the test. They then open the same path as a second store, because
 * the first would answer from memory and prove nothing about the file. The services behind this
 * are static, so each test begins and ends with a reset.
 */
namespace Ashblade.Engine.Tests;

/// <summary>
/// Saves handed to the background writer: the values of the call, newest wins, nothing left behind by a flush,
/// a refusing disk said once and retried. Writes are held where a test must see what a flush alone writes.
/// </summary>
[Collection(EngineServicesCollection.Name)]
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public BackgroundSaveTests()
    {
        // The log is configured after the reset, because a reset would drop the quiet setup again.
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        _path = _folder.File("prefs.json");
    }

    /// <summary>
    /// Picks the branch of the switch in the theory below, where Quit is the one that lands in the
    /// default case.
    /// </summary>
    public enum Ending
    {
        Flush,
        UseMemory,
        OpenAnother,
        ResetAll,
        Quit,
    }

    public void Dispose()
    {
        // The reset itself writes a save that still waits in the open preferences, so it must run
        // while the folder exists.
        EngineServices.ResetAll();
        _folder.Dispose();
    }

    [Fact]
    public void Saves_made_before_the_writer_runs_become_one_write_of_the_newest_values()
    {
        PreferenceStore store = HeldStore(out List<string> commits);
        for (int coins = 1; coins <= 3; coins++)
        {
            store.SetInt("coin", coins);
            // True means that the save was accepted, not that it is on disk: the file is still
            // missing after three of these.
            Assert.True(store.SaveInBackground());
        }

        Assert.False(File.Exists(_path));
        Assert.True(store.Flush());

        Assert.Single(commits);
        Assert.Equal(3, PreferenceStore.Open(_path).GetInt("coin"));
    }

    [Fact]
    public void A_save_writes_the_values_of_its_call_and_not_changes_made_after_it()
    {
        PreferenceStore store = HeldStore(out _);
        store.SetInt("coin", 5);
        store.SaveInBackground();
        // These two changes stay in memory only, because the flush writes the snapshot taken by
        // the save above, with coin at 5.
        store.SetInt("coin", 6);
        store.SetString("late", "not saved");

        store.Flush();

        PreferenceStore stored = PreferenceStore.Open(_path);
        Assert.Equal(5, stored.GetInt("coin"));
        Assert.False(stored.HasKey("late"));
    }

    [Fact]
    public void A_direct_save_replaces_an_older_pending_one_so_it_never_lands_after()
    {
        PreferenceStore store = HeldStore(out List<string> commits);
        store.SetInt("coin", 1);
        store.SaveInBackground();
        store.SetInt("coin", 2);
        // The pending snapshot holds 1 and this save holds 2. If the older one survived, the flush
        // below would commit a second time and put 1 back.
        Assert.True(store.Save());

        // Lifting the hold gives a leftover snapshot every chance to be written, so a single
        // commit shows that none was left.
        store.HoldBackgroundWrites = false;
        store.Flush();

        Assert.Single(commits);
        Assert.Equal(2, PreferenceStore.Open(_path).GetInt("coin"));
    }

    [Fact]
    public void Letting_go_of_held_writes_writes_what_waits_and_a_flush_then_finds_it_on_disk()
    {
        PreferenceStore store = HeldStore(out _);
        store.SetInt("coin", 9);
        store.SaveInBackground();

        store.HoldBackgroundWrites = false;
        // Whether the writer got there first or the flush does the write, the value is on disk after it.
        store.Flush();

        Assert.Equal(9, PreferenceStore.Open(_path).GetInt("coin"));
    }

    [Fact]
    public void Many_saves_in_a_row_on_the_writer_end_with_the_last_values_and_an_older_backup()
    {
        PreferenceStore store = PreferenceStore.Open(_path);
        const int Saves = 300;
        for (int i = 1; i <= Saves; i++)
        {
            store.SetInt("counter", i);
            // The text follows from the counter, so a file that mixes two saves gives itself away.
            // For 300 the letter is 'a' + 300 % 26 = 'a' + 14, an 'o' repeated 300 times.
            store.SetString("text", new string((char)('a' + (i % 26)), i));
            store.SaveInBackground();
        }

        Assert.True(store.Flush());

        PreferenceStore stored = PreferenceStore.Open(_path);
        Assert.Equal(Saves, stored.GetInt("counter"));
        Assert.Equal(new string((char)('a' + (Saves % 26)), Saves), stored.GetString("text"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
        // The backup is the copy committed before the last one, so there is none if the writer
        // merged all the saves into one write.
        if (File.Exists(store.BackupPath))
        {
            PreferenceStore backup = PreferenceStore.Open(store.BackupPath);
            int older = backup.GetInt("counter");
            // Timing decides which saves were merged, so any earlier counter is valid here, but
            // its text must belong to that same counter.
            Assert.InRange(older, 1, Saves - 1);
            Assert.Equal(new string((char)('a' + (older % 26)), older), backup.GetString("text"));
        }
    }

    [Fact]
    public void A_refusing_disk_is_said_once_keeps_the_values_and_the_first_save_after_it_clears_writes_them()
    {
        // A regular file where the folder should be: no user, not even root, can write below it.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        string path = Path.Combine(blocker, "prefs.json");
        // Opened before the capture starts, so that only lines from saving are counted.
        PreferenceStore store = PreferenceStore.Open(path);
        using var capture = new LogCapture();

        for (int coins = 1; coins <= 3; coins++)
        {
            store.SetInt("coin", coins);
            store.SaveInBackground();
            // Each round tries the disk again and reports the failure to the caller, while the log
            // gets its error in the first round alone.
            Assert.False(store.Flush());
        }
        store.SetInt("coin", 4);

        // After the failed writes the call itself returns false, yet the value 4 stays readable in
        // the store.
        Assert.False(store.SaveInBackground());
        LogEntry error = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(path, error.Message);
        Assert.Equal(4, store.GetInt("coin"));

        // With the blocking file gone its name is free for a folder, which the save has to create
        // because the test does not.
        File.Delete(blocker);
        store.SaveInBackground();
        Assert.True(store.Flush());

        Assert.Equal(4, PreferenceStore.Open(path).GetInt("coin"));
        Assert.Equal(1, capture.Count(LogLevel.Error));
        Assert.Contains("again", capture.Entries[^1].Message);
    }

    [Theory]
    [InlineData(Ending.Flush)]
    [InlineData(Ending.UseMemory)]
    [InlineData(Ending.OpenAnother)]
    [InlineData(Ending.ResetAll)]
    [InlineData(Ending.Quit)]
    public void Every_way_the_game_lets_go_of_its_preferences_puts_the_last_save_on_disk(Ending ending)
    {
        // The hold sits on the store that the static class now uses, so a file that appears later
        // was written by the chosen ending.
        Preferences.Open(_path).HoldBackgroundWrites = true;
        Preferences.SetInt("coin", 77);
        Preferences.Save();
        Assert.False(File.Exists(_path));

        switch (ending)
        {
            case Ending.Flush:
                Assert.True(Preferences.Flush());
                break;
            case Ending.UseMemory:
                Preferences.UseMemory();
                break;
            case Ending.OpenAnother:
                // Moving to another file must first finish the save that waits for the old one.
                Preferences.Open(_folder.File("other.json"));
                break;
            case Ending.ResetAll:
                EngineServices.ResetAll();
                break;
            default:
                Application.Quit();
                Assert.True(Application.QuitRequested);
                break;
        }

        Assert.Equal(77, PreferenceStore.Open(_path).GetInt("coin"));
    }

    [Fact]
    public void A_save_after_the_first_reuses_its_snapshot_and_allocates_nothing()
    {
        PreferenceStore store = HeldStore(out _);
        for (int i = 0; i < 20; i++)
        {
            store.SetInt("key" + i, i);
        }
        // This first save and its flush set up the snapshot that the measured save uses again. The
        // key added below makes 21, so the snapshot must also take one more entry without growing.
        store.SaveInBackground();
        store.Flush();
        store.SetInt("coin", 1);

        // The counter covers this thread only, so the call is measured and not the writer. SetInt
        // stays outside the span because it may allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.SaveInBackground();
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        store.Flush();
        // Reusing the snapshot must not leave old content in it, so the key added last has to
        // arrive on disk.
        Assert.Equal(1, PreferenceStore.Open(_path).GetInt("coin"));
    }

    [Fact]
    public void A_store_in_memory_saves_and_flushes_without_a_file()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.SetInt("coin", 3);
        store.HoldBackgroundWrites = true;

        Assert.True(store.SaveInBackground());
        Assert.True(store.Flush());
        // The hold was set to true above but reads false, as a store without a file has no writes
        // to hold.
        Assert.False(store.HoldBackgroundWrites);
        Assert.Null(store.FilePath);
    }

    /// <summary>
    /// Opens the test's file with background writes held. The list stays live: the store adds the
    /// temp file's path to it at each commit, so its count is the number of commits so far.
    /// </summary>
    private PreferenceStore HeldStore(out List<string> commits)
    {
        PreferenceStore store = PreferenceStore.Open(_path);
        store.HoldBackgroundWrites = true;
        var seen = new List<string>();
        store.BeforeCommit = seen.Add;
        commits = seen;
        return store;
    }
}
