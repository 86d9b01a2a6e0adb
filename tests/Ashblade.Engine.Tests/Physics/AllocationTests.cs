/*
 * Checks that physics steps, world frames and ray casts allocate no managed memory once the scene
 * has settled. Each test builds the same scene, warms it up so that buffers reach their size, then
 * compares the current thread's allocated byte count before and after a loop. The warm-up has to
 * stay outside the measured part, or first-use allocations would count.
 */
using System.Numerics;

using static Ashblade.Engine.Tests.Physics.PhysicsScene;

namespace Ashblade.Engine.Tests.Physics;

[Collection(WorldCollection.Name)]
public sealed class AllocationTests
{
    /// <summary>Twenty bodies: ten resting on the ground, ten kinematic walkers standing in a trigger.</summary>
    private static World RestingScene()
    {
        World world = NewWorld();
        Box("ground", 0f, -0.5f, width: 60f);
        Box("zone", 0f, 3f, width: 60f, height: 2f, trigger: true);
        for (int i = 0; i < 10; i++)
        {
            // Crates stand at x = -10, -8, up to 8 and walkers at -9, -7, up to 9, so the columns
            // alternate. The rising start heights make the crates land at different times.
            Body(Box($"crate{i}", (i * 2f) - 10f, 1f + (i * 0.3f)));
            Rigidbody2D walker = Body(Box($"walker{i}", (i * 2f) - 9f, 3f), BodyType2D.Kinematic);
            walker.GameObject.AddComponent<CountingListener>();
        }
        return world;
    }

    [Fact]
    public void A_steady_physics_step_allocates_nothing()
    {
        World world = RestingScene();
        Run(world, 200); // crates land; contacts, pools and tables reach their size

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Steps physics alone, without the rest of a frame, so an allocation here points to
            // the physics code.
            world.Physics.Step(Time.FixedDeltaTime);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Also guards against a zero result from a simulation that has stopped tracking contacts.
        Assert.Equal(20, world.Physics.ContactCount); // ten crates on the ground, ten walkers in the zone
    }

    [Fact]
    public void Steady_world_frames_with_physics_allocate_nothing()
    {
        World world = RestingScene();
        Run(world, 200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Runs whole frames, so behaviour updates and trigger callbacks are measured along with
        // physics.
        Run(world, 100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Repeated_ray_casts_into_one_buffer_allocate_nothing()
    {
        World world = RestingScene();
        Run(world, 2);
        var hits = new RayHit2D[8];
        // Both kinds of cast run once before measuring, so their first-call costs are not counted.
        Physics2D.RayCastAll(new Vector2(-20f, 3f), Vector2.UnitX, 40f, hits);
        Physics2D.RayCast(new Vector2(-20f, 3f), Vector2.UnitX, 40f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int total = 0;
        for (int i = 0; i < 100; i++)
        {
            total += Physics2D.RayCastAll(new Vector2(-20f, 3f), Vector2.UnitX, 40f, hits);
            total += Physics2D.RayCast(new Vector2(-20f, 1f), Vector2.UnitX, 40f) is null ? 0 : 1;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The ray at height 3 crosses ten walkers but the buffer holds only 8, so it returns 8.
        // The single cast at height 1 adds 1, which makes 9 per round.
        Assert.Equal(100 * 9, total);
    }

    private sealed class CountingListener : Behaviour
    {
        public int Stays;

        /// <summary>
        /// Gives the walkers a trigger callback to receive, so its delivery is part of the measured
        /// frames.
        /// </summary>
        protected internal override void OnTriggerStay(Collider2D other) => Stays++;
    }
}
