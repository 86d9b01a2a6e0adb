using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The speed buff of a one-button skill: for as long as its countdown runs, every tap becomes a long, fast dash
/// (<see cref="DunmarAttackControl"/>). It keeps the player's own dash length, dash speed and reach from the
/// moment it starts and gives exactly those back when it ends, whether by its countdown, a boss walking in,
/// the player's death or a scene load. One buff at a time: a press while one runs is refused.
/// </summary>
public abstract class SpeedBuff : SkillTwoSide, ISkillLeftover
{
    public const float FAST_DISTANCE = 5f;
    public const float FAST_SPEED = 20f;

    /// <summary>The strike reaches at least this far while the buff runs (more when the player's own reach is longer).</summary>
    public const float FAST_ATTACK_LENGTH = 0.4f;

    /// <summary>The countdown shown while the buff lasts.</summary>
    public GameObject? counter;

    /// <summary>The aura about the player while the buff lasts; optional.</summary>
    public GameObject? gateEffect;

    public DunmarAttackControl? attackControl;
    public ThrowScript? throwScript;
    public ControllerUseSkill? controllerUseSkill;

    private MoveScript? moveScript;
    private float ownDistance;
    private float ownSpeed;
    private float ownAttackLength;

    /// <summary>True from <see cref="BuffSpeed"/> until the buff ends.</summary>
    public bool IsBuffing { get; private set; }

    Behaviour ISkillLeftover.Owner => this;

    protected override void Start()
    {
        base.Start();
        attackControl ??= GetComponent<DunmarAttackControl>();
        throwScript ??= ThrowScript.Instance;
        controllerUseSkill ??= ControllerUseSkill.Instance;
        moveScript = GetComponent<MoveScript>();
    }

    protected override void OnDestroy()
    {
        if (IsBuffing)
        {
            SetNormalSpeed();
        }
        base.OnDestroy();
    }

    /// <summary>Refuses, with the refusal sound, while a buff already runs.</summary>
    public override bool UseSkill()
    {
        if (IsBuffing)
        {
            SoundManager.Instance?.MakeKunaiDropSound();
            return false;
        }
        return base.UseSkill();
    }

    /// <summary>Animation event: the buff begins.</summary>
    public void BuffSpeed()
    {
        if (IsBuffing || !Use.IsRunning)
        {
            return;
        }
        SoundManager.Instance?.MakeDunmarSkillSound();
        IsBuffing = true;
        if (moveScript is not null)
        {
            ownDistance = moveScript.distanceMove;
            ownSpeed = moveScript.moveSpeed;
            moveScript.distanceMove = FAST_DISTANCE;
            moveScript.moveSpeed = FAST_SPEED;
        }
        if (attackControl is not null)
        {
            ownAttackLength = attackControl.attackLength;
            attackControl.attackLength = MathF.Max(FAST_ATTACK_LENGTH, ownAttackLength);
            attackControl.isOnFastState = true;
        }
        gateEffect?.SetActive(true);
        ShowCounter();
        SkillLedger.Instance?.Track(this);
    }

    /// <summary>The countdown is linked to this buff and shown.</summary>
    protected abstract void ShowCounter();

    /// <summary>A scene without a countdown: said once, and the buff still ends when the countdown would have.</summary>
    protected void EndWithoutCounter(int duration)
    {
        Log.Once(GetType().Name + ".counter", $"{GetType().Name}: no countdown to show; the buff ends on its own");
        Invoke(nameof(SetNormalSpeed), MathF.Max(0f, duration - 1));
    }

    /// <summary>Animation event at the end of the cast: the player is free to tap; the button stays frozen until the buff ends.</summary>
    public void FinishBuffCast()
    {
        if (!Use.End())
        {
            return;
        }
        SkillStarts.Finish(this, delayToReturnIdle);
    }

    /// <summary>The buff ends: the player's own values come back, the button counts down, the countdown hides.</summary>
    public void SetNormalSpeed()
    {
        if (!IsBuffing)
        {
            return;
        }
        IsBuffing = false;
        if (moveScript is not null && !moveScript.IsDestroyed)
        {
            moveScript.distanceMove = ownDistance;
            moveScript.moveSpeed = ownSpeed;
        }
        if (attackControl is not null && !attackControl.IsDestroyed)
        {
            attackControl.attackLength = ownAttackLength;
            attackControl.isOnFastState = false;
        }
        if (gateEffect is not null && !gateEffect.IsDestroyed)
        {
            gateEffect.SetActive(false);
        }
        SkillLedger.Instance?.Untrack(this);
        ButtonSkill2Side.Instance?.SetCooldownAcive(true);
        if (counter is not null && !counter.IsDestroyed)
        {
            counter.SetActive(false);
        }
    }

    /// <summary>A boss's arrival, death or a scene load: the buff ends at once.</summary>
    void ISkillLeftover.Abandon() => SetNormalSpeed();
}
