/*
 * Builds the character selection panel under a canvas: a grid with one cell per portrait, a
 * preview column on the right and a purchase question on top. Build adds the CharacterSelectPanel
 * component first, then stores in its fields the widgets that component works with, so this class
 * keeps no state of its own. Icon makes one cell and links its CharIcon to the portrait, price and
 * lock it has to change. Array index, character id and grid position all follow the same order, so
 * none of them can be reordered alone.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The character grid with locks and prices, the large preview of the selection and the play button.</summary>
internal static class CharacterPanelView
{
    private const int COLUMNS = 7;
    private const float CELL = 92f;
    private const float CELL_GAP = 6f;

    public static GameObject Build(Transform canvas)
    {
        GameObject box = MenuUi.Panel(canvas, MenuNames.CHARACTER_PANEL, "Choose your ninja", out GameObject panel);
        MenuUi.Back(box);
        Transform b = box.Transform;
        MenuUi.CoinCounter(b, UiAnchor.TopRight, new Vector2(-40f, -28f));

        Sprite[] portraits = MenuPortraits.ById;
        CharacterSelectPanel select = panel.AddComponent<CharacterSelectPanel>();
        select.characterSprites = portraits;
        select.previewSprites = MenuPortraits.FiguresById;
        // The portraits are indexed by id from 0, so the highest valid id is one less than their
        // number.
        select.maxId = portraits.Length - 1;
        // The width is 7 * 98 - 6 = 680, with no gap after the last column; the height is 5 * 98 =
        // 490 and keeps its last gap. Five rows hold 35 cells, so id 35 would land in a sixth row,
        // below this area.
        GameObject grid = Node(b, "Grid", UiAnchor.TopLeft, new Vector2(40f, -126f), new Vector2((COLUMNS * (CELL + CELL_GAP)) - CELL_GAP, 5 * (CELL + CELL_GAP)));
        var icons = new CharIcon[portraits.Length];
        for (int id = 0; id < icons.Length; id++)
        {
            icons[id] = Icon(grid.Transform, id);
        }
        select.character = icons;

        // The preview column: the name over the portrait, the kit under it, the play button at the foot.
        select.previewName = Caption(b, MenuNames.PREVIEW_NAME, "", UiAnchor.TopRight, new Vector2(-60f, -104f), new Vector2(360f, 48f), 38f);
        GameObject preview = Node(b, MenuNames.PREVIEW, UiAnchor.TopRight, new Vector2(-100f, -152f), new Vector2(280f, 230f));
        select.currentCharacter = Image(preview, MenuPortraits.FiguresById[0], raycast: false);
        select.currentCharacter.PreserveAspect = true;
        select.previewKit = KitLinesView.Build(b, MenuNames.PREVIEW_KIT, UiAnchor.TopRight, new Vector2(-50f, -388f), 390f, 36f, 20f);
        Button(b, MenuNames.SELECT_PLAY_BUTTON, UiSprite.ButtonPrimary, UiAnchor.BottomRight, new Vector2(-80f, 28f), select.Play, "Play", new Vector2(280f, 76f));

        // The question is parented to the panel rather than the box, so its dimmed cover stretches
        // over the whole panel. The box it hands back is needed to place the kit rows inside the
        // question.
        select.buyConfirmation = ConfirmationPanelView.Build(panel.Transform, MenuNames.BUY_CONFIRMATION, "Buy this ninja?",
            MenuNames.BUY_YES_BUTTON, MenuNames.BUY_NO_BUTTON, out GameObject buyBox);
        select.buyKit = KitLinesView.Build(buyBox.Transform, "BuyKit", UiAnchor.Top, new Vector2(0f, -164f), 560f, 38f, 24f);
        return panel;
    }

    private static UiText Caption(Transform parent, string name, string text, UiAnchor anchor, Vector2 at, Vector2 size, float fontSize) =>
        MenuUi.Caption(parent, name, text, anchor, at, size, fontSize);

    /// <summary>A grid cell: its tinted frame, the portrait, and the lock with the price over it.</summary>
    private static CharIcon Icon(Transform grid, int id)
    {
        // Cells fill row by row. Id 9 gives column 2 and row 1, placed at (196, -98): y is
        // negative because rows go down from the top-left anchor.
        int column = id % COLUMNS;
        int row = id / COLUMNS;
        GameObject cell = Node(grid, MenuNames.CharacterIcon(id), UiAnchor.TopLeft,
            new Vector2(column * (CELL + CELL_GAP), -row * (CELL + CELL_GAP)), new Vector2(CELL, CELL));
        Image(cell, UiSkin.Get(UiSprite.ButtonSecondary));
        CharIcon icon = cell.AddComponent<CharIcon>();
        icon.charId = id;
        // The click is taken by the cell itself, whose frame image keeps its raycast on; the
        // portrait, shade and lock icon turn theirs off so that they don't catch it.
        cell.AddComponent<UiButton>().OnClick.AddListener(icon.Click);

        GameObject portrait = Node(cell.Transform, "Portrait", UiAnchor.Center, Vector2.Zero, new Vector2(CELL - 10f, CELL - 10f));
        // The frame sprite is only a starting picture. The portraits are handed to the panel
        // component through characterSprites, not to the cell here.
        icon.charIcon = Image(portrait, UiSkin.Get(UiSprite.Panel), raycast: false);
        icon.charIcon.PreserveAspect = true;

        GameObject lockCover = Node(cell.Transform, "Lock", UiAnchor.Center, Vector2.Zero, new Vector2(CELL, CELL));
        UiImage shade = lockCover.AddComponent<UiImage>();
        shade.Color = new Color(0f, 0f, 0f, 0.5f);
        shade.RaycastTarget = false;
        Image(Node(lockCover.Transform, "LockIcon", UiAnchor.Top, new Vector2(0f, -8f), new Vector2(44f, 44f)), UiSkin.Get(UiSprite.LockIcon), raycast: false);
        icon.priceTxt = MenuUi.Caption(lockCover.Transform, "Price", "", UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(CELL, 36f), 24f);
        // The field holds the whole cover, so switching this one object shows or hides the shade,
        // the lock icon and the price together.
        icon.lockBtn = lockCover;
        return icon;
    }
}
