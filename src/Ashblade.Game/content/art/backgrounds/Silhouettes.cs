using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>Outlines of the scenery the backdrops are built from, as shapes in tile pixels (y down).</summary>
internal static class Silhouettes
{
    /// <summary>A pointed leaf from its stem along <paramref name="angle"/> (radians, 0 = right, positive = down).</summary>
    public static Shape Leaf(Vector2 stem, float angle, float length, float width)
    {
        Vector2 along = new(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 side = new(-along.Y, along.X);
        Vector2 tip = stem + (along * length);
        Vector2 middle = stem + (along * length * 0.4f);
        return new PathBuilder()
            .MoveTo(stem)
            .QuadraticTo(middle + (side * width), tip)
            .QuadraticTo(middle - (side * width), stem)
            .ToPolygon();
    }

    /// <summary>
    /// A temple roof seen from the front: a short ridge on top, concave slopes and eaves whose tips curl up.
    /// <paramref name="eaveY"/> is the underside of the eaves in the middle.
    /// </summary>
    public static Shape CurvedRoof(float centerX, float eaveY, float width, float height, float thickness, float tipLift)
    {
        float half = width * 0.5f;
        float ridgeHalf = half * 0.38f;
        float top = eaveY - height;
        return new PathBuilder()
            .MoveTo(centerX - ridgeHalf, top)
            .LineTo(centerX + ridgeHalf, top)
            .QuadraticTo(new Vector2(centerX + (half * 0.62f), eaveY - thickness), new Vector2(centerX + half, eaveY - thickness - tipLift))
            .QuadraticTo(new Vector2(centerX + (half * 0.8f), eaveY), new Vector2(centerX + (half * 0.55f), eaveY))
            .LineTo(centerX - (half * 0.55f), eaveY)
            .QuadraticTo(new Vector2(centerX - (half * 0.8f), eaveY), new Vector2(centerX - half, eaveY - thickness - tipLift))
            .QuadraticTo(new Vector2(centerX - (half * 0.62f), eaveY - thickness), new Vector2(centerX - ridgeHalf, top))
            .ToPolygon();
    }

    /// <summary>A plain gabled roof (straight slopes, small overhang) for town houses.</summary>
    public static Shape GableRoof(float centerX, float eaveY, float width, float height)
    {
        float half = width * 0.5f;
        return Shape.Polygon([
            new Vector2(centerX - (half * 0.3f), eaveY - height),
            new Vector2(centerX + (half * 0.3f), eaveY - height),
            new Vector2(centerX + half, eaveY - 2f),
            new Vector2(centerX + half - 4f, eaveY + 3f),
            new Vector2(centerX - half + 4f, eaveY + 3f),
            new Vector2(centerX - half, eaveY - 2f),
        ]);
    }

    /// <summary>A conifer of stacked tiers, its foot at <paramref name="foot"/>.</summary>
    public static Shape Pine(Vector2 foot, float height, float width, int tiers)
    {
        tiers = Math.Max(1, tiers);
        Shape[] parts = new Shape[tiers + 1];
        parts[0] = Shape.Box(foot - new Vector2(0f, height * 0.08f), new Vector2(width * 0.09f, height * 0.16f));
        for (int i = 0; i < tiers; i++)
        {
            float t = i / (float)tiers;
            float tierBottom = foot.Y - (height * (0.12f + (0.62f * t)));
            float tierTop = tierBottom - (height * 0.42f);
            float halfWidth = width * 0.5f * (1f - (0.55f * t));
            parts[i + 1] = Shape.Polygon([
                new Vector2(foot.X, tierTop),
                new Vector2(foot.X + halfWidth, tierBottom),
                new Vector2(foot.X + (halfWidth * 0.35f), tierBottom - (height * 0.03f)),
                new Vector2(foot.X - (halfWidth * 0.35f), tierBottom - (height * 0.03f)),
                new Vector2(foot.X - halfWidth, tierBottom),
            ]);
        }
        return Shape.Union(parts);
    }

    /// <summary>A lumpy blob around an ellipse: boulders, bushes, clouds of leaves.</summary>
    public static Shape Lump(SeededRandom random, Vector2 center, Vector2 radii, float roughness, int points = 14, bool flatBottom = false)
    {
        Vector2[] outline = new Vector2[points];
        float phase = random.NextFloat() * MathF.Tau;
        for (int i = 0; i < points; i++)
        {
            float angle = phase + (i * MathF.Tau / points);
            float r = 1f + (random.NextSigned() * roughness);
            Vector2 p = center + new Vector2(MathF.Cos(angle) * radii.X * r, MathF.Sin(angle) * radii.Y * r);
            if (flatBottom && p.Y > center.Y)
            {
                p.Y = center.Y + ((p.Y - center.Y) * 0.2f);
            }
            outline[i] = p;
        }
        return Shape.Polygon(outline);
    }

    /// <summary>A hanging cone of rock from a ceiling at <paramref name="rootY"/>, tip downwards (or upwards for a negative length).</summary>
    public static Shape Spike(float x, float rootY, float width, float length, float bend)
    {
        float half = width * 0.5f;
        Vector2 tip = new(x + bend, rootY + length);
        return new PathBuilder()
            .MoveTo(x - half, rootY - (MathF.Sign(length) * 4f))
            .QuadraticTo(new Vector2(x - (half * 0.35f), rootY + (length * 0.55f)), tip)
            .QuadraticTo(new Vector2(x + (half * 0.45f), rootY + (length * 0.45f)), new Vector2(x + half, rootY - (MathF.Sign(length) * 4f)))
            .ToPolygon();
    }

    /// <summary>A column standing on <paramref name="footY"/> whose top is broken off at a slant with a jagged edge.</summary>
    public static Shape BrokenPillar(SeededRandom random, float centerX, float footY, float width, float height)
    {
        float half = width * 0.5f;
        float topLeft = footY - height;
        float topRight = footY - (height * random.Range(0.72f, 0.92f));
        List<Vector2> points = [new(centerX - half, footY), new(centerX - half, topLeft)];
        const int teeth = 5;
        for (int i = 1; i < teeth; i++)
        {
            float t = i / (float)teeth;
            float y = topLeft + ((topRight - topLeft) * t) + (random.NextSigned() * width * 0.12f);
            points.Add(new Vector2(centerX - half + (width * t), y));
        }
        points.Add(new Vector2(centerX + half, topRight));
        points.Add(new Vector2(centerX + half, footY));
        return Shape.Polygon(points);
    }

    /// <summary>A round arch on two piers, the opening cut out.</summary>
    public static Shape Arch(float centerX, float footY, float width, float height, float pier)
    {
        float half = width * 0.5f;
        float innerHalf = half - pier;
        float springY = footY - height + half;
        List<Vector2> outer = [new(centerX - half, footY), new(centerX - half, footY - height), new(centerX + half, footY - height), new(centerX + half, footY)];
        List<Vector2> inner = [new(centerX + innerHalf, footY)];
        const int steps = 20;
        for (int i = 0; i <= steps; i++)
        {
            float angle = i * MathF.PI / steps;
            inner.Add(new Vector2(centerX + (MathF.Cos(angle) * innerHalf), springY + pier - (MathF.Sin(angle) * innerHalf)));
        }
        inner.Add(new Vector2(centerX - innerHalf, footY));
        return Shape.Contours([outer, inner], FillRule.EvenOdd);
    }

    /// <summary>A ship's hull seen side-on, deck line at <paramref name="deckY"/>, bow to the right.</summary>
    public static Shape Hull(float centerX, float deckY, float length, float depth)
    {
        float half = length * 0.5f;
        return new PathBuilder()
            .MoveTo(centerX - half, deckY - (depth * 0.35f))
            .LineTo(centerX + (half * 0.7f), deckY)
            .LineTo(centerX + half, deckY - (depth * 0.45f))
            .QuadraticTo(new Vector2(centerX + (half * 0.85f), deckY + depth), new Vector2(centerX + (half * 0.4f), deckY + depth))
            .LineTo(centerX - (half * 0.75f), deckY + depth)
            .QuadraticTo(new Vector2(centerX - (half * 0.95f), deckY + (depth * 0.6f)), new Vector2(centerX - half, deckY - (depth * 0.35f)))
            .ToPolygon();
    }
}
