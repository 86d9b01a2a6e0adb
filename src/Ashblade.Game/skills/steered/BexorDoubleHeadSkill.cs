using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A second skill that charges: the player rushes along the way he faces for <see cref="timeSkill"/> seconds,
/// untouchable, cutting down everything within <see cref="skillLength"/> ahead; a tap on the other half of the
/// play field (or the other arrow key) turns him and reverses the charge.
/// </summary>
public class BexorDoubleHeadSkill : Skill2
{
    private const string CHARGE_THEN_END = nameof(ChargeThenEnd);

    public float skillLength = 1.6f;

    /// <summary>World units a second along his own x axis.</summary>
    public float speedMoveSkill = 4f;

    public float timeSkill = 1.5f;
    public string loopName = "ChargeLoop";
    public string endName = "ChargeEnd";
    public bool isMoving;
    public bool isUsingSkill;

    /// <summary>Shown about the player while the charge runs (the two heads); optional.</summary>
    public GameObject? chargeEffect;

    private DirectionControl? directionControl;
    private BoxCollider2D? body;
    private readonly RayHit2D[] hits = SkillRay.NewBuffer();

    protected override void Start()
    {
        base.Start();
        directionControl = GetComponent<DirectionControl>();
        body = GetComponent<BoxCollider2D>();
    }

    protected override void Update()
    {
        if (!isMoving)
        {
            return;
        }
        SteeredSweep.TurnPlayer(directionControl);
        SteeredSweep.Sweep(hits, body, Transform, skillLength);
        Transform.Position += Transform.Right * (speedMoveSkill * Time.DeltaTime);
    }

    /// <summary>Animation event: blows pass him by from here to the end of the charge.</summary>
    public void StartSkill()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        isUsingSkill = true;
        SkillStarts.MakeImmune(this);
        SoundManager.Instance?.MakeSealSound();
    }

    /// <summary>Animation event: the charge begins and lasts <see cref="timeSkill"/> seconds.</summary>
    public void ChangeToLoop()
    {
        if (!isUsingSkill)
        {
            return;
        }
        animator?.Play(loopName);
        StartRoutine(CHARGE_THEN_END);
        isMoving = true;
        if (chargeEffect is not null)
        {
            chargeEffect.SetActive(true);
            SkillLedger.Instance?.Show(this, chargeEffect);
        }
    }

    /// <summary>Animation event of the end: he can be hit again.</summary>
    public void SetNormal()
    {
        isUsingSkill = false;
        isMoving = false;
        SkillStarts.EndImmunity(this);
        HideChargeEffect();
    }

    public void MakeHandSealSkillSound() => SoundManager.Instance?.MakeMissSound();

    public void MakeMissSound() => SoundManager.Instance?.MakeMissSound();

    public void MakeKunaiSound() => SoundManager.Instance?.MakeKunaiSound();

    /// <summary>A boss walked in or he fell: the charge stops where it is (the framework ends the immunity).</summary>
    public override void FinishSkillAttackWhenMissBoss()
    {
        isMoving = false;
        isUsingSkill = false;
        HideChargeEffect();
    }

    private void HideChargeEffect()
    {
        if (chargeEffect is { IsDestroyed: false, ActiveSelf: true })
        {
            chargeEffect.SetActive(false);
        }
    }

    private IEnumerator ChargeThenEnd()
    {
        yield return Wait.Seconds(timeSkill);
        isMoving = false;
        animator?.Play(endName);
    }
}
