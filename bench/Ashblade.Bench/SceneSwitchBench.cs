/*
 * Times scene switches inside this process, on one headless world shared by all passes. Each pass
 * goes from menu to game, reloads the game scene and returns to the menu, with 60 untimed frames
 * after each switch so that one switch's aftermath stays out of the next figure.
 */
using Ashblade.Engine;

namespace Ashblade.Bench;

/// <summary>Scene switches as a player meets them: the load and the frame after it, where the new scene starts.</summary>
internal static class SceneSwitchBench
{
    /// <summary>
    /// Seven passes give seven reload times but six menu-to-game times, as the first is reported in
    /// its own row.
    /// </summary>
    private const int Repeats = 7;
    private const int MenuScene = 0;

    public static IEnumerable<BenchRow> Run()
    {
        World world = BenchGame.Start();
        var frames = new FrameRunner(world);
        world.LoadSceneNow(MenuScene);
        BenchGame.Run(world, 60);
        var toGame = new List<double>();
        var reload = new List<double>();
        double firstToGame = 0;
        for (int i = 0; i < Repeats; i++)
        {
            double ms = Switch(frames, BenchGame.DefaultGameScene);
            if (i == 0)
            {
                firstToGame = ms;
            }
            else
            {
                toGame.Add(ms);
            }
            BenchGame.Run(world, 60);
            reload.Add(Switch(frames, BenchGame.DefaultGameScene));
            BenchGame.Run(world, 60);
            // Untimed in the results; it only puts the next pass back at the menu.
            Switch(frames, MenuScene);
            BenchGame.Run(world, 60);
        }
        return
        [
            new BenchRow("scene switch: menu to game, first", firstToGame, "ms", "first in this process; the art rows above already made the art"),
            new BenchRow("scene switch: menu to game", BenchTable.Median(toGame), "ms", "median"),
            new BenchRow("scene switch: game scene reload", BenchTable.Median(reload), "ms", "median"),
        ];
    }

    /// <summary>
    /// The step belongs inside the timing, because the new scene starts in it and the load alone
    /// would understate the wait.
    /// </summary>
    private static double Switch(FrameRunner frames, int scene) => BenchTable.Milliseconds(() =>
    {
        frames.World.LoadSceneNow(scene);
        frames.Step(HeadlessHost.FrameTime);
    });
}
