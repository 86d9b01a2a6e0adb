/*
 * Holds one colliding pair with a Collision2D view for each side, both created once and refilled
 * by Open and emptied by Release as the object is reused.
 */
namespace Ashblade.Engine;

/// <summary>An open overlap between two colliders; pooled by the physics world.</summary>
internal sealed class Contact
{
    public readonly Collision2D SeenByA = new();
    public readonly Collision2D SeenByB = new();

    public ContactKey Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool IsTrigger;
    public long LastSeenStep;
    public int Slot = -1;
    public bool Closed;

    public void Open(ContactKey key, Collider2D a, Collider2D b, bool isTrigger, long step)
    {
        Key = key;
        A = a;
        B = b;
        IsTrigger = isTrigger;
        LastSeenStep = step;
        Closed = false;
        // The views are crossed: each side's Collider is the opposite one.
        SeenByA.OwnCollider = a;
        SeenByA.Collider = b;
        SeenByB.OwnCollider = b;
        SeenByB.Collider = a;
    }

    public bool Involves(Collider2D c) => A == c || B == c;

    /// <summary>
    /// Drops the references to colliders; Key and Closed keep old values until the next Open.
    /// </summary>
    public void Release()
    {
        A = null!;
        B = null!;
        Slot = -1;
        SeenByA.Clear();
        SeenByB.Clear();
    }
}
