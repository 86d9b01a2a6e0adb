using System.Numerics;

namespace Ashblade.Engine;

/// <summary>An axis-aligned rectangle in design pixels, origin bottom-left; <see cref="X"/>/<see cref="Y"/> is its lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static Rect FromMinMax(Vector2 min, Vector2 max)
    {
        Vector2 lo = Vector2.Min(min, max);
        Vector2 hi = Vector2.Max(min, max);
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    /// <summary>Edges included, so a point on a shared border belongs to both rectangles.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The whole design screen (1280×720).</summary>
    public static Rect Screen => new(0f, 0f, Input.DesignWidth, Input.DesignHeight);
}
