/*
 * Answers ray, point and box queries by a linear walk over _colliders, filtering by participation
 * and layer mask. Boxes are read from Bounds at the time of the query, not from the StepBounds
 * that pair finding uses. Both ray casts first normalise the direction in TryPrepareRay, then clip
 * the ray against the boxes with Intersect and build results through MakeHit.
 */
using System.Numerics;

namespace Ashblade.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Static, so one bad distance silences the warning for all worlds; later ones return before
    /// the message is formatted.
    /// </summary>
    private static bool s_warnedAboutDistance;

    /// <inheritdoc cref="Physics2D.RayCast"/>
    public RayHit2D? RayCast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers)
    {
        if (!TryPrepareRay(origin, direction, distance, out Vector2 dir))
        {
            return null;
        }
        RayHit2D best = default;
        bool found = false;
        foreach (Collider2D c in _colliders)
        {
            if (!IsQueryable(c, layerMask) || !Intersect(c.Bounds, origin, dir, distance, out float t, out Vector2 normal))
            {
                continue;
            }
            // Strictly nearer, so on equal distances the collider earlier in _colliders wins.
            if (!found || t < best.Distance)
            {
                best = MakeHit(c, origin, dir, distance, t, normal);
                found = true;
            }
        }
        return found ? best : null;
    }

    /// <inheritdoc cref="Physics2D.RayCastAll(Vector2, Vector2, float, Span{RayHit2D}, int)"/>
    public int RayCastAll(Vector2 origin, Vector2 direction, float distance, Span<RayHit2D> results, int layerMask = Physics2D.AllLayers)
    {
        if (results.IsEmpty || !TryPrepareRay(origin, direction, distance, out Vector2 dir))
        {
            return 0;
        }
        int count = 0;
        foreach (Collider2D c in _colliders)
        {
            if (IsQueryable(c, layerMask) && Intersect(c.Bounds, origin, dir, distance, out float t, out Vector2 normal))
            {
                count = InsertByDistance(results, count, MakeHit(c, origin, dir, distance, t, normal));
            }
        }
        return count;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers)
    {
        foreach (Collider2D c in _colliders)
        {
            if (IsQueryable(c, layerMask) && c.Bounds.Contains(point))
            {
                return c;
            }
        }
        return null;
    }

    public int OverlapBox(Bounds box, Span<Collider2D> results, int layerMask = Physics2D.AllLayers)
    {
        int count = 0;
        foreach (Collider2D c in _colliders)
        {
            // Tested before the write, so an empty or full span ends the walk; a count equal to
            // the span's length may mean more boxes matched.
            if (count == results.Length)
            {
                break;
            }
            if (IsQueryable(c, layerMask) && c.Bounds.Intersects(box))
            {
                results[count++] = c;
            }
        }
        return count;
    }

    /// <summary>
    /// AllLayers is -1, which has all bits set and so passes any layer bit; a mask of 0 matches
    /// nothing.
    /// </summary>
    private static bool IsQueryable(Collider2D c, int layerMask) => c.IsParticipating && (c.LayerBit() & layerMask) != 0;

    private static bool TryPrepareRay(Vector2 origin, Vector2 direction, float distance, out Vector2 unitDirection)
    {
        unitDirection = default;
        float length = direction.Length();
        // Written as a negated comparison so that a NaN length is refused too. Positive infinity
        // remains a legal distance, but not a legal direction length.
        if (!(length > 1e-12f) || !float.IsFinite(length) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
        {
            return false;
        }
        if (float.IsNaN(distance) || distance < 0f)
        {
            if (s_warnedAboutDistance)
            {
                return false;
            }
            s_warnedAboutDistance = true;
            Log.Once("physics-bad-ray-distance", $"ray cast of length {distance} finds nothing: the length must be 0 or more");
            return false;
        }
        unitDirection = direction / length;
        return true;
    }

    private static RayHit2D MakeHit(Collider2D c, Vector2 origin, Vector2 dir, float distance, float t, Vector2 normal)
    {
        // Zero and infinite distances give fraction 0, which avoids 0/0; otherwise a hit at 2 on a
        // ray of 8 gives 0.25.
        float fraction = distance > 0f && float.IsFinite(distance) ? t / distance : 0f;
        return new RayHit2D(c, origin + (dir * t), normal, t, fraction);
    }

    /// <summary>Keeps the first <paramref name="count"/> results sorted; a hit equal to earlier ones goes after them.</summary>
    private static int InsertByDistance(Span<RayHit2D> results, int count, RayHit2D hit)
    {
        int at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
        {
            at--;
        }
        // The buffer is full of hits at least as near, so this one is dropped.
        if (at >= results.Length)
        {
            return count;
        }
        // Shifts from the back so nothing is overwritten before it is copied. In a full buffer the
        // farthest hit falls off: with distances 1 and 3 in two slots, a hit at 2 leaves 1 and 2.
        for (int i = Math.Min(count, results.Length - 1); i > at; i--)
        {
            results[i] = results[i - 1];
        }
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>
    /// Slab test of the segment against a box. An origin inside the box hits at 0 with the normal facing back
    /// along the ray.
    /// </summary>
    private static bool Intersect(Bounds box, Vector2 origin, Vector2 dir, float distance, out float t, out Vector2 normal)
    {
        // Starting at 0 cuts off what lies behind the origin; an origin inside the box never
        // raises it, so the normal stays -dir.
        t = 0f;
        normal = -dir;
        float far = distance;
        Vector2 min = box.Min;
        Vector2 max = box.Max;
        return Slab(origin.X, dir.X, min.X, max.X, new Vector2(dir.X > 0f ? -1f : 1f, 0f), ref t, ref far, ref normal)
            && Slab(origin.Y, dir.Y, min.Y, max.Y, new Vector2(0f, dir.Y > 0f ? -1f : 1f), ref t, ref far, ref normal);
    }

    /// <summary>
    /// Narrows the range near..far to the stretch between two parallel edges; the box is hit while
    /// the range is not empty. From (0, 0) along +x, a box with x 2..4 and y -1..1 gives near 2,
    /// far 4 and normal (-1, 0), and the y slab then passes unchanged.
    /// </summary>
    private static bool Slab(float o, float d, float min, float max, Vector2 faceNormal, ref float near, ref float far, ref Vector2 normal)
    {
        // Parallel to the edges: dividing could give NaN for an origin on an edge, so only the
        // origin's position decides.
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= min && o <= max;
        }
        float t1 = (min - o) / d;
        float t2 = (max - o) / d;
        float enter = MathF.Min(t1, t2);
        float exit = MathF.Max(t1, t2);
        if (enter > near)
        {
            near = enter;
            normal = faceNormal;
        }
        far = MathF.Min(far, exit);
        return near <= far;
    }
}
