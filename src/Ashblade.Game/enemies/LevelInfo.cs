namespace Ashblade.Game;

/// <summary>
/// A level of the level-script spawner: a fixed list of entries that spawn side by side, and the kills reported
/// so far. Only levels 1 and 2 have entries; any other level is empty.
/// </summary>
public class LevelInfo
{
    public List<EnemyInfo> enemies = [];
    public int killedEnemy;

    public LevelInfo(int id)
    {
        switch (id)
        {
            case 1:
                enemies.Add(new EnemyInfo(1, 0.8f, 0.8f, 10));
                break;
            case 2:
                enemies.Add(new EnemyInfo(1, 2f, 6f, 2));
                enemies.Add(new EnemyInfo(2, 4f, 8f, 3));
                break;
        }
    }

    /// <summary>The enemies the level plans, over all its entries.</summary>
    public int CountEnemy()
    {
        int sum = 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            sum += enemies[i].numberEnemyInLevel;
        }
        return sum;
    }

    public bool IsLevelFinish() => killedEnemy == CountEnemy();

    /// <summary>Counts one start for every entry that can spawn now.</summary>
    public void GenEnemy()
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].CanGenEnemy())
            {
                enemies[i].GenEnemy();
            }
        }
    }

    public void KillEnemy() => killedEnemy++;
}
