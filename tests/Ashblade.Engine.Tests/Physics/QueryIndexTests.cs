/*
 * Compares ray casts, box overlaps and point overlaps with answers found by brute force. Each
 * round Shake makes a few random changes, a step runs in only some rounds, and CheckQueries then
 * asks both sides the same questions, so the index must notice changes made since the last step.
 * WalkRay and WalkBox give the reference answers, using Participants to choose the colliders and
 * FreshBounds for their boxes. Two smaller tests pin down a moved parent and a changed layer.
 */
using System.Numerics;

using static Ashblade.Engine.Tests.Physics.PhysicsScene;

namespace Ashblade.Engine.Tests.Physics;

/// <summary>
/// The query index must answer exactly as a walk of every collider would, whatever changed since the last step:
/// a randomised world is shaken (moves, teleports, turns, scales, re-parenting, layers, switches, deaths, births,
/// resizes) and every query is checked against a walk that works each box out afresh.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class QueryIndexTests
{
    /// <summary>
    /// Things are placed on layers 0 to 3 only, so the masks drawn below need just the four lowest
    /// bits. Inside this class the name hides the engine's own Layers type.
    /// </summary>
    private const int Layers = 4;

    [Fact]
    public void Queries_match_a_walk_of_every_collider_through_any_change()
    {
        // The seed differs from run to run and goes into the failure messages together with the
        // round; put that number here to replay a failure.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        World world = NewWorld();
        var roots = new List<GameObject>();
        for (int i = 0; i < 60; i++)
        {
            roots.Add(NewThing(random, roots));
        }
        for (int round = 0; round < 400; round++)
        {
            for (int change = random.Next(1, 6); change > 0; change--)
            {
                Shake(random, roots);
            }
            // Three rounds in four go straight to the queries without a step, so an index
            // refreshed only by steps would be caught.
            if (random.Next(4) == 0)
            {
                Run(world, 1);
            }
            for (int query = 0; query < 4; query++)
            {
                CheckQueries(world, random, $"seed {seed}, round {round}");
            }
        }
    }

    [Fact]
    public void A_cached_box_follows_a_parent_moved_after_it_was_read()
    {
        World world = NewWorld();
        var parent = new GameObject("parent");
        BoxCollider2D child = Box("child", 1f, 0f);
        child.Transform.SetParent(parent.Transform);
        // The step and the read after it let the box be cached at x = 1. The parent then moves by
        // 5 with nothing told to the child, and the queries must find the box at 6 and no longer
        // at 1, without another step.
        Run(world, 1);
        Assert.Equal(1f, child.Bounds.Center.X);

        parent.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.Equal(6f, child.Bounds.Center.X);
        Assert.Same(child, Physics2D.OverlapPoint(new Vector2(6f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1f, 0f)));
    }

    [Fact]
    public void A_box_that_changes_layer_is_found_only_under_its_new_layer()
    {
        World world = NewWorld();
        BoxCollider2D box = Box("box", 0f, 0f, layer: 1);
        Run(world, 1);

        // No step follows, so the casts themselves must see the change: the old mask finds nothing
        // and the new one finds the box.
        box.GameObject.Layer = 3;

        Assert.Null(Physics2D.RayCast(new Vector2(-5f, 0f), Vector2.UnitX, 10f, 1 << 1));
        Assert.Same(box, Physics2D.RayCast(new Vector2(-5f, 0f), Vector2.UnitX, 10f, 1 << 3)?.Collider);
    }

    private static GameObject NewThing(Random random, List<GameObject> roots)
    {
        // The y range is cut to a fifth, about -4 to 4, so the boxes lie closer together and
        // queries hit more of them.
        BoxCollider2D box = Box("box", Coord(random), Coord(random) * 0.2f, width: Size(random), height: Size(random),
            trigger: random.Next(2) == 0, layer: random.Next(Layers));
        GameObject root = box.GameObject;
        if (random.Next(3) == 0)
        {
            // A part on a child, offset from its parent.
            BoxCollider2D part = Box("part", 0f, 0f, width: Size(random), height: Size(random), layer: random.Next(Layers));
            // The part takes its place from the parent, and the local position set next puts it up
            // to 2 units to either side.
            part.Transform.SetParent(root.Transform, worldPositionStays: false);
            part.Transform.LocalPosition = new Vector3(Coord(random) * 0.1f, 0.5f, 0f);
            part.Offset = new Vector2(0.3f, 0f);
        }
        return root;
    }

    private static void Shake(Random random, List<GameObject> roots)
    {
        GameObject go = roots[random.Next(roots.Count)];
        // A destroyed object stays in the list until it is drawn again; it is then replaced by a
        // new one, which counts as the whole change.
        if (go.IsDestroyed)
        {
            roots.Remove(go);
            roots.Add(NewThing(random, roots));
            return;
        }
        Transform t = go.Transform;
        // Inactive objects are included so a switched-off box can still be resized or toggled, a
        // change the index must know of once it is back on. The box may also belong to an object
        // hung underneath.
        BoxCollider2D? box = go.GetComponentInChildren<BoxCollider2D>(includeInactive: true);
        // Draws 0 to 10, so the default case is exactly the value 10, a birth.
        switch (random.Next(11))
        {
            case 0:
                t.Translate(new Vector3((float)(random.NextDouble() - 0.5), 0f, 0f));
                break;
            case 1:
                t.Position = new Vector3(Coord(random), Coord(random) * 0.2f, 0f);
                break;
            case 2:
                t.Rotate(0f, 180f, 0f);
                break;
            case 3:
                t.LocalScale = new Vector3(0.5f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble(), 1f);
                break;
            case 4:
                // Hang it under another object (or back at the top).
                GameObject other = roots[random.Next(roots.Count)];
                // Hanging an object under one of its own descendants would close a loop in the
                // tree, so such a draw sends it to the top instead.
                bool cycle = other.Transform.IsChildOf(t);
                t.SetParent(random.Next(3) == 0 || cycle || other.IsDestroyed ? null : other.Transform);
                break;
            case 5:
                go.Layer = random.Next(Layers);
                break;
            case 6:
                if (box is not null)
                {
                    box.Enabled = !box.Enabled;
                }
                break;
            case 7:
                // This also switches off all that hangs below, whose own switches stay unchanged;
                // Participants follows this through IsLive.
                go.SetActive(!go.ActiveSelf);
                break;
            case 8:
                SceneObjects.Destroy(go);
                break;
            case 9:
                if (box is not null)
                {
                    box.Size = new Vector2(Size(random), Size(random));
                    box.Offset = new Vector2((float)random.NextDouble(), 0f);
                }
                break;
            default:
                roots.Add(NewThing(random, roots));
                break;
        }
    }

    private static void CheckQueries(World world, Random random, string context)
    {
        var origin = new Vector2(Coord(random), Coord(random) * 0.2f);
        // Two draws in three give a level ray, which takes the parallel branch of Slab for y; the
        // rest are slanted and of any length, since HitsFresh normalises them.
        Vector2 direction = random.Next(3) switch
        {
            0 => Vector2.UnitX,
            1 => -Vector2.UnitX,
            _ => new Vector2((float)(random.NextDouble() - 0.5), (float)(random.NextDouble() - 0.5)),
        };
        float distance = random.Next(5) == 0 ? float.PositiveInfinity : (float)(random.NextDouble() * 8.0);
        // One draw in three asks for all layers. The others give 1 to 15, any non-empty choice of
        // the four layers.
        int mask = random.Next(3) == 0 ? Physics2D.AllLayers : random.Next(1, 1 << Layers);

        List<(Collider2D Collider, float Distance)> expected = WalkRay(world, origin, direction, distance, mask);
        // The buffer has to stay larger than any possible hit list, because a cut-off result would
        // fail the count check.
        var hits = new RayHit2D[256];
        int n = Physics2D.RayCastAll(origin, direction, distance, hits, mask);
        Assert.True(expected.Count == n, $"{context}: {n} hits, a walk finds {expected.Count}");
        var found = new HashSet<Collider2D>();
        for (int i = 0; i < n; i++)
        {
            // Hits must come nearest first; equal distances are allowed.
            Assert.True(i == 0 || hits[i - 1].Distance <= hits[i].Distance, context);
            found.Add(hits[i].Collider);
        }
        // With the counts already equal, finding each expected collider proves the two sets are
        // the same and that no hit was reported twice.
        foreach ((Collider2D c, _) in expected)
        {
            Assert.True(found.Contains(c), $"{context}: {c} missed");
        }
        RayHit2D? nearest = Physics2D.RayCast(origin, direction, distance, mask);
        Assert.Equal(n > 0, nearest.HasValue);
        if (nearest is RayHit2D first)
        {
            // The single cast must agree with the first entry of the full list, even when several
            // boxes lie at the same distance.
            Assert.Equal(hits[0].Collider, first.Collider);
        }

        var box = new Bounds(origin, new Vector2((float)random.NextDouble() * 3f, (float)random.NextDouble()));
        var overlaps = new Collider2D[256];
        int m = Physics2D.OverlapBox(box, overlaps, mask);
        List<Collider2D> inBox = WalkBox(world, box, mask);
        Assert.True(inBox.Count == m, $"{context}: box holds {m}, a walk finds {inBox.Count}");
        // Compared as sets, since an overlap query promises no order here.
        Assert.Equal(inBox.ToHashSet(), overlaps[..m].ToHashSet());
        Collider2D? atPoint = Physics2D.OverlapPoint(origin, mask);
        // The reference is a box of size zero at the point. Several boxes may cover it, so only
        // whether one was found is compared, not which.
        Assert.Equal(WalkBox(world, new Bounds(origin, Vector2.Zero), mask).Count > 0, atPoint is not null);
    }

    /// <summary>
    /// The distance is left at 0 because CheckQueries reads only the colliders and their count; the
    /// order is checked on the cast's own hits.
    /// </summary>
    private static List<(Collider2D, float)> WalkRay(World world, Vector2 origin, Vector2 direction, float distance, int mask)
    {
        var result = new List<(Collider2D, float)>();
        // A one-collider cast of the fresh box answers for each collider on its own.
        foreach (Collider2D c in Participants(world, mask))
        {
            if (HitsFresh(c, origin, direction, distance))
            {
                result.Add((c, 0f));
            }
        }
        return result;
    }

    private static List<Collider2D> WalkBox(World world, Bounds box, int mask)
    {
        var result = new List<Collider2D>();
        foreach (Collider2D c in Participants(world, mask))
        {
            if (c.FreshBounds.Intersects(box))
            {
                result.Add(c);
            }
        }
        return result;
    }

    /// <summary>
    /// Defines who may be hit: a live object on a layer in the mask, with a collider that is
    /// enabled and not destroyed. It runs lazily while the caller loops, so the world must not
    /// change during the loop.
    /// </summary>
    private static IEnumerable<Collider2D> Participants(World world, int mask)
    {
        foreach (GameObject go in world.Objects)
        {
            if (!go.IsLive || (mask & (1 << go.Layer)) == 0)
            {
                continue;
            }
            var colliders = new List<Collider2D>();
            go.GetComponents(colliders);
            foreach (Collider2D c in colliders)
            {
                if (c.Enabled && !c.IsDestroyed)
                {
                    yield return c;
                }
            }
        }
    }

    /// <summary>The segment against the fresh box, by sampling its x and y slabs the same way a cast does.</summary>
    private static bool HitsFresh(Collider2D c, Vector2 origin, Vector2 direction, float distance)
    {
        // Reads the box worked out afresh, not the cached one, or a stale cache could mislead the
        // reference as well.
        Bounds b = c.FreshBounds;
        // At length 1, the values found along the ray are distances in world units and can be
        // compared with the distance limit.
        Vector2 dir = Vector2.Normalize(direction);
        float near = 0f;
        float far = distance;
        // The x slab narrows near and far before the y slab sees them. From (-5, 0) going right, a
        // unit box at the origin gives 4.5 to 5.5 in x, and y = 0 lies inside, so it is a hit.
        // With a distance of 4, far falls below near and it is a miss.
        return Slab(origin.X, dir.X, b.Min.X, b.Max.X, ref near, ref far) && Slab(origin.Y, dir.Y, b.Min.Y, b.Max.Y, ref near, ref far);
    }

    private static bool Slab(float o, float d, float min, float max, ref float near, ref float far)
    {
        // A ray parallel to the slab would divide by almost zero. It stays at one coordinate, so
        // lying inside or outside decides, and near and far are left alone.
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= min && o <= max;
        }
        float t1 = (min - o) / d;
        float t2 = (max - o) / d;
        // Taking the smaller value as the entry makes a ray in the negative direction work too:
        // from 5 going left to -0.5..0.5, t1 is 5.5 and t2 is 4.5. As near starts at 0, boxes
        // behind the origin are missed and a box around it counts as a hit.
        near = MathF.Max(near, MathF.Min(t1, t2));
        far = MathF.Min(far, MathF.Max(t1, t2));
        // Equality counts as a hit, so a ray that only touches a corner is included.
        return near <= far;
    }

    private static float Coord(Random random) => (float)((random.NextDouble() * 40.0) - 20.0);

    /// <summary>
    /// From 0.2 to about 2.2, so no box is drawn with a zero size.
    /// </summary>
    private static float Size(Random random) => 0.2f + ((float)random.NextDouble() * 2f);
}
