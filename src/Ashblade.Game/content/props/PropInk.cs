using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>The props' shared look: one dark ink for outlines, light from the top left, and small shape helpers.</summary>
internal static class PropInk
{
    public static readonly Color Ink = Color.FromHex("#1c1420");
    public static readonly Color InkSoft = Color.FromHex("#1c142099");
    public static readonly Vector2 Light = new(-0.6f, -1f);

    /// <summary>The cartoon body: outline band, fill, then a rim of light on the lit edge.</summary>
    public static void Body(Canvas canvas, Shape shape, Paint fill, Color rim, float outline = 3f, float rimWidth = 3f)
    {
        canvas.FillWithOutline(shape, fill, Ink, outline);
        canvas.RimHighlight(shape, rim, Light, rimWidth);
    }

    /// <summary>A vertical three-tone gradient over a box from <paramref name="top"/> to <paramref name="bottom"/> (pixel rows).</summary>
    public static Paint Vertical(float top, float bottom, Color light, Color mid, Color dark) =>
        Paint.Linear(new Vector2(0f, top), new Vector2(0f, bottom), new GradientStop(0f, light), new GradientStop(0.5f, mid), new GradientStop(1f, dark));

    /// <summary>A radial three-tone gradient lit from the top left of a round body.</summary>
    public static Paint Lit(Vector2 centre, float radius, Color light, Color mid, Color dark) =>
        Paint.Radial(centre + (new Vector2(-0.35f, -0.4f) * radius), radius * 1.6f,
            new GradientStop(0f, light), new GradientStop(0.45f, mid), new GradientStop(1f, dark));

    public static Shape Ring(Vector2 centre, float radius, float width) => Shape.Polyline(Circle(centre, radius, 48), width, closed: true);

    public static Vector2[] Circle(Vector2 centre, float radius, int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>A star of <paramref name="points"/> spikes, the first pointing straight up.</summary>
    public static Vector2[] Star(Vector2 centre, int points, float outer, float inner, float turn = 0f)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float a = turn - (MathF.PI * 0.5f) + (i * MathF.PI / points);
            float r = (i & 1) == 0 ? outer : inner;
            result[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return result;
    }

    /// <summary>Points given along (u) and across (v) a direction, placed in the canvas.</summary>
    public static Vector2[] Along(Vector2 origin, float angle, params Vector2[] local)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        var result = new Vector2[local.Length];
        for (int i = 0; i < local.Length; i++)
        {
            result[i] = origin + (dir * local[i].X) + (side * local[i].Y);
        }
        return result;
    }

    public static Vector2 At(Vector2 origin, float angle, float u, float v) => Along(origin, angle, new Vector2(u, v))[0];

    /// <summary>A heart filling a box of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static Shape Heart(Vector2 centre, float size)
    {
        float s = size / 64f;
        Vector2 P(float x, float y) => centre + (new Vector2(x - 32f, y - 33f) * s);
        return new PathBuilder()
            .MoveTo(P(32f, 19f))
            .CubicTo(P(26f, 6f), P(4f, 8f), P(5f, 25f))
            .CubicTo(P(6f, 38f), P(22f, 48f), P(32f, 59f))
            .CubicTo(P(42f, 48f), P(58f, 38f), P(59f, 25f))
            .CubicTo(P(60f, 8f), P(38f, 6f), P(32f, 19f))
            .ToPolygon();
    }

    /// <summary>A chunky arrow pointing along <paramref name="angle"/>, fitting a box of <paramref name="size"/>.</summary>
    public static Shape Arrow(Vector2 centre, float angle, float size)
    {
        float h = size * 0.5f;
        return Shape.Polygon(Along(centre, angle,
            new Vector2(h, 0f),
            new Vector2(0.05f * size, -h * 0.92f),
            new Vector2(0.05f * size, -h * 0.38f),
            new Vector2(-h, -h * 0.38f),
            new Vector2(-h, h * 0.38f),
            new Vector2(0.05f * size, h * 0.38f),
            new Vector2(0.05f * size, h * 0.92f)));
    }
}
