/*
 * Measures the game from outside, by spawning the built exe and a bare window program and reading
 * figures out of their console output or a JSON report. Run finds both programs, fills a shared
 * warm cache, then times paired launches; unless only start-up is wanted, it goes on to
 * FirstPlayRows and MemoryRows, which reuse that cache. The rows come from iterators, so processes
 * start only as the caller enumerates. Figures that cannot be read become NaN instead of stopping
 * the bench.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ashblade.Bench;

/// <summary>
/// What a player meets at launch, beside the floor: the game exe and the bare MonoGame window program, spawned
/// in turn (bare, game warm, bare, game cold, ...) so a drift in the machine's speed hits both alike. Warm runs
/// share one content cache filled beforehand; every cold run gets an empty one. Windows are drawn off screen.
/// </summary>
internal static partial class LaunchBench
{
    /// <summary>
    /// Counts passes, not processes: one start-up pass launches the bare window twice and the game
    /// twice, so 10 passes give 20 bare, 10 warm and 10 cold times. First Play uses the same count.
    /// </summary>
    private const int Runs = 10;
    private const int MemoryRuns = 5;
    private const int MemoryFrames = 600;

    /// <summary>Frames of the first-play run: the clicks, the loading wait at the window's own pace, and play after it.</summary>
    private const int PlayFrames = 900;

    /// <summary>
    /// Written to a file and handed to the game by --input. The order matters, since the second
    /// click acts on what the first one opened; FirstPlay reads the report's scene to tell whether
    /// the clicks led off the menu.
    /// </summary>
    private const string PlayScript = "90 click PlayButton\n120 click SelectPlayButton\n";

    public static IEnumerable<BenchRow> Run() => Run(startUpOnly: false);

    /// <param name="startUpOnly">Only the start-up rows (warm and cold beside the bare window), without the first Play and memory rows.</param>
    public static IEnumerable<BenchRow> Run(bool startUpOnly)
    {
        // Both programs are needed because the goals are ratios against the bare window. With
        // either missing, a single not-measurable row comes out and nothing is launched.
        string? game = GameExe.Find();
        string? bare = GameExe.FindBareWindow();
        if (game is null || bare is null)
        {
            string reason = game is null ? "the built game exe was not found (build src/Ashblade.Desktop first)" : "the bare window program was not built";
            yield return BenchRow.NotMeasurable("start-up", "ms", reason);
            yield break;
        }
        // Lives as long as the enumeration, since the using belongs to the iterator: the first
        // Play and memory rows further down still read this folder.
        using var warmCache = new TempFolder("ashblade-bench-cache-");
        // Fills the warm cache: the menu, then the first play (the game scene's art).
        int menuRuns = FillMenuArt(game, warmCache.Path);
        // The figures are dropped on purpose; only the art left in the cache counts. Without this
        // run the first warm play in FirstPlayRows would have to make the game scene's art itself.
        FirstPlay(game, warmCache.Path);

        var bareDrawn = new List<double>();
        var warmDrawn = new List<double>();
        var coldDrawn = new List<double>();
        var warmRatios = new List<double>();
        var coldRatios = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            // Each game launch is divided by the bare launch just before it, warm by b1 and cold
            // by b2, so keep this order when adding a launch.
            double b1 = FirstFrame(Spawn.Bare(bare));
            double warm = FirstFrame(Spawn.Game(game, warmCache.Path, "--frames", "2"));
            double b2 = FirstFrame(Spawn.Bare(bare));
            // Disposed at the end of each pass, so no cold launch can find what an earlier one
            // cached.
            using var empty = new TempFolder("ashblade-bench-cold-");
            double cold = FirstFrame(Spawn.Game(game, empty.Path, "--frames", "2"));
            bareDrawn.Add(b1);
            bareDrawn.Add(b2);
            warmDrawn.Add(warm);
            coldDrawn.Add(cold);
            warmRatios.Add(warm / b1);
            coldRatios.Add(cold / b2);
        }
        double bareMedian = BenchTable.Median(bareDrawn);
        string how = $"offscreen window, process start to first drawn frame as each program logs it, median of {Runs} paired runs";
        yield return new BenchRow("start-up: bare MonoGame window, first frame", bareMedian, "ms", $"the floor; {2 * Runs} runs between the game's");
        yield return new BenchRow("start-up: menu's first frame, warm cache", BenchTable.Median(warmDrawn), "ms",
            how + $"; the cache filled by {menuRuns} menu launches, until it held every background theme, and one first Play");
        // Dividing within a pair cancels a slow spell that dividing two medians would let through.
        // Bare 200 ms and warm 230 ms give 1.15, within the goal; if both run twice as slow the
        // ratio is still 1.15.
        yield return new BenchRow("start-up: warm / bare", BenchTable.Median(warmRatios), "x", "median of the per-pair ratios", GoalKind.AtMost, 1.2);
        yield return new BenchRow("start-up: menu's first frame, cold (empty cache)", BenchTable.Median(coldDrawn), "ms", how + "; each with an empty cache folder");
        yield return new BenchRow("start-up: cold / bare", BenchTable.Median(coldRatios), "x", "median of the per-pair ratios", GoalKind.AtMost, 2);
        if (startUpOnly)
        {
            yield break;
        }

        foreach (BenchRow row in FirstPlayRows(game, warmCache.Path))
        {
            yield return row;
        }
        foreach (BenchRow row in MemoryRows(game, bare, warmCache.Path))
        {
            yield return row;
        }
    }

    /// <summary>
    /// Launches the menu until the cache holds every background theme (a launch shows one of them, chosen at
    /// random), as a player's cache does after a few launches; the number of launches it took.
    /// </summary>
    private static int FillMenuArt(string game, string cache)
    {
        // Bounds the loop: if the theme files never reach the expected count, filling stops after
        // 40 launches instead of running on.
        const int MostRuns = 40;
        int runs = 0;
        do
        {
            // Seeds run 1, 2, 3 and so on, so each launch gets a different one and the sequence
            // repeats from one bench run to the next.
            Spawn.Game(game, cache, "--frames", "2", "--seed", (runs + 1).ToString(CultureInfo.InvariantCulture));
            runs++;
        }
        while (runs < MostRuns && Directory.GetFiles(cache, "background-*").Length < Game.Content.Art.BackgroundSprites.ThemeCount);
        return runs;
    }

    private static IEnumerable<BenchRow> FirstPlayRows(string game, string warmCache)
    {
        // Warm and cold plays alternate within each pass, and each cold play gets its own empty
        // folder.
        var warm = new List<double>();
        var cold = new List<double>();
        int stuck = 0;
        for (int i = 0; i < Runs; i++)
        {
            (double w, bool wSwitched) = FirstPlay(game, warmCache);
            using var empty = new TempFolder("ashblade-bench-cold-");
            (double c, bool cSwitched) = FirstPlay(game, empty.Path);
            // Adds 0, 1 or 2 per pass, so at most 20 over 10 passes. A play whose report could not
            // be read also counts here, because FirstPlay returns false for it.
            stuck += (wSwitched ? 0 : 1) + (cSwitched ? 0 : 1);
            warm.Add(w);
            cold.Add(c);
        }
        string how = $"offscreen window, fresh data folder, clicks PlayButton then SelectPlayButton; the report's maxUpdateMs over {PlayFrames} frames, median of {Runs}";
        string note = stuck == 0 ? how : $"{how}; {stuck} runs never reached the game scene";
        // Max ranks NaN below any number, so an unreadable run does not show as the worst one
        // while another run has a figure; it shows in the stuck count of the note.
        yield return new BenchRow("first Play from the menu: worst update, warm", BenchTable.Median(warm), "ms", note + $"; worst run {BenchRow.Number(warm.Max())}", GoalKind.AtMost, 50);
        yield return new BenchRow("first Play from the menu: worst update, cold", BenchTable.Median(cold), "ms", note + $"; worst run {BenchRow.Number(cold.Max())}", GoalKind.AtMost, 50);
    }

    private static IEnumerable<BenchRow> MemoryRows(string game, string bare, string warmCache)
    {
        var gamePeaks = new List<double>();
        var gameHeaps = new List<double>();
        var barePeaks = new List<double>();
        var ratios = new List<double>();
        // The menu's backdrop is one of several, picked by the seed: each run's seed has drawn its menu into the
        // warm cache once first, so a warm run paints nothing (an unseeded one painted a backdrop about half the time).
        for (int i = 0; i < MemoryRuns; i++)
        {
            Spawn.Game(game, warmCache, "--frames", "2", "--seed", MemorySeed(i));
        }
        // The bare window runs for the same number of frames as the game, so both peaks cover
        // equal runs, and each ratio uses the two peaks of one pass.
        for (int i = 0; i < MemoryRuns; i++)
        {
            double b = Peak(Spawn.Bare(bare, "--frames", MemoryFrames.ToString(CultureInfo.InvariantCulture)));
            string output = Spawn.Game(game, warmCache, "--frames", MemoryFrames.ToString(CultureInfo.InvariantCulture), "--seed", MemorySeed(i));
            double g = Peak(output);
            Match heap = HeapLine().Match(output);
            // Read from the same output as the peak, so both figures describe one process.
            gameHeaps.Add(heap.Success ? double.Parse(heap.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN);
            barePeaks.Add(b);
            gamePeaks.Add(g);
            ratios.Add(g / b);
        }
        string how = $"VmHWM at exit of a {MemoryFrames}-frame offscreen window run as each program logs it, median of {MemoryRuns} paired runs; the game's runs seeded {MemorySeed(0)} to {MemorySeed(MemoryRuns - 1)}";
        yield return new BenchRow("peak memory: bare MonoGame window", BenchTable.Median(barePeaks), "MiB", how);
        yield return new BenchRow("peak memory: game menu, warm cache", BenchTable.Median(gamePeaks), "MiB", how);
        yield return new BenchRow("peak memory: game's managed heap at exit", BenchTable.Median(gameHeaps), "MiB",
            "the game's objects: read-back art and sounds stay in their cache entries until drawn or played, then live on the texture pages and in the sound device; the rest of the game's figure is native (GL driver and its texture pages, the game's and the runtime's code, audio device, fonts)");
        yield return new BenchRow("peak memory: game / bare", BenchTable.Median(ratios), "x",
            "median of the per-pair ratios; beyond the bare window's figure the game maps its own code and more of the runtime's, compiles its code ahead in the menu, "
            + "and the GL driver keeps a 2048 px texture page, the font atlas, the frame's render target and the game's compiled shaders", GoalKind.AtMost, 1.4);
    }

    /// <summary>
    /// Gives 101 to 105 for the five runs, clear of the 1 to 40 that FillMenuArt can use. The
    /// priming loop and the measured loop must ask for the same seeds, or a measured run could meet
    /// a backdrop not yet in the cache.
    /// </summary>
    private static string MemorySeed(int run) => (101 + run).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Plays once from the menu with the scripted clicks and returns the report's worst update,
    /// with whether the run ended outside scene 0, the menu. Script and report sit in a fresh
    /// folder, so a report from an earlier run can never be read by mistake.
    /// </summary>
    private static (double MaxUpdateMs, bool Switched) FirstPlay(string game, string cache)
    {
        using var work = new TempFolder("ashblade-bench-play-");
        string script = Path.Combine(work.Path, "play.txt");
        string report = Path.Combine(work.Path, "report.json");
        File.WriteAllText(script, PlayScript);
        Spawn.Game(game, cache, "--frames", PlayFrames.ToString(CultureInfo.InvariantCulture), "--input", script, "--report", report);
        try
        {
            using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
            JsonElement root = json.RootElement;
            // A scene that is not a number, such as null, counts as not switched.
            bool switched = root.GetProperty("scene").ValueKind == JsonValueKind.Number && root.GetProperty("scene").GetInt32() != 0;
            return (root.GetProperty("maxUpdateMs").GetDouble(), switched);
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Reached when the report is missing, is not valid JSON, lacks a property or holds one
            // of the wrong kind. The bench carries on, and the false flag puts the run in the
            // stuck count.
            return (double.NaN, false);
        }
    }

    /// <summary>
    /// Takes the time from the program's own log line, in whole milliseconds; NaN when the line is
    /// absent.
    /// </summary>
    private static double FirstFrame(string output)
    {
        Match m = FirstFrameLine().Match(output);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    /// <summary>
    /// Serves both programs, so both must log the peak in the same wording.
    /// </summary>
    private static double Peak(string output)
    {
        Match m = PeakLine().Match(output);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    /// <summary>
    /// Tied to the text both programs print: a reworded log line would turn the start-up figures
    /// into NaN without an error.
    /// </summary>
    [GeneratedRegex(@"first frame drawn (\d+) ms after start")]
    private static partial Regex FirstFrameLine();

    /// <summary>
    /// Accepts decimals such as 182.4, which are parsed with the invariant culture so the point is
    /// read alike on any machine.
    /// </summary>
    [GeneratedRegex(@"peak resident memory ([\d.]+) MiB")]
    private static partial Regex PeakLine();

    [GeneratedRegex(@"managed heap now ([\d.]+) MiB")]
    private static partial Regex HeapLine();
}
