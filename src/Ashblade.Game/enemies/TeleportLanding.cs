using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The teleporters' one rule, in the waves and in the tutorial alike: a blow that leaves it a life makes it vanish
/// instead of dying, out of reach of strikes and skills, and it comes back <c>distance</c> beyond the player on the
/// far side from where it walked in, turned to walk back toward the player, a target again once it has reappeared.
/// </summary>
public static class TeleportLanding
{
    /// <summary>A blow: one life less and whatever the enemy had going stopped; true when it has a life left.</summary>
    public static bool SurvivesBlow(AbstractEnemy enemy, ref int health)
    {
        health--;
        enemy.StopAllRoutines();
        return health > 0;
    }

    /// <summary>Vanishes after a surviving blow: the teleport plays and the enemy is out of reach until it reappears.</summary>
    public static void Vanish(AbstractEnemy enemy, Animator? animator, string teleportState)
    {
        animator?.Play(teleportState);
        enemy.GameObject.Tag = PlayerTags.DISSAPEAR;
    }

    /// <summary>The end of the reappearing: a target again.</summary>
    public static void Reappeared(AbstractEnemy enemy) => enemy.GameObject.Tag = PlayerTags.ENEMY;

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
