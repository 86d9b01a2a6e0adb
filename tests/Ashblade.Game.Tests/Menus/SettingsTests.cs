/*
 * Drives the menu's settings panel by clicks and keys and compares the toggles, the live sound
 * manager and the stored preferences. Each test starts a menu through MenuDriver, opens the panel
 * with a click and, where it reads a toggle or a layout, usually runs a frame first. A flipped
 * switch reaches the sound manager at once but the store only when the menu goes, so the order of
 * reading the store and leaving the scene matters. Erasing, adding rows and the second page with
 * its key bindings are covered as well.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    /// <summary>The settings are stored when their panel goes: that happens here, not in the next test's fresh store.</summary>
    public void Dispose() => World.Current?.Shutdown();

    /// <summary>
    /// Looks the toggle up anew on each call, so no test holds on to one from before a Restart. A
    /// missing object or component ends the test with an exception.
    /// </summary>
    private static UiToggle Toggle(string name) => SceneObjects.Find(name)!.GetComponent<UiToggle>()!;

    /// <summary>
    /// Reads the Enabled flag of the AudioSource beside the sound manager: the music source is
    /// switched on, which does not say that a clip is being heard.
    /// </summary>
    private static bool MusicPlaying => SoundManager.Instance!.GetComponent<AudioSource>()!.Enabled;

    [Fact]
    public void A_first_visit_shows_sound_and_music_on_and_random_mode_off()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Run(1);
        Assert.True(Toggle(MenuNames.SOUND_TOGGLE).IsOn);
        Assert.True(Toggle(MenuNames.MUSIC_TOGGLE).IsOn);
        Assert.False(Toggle(MenuNames.RANDOM_MODE_TOGGLE).IsOn);
        Assert.Equal((1, 1, 0), (Preferences.GetInt(Config.KEY_SOUND), Preferences.GetInt(Config.KEY_MUSIC), Preferences.GetInt(Config.KEY_RANDOM)));
    }

    [Fact]
    public void The_switches_reach_the_sound_manager_at_once_and_are_stored_when_the_menu_goes()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Run(1);
        // Music has to be on first, or finding it off after the click would prove nothing.
        Assert.True(MusicPlaying);

        menu.Click(MenuNames.SOUND_TOGGLE);
        menu.Click(MenuNames.MUSIC_TOGGLE);
        menu.Click(MenuNames.RANDOM_MODE_TOGGLE);
        SoundManager sound = SoundManager.Instance!;
        Assert.False(sound.isSoundEnable);
        Assert.False(sound.isMusicEnable);
        Assert.False(MusicPlaying);
        Assert.Equal(1, Preferences.GetInt(Config.KEY_SOUND)); // not stored yet

        // Leaving the scene makes the menu store its switches. Each was clicked once, so the first
        // visit's 1, 1, 0 is expected the other way round.
        menu.World.LoadSceneNow(GameScenes.SHOWCASE);
        Assert.Equal((0, 0, 1), (Preferences.GetInt(Config.KEY_SOUND), Preferences.GetInt(Config.KEY_MUSIC), Preferences.GetInt(Config.KEY_RANDOM)));

        // The sound manager is checked before the settings panel is opened again, because the
        // stored switches must count from the start of the menu.
        menu.Restart();
        Assert.False(SoundManager.Instance!.isSoundEnable);
        Assert.False(MusicPlaying);
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Run(1);
        Assert.False(Toggle(MenuNames.SOUND_TOGGLE).IsOn);
        Assert.False(Toggle(MenuNames.MUSIC_TOGGLE).IsOn);
        Assert.True(Toggle(MenuNames.RANDOM_MODE_TOGGLE).IsOn);
    }

    [Fact]
    public void Showing_the_stored_values_is_not_a_change()
    {
        MenuDriver menu = MenuDriver.Start(static () => Preferences.SetInt(Config.KEY_SOUND, 0));
        Assert.False(SoundManager.Instance!.isSoundEnable);
        SoundManager.Instance.isSoundEnable = true; // a change handler would put it back to off
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Run(1);
        // The toggle follows the store and not the live flag, so the two differ here on purpose.
        Assert.False(Toggle(MenuNames.SOUND_TOGGLE).IsOn);
        Assert.True(SoundManager.Instance.isSoundEnable);
    }

    [Fact]
    public void A_confirmed_erase_forgets_every_stored_value_and_puts_a_first_starts_back_at_once()
    {
        MenuDriver menu = MenuDriver.Start();
        MenuDriver.Data.SetCoin(77);
        MenuDriver.Data.Unlock(2);
        // No settings switch uses this key, so its loss shows that the erase reaches beyond the
        // panel's own values.
        Preferences.SetInt("highScore", 40);
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Click(MenuNames.RANDOM_MODE_TOGGLE);
        menu.Click(MenuNames.ERASE_DATA_BUTTON);
        Assert.Equal(77, MenuDriver.Coins); // only asked so far
        menu.Click(MenuNames.ERASE_YES_BUTTON);

        Assert.False(Preferences.HasKey("highScore"));
        // A first start has 3000 coins with 0 and 1 unlocked. The 77 coins and the unlocked 2 from
        // above must both be gone.
        Assert.Equal(3000, MenuDriver.Coins);
        Assert.True(MenuDriver.Data.IsUnlocked(0));
        Assert.True(MenuDriver.Data.IsUnlocked(1));
        Assert.False(MenuDriver.Data.IsUnlocked(2));
        Assert.False(Toggle(MenuNames.RANDOM_MODE_TOGGLE).IsOn);
        Assert.False(MenuDriver.Question(MenuNames.ERASE_CONFIRMATION).ActiveSelf);
        Assert.Equal(MenuDriver.Menu.settingPanelIndex, MenuDriver.VisiblePanel());

        // The restart shows that the first values were really stored, and that the random mode
        // switched on before the erase was not written back when the menu went.
        menu.Restart();
        Assert.Equal(3000, MenuDriver.Coins);
        Assert.False(MenuDriver.Data.IsUnlocked(2));
        Assert.Equal(0, Preferences.GetInt(Config.KEY_RANDOM));
    }

    [Fact]
    public void Rows_added_to_the_content_area_take_the_next_line()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.SETTINGS_BUTTON);
        Transform content = SceneObjects.Find(MenuNames.SETTINGS_CONTENT)!.Transform;
        // Counted before the new row exists, so rows - 1 stays the index of the former last row:
        // with 4 rows that is index 3, and the new one gets 4.
        int rows = content.ChildCount;
        Transform slot = SettingsPanelView.AddRow(content, "Volume");
        menu.Run(1);
        Rect last = UiRect.Of(content.GetChild(rows - 1).GameObject).ScreenRect;
        // AddRow hands back a slot inside the row, so the row itself is the slot's parent.
        Rect added = UiRect.Of(slot.Parent!.GameObject).ScreenRect;
        // Y grows upwards: the new row's top edge must meet the old last row's bottom edge, to
        // three decimals.
        Assert.Equal(last.YMin, added.YMax, 3);
        Assert.Equal(rows + 1, content.ChildCount);
    }

    [Fact]
    public void The_second_page_holds_the_key_rows_escape_answers_a_waiting_key_and_the_page_closes_with_the_panel()
    {
        const int main = 0, settingsPanel = 3;
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Click(MenuNames.MORE_SETTINGS_BUTTON);
        Assert.True(SceneObjects.Find(MenuNames.MORE_SETTINGS_PANEL)!.ActiveSelf);

        menu.Click("BindLeftKey");
        Assert.Equal(InputAction.Left, ComfortSettingsOverlay.instance!.rows!.WaitingFor);
        // One Escape does one thing. The first only ends the wait for a key, leaving the settings
        // panel open and Left bound to A; the second closes the panel.
        menu.Key(Key.Escape);
        menu.Run(1);
        Assert.Null(ComfortSettingsOverlay.instance.rows.WaitingFor);
        Assert.Equal(settingsPanel, MenuDriver.VisiblePanel());
        Assert.Equal(Key.A, PlayControls.KeyFor(InputAction.Left));

        menu.Key(Key.Escape);
        Assert.Equal(main, MenuDriver.VisiblePanel());
        menu.Click(MenuNames.SETTINGS_BUTTON);
        // The second page does not come back with the settings panel: it has to be opened by its
        // button again.
        Assert.Null(SceneObjects.Find(MenuNames.MORE_SETTINGS_PANEL));
        Assert.True(menu.CanClick(MenuNames.MORE_SETTINGS_BUTTON));
    }
}
