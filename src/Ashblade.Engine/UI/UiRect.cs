using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// Where a UI element sits inside its parent's rectangle. The anchors pick a point or a box of the parent
/// (fractions 0..1); <see cref="SizeDelta"/> is added to the anchor box's size and <see cref="AnchoredPosition"/>
/// moves the element's <see cref="Pivot"/> away from the anchor point (the pivot's place within the box).
/// The object's <c>Transform.LocalScale</c> x/y scale the element and its children about the pivot, which is
/// how bars show a fraction. Widgets add one when they go live; <see cref="Of"/> gets or adds it sooner.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle on screen in design pixels, through every parent up to the canvas.</summary>
    public Rect ScreenRect => FrameOf(GameObject).ScreenRect;

    /// <summary>The element's size before any scale.</summary>
    public Vector2 Size => FrameOf(GameObject).LocalSize;

    /// <summary>The object's rect, added if it has none yet.</summary>
    public static UiRect Of(GameObject go) => go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();

    /// <summary>A rect filling its parent, less the given margins in design pixels.</summary>
    public static UiRect Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        new UiRect().SetStretch(left, bottom, right, top);

    /// <summary>A fixed-size rect whose pivot is the anchor point, moved by <paramref name="position"/> from it.</summary>
    public static UiRect At(UiAnchor anchor, Vector2 position, Vector2 size) => new UiRect().Place(anchor.ToVector(), position, size);

    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size) => new UiRect().Place(anchor, position, size);

    public UiRect SetStretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    public UiRect Place(UiAnchor anchor, Vector2 position, Vector2 size) => Place(anchor.ToVector(), position, size);

    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>This rect laid out inside a parent frame.</summary>
    internal UiFrame Within(in UiFrame parent)
    {
        Vector2 anchorLo = parent.LocalMin + (AnchorMin * parent.LocalSize);
        Vector2 anchorHi = parent.LocalMin + (AnchorMax * parent.LocalSize);
        Vector2 span = anchorHi - anchorLo;
        Vector2 size = span + SizeDelta;
        Vector2 pivotAt = anchorLo + (span * Pivot) + AnchoredPosition;
        Vector2 min = pivotAt - (size * Pivot);
        Vector3 s3 = Transform.LocalScale;
        var scale = new Vector2(s3.X, s3.Y);
        Vector2 offset = parent.Offset + (parent.Scale * pivotAt * (Vector2.One - scale));
        return new UiFrame(min, size, offset, parent.Scale * scale);
    }

    /// <summary>
    /// The frame of any object: a canvas covers the screen; an object with a rect lays out inside its parent;
    /// an object without one passes its parent's frame through.
    /// </summary>
    internal static UiFrame FrameOf(GameObject go)
    {
        if (go.GetComponent<UiCanvas>() is not null)
        {
            return RootOf(go);
        }
        Transform? parent = go.Transform.Parent;
        UiFrame parentFrame = parent is null ? RootOf(go) : FrameOf(parent.GameObject);
        UiRect? rect = go.GetComponent<UiRect>();
        return rect is null ? parentFrame : rect.Within(parentFrame);
    }

    private static UiFrame RootOf(GameObject go) => go.World?.Ui.RootFrame ?? UiFrame.Screen;
}
