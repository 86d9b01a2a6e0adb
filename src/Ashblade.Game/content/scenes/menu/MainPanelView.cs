/*
 * Builds the menu's first panel: the title, coin counter, sound and music switches, and the
 * buttons that lead elsewhere. Build connects each button to the MenuController it is given,
 * either opening a panel by its index or calling an action directly. SwitchIcon makes the two
 * corner icons, whose SwitchIconButton component changes state on a click. The tutorial hint and
 * the daily reward button are handed back so that the caller can control them after the build.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The main panel: the title over the stage and the way to every other panel.</summary>
internal static class MainPanelView
{
    /// <summary>
    /// Used both for the icon's size and for the second icon's position, so changing it moves the
    /// music icon too.
    /// </summary>
    private const float IconSize = 84f;
    private const float IconGap = 14f;

    /// <summary>The corner gap of the sound and music icons, matching the coin counter's in the other corner.</summary>
    private const float IconMargin = 36f;

    /// <summary>
    /// The menu must not be null, since its methods are bound to buttons here. Its panel indexes
    /// are read inside the lambdas at click time, so they may be assigned after this call.
    /// </summary>
    public static GameObject Build(Transform canvas, MenuController menu, out GameObject tutorialHint, out GameObject dailyRewardButton)
    {
        var panel = new GameObject(MenuNames.MAIN_PANEL);
        panel.Transform.SetParent(canvas, worldPositionStays: false);
        UiRect.Of(panel).SetStretch();
        // The fit covers the whole panel, not a framed box, because this panel's widgets are
        // placed against the screen's edges and centre.
        panel.AddComponent<ScreenFit>().kind = ScreenFitKind.WholeScreen;
        Transform p = panel.Transform;

        StandOut(MenuUi.Caption(p, "Title", "ASHBLADE", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(900f, 130f), 104f));
        MenuUi.CoinCounter(p, UiAnchor.TopRight, new Vector2(-40f, -36f));
        SwitchIcon<SoundButton>(p, MenuNames.SOUND_ICON_BUTTON, new Vector2(IconMargin, -IconMargin), UiSprite.SoundOffButton, UiSprite.SoundOnButton);
        // The x position is 36 + 84 + 14 = 134, which places this icon one gap to the right of the
        // sound icon.
        SwitchIcon<MusicButton>(p, MenuNames.MUSIC_ICON_BUTTON, new Vector2(IconMargin + IconSize + IconGap, -IconMargin),
            UiSprite.MusicOffButton, UiSprite.MusicOnButton);

        Button(p, MenuNames.PLAY_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Center, new Vector2(0f, 120f),
            () => menu.ShowPanel(menu.characterPanelIndex), "Play", new Vector2(380f, 110f));

        Vector2 size = MenuUi.WideButton;
        Button(p, MenuNames.SHOP_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(-330f, -10f),
            () => menu.ShowPanel(menu.shopPanelIndex), "Shop", size);
        // The button's object, not the button, goes to the caller, which can then show, hide or
        // decorate it as a whole.
        dailyRewardButton = Button(p, MenuNames.DAILY_REWARD_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(0f, -10f),
            () => menu.ShowPanel(menu.dailyRewardPanelIndex), "Daily reward", size).GameObject;
        Button(p, MenuNames.FREE_COIN_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(330f, -10f),
            () => menu.ShowPanel(menu.freeCoinPanelIndex), "Free coins", size);
        Button(p, MenuNames.SETTINGS_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(-330f, -110f),
            () => menu.ShowPanel(menu.settingPanelIndex), "Settings", size);
        // Tutorial and Duel call the controller directly instead of opening a panel, so no panel
        // index is involved.
        Button(p, MenuNames.TUTORIAL_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(0f, -110f),
            menu.PlayTutorial, "Tutorial", size);
        Button(p, MenuNames.DUEL_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(330f, -110f),
            menu.PlayDuel, "Duel", size);

        // The bottom row stands clear of the banner strip along the bottom edge.
        Vector2 small = MenuUi.SmallButton;
        Button(p, MenuNames.RATE_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(-230f, 95f), menu.Rate, "Rate", small);
        Button(p, MenuNames.LIKE_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(0f, 95f), menu.Like, "Like", small);
        // Quit only opens the exit panel; it does not close the game from here.
        Button(p, MenuNames.QUIT_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(230f, 95f),
            () => menu.ShowPanel(menu.exitPanelIndex), "Quit", small);

        // Sits just under the Tutorial button, which shares its x of 0. It is built active, so
        // hiding it is up to whoever receives it.
        tutorialHint = StandOut(MenuUi.Caption(p, MenuNames.TUTORIAL_HINT, "New here? Try the tutorial!", UiAnchor.Center,
            new Vector2(0f, -170f), new Vector2(460f, 40f), 26f)).GameObject;
        return panel;
    }

    /// <summary>A top-left icon button that shows <paramref name="off"/> or <paramref name="on"/> and flips on a click.</summary>
    private static void SwitchIcon<T>(Transform panel, string name, Vector2 at, UiSprite off, UiSprite on) where T : SwitchIconButton, new()
    {
        // The button starts with the "on" picture and no caption. It is made without a listener
        // because the component that handles the click can only be added once the button's object
        // exists.
        UiButton button = MenuUi.Unwired(panel, name, on, UiAnchor.TopLeft, at, null, new Vector2(IconSize, IconSize));
        T icon = button.GameObject.AddComponent<T>();
        // The order matters: index 0 is the off picture and index 1 the on picture.
        icon.states = [UiSkin.Get(off), UiSkin.Get(on)];
        button.OnClick.AddListener(icon.Switch);
    }
}
