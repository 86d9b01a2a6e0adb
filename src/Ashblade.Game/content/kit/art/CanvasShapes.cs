/*
 * Builds a Shape from plain measurements and hands it to Fill with the paint and blend mode, so
 * strokes take the same path as solid areas. Each call creates a new shape; one that is drawn
 * repeatedly can be built once through Shape and passed to Fill directly.
 */
using System.Numerics;

namespace Ashblade.Game.Content.Kit;

/// <summary>One-call drawing of the common shapes.</summary>
public sealed partial class Canvas
{
    public void FillCircle(Vector2 center, float radius, Paint paint, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.Circle(center, radius), paint, blend);

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Paint paint, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.Ellipse(center, radii, rotation), paint, blend);

    /// <summary>
    /// The size is the full width and height, while FillEllipse takes half extents: a 10 by 4 box
    /// at (20, 20) covers x 15 to 25 and y 18 to 22 before rotation.
    /// </summary>
    public void FillBox(Vector2 center, Vector2 size, Paint paint, float rotation = 0f, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.Box(center, size, rotation), paint, blend);

    public void FillRoundedBox(Vector2 center, Vector2 size, float cornerRadius, Paint paint, float rotation = 0f, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.RoundedBox(center, size, cornerRadius, rotation), paint, blend);

    /// <summary>
    /// Fewer than three points enclose no area, so nothing is drawn.
    /// </summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Paint paint, FillRule rule = FillRule.NonZero, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.Polygon(points, rule), paint, blend);

    public void StrokeLine(Vector2 from, Vector2 to, float width, Paint paint, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.Line(from, to, width), paint, blend);

    public void StrokePolyline(IReadOnlyList<Vector2> points, float width, Paint paint, bool closed = false, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.Polyline(points, width, closed), paint, blend);

    /// <summary>
    /// The curve is flattened to points and stroked at constant width, because no end width is
    /// passed on.
    /// </summary>
    public void StrokeQuadratic(Vector2 p0, Vector2 control, Vector2 p1, float width, Paint paint, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.QuadraticCurve(p0, control, p1, width), paint, blend);

    public void StrokeCubic(Vector2 p0, Vector2 c0, Vector2 c1, Vector2 p1, float width, Paint paint, BlendMode blend = BlendMode.Normal) =>
        Fill(Shape.CubicCurve(p0, c0, c1, p1, width), paint, blend);
}
