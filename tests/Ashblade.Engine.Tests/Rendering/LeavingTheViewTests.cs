/*
 * Moves, hides and destroys sprites and counts the visibility callbacks that reach a ViewListener
 * on the same object or on a parent. Every test builds a fresh world with one camera through
 * NewWorld, hangs sprite renderers below a root with Part, and then alternates position changes
 * with Step, since visibility is worked out while the world steps. Expected values are running
 * totals of (visible, invisible) since the listener was added, so a repeated callback shows up as
 * well as a missing one.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.Rendering;

/// <summary>
/// "Left every view" and "became visible" reach the object whose hierarchy holds the renderers: a jointed
/// puppet with its sprites on child parts hears them once, when the last part leaves and the first comes back.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class LeavingTheViewTests
{
    /// <summary>The default camera sees 6.4 units either side of its centre; these stand well inside and outside.</summary>
    private const float InView = 2f;
    private const float OutOfView = 20f;

    private sealed class ViewListener : Behaviour
    {
        public int Visible;
        public int Invisible;

        protected internal override void OnBecameVisible() => Visible++;

        protected internal override void OnBecameInvisible() => Invisible++;
    }

    private static World NewWorld()
    {
        // The reset clears what an earlier test left in the engine's shared services, and has to
        // come before the new world is created.
        EngineServices.ResetAll();
        World world = World.Create();
        new GameObject("camera").AddComponent<Camera>();
        return world;
    }

    private static GameObject Part(GameObject parent, string name, float localX)
    {
        var part = new GameObject(name);
        // With worldPositionStays false the part keeps its local placement under the parent, so
        // localX is its offset wherever the root stands.
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = new Vector3(localX, 0f, 0f);
        part.AddComponent<SpriteRenderer>();
        return part;
    }

    private static void Step(World world, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
        }
    }

    [Fact]
    public void A_puppet_root_hears_it_left_the_view_only_when_its_last_part_has_left_and_hears_the_first_come_back()
    {
        World world = NewWorld();
        var root = new GameObject("puppet");
        ViewListener listener = root.AddComponent<ViewListener>();
        GameObject body = Part(root, "body", 0f);
        Part(root, "wing", 3f);
        Step(world);
        // The first step counts as coming into view: the body at 0 and the wing at 3 are both
        // seen, yet the root hears it once.
        Assert.Equal((1, 0), (listener.Visible, listener.Invisible));

        // The wing leaves the view, the body stays in it: nothing yet.
        root.Transform.Position = new Vector3(5f, 0f, 0f);
        // Body at 5 is inside the 6.4 limit, wing at 8 is outside. Several frames are run so that
        // a callback that came late or repeated would be counted.
        Step(world, 3);
        Assert.Equal((1, 0), (listener.Visible, listener.Invisible));

        root.Transform.Position = new Vector3(OutOfView, 0f, 0f);
        Step(world, 3);
        Assert.Equal((1, 1), (listener.Visible, listener.Invisible));

        // Only the wing back in the view is enough.
        root.Transform.Position = new Vector3(-8f, 0f, 0f);
        // The root at -8 leaves the body outside, while the wing at -8 + 3 = -5 is inside.
        Step(world);
        Assert.False(body.GetComponent<SpriteRenderer>()!.IsVisible);
        Assert.Equal((2, 1), (listener.Visible, listener.Invisible));
    }

    [Fact]
    public void Hidden_parts_count_as_unseen_and_a_part_with_its_own_listener_hears_its_own_sprite()
    {
        World world = NewWorld();
        var root = new GameObject("puppet");
        root.Transform.Position = new Vector3(InView, 0f, 0f);
        ViewListener rootListener = root.AddComponent<ViewListener>();
        GameObject body = Part(root, "body", 0f);
        ViewListener bodyListener = body.AddComponent<ViewListener>();
        GameObject wing = Part(root, "wing", 0.5f);
        Step(world);

        // The object stays active and in place; only its renderer is switched off, which must
        // count like leaving the view.
        body.GetComponent<SpriteRenderer>()!.Enabled = false;
        Step(world, 2);
        Assert.Equal((1, 1), (bodyListener.Visible, bodyListener.Invisible));
        // The wing is still drawn, so the root has heard nothing yet.
        Assert.Equal((1, 0), (rootListener.Visible, rootListener.Invisible));

        wing.GetComponent<SpriteRenderer>()!.Enabled = false;
        Step(world, 2);
        // With the wing off as well, no part is left to see and the root hears it. The body's own
        // listener is not involved.
        Assert.Equal((1, 1), (rootListener.Visible, rootListener.Invisible));
    }

    [Fact]
    public void A_one_sprite_object_hears_each_crossing_of_the_view_edge_once_and_nothing_when_destroyed()
    {
        World world = NewWorld();
        var sprite = new GameObject("kunai");
        sprite.AddComponent<SpriteRenderer>();
        ViewListener listener = sprite.AddComponent<ViewListener>();
        var seenOnce = new GameObject("seen");
        seenOnce.AddComponent<SpriteRenderer>();
        ViewListener destroyedListener = seenOnce.AddComponent<ViewListener>();
        // Both objects stand at the origin, so this step gives each listener its first visible
        // call.
        Step(world);

        for (int crossing = 0; crossing < 3; crossing++)
        {
            sprite.Transform.Position = new Vector3(OutOfView, 0f, 0f);
            Step(world, 2);
            sprite.Transform.Position = new Vector3(InView, 0f, 0f);
            Step(world, 2);
        }
        // Destroying an object in view is not a departure from it: its listener must stay at (1,
        // 0).
        SceneObjects.Destroy(seenOnce);
        Step(world, 2);

        // One visible call from the first step plus three returns makes 4, and three departures
        // make 3.
        Assert.Equal((4, 3), (listener.Visible, listener.Invisible));
        Assert.Equal((1, 0), (destroyedListener.Visible, destroyedListener.Invisible));
    }

    [Fact]
    public void Puppets_crossing_the_view_edge_allocate_nothing_once_warm()
    {
        World world = NewWorld();
        var roots = new List<GameObject>();
        for (int i = 0; i < 20; i++)
        {
            var root = new GameObject("puppet");
            root.AddComponent<ViewListener>();
            Part(root, "body", 0f);
            Part(root, "wing", 1f);
            roots.Add(root);
        }
        // Moves every puppet to x and runs one frame, so each call with the other position is one
        // crossing for all twenty.
        void CrossAll(float x)
        {
            foreach (GameObject root in roots)
            {
                root.Transform.Position = new Vector3(x, 0f, 0f);
            }
            Step(world);
        }
        // The warm-up lets code be compiled and reusable lists grow to size before anything is
        // measured.
        for (int i = 0; i < 10; i++)
        {
            CrossAll(OutOfView);
            CrossAll(InView);
        }

        // This counter covers the current thread only, so allocations made on other threads are
        // not seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            CrossAll(OutOfView);
            CrossAll(InView);
        }
        // Taken before the asserts, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 10 + 30 rounds bring 40 returns. The very first frame already ran outside the view,
        // where nothing had been visible to lose, so there is one departure fewer.
        Assert.Equal((40, 39), (roots[0].GetComponent<ViewListener>()!.Visible, roots[0].GetComponent<ViewListener>()!.Invisible));
    }
}
