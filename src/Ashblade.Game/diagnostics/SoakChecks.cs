using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What must hold after every frame of a soak: no error in the log, lives between 0 and the maximum, no count
/// below zero (the level's kill count taken together with the big birds still to report it), a bounded
/// number of objects, and the skill rules of <see cref="SkillSoakWatch"/>. Each broken rule is kept with its frame.
/// </summary>
internal sealed class SoakChecks : IDisposable
{
    /// <summary>A game scene holds about a hundred objects and a busy wave three hundred; far above means a leak.</summary>
    public const int MaxObjects = 2000;

    /// <summary>Enough lines to see what went wrong without flooding the summary.</summary>
    public const int MaxKept = 20;

    private readonly List<string> _violations = [];
    private readonly SkillSoakWatch _skills = new();
    private readonly List<string> _skillFailures = [];
    private int _frame;

    public SoakChecks() => Log.Written += OnLogLine;

    public IReadOnlyList<string> Violations => _violations;

    /// <summary>Every broken rule, including those past <see cref="MaxKept"/>.</summary>
    public int ViolationCount { get; private set; }

    public int PeakObjects { get; private set; }

    public void AfterFrame(World world, int frame)
    {
        _frame = frame;
        int objects = world.Objects.Count;
        PeakObjects = Math.Max(PeakObjects, objects);
        if (objects > MaxObjects)
        {
            Fail($"{objects} objects, above the bound of {MaxObjects}");
        }
        if (HealthBarScript.instance is { IsDestroyed: false } bar && (bar.current_Health < 0f || bar.current_Health > bar.max_Health))
        {
            Fail($"lives {bar.current_Health} outside 0..{bar.max_Health}");
        }
        if (GameManagerTest.instance is { IsDestroyed: false } play)
        {
            NotNegative("score", play.Score);
            NotNegative("coins", play.currentCoin);
            NotNegative("kunai", play.currentKunai);
        }
        if (ItemData.instance is { IsDestroyed: false } items)
        {
            NotNegative("stored kunai", items.NumKunai);
            NotNegative("health items", items.NumHealth);
            NotNegative("mana items", items.NumMana);
        }
        if (Spawner.instance is { IsDestroyed: false } spawner)
        {
            NotNegative("spawned in level", spawner.counter);
            // A thrower lowers the level's kill count for each big bird, which then reports its own death.
            NotNegative("big birds still to report", spawner.bigBirdsToReport);
            NotNegative("killed in level plus big birds still to report", spawner.numberEnemyKilled + spawner.bigBirdsToReport);
            NotNegative("level", spawner.currentLevel);
        }
        NotNegative("kills", RunStats.Kills);
        NotNegative("skill kills", RunStats.SkillKills);
        if (RunStats.SkillKills > RunStats.Kills)
        {
            Fail($"skill kills {RunStats.SkillKills} above the kills {RunStats.Kills}");
        }
        _skillFailures.Clear();
        _skills.AfterFrame(_skillFailures);
        for (int i = 0; i < _skillFailures.Count; i++)
        {
            Fail(_skillFailures[i]);
        }
    }

    /// <summary>A rule about the whole run rather than one frame.</summary>
    public void Fail(string what)
    {
        ViolationCount++;
        if (_violations.Count < MaxKept)
        {
            _violations.Add($"frame {_frame}: {what}");
        }
    }

    public void Dispose() => Log.Written -= OnLogLine;

    private void NotNegative(string what, int value)
    {
        if (value < 0)
        {
            Fail($"{what} is {value}");
        }
    }

    private void OnLogLine(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Fail($"error logged: {message}");
        }
    }
}
