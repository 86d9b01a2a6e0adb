using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The right first-skill button of the portal kit: while it cools down a press moves the portal the skill
/// left on the field to the right instead of being refused.
/// </summary>
public class PelmarSkillButton1Right : ButtonSkill1Right
{
    /// <summary>The portal skill; without one a press during the cooldown does nothing.</summary>
    public Behaviour? pelmarVorluScript;

    public override void UseSkill()
    {
        if (!CanUseSkill())
        {
            PortalMove.Ask(pelmarVorluScript, PortalMove.RIGHT);
            return;
        }
        base.UseSkill();
    }
}
