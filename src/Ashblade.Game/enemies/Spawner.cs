using System.Collections;
using System.Globalization;
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The wave spawner of the game scene: an endless run of numbered levels. Each level plans a number of enemies,
/// creates them one by one on a spawn clock beside the player, tells each its speed factor, and ends when as
/// many have been killed (or left the view) as were planned, or when a boss fight ends.
/// Ferrin, Bralok and Belgrin each have two builds: in the drawn levels (past the script, and every level in
/// random mode) every second one of them in a level is the component-style build of
/// <see cref="componentEnemies"/>, the first being the single-class one of <see cref="enemies"/>.
/// </summary>
public class Spawner : Behaviour
{
    public const float SPAWN_COOLDOWN = 0.6f;

    /// <summary>Type 10 is no template: it asks for a boss drawn from <see cref="bossId"/>.</summary>
    public const int BOSS = 10;

    private const int SOUND_NINJA = 1;
    private const int SAND_NINJA = 2;
    private const int FERRIN = 3;
    private const int MID_NINJA = 4;
    private const int BRALOK = 5;
    private const int PYREN = 6;
    private const int BELGRIN = 9;

    /// <summary>The swarm type: it comes faster, three spawns in the time of two.</summary>
    private const int SWARM = 8;

    private const float SWARM_COOLDOWN = SPAWN_COOLDOWN * 2f / 3f;

    /// <summary>Ground height of ordinary spawns.</summary>
    private const float GROUND_Y = -0.1f;

    private const float MID_SPAWN_MIN_DISTANCE = 2.5f;
    private const float MID_SPAWN_MAX_DISTANCE = 4.5f;

    /// <summary>Drawn levels from 22 on bring bosses every sixth level; random mode every eighth.</summary>
    private const int DRAWN_BOSS_EVERY = 6;
    private const int RANDOM_BOSS_EVERY = 8;

    private const float FULL_BANNER_DELAY = 0.5f;

    private const string INCREASE_SPEED = "IncreaseSpeed";
    private const string SET_SIDE = "SetSide";

    public static Spawner? instance;

    public float normalSpeed = 1f;
    public float fastSpeed1 = 1.2f;
    public float fastSpeed2 = 1.35f;
    public float fastSpeed3 = 1.5f;
    public float fastSpeed4 = 1.65f;

    /// <summary>Index 0 stands for the right of the player, 1 for the left; a new enemy takes the point's rotation.</summary>
    public List<Transform> spawnPoints = [];

    public int currentLevel = 1;

    /// <summary>Type t is the template at index t − 1.</summary>
    public List<GameObject?> enemies = [];

    /// <summary>The component-style builds, indexed as <see cref="enemies"/>; null where a type has only one build.</summary>
    public List<GameObject?> componentEnemies = [];

    /// <summary>Ferrins, Bralok and Belgrins drawn in the running level: odd counts take the component-style build.</summary>
    public int specialsDrawn;

    public Vector3 spawnPosition;
    public Vector3 originalPosition;

    /// <summary>Just past the edge of the 12.8-unit-wide view when the player stands in the middle.</summary>
    public float deltaXSoundNinja = 7f;

    public Transform? player;

    /// <summary>Spawn height of mid ninjas and bomb throwers, which appear close to the player.</summary>
    public float midNinjaY = GROUND_Y;

    public int counter;
    public int enemyInWaveInCurrentLevel;
    public float spawnCooldown;
    public int numberEnemyKilled;

    /// <summary>
    /// Big birds released by a thrower that are still to report their own deaths; the level's kill count was
    /// lowered by one for each, so the count plus these is never below zero.
    /// </summary>
    public int bigBirdsToReport;

    /// <summary>Authored with the start level in its <see cref="WaveInfo.currentLevel"/>.</summary>
    public WaveInfo? waveInfo = new(1);

    /// <summary>The spawn clock's slow-down while the world runs slowed.</summary>
    public float rate = 1f;

    public List<int> bossId = [];

    private static readonly Func<int?> LiveLevel = static () => instance is { IsDestroyed: false } live ? live.currentLevel : null;

    protected override void Awake()
    {
        instance = this;
        RunStats.LevelProvider = LiveLevel;
    }

    protected override void Start()
    {
        spawnCooldown = SPAWN_COOLDOWN;
        Vector3 at = Transform.Position;
        originalPosition = new Vector3(at.X, GROUND_Y, at.Z);
        currentLevel = StartLevel();
        player = DetectorCollision.Instance is { IsDestroyed: false } detector ? detector.Transform : null;
        waveInfo = new WaveInfo(currentLevel);
        enemyInWaveInCurrentLevel = waveInfo.GetNumEnemyInWave();
    }

