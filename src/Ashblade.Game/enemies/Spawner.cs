using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The wave spawner of the game scene. So far the level count and the kill count that ends a level.</summary>
public class Spawner : Behaviour
{
    public static Spawner? instance;

    /// <summary>The spawn clock's slow-down while the world runs slowed.</summary>
    public float rate = 1f;

    public int currentLevel = 1;
    public int counter;
    public int enemyInWaveInCurrentLevel;
    public int numberEnemyKilled;

    protected override void Awake() => instance = this;

    /// <summary>One enemy of the running level died or left the view alive; the last one ends the level.</summary>
    public void KillEnemy()
    {
        numberEnemyKilled++;
        if (numberEnemyKilled == enemyInWaveInCurrentLevel)
        {
            NextLevel();
        }
    }

    public virtual void NextLevel()
    {
        counter = 0;
        numberEnemyKilled = 0;
        currentLevel++;
    }
}
