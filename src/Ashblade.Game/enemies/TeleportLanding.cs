using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Where a teleporting enemy comes back: <c>distance</c> beyond the player on the far side from where it walked
/// in, turned to walk back toward the player, playing its reappearance.
/// </summary>
public static class TeleportLanding
{
    public static void ReappearBeyond(AbstractEnemy enemy, float playerX, float distance, Animator? animator, string appearState)
    {
        Transform t = enemy.Transform;
        Vector3 p = t.Position;
        if (enemy.GetDirection() == PlayerTags.LEFT)
        {
            t.Position = new Vector3(playerX - distance, p.Y, p.Z);
            t.Rotation = Angles.Euler(0f, 180f, 0f);
            animator?.Play(appearState);
        }
        else
        {
            t.Position = new Vector3(playerX + distance, p.Y, p.Z);
            animator?.Play(appearState);
            t.Rotation = Quaternion.Identity;
        }
    }
}
