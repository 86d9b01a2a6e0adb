using System.Diagnostics;

using Ashblade.Desktop;
using Ashblade.Engine;
using Ashblade.Game;

using Microsoft.Xna.Framework.Graphics;

using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ashblade.Bench;

/// <summary>
/// Draw cost off screen: the busy wave drawn by the game's frame renderer beside a bare sprite-batch loop that
/// draws the same number of quads at the same places and sizes from one atlas texture. Each timed frame ends
/// in a one-pixel read-back, so the GPU's work is inside the time.
/// </summary>
internal static class DrawBench
{
    private const int Frames = 600;

    public static IEnumerable<BenchRow> Run()
    {
        NativeEnvironment.PrepareHeadless();
        BenchDevice? device = BenchDevice.TryCreate(out string? problem);
        if (device is null)
        {
            yield return BenchRow.NotMeasurable("draw: busy wave / bare loop", "x", problem!, GoalKind.AtMost, 1.2);
            yield break;
        }
        using (device)
        {
            DrawFigures figures = Measure(device.GraphicsDevice);
            (double scene, double bare) = (figures.Scene, figures.Bare);
            yield return new BenchRow("draw: busy wave, game renderer", scene, "ms/frame",
                $"{figures.Quads} quads; {figures.WorldChanges} texture changes in {figures.WorldQuads} world quads; "
                + $"{figures.Pages} texture pages; {figures.Renderer}");
            yield return new BenchRow("draw: bare loop, same quads, one atlas", bare, "ms/frame");
            yield return new BenchRow("draw: game renderer / bare loop", scene / bare, "x", "", GoalKind.AtMost, 1.2);
        }
    }

    private static DrawFigures Measure(GraphicsDevice device)
    {
        World world = BenchGame.Start(FrameBench.BusyLevel);
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        var runner = new FrameRunner(world) { InputSource = new SoakPlayer(7, tapsOnly: true) };
        for (int i = 0; i < FrameBench.WarmUpFrames; i++)
        {
            runner.Step(HeadlessHost.FrameTime);
        }
        using var renderer = new FrameRenderer(device);
        var sceneTimes = new List<double>();
        var bareTimes = new List<double>();
        var quads = new QuadList();
        using var bare = new BareLoop(device);
        int quadCount = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            runner.Step(HeadlessHost.FrameTime);
            quads.Capture(world);
            quadCount = Math.Max(quadCount, quads.Count);
            sceneTimes.Add(Timed(renderer.Target, () => renderer.Render(world)));
            bareTimes.Add(Timed(bare.Target, () => bare.Draw(quads)));
        }
        // How often the last frame's world pass changed texture, as the renderer bound them: each change ends a batch.
        (int worldQuads, int worldChanges) = renderer.LastWorldPass;
        return new DrawFigures(BenchTable.Median(sceneTimes), BenchTable.Median(bareTimes), quadCount, worldQuads, worldChanges,
            renderer.TexturePages, device.Adapter.Description);
    }

    private readonly record struct DrawFigures(
        double Scene, double Bare, int Quads, int WorldQuads, int WorldChanges, int Pages, string Renderer);

    private static double Timed(RenderTarget2D target, Action draw)
    {
        var pixel = new XnaColor[1];
        long start = Stopwatch.GetTimestamp();
        draw();
        target.GetData(0, new XnaRectangle(0, 0, 1, 1), pixel, 0, 1);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
