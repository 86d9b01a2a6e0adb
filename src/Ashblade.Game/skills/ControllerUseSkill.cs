using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one-action lock on the player: a skill, a kunai throw or the boss arrows hold it, and while it is held
/// strikes, throws and other skills are refused. It also abandons a running skill when a boss turns up, and
/// carries the slow-motion animation events.
/// </summary>
public class ControllerUseSkill : Behaviour
{
    /// <summary>The slow motion of a skill's big moment.</summary>
    public const float SLOW_TIME_SCALE = 0.3f;

    public static ControllerUseSkill? Instance;

    public bool isUsingOneSkill;

    private Animator? animator;

    protected override void Awake()
    {
        Instance = this;
        animator = GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public bool IsUsingOneSkill() => isUsingOneSkill;

    public void SetUsingOneSkill() => isUsingOneSkill = true;

    public void SetNotUsingOneSKill() => isUsingOneSkill = false;

    /// <summary>The state the player's animator plays now, for the skills' refusal tests.</summary>
    public string? CurrentState => (animator ??= GetComponent<Animator>())?.CurrentStateName;

    /// <summary>
    /// Abandons the running skill (a boss appeared): frees the lock and lets each filled skill slot stop its
    /// effect at once. Nothing happens while no action holds the lock.
    /// </summary>
    public virtual void CancelSkill()
    {
        if (!isUsingOneSkill)
        {
            return;
        }
        isUsingOneSkill = false;
        Skill1.Instance?.FinishSkillAttackWhenMissBoss1();
        Skill2.Instance?.FinishSkillAttackWhenMissBoss();
        SkillTwoSide? twoSide = SkillTwoSide.Instance;
        if (twoSide is not null)
        {
            twoSide.StopAllRoutines();
            twoSide.FinishSkillAttack2SideWhenMissBoss();
        }
    }

    /// <summary>Animation event: the world slows while the player casts.</summary>
    public void Slowmotion() => Time.TimeScale = SLOW_TIME_SCALE;

    /// <summary>Animation event: every slowing animation must end with this.</summary>
    public void NormalTimeScale() => Time.TimeScale = 1f;
}
