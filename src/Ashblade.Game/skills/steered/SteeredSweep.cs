using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What the steered skills share while they run: a tap on a half of the play field (or the left and right keys
/// and shoulders) turns the player toward it, and a sweep from the player's middle along the strike ray kills
/// every enemy on it, however few were crossed.
/// </summary>
public static class SteeredSweep
{
    /// <summary>A random hit sound, the skill death and one of the three strike effects.</summary>
    public static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    /// <summary>Turns the player toward this frame's tap, if any; true when the tap named a side.</summary>
    public static bool TurnPlayer(DirectionControl? facing)
    {
        TapSide side = SkillSteering.Read();
        if (side == TapSide.None)
        {
            return false;
        }
        facing?.changeDirection(side == TapSide.Right ? PlayerTags.RIGHT : PlayerTags.LEFT);
        return true;
    }

    /// <summary>The sweep along the shared strike ray from the player's middle for <paramref name="length"/>.</summary>
    public static int Sweep(RayHit2D[] buffer, BoxCollider2D? body, Transform player, float length)
    {
        Vector2 origin = DetectorCollision.CenterOf(body, player);
        DetectorCollision.rayOrigion = origin;
        DetectorCollision.rayLength = length;
        return SkillRay.Sweep(buffer, origin, DetectorCollision.rayDirection, length, SkillRay.NO_MINIMUM, Blow);
    }
}
