namespace Ashblade.Game;

/// <summary>Where a death that takes effect is counted: the wave's kills, the play's score and the run's figures.</summary>
public static class EnemyKills
{
    /// <summary>Called once per enemy, by the death that takes effect; a second death call never reaches it.</summary>
    public static void Count()
    {
        Spawner.instance?.KillEnemy();
        GameManagerTest.instance?.IncreaseScore();
        RunStats.AddKill();
    }
}
