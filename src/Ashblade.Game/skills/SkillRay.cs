using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The horizontal ray many skills find their victims with. Each caster keeps its own hit buffer, so a death
/// that casts rays of its own cannot overwrite the list being walked.
/// </summary>
public static class SkillRay
{
    /// <summary>The player's own collider lies on the ray: fewer hits than this mean no enemy was met.</summary>
    public const int TWO_HIT_MINIMUM = 2;

    /// <summary>The continuous sweeps of moving skills count every hit.</summary>
    public const int NO_MINIMUM = 0;

    /// <summary>A buffer of the right size for <see cref="Sweep"/>.</summary>
    public static RayHit2D[] NewBuffer() => new RayHit2D[DetectorCollision.MAX_HITS];

    /// <summary>
    /// Casts along the ray and strikes every hit tagged "Enemy" with <paramref name="blow"/>, unless fewer than
    /// <paramref name="minimumHits"/> colliders were crossed. Returns how many enemies were struck.
    /// </summary>
    public static int Sweep(RayHit2D[] buffer, Vector2 origin, Vector2 direction, float length, int minimumHits, SkillBlow blow)
    {
        int count = Physics2D.RayCastAll(origin, direction, length, buffer);
        DetectorCollision.DrawRay(origin, direction, length);
        if (count < minimumHits)
        {
            return 0;
        }
        int struck = 0;
        for (int i = 0; i < count; i++)
        {
            Collider2D? collider = buffer[i].Collider;
            if (collider is not null && !collider.IsDestroyed && blow.Strike(collider.GameObject))
            {
                struck++;
            }
        }
        return struck;
    }

    /// <summary>
    /// The plain sweep through the player's strike ray: origin and length go into the shared ray, the cast
    /// follows the player's facing, and the two-hit minimum applies.
    /// </summary>
    public static int SweepDetector(RayHit2D[] buffer, Vector2 origin, float length, SkillBlow blow)
    {
        DetectorCollision.rayOrigion = origin;
        DetectorCollision.rayLength = length;
        return Sweep(buffer, origin, DetectorCollision.rayDirection, length, TWO_HIT_MINIMUM, blow);
    }

    /// <summary>+x, or −x for an object turned by a half turn about the vertical axis.</summary>
    public static Vector2 Heading(Transform transform) => Angles.WholeYaw(transform) == 180 ? -Vector2.UnitX : Vector2.UnitX;

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
