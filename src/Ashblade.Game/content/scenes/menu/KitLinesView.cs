/*
 * Shows a character's kit as a fixed set of rows, each with an icon and a line of text. Build
 * creates the rows once, empty, and fills the two arrays; Show then rewrites every row from
 * KitSummary for the requested character, so one view can be reused for any selection. Build has
 * to run before Show, since with empty arrays Show only records the id.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Skills;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>
/// A character's kit in a few rows: each filled slot's icon beside its play in one line, or one line saying the
/// character plays with the strike, kunai and items.
/// </summary>
public sealed class KitLinesView : Behaviour
{
    /// <summary>
    /// Runs parallel to lines: the same index is the same row. A missing or null icon is tolerated,
    /// and the row then shows text only.
    /// </summary>
    public UiImage?[] icons = [];
    public UiText?[] lines = [];

    /// <summary>
    /// Stays -1 until the first Show, so it can't be mistaken for character 0.
    /// </summary>
    public int ShownId { get; private set; } = -1;

    public void Show(int characterId)
    {
        ShownId = characterId;
        IReadOnlyList<KitLine> kit = KitSummary.For(characterId);
        // The loop runs over the rows, not the kit, so rows left over from a longer kit are
        // cleared. Kit entries beyond the last row are not shown.
        for (int i = 0; i < lines.Length; i++)
        {
            UiImage? icon = i < icons.Length ? icons[i] : null;
            UiText? line = lines[i];
            if (i < kit.Count)
            {
                icon?.Sprite = kit[i].Icon;
                icon?.Enabled = kit[i].Icon is not null;
                line?.Text = kit[i].Play;
            }
            else
            {
                icon?.Enabled = false;
                // Only an empty kit puts the fallback sentence in row 0. With two entries and a
                // third row, that row is blanked instead.
                line?.Text = i == 0 && kit.Count == 0 ? KitSummary.NO_KIT_PLAY : string.Empty;
            }
        }
    }

    /// <summary>Rows of <paramref name="rowHeight"/> under the top of a holder of <paramref name="width"/>.</summary>
    public static KitLinesView Build(Transform parent, string name, UiAnchor anchor, Vector2 at, float width, float rowHeight, float fontSize)
    {
        int count = KitSummary.MAX_LINES;
        GameObject holder = Node(parent, name, anchor, at, new Vector2(width, count * rowHeight));
        KitLinesView view = holder.AddComponent<KitLinesView>();
        view.icons = new UiImage?[count];
        view.lines = new UiText?[count];
        for (int i = 0; i < count; i++)
        {
            GameObject row = Node(holder.Transform, "KitRow" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), UiAnchor.Top,
                new Vector2(0f, -i * rowHeight), new Vector2(width, rowHeight));
            // With a row height of 36 and a width of 390, the icon is 30 wide and the text 350,
            // which leaves 10 between them.
            float iconSize = rowHeight - 6f;
            UiImage icon = Image(Node(row.Transform, "KitIcon", UiAnchor.Left, Vector2.Zero, new Vector2(iconSize, iconSize)),
                UiSkin.Get(UiSprite.Panel), raycast: false);
            icon.PreserveAspect = true;
            // Hidden until Show supplies a real icon, so the placeholder sprite is not seen.
            icon.Enabled = false;
            view.icons[i] = icon;
            view.lines[i] = Text(Node(row.Transform, "KitPlay", UiAnchor.Right, Vector2.Zero, new Vector2(width - rowHeight - 4f, rowHeight)),
                string.Empty, fontSize, UiTextAlignment.MiddleLeft);
        }
        return view;
    }
}
