using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A first skill that looses a black water dragon from a fixed point, heading as that point is turned.</summary>
public class BlackWaterDragonSkill : Skill1
{
    /// <summary>The dragon to create (a <see cref="WaterDragon"/>).</summary>
    public GameObject? blackDragon;

    public Transform? blackDragonPoint;

    /// <summary>Animation event: the dragon leaves the point.</summary>
    public void InitBlackDragon()
    {
        SoundManager.Instance?.MakeWaterSound();
        if (blackDragon is null)
        {
            return;
        }
        Transform from = blackDragonPoint ?? Transform;
        GameObject copy = Instantiate(blackDragon, from.Position, from.Rotation);
        copy.GetComponent<ItemScript>()?.direction = SkillRay.Heading(from).X < 0f ? PlayerTags.LEFT : PlayerTags.RIGHT;
        SkillLedger.Instance?.Show(this, copy, destroyOnAbandon: true);
    }

    public void MakeJustsuSound() => SoundManager.Instance?.MakeSealSound();
}
