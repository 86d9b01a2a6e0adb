using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The enemies one holding object (a shadow, a landed kunai, a seal) keeps dazed. It renews each enemy's hold
/// while its ray covers it, holds each at most once per use (an enemy that sat out a whole hold, or was knocked
/// out of it, stays free until the object lets go), and lets every one go together when its own hold ends.
/// </summary>
public sealed class EnemyHolds
{
    public const int CAPACITY = 16;

    private readonly List<AbstractEnemy> held = new(CAPACITY);
    private readonly List<AbstractEnemy> spent = new(CAPACITY);

    /// <summary>Enemies held now.</summary>
    public int Count => held.Count;

    /// <summary>Holds, or keeps holding, the enemy on <paramref name="target"/> (tagged "Enemy"); true when it is held.</summary>
    public bool Hold(GameObject target)
    {
        if (!target.CompareTag(PlayerTags.ENEMY))
        {
            return false;
        }
        AbstractEnemy? enemy = target.GetComponent<AbstractEnemy>();
        if (enemy is null || enemy.isDie || spent.Contains(enemy))
        {
            return false;
        }
        bool ours = held.Contains(enemy);
        if (ours && !enemy.IsHeld)
        {
            held.Remove(enemy);
            spent.Add(enemy);
            return false;
        }
        enemy.Stun();
        if (!enemy.IsHeld)
        {
            return false;
        }
        if (!ours)
        {
            held.Add(enemy);
        }
        return true;
    }

    /// <summary>The object's hold is over (its use ended, it hid, or it was put away): every enemy it held goes free.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < held.Count; i++)
        {
            AbstractEnemy enemy = held[i];
            if (!enemy.IsDestroyed)
            {
                enemy.ReleaseHold();
            }
        }
        held.Clear();
        spent.Clear();
    }
}
