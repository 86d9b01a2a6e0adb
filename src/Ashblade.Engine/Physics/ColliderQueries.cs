/*
 * Answers ray and overlap queries by narrowing the colliders through ColliderIndex and then
 * testing each survivor's exact box. A query first calls ApplyMoves, so changes queued since the
 * last one count, and only then takes candidate spans, which view the index's own lists. It walks
 * the layers plus one extra round for the unsortable boxes, and rechecks every candidate with
 * IsQueryable. Candidates arrive by layer and left edge, so the nearest hit or the joining order
 * is worked out here, either as a running best or by insertion into the caller's span.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// Ray casts and overlaps over the collider index: each looks only at the layers of its mask and, in each, at the
/// boxes that can reach its x range. Equal hits come back in joining order.
/// </summary>
internal sealed class ColliderQueries(ColliderIndex index)
{
    private static bool s_warnedAboutDistance;

    /// <summary>
    /// Finds the nearest hit, or null when the ray is unusable or meets nothing.
    /// </summary>
    public RayHit2D? RayCast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers)
    {
        if (!TryPrepareRay(origin, direction, distance, out Vector2 dir))
        {
            return null;
        }
        // Must run before any candidates are taken: it reorders the lists that the spans look
        // into.
        index.ApplyMoves();
        (float minX, float maxX) = RayRange(origin, dir, distance);
        RayHit2D best = default;
        bool found = false;
        // The bound is inclusive on purpose: the round at Layers.Count reads the unsorted list.
        for (int layer = 0; layer <= Layers.Count; layer++)
        {
            ReadOnlySpan<Collider2D> candidates = LayerCandidates(layer, layerMask, minX, maxX);
            foreach (Collider2D c in candidates)
            {
                // The index narrows by x only and the unsorted list mixes layers, so both the mask
                // and the exact box are tested here.
                if (!IsQueryable(c, layerMask) || !Intersect(c.Bounds, origin, dir, distance, out float t, out Vector2 normal))
                {
                    continue;
                }
                // Without the tie rule, two boxes hit at the same distance would be chosen by
                // layer and left edge instead of by joining order.
                if (!found || t < best.Distance || (t == best.Distance && JoinedBefore(c, best.Collider)))
                {
                    best = MakeHit(c, origin, dir, distance, t, normal);
                    found = true;
                }
            }
        }
        return found ? best : null;
    }

    /// <summary>
    /// Returns how many entries of the span were filled, nearest first; when there are more hits
    /// than room, the farthest are dropped.
    /// </summary>
    public int RayCastAll(Vector2 origin, Vector2 direction, float distance, Span<RayHit2D> results, int layerMask = Physics2D.AllLayers)
    {
        if (results.IsEmpty || !TryPrepareRay(origin, direction, distance, out Vector2 dir))
        {
            return 0;
        }
        index.ApplyMoves();
        (float minX, float maxX) = RayRange(origin, dir, distance);
        int count = 0;
        for (int layer = 0; layer <= Layers.Count; layer++)
        {
            ReadOnlySpan<Collider2D> candidates = LayerCandidates(layer, layerMask, minX, maxX);
            foreach (Collider2D c in candidates)
            {
                if (IsQueryable(c, layerMask) && Intersect(c.Bounds, origin, dir, distance, out float t, out Vector2 normal))
                {
                    // The count stops growing at the span's length, but later hits must still be
                    // offered since they may be nearer than those held.
                    count = InsertByDistance(results, count, MakeHit(c, origin, dir, distance, t, normal));
                }
            }
        }
        return count;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers)
    {
        index.ApplyMoves();
        Collider2D? first = null;
        for (int layer = 0; layer <= Layers.Count; layer++)
        {
            // A range of zero width is enough, as Candidates reaches left by the layer's widest
            // box and adds its slack.
            foreach (Collider2D c in LayerCandidates(layer, layerMask, point.X, point.X))
            {
                if (IsQueryable(c, layerMask) && c.Bounds.Contains(point) && (first is null || JoinedBefore(c, first)))
                {
                    first = c;
                }
            }
        }
        return first;
    }

    /// <summary>
    /// Fills the span in joining order and returns the count; with too little room the earliest
    /// joined are kept.
    /// </summary>
    public int OverlapBox(Bounds box, Span<Collider2D> results, int layerMask = Physics2D.AllLayers)
    {
        if (results.IsEmpty)
        {
            return 0;
        }
        index.ApplyMoves();
        int count = 0;
        for (int layer = 0; layer <= Layers.Count; layer++)
        {
            foreach (Collider2D c in LayerCandidates(layer, layerMask, box.Min.X, box.Max.X))
            {
                if (IsQueryable(c, layerMask) && c.Bounds.Intersects(box))
                {
                    count = InsertByJoining(results, count, c);
                }
            }
        }
        return count;
    }

    /// <summary>A layer's candidates when the mask wants it; the last "layer" is the list of unsortable boxes.</summary>
    private ReadOnlySpan<Collider2D> LayerCandidates(int layer, int layerMask, float minX, float maxX)
    {
        if (layer == Layers.Count)
        {
            // Handed out whatever the mask or range, so callers have to check both for themselves.
            return CollectionsMarshal.AsSpan(index.Unsorted);
        }
        return (layerMask & (1 << layer)) == 0 ? default : index.Candidates(layer, minX, maxX);
    }

    /// <summary>The x range the segment covers; a ray with no x movement covers only its origin's x.</summary>
    private static (float Min, float Max) RayRange(Vector2 origin, Vector2 dir, float distance)
    {
        // Handled apart because 0 times an infinite distance is NaN, which would spoil the range.
        if (dir.X == 0f)
        {
            return (origin.X, origin.X);
        }
        // An infinite distance gives an infinite end, so the search is open on that side.
        float end = origin.X + (dir.X * distance);
        return dir.X > 0f ? (origin.X, end) : (end, origin.X);
    }

    /// <summary>Keeps the first <paramref name="count"/> colliders in joining order; a later one than all of a full list is left out.</summary>
    private static int InsertByJoining(Span<Collider2D> results, int count, Collider2D c)
    {
        int at = count;
        while (at > 0 && JoinedBefore(c, results[at - 1]))
        {
            at--;
        }
        // Reached only when the list is full and c joined after everything in it.
        if (at >= results.Length)
        {
            return count;
        }
        // Shifts from the right so nothing is overwritten before it is copied. With 3 slots all
        // filled and a place at 1, slot 1 moves to 2 and the old slot 2 falls out.
        for (int i = Math.Min(count, results.Length - 1); i > at; i--)
        {
            results[i] = results[i - 1];
        }
        results[at] = c;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>Earlier in joining order: the order of equal query results.</summary>
    private static bool JoinedBefore(Collider2D a, Collider2D b) => a.JoinOrder < b.JoinOrder;

    private static bool IsQueryable(Collider2D c, int layerMask) => c.IsParticipating && (c.LayerBit() & layerMask) != 0;

    /// <summary>
    /// Rejects rays that cannot be cast and scales the direction to unit length, so the t of later
    /// steps is a distance in world units.
    /// </summary>
    private static bool TryPrepareRay(Vector2 origin, Vector2 direction, float distance, out Vector2 unitDirection)
    {
        unitDirection = default;
        float length = direction.Length();
        // Written as a negated test so that a NaN length fails it too.
        if (!(length > 1e-12f) || !float.IsFinite(length) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
        {
            return false;
        }
        // Positive infinity passes, as it is the default length of RayCast.
        if (float.IsNaN(distance) || distance < 0f)
        {
            // The flag spares later bad calls from building the message again.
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
        // The fraction stays 0 for an endless ray, and for a zero-length one, where t / distance
        // would be 0 / 0.
        float fraction = distance > 0f && float.IsFinite(distance) ? t / distance : 0f;
        return new RayHit2D(c, origin + (dir * t), normal, t, fraction);
    }

    /// <summary>Keeps the first <paramref name="count"/> results sorted by distance, equal distances in joining order.</summary>
    private static int InsertByDistance(Span<RayHit2D> results, int count, RayHit2D hit)
    {
        int at = count;
        // Steps past entries that sort after the hit: with distances 1, 4, 6 held, a hit at 3 goes
        // to slot 1.
        while (at > 0 && SortsAfter(results[at - 1], hit))
        {
            at--;
        }
        if (at >= results.Length)
        {
            return count;
        }
        for (int i = Math.Min(count, results.Length - 1); i > at; i--)
        {
            results[i] = results[i - 1];
        }
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>Farther, or as far and joined later.</summary>
    private static bool SortsAfter(in RayHit2D a, in RayHit2D b) =>
        a.Distance > b.Distance || (a.Distance == b.Distance && JoinedBefore(b.Collider, a.Collider));

    /// <summary>
    /// Slab test of the segment against a box. An origin inside the box hits at 0 with the normal facing back
    /// along the ray.
    /// </summary>
    private static bool Intersect(Bounds box, Vector2 origin, Vector2 dir, float distance, out float t, out Vector2 normal)
    {
        // Starting near at 0 and far at the ray's length clips the slabs to the segment itself.
        t = 0f;
        normal = -dir;
        float far = distance;
        Vector2 min = box.Min;
        Vector2 max = box.Max;
        // X goes first and Y replaces the normal only when entered strictly later, so an exact
        // corner hit reports the x face.
        return Slab(origin.X, dir.X, min.X, max.X, new Vector2(dir.X > 0f ? -1f : 1f, 0f), ref t, ref far, ref normal)
            && Slab(origin.Y, dir.Y, min.Y, max.Y, new Vector2(0f, dir.Y > 0f ? -1f : 1f), ref t, ref far, ref normal);
    }

    /// <summary>
    /// Narrows [near, far] to the part of the ray between two parallel edges; false means nothing
    /// is left.
    /// </summary>
    private static bool Slab(float o, float d, float min, float max, Vector2 faceNormal, ref float near, ref float far, ref Vector2 normal)
    {
        // A ray parallel to the slab never crosses its edges, so it is either within them all
        // along or misses; this also avoids dividing by zero.
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= min && o <= max;
        }
        float t1 = (min - o) / d;
        float t2 = (max - o) / d;
        // The order of the edges depends on the direction. From 6 with d = -1 and edges 2 and 4,
        // t1 is 4 and t2 is 2, so it enters at 2 and exits at 4.
        float enter = MathF.Min(t1, t2);
        float exit = MathF.Max(t1, t2);
        // For an origin inside the box enter is not above 0, so t stays 0 and the normal stays
        // -dir.
        if (enter > near)
        {
            near = enter;
            normal = faceNormal;
        }
        far = MathF.Min(far, exit);
        // A box behind the origin has a negative exit and one beyond the segment enters past far;
        // both fail here.
        return near <= far;
    }
}
