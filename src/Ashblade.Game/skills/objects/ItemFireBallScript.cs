using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A thrown fireball: a skill death for the first enemy it meets, then it is spent.</summary>
public class ItemFireBallScript : ItemScript
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: true, SkillEffect.Hit1);

    protected override void HitEnemy(GameObject enemy)
    {
        Blow.Strike(enemy);
        Destroy(GameObject);
    }
}
