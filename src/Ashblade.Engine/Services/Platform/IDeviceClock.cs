namespace Ashblade.Engine;

/// <summary>Wall-clock time as the player's device sees it (daily rewards, streaks, timestamps).</summary>
public interface IDeviceClock
{
    DateOnly LocalDate { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
