using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The Duel's thrown blade: it strikes the first enemy it meets as one strike of the player would.</summary>
public sealed class DuelKunai : ItemScript
{
    public int damage = 1;

    protected override void HitEnemy(GameObject enemy)
    {
        SoundManager.Instance?.MakeKunaiSound();
        EnemyStrike.Hit(enemy, damage);
        SpecialEffectsHelper.Instance?.KunaiHitEffect(enemy.Transform.Position, enemy.Transform.Rotation);
        Destroy(GameObject);
    }
}
