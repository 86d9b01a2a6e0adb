/*
 * Checks that transactions hold back saves and that read-only stores leave the file alone.
 * StoreCountingWrites turns off the merging of background saves, so the number of recorded commits
 * shows whether a save was held or written. BeginTransaction opens a group, disposing it closes
 * the group, and groups may nest. Results are read through a second store on the same path.
 */
namespace Ashblade.Engine.Tests;

/// <summary>
/// Changes grouped as one: every save asked for inside the group waits for its end, then the group is one write of
/// all of it. Stores are set to write each save at once, so every save that is not held shows up as a write.
/// </summary>
[Collection(EngineServicesCollection.Name)]
public sealed class PreferenceTransactionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PreferenceTransactionTests()
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        _path = _folder.File("prefs.json");
    }

    public void Dispose()
    {
        EngineServices.ResetAll();
        _folder.Dispose();
    }

    /// <summary>
    /// Runs once with background saves and once with direct ones, since a group must hold both
    /// kinds.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saves_inside_a_group_and_its_inner_groups_become_one_write_at_the_outer_end(bool writeNow)
    {
        PreferenceStore store = StoreCountingWrites(out List<string> writes);

        using (store.BeginTransaction())
        {
            store.SetInt("coin", 100);
            Save(store, writeNow);
            using (store.BeginTransaction())
            {
                store.SetInt("kunai", 10);
                Save(store, writeNow);
            }
            // The inner group has ended by now, but its save still waits, because only the end of
            // the outermost group writes.
            Assert.Empty(writes);
            Assert.True(store.InTransaction);
            Assert.False(File.Exists(_path));
        }

        Assert.Single(writes);
        Assert.False(store.InTransaction);
        PreferenceStore reopened = PreferenceStore.Open(_path);
        // The one write carries the values set at both levels.
        Assert.Equal((100, 10), (reopened.GetInt("coin"), reopened.GetInt("kunai")));
    }

    [Fact]
    public void A_group_without_a_save_writes_nothing_and_saves_after_it_write_again()
    {
        PreferenceStore store = StoreCountingWrites(out List<string> writes);
        // Ending a group is not a save in itself: with none asked for inside, the coin stays in
        // memory only.
        using (store.BeginTransaction())
        {
            store.SetInt("coin", 1);
        }
        Assert.Empty(writes);

        store.SetInt("coin", 2);
        store.SaveInBackground();
        // Nothing changed since the save before, yet this counts as a second write, so saves
        // outside a group are neither merged nor skipped.
        store.SaveInBackground();
        Assert.Equal(2, writes.Count);
    }

    [Fact]
    public void A_group_on_the_static_preferences_holds_the_saves_of_the_current_store()
    {
        PreferenceStore store = Preferences.Open(_path);
        // Open returns the very store that the static class uses, so settings made here apply to
        // the calls below.
        store.WriteEachSaveAtOnce = true;
        var writes = new List<string>();
        store.BeforeCommit = writes.Add;

        using (Preferences.Transaction())
        {
            Preferences.SetInt("coin", 5);
            Preferences.Save();
            // Set after the first save in the group, so finding it on disk shows that the single
            // write has the state of the last save.
            Preferences.SetString("7", "Unlocked");
            Preferences.Save();
        }

        Assert.Single(writes);
        Assert.Equal("Unlocked", PreferenceStore.Open(_path).GetString("7"));
    }

    [Fact]
    public void A_store_opened_read_only_never_writes_the_file()
    {
        PreferenceStore first = PreferenceStore.Open(_path);
        first.SetInt("coin", 7);
        first.Save();
        byte[] before = File.ReadAllBytes(_path);

        PreferenceStore second = PreferenceStore.Open(_path, readOnly: true);
        Assert.Equal(7, second.GetInt("coin"));
        second.SetInt("coin", 0);
        // A read-only store reports success without writing, so true here does not mean that the
        // file was updated.
        Assert.True(second.Save());
        Assert.True(second.SaveInBackground());
        Assert.True(second.Flush());

        Assert.True(second.IsReadOnly);
        // Changes still work in memory, while the file keeps its 7.
        Assert.Equal(0, second.GetInt("coin"));
        Assert.Equal(before, File.ReadAllBytes(_path));
        // No temp file may be left either, which would betray a write that was started.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    /// <summary>
    /// Lets one theory ask for either kind of save. The result is dropped, as the tests count
    /// writes instead.
    /// </summary>
    private static void Save(PreferenceStore store, bool writeNow)
    {
        if (writeNow)
        {
            store.Save();
        }
        else
        {
            store.SaveInBackground();
        }
    }

    /// <summary>
    /// Opens the test's file so that each save outside a group is written during the call, with no
    /// wait for a flush. Each commit adds an entry to the returned list, which keeps filling after
    /// this method returns.
    /// </summary>
    private PreferenceStore StoreCountingWrites(out List<string> writes)
    {
        PreferenceStore store = PreferenceStore.Open(_path);
        store.WriteEachSaveAtOnce = true;
        var seen = new List<string>();
        store.BeforeCommit = seen.Add;
        writes = seen;
        return store;
    }
}
