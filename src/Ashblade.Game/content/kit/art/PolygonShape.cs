/*
 * Fills polygons by counting edge crossings along thin horizontal sample lines. The constructor
 * drops unusable contours and turns the rest into downward edges that remember their direction.
 * Rasterize calls Fill for the interior, then strokes the outlines when the shape is grown. For
 * each pixel row, Fill gathers the edges touching it, sorts their crossings per sub-row and passes
 * the inside spans to AddSpan, which collects them in two row buffers that are finally summed into
 * the mask.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// Filled contours, convex or not, rasterised by scanline: sixteen sub-rows per pixel row, each span's
/// horizontal coverage measured exactly, so edges get smooth coverage in both directions.
/// </summary>
internal sealed class PolygonShape : Shape
{
    private const int SubRows = 16;

    private readonly Edge[] _edges;
    private readonly Vector2[][] _contours;
    private readonly FillRule _rule;
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public PolygonShape(Vector2[][] contours, FillRule rule)
    {
        _rule = rule;
        List<Vector2[]> usable = [];
        List<Edge> edges = [];
        // The bounds start inside out so that the first point replaces them. With no usable
        // contour they stay that way and add nothing to a union's bounds.
        _min = new Vector2(float.MaxValue);
        _max = new Vector2(float.MinValue);
        foreach (Vector2[] contour in contours)
        {
            if (contour.Length < 3)
            {
                continue;
            }
            if (Array.Exists(contour, static p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)))
            {
                Log.Warning("content kit: polygon contour has a point that is not a number, skipping that contour");
                continue;
            }
            usable.Add(contour);
            for (int i = 0; i < contour.Length; i++)
            {
                Vector2 a = contour[i];
                // The wrap from the last point to the first closes the contour, so callers need
                // not repeat the starting point.
                Vector2 b = contour[(i + 1) % contour.Length];
                _min = Vector2.Min(_min, a);
                _max = Vector2.Max(_max, a);
                // A level edge adds no crossing and would divide by zero in the slope. Its points
                // still count towards the bounds.
                if (a.Y == b.Y)
                {
                    continue;
                }
                // Edges are stored top first; the winding is 1 if the contour ran down the screen
                // and -1 if it ran up.
                edges.Add(a.Y < b.Y ? new Edge(a, b, 1) : new Edge(b, a, -1));
            }
        }
        _edges = [.. edges];
        _contours = [.. usable];
    }

    internal override void GetBounds(float expand, out Vector2 min, out Vector2 max)
    {
        float grow = Math.Max(0f, expand) + 1f;
        min = _min - new Vector2(grow);
        max = _max + new Vector2(grow);
    }

    internal override void Rasterize(CoverageMask mask, float expand, Vector2 offset)
    {
        if (_edges.Length == 0)
        {
            return;
        }
        // A zero or negative expand draws just this plain fill.
        Fill(mask, offset);
        if (expand > 0f)
        {
            // Grown outward, a polygon is itself plus a round-joined band along its outline.
            foreach (Vector2[] contour in _contours)
            {
                // The half widths are zero, so the band's reach comes from expand alone. It
                // follows each contour, so holes shrink as the outside grows.
                new StrokeShape(contour, new float[contour.Length], true).Rasterize(mask, expand, offset);
            }
        }
    }

    private void Fill(CoverageMask mask, Vector2 offset)
    {
        if (!mask.Clip(_min.X + offset.X, _min.Y + offset.Y, _max.X + offset.X, _max.Y + offset.Y, out int x0, out int y0, out int x1, out int y1))
        {
            return;
        }
        int width = x1 - x0;
        // A span ending at the right clip edge makes AddSpan write at index width, so the buffers
        // must be longer than the row.
        float[] partial = new float[width + 2];
        float[] runs = new float[width + 2];
        Edge[] active = new Edge[_edges.Length];
        float[] crossX = new float[_edges.Length];
        int[] crossWinding = new int[_edges.Length];
        const float weight = 1f / SubRows;

        for (int y = y0; y < y1; y++)
        {
            int activeCount = 0;
            foreach (Edge edge in _edges)
            {
                float top = edge.Top.Y + offset.Y;
                float bottom = edge.Bottom.Y + offset.Y;
                // Keeps only edges that overlap this pixel row, so the sub-rows test fewer of
                // them.
                if (bottom > y && top < y + 1)
                {
                    active[activeCount++] = edge;
                }
            }
            if (activeCount == 0)
            {
                continue;
            }
            Array.Clear(partial);
            Array.Clear(runs);

            for (int s = 0; s < SubRows; s++)
            {
                // Samples sit in the middle of each sub-row, in the polygon's own coordinates; the
                // offset returns when the crossing x is computed.
                float sampleY = y + ((s + 0.5f) / SubRows) - offset.Y;
                int count = 0;
                for (int e = 0; e < activeCount; e++)
                {
                    Edge edge = active[e];
                    // The top is included and the bottom is not, so a vertex joining two downward
                    // edges counts once. Counting it twice would upset the winding.
                    if (sampleY < edge.Top.Y || sampleY >= edge.Bottom.Y)
                    {
                        continue;
                    }
                    float x = edge.Top.X + ((sampleY - edge.Top.Y) * edge.Slope) + offset.X;
                    int at = count++;
                    // Insertion sort by x, moving the windings along with their crossings.
                    while (at > 0 && crossX[at - 1] > x)
                    {
                        crossX[at] = crossX[at - 1];
                        crossWinding[at] = crossWinding[at - 1];
                        at--;
                    }
                    crossX[at] = x;
                    crossWinding[at] = edge.Winding;
                }

                int winding = 0;
                float spanStart = 0f;
                for (int c = 0; c < count; c++)
                {
                    // A span opens on entering the inside and closes on leaving it. Two nested
                    // contours in the same direction give windings 1, 2, 1, 0: one span under
                    // NonZero, two with a gap under EvenOdd.
                    bool wasInside = IsInside(winding);
                    winding += crossWinding[c];
                    bool isInside = IsInside(winding);
                    if (!wasInside && isInside)
                    {
                        spanStart = crossX[c];
                    }
                    else if (wasInside && !isInside)
                    {
                        AddSpan(partial, runs, spanStart - x0, crossX[c] - x0, width, weight);
                    }
                }
            }

            float[] data = mask.Data;
            int rowStart = ((y - mask.Y) * mask.Width) + (x0 - mask.X);
            float run = 0f;
            for (int i = 0; i < width; i++)
            {
                // The runs buffer holds changes, not values, so the running sum restores the
                // coverage of fully crossed pixels.
                run += runs[i];
                float coverage = MathF.Min(run + partial[i], 1f);
                ref float cell = ref data[rowStart + i];
                if (coverage > cell)
                {
                    cell = coverage;
                }
            }
        }
    }

    /// <summary>
    /// The lowest bit tests oddness for negative windings too: -1 &amp; 1 is 1.
    /// </summary>
    private bool IsInside(int winding) => _rule == FillRule.EvenOdd ? (winding & 1) != 0 : winding != 0;

    /// <summary>Adds a covered span [a, b) of one sub-row: fractional end pixels directly, the middle as a run.</summary>
    private static void AddSpan(float[] partial, float[] runs, float a, float b, int width, float weight)
    {
        // Clamping keeps the visible part of a span; one wholly outside the row collapses to
        // nothing and is dropped.
        a = Math.Clamp(a, 0f, width);
        b = Math.Clamp(b, 0f, width);
        if (b <= a)
        {
            return;
        }
        int first = (int)a;
        int last = (int)b;
        if (first == last)
        {
            partial[first] += (b - a) * weight;
            return;
        }
        // For a = 1.25 and b = 3.5, pixel 1 gets 0.75 of the weight, the run covers pixel 2 and
        // ends at 3, and pixel 3 gets 0.5, in total the span's length of 2.25.
        partial[first] += (first + 1 - a) * weight;
        runs[first + 1] += weight;
        runs[last] -= weight;
        partial[last] += (b - last) * weight;
    }

    /// <summary>
    /// The top must have the smaller y and differ from the bottom's, since Slope, the change in x
    /// per pixel down, divides by the height.
    /// </summary>
    private readonly struct Edge(Vector2 top, Vector2 bottom, int winding)
    {
        public readonly Vector2 Top = top;
        public readonly Vector2 Bottom = bottom;
        public readonly float Slope = (bottom.X - top.X) / (bottom.Y - top.Y);
        public readonly int Winding = winding;
    }
}
