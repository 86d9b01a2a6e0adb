using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// Hands every enemy death of the run to the level-script spawner, which the enemies do not know about, and
/// reports its level as the run's level.
/// </summary>
public sealed class KillsToSpawnScript : Behaviour
{
    public SpawnScript? spawnScript;

    /// <summary>The run's kills already handed on.</summary>
    public int countedKills;

    protected override void Awake()
    {
        countedKills = RunStats.Kills;
        RunStats.LevelProvider = Level;
    }

    protected override void Update()
    {
        SpawnScript? script = spawnScript;
        while (countedKills < RunStats.Kills)
        {
            countedKills++;
            script?.KillEnemy();
        }
    }

    private int? Level() => spawnScript is { IsDestroyed: false } script ? script.currentLevel : null;
}
