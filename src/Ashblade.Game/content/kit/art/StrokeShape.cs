/*
 * Turns a polyline into soft-edged coverage in a mask. The constructor decides which points are
 * drawn, GetBounds gives a box that holds them, and Rasterize hands each pair of neighbouring
 * points to Segment, which writes the pixels. A cell keeps the larger of its old and new coverage,
 * so overlapping caps at the joins do not add up and the order of segments does not matter.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A polyline with a half width at every point, drawn as a chain of round-capped segments (so joins are
/// round too). Each segment only touches the pixels of its own bounds.
/// </summary>
internal sealed class StrokeShape : Shape
{
    private readonly Vector2[] _points;
    private readonly float[] _halfWidths;
    private readonly bool _closed;

    /// <summary>
    /// Needs a half width for each point. The arrays are kept without copying, so later changes by
    /// the caller would skip the check made here.
    /// </summary>
    public StrokeShape(Vector2[] points, float[] halfWidths, bool closed)
    {
        for (int i = 0; i < points.Length; i++)
        {
            if (!float.IsFinite(points[i].X) || !float.IsFinite(points[i].Y) || !float.IsFinite(halfWidths[i]) || halfWidths[i] < 0f)
            {
                Log.Warning($"content kit: stroke point {i} ({points[i]}, half width {halfWidths[i]}) is not usable, drawing nothing");
                points = [];
                halfWidths = [];
                break;
            }
        }
        _points = points;
        _halfWidths = halfWidths;
        // With two points the closing segment would only retrace the first one.
        _closed = closed && points.Length > 2;
    }

    internal override void GetBounds(float expand, out Vector2 min, out Vector2 max)
    {
        // With no points the box stays inverted, min above max.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < _points.Length; i++)
        {
            // Must cover Segment's reach: 0.5 is its thinnest drawn half width and 1 leaves room
            // for the soft edge.
            float grow = MathF.Max(_halfWidths[i], 0.5f) + MathF.Max(0f, expand) + 1f;
            min = Vector2.Min(min, _points[i] - new Vector2(grow));
            max = Vector2.Max(max, _points[i] + new Vector2(grow));
        }
    }

    internal override void Rasterize(CoverageMask mask, float expand, Vector2 offset)
    {
        // A lone point forms no pair, so a zero-length segment draws it as a dot.
        if (_points.Length == 1)
        {
            Segment(mask, _points[0] + offset, _points[0] + offset, _halfWidths[0], _halfWidths[0], expand);
            return;
        }
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            Segment(mask, _points[i] + offset, _points[i + 1] + offset, _halfWidths[i], _halfWidths[i + 1], expand);
        }
        if (_closed)
        {
            int last = _points.Length - 1;
            Segment(mask, _points[last] + offset, _points[0] + offset, _halfWidths[last], _halfWidths[0], expand);
        }
    }

    private static void Segment(CoverageMask mask, Vector2 a, Vector2 b, float halfA, float halfB, float expand)
    {
        // Lines thinner than a pixel are drawn a pixel wide but fainter, which reads better than a broken line.
        float thinA = MathF.Max(halfA + expand, 0f);
        float thinB = MathF.Max(halfB + expand, 0f);
        float drawnA = MathF.Max(thinA, 0.5f);
        float drawnB = MathF.Max(thinB, 0.5f);
        // A half width of 0.2 with no expand is drawn at 0.5 and faded to 0.4.
        float fadeA = thinA / drawnA;
        float fadeB = thinB / drawnB;
        float reach = MathF.Max(drawnA, drawnB) + 1f;
        if (!mask.Clip(MathF.Min(a.X, b.X) - reach, MathF.Min(a.Y, b.Y) - reach, MathF.Max(a.X, b.X) + reach, MathF.Max(a.Y, b.Y) + reach,
                out int x0, out int y0, out int x1, out int y1))
        {
            return;
        }
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Zero for coinciding ends keeps t at 0, so distance is measured from a.
        float inverse = lengthSquared > 1e-12f ? 1f / lengthSquared : 0f;
        float[] data = mask.Data;
        for (int y = y0; y < y1; y++)
        {
            int rowStart = ((y - mask.Y) * mask.Width) - mask.X;
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                Vector2 ap = new Vector2(x + 0.5f, py) - a;
                // Clamping t to the segment's ends is what makes the caps round.
                float t = Math.Clamp(Vector2.Dot(ap, ab) * inverse, 0f, 1f);
                float distance = (ap - (ab * t)).Length();
                float half = drawnA + ((drawnB - drawnA) * t);
                // For half 2, coverage is full up to distance 1.5, 0.5 at 2 and gone at 2.5.
                float coverage = half + 0.5f - distance;
                if (coverage <= 0f)
                {
                    continue;
                }
                coverage = MathF.Min(coverage, 1f) * (fadeA + ((fadeB - fadeA) * t));
                ref float cell = ref data[rowStart + x];
                if (coverage > cell)
                {
                    cell = coverage;
                }
            }
        }
    }
}
