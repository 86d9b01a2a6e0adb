using System.Numerics;

namespace Ashblade.Engine;

/// <summary>Where a ray cast met a collider. <paramref name="Fraction"/> is the distance over the cast's length.</summary>
public readonly record struct RayHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
