using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The menu's shared widgets: full-screen panels with a framed box and a title, and the back button.</summary>
internal static class MenuUi
{
    /// <summary>The framed box of a panel, leaving a margin of the stage around it.</summary>
    public static readonly Vector2 BoxSize = new(1160f, 640f);

    public static readonly Vector2 WideButton = new(300f, 84f);
    public static readonly Vector2 SmallButton = new(200f, 72f);

    /// <summary>
    /// A full-screen panel, hidden at first, that dims the menu behind it and catches
    /// every press, with a framed box titled <paramref name="title"/>. Returns the box to fill.
    /// </summary>
    public static GameObject Panel(Transform canvas, string name, string title, out GameObject panel)
    {
        panel = GameObject.CreateInactive(name);
        panel.Transform.SetParent(canvas, worldPositionStays: false);
        UiRect.Of(panel).SetStretch();
        UiImage dim = panel.AddComponent<UiImage>();
        dim.Color = new Color(0f, 0f, 0f, 0.45f);

        GameObject box = Node(panel.Transform, "Box", UiAnchor.Center, Vector2.Zero, BoxSize);
        Image(box, UiSkin.Get(UiSprite.Panel));
        box.AddComponent<ScreenFit>();
        Text(Node(box.Transform, "Title", UiAnchor.Top, new Vector2(0f, -20f), new Vector2(700f, 76f)), title, 56f);
        return box;
    }

    /// <summary>The top-left button that acts as the device back key.</summary>
    public static void Back(GameObject box) =>
        Unwired(box.Transform, MenuNames.BACK_BUTTON, UiSprite.BackButton, UiAnchor.TopLeft, new Vector2(28f, -24f), null, SizeOf(UiSprite.BackButton))
            .GameObject.AddComponent<BackButton>();

    /// <summary>A button whose handler a component connects when it wakes.</summary>
    public static UiButton Unwired(Transform parent, string name, UiSprite sprite, UiAnchor anchor, Vector2 at, string? caption, Vector2 size)
    {
        GameObject go = Node(parent, name, anchor, at, size);
        Image(go, UiSkin.Get(sprite));
        UiButton button = go.AddComponent<UiButton>();
        if (caption is not null)
        {
            Label(go, "Label", caption, 30f);
        }
        return button;
    }

    /// <summary>A labelled caption: <paramref name="text"/> in a box of <paramref name="size"/>.</summary>
    public static UiText Caption(Transform parent, string name, string text, UiAnchor anchor, Vector2 at, Vector2 size, float fontSize = 34f) =>
        Text(Node(parent, name, anchor, at, size), text, fontSize);

    /// <summary>A coin picture with the balance beside it; a <see cref="CoinIcon"/> keeps it current when asked to.</summary>
    public static UiText CoinCounter(Transform parent, UiAnchor anchor, Vector2 at, bool followEveryFrame = true)
    {
        GameObject holder = Node(parent, "Coins", anchor, at, new Vector2(220f, 60f));
        Image(Node(holder.Transform, "CoinPicture", UiAnchor.Left, Vector2.Zero, new Vector2(52f, 52f)), UiSkin.Get(UiSprite.CoinIcon), raycast: false);
        UiText count = Text(Node(holder.Transform, "CoinCount", UiAnchor.Right, Vector2.Zero, new Vector2(160f, 60f)), "0", 38f, UiTextAlignment.MiddleLeft);
        if (followEveryFrame)
        {
            holder.AddComponent<CoinIcon>().coinText = count;
        }
        return count;
    }
}
