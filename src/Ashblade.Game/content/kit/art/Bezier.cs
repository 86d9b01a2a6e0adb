using System.Numerics;

namespace Ashblade.Game.Content.Kit;

/// <summary>Flattens bezier curves into points, fine enough that the chords stay within a fraction of a pixel.</summary>
public static class Bezier
{
    public static List<Vector2> Quadratic(Vector2 p0, Vector2 control, Vector2 p1)
    {
        List<Vector2> points = [p0];
        AppendQuadratic(points, p0, control, p1);
        return points;
    }

    public static List<Vector2> Cubic(Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1)
    {
        List<Vector2> points = [p0];
        AppendCubic(points, p0, c0, c1, p1);
        return points;
    }

    /// <summary>Adds the curve's points after <paramref name="p0"/> (which the caller already has).</summary>
    public static void AppendQuadratic(List<Vector2> points, Vector2 p0, Vector2 control, Vector2 p1)
    {
        int segments = SegmentCount(Vector2.Distance(p0, control) + Vector2.Distance(control, p1), (p0 - (2f * control) + p1).Length());
        for (int i = 1; i <= segments; i++)
        {
            float t = i / (float)segments;
            float u = 1f - t;
            points.Add((u * u * p0) + (2f * u * t * control) + (t * t * p1));
        }
    }

    public static void AppendCubic(List<Vector2> points, Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1)
    {
        float bend = MathF.Max((p0 - (2f * c0) + c1).Length(), (c0 - (2f * c1) + p1).Length());
        int segments = SegmentCount(Vector2.Distance(p0, c0) + Vector2.Distance(c0, c1) + Vector2.Distance(c1, p1), bend * 1.5f);
        for (int i = 1; i <= segments; i++)
        {
            float t = i / (float)segments;
            float u = 1f - t;
            points.Add((u * u * u * p0) + (3f * u * u * t * c0) + (3f * u * t * t * c1) + (t * t * t * p1));
        }
    }

    /// <summary>Enough chords for a deviation of about a tenth of a pixel, by the second difference of the control points.</summary>
    private static int SegmentCount(float controlLength, float secondDifference)
    {
        if (!float.IsFinite(controlLength) || !float.IsFinite(secondDifference))
        {
            return 1;
        }
        int byBend = (int)MathF.Ceiling(MathF.Sqrt(secondDifference / (8f * 0.1f)));
        int byLength = (int)MathF.Ceiling(controlLength / 24f);
        return Math.Clamp(Math.Max(byBend, byLength), 1, 512);
    }
}
