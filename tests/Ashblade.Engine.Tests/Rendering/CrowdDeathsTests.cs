using System.Numerics;

namespace Ashblade.Engine.Tests.Rendering;

/// <summary>
/// A crowd loses a few of its members every frame: the world's lists of objects, renderers, particle systems,
/// updates and animators leave holes where the dead were and close them later, so what the lists hand out,
/// the order things run and draw in, and who hears of the view must stay as if each death were taken out at once.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class CrowdDeathsTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;
        public int Visible;
        public int Invisible;

        protected internal override void Update() => Updates++;

        protected internal override void OnBecameVisible() => Visible++;

        protected internal override void OnBecameInvisible() => Invisible++;
    }

    private static World NewWorld()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        new GameObject("camera").AddComponent<Camera>();
        return world;
    }

    /// <summary>A member of the crowd: a root that counts its updates, with a drawn part under it.</summary>
    private static GameObject Member(int index, float x)
    {
        var root = new GameObject($"member{index:00}");
        root.AddComponent<Counter>();
        root.Transform.Position = new Vector3(x, 0f, 0f);
        var part = new GameObject($"part{index:00}");
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        part.AddComponent<SpriteRenderer>().Sprite = Sprite.FromImage(new Image(2, 2, "dot"));
        return root;
    }

    private static void Step(World world, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
        }
    }

    private static string Names(IReadOnlyList<Renderer> renderers)
    {
        var names = new List<string>();
        foreach (Renderer r in renderers)
        {
            names.Add(r.GameObject.Name);
        }
        return string.Join(",", names);
    }

    [Fact]
    public void Deaths_a_few_a_frame_leave_no_gap_in_what_the_lists_hand_out_and_the_living_keep_their_order()
    {
        World world = NewWorld();
        var crowd = new List<GameObject>();
        var counters = new List<Counter>();
        for (int i = 0; i < 40; i++)
        {
            crowd.Add(Member(i, 0f));
            counters.Add(crowd[i].GetComponent<Counter>()!);
        }
        Step(world);
        // One death a frame is far below the share that closes the holes at once.
        for (int i = 0; i < 5; i++)
        {
            Behaviour.Destroy(crowd[i * 2]);
            Step(world);
            Assert.DoesNotContain(null, world.Rendering.Renderers);
            Assert.DoesNotContain(null, world.Objects);
        }
        Assert.Equal(35, world.Rendering.Renderers.Count);
        Assert.Equal(1 + (35 * 2), world.Objects.Count);
        Assert.Equal(35, world.BehaviourUpdateCount);
        Assert.StartsWith("part01,part03,part05,part07,part09,part10,part11,", Names(world.Rendering.Renderers), StringComparison.Ordinal);

        // The living still update once a frame, the dead never again.
        var counts = new List<int>();
        foreach (Counter c in counters)
        {
            counts.Add(c.Updates);
        }
        Step(world, 3);
        Assert.Equal(counts[0], counters[0].Updates);
        Assert.Equal(counts[1] + 3, counters[1].Updates);
        Assert.Equal(counts[39] + 3, counters[39].Updates);

        // A part hidden and shown again draws as the newest one.
        GameObject part = crowd[1].Transform.GetChild(0).GameObject;
        part.SetActive(false);
        part.SetActive(true);
        Assert.EndsWith("part38,part39,part01", Names(world.Rendering.Renderers), StringComparison.Ordinal);
        var drawn = new List<Renderer>();
        world.Rendering.CollectDrawList(drawn);
        Assert.Equal(35, drawn.Count);
        Assert.Equal("part01", drawn[^1].GameObject.Name);
    }

    [Fact]
    public void Behind_the_holes_of_the_dead_a_member_still_hears_when_it_leaves_the_view_and_comes_back()
    {
        World world = NewWorld();
        var crowd = new List<GameObject>();
        for (int i = 0; i < 12; i++)
        {
            crowd.Add(Member(i, 0f));
        }
        Step(world);
        for (int i = 0; i < 11; i++)
        {
            Behaviour.Destroy(crowd[i]);
        }
        Step(world);
        Counter last = crowd[11].GetComponent<Counter>()!;
        Assert.Equal((1, 0), (last.Visible, last.Invisible));

        crowd[11].Transform.Position = new Vector3(20f, 0f, 0f);
        Step(world);
        Assert.Equal((1, 1), (last.Visible, last.Invisible));
        Assert.False(crowd[11].Transform.GetChild(0).GetComponent<SpriteRenderer>()!.IsVisible);

        crowd[11].Transform.Position = Vector3.Zero;
        Step(world);
        Assert.Equal((2, 1), (last.Visible, last.Invisible));
        Assert.True(crowd[11].Transform.GetChild(0).GetComponent<SpriteRenderer>()!.IsVisible);
    }

    [Fact]
    public void Sparks_behind_destroyed_renderers_burn_out_on_time_and_a_destroyed_burst_stops()
    {
        World world = NewWorld();
        var crowd = new List<GameObject>();
        for (int i = 0; i < 6; i++)
        {
            crowd.Add(Member(i, 0f));
        }
        // Two bursts of 12 sparks living 0.375 to 0.5 s each.
        ParticleSystem kept = new GameObject("kept").AddComponent<ParticleSystem>();
        ParticleSystem lost = new GameObject("lost").AddComponent<ParticleSystem>();
        Step(world);
        foreach (GameObject go in crowd)
        {
            Behaviour.Destroy(go);
        }
        Behaviour.Destroy(lost.GameObject);
        Step(world);
        Assert.Equal(12, kept.Particles.Length);
        Assert.Single(world.Rendering.Renderers);

        // 0.5 s after they were born every spark of the kept burst is gone.
        Step(world, 29);
        Assert.Equal(0, kept.Particles.Length);
        Assert.Equal(12, lost.Particles.Length);
    }
}
