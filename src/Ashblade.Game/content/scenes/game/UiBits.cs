using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Scenes;

/// <summary>Small builders for the game screen's widgets, in design pixels with the origin bottom-left.</summary>
internal static class UiBits
{
    public static readonly Color TextColor = Color.FromHex("#fff1e0");
    public static readonly Color OutlineColor = Color.FromHex("#1a0f14");

    public static GameObject Node(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, bool active = true)
    {
        GameObject go = active ? new GameObject(name) : GameObject.CreateInactive(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        UiRect.Of(go).Place(anchor, position, size);
        return go;
    }

    public static Vector2 SizeOf(UiSprite sprite)
    {
        (int w, int h) = UiSkin.SizeOf(sprite);
        return new Vector2(w, h);
    }

    public static UiImage Image(GameObject go, Sprite sprite, bool raycast = true)
    {
        UiImage image = go.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    public static UiText Text(GameObject go, string text, float fontSize, UiTextAlignment alignment = UiTextAlignment.MiddleCenter)
    {
        UiText label = go.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Alignment = alignment;
        label.Color = TextColor;
        label.Outline = OutlineColor;
        return label;
    }

    /// <summary>
    /// A title or a hint that stands on the stage itself, pale snow or sand included: its ink ring is drawn
    /// heavier, in step with its size, so the letters never melt into the backdrop.
    /// </summary>
    public static UiText StandOut(UiText label)
    {
        label.Outline = OutlineColor;
        label.OutlineWidth = Math.Clamp(label.FontSize * 0.055f, 3f, 6f);
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static UiText Label(GameObject parent, string name, string text, float fontSize, UiTextAlignment alignment = UiTextAlignment.MiddleCenter)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        UiRect.Of(go).SetStretch();
        return Text(go, text, fontSize, alignment);
    }

    /// <summary>A button with a picture of its own size; <paramref name="caption"/> is written over it when given.</summary>
    public static UiButton Button(Transform parent, string name, UiSprite sprite, UiAnchor anchor, Vector2 position, Action onClick, string? caption = null, Vector2? size = null)
    {
        GameObject go = Node(parent, name, anchor, position, size ?? SizeOf(sprite));
        Image(go, UiSkin.Get(sprite));
        UiButton button = go.AddComponent<UiButton>();
        button.OnClick.AddListener(onClick);
        if (caption is not null)
        {
            Label(go, "Label", caption, 30f);
        }
        return button;
    }

    /// <summary>The dark cover of a cooldown, swept away clockwise as the cooldown runs; <paramref name="round"/> for a round button.</summary>
    public static UiImage Cover(GameObject button, bool round = false)
    {
        var go = new GameObject(button.Name + "Cover");
        go.Transform.SetParent(button.Transform, worldPositionStays: false);
        UiRect.Of(go).SetStretch();
        UiImage cover = Image(go, round ? FeelArt.Get(FeelSprite.RoundCover) : UiSkin.Get(UiSprite.CooldownCover), raycast: false);
        cover.FillMethod = UiFillMethod.Radial360;
        cover.FillOrigin = UiFillOrigin.Top;
        cover.FillAmount = 1f;
        return cover;
    }
}
