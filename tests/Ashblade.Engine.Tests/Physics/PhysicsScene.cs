/*
 * Supplies what the physics tests share: a clean world, boxes, bodies, a step runner and a
 * callback recorder. A test calls NewWorld first, then Box, then Body on the box it got back, and
 * finally Run. ContactLog is added to the objects whose callbacks matter and is read after the
 * run.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.Physics;

/// <summary>Small scene builders for physics tests.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Taken from the engine, so that one frame of this length makes exactly one physics step at
    /// normal time scale.
    /// </summary>
    public const float Step = Time.FixedDeltaTime;

    /// <summary>A fresh world with default physics settings.</summary>
    public static World NewWorld()
    {
        EngineServices.ResetAll();
        Physics2D.ResetSettings();
        return World.Create();
    }

    public static BoxCollider2D Box(string name, float x, float y, float width = 1f, float height = 1f, bool trigger = false, int layer = 0)
    {
        // The layer is set before the collider is added, so the collider starts out on its final
        // layer.
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, y, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Adds the body to the box's own object, so one object should get at most one call; mass, drag
    /// and gravity scale keep their defaults until the test sets them.
    /// </summary>
    public static Rigidbody2D Body(BoxCollider2D box, BodyType2D type = BodyType2D.Dynamic)
    {
        Rigidbody2D body = box.GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(Step);
        }
    }

    public static Vector2 Position(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);
}

/// <summary>Writes every contact callback it hears as "Kind:other" lines.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Lines = [];

    /// <summary>
    /// Counts exact matches of the whole line, so a collision enter has to be given with its
    /// normal.
    /// </summary>
    public int Count(string line)
    {
        int n = 0;
        foreach (string l in Lines)
        {
            if (l == line)
            {
                n++;
            }
        }
        return n;
    }

    protected internal override void OnTriggerEnter(Collider2D other) => Lines.Add($"TriggerEnter:{other.Name}");

    protected internal override void OnTriggerStay(Collider2D other) => Lines.Add($"TriggerStay:{other.Name}");

    protected internal override void OnTriggerExit(Collider2D other) => Lines.Add($"TriggerExit:{other.Name}");

    /// <summary>
    /// Landing on the ground gives "CollisionEnter:ground:0,1". Current .NET prints negative zero
    /// as "-0", so the expected lines also need a plain zero.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision2D collision) =>
        Lines.Add($"CollisionEnter:{collision.Collider!.Name}:{collision.Normal.X},{collision.Normal.Y}");

    protected internal override void OnCollisionExit(Collision2D collision) => Lines.Add($"CollisionExit:{collision.Collider!.Name}");
}
