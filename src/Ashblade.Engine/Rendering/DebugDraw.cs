using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Lines drawn only in the debug view (the host shows them when asked). Cleared every frame.</summary>
public static class DebugDraw
{
    public readonly record struct Line(Vector2 From, Vector2 To, Color Color);

    private static readonly List<Line> Lines = [];

    public static bool Enabled { get; set; }

    public static IReadOnlyList<Line> CurrentLines => Lines;

    public static void Ray(Vector2 origin, Vector2 direction, Color color)
    {
        if (Enabled)
        {
            Lines.Add(new Line(origin, origin + direction, color));
        }
    }

    public static void Segment(Vector2 from, Vector2 to, Color color)
    {
        if (Enabled)
        {
            Lines.Add(new Line(from, to, color));
        }
    }

    internal static void BeginFrame() => Lines.Clear();
}
