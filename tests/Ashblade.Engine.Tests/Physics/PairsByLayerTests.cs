/*
 * Plays one random scene twice, once with pairs found by layer and once by a single sweep, and
 * demands identical callback logs and final positions. Play builds the scene from a seed and has
 * every object write to one list, so the order across objects is compared too. Both runs must draw
 * the same random numbers in the same order, so no draw in Play may depend on the pairing mode or
 * on what the callbacks report.
 */
using System.Numerics;

using static Ashblade.Engine.Tests.Physics.PhysicsScene;

namespace Ashblade.Engine.Tests.Physics;

/// <summary>
/// Pairs found layer by layer must come out as one sweep over every box finds them: the same contacts, callbacks
/// in the same order, and bodies pushed apart the same way.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class PairsByLayerTests
{
    [Fact]
    public void A_shaken_crowd_hears_the_same_callbacks_in_the_same_order_either_way()
    {
        int seed = Environment.TickCount;
        (List<string> byLayer, List<Vector3> placesByLayer) = Play(seed, singleSweep: false);
        (List<string> bySweep, List<Vector3> placesBySweep) = Play(seed, singleSweep: true);

        // Two empty logs would also be equal, so this makes sure that the scene really produced
        // contacts.
        Assert.True(byLayer.Count > 100, $"seed {seed}: only {byLayer.Count} callbacks");
        Assert.Equal(bySweep, byLayer);
        Assert.Equal(placesBySweep, placesByLayer);
    }

    private static (List<string> Log, List<Vector3> Places) Play(int seed, bool singleSweep)
    {
        World world = NewWorld();
        world.Physics.PairsBySingleSweep = singleSweep;
        // Layer 1 skips itself and layer 2, which gives the search by layer some pairs to leave
        // out; layers 0 and 3 still meet all four.
        Physics2D.IgnoreLayerCollision(1, 1);
        Physics2D.IgnoreLayerCollision(1, 2);
        var random = new Random(seed);
        var log = new List<string>();
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 80; i++)
        {
            // C# evaluates arguments from left to right, so reordering them changes which draw
            // goes where, though equally for both runs.
            BoxCollider2D box = Box($"b{i}", (float)(random.NextDouble() * 12.0) - 6f, (float)(random.NextDouble() * 2.0),
                width: 0.3f + (float)random.NextDouble(), height: 0.3f + (float)random.NextDouble(),
                trigger: random.Next(3) > 0, layer: random.Next(4));
            box.GameObject.AddComponent<SharedContactLog>().Log = log;
            // About a quarter of the boxes get no body and stay where they are; the rest are split
            // between kinematic and dynamic.
            if (random.Next(4) > 0)
            {
                Rigidbody2D body = Body(box, random.Next(2) == 0 ? BodyType2D.Kinematic : BodyType2D.Dynamic);
                // Without gravity the crowd stays close to its starting band of y 0 to 2, so
                // contacts keep forming.
                body.GravityScale = 0f;
                body.Velocity = new Vector2((float)(random.NextDouble() * 6.0) - 3f, 0f);
                bodies.Add(body);
            }
        }
        for (int frame = 0; frame < 90; frame++)
        {
            if (frame % 15 == 0)
            {
                // A teleport now and then, as the stage's edges send walkers across.
                Rigidbody2D moved = bodies[random.Next(bodies.Count)];
                moved.Transform.Position = new Vector3((float)(random.NextDouble() * 12.0) - 6f, moved.Transform.Position.Y, 0f);
            }
            Run(world, 1);
        }
        // Collected in creation order, so the two runs are compared body by body, and exactly:
        // pushes applied in another order could already differ by rounding.
        var places = new List<Vector3>();
        foreach (Rigidbody2D body in bodies)
        {
            places.Add(body.Transform.Position);
        }
        return (log, places);
    }
}

/// <summary>Writes every contact callback of its object to one list shared by the whole scene, in the order heard.</summary>
internal sealed class SharedContactLog : Behaviour
{
    /// <summary>
    /// Play replaces this list with the shared one right after adding the component; the initial
    /// list keeps callbacks working on an object that was given none.
    /// </summary>
    public List<string> Log = [];

    protected internal override void OnTriggerEnter(Collider2D other) => Log.Add($"{Name} TriggerEnter {other.Name}");

    protected internal override void OnTriggerStay(Collider2D other) => Log.Add($"{Name} TriggerStay {other.Name}");

    protected internal override void OnTriggerExit(Collider2D other) => Log.Add($"{Name} TriggerExit {other.Name}");

    protected internal override void OnCollisionEnter(Collision2D collision) =>
        Log.Add($"{Name} CollisionEnter {collision.Collider!.Name} {collision.Normal}");

    protected internal override void OnCollisionExit(Collision2D collision) => Log.Add($"{Name} CollisionExit {collision.Collider!.Name}");
}
