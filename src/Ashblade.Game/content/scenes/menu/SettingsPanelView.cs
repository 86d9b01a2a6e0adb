using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>
/// The settings panel: a content area of labelled rows, one under the other. Further rows (display, volumes,
/// keys) go in with <see cref="AddRow"/>, each taking the next free line.
/// </summary>
public static class SettingsPanelView
{
    public const float ROW_HEIGHT = 70f;

    /// <summary>The content area's width; a row's label takes the left part and its control the right.</summary>
    public const float CONTENT_WIDTH = 900f;

    private const float CONTENT_TOP = -110f;
    private const float CONTENT_BOTTOM = 40f;

    public const string EraseQuestion = "Coins, characters, items and settings\ngo back to a first start.";

    public static GameObject Build(Transform canvas)
    {
        GameObject box = MenuUi.Panel(canvas, MenuNames.SETTINGS_PANEL, "Settings", out GameObject panel);
        MenuUi.Back(box);
        GameObject content = Node(box.Transform, MenuNames.SETTINGS_CONTENT, UiAnchor.Top, new Vector2(0f, CONTENT_TOP),
            new Vector2(CONTENT_WIDTH, MenuUi.BoxSize.Y + CONTENT_TOP - CONTENT_BOTTOM));

        SettingController settings = panel.AddComponent<SettingController>();
        settings.toggleSound = Toggle(AddRow(content.Transform, "Sound"), MenuNames.SOUND_TOGGLE);
        settings.toggleMusic = Toggle(AddRow(content.Transform, "Music"), MenuNames.MUSIC_TOGGLE);
        settings.toggleRandomMode = Toggle(AddRow(content.Transform, "Random mode"), MenuNames.RANDOM_MODE_TOGGLE);

        Transform erase = AddRow(content.Transform, "Erase all progress");
        UiButton eraseButton = MenuUi.Unwired(erase, MenuNames.ERASE_DATA_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Center, Vector2.Zero,
            "Erase", new Vector2(200f, 60f));
        LeaderBoardButton eraser = eraseButton.GameObject.AddComponent<LeaderBoardButton>();
        ConfirmationPanel askErase = ConfirmationPanelView.Build(panel.Transform, MenuNames.ERASE_CONFIRMATION, "Erase all progress?",
            MenuNames.ERASE_YES_BUTTON, MenuNames.ERASE_NO_BUTTON, out _);
        eraseButton.OnClick.AddListener(() => askErase.Ask(EraseQuestion, eraser.Click));

        ComfortSettingsOverlay more = panel.AddComponent<ComfortSettingsOverlay>();
        MoreSettings(panel, more);
        Button(AddRow(content.Transform, "Display, sound and keys"), MenuNames.MORE_SETTINGS_BUTTON, UiSprite.ButtonSecondary,
            UiAnchor.Center, Vector2.Zero, more.Open, "More", new Vector2(200f, 60f));
        return panel;
    }

    /// <summary>The second page over the whole panel: the window, volume, scale, effects and key rows.</summary>
    private static void MoreSettings(GameObject panel, ComfortSettingsOverlay more)
    {
        GameObject page = Node(panel.Transform, MenuNames.MORE_SETTINGS_PANEL, UiAnchor.Center, Vector2.Zero,
            new Vector2(Input.DesignWidth, Input.DesignHeight), active: false);
        UiRect.Of(page).SetStretch();
        page.AddComponent<ScreenFit>().kind = ScreenFitKind.WholeScreen;
        Image(page, UiSkin.Get(UiSprite.Panel)).Color = new Color(0.55f, 0.5f, 0.6f);
        // Low enough to clear the close button above it, high enough to clear the banner strip below.
        Text(Node(page.Transform, "Title", UiAnchor.Top, new Vector2(0f, -18f), new Vector2(640f, 60f)), "Display, sound and keys", 42f);
        GameObject rows = Node(page.Transform, "Rows", UiAnchor.Center, new Vector2(0f, -60f), new Vector2(1220f, 640f));
        more.rows = ComfortSettingsRows.Build(UiRect.Of(rows));
        Button(page.Transform, MenuNames.MORE_SETTINGS_CLOSE_BUTTON, UiSprite.BackButton, UiAnchor.TopLeft, new Vector2(28f, -24f),
            more.Close, null, SizeOf(UiSprite.BackButton));
        more.overlay = page;
    }

    /// <summary>Adds a labelled row under the last one; returns the slot on its right where the row's control goes.</summary>
    public static Transform AddRow(Transform content, string label)
    {
        int index = content.ChildCount;
        GameObject row = Node(content, "Row" + label.Replace(" ", "", StringComparison.Ordinal), UiAnchor.Top,
            new Vector2(0f, -index * ROW_HEIGHT), new Vector2(CONTENT_WIDTH, ROW_HEIGHT));
        Text(Node(row.Transform, "Label", UiAnchor.Left, new Vector2(20f, 0f), new Vector2(CONTENT_WIDTH * 0.55f, ROW_HEIGHT)),
            label, 34f, UiTextAlignment.MiddleLeft);
        return Node(row.Transform, "Control", UiAnchor.Right, new Vector2(-20f, 0f), new Vector2(CONTENT_WIDTH * 0.4f, ROW_HEIGHT)).Transform;
    }

    /// <summary>An on/off switch: a box with a check mark shown while on.</summary>
    private static GameObject Toggle(Transform slot, string name)
    {
        GameObject go = Node(slot, name, UiAnchor.Center, Vector2.Zero, new Vector2(80f, 60f));
        Image(go, UiSkin.Get(UiSprite.ButtonSecondary));
        UiToggle toggle = go.AddComponent<UiToggle>();
        GameObject mark = Node(go.Transform, "CheckMark", UiAnchor.Center, Vector2.Zero, new Vector2(48f, 48f));
        Image(mark, UiSkin.Get(UiSprite.CheckMark), raycast: false);
        toggle.Graphic = mark;
        return go;
    }
}
