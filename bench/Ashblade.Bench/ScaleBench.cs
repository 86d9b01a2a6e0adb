using System.Diagnostics;
using System.Globalization;

using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Bench;

/// <summary>
/// How update cost grows with the crowd: N enemies placed in the default game scene with the wave spawner off,
/// first walking in on a player who does nothing, then fought by the soak's taps-only player with every killed
/// enemy replaced at once, so the crowd stays at N for the whole window.
/// </summary>
internal static class ScaleBench
{
    public static readonly int[] Sizes = [10, 40, 100, 200, 400];

    /// <summary>Frames after placing before the window opens, so the crowd is on the move.</summary>
    private const int SettleFrames = 60;

    private const int WindowFrames = 600;

    /// <summary>The fight at N=400 over the fight at N=10; a linear cost would be about 40.</summary>
    private const double RatioGoal = 60;

    private const double MeanGoalUs = 2000;

    private const int PlayerSeed = 7;

    public static IEnumerable<BenchRow> Run(TextWriter lines)
    {
        WarmUpCode();
        var results = new List<ScaleFigures>();
        foreach (int n in Sizes)
        {
            CrowdSample walk = Measure(n, fighting: false);
            CrowdSample fight = Measure(n, fighting: true);
            var figures = new ScaleFigures(n, walk, fight);
            results.Add(figures);
            lines.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"scale {n} walk {walk.MeanUs:0.0} fight {fight.MeanUs:0.0} fightp99 {fight.P99Us:0.0} bytes {fight.MeanBytes:0.0}"));
        }
        return GoalRows(results);
    }

    private static IEnumerable<BenchRow> GoalRows(List<ScaleFigures> results)
    {
        ScaleFigures small = results[0];
        ScaleFigures large = results[^1];
        string how = $"N placed, spawner off, {WindowFrames} frames after {SettleFrames}";
        yield return new BenchRow($"scale: walk N={large.N} / N={small.N}", large.Walk.MeanUs / small.Walk.MeanUs, "x",
            $"{how}; no input; linear is {large.N / small.N}x", GoalKind.AtMost, RatioGoal);
        yield return new BenchRow($"scale: walk N={large.N} update mean", large.Walk.MeanUs, "us",
            $"{large.Walk.MeanAlive:0} live on average", GoalKind.AtMost, MeanGoalUs);
        yield return new BenchRow($"scale: fight N={large.N} / N={small.N}", large.Fight.MeanUs / small.Fight.MeanUs, "x",
            $"{how}; taps-only player, the killed replaced; linear is {large.N / small.N}x", GoalKind.AtMost, RatioGoal);
        yield return new BenchRow($"scale: fight N={large.N} update mean", large.Fight.MeanUs, "us",
            $"{large.Fight.MeanAlive:0} live on average, {large.Fight.Replaced} replaced, "
            + $"{large.Fight.Reloads} replays left out of the window", GoalKind.AtMost, MeanGoalUs);
        yield return new BenchRow($"scale: fight N={large.N} update p99", large.Fight.P99Us, "us");
    }

    /// <summary>The crowd code runs a few seconds of wall time first, so the runtime has compiled it optimised.</summary>
    private static void WarmUpCode()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 4)
        {
            Measure(100, fighting: true);
        }
    }

    private static CrowdSample Measure(int n, bool fighting)
    {
        World world = BenchGame.Start();
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        BenchGame.Run(world, 1);
        var crowd = new CrowdKeeper(n, seed: n);
        SoakPlayer? player = fighting ? new SoakPlayer(PlayerSeed, tapsOnly: true) : null;
        var sample = new CrowdSample(WindowFrames);
        var runner = new FrameRunner(world) { InputSource = player };
        int placedAtStart = 0;
        for (int frame = 0; frame < SettleFrames + WindowFrames; frame++)
        {
            bool reloaded = crowd.Keep();
            if (frame == SettleFrames)
            {
                placedAtStart = crowd.Placed;
            }
            if (reloaded && frame > SettleFrames)
            {
                sample.DropLast(); // the step that loaded the replayed scene is a scene switch, not a crowd
            }
            if (frame == SettleFrames)
            {
                runner.Timer = sample;
            }
            sample.Alive = crowd.Alive;
            runner.Step(HeadlessHost.FrameTime);
        }
        sample.Replaced = crowd.Placed - placedAtStart;
        sample.Reloads = crowd.Reloads;
        return sample;
    }

    private readonly record struct ScaleFigures(int N, CrowdSample Walk, CrowdSample Fight);
}

/// <summary>Per-frame update time and managed bytes of the crowd's window, with the live count beside.</summary>
internal sealed class CrowdSample : IFrameTimer
{
    private readonly FrameSampler _frames;
    private readonly int[] _alive;

    public CrowdSample(int capacity)
    {
        _frames = new FrameSampler(capacity);
        _alive = new int[capacity];
    }

    public int Replaced { get; set; }

    public int Reloads { get; set; }

    /// <summary>The live count of the frame about to be measured.</summary>
    public int Alive { get; set; }

    public void Begin() => _frames.Begin();

    public void End()
    {
        int frame = _frames.Count;
        _frames.End();
        if (_frames.Count > frame)
        {
            _alive[frame] = Alive;
        }
    }

    public void DropLast() => _frames.DropLast();

    public double MeanUs => _frames.MeanMs * 1000.0;

    public double MeanBytes => _frames.MeanBytes;

    public double P99Us => _frames.PercentileMs(0.99) * 1000.0;

    public double MeanAlive
    {
        get
        {
            double total = 0;
            for (int i = 0; i < _frames.Count; i++)
            {
                total += _alive[i];
            }
            return _frames.Count == 0 ? double.NaN : total / _frames.Count;
        }
    }
}
