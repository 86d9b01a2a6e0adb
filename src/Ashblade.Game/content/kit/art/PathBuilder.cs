using System.Numerics;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Builds outlines from lines and curves, e.g. a leaf or a blade silhouette, then turns them into a filled
/// polygon or a stroke. Each <see cref="MoveTo(Vector2)"/> starts a new contour.
/// </summary>
public sealed class PathBuilder
{
    private readonly List<List<Vector2>> _contours = [];
    private List<Vector2>? _current;

    public PathBuilder MoveTo(Vector2 point)
    {
        _current = [point];
        _contours.Add(_current);
        return this;
    }

    public PathBuilder MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public PathBuilder LineTo(Vector2 point)
    {
        Current().Add(point);
        return this;
    }

    public PathBuilder LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public PathBuilder QuadraticTo(Vector2 control, Vector2 end)
    {
        List<Vector2> contour = Current();
        Bezier.AppendQuadratic(contour, contour[^1], control, end);
        return this;
    }

    public PathBuilder CubicTo(Vector2 control0, Vector2 control1, Vector2 end)
    {
        List<Vector2> contour = Current();
        Bezier.AppendCubic(contour, contour[^1], control0, control1, end);
        return this;
    }

    /// <summary>The points so far, one list per contour.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Contours => _contours;

    public Shape ToPolygon(FillRule rule = FillRule.NonZero) => Shape.Contours(_contours, rule);

    /// <summary>Strokes every contour; <paramref name="closed"/> joins each contour's end back to its start.</summary>
    public Shape ToStroke(float width, bool closed = false)
    {
        Shape[] parts = new Shape[_contours.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = Shape.Polyline(_contours[i], width, closed);
        }
        return parts.Length == 1 ? parts[0] : Shape.Union(parts);
    }

    private List<Vector2> Current()
    {
        if (_current is null)
        {
            MoveTo(Vector2.Zero);
        }
        return _current!;
    }
}
