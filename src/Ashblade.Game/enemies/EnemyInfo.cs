namespace Ashblade.Game;

/// <summary>One entry of a scripted level: an enemy type spawned a number of times, each after its own random delay.</summary>
public class EnemyInfo
{
    public int id;
    public float timeMin;
    public float timeMax;
    public int numberEnemyInLevel;
    public int currentEnemyGened;

    /// <summary>One spawn of this entry is waiting for its delay.</summary>
    public bool isSpawnming;

    public EnemyInfo(int id, float timeMin, float timeMax, int numberEnemyInLevel)
    {
        this.id = id;
        this.timeMin = timeMin;
        this.timeMax = timeMax;
        this.numberEnemyInLevel = numberEnemyInLevel;
    }

    /// <summary>True when no spawn of the entry is waiting and some are still to come.</summary>
    public bool CanGenEnemy() => !isSpawnming && currentEnemyGened < numberEnemyInLevel;

    public bool IsGenComplete() => currentEnemyGened == numberEnemyInLevel;

    /// <summary>The entry's enemy type.</summary>
    public new int GetType() => id;

    /// <summary>Counts one spawn started.</summary>
    public void GenEnemy() => currentEnemyGened++;
}
