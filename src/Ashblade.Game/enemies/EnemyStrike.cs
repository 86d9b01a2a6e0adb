using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// One strike of the single-class player on whatever it met: a wave enemy dies its ordinary death, a
/// component-style foe takes the strike's damage. Anything else on the ray is no hit at all.
/// </summary>
public static class EnemyStrike
{
    /// <summary>True when <paramref name="target"/> is a live enemy that took the strike.</summary>
    public static bool Hit(GameObject target, int damage)
    {
        if (target.IsDestroyed || !target.CompareTag(PlayerTags.ENEMY))
        {
            return false;
        }
        AbstractEnemy? enemy = target.GetComponent<AbstractEnemy>();
        if (enemy is not null)
        {
            enemy.Dying();
            return true;
        }
        AbstractEnemyScript? foe = target.GetComponent<AbstractEnemyScript>();
        if (foe is null)
        {
            return false;
        }
        foe.Die(damage);
        return true;
    }
}
