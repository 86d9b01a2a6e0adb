using System.Numerics;
using System.Runtime.InteropServices;

namespace Ashblade.Engine;

/// <summary>
/// The open contacts between steps: each step's pairs open the contacts they did not have and keep the rest, the
/// contacts no pair kept are closed, and every change is noted as an event to send. Contacts are pooled, and one
/// closed during a step stays readable until the step is over, since its events may still name it.
/// </summary>
internal sealed class ContactTable
{
    private readonly Dictionary<ContactKey, Contact> _table = [];
    private readonly List<Contact> _open = [];
    private readonly List<Contact> _closed = [];
    private readonly List<Contact> _pool = [];
    private readonly List<ContactEvent> _events = [];
    private bool _stepping;
    private long _stepIndex;

    public int OpenCount => _open.Count;

    /// <summary>The last step's openings, stays and closings, in the order they are to be sent.</summary>
    public List<ContactEvent> Events => _events;

    public void BeginStep() => _stepping = true;

    public void EndStep()
    {
        _stepping = false;
        RecycleClosedContacts();
    }

    /// <summary>Closes every open contact of a collider without telling anyone (it was disabled or left the world).</summary>
    public void DropContacts(Collider2D collider)
    {
        for (int i = _open.Count - 1; i >= 0 && collider.ContactCount > 0; i--)
        {
            if (i < _open.Count && _open[i].Involves(collider))
            {
                Close(_open[i]);
            }
        }
    }

    /// <summary>Opens, keeps and closes contacts after the step's pairs.</summary>
    public void Update(List<ContactPair> stepPairs, long stepIndex)
    {
        _stepIndex = stepIndex;
        _events.Clear();
        Span<ContactPair> pairs = CollectionsMarshal.AsSpan(stepPairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref ContactPair p = ref pairs[i];
            var key = new ContactKey(p.A.Id, p.B.Id);
            if (_table.TryGetValue(key, out Contact? contact))
            {
                contact.LastSeenStep = _stepIndex;
                if (contact.IsTrigger && HearsTriggerStay(contact))
                {
                    _events.Add(new ContactEvent(contact, ContactEventKind.TriggerStay));
                }
            }
            else
            {
                contact = Open(key, ref p);
            }
            if (!contact.IsTrigger)
            {
                Describe(contact, ref p);
            }
        }
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            Contact c = _open[i];
            if (c.LastSeenStep != _stepIndex)
            {
                Close(c);
                _events.Add(new ContactEvent(c, c.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit));
            }
        }
    }

    /// <summary>Whether either side's object, or the object of the body it belongs to, has a stay listener.</summary>
    private static bool HearsTriggerStay(Contact c) => SideHearsStay(c.A) || SideHearsStay(c.B);

    private static bool SideHearsStay(Collider2D side)
    {
        GameObject go = side.GameObject;
        if (TriggerStayReceivers.AnyOn(go))
        {
            return true;
        }
        Rigidbody2D? body = side.StepBody;
        return body is not null && !body.IsDestroyed && body.IsAttached && body.GameObject != go && TriggerStayReceivers.AnyOn(body.GameObject);
    }

    private Contact Open(ContactKey key, ref ContactPair p)
    {
        Contact contact;
        if (_pool.Count > 0)
        {
            contact = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else
        {
            contact = new Contact();
        }
        // A pair keeps the kind it opened with until the colliders part, even if one of them turns into a trigger.
        bool trigger = p.A.IsTrigger || p.B.IsTrigger;
        contact.Open(key, p.A, p.B, trigger, _stepIndex);
        contact.Slot = _open.Count;
        _open.Add(contact);
        _table.Add(key, contact);
        p.A.ContactCount++;
        p.B.ContactCount++;
        _events.Add(new ContactEvent(contact, trigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter));
        return contact;
    }

    private void Close(Contact c)
    {
        _table.Remove(c.Key);
        int last = _open.Count - 1;
        Contact moved = _open[last];
        _open[c.Slot] = moved;
        moved.Slot = c.Slot;
        _open.RemoveAt(last);
        c.Slot = -1;
        c.Closed = true;
        c.A.ContactCount--;
        c.B.ContactCount--;
        if (_stepping)
        {
            _closed.Add(c); // events of this step may still name it
        }
        else
        {
            c.Release();
            _pool.Add(c);
        }
    }

    private void RecycleClosedContacts()
    {
        foreach (Contact c in _closed)
        {
            c.Release();
            _pool.Add(c);
        }
        _closed.Clear();
    }

    private static void Describe(Contact c, ref ContactPair p)
    {
        Vector2 normalA = c.A == p.A ? p.Normal : Vector2.Zero - p.Normal; // no −0 in what the game reads
        Rigidbody2D? bodyA = c.A.StepBody;
        Rigidbody2D? bodyB = c.B.StepBody;
        Vector2 velocityA = bodyA?.Velocity ?? Vector2.Zero;
        Vector2 velocityB = bodyB?.Velocity ?? Vector2.Zero;
        Fill(c.SeenByA, bodyB, normalA, p.Point, velocityA - velocityB);
        Fill(c.SeenByB, bodyA, Vector2.Zero - normalA, p.Point, velocityB - velocityA);
    }

    private static void Fill(Collision2D seen, Rigidbody2D? otherBody, Vector2 normal, Vector2 point, Vector2 relativeVelocity)
    {
        seen.Rigidbody = otherBody;
        seen.Normal = normal;
        seen.Point = point;
        seen.RelativeVelocity = relativeVelocity;
    }
}
