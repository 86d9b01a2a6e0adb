/*
 * Turns signed distances into smooth-edged pixel coverage. The base class walks the pixels inside
 * the grown bounds, asks Distance about each centre and keeps the larger of the old and new
 * coverage in the mask. The ellipse and box supply only Distance and GetBaseBounds. Their
 * constructors enlarge sizes that are too thin and put the lost area into CoverageScale, which
 * Rasterize applies last.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>
/// A shape described by a signed distance (negative inside, in pixels). Coverage of a pixel is how far its
/// centre lies inside the edge, clamped to one pixel: exact for straight edges, close for curved ones.
/// </summary>
internal abstract class DistanceShape : Shape
{
    /// <summary>
    /// The point arrives with the draw offset already removed. The result must be in pixels,
    /// because Rasterize compares it directly with half a pixel.
    /// </summary>
    protected abstract float Distance(Vector2 p);

    /// <summary>Shapes thinner than a pixel are drawn a pixel wide but fainter, so tiny sparks keep their weight.</summary>
    protected float CoverageScale { get; init; } = 1f;

    protected abstract void GetBaseBounds(out Vector2 min, out Vector2 max);

    internal override void GetBounds(float expand, out Vector2 min, out Vector2 max)
    {
        GetBaseBounds(out min, out max);
        // Coverage fades out half a pixel beyond the outline, so the extra pixel keeps that soft
        // edge from being cut off. A negative expand does not tighten the bounds.
        float grow = Math.Max(0f, expand) + 1f;
        min -= new Vector2(grow);
        max += new Vector2(grow);
    }

    internal override void Rasterize(CoverageMask mask, float expand, Vector2 offset)
    {
        GetBounds(expand, out Vector2 min, out Vector2 max);
        if (!mask.Clip(min.X + offset.X, min.Y + offset.Y, max.X + offset.X, max.Y + offset.Y, out int x0, out int y0, out int x1, out int y1))
        {
            return;
        }
        float[] data = mask.Data;
        float scale = CoverageScale;
        for (int y = y0; y < y1; y++)
        {
            // Biased so that adding a canvas x gives the index. With a mask at (10, 5) and width
            // 20, row 6 gives 10, and x = 10 lands on index 20, the start of the second row.
            int rowStart = ((y - mask.Y) * mask.Width) - mask.X;
            float py = y + 0.5f - offset.Y;
            for (int x = x0; x < x1; x++)
            {
                // With expand 0, a centre on the outline gets 0.5, one half a pixel inside gets 1
                // and one half a pixel outside gets 0.
                float coverage = 0.5f + expand - Distance(new Vector2(x + 0.5f - offset.X, py));
                if (coverage <= 0f)
                {
                    continue;
                }
                if (coverage > 1f)
                {
                    coverage = 1f;
                }
                // Scaling after the clamp caps a thin shape at its area fraction even where a
                // pixel is fully inside.
                coverage *= scale;
                ref float cell = ref data[rowStart + x];
                if (coverage > cell)
                {
                    cell = coverage;
                }
            }
        }
    }

    protected static Vector2 Rotate(Vector2 v, float cos, float sin) => new((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
}

internal sealed class EllipseShape : DistanceShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _radii;
    private readonly float _cos;
    private readonly float _sin;
    private readonly bool _isCircle;

    public EllipseShape(Vector2 center, Vector2 radii, float rotation)
    {
        if (!float.IsFinite(radii.X) || !float.IsFinite(radii.Y) || radii.X < 0f || radii.Y < 0f)
        {
            Log.Warning($"content kit: ellipse radii {radii} are not usable, drawing nothing");
            // Zero radii make CoverageScale zero below, which is what keeps the enlarged ellipse
            // from showing.
            radii = Vector2.Zero;
        }
        // Radii of 0.25 are drawn as 0.5 with scale 0.0625 / 0.25 = 0.25, so the total weight
        // still matches the requested area.
        Vector2 drawn = Vector2.Max(radii, new Vector2(0.5f));
        CoverageScale = radii.X * radii.Y / (drawn.X * drawn.Y);
        radii = drawn;
        _center = center;
        _radii = radii;
        // The negated angle turns canvas points back into the ellipse's own axes.
        _cos = MathF.Cos(-rotation);
        _sin = MathF.Sin(-rotation);
        _isCircle = MathF.Abs(radii.X - radii.Y) < 1e-4f;
    }

    protected override float Distance(Vector2 p)
    {
        Vector2 local = p - _center;
        if (_isCircle)
        {
            return local.Length() - _radii.X;
        }
        local = Rotate(local, _cos, _sin);
        // First-order distance estimate: accurate near the outline, which is all coverage needs.
        float k0 = (local / _radii).Length();
        float k1 = (local / (_radii * _radii)).Length();
        // At the centre k0 and k1 are both zero, so the division is replaced by the true distance
        // there, minus the smaller radius.
        return k1 > 1e-9f ? k0 * (k0 - 1f) / k1 : -MathF.Min(_radii.X, _radii.Y);
    }

    protected override void GetBaseBounds(out Vector2 min, out Vector2 max)
    {
        // The larger radius on both axes holds the ellipse at any rotation, at the cost of loose
        // bounds for flat ones.
        float r = MathF.Max(_radii.X, _radii.Y);
        min = _center - new Vector2(r);
        max = _center + new Vector2(r);
    }
}

internal sealed class RoundedBoxShape : DistanceShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _halfSize;
    private readonly float _radius;
    private readonly float _cos;
    private readonly float _sin;

    public RoundedBoxShape(Vector2 center, Vector2 size, float cornerRadius, float rotation)
    {
        if (!float.IsFinite(size.X) || !float.IsFinite(size.Y) || size.X < 0f || size.Y < 0f)
        {
            Log.Warning($"content kit: box size {size} is not usable, drawing nothing");
            size = Vector2.Zero;
        }
        // A 10 by 0.25 box is drawn 10 by 1 at scale 0.25.
        Vector2 drawn = Vector2.Max(size, Vector2.One);
        CoverageScale = size.X * size.Y / (drawn.X * drawn.Y);
        _center = center;
        _halfSize = drawn * 0.5f;
        // A radius above half the shorter side would leave no room for the straight core that
        // Distance measures from, so it is capped there.
        _radius = Math.Clamp(float.IsFinite(cornerRadius) ? cornerRadius : 0f, 0f, MathF.Min(_halfSize.X, _halfSize.Y));
        _cos = MathF.Cos(-rotation);
        _sin = MathF.Sin(-rotation);
    }

    protected override float Distance(Vector2 p)
    {
        Vector2 local = Vector2.Abs(Rotate(p - _center, _cos, _sin));
        // Symmetry folds the point into one quadrant, and q is measured from the centre of the
        // corner arc. For half size (5, 3), radius 1 and local (7, 0), q is (3, -2), so the
        // distance is 3 + 0 - 1 = 2.
        Vector2 q = local - _halfSize + new Vector2(_radius);
        Vector2 outside = Vector2.Max(q, Vector2.Zero);
        return outside.Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }

    protected override void GetBaseBounds(out Vector2 min, out Vector2 max)
    {
        // The turned box's own extent on each axis: a wide, flat band across a picture stays a band, not a square
        // of its half diagonal.
        float cos = MathF.Abs(_cos);
        float sin = MathF.Abs(_sin);
        Vector2 reach = new((_halfSize.X * cos) + (_halfSize.Y * sin), (_halfSize.X * sin) + (_halfSize.Y * cos));
        min = _center - reach;
        max = _center + reach;
    }
}
