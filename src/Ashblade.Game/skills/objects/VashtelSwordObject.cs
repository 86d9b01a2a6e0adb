using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A thrown great sword that cuts through a whole row of enemies.</summary>
public class VashtelSwordObject : AnimatedItemScript
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: true, SkillEffect.Random);

    protected override void HitEnemy(GameObject enemy)
    {
        SoundManager.Instance?.MakeKunaiSound();
        Blow.Strike(enemy);
    }
}
