using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Nine points of a parent rectangle, for placing elements with <see cref="UiRect.At(UiAnchor, Vector2, Vector2)"/>.</summary>
public enum UiAnchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class UiAnchors
{
    /// <summary>The anchor as a fraction of the parent rectangle (0,0 bottom-left; 1,1 top-right).</summary>
    public static Vector2 ToVector(this UiAnchor anchor) => anchor switch
    {
        UiAnchor.BottomLeft => new Vector2(0f, 0f),
        UiAnchor.Bottom => new Vector2(0.5f, 0f),
        UiAnchor.BottomRight => new Vector2(1f, 0f),
        UiAnchor.Left => new Vector2(0f, 0.5f),
        UiAnchor.Right => new Vector2(1f, 0.5f),
        UiAnchor.TopLeft => new Vector2(0f, 1f),
        UiAnchor.Top => new Vector2(0.5f, 1f),
        UiAnchor.TopRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
