using System.Diagnostics;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Bench;

/// <summary>
/// Engine frame cost in the headless host: an empty scene (the floor), the game scene standing idle, the main menu
/// standing idle, a busy wave (level 20's waves and a held crowd, with a tapping player), and forty enemies held
/// at forty; then ten minutes of play for garbage collections and simulation speed, and the frames from a tap to
/// the dash.
/// </summary>
internal static class FrameBench
{
    public const int WarmUpFrames = 600;
    public const int MeasuredFrames = 3600;

    /// <summary>Ten minutes of play at 60 frames a second.</summary>
    public const int TenMinutes = 36_000;

    public const int BusyLevel = 20;

    /// <summary>Level 20's waves alone keep about three enemies alive against the tapping player; a busy wave
    /// adds a crowd of this many, each replaced when killed.</summary>
    public const int BusyCrowd = 10;

    public const int StressEnemies = 40;

    private const int PlayerSeed = 7;

    public static IEnumerable<BenchRow> Run()
    {
        var rows = new List<BenchRow>();
        // The busy wave's bytes are those of its first pass in this process, as a player's first play meets them.
        BusySample first = BusyWave();
        WarmUpCode();
        Frames(rows, "empty scene", EmptyScene(), zeroGoal: true);
        Frames(rows, "game scene, idle", IdleGameScene(), zeroGoal: true);
        Frames(rows, "main menu, idle", IdleMenu(), zeroGoal: true);
        BusySample busy = BusyWave();
        // The replays after a game over rebuild the whole scene on their load frames; the row counts them as a
        // player meets them, and the note says how much of the figure they are.
        Frames(rows, $"busy wave (level {BusyLevel} + {BusyCrowd} held)", busy.Sampler, zeroGoal: false, first.Sampler,
            $"{busy.MeanLive:0.0} live on average; bytes from the first pass in this process, a later pass {busy.Sampler.MeanBytes:0} B",
            $"; {first.Loads} replays in the window, their load frames {first.LoadBytes / (double)first.Sampler.Count:0} B/frame of it");
        (FrameSampler stress, double stressLive) = Stress();
        Frames(rows, $"stress ({StressEnemies} enemies held)", stress, zeroGoal: false,
            note: $"{stressLive:0.0} live on average");
        rows.AddRange(TenMinutesOfPlay());
        rows.Add(TapToDash());
        return rows;
    }

