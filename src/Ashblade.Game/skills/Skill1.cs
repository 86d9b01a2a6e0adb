using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The character's first skill, aimed left or right from its two buttons. The start plays <c>nameState</c>;
/// that animation then calls the subclass's own events and ends with <see cref="FinishSkillAttack1"/>.
/// </summary>
public class Skill1 : AbstractAction
{
    /// <summary>A short settle after the skill before the idle pose.</summary>
    public const float DEFAULT_DELAY_TO_RETURN_IDLE = 0.2f;

    public static Skill1? Instance;

    public float delayToReturnIdle = DEFAULT_DELAY_TO_RETURN_IDLE;

    protected MoveScript? moveScript;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        moveScript = GetComponent<MoveScript>();
    }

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
        Begin(PlayerTags.LEFT, ButtonSkill1Right.Instance);
        return true;
    }

    /// <summary>The boss finisher's start: no tests, no buttons, no turning.</summary>
    public virtual void UseSkillWhenMeetBoss()
    {
        SkillStarts.TakeLock();
        ChangeToAction();
    }

    public virtual bool UseSkillRight()
    {
        if (SkillStarts.Refused(this, refuseOwnState: false, refuseDieState: false))
        {
            return false;
        }
        Begin(PlayerTags.RIGHT, ButtonSkill1Left.Instance);
        return true;
    }

    /// <summary>The normal end, called by the skill's animation.</summary>
    public virtual void FinishSkillAttack1()
    {
        SkillStarts.Finish(this, delayToReturnIdle);
        ActiveSkillButton1();
    }

    /// <summary>Abandoned by a boss's arrival: a subclass stops its effect at once.</summary>
    public virtual void FinishSkillAttackWhenMissBoss1() { }

    public void MakeHandSealSound() => SkillStarts.HandSeal();

    /// <summary>Both skill-1 buttons count their cooldown down again.</summary>
    public void ActiveSkillButton1()
    {
        ButtonSkill1Left.Instance?.SetCooldownAcive(true);
        ButtonSkill1Right.Instance?.SetCooldownAcive(true);
    }

    private void Begin(string side, SideSkillButton? opposite)
    {
        ButtonSkill1Left.Instance?.SetCooldownAcive(false);
        ButtonSkill1Right.Instance?.SetCooldownAcive(false);
        opposite?.Fire();
        SkillStarts.Face(side);
        SkillStarts.TakeLock();
        ChangeToAction();
    }
}
