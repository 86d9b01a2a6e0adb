/*
 * Compares the game's renderer with a bare sprite batch on a scene of tiny sprites. Measure
 * borrows one sprite from the game scene, fills an empty scene with shrunken copies, and captures
 * their quads for the bare loop. It then times the renderer, the bare loop and an empty bare frame
 * in turn, and Run turns the three medians into rows and ratios. The world is not stepped while
 * timing, so one capture serves all frames.
 */
using System.Diagnostics;
using System.Numerics;

using Ashblade.Desktop;
using Ashblade.Engine;

using Microsoft.Xna.Framework.Graphics;

using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Ashblade.Bench;

/// <summary>
/// The renderer's own cost: thousands of sprites a few pixels across, so filling pixels costs next to nothing
/// and the time is the work done per quad, drawn by the game's frame renderer beside the bare sprite-batch loop
/// drawing the same quads. Each timed frame ends in a one-pixel read-back.
/// </summary>
internal static class CpuDrawBench
{
    private const int Sprites = 6000;
    private const int Frames = 300;

    /// <summary>Sprites are shrunk to about two design pixels across.</summary>
    private const float QuadPixels = 2f;

    /// <summary>
    /// Carries the same name and goal as the ratio row in Run, so the table keeps that line when
    /// nothing could be drawn.
    /// </summary>
    public static BenchRow NotMeasurable(string problem) =>
        BenchRow.NotMeasurable("draw, small quads: game renderer / bare loop", "x", problem, GoalKind.AtMost, 1.2);

    /// <summary>The rows, drawn on the bench's one graphics device.</summary>
    public static IEnumerable<BenchRow> Run(GraphicsDevice device)
    {
        (double scene, double bare, double floor, int quads) = Measure(device);
        string how = $"{quads} quads of about {QuadPixels:0} px from one sprite, median of {Frames} frames";
        yield return new BenchRow("draw, small quads: game renderer", scene, "ms/frame", how);
        yield return new BenchRow("draw, small quads: bare loop", bare, "ms/frame",
            $"{floor:0.###} ms of it the clear and read-back of an empty frame");
        yield return new BenchRow("draw, small quads: game renderer / bare loop", scene / bare, "x", "CPU-bound: the renderer's own cost",
            GoalKind.AtMost, 1.2);
        // The fixed cost in both times pulls the plain ratio towards 1. With 1.5 ms, 1.3 ms and a
        // floor of 0.3 ms, the plain ratio is 1.15 but this one is 1.2 / 1.0 = 1.2.
        yield return new BenchRow("draw, small quads: per quad, game renderer / bare loop", (scene - floor) / (bare - floor), "x",
            "the empty frame taken off both");
    }

    private static (double Scene, double Bare, double Floor, int Quads) Measure(GraphicsDevice device)
    {
        World world = BenchGame.Start();
        world.LoadSceneNow(BenchGame.DefaultGameScene);
        BenchGame.Run(world, 2);
        // Must be picked while the game scene is loaded, because the empty scene registered by
        // BenchGame holds only a camera.
        Sprite sprite = FirstSprite(world);
        world.LoadSceneNow(BenchGame.EmptyScene);
        BenchGame.Run(world, 1);
        Camera camera = world.Rendering.MainCamera!;
        WorldView view = WorldView.For(camera);
        Bounds seen = camera.ViewBounds;
        // The divisor is the sprite's width in design pixels at scale 1: 64 texels at equal pixels
        // per unit give 64, so the scale is 2 / 64 = 0.03125. Width sets both axes, so height
        // keeps the sprite's proportions. The floor of 1 avoids a zero divisor and caps the scale
        // at 2.
        float scale = QuadPixels / MathF.Max(1f, sprite.Source.Width * view.PixelsPerUnit / sprite.PixelsPerUnit);
        // A fixed seed repeats the same sequence of positions on each run, which keeps results
        // comparable.
        var random = new Random(3);
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Dot");
            go.Transform.Position = new Vector3(
                seen.Min.X + ((float)random.NextDouble() * seen.Size.X), seen.Min.Y + ((float)random.NextDouble() * seen.Size.Y), 0f);
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        BenchGame.Run(world, 1);
        using var renderer = new FrameRenderer(device);
        using var bare = new BareLoop(device);
        var quads = new QuadList();
        quads.Capture(world);
        // Never captured into, so its count stays 0 and the bare loop only clears its target.
        var empty = new QuadList();
        var sceneTimes = new List<double>();
        var bareTimes = new List<double>();
        var floorTimes = new List<double>();
        for (int frame = 0; frame < Frames; frame++)
        {
            // The three are timed in turn within each pass, so a slow drift in machine speed falls
            // on all of them alike.
            sceneTimes.Add(Timed(renderer.Target, () => renderer.Render(world)));
            bareTimes.Add(Timed(bare.Target, () => bare.Draw(quads)));
            floorTimes.Add(Timed(bare.Target, () => bare.Draw(empty)));
        }
        return (BenchTable.Median(sceneTimes), BenchTable.Median(bareTimes), BenchTable.Median(floorTimes), quads.Count);
    }

    private static Sprite FirstSprite(World world)
    {
        foreach (Renderer r in world.Rendering.Renderers)
        {
            // Accepts source widths from 5 to 255 texels and takes the first match in the world's
            // renderer order.
            if (r is SpriteRenderer { Sprite: { } sprite } && sprite.Source.Width is > 4 and < 256)
            {
                return sprite;
            }
        }
        throw new InvalidOperationException("the game scene shows no sprite");
    }

    private static double Timed(RenderTarget2D target, Action draw)
    {
        var pixel = new XnaColor[1];
        long start = Stopwatch.GetTimestamp();
        draw();
        // Reading a pixel makes the processor wait for the drawing into this target, so target
        // must be the one that draw fills; otherwise the time could miss GPU work.
        target.GetData(0, new XnaRectangle(0, 0, 1, 1), pixel, 0, 1);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
