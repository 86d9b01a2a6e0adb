/*
 * Checks how ComfortSettingsStore turns a file into ComfortSettings and back, and what applying
 * the result does to the world. Unreadable input must give the shared defaults, while a single bad
 * value is repaired in its field and its neighbours are kept. The later tests go through
 * ComfortSettings itself: load from a folder, apply, save, read again. Log lines are counted with
 * a LogCapture opened after the world is made, so that lines from the setup stay out of the count.
 */
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Comforts;

[Collection(WorldCollection.Name)]
public sealed class SettingsFileTests
{
    private static (ComfortSettings Settings, List<LogEntry> Log) Parse(string json)
    {
        GameFixture.NewWorld();
        using var capture = new LogCapture();
        ComfortSettings settings = ComfortSettingsStore.Parse(Encoding.UTF8.GetBytes(json), "test");
        // The entries are copied into a new list because the capture is disposed when this method
        // returns.
        return (settings, [.. capture.Entries]);
    }

    /// <summary>
    /// Covers text that breaks off as well as an array and a bare string, which are valid JSON but
    /// not an object with fields.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"musicVolume\": ")]
    [InlineData("[1, 2]")]
    [InlineData("\"settings\"")]
    public void A_file_that_is_not_a_settings_object_gives_the_defaults_with_one_log_line(string json)
    {
        (ComfortSettings settings, List<LogEntry> log) = Parse(json);
        // Compared by reference: the store hands out the shared Defaults instance, not a copy with
        // equal values.
        Assert.Same(ComfortSettings.Defaults, settings);
        Assert.Single(log);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_with_one_log_line()
    {
        using var dir = new TempDirectory();
        GameFixture.NewWorld();
        using var capture = new LogCapture();
        Assert.Same(ComfortSettings.Defaults, ComfortSettingsStore.Load(dir.File(ComfortSettings.FILE_NAME)));
        Assert.Single(capture.Entries);
    }

    /// <summary>
    /// Numbers out of range go to the nearest limit, so a volume of 7 becomes 1 and -3 becomes 0. A
    /// value of the wrong type gives 1 for the music volume and 0 for the window size. The frame
    /// cap has a special case: 5 is raised to the minimum, but -1 means off.
    /// </summary>
    [Theory]
    [InlineData("{\"musicVolume\": 7}", nameof(ComfortSettings.MusicVolume), 1f)]
    [InlineData("{\"musicVolume\": -3}", nameof(ComfortSettings.MusicVolume), 0f)]
    [InlineData("{\"musicVolume\": \"loud\"}", nameof(ComfortSettings.MusicVolume), 1f)]
    [InlineData("{\"effectsVolume\": 1e300}", nameof(ComfortSettings.EffectsVolume), 1f)]
    [InlineData("{\"uiScale\": 40}", nameof(ComfortSettings.UiScale), ComfortSettings.MAX_UI_SCALE)]
    [InlineData("{\"uiScale\": 0.1}", nameof(ComfortSettings.UiScale), ComfortSettings.MIN_UI_SCALE)]
    [InlineData("{\"windowSize\": 99999999999}", nameof(ComfortSettings.WindowSize), 3f)]
    [InlineData("{\"windowSize\": true}", nameof(ComfortSettings.WindowSize), 0f)]
    [InlineData("{\"frameCap\": 100000}", nameof(ComfortSettings.FrameCap), ComfortSettings.MAX_FRAME_CAP)]
    [InlineData("{\"frameCap\": 5}", nameof(ComfortSettings.FrameCap), ComfortSettings.MIN_FRAME_CAP)]
    [InlineData("{\"frameCap\": -1}", nameof(ComfortSettings.FrameCap), ComfortSettings.FRAME_CAP_OFF)]
    public void A_wrong_or_huge_value_is_fixed_in_its_own_field_and_the_rest_is_kept(string json, string field, float expected)
    {
        // Reopens the object to add two good fields: {"musicVolume": 7} becomes {"musicVolume": 7,
        // "vsync": false, "reducedFlashing": true}.
        string withOthers = json.TrimEnd('}') + ", \"vsync\": false, \"reducedFlashing\": true}";
        (ComfortSettings settings, List<LogEntry> log) = Parse(withOthers);

        // The fields differ in type, so each is converted to a float for one comparison to serve
        // every case.
        float actual = Convert.ToSingle(typeof(ComfortSettings).GetProperty(field)!.GetValue(settings), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, actual);
        Assert.False(settings.VSync);
        Assert.True(settings.ReducedFlashing);
        // Exactly one line also shows that the two good fields caused no complaint.
        Assert.Single(log);
    }

    /// <summary>
    /// Left keeps A when the file gives it a reserved key, a number, or K, which KunaiRight holds.
    /// An unknown action such as Dance is passed over without spoiling the valid Q beside it.
    /// </summary>
    [Theory]
    [InlineData("{\"bindings\": {\"Left\": \"Escape\"}}", InputAction.Left, Key.A)]
    [InlineData("{\"bindings\": {\"Left\": 12}}", InputAction.Left, Key.A)]
    [InlineData("{\"bindings\": {\"Left\": \"K\"}}", InputAction.Left, Key.A)]
    [InlineData("{\"bindings\": {\"Left\": \"Q\", \"Dance\": \"W\"}}", InputAction.Left, Key.Q)]
    [InlineData("{\"bindings\": {\"Skill3\": \"G\"}}", InputAction.Skill3, Key.G)]
    public void Bindings_from_a_file_keep_one_key_per_action_and_no_reserved_key(string json, InputAction action, Key expected)
    {
        (ComfortSettings settings, _) = Parse(json);
        Assert.Equal(expected, settings.Bindings[(int)action]);
        // The table accepts the whole set, which it could not do if the repair had left a key used
        // twice or a reserved one.
        Assert.True(InputBindings.TrySetAll([.. settings.Bindings], out _));
    }

    /// <summary>A settings file exactly as earlier builds of the game wrote it, with three keys rebound.</summary>
    private const string EarlierFile =
        "{\n  \"display\": \"Windowed\",\n  \"windowSize\": 0,\n  \"vsync\": true,\n  \"frameCap\": 0,\n"
        + "  \"musicVolume\": 1,\n  \"effectsVolume\": 1,\n  \"uiScale\": 1,\n  \"reducedFlashing\": false,\n  \"screenShake\": true,\n"
        + "  \"bindings\": {\n    \"Left\": \"Q\",\n    \"Right\": \"D\",\n    \"Pause\": \"P\",\n    \"KunaiLeft\": \"J\",\n"
        + "    \"KunaiRight\": \"L\",\n    \"HealthItem\": \"H\",\n    \"ManaItem\": \"M\",\n    \"Skill1\": \"U\",\n"
        + "    \"Skill2\": \"I\",\n    \"Skill3\": \"G\"\n  }\n}";

    [Fact]
    public void A_settings_file_of_an_earlier_build_binds_the_same_keys_and_is_written_back_byte_for_byte()
    {
        using var dir = new TempDirectory();
        GameFixture.NewWorld();
        File.WriteAllText(dir.File(ComfortSettings.FILE_NAME), EarlierFile);
        using var capture = new LogCapture();

        ComfortSettings.LoadAndApply(dir.Path);

        // Only warnings and worse are ruled out; a plain information line about loading is
        // allowed.
        Assert.DoesNotContain(capture.Entries, e => e.Level >= LogLevel.Warning);
        // The fourth skill came after the file: its default L is the file's right kunai, so it takes the first free letter.
        Key[] expected = [Key.Q, Key.D, Key.P, Key.J, Key.L, Key.H, Key.M, Key.U, Key.I, Key.G, Key.A];
        Assert.Equal(expected, InputBindings.Snapshot());
        Assert.Equal(Key.L, PlayControls.KeyFor(InputAction.KunaiRight));
        // Writing adds the action that the file lacked, so the expected text is the old file with
        // a Skill4 line after Skill3 and the comma that this needs.
        string written = EarlierFile.Replace("\"Skill3\": \"G\"\n", "\"Skill3\": \"G\",\n    \"Skill4\": \"A\"\n", StringComparison.Ordinal);
        // Line ends are brought to \n before comparing, so the result does not depend on the
        // platform.
        Assert.Equal(written, Encoding.UTF8.GetString(ComfortSettingsStore.Write(ComfortSettings.Current)).Replace("\r\n", "\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Saved_settings_read_back_the_same_and_apply_to_the_world_at_once()
    {
        using var dir = new TempDirectory();
        World world = GameFixture.NewWorld();
        ComfortSettings.LoadAndApply(dir.Path);
        ComfortSettings changed = ComfortSettings.Current with
        {
            Display = WindowMode.Borderless,
            WindowSize = 2,
            VSync = false,
            FrameCap = 144,
            MusicVolume = 0.3f,
            EffectsVolume = 0.6f,
            UiScale = 1.25f,
            ReducedFlashing = true,
            ScreenShake = false,
        };
        ComfortSettings? applied = null;
        // Subscribed after the first load, so the value seen can only come from the Apply call
        // below.
        ComfortSettings.Applied += s => applied = s;

        // Apply also saves unless told not to; the Load further down reads the file that this call
        // wrote.
        ComfortSettings.Apply(changed);

        Assert.Same(changed, applied);
        Assert.Equal(0.3f, world.Audio.MusicVolume);
        Assert.Equal(0.6f, world.Audio.EffectsVolume);
        Assert.Equal(1.25f, world.Ui.Scale);
        ComfortSettings read = ComfortSettingsStore.Load(dir.File(ComfortSettings.FILE_NAME));
        // A record compares a list member by that member's own equality, which for separate lists
        // need not look at the keys. The bindings are therefore made identical here and compared
        // key by key on the next line.
        Assert.Equal(changed with { Bindings = read.Bindings }, read);
        Assert.Equal(changed.Bindings, read.Bindings);
    }

    [Fact]
    public void Reduced_flashing_leaves_the_flash_off_and_every_strike_flash_is_gone_before_a_follow_up_strike_lands()
    {
        World world = GameFixture.NewWorld();
        SpecialEffectsHelper helper = Ashblade.Game.Content.Props.EffectTemplates.CreateSpecialEffectsHelper();
        var enemy = new GameObject("enemy");
        // The strike time of Attack1 is the limit: a flash that lives longer would still be on
        // screen when the next strike lands.
        float quickestStrike = Ashblade.Game.Content.Cast.CastAnimations.StrikeTime("Attack1");
        foreach (GameObject template in new[] { helper.hitEffect1!, helper.enemyGetHitEffect2!, helper.hitEffect3!, helper.kunaiHitEffet! })
        {
            ParticleSystem flash = template.Transform.Find(SpecialEffectsHelper.FLASH_CHILD)!.GameObject.GetComponent<ParticleSystem>()!;
            Assert.True(flash.StartLifetime <= quickestStrike, $"{template.Name}'s flash outlasts a follow-up strike");
        }

        // The setting is applied before the effect is made, and without saving, as this test has
        // no folder of its own.
        ComfortSettings.Apply(ComfortSettings.Current with { ReducedFlashing = true }, save: false);
        GameObject calm = helper.instantiate(helper.hitEffect1, enemy.Transform.Position, enemy.Transform.Rotation)!;
        world.Step(GameFixture.Frame);
        Assert.False(calm.Transform.Find(SpecialEffectsHelper.FLASH_CHILD)!.GameObject.ActiveSelf);
        // The effect's own particles must still appear, so only the flash child is switched off
        // and not the whole effect.
        Assert.NotEmpty(calm.GetComponent<ParticleSystem>()!.Particles.ToArray());
    }
}
