using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// A solid contact between two colliders, as seen by one of them. The physics world keeps one of these per side
/// of each open contact and reuses it, so read it inside the callback and do not keep it.
/// </summary>
public sealed class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D? Collider { get; internal set; }

    /// <summary>This side's own collider.</summary>
    public Collider2D? OwnCollider { get; internal set; }

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.Transform;

    /// <summary>The body attached to the other collider, if any.</summary>
    public Rigidbody2D? Rigidbody { get; internal set; }

    /// <summary>Unit normal pointing from the other collider towards this one (up for a body resting on the ground).</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The middle of the overlap when the contact was last seen.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>This side's velocity minus the other's, when the contact was last seen.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    internal void Clear()
    {
        Collider = null;
        OwnCollider = null;
        Rigidbody = null;
        Normal = Vector2.Zero;
        Point = Vector2.Zero;
        RelativeVelocity = Vector2.Zero;
    }
}
