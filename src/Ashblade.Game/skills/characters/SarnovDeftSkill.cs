using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Sarnov's one-button skill: a wooden double (<see cref="woodJustsu"/>) stands where he is and bursts into
/// sharpened sticks that fly out on both sides (each stick kills what it touches, <see cref="SarnovStick"/>
/// gathers them back when the double hides).
/// </summary>
public class SarnovDeftSkill : SkillTwoSide
{
    public GameObject? woodJustsu;

    /// <summary>
    /// Animation event: the double appears. The extra skill's cast has an event of the same name on the same
    /// player, so only this skill's own run answers it.
    /// </summary>
    public void Sumon()
    {
        if (woodJustsu is null || !Use.IsRunning)
        {
            return;
        }
        woodJustsu.SetActive(true);
        SkillLedger.Instance?.Show(this, woodJustsu);
    }

    public void MakeWindSound() => SoundManager.Instance?.MakeTeleportSound();

    /// <summary>The end of the skill: the base finish, and the double goes.</summary>
    public override void FinishSkillAttack2Side()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        base.FinishSkillAttack2Side();
        woodJustsu?.SetActive(false);
    }
}
