namespace Ashblade.Game;

/// <summary>Ondrel's left second-skill button: a press while his shadow kunai is out detonates it; otherwise it is the standard button.</summary>
public class OndrelSkillButton2Left : ButtonSkill2Left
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
