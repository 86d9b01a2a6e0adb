using System.Collections;
using System.Globalization;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The level-script spawner: each level is a fixed list of entries, and every entry runs its own chain of
/// "wait a random delay, spawn one", all entries side by side. A level ends when the kills reported through
/// <see cref="KillEnemy"/> reach its plan. Enemies report their deaths to the wave spawner, so a scene that uses
/// this script routes the kills to it.
/// </summary>
public class SpawnScript : Behaviour
{
    public const string SET_DIRECTION = "SetDirection";

    /// <summary>Index 0 stands for the right of the player, 1 for the left; a new enemy takes the point's rotation.</summary>
    public List<Transform> spawnPoints = [];

    /// <summary>Type t is the template at index t − 1.</summary>
    public List<GameObject?> enemies = [];

    public Transform? player;

    /// <summary>How far beside the player enemies appear.</summary>
    public float deltaX = 7f;

    public int currentLevel;
    public LevelInfo? level;
    public bool isLevelComplete;

    public Vector3 spawnPosition;
    public Vector3 originalPosition;

    protected override void Start()
    {
        currentLevel = 1;
        level = new LevelInfo(currentLevel);
        isLevelComplete = false;
        originalPosition = Transform.Position;
    }

    protected override void Update() => GenAllEnemy();

    /// <summary>Starts the next delay of every entry that has none waiting, and moves on once the level's kills are in.</summary>
    public void GenAllEnemy()
    {
        LevelInfo? running = level;
        if (running is null)
        {
            return;
        }
        List<EnemyInfo> entries = running.enemies;
        for (int i = 0; i < entries.Count; i++)
        {
            EnemyInfo entry = entries[i];
            if (!entry.CanGenEnemy())
            {
                continue;
            }
            entry.isSpawnming = true;
            StartRoutine(SpawnObject(entry.id, entry.timeMin, entry.timeMax));
            entry.GenEnemy();
        }
        // A level without entries is past the script's end: it stays there and spawns nothing.
        if (running.CountEnemy() > 0 && running.IsLevelFinish())
        {
            NextLevel();
        }
    }

    public IEnumerator SpawnObject(int type, float timeMin, float timeMax)
    {
        yield return Wait.Seconds(GameRandom.Range(timeMin, timeMax));
        GenEnemy(type);
    }

    /// <summary>One enemy of <paramref name="type"/> beside the player on a side drawn at random; its entry may then start its next delay.</summary>
    public void GenEnemy(int type)
    {
        int side = spawnPoints.Count > 0 ? GameRandom.Range(0, spawnPoints.Count) : 0;
        float playerX = PlayerX();
        if (side == 0)
        {
            spawnPosition = new Vector3(playerX + deltaX, originalPosition.Y, originalPosition.Z);
        }
        else if (side == 1)
        {
            spawnPosition = new Vector3(playerX - deltaX, originalPosition.Y, originalPosition.Z);
        }
        GameObject? template = Template(type);
        if (template is null)
        {
            string number = type.ToString(CultureInfo.InvariantCulture);
            Log.Once("SpawnScript.enemy." + number, $"SpawnScript: no enemy template for type {number}; the spawn is skipped");
        }
        else
        {
            Transform? point = side < spawnPoints.Count ? spawnPoints[side] : null;
            GameObject enemy = Instantiate(template, spawnPosition, point?.Rotation ?? Quaternion.Identity);
            enemy.SendMessage(SET_DIRECTION, side == 0 ? PlayerTags.RIGHT : PlayerTags.LEFT);
        }
        List<EnemyInfo>? entries = level?.enemies;
        if (entries is not null && type >= 1 && type <= entries.Count)
        {
            entries[type - 1].isSpawnming = false;
        }
    }

    public void NextLevel()
    {
        currentLevel++;
        level = new LevelInfo(currentLevel);
        Log.Info("wave" + currentLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One enemy of the running level died.</summary>
    public void KillEnemy() => level?.KillEnemy();

    private GameObject? Template(int type) => EnemyTemplateList.Of(enemies, type);

    private float PlayerX()
    {
        if (player is not { IsDestroyed: false })
        {
            player = DetectorCollision.Instance is { IsDestroyed: false } detector ? detector.Transform : null;
        }
        return player?.Position.X ?? originalPosition.X;
    }
}
