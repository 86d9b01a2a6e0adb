/*
 * Checks that a manual clock derives local time from its offset and that Device.Reset undoes
 * changes to the static device settings.
 */
namespace Ashblade.Engine.Tests;

[Collection(EngineServicesCollection.Name)]
public sealed class DeviceTests : IDisposable
{
    public void Dispose()
    {
        EngineServices.ResetAll();
    }

    [Fact]
    public void A_manual_clock_moves_local_date_with_its_offset()
    {
        var clock = new ManualDeviceClock(new DateTime(2025, 3, 9, 23, 30, 0), TimeSpan.FromHours(2));

        // At two hours ahead, 23:30 local is 21:30 UTC. After 45 minutes it is 00:15 on the 10th
        // locally but 22:15 on the 9th in UTC, so the date must come from local time.
        Assert.Equal(new DateTime(2025, 3, 9, 21, 30, 0), clock.UtcNow);
        Assert.Equal(new DateOnly(2025, 3, 9), clock.LocalDate);

        clock.Advance(TimeSpan.FromMinutes(45));

        Assert.Equal(new DateOnly(2025, 3, 10), clock.LocalDate);
        Assert.Equal(new DateTime(2025, 3, 10, 0, 15, 0), clock.LocalNow);
        // DateTime equality ignores the kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void Device_reset_restores_the_system_clock_and_default_identifier()
    {
        Device.Clock = new ManualDeviceClock(new DateTime(2000, 1, 1));
        Device.ApplicationIdentifier = "com.example.other";

        Device.Reset();

        Assert.Same(SystemDeviceClock.Instance, Device.Clock);
        Assert.Equal("com.example.unnamed", Device.ApplicationIdentifier);
    }
}
