using Ashblade.Engine;

namespace Ashblade.Game.Tests;

/// <summary>A fresh run of the game in memory: engine services, a world and the game's start-up.</summary>
internal static class GameFixture
{
    public const float Frame = 1f / 60f;

    public static World NewWorld(int seed = 0)
    {
        EngineServices.ResetAll();
        GameRandom.Seed(seed);
        World world = World.Create();
        AshbladeGame.Initialize();
        return world;
    }

    public static void Run(World world, int frames, float frame = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(frame);
        }
    }

    /// <summary>A sprite of the given size in pixels (100 px per world unit).</summary>
    public static Sprite BlankSprite(int width, int height, string name = "blank") =>
        Sprite.FromImage(new Image(width, height, name));
}
