using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Morrik's health: a blow that arrives while he is free has a chance (<see cref="percentAutoDef"/>) to be
/// parried: he takes the one-action lock for the short "Defend" and the blow does no harm.
/// </summary>
public class MorrikHealth : Health, ISkillLeftover
{
    public const string STATE_DEFEND = "Defend";

    /// <summary>The chance, from 0 to 1, that a blow arriving while he is free is parried.</summary>
    public float percentAutoDef = 0.5f;

    /// <summary>True from the parry until its end (or a boss or his death ends it).</summary>
    public bool IsDefending { get; private set; }

    public Behaviour Owner => this;

    public override void Dying(string direction, float xForce, float yForce)
    {
        if (!Parries())
        {
            base.Dying(direction, xForce, yForce);
        }
    }

    public override void Dying()
    {
        if (!Parries())
        {
            base.Dying();
        }
    }

    /// <summary>True when the blow does no harm: he cannot be hit now, or he parries it.</summary>
    private bool Parries()
    {
        if (isDie || !canGetHit || IsSkillImmune)
        {
            return true;
        }
        bool busy = (ControllerUseSkill.Instance?.isUsingOneSkill ?? false) || (animator?.IsInState(STATE_DEFEND) ?? false);
        if (busy || GameRandom.Value >= percentAutoDef)
        {
            return false;
        }
        IsDefending = true;
        SkillStarts.TakeLock(this);
        // Immune through the skills' ledger, so a boss's arrival or his death ends it with everything else.
        SkillStarts.MakeImmune(this);
        SkillLedger.Instance?.Track(this);
        RunStats.AddSkillUse();
        SoundManager.Instance?.MakeDunmarSkillSound();
        animator?.Play(STATE_DEFEND);
        return true;
    }

    /// <summary>The end of "Defend": strikes and throws come back and he returns to idle, if the parry still holds the lock.</summary>
    public void FinishDefend()
    {
        if (!IsDefending)
        {
            return;
        }
        IsDefending = false;
        SkillLedger.Instance?.Untrack(this);
        SkillStarts.Finish(this, 0f);
    }

    /// <summary>A boss walked in or he died mid-parry: the parry is over; the ledger has undone its immunity.</summary>
    public void Abandon() => IsDefending = false;
}
