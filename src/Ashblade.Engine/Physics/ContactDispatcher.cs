/*
 * Delivers the queued contact events in list order, to side A and then side B of each. For each
 * side, Send walks the components of the collider's object and then those of its body's object,
 * and Call picks the callback for the event kind. Callbacks can change the world at any point, so
 * whether a call is still due is checked again between sides, objects and components.
 */
namespace Ashblade.Engine;

/// <summary>
/// Sends the step's contact callbacks: each side's object hears of the other collider, and so does the object
/// of the body that collider belongs to when that is a parent. Like other callers of behaviours' methods,
/// disabled behaviours are called too (they only miss updates). A callback that disables a collider or
/// deactivates an object stops the callbacks still owed to it this step.
/// </summary>
internal static class ContactDispatcher
{
    public static void Dispatch(List<ContactEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            ContactEvent e = events[i];
            Contact c = e.Contact;
            if (!StillOwed(e))
            {
                continue;
            }
            SendToSide(c.A, c.B, c.SeenByA, e.Kind);
            // Asked again because side A's callbacks may have closed the contact or switched off
            // either collider.
            if (StillOwed(e))
            {
                SendToSide(c.B, c.A, c.SeenByB, e.Kind);
            }
        }
        events.Clear();
    }

    private static bool StillOwed(ContactEvent e)
    {
        Contact c = e.Contact;
        // An exit is sent even though its contact is closed; enter and stay events are dropped
        // once it is.
        bool closing = e.Kind is ContactEventKind.TriggerExit or ContactEventKind.CollisionExit;
        return (closing || !c.Closed) && c.A.IsParticipating && c.B.IsParticipating;
    }

    private static void SendToSide(Collider2D own, Collider2D other, Collision2D collision, ContactEventKind kind)
    {
        GameObject go = own.GameObject;
        Send(go, own, other, collision, kind);
        // This is the body recorded for the step, so it may have been destroyed or detached since.
        Rigidbody2D? body = own.StepBody;
        // The object comparison keeps a body on the collider's own object from hearing the same
        // event twice.
        if (body is not null && !body.IsDestroyed && body.IsAttached && body.GameObject != go && own.IsParticipating)
        {
            Send(body.GameObject, own, other, collision, kind);
        }
    }

    private static void Send(GameObject go, Collider2D own, Collider2D other, Collision2D collision, ContactEventKind kind)
    {
        List<Component> components = go.Components;
        // Components added by a callback lie past this count and are not called for this event;
        // the second bound in the loop covers components being removed.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (!go.IsLive || !own.IsParticipating || !other.IsParticipating)
            {
                return;
            }
            // Only stay events are filtered by receiver; the other kinds go to every behaviour
            // that is not destroyed.
            if (components[i] is Behaviour b && !b.IsDestroyed && (kind != ContactEventKind.TriggerStay || TriggerStayReceivers.Receives(b)))
            {
                Call(b, other, collision, kind);
            }
        }
    }

    private static void Call(Behaviour b, Collider2D other, Collision2D collision, ContactEventKind kind)
    {
        // Caught per behaviour, so one that throws does not keep the rest from their callbacks.
        try
        {
            switch (kind)
            {
                case ContactEventKind.TriggerEnter:
                    b.OnTriggerEnter(other);
                    break;
                case ContactEventKind.TriggerStay:
                    b.OnTriggerStay(other);
                    break;
                case ContactEventKind.TriggerExit:
                    b.OnTriggerExit(other);
                    break;
                case ContactEventKind.CollisionEnter:
                    b.OnCollisionEnter(collision);
                    break;
                case ContactEventKind.CollisionExit:
                    b.OnCollisionExit(collision);
                    break;
            }
        }
        catch (Exception ex)
        {
            Guard.Report(b, CallbackName(kind), ex);
        }
    }

    /// <summary>
    /// Names the callback for the error report; the last arm serves CollisionExit.
    /// </summary>
    private static string CallbackName(ContactEventKind kind) => kind switch
    {
        ContactEventKind.TriggerEnter => nameof(Behaviour.OnTriggerEnter),
        ContactEventKind.TriggerStay => nameof(Behaviour.OnTriggerStay),
        ContactEventKind.TriggerExit => nameof(Behaviour.OnTriggerExit),
        ContactEventKind.CollisionEnter => nameof(Behaviour.OnCollisionEnter),
        _ => nameof(Behaviour.OnCollisionExit),
    };
}
