using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The extra skill of a kit, on its own button (<c>ExtraSkillButton</c>, served by a <see cref="SkillButton"/>).
/// <see cref="UseSkill"/> is the button's one press handler and <see cref="FinishSkillAttack"/> its one finish:
/// every extra skill goes through them, so each gets the same refusals, lock, frozen button and release.
/// </summary>
public class SkillScript : Behaviour, ISkillSlot
{
    /// <summary>The kit's extra skill, set when it wakes.</summary>
    public static SkillScript? Instance;

    public float delayToReturnIdle = AimedSkill.DEFAULT_DELAY_TO_RETURN_IDLE;

    public AttackScript? attackControl;
    public ThrowScript? throwScript;
    public ControllerUseSkill? controllerUseSkill;

    /// <summary>The animator the skill plays on (set in the scene).</summary>
    public Animator? animator;

    /// <summary>The skill's animation state on the player, played when a press is accepted.</summary>
    public string nameState = "";

    /// <summary>The cooldown button of this skill.</summary>
    public SkillButton? skillButton;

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

    protected override void Start()
    {
        attackControl = GetComponent<AttackScript>();
        throwScript = GetComponent<ThrowScript>();
        controllerUseSkill = GetComponent<ControllerUseSkill>();
        animator ??= GetComponent<Animator>();
        skillButton ??= ExtraSkillButton.Instance;
        skillButton?.skillScript ??= this;
    }

    /// <summary>
    /// The press of the extra button. A button still cooling plays the refusal sound; a player who dashes or
    /// is dead, a skill already in its state and a lock held by another action refuse the start. An accepted
    /// press takes the lock, freezes the button, stops strikes and throws, plays <see cref="nameState"/> and
    /// returns true.
    /// </summary>
    public virtual bool UseSkill()
    {
        if (skillButton is not null && !skillButton.CanUseSkill())
        {
            SoundManager.Instance?.MakeKunaiDropSound();
            return false;
        }
        if (Refused())
        {
            return false;
        }
        ControllerUseSkill? controller = controllerUseSkill ?? ControllerUseSkill.Instance;
        controller?.Take(this);
        skillButton?.SetCooldownAcive(false);
        StartUseSkill();
        Use.Begin();
        if (nameState.Length > 0)
        {
            animator?.Play(nameState);
        }
        return true;
    }

    /// <summary>The refusal tests of a start: the dash, death, the death and own states, and the lock.</summary>
    protected virtual bool Refused()
    {
        string? state = animator?.CurrentStateName;
        if (state == AttackScript.STATE_MOVE || state == SkillStarts.STATE_DIE || (Health.Instance?.isDie ?? false))
        {
            return true;
        }
        if (nameState.Length > 0 && state == nameState)
        {
            return true;
        }
        return (controllerUseSkill ?? ControllerUseSkill.Instance)?.isUsingOneSkill ?? false;
    }

    public virtual void StartUseSkill()
    {
        if (attackControl is not null)
        {
            attackControl.canAttack = false;
            attackControl.CancelAutoReturn();
        }
        throwScript?.canThrow = false;
    }

    /// <summary>The one finish: strikes and throws back, the lock freed (when this skill holds it), the button released. Once per use.</summary>
    public virtual void FinishSkillAttack()
    {
        if (!Use.End())
        {
            return;
        }
        SkillStarts.Finish(this, delayToReturnIdle);
        skillButton?.SetCooldownAcive(true);
    }

    /// <summary>Abandoned (a boss's arrival, the player's death): a subclass stops its effect at once.</summary>
    public virtual void AbandonSkill() { }

    public void MakeHandSealSound() => SkillStarts.HandSeal();

    void ISkillSlot.AbandonEffect() => AbandonSkill();

    void ISkillSlot.Finish() => FinishSkillAttack();

    void ISkillSlot.ReleaseButtons() => skillButton?.SetCooldownAcive(true);
}