    protected override void Update()
    {
        if (spawnCooldown > 0f)
        {
            spawnCooldown -= Time.DeltaTime * rate;
        }
        else if (counter < enemyInWaveInCurrentLevel)
        {
            LevelSpawnEnemy();
        }
    }

    public void LevelSpawnEnemy()
    {
        if (DataScript.Instance?.GetRandomMode() ?? false)
        {
            AutoGenEnemyRandom();
            spawnCooldown = SPAWN_COOLDOWN;
        }
        else if (currentLevel <= WaveInfo.LAST_SCRIPTED_LEVEL)
        {
            int type = Wave().GetRandomTypeEnemyInLevel();
            spawnCooldown = type == SWARM ? SWARM_COOLDOWN : SPAWN_COOLDOWN;
            GenEnemy(type);
        }
        else
        {
            AutoGenEnemy();
            spawnCooldown = SPAWN_COOLDOWN;
        }
    }

    /// <summary>The drawn levels after the script.</summary>
    public void AutoGenEnemy() => GenDrawn(DrawnType(currentLevel, DRAWN_BOSS_EVERY));

    /// <summary>Random mode: every level drawn, with a boss on every eighth.</summary>
    public void AutoGenEnemyRandom() => GenDrawn(DrawnType(currentLevel, RANDOM_BOSS_EVERY));

    public void GenMidNinjaWave() => GenEnemy(MID_NINJA);

    public void GenEnemy(int type) => GenEnemy(type, componentStyle: false);

    /// <summary>A drawn spawn: every second special of the level comes in its component-style build.</summary>
    private void GenDrawn(int type)
    {
        bool special = type is FERRIN or BRALOK or BELGRIN;
        bool componentStyle = special && specialsDrawn % 2 == 1;
        if (special)
        {
            specialsDrawn++;
        }
        GenEnemy(type, componentStyle);
    }

    private void GenEnemy(int type, bool componentStyle)
    {
        counter++;
        int side = GameRandom.Range(0, spawnPoints.Count);
        float playerX = PlayerX();
        if (type == MID_NINJA || type == PYREN)
        {
            float d = GameRandom.Range(MID_SPAWN_MIN_DISTANCE, MID_SPAWN_MAX_DISTANCE);
            if (side == 0)
            {
                spawnPosition = new Vector3(playerX + d, midNinjaY, originalPosition.Z);
            }
            else if (side == 1)
            {
                spawnPosition = new Vector3(playerX - d, midNinjaY, originalPosition.Z);
            }
        }
        else
        {
            if (side == 0)
            {
                spawnPosition = new Vector3(playerX + deltaXSoundNinja, originalPosition.Y, originalPosition.Z);
            }
            else if (side == 1)
            {
                spawnPosition = new Vector3(playerX - deltaXSoundNinja, originalPosition.Y, originalPosition.Z);
            }
        }
        bool isBoss = type == BOSS;
        if (isBoss)
        {
            type = GetRandomTypeBoss();
        }
        GameObject? componentBuild = componentStyle ? EnemyTemplateList.Of(componentEnemies, type) : null;
        if (componentBuild is not null)
        {
            RunStats.AddComponentBuildSpawn();
        }
        GameObject? template = componentBuild ?? Template(type);
        if (template is null)
        {
            SkipMissing(type, isBoss);
            return;
        }
        if (isBoss)
        {
            MeetBoss();
        }
        if (spawnPoints.Count == 0)
        {
            Log.Once("Spawner.spawnPoints", "Spawner: no spawn points; enemies appear on the right, unturned");
        }
        Quaternion rotation = side < spawnPoints.Count && spawnPoints[side] is { IsDestroyed: false } point ? point.Rotation : Quaternion.Identity;
        GameObject enemy = Instantiate(template, spawnPosition, rotation);
        enemy.SendMessage(INCREASE_SPEED, SpeedFactor(Wave().currentLevel));
        if (isBoss)
        {
            // The boss learns the side it stands on; ordinary enemies take their heading from the rotation alone.
            enemy.SendMessage(SET_SIDE, side == 0 ? PlayerTags.RIGHT : PlayerTags.LEFT);
        }
    }

