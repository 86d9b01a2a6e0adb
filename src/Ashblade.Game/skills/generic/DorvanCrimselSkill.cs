using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Dorvan's one-button skill: a red aura flares about him and two blades rise on either side.</summary>
public class DorvanCrimselSkill : SkillTwoSide
{
    /// <summary>The aura; its animation hides it.</summary>
    public GameObject? crimselEffect;

    /// <summary>Animation event: the aura flares.</summary>
    public void GenCrimsel()
    {
        if (crimselEffect is null)
        {
            return;
        }
        crimselEffect.SetActive(true);
        SkillLedger.Instance?.Show(this, crimselEffect);
    }

    public void MakeLightingSound() => SoundManager.Instance?.MakeVoltaneSound();
}
