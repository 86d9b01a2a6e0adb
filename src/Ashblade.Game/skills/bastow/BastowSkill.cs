using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Bastow's first skill: the world all but stops while he summons a fire spirit, whose flames then burn
/// everything within <see cref="skillLength"/> ahead of him for <see cref="skillTime"/> seconds; a tap on the
/// other half of the play field (or the other arrow key) turns him and the flames.
/// </summary>
public class BastowSkill : Skill1
{
    public const string STATE_END = "Skill1End";

    /// <summary>The summoning's near stop of the world.</summary>
    public const float SUMMON_TIME_SCALE = 0.1f;

    private const string BURN_THEN_END = nameof(BurnThenEnd);

    public float skillLength = 3f;
    public float skillTime = 2.2f;
    public bool isUsingSkill;

    /// <summary>The spirit's flames, carried in front of him.</summary>
    public GameObject? flames;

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
        if (!isUsingSkill)
        {
            return;
        }
        SteeredSweep.TurnPlayer(directionControl);
        SteeredSweep.Sweep(hits, body, Transform, skillLength);
    }

    public void SetDetectorWhenSkillAttack() => DetectorCollision.rayLength = skillLength;

    public void SetRayLength() => DetectorCollision.rayLength = skillLength;

    /// <summary>Animation event: the flames burst out.</summary>
    public void SetIsUsingSkill()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        isUsingSkill = true;
        if (flames is not null)
        {
            flames.SetActive(true);
            SkillLedger.Instance?.Show(this, flames);
        }
    }

    /// <summary>Animation event: the flames burn for <see cref="skillTime"/> seconds, then the closing animation plays.</summary>
    public void FinishSkill()
    {
        SetIsUsingSkill();
        if (isUsingSkill)
        {
            StartRoutine(BURN_THEN_END);
        }
    }

    /// <summary>Animation event: the flames go out.</summary>
    public void SetNormal()
    {
        isUsingSkill = false;
        flames?.SetActive(false);
    }

    /// <summary>Animation event: the summoning is over; the strike, the throw, the idle stance and the buttons come back.</summary>
    public void FinishSumonCoc() => FinishSkillAttack1();

    public void PauseTime() => SkillTime.Slow(this, SUMMON_TIME_SCALE);

    public void ResumeTime() => SkillTime.Restore(this);

    public void MakeFireSound() => SoundManager.Instance?.MakeFireSound();

    public void MakeSkill1HandSeal() => SoundManager.Instance?.MakeHandSealSound();

    public void MakeSealSound() => SoundManager.Instance?.MakeSealSound();

    /// <summary>The flames go out at once; the framework has stopped the burning routine and restored time.</summary>
    public override void FinishSkillAttackWhenMissBoss1() => SetNormal();

    private IEnumerator BurnThenEnd()
    {
        yield return Wait.Seconds(skillTime);
        animator?.Play(STATE_END);
    }
}
