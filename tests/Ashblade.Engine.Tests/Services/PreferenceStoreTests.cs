/*
 * Checks the values of a PreferenceStore: exact round trips through the file, defaults, types,
 * deletion, and the static Preferences class on top. Tests about the file save with one store and
 * read with a newly opened one, so the answer cannot come from the first store's memory. Tests
 * about keys and types use a store in memory and need no file.
 */
namespace Ashblade.Engine.Tests;

[Collection(EngineServicesCollection.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public PreferenceStoreTests()
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
    }

    public void Dispose()
    {
        EngineServices.ResetAll();
        _folder.Dispose();
    }

    /// <summary>
    /// Values that a text format easily loses: a negative zero, the smallest and largest floats, a
    /// third, and NaN and the infinities, for which JSON has no number. 16777217f is already
    /// rounded to 16777216 in the source, as a float holds 24 significant bits.
    /// </summary>
    public static TheoryData<float> ExactFloats =>
    [
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 1e-38f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(ExactFloats))]
    public void Floats_come_back_bit_for_bit_after_a_save_and_reload(float value)
    {
        string path = _folder.File("prefs.json");
        PreferenceStore store = PreferenceStore.Open(path);
        store.SetFloat("f", value);
        Assert.True(store.Save());

        // The default is none of the tested values, so a key lost on the way cannot pass for a
        // good one.
        float loaded = PreferenceStore.Open(path).GetFloat("f", 12345f);

        // Bits are compared because 0f equals -0f, and a plain comparison would miss the lost
        // sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(loaded));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("Ωmega ünïcödé 日本語 🔥⚔️")]
    [InlineData("quotes \" and \\ backslash\n newline\t tab \0 nul")]
    [InlineData("</script><!-- & html-ish -->")]
    public void Strings_round_trip_exactly(string value)
    {
        string path = _folder.File("prefs.json");
        PreferenceStore store = PreferenceStore.Open(path);
        // The key is outside ASCII as well, so names take the same trip as values.
        store.SetString("名前", value);
        Assert.True(store.Save());

        // The default tells a saved empty string from a key that is missing.
        Assert.Equal(value, PreferenceStore.Open(path).GetString("名前", "missing"));
    }

    [Fact]
    public void Every_type_keeps_its_type_through_the_file()
    {
        string path = _folder.File("prefs.json");
        PreferenceStore store = PreferenceStore.Open(path);
        store.SetInt("int", int.MinValue);
        store.SetInt("max", int.MaxValue);
        // Without a fraction, 3 could be taken for an integer when read back. It must stay a
        // float, so GetInt on the same key gives 0 below.
        store.SetFloat("whole float", 3f);
        store.SetString("number text", "42");
        Assert.True(store.Save());

        PreferenceStore loaded = PreferenceStore.Open(path);

        Assert.Equal(int.MinValue, loaded.GetInt("int"));
        Assert.Equal(int.MaxValue, loaded.GetInt("max"));
        Assert.Equal(3f, loaded.GetFloat("whole float"));
        Assert.Equal(0, loaded.GetInt("whole float"));
        Assert.Equal("42", loaded.GetString("number text"));
        Assert.Equal(0, loaded.GetInt("number text"));
        Assert.Equal(4, loaded.Count);
    }

    [Fact]
    public void Missing_keys_read_the_default()
    {
        PreferenceStore store = PreferenceStore.InMemory();

        Assert.Equal(0, store.GetInt("nope"));
        Assert.Equal(7, store.GetInt("nope", 7));
        Assert.Equal(0f, store.GetFloat("nope"));
        Assert.Equal(2.5f, store.GetFloat("nope", 2.5f));
        // Text defaults to an empty string and not to null.
        Assert.Equal("", store.GetString("nope"));
        Assert.Equal("fallback", store.GetString("nope", "fallback"));
        Assert.False(store.HasKey("nope"));
    }

    [Fact]
    public void Reading_a_key_as_another_type_gives_the_default_and_setting_another_type_replaces_it()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.SetInt("k", 5);

        // The integer 5 is not converted to 5f or "5": a key of another type reads as if it were
        // missing.
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("d", store.GetString("k", "d"));

        // A key has one type at a time, so this removes the integer instead of keeping both.
        store.SetString("k", "five");

        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("five", store.GetString("k"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_values_and_HasKey_follows()
    {
        PreferenceStore store = PreferenceStore.InMemory();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");

        store.DeleteKey("a");
        // Deleting an unknown key does nothing and does not throw.
        store.DeleteKey("never there");

        Assert.False(store.HasKey("a"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.True(store.HasKey("b"));
        Assert.True(store.HasKey("c"));

        store.DeleteAll();

        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void A_deleted_key_stays_deleted_in_the_saved_file()
    {
        string path = _folder.File("prefs.json");
        PreferenceStore store = PreferenceStore.Open(path);
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        // Puts both keys on disk first. The second save must then write the whole set anew, as
        // merging into the old file would bring the deleted key back.
        store.Save();
        store.DeleteKey("drop");
        store.Save();

        PreferenceStore loaded = PreferenceStore.Open(path);

        Assert.True(loaded.HasKey("keep"));
        Assert.False(loaded.HasKey("drop"));
    }

    [Fact]
    public void Values_reach_the_disk_only_on_save()
    {
        string path = _folder.File("prefs.json");
        PreferenceStore store = PreferenceStore.Open(path);
        store.SetInt("level", 3);

        Assert.False(File.Exists(path));
        // A second store on the same path sees only what is on disk, so it does not know the key
        // yet.
        Assert.False(PreferenceStore.Open(path).HasKey("level"));
    }

    [Fact]
    public void The_static_facade_uses_the_opened_store_and_UseMemory_starts_clean()
    {
        string path = _folder.File("prefs.json");
        Preferences.Open(path);
        Preferences.SetInt("coins", 12);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "Ash");
        Assert.True(Preferences.Save());

        // Swaps in an empty store without touching the file. The save above must be on disk by the
        // time the path is opened again.
        Preferences.UseMemory();
        Assert.False(Preferences.HasKey("coins"));

        Preferences.Open(path);
        Assert.Equal(12, Preferences.GetInt("coins"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("Ash", Preferences.GetString("name"));
        // Current is the store from the latest Open, not the one in memory used in between.
        Assert.Equal(path, Preferences.Current.FilePath);
    }
}