    /// <summary>
    /// Steady play, not first-run compilation, is what the frame rows measure: the runtime compiles hot code again,
    /// optimised, only after it has run a while, so the busy wave runs a few seconds of wall time first.
    /// </summary>
    private static void WarmUpCode()
    {
        World world = BenchGame.Start(BusyLevel);
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        var player = new SoakPlayer(PlayerSeed, tapsOnly: true);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 4)
        {
            Play(world, player, 60);
        }
    }

    private static void Frames(List<BenchRow> rows, string name, FrameSampler sampler, bool zeroGoal, FrameSampler? bytesFrom = null, string note = "", string bytesNote = "")
    {
        rows.Add(new BenchRow($"{name}: update mean", sampler.MeanMs * 1000, "us", note));
        rows.Add(new BenchRow($"{name}: update p99", sampler.PercentileMs(0.99) * 1000, "us"));
        bytesFrom ??= sampler;
        double perFrame = bytesFrom.MeanBytes;
        note = $"{bytesFrom.AllocatingFrames} of {bytesFrom.Count} frames allocate{bytesNote}";
        rows.Add(zeroGoal
            ? new BenchRow($"{name}: bytes/frame", perFrame, "B", note, GoalKind.AtMost, 0)
            : new BenchRow($"{name}: bytes/frame", perFrame, "B", note, GoalKind.AtMost, 1024));
        rows.Add(new BenchRow($"{name}: bytes/s of play", perFrame * 60, "B/s"));
    }

    private static FrameSampler EmptyScene()
    {
        World world = BenchGame.Start();
        world.LoadSceneNow(BenchGame.EmptyScene);
        BenchGame.Run(world, WarmUpFrames);
        return Sample(world, null);
    }

    /// <summary>The game scene with its spawner off: the player, the screen and the stage, and nothing created.</summary>
    private static FrameSampler IdleGameScene()
    {
        World world = BenchGame.Start();
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        BenchGame.Run(world, 1);
        Spawner.instance!.Enabled = false;
        BenchGame.Run(world, WarmUpFrames);
        return Sample(world, null);
    }

    /// <summary>The main menu after it has settled (its pictures painted), with nobody touching it.</summary>
    private static FrameSampler IdleMenu()
    {
        World world = BenchGame.Start();
        world.LoadSceneNow(GameScenes.MENU);
        BenchGame.Run(world, WarmUpFrames);
        return Sample(world, null);
    }

    private readonly record struct BusySample(FrameSampler Sampler, double MeanLive, int Loads, long LoadBytes);

    /// <summary>Level 20's waves and a crowd of <see cref="BusyCrowd"/> more, fought by the tapping player.</summary>
    private static BusySample BusyWave()
    {
        World world = BenchGame.Start(BusyLevel);
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        var player = new SoakPlayer(PlayerSeed, tapsOnly: true);
        var crowd = new CrowdKeeper(BusyCrowd, PlayerSeed, stopSpawner: false);
        Play(world, player, WarmUpFrames, crowd);
        crowd.ResetCount();
        var sampler = new FrameSampler(MeasuredFrames);
        var runner = new FrameRunner(world) { InputSource = player, Timer = sampler };
        int loads = 0;
        long loadBytes = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            if (crowd.Keep() && i > 0)
            {
                // The keeper sees a new scene the frame after the step that loaded it.
                loads++;
                loadBytes += sampler.LastBytes;
            }
            runner.Step(HeadlessHost.FrameTime);
        }
        return new BusySample(sampler, crowd.MeanLive, loads, loadBytes);
    }

    /// <summary>Forty enemies placed at once on both sides and held at forty, fought by the tapping player; no spawner.</summary>
    private static (FrameSampler Sampler, double MeanLive) Stress()
    {
        World world = BenchGame.Start();
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        BenchGame.Run(world, 1);
        Spawner.instance!.Enabled = false;
        var player = new SoakPlayer(PlayerSeed, tapsOnly: true);
        Play(world, player, 60);
        var crowd = new CrowdKeeper(StressEnemies, PlayerSeed);
        crowd.Keep();
        crowd.ResetCount();
        return (Sample(world, player, 600, crowd), crowd.MeanLive);
    }

    private static FrameSampler Sample(World world, SoakPlayer? player, int frames = MeasuredFrames, CrowdKeeper? crowd = null)
    {
        var sampler = new FrameSampler(frames);
        var runner = new FrameRunner(world) { InputSource = player, Timer = sampler };
        for (int i = 0; i < frames; i++)
        {
            crowd?.Keep();
            runner.Step(HeadlessHost.FrameTime);
        }
        return sampler;
    }

    private static void Play(World world, SoakPlayer player, int frames, CrowdKeeper? crowd = null)
    {
        var runner = new FrameRunner(world) { InputSource = player };
        for (int i = 0; i < frames; i++)
        {
            crowd?.Keep();
            runner.Step(HeadlessHost.FrameTime);
        }
    }

    /// <summary>Ten minutes of level 20 with the tapping player, as fast as the host goes.</summary>
    private static IEnumerable<BenchRow> TenMinutesOfPlay()
    {
        World world = BenchGame.Start(BusyLevel);
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        var player = new SoakPlayer(PlayerSeed, tapsOnly: true);
        Play(world, player, WarmUpFrames);
        // No collection is forced first: what earlier rows left on the heap is part of what the play meets.
        int gen2 = GC.CollectionCount(2);
        int gen0 = GC.CollectionCount(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        Play(world, player, TenMinutes);
        double seconds = watch.Elapsed.TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        int kills = RunStats.Kills;
        return
        [
            new BenchRow("10 min of play: gen-2 collections", GC.CollectionCount(2) - gen2, "count",
                $"level {BusyLevel}, no collection forced first; {GC.CollectionCount(0) - gen0} gen-0; {allocated / 1024.0 / 1024.0:0.0} MB allocated; {kills} kills, {player.SceneRequests} replays",
                GoalKind.AtMost, 0),
            new BenchRow("headless simulation speed (level 20)", TenMinutes / seconds, "frames/s", "scripted player included",
                GoalKind.AtLeast, 20_000),
        ];
    }

    /// <summary>Taps into the idle game scene, each once the last dash is over: frames until the player moves.</summary>
    private static BenchRow TapToDash()
    {
        World world = BenchGame.Start();
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        BenchGame.Run(world, 1);
        Spawner.instance!.Enabled = false;
        BenchGame.Run(world, 60);
        var runner = new FrameRunner(world);
        int worst = 0;
        const int Taps = 20;
        const int Patience = 30;
        for (int tap = 0; tap < Taps; tap++)
        {
            for (int settle = 0; settle < 120 && !(AttackScript.Instance?.canAttack ?? false); settle++)
            {
                runner.Step(HeadlessHost.FrameTime);
            }
            Transform body = PlayerLookup.Find()!.Transform;
            float before = body.Position.X;
            Vector2 at = tap % 2 == 0 ? SoakPlayer.RightTap : SoakPlayer.LeftTap;
            Input.QueuePointerDown(at);
            int frames = 0;
            while (frames < Patience)
            {
                runner.Step(HeadlessHost.FrameTime);
                if (frames == 0)
                {
                    Input.QueuePointerUp(at);
                }
                if (body.Position.X != before)
                {
                    break;
                }
                frames++;
            }
            worst = Math.Max(worst, frames);
        }
        return new BenchRow("input latency: tap to dash start (worst of 20)", worst, "frames", "0 = the tap's own frame", GoalKind.AtMost, 0);
    }
}
