/*
 * Checks the static Physics2D queries (RayCastAll, RayCast, OverlapBox, OverlapPoint) against
 * small scenes of one-unit boxes on or near the x axis. Each test first calls NewWorld, because
 * the queries take no world argument and answer for the current one, then places boxes with
 * StrikeLine or Box and reads back the hits. Results go into a buffer the caller owns, and only
 * the first n entries belong to the latest query. The class sits in WorldCollection, so xUnit does
 * not run it in parallel with other tests of that collection that share the world.
 */
using System.Numerics;

using static Ashblade.Engine.Tests.Physics.PhysicsScene;

namespace Ashblade.Engine.Tests.Physics;

[Collection(WorldCollection.Name)]
public sealed class RayCastTests
{
    /// <summary>A player at x=0 strikes right: its own box, a trigger kunai at 2, enemies at 4 and 6.</summary>
    private static (BoxCollider2D Player, BoxCollider2D Kunai, BoxCollider2D Near, BoxCollider2D Far) StrikeLine()
    {
        // Created far side first so join order differs from distance order.
        BoxCollider2D far = Box("far", 6f, 0f);
        // Only this box is put on layer 8, so the mask 1 << 8 picks it alone and the complement
        // drops it alone.
        BoxCollider2D near = Box("near", 4f, 0f, layer: 8);
        BoxCollider2D kunai = Box("kunai", 2f, 0f, trigger: true);
        BoxCollider2D player = Box("player", 0f, 0f);
        return (player, kunai, near, far);
    }

    [Fact]
    public void Hits_come_nearest_first_with_triggers_and_the_casters_own_box()
    {
        NewWorld();
        StrikeLine();

        var hits = new RayHit2D[8];
        // The direction has length 3 on purpose: distances must still come out in world units, not
        // in multiples of the direction.
        int n = Physics2D.RayCastAll(Vector2.Zero, new Vector2(3f, 0f), 10f, hits);

        Assert.Equal(4, n);
        Assert.Equal(["player", "kunai", "near", "far"], hits[..n].Select(h => h.GameObject.Name));
        // Each box reaches half a unit from its centre, so near at 4 is entered at 3.5. The ray
        // starts inside the player, which gives distance 0.
        Assert.Equal([0f, 1.5f, 3.5f, 5.5f], hits[..n].Select(h => h.Distance));
        Assert.Equal(new Vector2(3.5f, 0f), hits[2].Point);
        Assert.Equal(new Vector2(-1f, 0f), hits[2].Normal);
        // Fraction is the share of the cast length: 3.5 / 10 = 0.35.
        Assert.Equal(0.35f, hits[2].Fraction, 1e-6f);
    }

