using System.Globalization;

using Ashblade.Engine;
using Ashblade.Game;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Desktop;

/// <summary>
/// A long headless play by the seeded <see cref="SoakPlayer"/> across replays, the menu and every character,
/// with <see cref="SoakChecks"/> after every frame and the managed heap compared between the end of the warm-up
/// and the end of the run. Prints a summary; the exit code is 1 when any rule broke.
/// </summary>
internal static class SoakRun
{
    private const int FramesPerMinute = 3600;

    /// <summary>Two game minutes of play after the tour before the heap is weighed as the baseline.</summary>
    private const int WarmUpFrames = 2 * FramesPerMinute;

    /// <summary>The heap may end this much above the baseline: room for pools and caches settling, not for a leak.</summary>
    private const double HeapGrowthAllowance = 0.10;

    private const long HeapGrowthFloorBytes = 8L * 1024 * 1024;

    public static int Run(World world, LaunchSettings settings, double minutes, TextWriter output)
    {
        int frames = (int)Math.Min(int.MaxValue, Math.Ceiling(minutes * FramesPerMinute));
        using var checks = new SoakChecks();
        TourEveryScene(world);
        var player = new SoakPlayer(settings.EffectiveSeed, tapsOnly: false);
        var played = new HashSet<int>();
        int plays = 0;
        GameManagerTest? lastPlay = null;
        long heapAtStart = 0;
        int frame = 0;
        for (; frame < frames && !Application.QuitRequested; frame++)
        {
            if (frame == Math.Min(WarmUpFrames, frames / 2))
            {
                heapAtStart = GC.GetTotalMemory(forceFullCollection: true);
            }
            player.BeforeFrame(world);
            world.Step(HeadlessHost.FrameTime);
            // Each load of a game scene, a replay too, brings a new play controller.
            if (GameManagerTest.instance is { IsDestroyed: false } play && play != lastPlay)
            {
                lastPlay = play;
                plays++;
                played.Add(SceneManager.ActiveScene.BuildIndex);
            }
            checks.AfterFrame(world, frame);
        }
        long heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        long allowed = heapAtStart + Math.Max(HeapGrowthFloorBytes, (long)(heapAtStart * HeapGrowthAllowance));
        if (heapAtStart > 0 && heapAtEnd > allowed)
        {
            checks.Fail($"managed heap grew from {Megabytes(heapAtStart)} to {Megabytes(heapAtEnd)} (allowed up to {Megabytes(allowed)})");
        }
        PrintSummary(output, settings, frame, plays, played.Count, checks, player, heapAtStart, heapAtEnd);
        bool ended = GameSession.End(world, settings, frame, default);
        return checks.ViolationCount == 0 && ended ? 0 : 1;
    }

    /// <summary>Builds every scene once, so first-time art and caches are in place before the heap is weighed.</summary>
    private static void TourEveryScene(World world)
    {
        CastSprites.WarmAll().Wait();
        int start = SceneManager.ActiveScene.BuildIndex;
        for (int id = GameScenes.FIRST_CHARACTER; id <= GameScenes.LAST_CHARACTER; id++)
        {
            world.LoadSceneNow(GameScene.BuildIndex(id));
            world.Step(HeadlessHost.FrameTime);
        }
        world.LoadSceneNow(start < 0 ? AshbladeGame.StartScene : start);
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    private static void PrintSummary(TextWriter output, LaunchSettings settings, int frames, int plays, int characters, SoakChecks checks, SoakPlayer player, long heapAtStart, long heapAtEnd)
    {
        output.WriteLine("soak summary");
        output.WriteLine($"  seed            {settings.EffectiveSeed}");
        output.WriteLine($"  data folder     {Application.DataPath}");
        output.WriteLine($"  frames          {frames}");
        output.WriteLine($"  game minutes    {(frames / (double)FramesPerMinute).ToString("0.0", CultureInfo.InvariantCulture)}");
        output.WriteLine($"  plays           {plays} ({characters} of {GameScenes.LAST_CHARACTER - GameScenes.FIRST_CHARACTER + 1} characters)");
        output.WriteLine($"  kills           {RunStats.Kills}");
        output.WriteLine($"  taps, clicks    {player.Taps}, {player.Clicks}");
        output.WriteLine($"  boss arrows     {player.BossArrows}");
        output.WriteLine($"  peak objects    {checks.PeakObjects}");
        output.WriteLine($"  memory          {Megabytes(heapAtStart)} after warm-up, {Megabytes(heapAtEnd)} at the end");
        output.WriteLine($"  violations      {checks.ViolationCount}");
        foreach (string line in checks.Violations)
        {
            output.WriteLine($"    {line}");
        }
    }
}
