using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The character's second skill, aimed left or right from its two buttons; on most kits it is also the boss
/// finisher, whose animation drives the same events.
/// </summary>
public class Skill2 : AbstractAction
{
    public static Skill2? Instance;

    public float delayToReturnIdle = Skill1.DEFAULT_DELAY_TO_RETURN_IDLE;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public virtual bool UseSkillLeft()
    {
        if (SkillStarts.Refused(this, refuseOwnState: true, refuseDieState: false))
        {
            return false;
        }
        Begin(PlayerTags.LEFT, ButtonSkill2Right.Instance);
        return true;
    }

    public virtual bool UseSkillRight()
    {
        if (SkillStarts.Refused(this, refuseOwnState: false, refuseDieState: true))
        {
            return false;
        }
        Begin(PlayerTags.RIGHT, ButtonSkill2Left.Instance);
        return true;
    }

    /// <summary>Abandoned by a boss's arrival: a subclass stops its effect at once.</summary>
    public virtual void FinishSkillAttackWhenMissBoss() { }

    /// <summary>The normal end, called by the skill's animation.</summary>
    public void FinishSkillAttack2()
    {
        SkillStarts.Finish(this, delayToReturnIdle);
        ActiveSkillButton2();
    }

    public void MakeHandSealSound() => SkillStarts.HandSeal();

    public void ActiveSkillButton2()
    {
        ButtonSkill2Left.Instance?.SetCooldownAcive(true);
        ButtonSkill2Right.Instance?.SetCooldownAcive(true);
    }

    private void Begin(string side, SideSkillButton? opposite)
    {
        ButtonSkill2Left.Instance?.SetCooldownAcive(false);
        ButtonSkill2Right.Instance?.SetCooldownAcive(false);
        opposite?.Fire();
        SkillStarts.Face(side);
        SkillStarts.TakeLock();
        ChangeToAction();
    }
}
