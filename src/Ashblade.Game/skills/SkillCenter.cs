using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The centre skill of the single-class player: one animation that holds the player and opens the long cut.
/// Its end gives the player back only what the skill took; the player's death abandons it and closes the cut.
/// </summary>
public class SkillCenter : Behaviour
{
    public const string DEFAULT_SKILL_NAME = "SkillCenter";

    public static SkillCenter? instance;

    public Animator? animator;
    public float delayToReturnIdle = 0.25f;
    public string skillName = DEFAULT_SKILL_NAME;

    /// <summary>The cut this skill opens; found on the same object when not set.</summary>
    public SkillCenterRayCast? rayCast;

    /// <summary>Whether a use is under way (set by an accepted start, cleared by its end or its abandon).</summary>
    public bool IsRunning { get; private set; }

    protected override void Awake()
    {
        instance = this;
        animator ??= GetComponent<Animator>();
        rayCast ??= GetComponent<SkillCenterRayCast>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        // An animation cut short (a defence, a death, a replay of the state machine) leaves the skill's state:
        // the cut must not stay open and the player must not stay held.
        if (IsRunning && animator is not null && !animator.IsInState(skillName))
        {
            Abandon();
            PlayerController? player = PlayerController.Instance;
            if (player is not null && !player.isDie && !player.isAttacking)
            {
                player.isUsingSkill = false;
            }
        }
    }

    /// <summary>True when the skill started.</summary>
    public virtual bool UseSkill()
    {
        PlayerController? player = PlayerController.Instance;
        if (IsUsingItself() || player is null || player.isDie)
        {
            return false;
        }
        SkillCenterButton.instance?.DisableButtonWhenUseSkill();
        player.UseSkill();
        IsRunning = true;
        rayCast?.Use.Begin();
        animator?.Play(skillName);
        return true;
    }

    /// <summary>Animation event at the end of the skill: the player is let go and the button starts cooling.</summary>
    public virtual void AutoReturnIdleAfterSkillCenter()
    {
        if (!IsRunning)
        {
            return;
        }
        CloseCut();
        IsRunning = false;
        SkillCenterButton.instance?.Refresh();
        PlayerController? player = PlayerController.Instance;
        if (player is null || player.isDie)
        {
            return;
        }
        // The skill held the player and nothing else: a blink's immunity still running is left to end on its own.
        player.isUsingSkill = false;
        player.AutoReturn(delayToReturnIdle);
    }

    /// <summary>The use ends without its finish: routines stop, the cut closes, the button cools down again.</summary>
    public void Abandon()
    {
        StopAllRoutines();
        CloseCut();
        if (IsRunning)
        {
            IsRunning = false;
            SkillCenterButton.instance?.Refresh();
        }
    }

    public bool IsUsingItself() => animator is not null && animator.IsInState(skillName);

    private void CloseCut()
    {
        if (rayCast is null)
        {
            return;
        }
        rayCast.FinishSkillAttack2SideWhenMissBoss();
        rayCast.Use.End();
    }
}
