using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The one-button skill: it acts on both sides at once, so it neither aims nor turns the player.</summary>
public class SkillTwoSide : AbstractAction, ISkillSlot
{
    public static SkillTwoSide? Instance;

    public float delayToReturnIdle = AimedSkill.DEFAULT_DELAY_TO_RETURN_IDLE;

    /// <summary>Kept for the kits that track their summon; the base does not read it.</summary>
    public bool isActive;

    /// <summary>Whether this skill is under way.</summary>
    public SkillUse Use { get; } = new();

    Behaviour ISkillSlot.Skill => this;

    string ISkillSlot.CastState => nameState;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public virtual bool UseSkill()
    {
        if (SkillStarts.Refused(this, refuseOwnState: true, refuseDieState: false))
        {
            return false;
        }
        ButtonSkill2Side.Instance?.SetCooldownAcive(false);
        SkillStarts.TakeLockCancellingFirst(this);
        Use.Begin();
        ChangeToAction();
        return true;
    }

    /// <summary>The normal end, called by the skill's animation or its summons; once per use.</summary>
    public virtual void FinishSkillAttack2Side()
    {
        if (!Use.End())
        {
            return;
        }
        SkillStarts.Finish(this, delayToReturnIdle);
        ButtonSkill2Side.Instance?.SetCooldownAcive(true);
    }

    /// <summary>Abandoned (a boss's arrival, the player's death), after its routines were stopped.</summary>
    public virtual void FinishSkillAttack2SideWhenMissBoss() { }

    public void MakeHandSealSound() => SkillStarts.HandSeal();

    void ISkillSlot.AbandonEffect() => FinishSkillAttack2SideWhenMissBoss();

    void ISkillSlot.Finish() => FinishSkillAttack2Side();

    void ISkillSlot.ReleaseButtons() => ButtonSkill2Side.Instance?.SetCooldownAcive(true);
}
