using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The figures a run reports at exit. Each reads through a provider that the game code owning the value
/// replaces (the play controller its score and coins, the player its lives, the spawner its level).
/// </summary>
public static class RunStats
{
    private static readonly Func<string> NoState = static () => "NullState";
    private static readonly Func<int?> Nothing = static () => null;
    private static readonly Func<int> StoredHighScore = static () => Preferences.GetInt("highScore");
    private static readonly Func<int> StoredCoinBalance = static () => Preferences.GetInt("coin");
    private static readonly Func<int> LiveEnemies = static () => World.Current?.CountWithTag("Enemy") ?? 0;

    public static Func<string> GameStateNameProvider { get; set; } = NoState;
    public static Func<int?> ScoreProvider { get; set; } = Nothing;
    public static Func<int> HighScoreProvider { get; set; } = StoredHighScore;
    public static Func<int?> CoinsProvider { get; set; } = Nothing;
    public static Func<int> StoredCoinsProvider { get; set; } = StoredCoinBalance;
    public static Func<int?> LivesProvider { get; set; } = Nothing;
    public static Func<int?> LevelProvider { get; set; } = Nothing;
    public static Func<int> EnemiesAliveProvider { get; set; } = LiveEnemies;

    public static string GameStateName => GameStateNameProvider();

    public static int? Score => ScoreProvider();

    public static int HighScore => HighScoreProvider();

    public static int? Coins => CoinsProvider();

    public static int StoredCoins => StoredCoinsProvider();

    public static int? Lives => LivesProvider();

    public static int? Level => LevelProvider();

    public static int EnemiesAlive => EnemiesAliveProvider();

    /// <summary>Enemy deaths that took effect this run.</summary>
    public static int Kills { get; private set; }

    /// <summary>Skill starts accepted this run, every slot.</summary>
    public static int SkillsUsed { get; private set; }

    /// <summary>The part of <see cref="Kills"/> that came through a skill or a skill object.</summary>
    public static int SkillKills { get; private set; }

    /// <summary>Counts one enemy death; the enemy calls it once, on the death that takes effect.</summary>
    public static void AddKill()
    {
        Kills++;
        if (SkillDeath.IsUnderWay)
        {
            SkillKills++;
        }
    }

    public static void AddSkillUse() => SkillsUsed++;

    /// <summary>Ferrins, Bralok and Belgrins the waves sent in their component-style builds this run.</summary>
    public static int ComponentBuildsSpawned { get; private set; }

    public static void AddComponentBuildSpawn() => ComponentBuildsSpawned++;

    /// <summary>Back to the defaults, for a host starting a run.</summary>
    public static void Reset()
    {
        GameStateNameProvider = NoState;
        ScoreProvider = Nothing;
        HighScoreProvider = StoredHighScore;
        CoinsProvider = Nothing;
        StoredCoinsProvider = StoredCoinBalance;
        LivesProvider = Nothing;
        LevelProvider = Nothing;
        EnemiesAliveProvider = LiveEnemies;
        Kills = 0;
        SkillsUsed = 0;
        SkillKills = 0;
        ComponentBuildsSpawned = 0;
    }
}
