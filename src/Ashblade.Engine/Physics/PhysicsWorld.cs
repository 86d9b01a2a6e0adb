using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// 2D physics of a world. Each fixed step: bodies move, the <see cref="PairFinder"/> sweeps the colliders along x
/// for overlapping pairs, the <see cref="ContactSolver"/> pushes dynamic bodies out of solid pairs, the
/// <see cref="ContactTable"/> opens and closes contacts and the <see cref="ContactDispatcher"/> sends their
/// callbacks; queries go through the <see cref="ColliderIndex"/>. Every list is kept between steps, so a step that
/// opens no new contact allocates nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Rigidbody2D> _bodies = [];

    // Joining order: equal query results come back in it.
    private readonly List<Collider2D> _colliders = [];
    private readonly ColliderIndex _index = new();
    private readonly ColliderQueries _queries;
    private readonly PairFinder _pairs = new();
    private readonly ContactTable _contacts = new();
    private bool _hasLeavers;
    private long _stepIndex;
    private long _joinCount;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _queries = new ColliderQueries(_index);
    }

    public int BodyCount => _bodies.Count;

    /// <summary>Open contacts (trigger and solid) after the last step.</summary>
    public int ContactCount => _contacts.OpenCount;

    /// <summary>Finds every step's pairs with the one sweep over all boxes (checks compare the two ways).</summary>
    internal bool PairsBySingleSweep
    {
        get => _pairs.PairsBySingleSweep;
        set => _pairs.PairsBySingleSweep = value;
    }

    internal World World => _world;

    internal void AddBody(Rigidbody2D body)
    {
        if (!body.InWorld)
        {
            body.InWorld = true;
            _bodies.Add(body);
        }
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        if (body.InWorld)
        {
            body.InWorld = false;
            _bodies.Remove(body);
        }
    }

    internal void AddCollider(Collider2D collider)
    {
        if (!collider.InWorld)
        {
            collider.InWorld = true;
            collider.Transform.CountCollider(1);
        }
        if (!collider.Listed)
        {
            collider.Listed = true;
            collider.JoinOrder = ++_joinCount;
            _colliders.Add(collider);
            _pairs.Add(collider);
        }
        collider.Moved();
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.InWorld)
        {
            return;
        }
        DropContacts(collider);
        collider.Moved();
        collider.InWorld = false;
        collider.Transform.CountCollider(-1);
        _hasLeavers = true; // taken off the lists at the next step, so no list shifts under a running callback
    }

    /// <inheritdoc cref="Physics2D.RayCast"/>
    public RayHit2D? RayCast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers) =>
        _queries.RayCast(origin, direction, distance, layerMask);

    /// <inheritdoc cref="Physics2D.RayCastAll(Vector2, Vector2, float, Span{RayHit2D}, int)"/>
    public int RayCastAll(Vector2 origin, Vector2 direction, float distance, Span<RayHit2D> results, int layerMask = Physics2D.AllLayers) =>
        _queries.RayCastAll(origin, direction, distance, results, layerMask);

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers) => _queries.OverlapPoint(point, layerMask);

    public int OverlapBox(Bounds box, Span<Collider2D> results, int layerMask = Physics2D.AllLayers) => _queries.OverlapBox(box, results, layerMask);

    /// <summary>Queues a collider whose box, layer or taking part changed for the query index.</summary>
    internal void NoteMoved(Collider2D c) => _index.NoteMoved(c);

    /// <summary>Closes every open contact of a collider without telling anyone (it was disabled or left the world).</summary>
    internal void DropContacts(Collider2D collider) => _contacts.DropContacts(collider);

    internal void Step(float dt)
    {
        _stepIndex++;
        _contacts.BeginStep();
        try
        {
            RemoveLeavers();
            Vector2 gravity = Physics2D.Gravity;
            for (int i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].Integrate(dt, gravity);
            }
            _pairs.Prepare();
            _pairs.Sort();
            _pairs.Find();
            ContactSolver.SolveSolidPairs(_pairs.Pairs);
            for (int i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].ApplySolveShift();
            }
            _contacts.Update(_pairs.Pairs, _stepIndex);
            ContactDispatcher.Dispatch(_contacts.Events);
            _index.Refresh();
        }
        finally
        {
            _contacts.EndStep();
        }
    }

    private void RemoveLeavers()
    {
        if (!_hasLeavers)
        {
            return;
        }
        _hasLeavers = false;
        RemoveLeavers(_colliders);
        _pairs.RemoveLeavers();
    }

    /// <summary>Takes the colliders that left the world off a list, keeping the others' order.</summary>
    internal static void RemoveLeavers(List<Collider2D> list)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            Collider2D c = list[read];
            if (c.InWorld)
            {
                list[write++] = c;
            }
            else
            {
                c.Listed = false;
            }
        }
        list.RemoveRange(write, list.Count - write);
    }

}
