using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// An element's own rectangle before any scale (<see cref="LocalMin"/> and <see cref="LocalSize"/>) plus the
/// mapping of that space onto the screen (screen = <see cref="Offset"/> + <see cref="Scale"/> × local). Children lay
/// out inside that local rectangle, so a scaled parent scales its children with it.
/// </summary>
internal readonly record struct UiFrame(Vector2 LocalMin, Vector2 LocalSize, Vector2 Offset, Vector2 Scale)
{
    public static UiFrame Screen => new(Vector2.Zero, new Vector2(Input.DesignWidth, Input.DesignHeight), Vector2.Zero, Vector2.One);

    public Rect ScreenRect => Rect.FromMinMax(Offset + (Scale * LocalMin), Offset + (Scale * (LocalMin + LocalSize)));
}
