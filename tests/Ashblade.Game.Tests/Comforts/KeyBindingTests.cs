/*
 * Checks rebinding from end to end: ComfortSettings.TryRebind changes a key and saves it,
 * PlayControls reports the key in force, and the driver presses keys to see what the hero or the
 * button does. Tests that save call LoadAndApply on a temporary folder first, which is where the
 * settings file is then expected. The settings screen is driven by clicks and key presses, and
 * must obey the same refusals as a direct call.
 */
using Ashblade.Engine;
using Ashblade.Game.Tests.Play;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Comforts;

[Collection(WorldCollection.Name)]
public sealed class KeyBindingTests
{
    private static void Press(GameSceneDriver game, Key key) => game.Key(key);

    /// <summary>
    /// Signed distance along X over the key press and 20 more frames: below zero is a dash to the
    /// left, near zero means the key did nothing.
    /// </summary>
    private static float DashAfter(GameSceneDriver game, Key key)
    {
        float before = game.Player.Transform.Position.X;
        Press(game, key);
        game.Run(20);
        return game.Player.Transform.Position.X - before;
    }

    [Fact]
    public void A_rebound_strike_key_is_saved_survives_a_restart_and_drives_the_strike()
    {
        using var dir = new TempDirectory();
        GameFixture.NewWorld();
        ComfortSettings.LoadAndApply(dir.Path);
        // Success returns a value and leaves the refusal null; a refused key does the reverse, as
        // the theory below checks.
        Assert.NotNull(ComfortSettings.TryRebind(InputAction.Left, Key.Q, out string? refusal));
        Assert.Null(refusal);
        Assert.Contains("\"Left\": \"Q\"", File.ReadAllText(dir.File(ComfortSettings.FILE_NAME)), StringComparison.Ordinal);

        // A fresh start reads the file back.
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        // The new scene starts with the default keys, so the Q found after the next load can only
        // have come from the file.
        Assert.Equal(Key.A, PlayControls.KeyFor(InputAction.Left));
        ComfortSettings.LoadAndApply(dir.Path);
        Assert.Equal(Key.Q, PlayControls.KeyFor(InputAction.Left));
        game.Run(30);

        Assert.Equal(0f, DashAfter(game, Key.A), 3);
        Assert.True(DashAfter(game, Key.Q) < -1f, "Q should dash the hero left");
        Assert.Equal(PlayerTags.LEFT, game.Player.GetComponent<DirectionControl>()!.currentDirection);
        // The arrows keep their meaning whatever is bound.
        game.Run(60);
        Assert.True(DashAfter(game, Key.Right) > 1f, "the right arrow should still dash right");
    }

    /// <summary>
    /// The expected text names the action that holds the key, or says that the game keeps it. A is
    /// the default of Left and K that of KunaiRight, while the right arrow is a fixed key of Right
    /// and is refused in the same way. PadA is a fixed key too, of ManaItem, but is reported as
    /// kept by the game.
    /// </summary>
    [Theory]
    [InlineData(InputAction.KunaiLeft, Key.A, "Left")]
    [InlineData(InputAction.Pause, Key.K, "KunaiRight")]
    [InlineData(InputAction.Left, Key.Right, "Right")]
    [InlineData(InputAction.Skill1, Key.Escape, "kept by the game")]
    [InlineData(InputAction.Skill1, Key.Up, "kept by the game")]
    [InlineData(InputAction.Skill1, Key.R, "kept by the game")]
    [InlineData(InputAction.Skill1, Key.PadA, "kept by the game")]
    public void A_key_another_action_uses_or_the_game_keeps_is_refused_and_nothing_changes(InputAction action, Key key, string reason)
    {
        using var dir = new TempDirectory();
        GameFixture.NewWorld();
        ComfortSettings.LoadAndApply(dir.Path);
        Key[] before = InputBindings.Snapshot();
        ComfortSettings settingsBefore = ComfortSettings.Current;

        Assert.Null(ComfortSettings.TryRebind(action, key, out string? refusal));

        Assert.Contains(reason, refusal, StringComparison.Ordinal);
        Assert.Equal(before, InputBindings.Snapshot());
        // The same instance, not just equal values: a refusal must not even replace the current
        // settings.
        Assert.Same(settingsBefore, ComfortSettings.Current);
        Assert.False(File.Exists(dir.File(ComfortSettings.FILE_NAME)), "a refused binding must not be saved");
    }

    [Fact]
    public void The_settings_rows_take_the_next_key_for_an_action_and_show_a_refusal()
    {
        World world = GameFixture.NewWorld();
        world.LoadSceneNow(GameScenes.COMFORT_SETTINGS);
        var game = new GameSceneDriver(world);
        game.Run(2);
        ComfortSettingsRows rows = SceneObjects.Find(ComfortSettingsRows.ROOT_NAME)!.GetComponent<ComfortSettingsRows>()!;

        game.Click("BindKunaiLeftKey");
        Assert.Equal(InputAction.KunaiLeft, rows.WaitingFor);
        // D belongs to Right, so it is refused. The refusal also ends the wait, which is why the
        // button is clicked again before G is tried.
        Press(game, Key.D);
        Assert.Null(rows.WaitingFor);
        Assert.StartsWith("Refused", rows.Note, StringComparison.Ordinal);
        Assert.Equal(Key.J, PlayControls.KeyFor(InputAction.KunaiLeft));

        game.Click("BindKunaiLeftKey");
        Press(game, Key.G);
        Assert.Equal(Key.G, PlayControls.KeyFor(InputAction.KunaiLeft));
        // Bindings is indexed by the numeric value of the action, so the order of the enum is part
        // of the format in memory.
        Assert.Equal(Key.G, ComfortSettings.Current.Bindings[(int)InputAction.KunaiLeft]);
    }

    [Fact]
    public void A_bound_key_presses_its_on_screen_button_and_the_pause_key_pauses_and_resumes()
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet(kunai: 3);
        game.Run(EnemyRig.Frames(2.1f));
        // Read just before the key press, so exactly one kunai must be gone afterwards.
        int kunai = Preferences.GetInt(Config.KEY_KUNAI);
        Press(game, Key.K);
        game.Run(12);
        Assert.Equal(kunai - 1, Preferences.GetInt(Config.KEY_KUNAI));

        Press(game, Key.P);
        Assert.Equal(GameState.Paused, GameSceneDriver.State);
        Assert.Equal(0f, Time.TimeScale);
        // The pad's start button is a fixed key of Pause, so one action pauses from the keyboard
        // and resumes from the pad.
        Press(game, Key.PadStart);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.Equal(1f, Time.TimeScale);
    }
}
