using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A heavy thrown blade: a skill death for the first enemy it meets, then it is spent.</summary>
public class StrongItemScript : ItemScript
{
    private static readonly SkillBlow Blow = new(HitSound: false, StopWalking: true, SkillEffect.Random);

    protected override void HitEnemy(GameObject enemy)
    {
        SoundManager.Instance?.MakeKunaiSound();
        Blow.Strike(enemy);
        Destroy(GameObject);
    }
}
