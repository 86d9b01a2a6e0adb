using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Dorvan's second skill: he charges with lightning, then dashes through the row in the state "SkillMove",
/// killing everything within reach, and lands in "EndSkill" the moment he reaches the end of the dash.
/// </summary>
public class DorvanSkill : Skill2
{
    public const string STATE_SKILL_MOVE = "SkillMove";
    public const string STATE_END_SKILL = "EndSkill";

    public readonly DashSweep sweep = new();

    public DirectionControl? directionControl;

    /// <summary>The lightning about his body while he is charged.</summary>
    public GameObject? voltaneEffect;

    private BoxCollider2D? body;

    public bool isUsingSkill => sweep.isUsingSkill;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
        body = GetComponent<BoxCollider2D>();
    }

    protected override void Update()
    {
        if (sweep.Tick(Transform, body))
        {
            animator?.Play(STATE_END_SKILL);
        }
    }

    /// <summary>Animation event: immune, charged with lightning.</summary>
    public void StartVoltane()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        SkillStarts.MakeImmune(this);
        SoundManager.Instance?.MakeVoltaneSound();
        if (voltaneEffect is not null)
        {
            voltaneEffect.SetActive(true);
            SkillLedger.Instance?.Show(this, voltaneEffect);
        }
    }

    /// <summary>Animation event: the dash begins.</summary>
    public void ChangeToSkillMove()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        sweep.Begin(Transform, directionControl);
        animator?.Play(STATE_SKILL_MOVE);
    }

    /// <summary>Animation event of "EndSkill": the lightning leaves him.</summary>
    public void FinishVoltane() => SetNormal();

    public void SetNormal()
    {
        sweep.Stop();
        voltaneEffect?.SetActive(false);
        SkillStarts.EndImmunity(this);
        SkillLedger.Instance?.RestorePlayerTag(this);
    }

    public void DeActiveSkillButton() => SetButtonsCounting(false);

    public void ActiveSkillButton() => SetButtonsCounting(true);

    public void MakeHandSealSkillSound() => SoundManager.Instance?.MakeMissSound();

    /// <summary>A boss's arrival or death: the dash stops at once and the buttons count again.</summary>
    public override void FinishSkillAttackWhenMissBoss()
    {
        if (!sweep.isUsingSkill)
        {
            return;
        }
        SetNormal();
        ActiveSkillButton();
    }
}
