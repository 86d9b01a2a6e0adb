using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// What one level of the wave spawner holds: how many enemies it plans and, for the scripted levels 1 to 21,
/// which type each spawn is. Type numbers index the spawner's templates (type t is template t − 1; 10 is a boss).
/// </summary>
[Serializable]
public class WaveInfo
{
    /// <summary>The last level whose spawns follow the script; later levels are drawn by the spawner.</summary>
    public const int LAST_SCRIPTED_LEVEL = 21;

    public int currentLevel;

    /// <summary>How many of the first spawns of a special mix are placed by the mix (level to count).</summary>
    public Dictionary<int, int> tblLevel_numEnemy = [];

    public int type1Count;
    public int type2Count;

    /// <summary>A level 1 start, as the scene authors it.</summary>
    public WaveInfo()
        : this(1)
    {
    }

    public WaveInfo(int startLevel)
    {
        currentLevel = startLevel;
        type1Count = 0;
        type2Count = 0;
        tblLevel_numEnemy[11] = 6;
        tblLevel_numEnemy[12] = 6;
        tblLevel_numEnemy[21] = 7;
    }

    public void NextLevel()
    {
        type1Count = 0;
        type2Count = 0;
        currentLevel++;
    }

    /// <summary>The number of enemies the running level plans: one on every eighth level, more as levels climb.</summary>
    public int GetNumEnemyInWave()
    {
        int level = currentLevel;
        if (level % 8 == 0)
        {
            return 1;
        }
        if (level <= 9)
        {
            return GameRandom.Range(5, 8);
        }
        if (level <= 19)
        {
            return GameRandom.Range(7, 10);
        }
        if (level <= 29)
        {
            return GameRandom.Range(9, 12);
        }
        return GameRandom.Range(12, 14);
    }

    /// <summary>The type of the next spawn of a scripted level; a level outside the script gets the plain ninja.</summary>
    public int GetRandomTypeEnemyInLevel()
    {
        switch (currentLevel)
        {
            case 1:
            case 2:
            case 3:
                return 1;
            case 4:
            case 5:
                return 2;
            case 6:
                {
                    float r = Draw();
                    return r < 0.1f ? 5 : r < 0.5f ? 2 : 1;
                }
            case 7:
            case 8:
            case 9:
                return 3;
            case 10:
            case 20:
                return 8;
            case 11:
                return GetRandomTypeSpecial(3, 1, MixCount(11), 1);
            case 12:
                return GetRandomTypeSpecial(3, 2, MixCount(12), 2);
            case 13:
            case 14:
                return 4;
            case 15:
            case 19:
                return 6;
            case 16:
                return 10;
            case 17:
                return 5;
            case 18:
                return 9;
            case 21:
                return GetRandomTypeSpecial(3, 2, MixCount(21), 3);
            default:
                return 1;
        }
    }

    /// <summary>
    /// Places exactly <paramref name="n1"/> spawns of <paramref name="type1"/> at random among the first
    /// <paramref name="n"/> spawns of the level; every other spawn is <paramref name="type2"/>.
    /// </summary>
    public int GetRandomTypeSpecial(int type1, int type2, int n, int n1)
    {
        if (type1Count >= n1)
        {
            type2Count++;
            return type2;
        }
        if (type2Count >= n - n1)
        {
            type1Count++;
            return type1;
        }
        if (Draw() < 0.4f)
        {
            type1Count++;
            return type1;
        }
        type2Count++;
        return type2;
    }

    /// <summary>A uniform draw in [0, 1).</summary>
    internal static float Draw()
    {
        float r = GameRandom.Value;
        // The engine's draw may return exactly 1; fold it back so the level rules see a half-open range.
        return r >= 1f ? 0f : r;
    }

    private int MixCount(int level) => tblLevel_numEnemy.TryGetValue(level, out int n) ? n : 0;
}
