using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Bench;

/// <summary>
/// Holds a crowd of placed enemies at its size in the default game scene, with the wave spawner off (or left to
/// add its waves): the first crowd stands spread over both sides of the stage, and each enemy killed is replaced
/// by a fresh one walking in from a spawn point. A replay of the scene (after a game over) brings a new crowd.
/// </summary>
internal sealed class CrowdKeeper
{
    /// <summary>The first crowd stands this far from the player, or farther, up to the stage's edge markers.</summary>
    private const float NearestStart = 3f;

    private const float FarthestStart = GameScene.EDGE_DISTANCE - 0.5f;

    private readonly int _size;
    private readonly Random _random;
    private readonly List<AbstractEnemy> _placed = [];
    private readonly bool _stopSpawner;
    private Spawner? _spawner;
    private long _liveSum;
    private int _looks;

    public CrowdKeeper(int size, int seed, bool stopSpawner = true)
    {
        _size = size;
        _random = new Random(seed);
        _stopSpawner = stopSpawner;
    }

    /// <summary>Live enemies of the scene (the crowd and any the spawner sent) on average over the calls to <see cref="Keep"/>.</summary>
    public double MeanLive => _looks == 0 ? double.NaN : _liveSum / (double)_looks;

    /// <summary>Starts the average of <see cref="MeanLive"/> afresh (at the start of a measured window).</summary>
    public void ResetCount()
    {
        _liveSum = 0;
        _looks = 0;
    }

    /// <summary>Enemies placed so far, the first crowd included.</summary>
    public int Placed { get; private set; }

    /// <summary>Times the scene was replayed under the crowd (each brings a new crowd).</summary>
    public int Reloads { get; private set; }

    /// <summary>Live enemies of the crowd after the last <see cref="Keep"/>.</summary>
    public int Alive => _placed.Count;

    /// <summary>
    /// Call between world steps. Places the first crowd, replaces the killed, and after a scene load switches the
    /// new spawner off and places a new crowd. True when the scene was loaded since the last call.
    /// </summary>
    public bool Keep()
    {
        if (World.Current is { } world)
        {
            _liveSum += world.CountWithTag(PlayerTags.ENEMY);
            _looks++;
        }
        Spawner? spawner = Spawner.instance;
        bool reloaded = false;
        if (spawner is null || spawner.IsDestroyed)
        {
            _placed.Clear();
            return false;
        }
        if (spawner != _spawner)
        {
            reloaded = _spawner is not null;
            if (reloaded)
            {
                Reloads++;
            }
            _spawner = spawner;
            spawner.Enabled = !_stopSpawner;
            _placed.Clear();
            for (int i = 0; i < _size; i++)
            {
                Place(spawner, i, StartX(i));
            }
            return reloaded;
        }
        for (int i = _placed.Count - 1; i >= 0; i--)
        {
            AbstractEnemy enemy = _placed[i];
            if (enemy.IsDestroyed || enemy.isDie)
            {
                _placed.RemoveAt(i);
            }
        }
        while (_placed.Count < _size)
        {
            float side = _random.Next(2) == 0 ? 1f : -1f;
            Place(spawner, Placed, side * GameScene.SPAWN_DISTANCE);
        }
        return false;
    }

    /// <summary>Both sides in turn, spread evenly from near the player to the stage's edge.</summary>
    private float StartX(int i)
    {
        float side = i % 2 == 0 ? 1f : -1f;
        int perSide = Math.Max(1, (_size + 1) / 2);
        float along = perSide == 1 ? 0f : (i / 2) / (float)(perSide - 1);
        return side * (NearestStart + (along * (FarthestStart - NearestStart)));
    }

    private void Place(Spawner spawner, int index, float x)
    {
        // The two foot soldiers of the first waves, in turn.
        GameObject? template = spawner.enemies[index % 2];
        Quaternion heading = x > 0f ? Quaternion.Identity : Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        GameObject go = SceneObjects.Instantiate(template!, new Vector3(x, GameScene.GROUND_Y, 0f), heading);
        Placed++;
        if (go.GetComponent<AbstractEnemy>() is { } enemy)
        {
            _placed.Add(enemy);
        }
    }
}
