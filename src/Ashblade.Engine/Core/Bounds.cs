/*
 * Keeps a box as centre and size, deriving corners on demand; Encapsulate merges corners and
 * rebuilds through FromMinMax.
 */
using System.Numerics;

namespace Ashblade.Engine;

/// <summary>An axis-aligned box in the world's x-y plane.</summary>
public readonly record struct Bounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Extents => Size * 0.5f;
    public Vector2 Min => Center - Extents;
    public Vector2 Max => Center + Extents;

    /// <summary>
    /// Expects min at or below max per axis; swapped corners give a negative size, which contains
    /// no point.
    /// </summary>
    public static Bounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>
    /// Shared edges count: x ranges 0..1 and 1..2 overlap, since 1 &lt;= 1.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
