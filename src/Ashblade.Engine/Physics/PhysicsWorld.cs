using System.Numerics;
using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// 2D physics of a world. Each fixed step: bodies move, then colliders are swept along x to find overlapping
/// pairs, solid pairs push dynamic bodies apart, and contact callbacks fire once the step's contacts are known.
/// Every list is kept between steps, so a step that opens no new contact allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Rigidbody2D> _bodies = [];

    // Joining order: ray casts and overlaps walk this one, so equal hits come back in a stable order.
    private readonly List<Collider2D> _colliders = [];

    // Sorted by left edge each step; kept between steps so the sort starts almost in order.
    private readonly List<Collider2D> _sweep = [];
    private readonly List<ContactPair> _pairs = [];
    private bool _hasLeavers;
    private long _stepIndex;

    internal PhysicsWorld(World world) => _world = world;

    public int BodyCount => _bodies.Count;

    /// <summary>Open contacts (trigger and solid) after the last step.</summary>
    public int ContactCount => _open.Count;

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
            NoteJoined(collider);
            _colliders.Add(collider);
            _sweep.Add(collider);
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

    internal void Step(float dt)
    {
        _stepIndex++;
        _stepping = true;
        try
        {
            RemoveLeavers();
            Vector2 gravity = Physics2D.Gravity;
            for (int i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].Integrate(dt, gravity);
            }
            PrepareColliders();
            SortSweep();
            FindPairsByLayer();
            SolveSolidPairs();
            for (int i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].ApplySolveShift();
            }
            UpdateContacts();
            DispatchEvents();
            RefreshIndex();
        }
        finally
        {
            _stepping = false;
            RecycleClosedContacts();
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
        RemoveLeavers(_sweep);
    }

    private static void RemoveLeavers(List<Collider2D> list)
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

    private void PrepareColliders()
    {
        _oddBoxThisStep = false;
        foreach (Collider2D c in _sweep)
        {
            c.StepActive = c.IsParticipating;
            if (!c.StepActive)
            {
                continue;
            }
            c.StepBounds = c.Bounds;
            _oddBoxThisStep |= !float.IsFinite(c.StepBounds.Min.X) || !float.IsFinite(c.StepBounds.Max.X)
                || float.IsNaN(c.StepBounds.Min.Y) || float.IsNaN(c.StepBounds.Max.Y);
            c.StepBody = c.AttachedBody;
            c.StepLayer = c.LayerIndex();
        }
    }

    /// <summary>Insertion sort by left edge (then id, so the order never depends on chance).</summary>
    private void SortSweep()
    {
        Span<Collider2D> s = CollectionsMarshal.AsSpan(_sweep);
        for (int i = 1; i < s.Length; i++)
        {
            Collider2D item = s[i];
            int j = i - 1;
            while (j >= 0 && SortsAfter(s[j], item))
            {
                s[j + 1] = s[j];
                j--;
            }
            s[j + 1] = item;
        }
    }

    private static bool SortsAfter(Collider2D a, Collider2D b)
    {
        float ax = a.StepBounds.Min.X;
        float bx = b.StepBounds.Min.X;
        return ax > bx || (ax == bx && a.Id > b.Id);
    }

    /// <summary>One sweep over every box: the order pairs are reported in, and the way for boxes with odd edges.</summary>
    private void FindPairs()
    {
        _pairs.Clear();
        Span<Collider2D> s = CollectionsMarshal.AsSpan(_sweep);
        for (int i = 0; i < s.Length; i++)
        {
            Collider2D a = s[i];
            if (!a.StepActive)
            {
                continue;
            }
            Bounds ab = a.StepBounds;
            float right = ab.Max.X;
            for (int j = i + 1; j < s.Length; j++)
            {
                Collider2D b = s[j];
                if (b.StepBounds.Min.X > right)
                {
                    break;
                }
                if (!b.StepActive)
                {
                    continue;
                }
                Bounds bb = b.StepBounds;
                if (bb.Min.Y > ab.Max.Y || bb.Max.Y < ab.Min.Y || !CanTouch(a, b))
                {
                    continue;
                }
                _pairs.Add(new ContactPair(a, b));
            }
        }
    }

    private static bool CanTouch(Collider2D a, Collider2D b)
    {
        Rigidbody2D? ba = a.StepBody;
        Rigidbody2D? bb = b.StepBody;
        if (ba is not null && ba == bb)
        {
            return false; // parts of one body never touch each other
        }
        bool anyMoving = (ba is not null && ba.IsMoving) || (bb is not null && bb.IsMoving);
        return anyMoving && Physics2D.LayersTouch(a.StepLayer, b.StepLayer);
    }
}
