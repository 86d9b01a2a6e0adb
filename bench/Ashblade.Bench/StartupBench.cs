/*
 * Measures start-up by launching the built game repeatedly as a separate process and reporting
 * medians as bench rows. Run gets the executable's path from GameExe, times two headless set-ups
 * through Median, then times a windowed one in its own loop. Each launch goes through Spawn, which
 * returns the wall time and the printed text. The first-frame figure is parsed from that text; the
 * other figures are wall times.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ashblade.Bench;

/// <summary>Start-up of the built game exe, spawned as a player's launch would: to its first frame and exit.</summary>
internal static partial class StartupBench
{
    /// <summary>
    /// The row notes spell out "median of 3" as plain text, so a change here needs those strings
    /// changed too.
    /// </summary>
    private const int Runs = 3;

    /// <summary>
    /// A lazy iterator: games are launched only as the caller asks for rows, and enumerating the
    /// result again repeats the launches.
    /// </summary>
    public static IEnumerable<BenchRow> Run()
    {
        string? exe = GameExe.Find();
        if (exe is null)
        {
            yield return BenchRow.NotMeasurable("start-up", "ms", "the built game exe was not found (build src/Ashblade.Desktop first)");
            yield break;
        }
        yield return new BenchRow("start-up: --headless --frames 1, to exit", Median(exe, false, "--headless", "--frames", "1"), "ms",
            "process start to exit, median of 3");
        // Spawn replaces {dir} with that launch's temp folder, so the picture is deleted along
        // with it.
        yield return new BenchRow("start-up: headless, first frame drawn, to exit", Median(exe, false, "--headless", "--frames", "1", "--screenshot", "{dir}/first.png"), "ms",
            "with --screenshot: one frame drawn offscreen");
        // A window draws its first frame after its second update (MonoGame updates once before the loop), so
        // the window run takes two frames.
        var drawn = new List<double>();
        var exits = new List<double>();
        // Median drops the printed text, so this loop calls Spawn itself and takes both series
        // from the same launches.
        for (int i = 0; i < Runs; i++)
        {
            (double wall, string output) = Spawn(exe, true, "--frames", "2");
            exits.Add(wall);
            Match m = FirstFrameLine().Match(output);
            if (m.Success)
            {
                drawn.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }
        // Runs that logged no frame are left out, so the median may rest on fewer values; with
        // none at all there is nothing to take a median of.
        yield return drawn.Count == 0
            ? BenchRow.NotMeasurable("start-up: offscreen window, to first drawn frame", "ms", "the window run logged no drawn frame")
            : new BenchRow("start-up: offscreen window, to first drawn frame", BenchTable.Median(drawn), "ms", "as the game logs it, median of 3");
        yield return new BenchRow("start-up: offscreen window, to exit", BenchTable.Median(exits), "ms", "--frames 2");
    }

    private static double Median(string exe, bool window, params string[] args)
    {
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            times.Add(Spawn(exe, window, args).Wall);
        }
        return BenchTable.Median(times);
    }

    private static (double Wall, string Output) Spawn(string exe, bool window, params string[] args)
    {
        // A new GUID-named folder per launch keeps preferences and logs of one run from affecting
        // the next.
        string dir = Path.Combine(Path.GetTempPath(), "ashblade-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var start = new ProcessStartInfo(exe)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string arg in args)
            {
                start.ArgumentList.Add(arg.Replace("{dir}", dir, StringComparison.Ordinal));
            }
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dir);
            if (window)
            {
                // No display and no sound device: a window drawn off screen, sound into nothing.
                start.Environment["SDL_VIDEODRIVER"] = "offscreen";
                start.Environment["SDL_AUDIODRIVER"] = "dummy";
                start.Environment["ALSOFT_DRIVERS"] = "null";
            }
            var watch = Stopwatch.StartNew();
            using Process process = Process.Start(start)!;
            // Both pipes are drained while the game runs; if one filled up unread, the game would
            // block on writing and WaitForExit would never return.
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            Task<string> error = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            // Read before the output is collected, so the time covers launch to exit but not
            // folder set-up, the remaining pipe reading or clean-up.
            double wall = watch.Elapsed.TotalMilliseconds;
            return (wall, output.Result + error.Result);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrameLine();
}

/// <summary>Where the build put the game exe: the desktop project's output of this configuration.</summary>
internal static class GameExe
{
    public static string? Find()
    {
        string name = OperatingSystem.IsWindows() ? "Ashblade.exe" : "Ashblade";
        // From .../bin/Release/net10.0/ this gives "Release". Without the trim, GetDirectoryName
        // would only drop the trailing separator and the result would be "net10.0".
        string? configuration = Path.GetFileName(Path.GetDirectoryName(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)));
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // The nearest folder upwards holding the solution file counts as the root; if the exe
            // is not built there, the search ends with null instead of climbing on.
            if (File.Exists(Path.Combine(dir.FullName, "Ashblade.slnx")))
            {
                string candidate = Path.Combine(dir.FullName, "src", "Ashblade.Desktop", "bin", configuration ?? "Release", "net10.0", name);
                return File.Exists(candidate) ? candidate : null;
            }
        }
        return null;
    }
}
