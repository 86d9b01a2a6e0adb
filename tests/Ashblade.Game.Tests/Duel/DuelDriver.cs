using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Duel;

/// <summary>The Duel scene in a fresh world, with the hero, its spawner and taps at either half.</summary>
internal sealed class DuelDriver
{
    public DuelDriver(World world) => World = world;

    public World World { get; }

    public GameSceneDriver Game => new(World);

    public static PlayerController Hero => PlayerController.Instance!;

    public static DuelSpawner Spawner => DuelSpawner.instance!;

    public static DuelDriver Load(int seed = 1, int lives = 3, bool quiet = true)
    {
        World world = GameFixture.NewWorld(seed);
        Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        world.LoadSceneNow(GameScenes.DUEL);
        var duel = new DuelDriver(world);
        if (quiet)
        {
            DuelSpawner.instance!.Enabled = false;
        }
        duel.Run(1);
        return duel;
    }

    public void Run(int frames) => GameFixture.Run(World, frames);

    /// <summary>An attacker of the spawner's ordinary kind at <paramref name="x"/>, turned as the spawn points turn it.</summary>
    public static DuelAttacker Place(float x, GameObject? template = null)
    {
        GameObject t = template ?? Spawner.normalTemplate!;
        float yaw = x < Hero.Transform.Position.X ? MathF.PI : 0f;
        return SceneObjects.Instantiate(t, new Vector3(x, Ashblade.Game.Content.Scenes.GameScene.GROUND_Y, 0f), Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f)).GetComponent<DuelAttacker>()!;
    }

    /// <summary>One tap on a half of the play field: down this frame, up the next.</summary>
    public void Tap(bool right)
    {
        var at = new Vector2(right ? GameSceneDriver.RIGHT_TAP_X : GameSceneDriver.LEFT_TAP_X, GameSceneDriver.TAP_Y);
        Input.QueuePointerDown(at);
        World.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
    }

    public bool RunUntil(Func<bool> condition, int maxFrames) => Game.RunUntil(condition, maxFrames);
}
