/*
 * Checks that the main panel's icons, the settings toggles, the live sound manager and the store
 * agree on whether sound and music are on. The nested Switch record gathers what belongs to one of
 * the two, so a theory can run the same steps for sound (false) and music (true). An icon click
 * acts and is stored at once, while a change in the settings panel shows on the icon when the main
 * panel is back. Restarts and a scene load then show which value was kept.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

/// <summary>The main panel's sound and music icons: they switch for real and agree with the settings panel.</summary>
[Collection(WorldCollection.Name)]
public sealed class SwitchIconTests : IDisposable
{
    /// <summary>
    /// Ends the world with the test, so that settings written as the menu goes do not land in the
    /// store of the next one.
    /// </summary>
    public void Dispose() => World.Current?.Shutdown();

    /// <summary>One of the two switches, as the icon, the settings panel and the store know it.</summary>
    private sealed record Switch(string Icon, string Toggle, UiSprite Off, UiSprite On, string PanelKey, string DataKey)
    {
        /// <summary>
        /// Off stands before On in the record, and both have the same type, so swapped arguments
        /// would compile and turn every icon check around.
        /// </summary>
        public static Switch Of(bool music) => music
            ? new(MenuNames.MUSIC_ICON_BUTTON, MenuNames.MUSIC_TOGGLE, UiSprite.MusicOffButton, UiSprite.MusicOnButton, Config.KEY_MUSIC, "musicOn")
            : new(MenuNames.SOUND_ICON_BUTTON, MenuNames.SOUND_TOGGLE, UiSprite.SoundOffButton, UiSprite.SoundOnButton, Config.KEY_SOUND, "soundOn");

        /// <summary>
        /// Music counts as live only when both the manager's flag and the audio source are on;
        /// sound has just the flag. A false for music therefore means that at least one of the two
        /// is off.
        /// </summary>
        public static bool Live(bool music) => music ? MusicPlaying && SoundManager.Instance!.isMusicEnable : SoundManager.Instance!.isSoundEnable;

        public SwitchIconButton Button => SceneObjects.Find(Icon)!.GetComponent<SwitchIconButton>()!;

        public Sprite? Shown => SceneObjects.Find(Icon)!.GetComponent<UiImage>()!.Sprite;

        public bool ToggleOn => SceneObjects.Find(Toggle)!.GetComponent<UiToggle>()!.IsOn;

        /// <summary>
        /// The default of -1 keeps a key that was never written from passing as a stored off, which
        /// is 0.
        /// </summary>
        public (int Panel, int Data) Stored => (Preferences.GetInt(PanelKey, -1), Preferences.GetInt(DataKey, -1));

        /// <summary>
        /// Checks the button's state and its picture. The picture is compared by reference, which
        /// relies on UiSkin.Get giving the same sprite object for the same value.
        /// </summary>
        public void AssertIcon(bool on)
        {
            Assert.Equal(on, Button.isOn);
            Assert.Same(UiSkin.Get(on ? On : Off), Shown);
        }
    }

    private static bool MusicPlaying => SoundManager.Instance!.GetComponent<AudioSource>()!.Enabled;

    private static void OpenSettings(MenuDriver menu)
    {
        menu.Click(MenuNames.SETTINGS_BUTTON);
        menu.Run(1);
    }

    /// <summary>
    /// Escape closes the settings panel; panel 0 is the main one, where the icons are.
    /// </summary>
    private static void BackToMain(MenuDriver menu)
    {
        menu.Key(Key.Escape);
        menu.Run(1);
        Assert.Equal(0, MenuDriver.VisiblePanel());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_switches_off_at_once_stores_it_and_the_settings_panel_shows_it(bool music)
    {
        Switch s = Switch.Of(music);
        MenuDriver menu = MenuDriver.Start();
        s.AssertIcon(on: true);
        Assert.True(Switch.Live(music));

        menu.Click(s.Icon);
        s.AssertIcon(on: false);
        Assert.False(Switch.Live(music));
        Assert.True(Switch.Live(!music)); // the other switch is left alone
        Assert.Equal((0, 0), s.Stored);
        Assert.Equal((1, 1), Switch.Of(!music).Stored);
        // Counted before the settings button is clicked, so the one sound belongs to the icon.
        Assert.Equal(1, MenuDriver.ClickSounds);

        OpenSettings(menu);
        Assert.False(s.ToggleOn);
        Assert.True(Switch.Of(!music).ToggleOn);

        BackToMain(menu);
        menu.Click(s.Icon);
        s.AssertIcon(on: true);
        Assert.True(Switch.Live(music));
        Assert.Equal((1, 1), s.Stored);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_shows_the_stored_switch_on_the_icon(bool music)
    {
        Switch s = Switch.Of(music);
        MenuDriver menu = MenuDriver.Start();
        menu.Click(s.Icon);

        menu.Restart();
        s.AssertIcon(on: false);
        // The untouched switch is checked too, so a restart that turned both off would fail.
        Switch.Of(!music).AssertIcon(on: true);
        Assert.False(Switch.Live(music));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_settings_switch_is_followed_by_the_icon_when_the_main_panel_shows_again(bool music)
    {
        Switch s = Switch.Of(music);
        MenuDriver menu = MenuDriver.Start();
        OpenSettings(menu);
        menu.Click(s.Toggle);
        Assert.False(Switch.Live(music));

        BackToMain(menu);
        s.AssertIcon(on: false);

        // Switching on by the icon and off again by the toggle shows that neither side goes on
        // working from the value it saw earlier.
        menu.Click(s.Icon);
        Assert.True(Switch.Live(music));
        OpenSettings(menu);
        Assert.True(s.ToggleOn);
        menu.Click(s.Toggle);
        BackToMain(menu);
        s.AssertIcon(on: false);

        menu.Restart();
        s.AssertIcon(on: false);
        Assert.False(Switch.Live(music));
        OpenSettings(menu);
        Assert.False(s.ToggleOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_icon_click_after_the_settings_panel_closed_is_what_the_menu_stores_when_it_goes(bool music)
    {
        Switch s = Switch.Of(music);
        MenuDriver menu = MenuDriver.Start();
        OpenSettings(menu);
        // The settings panel has been shown with the switch on and closed without a change. The
        // icon click comes later, so it must win when the menu goes: 0 under both keys, not the 1
        // the panel had shown.
        BackToMain(menu);
        menu.Click(s.Icon);

        menu.World.LoadSceneNow(GameScenes.SHOWCASE);
        Assert.Equal((0, 0), s.Stored);
        menu.Restart();
        s.AssertIcon(on: false);
        Assert.False(Switch.Live(music));
    }

    [Fact]
    public void The_icons_start_from_the_stored_switches()
    {
        // Sound is put off under both of its keys. Music is left unwritten and has to start on.
        MenuDriver.Start(static () =>
        {
            Preferences.SetInt(Config.KEY_SOUND, 0);
            Preferences.SetInt("soundOn", 0);
        });
        Switch.Of(music: false).AssertIcon(on: false);
        Switch.Of(music: true).AssertIcon(on: true);
        Assert.False(SoundManager.Instance!.isSoundEnable);
    }
}
