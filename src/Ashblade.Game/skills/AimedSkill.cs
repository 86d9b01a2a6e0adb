using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What the first and the second skill share: a start aimed left or right that freezes both of the skill's
/// buttons and restarts the opposite one, and a finish that lets them count down again.
/// </summary>
public abstract class AimedSkill : AbstractAction, ISkillSlot
{
    /// <summary>A short settle after the skill before the idle pose.</summary>
    public const float DEFAULT_DELAY_TO_RETURN_IDLE = 0.2f;

    public float delayToReturnIdle = DEFAULT_DELAY_TO_RETURN_IDLE;

    /// <summary>Whether this skill is under way.</summary>
    public SkillUse Use { get; } = new();

    Behaviour ISkillSlot.Skill => this;

    string ISkillSlot.CastState => nameState;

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
        SkillStarts.TakeLock(this);
        Use.Begin();
        ChangeToAction();
        return true;
    }

    /// <summary>
    /// The normal end: the lock goes (when this skill still holds it), the player settles, the buttons count
    /// down again. A second or late call for the same use does nothing.
    /// </summary>
    protected void FinishAimed()
    {
        if (!Use.End())
        {
            return;
        }
        SkillStarts.Finish(this, delayToReturnIdle);
        SetButtonsCounting(true);
    }

    protected void SetButtonsCounting(bool counting)
    {
        LeftButton?.SetCooldownAcive(counting);
        RightButton?.SetCooldownAcive(counting);
    }

    void ISkillSlot.ReleaseButtons() => SetButtonsCounting(true);

    void ISkillSlot.AbandonEffect() => Abandoned();

    void ISkillSlot.Finish() => Finished();

    /// <summary>The slot's own normal finish (the virtual of each skill kind).</summary>
    private protected abstract void Finished();

    /// <summary>The slot's own abandon (the virtual of each skill kind).</summary>
    private protected abstract void Abandoned();
}
