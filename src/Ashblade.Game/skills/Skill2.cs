namespace Ashblade.Game;

/// <summary>
/// The character's second skill, aimed left or right from its two buttons. On a kit whose finisher adds the
/// second skill, its animation state is the boss finisher's "Skill2" and drives the same events.
/// </summary>
public class Skill2 : AimedSkill
{
    public static Skill2? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override SideSkillButton? LeftButton => ButtonSkill2Left.Instance;

    protected override SideSkillButton? RightButton => ButtonSkill2Right.Instance;

    public virtual bool UseSkillLeft() => TryBegin(PlayerTags.LEFT, refuseOwnState: true, refuseDieState: false);

    public virtual bool UseSkillRight() => TryBegin(PlayerTags.RIGHT, refuseOwnState: false, refuseDieState: true);

    /// <summary>Abandoned (a boss's arrival, the player's death): a subclass stops its effect at once.</summary>
    public virtual void FinishSkillAttackWhenMissBoss() { }

    /// <summary>The normal end, called by the skill's animation.</summary>
    public void FinishSkillAttack2() => FinishAimed();

    public void ActiveSkillButton2() => SetButtonsCounting(true);

    private protected override void Abandoned() => FinishSkillAttackWhenMissBoss();

    private protected override void Finished() => FinishSkillAttack2();
}
