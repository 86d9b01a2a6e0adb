using System.Numerics;

namespace Ashblade.Engine;

/// <summary>An axis-aligned box collider; it keeps its box upright when its object spins.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's own units (scaled by its lossy scale); negative parts read as positive.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = float.IsFinite(value.X) && float.IsFinite(value.Y) ? Vector2.Abs(value) : Vector2.Zero;
            Moved();
        }
    }

    protected override Bounds ComputeBounds()
    {
        Vector2 center = WorldCenter(out Vector2 scale);
        return new Bounds(center, _size * scale);
    }
}
