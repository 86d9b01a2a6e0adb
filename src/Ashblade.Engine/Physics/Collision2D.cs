namespace Ashblade.Engine;

/// <summary>A solid contact between two colliders, as seen by one of them.</summary>
public sealed class Collision2D
{
    public Collider2D? Collider { get; internal set; }

    public GameObject? GameObject => Collider?.GameObject;
}