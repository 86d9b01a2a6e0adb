namespace Ashblade.Game;

/// <summary>
/// The character's first skill, aimed left or right from its two buttons. The start plays <c>nameState</c>;
/// that animation then calls the subclass's own events and ends with <see cref="FinishSkillAttack1"/>.
/// </summary>
public class Skill1 : AimedSkill
{
    public static Skill1? Instance;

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

    protected override SideSkillButton? LeftButton => ButtonSkill1Left.Instance;

    protected override SideSkillButton? RightButton => ButtonSkill1Right.Instance;

    public virtual bool UseSkillLeft() => TryBegin(PlayerTags.LEFT, refuseOwnState: true, refuseDieState: false);

    /// <summary>The boss finisher's start: no tests, no buttons, no turning.</summary>
    public virtual void UseSkillWhenMeetBoss()
    {
        SkillStarts.TakeLock(this);
        Use.Begin();
        ChangeToAction();
    }

    public virtual bool UseSkillRight() => TryBegin(PlayerTags.RIGHT, refuseOwnState: false, refuseDieState: false);

    /// <summary>The normal end, called by the skill's animation.</summary>
    public virtual void FinishSkillAttack1() => FinishAimed();

    /// <summary>
    /// Abandoned (a boss's arrival, the player's death): a subclass stops its effect at once. The framework has
    /// already stopped the skill's routines and calls, put away what it showed and undone what it changed; it
    /// gives the player and the buttons back afterwards.
    /// </summary>
    public virtual void FinishSkillAttackWhenMissBoss1() { }

    /// <summary>Both skill-1 buttons count their cooldown down again.</summary>
    public void ActiveSkillButton1() => SetButtonsCounting(true);

    private protected override void Abandoned() => FinishSkillAttackWhenMissBoss1();

    private protected override void Finished() => FinishSkillAttack1();
}
