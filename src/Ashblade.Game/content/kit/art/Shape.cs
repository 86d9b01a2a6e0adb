using System.Numerics;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// An area to paint, in pixel coordinates (origin top-left, y down, angles in radians, clockwise on screen).
/// Shapes are immutable and can be drawn many times, dilated for outlines or offset for rim lights.
/// </summary>
public abstract class Shape
{
    public static Shape Circle(Vector2 center, float radius) => new EllipseShape(center, new Vector2(radius, radius), 0f);

    public static Shape Ellipse(Vector2 center, Vector2 radii, float rotation = 0f) => new EllipseShape(center, radii, rotation);

    public static Shape RoundedBox(Vector2 center, Vector2 size, float cornerRadius, float rotation = 0f) =>
        new RoundedBoxShape(center, size, cornerRadius, rotation);

    public static Shape Box(Vector2 center, Vector2 size, float rotation = 0f) => new RoundedBoxShape(center, size, 0f, rotation);

    public static Shape Polygon(IReadOnlyList<Vector2> points, FillRule rule = FillRule.NonZero) => new PolygonShape([[.. points]], rule);

    /// <summary>Several contours filled together; with <see cref="FillRule.EvenOdd"/> inner contours become holes.</summary>
    public static Shape Contours(IReadOnlyList<IReadOnlyList<Vector2>> contours, FillRule rule = FillRule.NonZero)
    {
        Vector2[][] copy = new Vector2[contours.Count][];
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = [.. contours[i]];
        }
        return new PolygonShape(copy, rule);
    }

    /// <summary>A thick line with round caps and joins.</summary>
    public static Shape Line(Vector2 from, Vector2 to, float width) => new StrokeShape([from, to], [width * 0.5f, width * 0.5f], false);

    /// <summary>A thick polyline with round caps and joins.</summary>
    public static Shape Polyline(IReadOnlyList<Vector2> points, float width, bool closed = false)
    {
        float[] halfWidths = new float[points.Count];
        Array.Fill(halfWidths, width * 0.5f);
        return new StrokeShape([.. points], halfWidths, closed);
    }

    /// <summary>A polyline whose width runs linearly from one end to the other: hair, grass, brush strokes.</summary>
    public static Shape TaperedPolyline(IReadOnlyList<Vector2> points, float startWidth, float endWidth)
    {
        float[] halfWidths = new float[points.Count];
        for (int i = 0; i < halfWidths.Length; i++)
        {
            float t = halfWidths.Length > 1 ? i / (float)(halfWidths.Length - 1) : 0f;
            halfWidths[i] = 0.5f * (startWidth + ((endWidth - startWidth) * t));
        }
        return new StrokeShape([.. points], halfWidths, false);
    }

    public static Shape QuadraticCurve(Vector2 p0, Vector2 control, Vector2 p1, float width, float endWidth = float.NaN) =>
        CurveStroke(Bezier.Quadratic(p0, control, p1), width, endWidth);

    public static Shape CubicCurve(Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1, float width, float endWidth = float.NaN) =>
        CurveStroke(Bezier.Cubic(p0, c0, c1, p1), width, endWidth);

    /// <summary>Everything any of the parts covers.</summary>
    public static Shape Union(params Shape[] parts) => new UnionShape([.. parts]);

    /// <summary>The same shape moved by an offset.</summary>
    public Shape Translated(Vector2 offset) => new TranslatedShape(this, offset);

    /// <summary>Pixel-space bounds once grown by <paramref name="expand"/> pixels.</summary>
    internal abstract void GetBounds(float expand, out Vector2 min, out Vector2 max);

    /// <summary>Writes coverage of the shape grown by <paramref name="expand"/> pixels and moved by <paramref name="offset"/>.</summary>
    internal abstract void Rasterize(CoverageMask mask, float expand, Vector2 offset);

    private static Shape CurveStroke(List<Vector2> points, float width, float endWidth) =>
        float.IsNaN(endWidth) ? Polyline(points, width) : TaperedPolyline(points, width, endWidth);
}

internal sealed class UnionShape(Shape[] parts) : Shape
{
    internal override void GetBounds(float expand, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (Shape part in parts)
        {
            part.GetBounds(expand, out Vector2 partMin, out Vector2 partMax);
            min = Vector2.Min(min, partMin);
            max = Vector2.Max(max, partMax);
        }
    }

    internal override void Rasterize(CoverageMask mask, float expand, Vector2 offset)
    {
        foreach (Shape part in parts)
        {
            part.Rasterize(mask, expand, offset);
        }
    }
}

internal sealed class TranslatedShape(Shape inner, Vector2 shift) : Shape
{
    internal override void GetBounds(float expand, out Vector2 min, out Vector2 max)
    {
        inner.GetBounds(expand, out min, out max);
        min += shift;
        max += shift;
    }

    internal override void Rasterize(CoverageMask mask, float expand, Vector2 offset) => inner.Rasterize(mask, expand, offset + shift);
}
