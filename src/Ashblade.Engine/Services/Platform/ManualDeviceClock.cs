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

    public void Advance(TimeSpan amount)
    {
        UtcNow += amount;
    }
}
