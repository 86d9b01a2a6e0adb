using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The slow-motion buff (a one-button skill): its cast slows the world through the player's mediator, a
/// countdown shows how long, and the button stays frozen until it ends. Vessor's player carries a
/// <see cref="VessorMediator"/> and gets its behaviour; every other character uses its <see cref="Mediator"/>.
/// The slow motion ends when the countdown reaches 0, and at once when a boss walks in, the player dies or the
/// scene changes; each time the world and the player's values are given back. A press while it runs is refused.
/// </summary>
public class CrimselSkill : SkillTwoSide, ISkillLeftover
{
    /// <summary>Numbers the countdown starts from: five real seconds of slow motion.</summary>
    public const int DEFAULT_DURATION = 6;

    /// <summary>The red wash over the screen while the world is slow; optional.</summary>
    public GameObject? redBackground;

    /// <summary>Shown about the player while the world is slow.</summary>
    public GameObject? crimselEffect;

    public Mediator? mediator;
    public VessorMediator? vessorMediator;

    /// <summary>Set from an accepted press until the slow motion is over.</summary>
    public bool isUsingCrimsel;

    /// <summary>The countdown's starting number.</summary>
    public int duration = DEFAULT_DURATION;

    private bool usesVessorMediator;
    private bool resolved;

    /// <summary>The mediator this player slows the world with, or null when it carries none.</summary>
    public SlowMotionMediator? ActiveMediator
    {
        get
        {
            Resolve();
            return usesVessorMediator ? vessorMediator : mediator;
        }
    }

    /// <summary>True while the world is slowed by this skill.</summary>
    public bool IsSlowing => ActiveMediator is { IsSlowing: true };

    Behaviour ISkillLeftover.Owner => this;

    protected override void Start()
    {
        base.Start();
        Resolve();
    }

    protected override void OnDestroy()
    {
        if (IsSlowing)
        {
            EndSlowMotion();
        }
        base.OnDestroy();
    }

    /// <summary>Vessor is the object that carries a <see cref="VessorMediator"/>, whatever it is named.</summary>
    private void Resolve()
    {
        if (resolved)
        {
            return;
        }
        resolved = true;
        vessorMediator ??= GetComponent<VessorMediator>();
        usesVessorMediator = vessorMediator is not null;
        if (!usesVessorMediator)
        {
            mediator ??= GetComponent<Mediator>();
        }
        SlowMotionMediator? chosen = usesVessorMediator ? vessorMediator : mediator;
        if (chosen is null)
        {
            Log.Warning($"{GameObject.Name}: the slow-motion skill has no mediator; its cast will not slow the world");
            return;
        }
        chosen.crimselSkill ??= this;
    }

    /// <summary>Refused, with the refusal sound, while the slow motion runs.</summary>
    public override bool UseSkill()
    {
        if (isUsingCrimsel)
        {
            SoundManager.Instance?.MakeKunaiDropSound();
            return false;
        }
        if (!base.UseSkill())
        {
            return false;
        }
        isUsingCrimsel = true;
        return true;
    }

    /// <summary>Animation event: the cast's sound and the red wash.</summary>
    public void StartUseCrimsel()
    {
        if (!Use.IsRunning)
        {
            return;
        }
        SoundManager.Instance?.MakeCrimselSound();
        if (redBackground is not null)
        {
            redBackground.SetActive(true);
        }
    }

    /// <summary>Animation event: the world slows through the mediator this player carries, and the countdown starts.</summary>
    public void SlowWorld()
    {
        SlowMotionMediator? chosen = ActiveMediator;
        if (!Use.IsRunning || chosen is null || chosen.IsSlowing)
        {
            return;
        }
        chosen.counter ??= ControllerPanelHolder.instance?.skillCounter?.GameObject;
        CounterScript? countdown = chosen.counter?.GetComponent<CounterScript>();
        if (countdown is not null)
        {
            countdown.dunmarSkill = null;
            countdown.crimselSkill = this;
            countdown.duration = duration;
        }
        chosen.CrimselEffect();
        if (!chosen.IsSlowing)
        {
            return;
        }
        SkillLedger.Instance?.Track(this);
        if (countdown is null)
        {
            // No countdown to show: the slow motion still ends when it would have, in real seconds.
            Log.Once(nameof(CrimselSkill) + ".counter", $"{GameObject.Name}: no countdown to show; the slow motion ends on its own");
            Invoke(nameof(EndSlowMotion), Math.Max(0, duration - 1) / chosen.rate);
        }
    }

    /// <summary>Animation event at the end of the cast: strikes and throws come back; the button stays frozen until the slow motion ends.</summary>
    public void FinishCrimsel()
    {
        if (!Use.End())
        {
            return;
        }
        SkillStarts.Finish(this, delayToReturnIdle);
        if (!IsSlowing)
        {
            // The cast slowed nothing (no mediator): nothing else will give the button back.
            EndSlowMotion();
        }
    }

    /// <summary>
    /// The slow motion is over (the countdown reached 0, a boss walked in, the player died): the world and the
    /// player's values come back, the red wash and the effect hide, and the button counts down again.
    /// </summary>
    public void EndSlowMotion()
    {
        CancelInvoke(nameof(EndSlowMotion));
        SlowMotionMediator? chosen = ActiveMediator;
        chosen?.DisableCrimselEffect();
        HideCrimselEffect();
        if (redBackground is { IsDestroyed: false })
        {
            redBackground.SetActive(false);
        }
        SkillLedger.Instance?.Untrack(this);
        isUsingCrimsel = false;
        if (chosen?.counter is { IsDestroyed: false, ActiveSelf: true } counter)
        {
            counter.SetActive(false);
        }
        if (!Use.IsRunning)
        {
            ButtonSkill2Side.Instance?.SetCooldownAcive(true);
        }
    }

    /// <summary>The mediator shows the effect when the world slows.</summary>
    public void ShowCrimselEffect() => crimselEffect?.SetActive(true);

    public void HideCrimselEffect()
    {
        if (crimselEffect is { IsDestroyed: false })
        {
            crimselEffect.SetActive(false);
        }
    }

    /// <summary>Abandoned with the cast under way: the slow motion, if it began, ends too.</summary>
    public override void FinishSkillAttack2SideWhenMissBoss() => EndSlowMotion();

    void ISkillLeftover.Abandon() => EndSlowMotion();
}
