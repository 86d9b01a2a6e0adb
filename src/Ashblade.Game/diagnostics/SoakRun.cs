using System.Globalization;

using Ashblade.Engine;
using Ashblade.Game.Content.Cast;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game;

/// <summary>How a soak ended: the frames it played and whether every rule held.</summary>
public readonly record struct SoakResult(int Frames, bool Passed);

/// <summary>
/// A long headless play by the seeded <see cref="SoakPlayer"/> across replays, the menu and every character,
/// with <see cref="SoakChecks"/> after every frame and the managed heap compared between the end of the warm-up
/// and the end of the run. Prints a summary; the host ends the session and turns the result into its exit code.
/// </summary>
public static class SoakRun
{
    private const int FramesPerMinute = 3600;

    /// <summary>Two game minutes of play after the tour before the heap is weighed as the baseline.</summary>
    private const int WarmUpFrames = 2 * FramesPerMinute;

    /// <summary>The heap may end this much above the baseline: room for pools and caches settling, not for a leak.</summary>
    private const double HeapGrowthAllowance = 0.10;

    private const long HeapGrowthFloorBytes = 8L * 1024 * 1024;

    /// <param name="world">The running world, its first scene loaded.</param>
    /// <param name="seed">The seed of the run, which the player's choices come from too.</param>
    public static SoakResult Run(World world, int seed, double minutes, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        int frames = (int)Math.Min(int.MaxValue, Math.Ceiling(minutes * FramesPerMinute));
        using var checks = new SoakChecks();
        var runner = new FrameRunner(world);
        TourEveryScene(runner);
        var player = new SoakPlayer(seed, tapsOnly: false);
        runner.InputSource = player;
        var played = new HashSet<int>();
        int plays = 0;
        int duelPlays = 0;
        GameManagerTest? lastPlay = null;
        long heapAtStart = 0;
        int frame = 0;
        for (; frame < frames && !Application.QuitRequested; frame++)
        {
            if (frame == Math.Min(WarmUpFrames, frames / 2))
            {
                heapAtStart = GC.GetTotalMemory(forceFullCollection: true);
            }
            runner.Step(HeadlessHost.FrameTime);
            // Each load of a game scene, a replay too, brings a new play controller.
            if (GameManagerTest.instance is { IsDestroyed: false } play && play != lastPlay)
            {
                lastPlay = play;
                plays++;
                played.Add(SceneManager.ActiveScene.BuildIndex);
                if (SceneManager.ActiveScene.BuildIndex == GameScenes.DUEL)
                {
                    duelPlays++;
                }
            }
            checks.AfterFrame(world, frame);
        }
        long heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        long allowed = heapAtStart + Math.Max(HeapGrowthFloorBytes, (long)(heapAtStart * HeapGrowthAllowance));
        if (heapAtStart > 0 && heapAtEnd > allowed)
        {
            checks.Fail($"managed heap grew from {Megabytes(heapAtStart)} to {Megabytes(heapAtEnd)} (allowed up to {Megabytes(allowed)})");
        }
        played.Remove(GameScenes.DUEL);
        PrintSummary(output, seed, frame, plays, duelPlays, played.Count, checks, player, heapAtStart, heapAtEnd);
        return new SoakResult(frame, checks.ViolationCount == 0);
    }

    /// <summary>Builds every scene once, so first-time art and caches are in place before the heap is weighed.</summary>
    private static void TourEveryScene(FrameRunner runner)
    {
        // Before the soak's frames: waiting here keeps the first measured frame free of painting.
#pragma warning disable RS0030
        CastSprites.WarmAll().Wait();
#pragma warning restore RS0030
        int start = SceneManager.ActiveScene.BuildIndex;
        for (int id = GameScenes.FIRST_CHARACTER; id <= GameScenes.LAST_CHARACTER; id++)
        {
            runner.World.LoadSceneNow(GameScene.BuildIndex(id));
            runner.Step(HeadlessHost.FrameTime);
        }
        runner.World.LoadSceneNow(GameScenes.DUEL);
        runner.Step(HeadlessHost.FrameTime);
        runner.World.LoadSceneNow(start < 0 ? AshbladeGame.StartScene : start);
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    private static void PrintSummary(TextWriter output, int seed, int frames, int plays, int duelPlays, int characters, SoakChecks checks, SoakPlayer player, long heapAtStart, long heapAtEnd)
    {
        output.WriteLine("soak summary");
        output.WriteLine($"  seed            {seed}");
        output.WriteLine($"  data folder     {Application.DataPath}");
        output.WriteLine($"  frames          {frames}");
        output.WriteLine($"  game minutes    {(frames / (double)FramesPerMinute).ToString("0.0", CultureInfo.InvariantCulture)}");
        output.WriteLine($"  plays           {plays} ({characters} of {GameScenes.LAST_CHARACTER - GameScenes.FIRST_CHARACTER + 1} characters)");
        output.WriteLine($"  duel plays      {duelPlays}");
        output.WriteLine($"  kills           {RunStats.Kills} ({RunStats.SkillKills} by skills)");
        output.WriteLine($"  taps, clicks    {player.Taps}, {player.Clicks} ({player.SkillPresses} on skills, {RunStats.SkillsUsed} skills started)");
        output.WriteLine($"  boss arrows     {player.BossArrows}");
        output.WriteLine($"  component builds {RunStats.ComponentBuildsSpawned} (Ferrin, Bralok, Belgrin)");
        output.WriteLine($"  peak objects    {checks.PeakObjects}");
        output.WriteLine($"  memory          {Megabytes(heapAtStart)} after warm-up, {Megabytes(heapAtEnd)} at the end");
        output.WriteLine($"  violations      {checks.ViolationCount}");
        foreach (string line in checks.Violations)
        {
            output.WriteLine($"    {line}");
        }
    }
}
