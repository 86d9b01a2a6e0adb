namespace Ashblade.Game;

/// <summary>
/// Morrik's health: a blow that arrives while he is free has a chance (<see cref="ChanceGuardHealth.percentAutoDef"/>)
/// to be parried: he takes the one-action lock for the short "Defend" and the blow does no harm.
/// </summary>
public class MorrikHealth : ChanceGuardHealth
{
    public const string STATE_DEFEND = "Defend";

    /// <summary>True from the parry until its end (or a boss or his death ends it).</summary>
    public bool IsDefending => IsGuarding;

    protected override bool Guards()
    {
        // Busy (another action, or the parry's own last frames): the blow is taken, and no chance is drawn.
        if (LockHeld || PlaysGuard || !Rolls())
        {
            return false;
        }
        SoundManager.Instance?.MakeDunmarSkillSound();
        BeginGuard(STATE_DEFEND);
        return true;
    }

    protected override bool IsGuardState(string? state) => state == STATE_DEFEND;

    /// <summary>The end of "Defend": strikes and throws come back and he returns to idle, if the parry still holds the lock.</summary>
    public void FinishDefend() => EndGuard();
}
