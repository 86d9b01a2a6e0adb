using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Bosses;

/// <summary>Plays a real game scene from a boss level: waits for the boss to stop and taps the halves of the play field.</summary>
internal sealed class BossSceneDriver
{
    public const int BOSS_LEVEL = 16;

    /// <summary>Time for the boss to come on and walk in from the spawn point, with room to spare.</summary>
    public const int ARRIVAL_FRAMES = 60 * 12;

    /// <summary>Time for a finished fight to end: the finishing move or the boss's skill and disappearance.</summary>
    public const int ENDING_FRAMES = 60 * 6;

    public const float BOTTOM_FIFTH_Y = Input.DesignHeight / 5f;

    private BossSceneDriver(GameSceneDriver game) => Game = game;

    public GameSceneDriver Game { get; }

    public World World => Game.World;

    public static MoveListController Panel => MoveListHolder.instance!.controller!.GetComponent<MoveListController>()!;

    public static BossCounter Bar => Panel.bossCounter!.GetComponent<BossCounter>()!;

    public static GameObject Controls => GameManagerTest.instance!.controllGroup!;

    /// <summary>The scene of <paramref name="characterId"/> starting at <paramref name="level"/>.</summary>
    public static BossSceneDriver Load(int level = BOSS_LEVEL, int characterId = 1, int seed = 3, int lives = 5)
    {
        World world = GameFixture.NewWorld(seed);
        LaunchOptions.StartLevel = level;
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        world.LoadSceneNow(Ashblade.Game.Content.Scenes.GameScene.BuildIndex(characterId));
        return new BossSceneDriver(new GameSceneDriver(world));
    }

    /// <summary>The scene with its boss draw narrowed to one boss type.</summary>
    public static BossSceneDriver LoadWithBoss(int bossType)
    {
        BossSceneDriver game = Load();
        Spawner.instance!.bossId = [bossType];
        return game;
    }

    /// <summary>The first live (not template) component of a kind in the world, or null.</summary>
    public T? Find<T>() where T : Component
    {
        foreach (GameObject go in World.Objects)
        {
            if (!go.IsTemplate && !go.IsDestroyed && go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Fails the sequence with one wrong tap.</summary>
    public void TapWrong() => Tap(Opposite(Panel.DirectionAt(0)));

    /// <summary>Runs until the boss has stopped at the player and shows its arrows.</summary>
    public Boss WaitForArrows()
    {
        Assert.True(Game.RunUntil(static () => Boss.instance is { hasStop: true } && Panel.GameObject.ActiveInHierarchy, ARRIVAL_FRAMES), "the boss never stopped at the player");
        return Boss.instance!;
    }

    public void Run(int frames) => Game.Run(frames);

    /// <summary>A press at (x, y) in design pixels, released on the next frame.</summary>
    public void Tap(float x, float y)
    {
        var at = new Vector2(x, y);
        Input.QueuePointerDown(at);
        World.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        World.Step(GameFixture.Frame);
    }

    public void Tap(string side) => Tap(side == PlayerTags.RIGHT ? GameSceneDriver.RIGHT_TAP_X : GameSceneDriver.LEFT_TAP_X, GameSceneDriver.TAP_Y);

    public static string Opposite(string side) => side == PlayerTags.RIGHT ? PlayerTags.LEFT : PlayerTags.RIGHT;

    /// <summary>Taps every shown arrow in order, reading each one off the panel.</summary>
    public void TapShownSequence()
    {
        MoveListController panel = Panel;
        for (int i = 0; i < panel.Length; i++)
        {
            Tap(panel.DirectionAt(i));
        }
    }

    public bool RunUntil(Func<bool> condition, int maxFrames) => Game.RunUntil(condition, maxFrames);
}
