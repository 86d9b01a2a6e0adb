namespace Ashblade.Game;

/// <summary>
/// What the first and the second skill share: a start aimed left or right that freezes both of the skill's
/// buttons and restarts the opposite one, and a finish that lets them count down again.
/// </summary>
public abstract class AimedSkill : AbstractAction
{
    /// <summary>A short settle after the skill before the idle pose.</summary>
    public const float DEFAULT_DELAY_TO_RETURN_IDLE = 0.2f;

    public float delayToReturnIdle = DEFAULT_DELAY_TO_RETURN_IDLE;

    protected abstract SideSkillButton? LeftButton { get; }

    protected abstract SideSkillButton? RightButton { get; }

    public void MakeHandSealSound() => SkillStarts.HandSeal();

    /// <summary>Starts the skill toward <paramref name="side"/> unless the refusal rules say no.</summary>
    protected bool TryBegin(string side, bool refuseOwnState, bool refuseDieState)
    {
        if (SkillStarts.Refused(this, refuseOwnState, refuseDieState))
        {
            return false;
        }
        SetButtonsCounting(false);
        (side == PlayerTags.LEFT ? RightButton : LeftButton)?.Fire();
        SkillStarts.Face(side);
        SkillStarts.TakeLock();
        ChangeToAction();
        return true;
    }

    /// <summary>The normal end: the lock goes, the player settles, the buttons count down again.</summary>
    protected void FinishAimed()
    {
        SkillStarts.Finish(this, delayToReturnIdle);
        SetButtonsCounting(true);
    }

    protected void SetButtonsCounting(bool counting)
    {
        LeftButton?.SetCooldownAcive(counting);
        RightButton?.SetCooldownAcive(counting);
    }
}
