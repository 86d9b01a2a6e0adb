/*
 * Reads the system clock anew on each access, so LocalDate and LocalNow can straddle midnight.
 */
namespace Ashblade.Engine;

public sealed class SystemDeviceClock : IDeviceClock
{
    public static readonly SystemDeviceClock Instance = new();

    public DateOnly LocalDate => DateOnly.FromDateTime(DateTime.Now);

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
