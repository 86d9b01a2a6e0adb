using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The slow-motion technique: the world runs at 1 / <see cref="rate"/> while the player keeps its real-time
/// pace (faster dash, animation and delays scaled back). The countdown on <see cref="counter"/> shows how long.
/// </summary>
public sealed class Mediator : Behaviour
{
    private const float FLICKER_BLINK_TIME = 0.1f;
    private const float FLICKER_DURATION = 1.2f;

    public AttackScript? attackScript;
    public MoveScript? moveScript;
    public FlickerEffect? flickerEffect;

    /// <summary>The fire skill's ball and the miss indicator, both animated.</summary>
    public GameObject? fireBall;
    public GameObject? miss;

    /// <summary>Carries the <see cref="CounterScript"/>.</summary>
    public GameObject? counter;

    public float rate = 1f;

    public Spawner? spawner;

    private Animator? ownAnimator;

    protected override void Start()
    {
        spawner = Spawner.instance;
        ownAnimator = GetComponent<Animator>();
    }

    public void CrimselEffect()
    {
        if (!(rate > 0f))
        {
            Log.Warning($"{this}: slow-motion rate {rate} is not positive; ignored");
            return;
        }
        SkillTime.Slow(this, 1f / rate);
        if (moveScript is not null)
        {
            moveScript.moveSpeed *= rate;
        }
        SetSpeed(ownAnimator, rate);
        SetSpeed(fireBall, rate);
        CounterScript? countdown = counter?.GetComponent<CounterScript>();
        if (countdown is not null)
        {
            countdown.speed = 1f / rate;
        }
        counter?.SetActive(true);
        if (attackScript is not null)
        {
            attackScript.hit_delayTime *= 1f / rate;
            attackScript.miss_delayTime *= 1f / rate;
        }
        SetSpeed(miss, rate);
        if (spawner is not null)
        {
            spawner.rate = rate;
        }
        if (flickerEffect is not null)
        {
            flickerEffect.blinkTime /= rate;
            flickerEffect.duration /= rate;
        }
    }

    public void DisableCrimselEffect()
    {
        SkillTime.Restore(this);
        SetSpeed(ownAnimator, 1f);
        if (moveScript is not null)
        {
            moveScript.moveSpeed /= rate;
        }
        SetSpeed(fireBall, 1f);
        CounterScript? countdown = counter?.GetComponent<CounterScript>();
        if (countdown is not null)
        {
            countdown.speed = 1f;
        }
        if (attackScript is not null)
        {
            attackScript.hit_delayTime *= rate;
            attackScript.miss_delayTime *= rate;
        }
        SetSpeed(miss, 1f);
        if (spawner is not null)
        {
            spawner.rate = 1f;
        }
        if (flickerEffect is not null)
        {
            // Set back to the flicker's own defaults rather than multiplied back.
            flickerEffect.blinkTime = FLICKER_BLINK_TIME;
            flickerEffect.duration = FLICKER_DURATION;
        }
    }

    /// <summary>A resume from pause put the time scale back to 1; slow the world again while the countdown shows.</summary>
    public void ResumeWhenCrimsel()
    {
        if (counter is not null && counter.ActiveInHierarchy)
        {
            DisableCrimselEffect();
            CrimselEffect();
        }
    }

    private static void SetSpeed(GameObject? target, float speed) => SetSpeed(target?.GetComponent<Animator>(), speed);

    private static void SetSpeed(Animator? animator, float speed)
    {
        if (animator is not null)
        {
            animator.Speed = speed;
        }
    }
}
