namespace Ashblade.Engine;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum BodyType2D
{
    /// <summary>Falls under gravity, takes forces and is pushed out of solid colliders.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity or by its transform being set; nothing pushes it.</summary>
    Kinematic,

    /// <summary>Never moves; behaves like a collider without a body.</summary>
    Static,
}
