namespace Ashblade.Game;

/// <summary>Gaskel's one-button skill: he calls a great blade that sweeps across both sides of him.</summary>
public class GaskelSkillCenter : SkillTwoSide
{
    /// <summary>Animation event: the skill's end.</summary>
    public void FinishSumonSkill() => FinishSkillAttack2Side();

    /// <summary>The one-button skill's button counts its cooldown down again.</summary>
    public void ActiveSumonSkillButton() => ButtonSkill2Side.Instance?.SetCooldownAcive(true);

    public void MakeLightingSound() => SoundManager.Instance?.MakeVoltaneSound();
}
