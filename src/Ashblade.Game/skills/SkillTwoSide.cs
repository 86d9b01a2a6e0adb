using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The one-button skill: it acts on both sides at once, so it neither aims nor turns the player.</summary>
public class SkillTwoSide : AbstractAction
{
    public static SkillTwoSide? Instance;

    public float delayToReturnIdle = AimedSkill.DEFAULT_DELAY_TO_RETURN_IDLE;

    /// <summary>Kept for the kits that track their summon; the base does not read it.</summary>
    public bool isActive;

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
        SkillStarts.TakeLockCancellingFirst();
        ChangeToAction();
        return true;
    }

    /// <summary>The normal end, called by the skill's animation or its summons.</summary>
    public virtual void FinishSkillAttack2Side()
    {
        SkillStarts.Finish(this, delayToReturnIdle);
        ButtonSkill2Side.Instance?.SetCooldownAcive(true);
    }

    /// <summary>Abandoned by a boss's arrival, after its routines were stopped.</summary>
    public virtual void FinishSkillAttack2SideWhenMissBoss() { }

    public void MakeHandSealSound() => SkillStarts.HandSeal();
}
