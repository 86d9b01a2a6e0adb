using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Two colliders whose boxes overlapped this step. For solid pairs the solver fills the normal (B to A) and point.</summary>
internal struct ContactPair(Collider2D a, Collider2D b)
{
    public readonly Collider2D A = a;
    public readonly Collider2D B = b;
    public Vector2 Normal;
    public Vector2 Point;
}