    [Theory]
    [InlineData(1, new[] { "player" })]
    [InlineData(2, new[] { "player", "kunai" })]
    [InlineData(3, new[] { "player", "kunai", "near" })]
    public void A_small_span_keeps_only_the_nearest_hits(int capacity, string[] expected)
    {
        NewWorld();
        StrikeLine();

        Span<RayHit2D> hits = new RayHit2D[capacity];
        // The far box joined first, so filling the span in join order and stopping when full would
        // return it for capacity 1. A nearer hit has to push out a farther one.
        int n = Physics2D.RayCastAll(Vector2.Zero, Vector2.UnitX, 10f, hits);

        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(expected[i], hits[i].GameObject.Name);
        }
    }

    [Theory]
    [InlineData(Physics2D.AllLayers, 10f, new[] { "player", "kunai", "near", "far" })]
    [InlineData(1 << 8, 10f, new[] { "near" })]
    [InlineData(~(1 << 8), 10f, new[] { "player", "kunai", "far" })]
    [InlineData(Physics2D.AllLayers, 3f, new[] { "player", "kunai" })]
    [InlineData(Physics2D.AllLayers, 0f, new[] { "player" })]
    public void Layer_mask_and_length_limit_the_hits(int mask, float distance, string[] expected)
    {
        NewWorld();
        StrikeLine();

        var hits = new RayHit2D[8];
        // With length 3 the kunai at 1.5 is in reach and near at 3.5 is not. Length 0 is still a
        // valid cast and finds the box around the origin.
        int n = Physics2D.RayCastAll(Vector2.Zero, Vector2.UnitX, distance, hits, mask);

        Assert.Equal(expected, hits[..n].Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Two_casts_into_one_buffer_each_report_their_own_hits()
    {
        NewWorld();
        StrikeLine();
        Box("above", 0f, 5f);

        var hits = new RayHit2D[8];
        int right = Physics2D.RayCastAll(new Vector2(3f, 0f), Vector2.UnitX, 10f, hits);
        // The names are taken out now because the next cast writes into the same buffer.
        string[] rightNames = [.. hits[..right].Select(h => h.GameObject.Name)];
        // The box above spans y 4.5 to 5.5, so from y = 2 it is 2.5 away. Leftovers of the first
        // cast must not raise the count to 2.
        int up = Physics2D.RayCastAll(new Vector2(0f, 2f), Vector2.UnitY, 10f, hits);

        Assert.Equal(["near", "far"], rightNames);
        Assert.Equal(1, up);
        Assert.Equal("above", hits[0].GameObject.Name);
        Assert.Equal(2.5f, hits[0].Distance, 1e-5f);
    }

    [Fact]
    public void Equal_distances_keep_the_order_the_colliders_joined()
    {
        NewWorld();
        // All three boxes cover y = 0 and have their left face at x = 2.5, so only the join order
        // can decide between them.
        Box("first", 3f, 0.2f);
        Box("second", 3f, -0.2f);
        Box("third", 3f, 0f);

        var hits = new RayHit2D[3];
        int n = Physics2D.RayCastAll(Vector2.Zero, Vector2.UnitX, 10f, hits);

        Assert.Equal(["first", "second", "third"], hits[..n].Select(h => h.GameObject.Name));
        Assert.Equal("first", Physics2D.RayCast(Vector2.Zero, Vector2.UnitX, 10f)!.Value.GameObject.Name);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 10f)]
    [InlineData(1f, 0f, float.NaN)]
    [InlineData(1f, 0f, -1f)]
    public void Unusable_rays_find_nothing(float dx, float dy, float distance)
    {
        NewWorld();
        // The box surrounds the origin, where a usable ray would report a hit at distance 0, so an
        // empty result can only come from the ray itself.
        Box("around", 0f, 0f);

        var hits = new RayHit2D[4];
        Assert.Equal(0, Physics2D.RayCastAll(Vector2.Zero, new Vector2(dx, dy), distance, hits));
        Assert.Null(Physics2D.RayCast(Vector2.Zero, new Vector2(dx, dy), distance));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_hit()
    {
        World world = NewWorld();
        (BoxCollider2D player, BoxCollider2D kunai, BoxCollider2D near, _) = StrikeLine();
        player.Enabled = false;
        kunai.GameObject.SetActive(false);
        SceneObjects.Destroy(near.GameObject); // takes effect at the end of the frame
        // Without this step the destroyed near box would still be in the world when the ray is
        // cast.
        world.Step(Step);

        var hits = new RayHit2D[8];
        int n = Physics2D.RayCastAll(Vector2.Zero, Vector2.UnitX, 10f, hits);

        Assert.Equal(["far"], hits[..n].Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Queries_without_a_world_find_nothing()
    {
        NewWorld().Shutdown();

        Assert.Equal(0, Physics2D.RayCastAll(Vector2.Zero, Vector2.UnitX, 10f, new RayHit2D[2]));
        Assert.Null(Physics2D.RayCast(Vector2.Zero, Vector2.UnitX));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Overlap_queries_find_boxes_under_a_point_or_box()
    {
        NewWorld();
        StrikeLine();

        var found = new Collider2D[8];
        // The box is centred between kunai (1.5 to 2.5) and near (3.5 to 4.5) and touches both,
        // but not the player, which ends at 0.5, or far, which starts at 5.5.
        int n = Physics2D.OverlapBox(new Bounds(new Vector2(3f, 0f), new Vector2(2.2f, 1f)), found);

        // Overlaps come in join order, not by position: StrikeLine creates near before kunai.
        Assert.Equal(["near", "kunai"], found[..n].Select(c => c.Name));
        Assert.Equal("far", Physics2D.OverlapPoint(new Vector2(6.4f, 0.4f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(6.4f, 0.6f)));
    }
}
