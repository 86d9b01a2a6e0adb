using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Dunmar's first skill: a dash kick that throws everything within reach far back along the way, raising dust
/// where it sets off.
/// </summary>
public class DunmarSkill2 : Skill1
{
    public readonly DashSweep sweep = new();

    /// <summary>The dash's speed outside the kick.</summary>
    public float slowSpeed = 4f;

    /// <summary>The kick's speed.</summary>
    public float fastSpeed = 10f;

    public GameObject? dustEffect;
    public Transform? dustTransform;

    public DirectionControl? directionControl;

    private BoxCollider2D? body;

    public DunmarSkill2()
    {
        sweep.death = DashDeath.ByKnockBack;
        sweep.speedMoveSkill = slowSpeed;
    }

    public bool isUsingSkill => sweep.isUsingSkill;

    protected override void Start()
    {
        base.Start();
        directionControl ??= GetComponent<DirectionControl>();
        body = GetComponent<BoxCollider2D>();
    }

    protected override void Update() => sweep.Tick(Transform, body);

    /// <summary>Refused during a fast dash; otherwise whatever the common start says, so a refused start keeps the button's cooldown.</summary>
    public override bool UseSkillLeft() => animator?.CurrentStateName != DunmarAttackControl.STATE_FAST_MOVE && base.UseSkillLeft();

    public override bool UseSkillRight() => animator?.CurrentStateName != DunmarAttackControl.STATE_FAST_MOVE && base.UseSkillRight();

    public void StartUseSkill2() { }

    /// <summary>Animation event: the kick sets off.</summary>
    public void ChangeToSkillMove()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        SoundManager? sound = SoundManager.Instance;
        sound?.MakeNormalSound(sound.dunmarSkill2);
        AttackScript.Instance?.CancelAutoReturn();
        sweep.speedMoveSkill = fastSpeed;
        sweep.Begin(Transform, directionControl);
    }

    /// <summary>Animation event: the kick is over.</summary>
    public void StopSkillMove()
    {
        sweep.Stop();
        sweep.speedMoveSkill = slowSpeed;
        SetNormal();
    }

    public void SetNormal()
    {
        SkillStarts.EndImmunity(this);
        SkillLedger.Instance?.RestorePlayerTag(this);
    }

    /// <summary>Animation event: dust where the kick sets off.</summary>
    public void ShowDustEffect()
    {
        if (dustEffect is null || dustTransform is null)
        {
            return;
        }
        dustEffect.Transform.SetPositionAndRotation(dustTransform.Position, dustTransform.Rotation);
        dustEffect.SetActive(true);
        SkillLedger.Instance?.Show(this, dustEffect);
    }

    /// <summary>A boss's arrival or death: the kick stops where it is and throws nobody more.</summary>
    public override void FinishSkillAttackWhenMissBoss1()
    {
        sweep.Stop();
        sweep.speedMoveSkill = slowSpeed;
    }
}
