using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Pelko's second skill: he sets a fire-breathing puppet walking the way he faces; taps on either half of the
/// play field turn it (and him). The skill lasts until the puppet vanishes in smoke.
/// </summary>
public class PelkoSkill2 : Skill2
{
    public PupetPhunLua? pupet;

    /// <summary>Where the puppet appears, in front of him; it takes his facing.</summary>
    public Transform? pupetPoint;

    /// <summary>Animation event: the puppet appears and starts walking.</summary>
    public void SumonPupet()
    {
        if (pupet is null || !Use.IsRunning)
        {
            return;
        }
        Transform from = pupetPoint ?? Transform;
        pupet.Transform.SetPositionAndRotation(from.Position, Transform.Rotation);
        pupet.GameObject.SetActive(true);
        SkillLedger.Instance?.Show(this, pupet.GameObject);
    }

    /// <summary>A boss walked in or he fell: the puppet is gone at once and its smoke never ends the skill later.</summary>
    public override void FinishSkillAttackWhenMissBoss() => pupet?.PutAway();
}
