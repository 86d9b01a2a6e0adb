using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A first skill that dashes through the row: <see cref="StartVoltane"/> makes the player immune with the seal,
/// <see cref="ChangeToSkillMove"/> sets off, and <see cref="SetNormal"/> ends it; each frame between, the dash
/// sweep kills everything within reach. The scroll dash and the silent dash differ only in their sounds.
/// </summary>
public abstract class VoltaneDash : Skill1
{
    public readonly DashSweep sweep = new();

    public DirectionControl? directionControl;

    /// <summary>What he rides while he dashes (the scroll); optional.</summary>
    public GameObject? rideEffect;

    private BoxCollider2D? body;

    public bool isUsingSkill => sweep.isUsingSkill;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
        body = GetComponent<BoxCollider2D>();
    }

    protected override void Update() => sweep.Tick(Transform, body);

    /// <summary>Animation event: immune, with the seal.</summary>
    public void StartVoltane()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        SkillStarts.MakeImmune(this);
        SoundManager.Instance?.MakeSealSound();
    }

    /// <summary>Animation event: the dash begins.</summary>
    public void ChangeToSkillMove()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        sweep.Begin(Transform, directionControl);
        if (rideEffect is not null)
        {
            rideEffect.SetActive(true);
            SkillLedger.Instance?.Show(this, rideEffect);
        }
    }

    /// <summary>Animation event: the dash is over.</summary>
    public void SetNormal()
    {
        sweep.Stop();
        rideEffect?.SetActive(false);
        SkillStarts.EndImmunity(this);
        SkillLedger.Instance?.RestorePlayerTag(this);
    }

    public void DeActiveSkillButton() => SetButtonsCounting(false);

    public void ActiveSkillButton() => SetButtonsCounting(true);

    public void MakeHandSealSkillSound() => SoundManager.Instance?.MakeMissSound();

    public void MakeMissSound() => SoundManager.Instance?.MakeMissSound();

    public void MakeKunaiSound() => SoundManager.Instance?.MakeKunaiSound();

    /// <summary>A boss's arrival or death: the dash stops where it is and kills nothing more.</summary>
    public override void FinishSkillAttackWhenMissBoss1()
    {
        sweep.Stop();
        rideEffect?.SetActive(false);
    }
}
