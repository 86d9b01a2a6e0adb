/*
 * Builds two small menu panels with MenuUi.Panel, which hands back the framed box to fill and,
 * through its out argument, the hidden full-screen panel around it. Both methods return that outer
 * panel, because it is what the menu controller's panel list switches.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The two small panels: come back tomorrow, and the exit confirmation.</summary>
internal static class NoticePanels
{
    public static GameObject Comeback(Transform canvas)
    {
        GameObject box = MenuUi.Panel(canvas, MenuNames.COMEBACK_PANEL, "See you tomorrow!", out GameObject panel);
        MenuUi.Back(box);
        MenuUi.Caption(box.Transform, "Message", "Come back tomorrow for the next day's reward.", UiAnchor.Center, Vector2.Zero, new Vector2(1000f, 120f), 40f);
        return panel;
    }

    public static GameObject Exit(Transform canvas, MenuController menu)
    {
        GameObject box = MenuUi.Panel(canvas, MenuNames.EXIT_PANEL, "Leave the game?", out GameObject panel);
        MenuUi.Back(box);
        Transform b = box.Transform;
        Button(b, MenuNames.EXIT_YES_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Center, new Vector2(-180f, -40f), menu.Quit, "Yes", MenuUi.WideButton);
        // Reads the main panel's index when pressed, not while building, so "No" follows the value
        // the menu holds at that moment.
        Button(b, MenuNames.EXIT_NO_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, new Vector2(180f, -40f),
            () => menu.ShowPanel(menu.mainPanelIndex), "No", MenuUi.WideButton);
        return panel;
    }
}
