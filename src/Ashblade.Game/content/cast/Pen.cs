using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// Draws one part in its own frame: world units, x forward, y up, the joint at (0, 0). The pen maps that frame
/// to canvas pixels (a part sprite, or a whole figure for portraits), so a painter never knows which it fills.
/// Every solid piece gets the house style: a thin dark outline, a base tone, a shadow crescent away from the
/// light and one rim highlight toward it.
/// </summary>
internal readonly struct Pen
{
    private readonly float _cos;
    private readonly float _sin;

    public Pen(Canvas canvas, Vector2 origin, float pixelsPerUnit, float degrees, Ink ink)
    {
        Canvas = canvas;
        Origin = origin;
        Scale = pixelsPerUnit;
        Degrees = degrees;
        Ink = ink;
        float radians = degrees * (MathF.PI / 180f);
        _cos = MathF.Cos(radians);
        _sin = MathF.Sin(radians);
    }

    public Canvas Canvas { get; }

    public Vector2 Origin { get; }

    public float Scale { get; }

    public float Degrees { get; }

    public Ink Ink { get; }

    /// <summary>A point of the part's frame in canvas pixels.</summary>
    public Vector2 P(float x, float y) => Origin + new Vector2(((x * _cos) - (y * _sin)) * Scale, -((x * _sin) + (y * _cos)) * Scale);

    public Vector2 P(Vector2 v) => P(v.X, v.Y);

    /// <summary>The pen of a child part hung at <paramref name="joint"/> and turned by <paramref name="degrees"/>.</summary>
    public Pen Child(Vector2 joint, float degrees) => new(Canvas, P(joint), Scale, Degrees + degrees, Ink);

    /// <summary>A frame direction as a canvas direction (y down).</summary>
    public Vector2 Dir(float x, float y) => new((x * _cos) - (y * _sin), -((x * _sin) + (y * _cos)));

    private float Pixel(float rotationDegrees) => -(Degrees + rotationDegrees) * (MathF.PI / 180f);

    public Shape Circle(float x, float y, float r) => Shape.Circle(P(x, y), r * Scale);

    public Shape Ellipse(float x, float y, float rx, float ry, float rotation = 0f) =>
        Shape.Ellipse(P(x, y), new Vector2(rx, ry) * Scale, Pixel(rotation));

    public Shape Box(float x, float y, float w, float h, float corner = 0f, float rotation = 0f) =>
        Shape.RoundedBox(P(x, y), new Vector2(w, h) * Scale, corner * Scale, Pixel(rotation));

    /// <summary>A polygon from x, y pairs.</summary>
    public Shape Poly(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = P(xy[i * 2], xy[(i * 2) + 1]);
        }
        return Shape.Polygon(points);
    }

    public Shape Poly(IReadOnlyList<Vector2> points)
    {
        var mapped = new Vector2[points.Count];
        for (int i = 0; i < mapped.Length; i++)
        {
            mapped[i] = P(points[i]);
        }
        return Shape.Polygon(mapped);
    }

    /// <summary>A round-capped limb from one point to another, its width running from <paramref name="w0"/> to <paramref name="w1"/>.</summary>
    public Shape Limb(float x0, float y0, float x1, float y1, float w0, float w1) =>
        Shape.TaperedPolyline([P(x0, y0), P(x1, y1)], w0 * Scale, w1 * Scale);

    public Shape Curve(Vector2 a, Vector2 control, Vector2 b, float w0, float w1) =>
        Shape.QuadraticCurve(P(a), P(control), P(b), w0 * Scale, w1 * Scale);

    /// <summary>A solid piece in the house style.</summary>
    public void Solid(Shape shape, Color colour, float shade = 0.05f)
    {
        Canvas.FillDilated(shape, Ink.Outline * Scale, Ink.OutlineColour);
        Canvas.Fill(shape, Ink.Base(colour));
        Canvas.RimHighlight(shape, Ink.Shadow(colour), Dir(-Ink.Light.X, -Ink.Light.Y), shade * Scale);
        Canvas.RimHighlight(shape, Ink.Rim(colour), Dir(Ink.Light.X, Ink.Light.Y), Ink.RimWidth * Scale);
    }

    /// <summary>A flat marking with no outline (wraps, seams, eyes).</summary>
    public void Flat(Shape shape, Color colour, float opacity = 1f) => Canvas.Fill(shape, colour, BlendMode.Normal, opacity);

    /// <summary>A flat piece with the outline but no shading (straps, string, small trims).</summary>
    public void Outlined(Shape shape, Color colour)
    {
        Canvas.FillDilated(shape, Ink.Outline * Scale, Ink.OutlineColour);
        Canvas.Fill(shape, Ink.Base(colour));
    }

    /// <summary>Points along an ellipse from one angle to another (degrees, counter-clockwise from +x).</summary>
    public static List<Vector2> Arc(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees, int steps = 14)
    {
        var points = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * (MathF.PI / 180f);
            points.Add(new Vector2(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry)));
        }
        return points;
    }
}
