namespace Ashblade.Game;

/// <summary>
/// Whether a skill slot is under way: set by an accepted start, cleared by its finish or its abandon. A finish
/// that finds it clear is a late or repeated one and does nothing, so each use finishes once and an abandoned
/// use never finishes later.
/// </summary>
public sealed class SkillUse
{
    public bool IsRunning { get; private set; }

    /// <summary>Accepted starts of this slot in the scene.</summary>
    public int Uses { get; private set; }

    /// <summary>A start was accepted: counted for the run's report.</summary>
    public void Begin()
    {
        IsRunning = true;
        Uses++;
        RunStats.AddSkillUse();
    }

    /// <summary>True when this call ends a running use; false for a finish that comes too late or twice.</summary>
    public bool End()
    {
        if (!IsRunning)
        {
            return false;
        }
        IsRunning = false;
        return true;
    }
}
