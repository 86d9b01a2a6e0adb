using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Tests.Scenes;

/// <summary>Plays the real game scene: loads it, finds its parts, clicks its buttons and taps toward enemies.</summary>
internal sealed class GameSceneDriver
{
    /// <summary>A tap starts a dash of 1.6 and a reach of 1.2 past the body; an enemy centre this close is struck.</summary>
    public const float TAP_RANGE = 2.8f;

    /// <summary>Where taps land: the middle height of each half of the play field.</summary>
    public const float TAP_Y = 400f;

    public const float LEFT_TAP_X = 300f;
    public const float RIGHT_TAP_X = 980f;

    private readonly List<GameObject> enemies = [];
    private bool pointerDown;

    public GameSceneDriver(World world) => World = world;

    public World World { get; }

    /// <summary>The default character, whose kit stays plain: no skill or guard changes what a test plays.</summary>
    public const int PLAIN_CHARACTER = 0;

    public static GameSceneDriver Load(int characterId = PLAIN_CHARACTER, int seed = 1, int kunai = 0, int lives = 3)
    {
        World world = GameFixture.NewWorld(seed);
        Preferences.SetInt(Config.KEY_KUNAI, kunai);
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        world.LoadSceneNow(GameScene.BuildIndex(characterId));
        return new GameSceneDriver(world);
    }

    /// <summary>The scene with its spawner stopped, so only the enemies a test places come.</summary>
    public static GameSceneDriver LoadQuiet(int kunai = 0, int lives = 3)
    {
        GameSceneDriver game = Load(kunai: kunai, lives: lives);
        Spawner.instance!.Enabled = false;
        game.Run(1);
        return game;
    }

    /// <summary>A copy of the spawner's template of a type, placed as the spawner places it: the heading is the rotation.</summary>
    public static GameObject Place(int type, float x, float yaw)
    {
        GameObject template = Spawner.instance!.enemies[type - 1]!;
        Quaternion rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        return SceneObjects.Instantiate(template, new Vector3(x, GameScene.GROUND_Y, 0f), rotation);
    }

    public GameObject Player => PlayerLookup.Find()!;

    public static GameManagerTest Play => GameManagerTest.instance!;

    public static GameState State => GameManager.Instance().gameState;

    public static int Lives => (int)(HealthBarScript.instance?.current_Health ?? -1f);

    public static int Score => RunStats.Score ?? -1;

    public static int Level => Spawner.instance?.currentLevel ?? -1;

    public void Run(int frames) => GameFixture.Run(World, frames);

    /// <summary>Presses and releases a button by its name over two frames.</summary>
    public void Click(string name)
    {
        Assert.True(World.Ui.TryGetClickPoint(name, out Vector2 at, out string? problem), problem);
        Input.QueuePointerDown(at);
        World.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        World.Step(GameFixture.Frame);
    }

    public void Key(Key key)
    {
        Input.QueueKeyDown(key);
        World.Step(GameFixture.Frame);
        Input.QueueKeyUp(key);
        World.Step(GameFixture.Frame);
    }

    /// <summary>The live enemy nearest the player, or null.</summary>
    public AbstractEnemy? NearestEnemy(out float dx)
    {
        dx = float.MaxValue;
        AbstractEnemy? nearest = null;
        enemies.Clear();
        SceneObjects.FindAllWithTag(PlayerTags.ENEMY, enemies);
        float px = Player.Transform.Position.X;
        foreach (GameObject go in enemies)
        {
            AbstractEnemy? enemy = go.GetComponent<AbstractEnemy>();
            float d = go.Transform.Position.X - px;
            if (enemy is not null && !enemy.isDie && MathF.Abs(d) < MathF.Abs(dx))
            {
                dx = d;
                nearest = enemy;
            }
        }
        return nearest;
    }

    /// <summary>
    /// One frame of a player who taps toward the nearest enemy once it is within reach; a press is released on
    /// the next frame. Returns the enemy tapped at, if any.
    /// </summary>
    public AbstractEnemy? StepTappingTowardEnemies()
    {
        AbstractEnemy? target = null;
        if (pointerDown)
        {
            Input.QueuePointerUp(new Vector2(RIGHT_TAP_X, TAP_Y));
            pointerDown = false;
        }
        else if (NearestEnemy(out float dx) is { } enemy && MathF.Abs(dx) < TAP_RANGE && (AttackScript.Instance?.canAttack ?? false))
        {
            Input.QueuePointerDown(new Vector2(dx > 0f ? RIGHT_TAP_X : LEFT_TAP_X, TAP_Y));
            pointerDown = true;
            target = enemy;
        }
        World.Step(GameFixture.Frame);
        return target;
    }

    /// <summary>Steps until the condition holds; false when it never did within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            World.Step(GameFixture.Frame);
        }
        return condition();
    }
}
