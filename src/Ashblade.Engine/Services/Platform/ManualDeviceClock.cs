namespace Ashblade.Engine;

/// <summary>A clock that only moves when told to, for tests and replays. Local time is UTC plus <see cref="UtcOffset"/>.</summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    public ManualDeviceClock(DateTime localNow, TimeSpan utcOffset = default)
    {
        UtcOffset = utcOffset;
        LocalNow = localNow;
    }

    public TimeSpan UtcOffset { get; set; }

    public DateTime LocalNow
    {
        get => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Local);
        set => UtcNow = DateTime.SpecifyKind(value - UtcOffset, DateTimeKind.Utc);
    }

    public DateTime UtcNow { get; set; }

    public DateOnly LocalDate => DateOnly.FromDateTime(LocalNow);

    /// <summary>Moves on by one frame's real time, rounded to whole ticks the same way every run.</summary>
    public void AdvanceSeconds(double seconds)
    {
        if (double.IsFinite(seconds) && seconds > 0)
        {
            UtcNow += TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        }
    }

    public void Advance(TimeSpan amount)
    {
        UtcNow += amount;
    }
}
