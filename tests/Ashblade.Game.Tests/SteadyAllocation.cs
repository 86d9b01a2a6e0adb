namespace Ashblade.Game.Tests;

/// <summary>
/// Bytes the test thread allocates over a run of steady frames. Work finishing on a worker thread now and then
/// (art painted in the background while the suite keeps every core busy) can land a one-off allocation in a
/// window; an allocation the frames themselves make shows in every window, so the least of a few is the figure.
/// </summary>
internal static class SteadyAllocation
{
    private const int Windows = 3;

    public static long Measure(Action frames)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Windows && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
