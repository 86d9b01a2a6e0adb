using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The Duel's waves. Wave n sends 2 + n attackers (at most <see cref="MAX_WAVE_COUNT"/>), one every
/// 2.4 − 0.15 (n − 1) seconds (never under <see cref="MIN_GAP"/>), each from a side drawn at random; a share
/// of 0.1 n of them (at most 0.6) are the three-strike kind, the rest take two strikes, and all walk
/// 4 % faster per wave (at most 1.5 times). Every fourth wave ends with a boss-sized attacker. The next wave
/// starts <see cref="REST"/> seconds after the last attacker of the wave is down.
/// </summary>
public sealed class DuelSpawner : Behaviour
{
    public const int MAX_WAVE_COUNT = 12;
    public const float FIRST_GAP = 2.4f;
    public const float GAP_STEP = 0.15f;
    public const float MIN_GAP = 0.8f;
    public const float TOUGH_SHARE_STEP = 0.1f;
    public const float MAX_TOUGH_SHARE = 0.6f;
    public const float SPEED_STEP = 0.04f;
    public const float MAX_SPEED_FACTOR = 1.5f;
    public const int BOSS_EVERY = 4;
    public const float REST = 2f;

    /// <summary>The first wave comes a moment after the scene starts.</summary>
    public const float FIRST_DELAY = 1f;

    public static DuelSpawner? instance;

    /// <summary>Right, then left: the points attackers come in at.</summary>
    public Transform[] spawnPoints = [];

    public GameObject? normalTemplate;
    public GameObject? toughTemplate;
    public GameObject? bossTemplate;

    public int wave;

    private int toSpawn;
    private bool bossPending;
    private float nextSpawnIn = FIRST_DELAY;
    private readonly List<DuelAttacker> alive = new(MAX_WAVE_COUNT + 1);

    protected override void Awake()
    {
        instance = this;
        RunStats.LevelProvider = static () => instance is { IsDestroyed: false } live ? live.wave : null;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Attackers of the wave that are not down yet.</summary>
    public int Alive => alive.Count;

    public static int CountOf(int wave) => Math.Min(2 + wave, MAX_WAVE_COUNT);

    public static float GapOf(int wave) => MathF.Max(MIN_GAP, FIRST_GAP - (GAP_STEP * (wave - 1)));

    public static float ToughShareOf(int wave) => MathF.Min(MAX_TOUGH_SHARE, TOUGH_SHARE_STEP * wave);

    public static float SpeedFactorOf(int wave) => MathF.Min(MAX_SPEED_FACTOR, 1f + (SPEED_STEP * (wave - 1)));

    public static bool HasBoss(int wave) => wave > 0 && wave % BOSS_EVERY == 0;

    protected override void Update()
    {
        GameState state = GameManager.Instance().gameState;
        if (state == GameState.GameOver || PlayerController.Instance is not { isDie: false })
        {
            return;
        }
        for (int i = alive.Count - 1; i >= 0; i--)
        {
            DuelAttacker a = alive[i];
            if (a.IsDestroyed || a.isDie)
            {
                alive.RemoveAt(i);
            }
        }
        nextSpawnIn -= Time.DeltaTime;
        if (nextSpawnIn > 0f)
        {
            return;
        }
        if (toSpawn > 0 || bossPending)
        {
            SpawnNext();
            nextSpawnIn = GapOf(wave);
            return;
        }
        if (alive.Count == 0)
        {
            StartWave(wave + 1);
        }
    }

    private void StartWave(int n)
    {
        wave = n;
        toSpawn = CountOf(n);
        bossPending = HasBoss(n);
        nextSpawnIn = n == 1 ? 0f : REST;
    }

    private void SpawnNext()
    {
        GameObject? template;
        if (toSpawn > 0)
        {
            toSpawn--;
            template = GameRandom.Chance(ToughShareOf(wave)) ? toughTemplate : normalTemplate;
        }
        else
        {
            bossPending = false;
            template = bossTemplate;
        }
        if (template is null || spawnPoints.Length == 0)
        {
            return;
        }
        int side = spawnPoints.Length > 1 && GameRandom.Chance(0.5f) ? 1 : 0;
        Transform? point = spawnPoints[side];
        if (point is null || point.IsDestroyed)
        {
            return;
        }
        GameObject go = Instantiate(template, point.Position, point.Rotation);
        DuelAttacker? attacker = go.GetComponent<DuelAttacker>();
        if (attacker is null)
        {
            return;
        }
        attacker.moveSpeed *= SpeedFactorOf(wave);
        alive.Add(attacker);
    }
}
