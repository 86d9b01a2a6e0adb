using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What both slow-motion mediators share: the world runs at 1 / <see cref="rate"/> (through the skills' time
/// owner, so a pause and resume keep it) while the player keeps its real-time pace: its dash speed, its own and
/// its objects' animations and its delays are scaled back. The player's values are kept when the slow motion
/// starts and given back exactly when it ends; a second start while it runs changes nothing.
/// </summary>
public abstract class SlowMotionMediator : Behaviour
{
    /// <summary>The flicker's own timing, set back rather than multiplied back.</summary>
    public const float FLICKER_BLINK_TIME = 0.1f;

    public const float FLICKER_DURATION = 1.2f;

    public AttackScript? attackScript;
    public MoveScript? moveScript;
    public FlickerEffect? flickerEffect;

    /// <summary>The slow-motion skill this mediator serves; its effect shows while the world is slow.</summary>
    public CrimselSkill? crimselSkill;

    /// <summary>The fire skill's ball and the miss indicator, both animated.</summary>
    public GameObject? fireBall;
    public GameObject? miss;

    /// <summary>Carries the <see cref="CounterScript"/>.</summary>
    public GameObject? counter;

    public float rate = 1f;

    public Spawner? spawner;

    private Animator? ownAnimator;
    private float ownMoveSpeed;
    private float ownDistance;
    private float ownHitDelay;
    private float ownMissDelay;

    /// <summary>True from <see cref="CrimselEffect"/> until <see cref="DisableCrimselEffect"/>.</summary>
    public bool IsSlowing { get; private set; }

    /// <summary>How much faster the player's dash runs in game time.</summary>
    protected virtual float DashSpeedFactor => rate;

    /// <summary>How much longer the player's dash reaches.</summary>
    protected virtual float DashDistanceFactor => 1f;

    protected override void Start()
    {
        spawner ??= Spawner.instance;
        ownAnimator = GetComponent<Animator>();
        attackScript ??= GetComponent<AttackScript>();
        moveScript ??= GetComponent<MoveScript>();
        flickerEffect ??= GetComponent<FlickerEffect>();
    }

    protected override void OnDestroy()
    {
        if (IsSlowing)
        {
            DisableCrimselEffect();
        }
    }

    /// <summary>The world slows down by <see cref="rate"/> while the player keeps its pace.</summary>
    public void CrimselEffect()
    {
        if (IsSlowing)
        {
            return;
        }
        if (!(rate > 0f) || !float.IsFinite(rate))
        {
            Log.Warning($"{GetType().Name}: slow-motion rate {rate} is not a positive number; ignored");
            return;
        }
        IsSlowing = true;
        spawner ??= Spawner.instance;
        ownAnimator ??= GetComponent<Animator>();
        SkillTime.Slow(this, 1f / rate);
        if (moveScript is not null)
        {
            ownMoveSpeed = moveScript.moveSpeed;
            ownDistance = moveScript.distanceMove;
            moveScript.moveSpeed *= DashSpeedFactor;
            moveScript.distanceMove *= DashDistanceFactor;
        }
        SetAnimationSpeeds(rate);
        CounterScript? countdown = counter?.GetComponent<CounterScript>();
        if (countdown is not null)
        {
            countdown.speed = 1f / rate;
        }
        counter?.SetActive(true);
        if (attackScript is not null)
        {
            ownHitDelay = attackScript.hit_delayTime;
            ownMissDelay = attackScript.miss_delayTime;
            attackScript.hit_delayTime *= 1f / rate;
            attackScript.miss_delayTime *= 1f / rate;
        }
        KeepReturnDelays();
        ScaleReturnDelays(1f / rate);
        crimselSkill?.ShowCrimselEffect();
        spawner?.rate = rate;
        if (flickerEffect is not null)
        {
            flickerEffect.blinkTime /= rate;
            flickerEffect.duration /= rate;
        }
    }

    /// <summary>The world runs at full speed again and the player's own values come back.</summary>
    public void DisableCrimselEffect()
    {
        if (!IsSlowing)
        {
            return;
        }
        IsSlowing = false;
        SkillTime.Restore(this);
        if (moveScript is { IsDestroyed: false })
        {
            moveScript.moveSpeed = ownMoveSpeed;
            moveScript.distanceMove = ownDistance;
        }
        SetAnimationSpeeds(1f);
        CounterScript? countdown = counter is { IsDestroyed: false } ? counter.GetComponent<CounterScript>() : null;
        if (countdown is not null)
        {
            countdown.speed = 1f;
        }
        if (attackScript is { IsDestroyed: false })
        {
            attackScript.hit_delayTime = ownHitDelay;
            attackScript.miss_delayTime = ownMissDelay;
        }
        RestoreReturnDelays();
        crimselSkill?.HideCrimselEffect();
        spawner?.rate = 1f;
        if (flickerEffect is { IsDestroyed: false })
        {
            flickerEffect.blinkTime = FLICKER_BLINK_TIME;
            flickerEffect.duration = FLICKER_DURATION;
        }
    }

    /// <summary>A resume from pause: while the countdown shows, the slow motion is applied again.</summary>
    public void ResumeWhenCrimsel()
    {
        if (counter is not null && counter.ActiveInHierarchy)
        {
            DisableCrimselEffect();
            CrimselEffect();
        }
    }

    /// <summary>Its own animation, the fire skill's ball and the miss indicator (and what a subclass adds).</summary>
    protected virtual void SetAnimationSpeeds(float speed)
    {
        SetSpeed(ownAnimator, speed);
        SetSpeed(fireBall, speed);
        SetSpeed(miss, speed);
    }

    /// <summary>Remembers the skills' return delays before they are scaled.</summary>
    protected abstract void KeepReturnDelays();

    /// <summary>Scales the skills' return delays by <paramref name="factor"/>.</summary>
    protected abstract void ScaleReturnDelays(float factor);

    /// <summary>Gives the skills' remembered return delays back.</summary>
    protected abstract void RestoreReturnDelays();

    protected static void SetSpeed(GameObject? target, float speed)
    {
        if (target is { IsDestroyed: false })
        {
            SetSpeed(target.GetComponent<Animator>(), speed);
        }
    }

    protected static void SetSpeed(Animator? animator, float speed)
    {
        if (animator is { IsDestroyed: false })
        {
            animator.Speed = speed;
        }
    }
}
