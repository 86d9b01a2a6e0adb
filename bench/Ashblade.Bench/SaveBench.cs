using System.Diagnostics;

using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Bench;

/// <summary>
/// What one save costs the frame that makes it, with a real data folder holding the values the menu stores:
/// the coin count changes and the game saves, as a busy wave does about once a second.
/// </summary>
internal static class SaveBench
{
    private const int WarmUp = 20;
    private const int Saves = 200;

    /// <summary>A hundredth of a frame: a save made on a coin pick-up must not show in the frame time.</summary>
    private const double HandOffGoalMicroseconds = 160;

    public static IEnumerable<BenchRow> Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ashblade-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            World world = BenchGame.Start();
            Preferences.Open(Path.Combine(folder, "prefs.json"));
            world.LoadSceneNow(AshbladeGame.StartScene);
            BenchGame.Run(world, 30);
            int stored = Preferences.Current.Count;
            (double writeThrough, _) = Measure(static () => Preferences.Current.Save());
            (double handedOff, double bytes) = Measure(static () => Preferences.Save());
            world.Shutdown();
            EngineServices.ResetAll();
            return
            [
                new BenchRow("save: written on the frame (the store's Save)", writeThrough, "us",
                    $"median of {Saves}, {stored} values, temp + flush to disk + rename; what every save cost before"),
                new BenchRow("save: Preferences.Save() handed to the writer", handedOff, "us",
                    $"median of {Saves}, {bytes:0} bytes allocated a save", GoalKind.AtMost, HandOffGoalMicroseconds),
            ];
        }
        finally
        {
            EngineServices.ResetAll();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Median microseconds of one save on this thread, each made with the disk idle, and bytes a save allocates.</summary>
    private static (double Microseconds, double Bytes) Measure(Func<bool> save)
    {
        var times = new List<double>(Saves);
        long allocated = 0;
        for (int i = 0; i < WarmUp + Saves; i++)
        {
            Preferences.SetInt("coin", 1000 + i);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            save();
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long bytesAfter = GC.GetAllocatedBytesForCurrentThread();
            // Each save finds the writer idle, as saves a second apart do.
            Preferences.Flush();
            if (i >= WarmUp)
            {
                times.Add(us);
                allocated += bytesAfter - bytesBefore;
            }
        }
        return (BenchTable.Median(times), (double)allocated / Saves);
    }
}
