using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Bench;

/// <summary>A fresh run of the game in this process, as the headless host starts one, with nothing on disk.</summary>
internal static class BenchGame
{
    /// <summary>A build index for a scene of just a camera: the engine's floor.</summary>
    public const int EmptyScene = 900;

    public const int DefaultGameScene = 1;

    public static World Start(int? startLevel = null, int seed = 0)
    {
        EngineServices.ResetAll();
        Log.Configure(null, toConsole: false);
        GameRandom.Seed(seed);
        World world = World.Create();
        AshbladeGame.Initialize(startLevel);
        SceneManager.Register(EmptyScene, "bench-empty", static () => new GameObject("Main Camera").AddComponent<Camera>());
        return world;
    }

    public static void Run(World world, int frames)
    {
        var runner = new FrameRunner(world);
        for (int i = 0; i < frames; i++)
        {
            runner.Step(HeadlessHost.FrameTime);
        }
    }
}
