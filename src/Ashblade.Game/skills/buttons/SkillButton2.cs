namespace Ashblade.Game;

/// <summary>A <see cref="SkillButton"/> that begins on cooldown even without a skill set.</summary>
public class SkillButton2 : SkillButton
{
    protected override void Start() => coolTime = coolTimeMax;
}