    /// <summary>An element of <see cref="bossId"/> drawn uniformly; 0 (no template) when the list is empty.</summary>
    public int GetRandomTypeBoss() => bossId.Count == 0 ? 0 : bossId[GameRandom.Range(0, bossId.Count)];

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
        currentLevel++;
        WaveInfo wave = Wave();
        wave.NextLevel();
        enemyInWaveInCurrentLevel = wave.GetNumEnemyInWave();
        counter = 0;
        numberEnemyKilled = 0;
        specialsDrawn = 0;
        spawnCooldown = PauseBefore(wave.currentLevel);
    }

    public void SaveLevel() => DataScript.Instance?.SetCurrentLevel(currentLevel);

    /// <summary>A routine for the scene to start by name: half a second, then an interstitial if one is due.</summary>
    public IEnumerator ShowFullBanner()
    {
        yield return Wait.Seconds(FULL_BANNER_DELAY);
        AdmobManager.Instance?.CheckTimeToShowFullBanner();
    }

    /// <summary>The speed factor every enemy of a level gets: the deeper the level, the faster.</summary>
    public float SpeedFactor(int level)
    {
        if (level <= 7)
        {
            return normalSpeed;
        }
        if (level <= 19)
        {
            return fastSpeed1;
        }
        if (level <= 34)
        {
            return fastSpeed2;
        }
        return level <= 44 ? fastSpeed3 : fastSpeed4;
    }

    /// <summary>The pause before the first spawn of a level: long early on, shorter as the game speeds up.</summary>
    public static float PauseBefore(int level)
    {
        if (level < 15)
        {
            return 1.5f;
        }
        return level < 30 ? 1.0f : 0.8f;
    }

    /// <summary>The type of one spawn of a drawn level; a level divisible by <paramref name="bossEvery"/> is all bosses.</summary>
    public static int DrawnType(int level, int bossEvery)
    {
        if (level % bossEvery == 0)
        {
            return BOSS;
        }
        if (level % 15 == 0)
        {
            return SWARM;
        }
        float r = WaveInfo.Draw();
        if (level % 2 != 0)
        {
            return r < 0.25f ? SAND_NINJA : r < 0.5f ? PYREN : r < 0.75f ? FERRIN : BELGRIN;
        }
        return r < 0.3f ? SOUND_NINJA : r < 0.5f ? MID_NINJA : r < 0.75f ? FERRIN : BRALOK;
    }

    /// <summary>The player loses the strike and the controls while a boss walks in; a running skill is dropped.</summary>
    private static void MeetBoss()
    {
        AttackScript? attack = AttackScript.Instance;
        if (attack is { IsDestroyed: false })
        {
            attack.isFightingWithBoss = true;
            attack.canAttack = false;
        }
        ControllerPanelHolder.instance?.HideControlPanel();
        ControllerUseSkill.Instance?.CancelSkill();
    }

    /// <summary>
    /// A spawn whose template is missing. Without its boss a boss level would never end, so it ends at once; any
    /// other spawn counts as gone, so the level's kill count can still be reached.
    /// </summary>
    private void SkipMissing(int type, bool isBoss)
    {
        string number = type.ToString(CultureInfo.InvariantCulture);
        if (isBoss)
        {
            Log.Once("Spawner.boss." + number, $"Spawner: no boss template for type {number}; level {currentLevel} ends without its boss");
            NextLevel();
            return;
        }
        Log.Once("Spawner.enemy." + number, $"Spawner: no enemy template for type {number}; the spawn is skipped");
        KillEnemy();
    }

    private GameObject? Template(int type) => EnemyTemplateList.Of(enemies, type);

    private float PlayerX()
    {
        if (player is { IsDestroyed: false } p)
        {
            return p.Position.X;
        }
        player = DetectorCollision.Instance is { IsDestroyed: false } detector ? detector.Transform : null;
        if (player is not null)
        {
            return player.Position.X;
        }
        Log.Once("Spawner.player", "Spawner: no player found; enemies appear beside the spawner");
        return originalPosition.X;
    }

    private int StartLevel()
    {
        int authored = waveInfo?.currentLevel ?? 1;
        int? asked = LaunchOptions.StartLevel;
        if (asked is null)
        {
            return authored;
        }
        if (asked.Value < 1)
        {
            Log.Warning($"Spawner: start level {asked.Value} is below 1; starting at level {authored}");
            return authored;
        }
        return asked.Value;
    }

    /// <summary>The running level's plan; a scene that cleared it gets a fresh one at the running level.</summary>
    private WaveInfo Wave() => waveInfo ??= new WaveInfo(currentLevel);
}
