namespace Ashblade.Game;

/// <summary>Ondrel's right second-skill button: a press while his shadow kunai is out detonates it; otherwise it is the standard button.</summary>
public class OndrelSkillButton2Right : ButtonSkill2Right
{
    public override void UseSkill()
    {
        if (Skill2.Instance is OndrelSkill2 ondrel && ondrel.Detonate())
        {
            return;
        }
        base.UseSkill();
    }
}
