using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A water dragon that rushes along the ground through a whole row of enemies while it is active.</summary>
public class WaterDragon : AnimatedItemScript
{
    private static readonly SkillBlow Blow = new(HitSound: true, StopWalking: false, SkillEffect.Random);

    /// <summary>Cleared, the dragon touches enemies without effect.</summary>
    public bool isActive = true;

    protected override void HitEnemy(GameObject enemy)
    {
        if (isActive)
        {
            Blow.Strike(enemy);
        }
    }
}
