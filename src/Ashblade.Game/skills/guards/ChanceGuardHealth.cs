using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What the chance guards share (Morrik's parry, Dromek's water escape): a blow that could land may, by chance, do
/// no harm and set off the guard's short animation instead. While it plays the guard holds the one-action lock
/// and skill immunity through the ledger; its end frees only its own lock and gives strikes and throws back only
/// when nothing else has taken the lock since; a boss walking in or the player's death ends it like any other
/// skill leftover, and it then returns the body to idle only from its own animation.
/// </summary>
public abstract class ChanceGuardHealth : Health, ISkillLeftover
{
    /// <summary>The chance, from 0 to 1, that a blow is kept off.</summary>
    public float percentAutoDef = 0.5f;

    /// <summary>True from the guard's start until its end (or a boss or the player's death ends it).</summary>
    public bool IsGuarding { get; private set; }

    public Behaviour Owner => this;

    private MoveScript? move;

    protected override void Start()
    {
        base.Start();
        move = GetComponent<MoveScript>();
    }

    protected override void Update()
    {
        base.Update();
        // Something played over the guard's own animation, so its end events will not come: the guard ends
        // here, without settling the body, which the other action now drives.
        if (IsGuarding && !PlaysGuard)
        {
            IsGuarding = false;
            SkillLedger.Instance?.Untrack(this);
            SkillLedger.Instance?.Finished(this);
            if (ControllerUseSkill.Instance?.Release(this) ?? false)
            {
                AttackScript.Instance?.SetCanAttack();
                ThrowScript.Instance?.canThrow = true;
            }
        }
    }

    public override void Dying(string direction, float xForce, float yForce)
    {
        if (!KeepsOff())
        {
            base.Dying(direction, xForce, yForce);
        }
    }

    public override void Dying()
    {
        if (!KeepsOff())
        {
            base.Dying();
        }
    }

    /// <summary>The variant's rule for a blow that could land: true when it does no harm.</summary>
    protected abstract bool Guards();

    /// <summary>True for the guard's own animation states.</summary>
    protected abstract bool IsGuardState(string? state);

    /// <summary>The chance roll: true with the probability <see cref="percentAutoDef"/>.</summary>
    protected bool Rolls() => GameRandom.Value < percentAutoDef;

    protected static bool LockHeld => ControllerUseSkill.Instance?.isUsingOneSkill ?? false;

    protected bool PlaysGuard => IsGuardState(animator?.CurrentStateName);

    /// <summary>The guard starts: the lock and immunity are its own, it counts as a skill used, and <paramref name="state"/> plays.</summary>
    protected void BeginGuard(string state)
    {
        // A blow that catches him mid-dash stops the dash: it would end in a strike over the guard's animation.
        move?.StopDash();
        IsGuarding = true;
        SkillStarts.TakeLock(this);
        SkillStarts.MakeImmune(this);
        SkillLedger.Instance?.Track(this);
        RunStats.AddSkillUse();
        animator?.Play(state);
    }

    /// <summary>The guard's normal end: immunity off, and, if the guard still holds the lock, strikes, throws and idle back.</summary>
    protected void EndGuard()
    {
        if (!IsGuarding)
        {
            return;
        }
        IsGuarding = false;
        SkillLedger.Instance?.Untrack(this);
        SkillStarts.Finish(this, 0f);
    }

    /// <summary>
    /// A boss walked in or the player died mid-guard: the ledger has undone the immunity and the lock is free.
    /// Strikes and throws come back and the body stands again, unless another action plays on it by now.
    /// </summary>
    public void Abandon()
    {
        if (!IsGuarding)
        {
            return;
        }
        IsGuarding = false;
        ControllerUseSkill.Instance?.Release(this);
        GuardAbandoned();
        if (!PlaysGuard)
        {
            return;
        }
        AttackScript.Instance?.SetCanAttack();
        ThrowScript.Instance?.canThrow = true;
        if (!isDie)
        {
            animator?.Play(AttackScript.STATE_IDLE);
        }
    }

    /// <summary>The variant's own abandon, before the body is given back.</summary>
    protected virtual void GuardAbandoned() { }

    private bool KeepsOff() => isDie || !canGetHit || IsSkillImmune || Guards();
}
