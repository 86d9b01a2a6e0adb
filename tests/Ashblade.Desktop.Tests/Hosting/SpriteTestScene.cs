/*
 * Builds a fixed scene whose shapes land on known pixels, which ScreenshotTests samples by
 * coordinate and colour. Register ties Build to a number and a name, and the harness passes
 * Register to the launcher. In the 1280 by 720 picture one world unit covers 100 pixels and y
 * points up, so (-4, 1.5) is drawn at (240, 210). Moving or recolouring a shape means changing the
 * sampled points too.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

/// <summary>A scene of a few coloured shapes, so a drawn frame has something to show.</summary>
internal static class SpriteTestScene
{
    public const int BuildIndex = 90;
    public const string Name = "test-sprites";

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.1f, 0.15f, 0.3f);

        // White, so the tint alone decides the drawn colour: 0.9, 0.2, 0.2 is expected as about
        // (230, 51, 51).
        Image square = Solid(64, 64, Color.White);
        Image flag = Flag();
        Place("Red", Sprite.FromImage(square), new Vector3(-4f, 1.5f, 0f), Vector3.Zero, new Vector3(2f, 2f, 1f), new Color(0.9f, 0.2f, 0.2f));
        Place("Green", Sprite.FromImage(square), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 30f), new Vector3(3f, 1f, 1f), new Color(0.2f, 0.85f, 0.3f));
        Place("FlagRight", Sprite.FromImage(flag), new Vector3(4f, 1.5f, 0f), Vector3.Zero, Vector3.One, Color.White);
        // Half a turn about the y axis mirrors the flag, bringing magenta to the right.
        Place("FlagTurned", Sprite.FromImage(flag), new Vector3(4f, -1.5f, 0f), new Vector3(0f, 180f, 0f), Vector3.One, Color.White);

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(-4f, -2f, 0f);
        ParticleSystem ps = sparks.AddComponent<ParticleSystem>();
        ps.BurstCount = 40;
        // Longer than a run of a few frames; with equal start and end values the sparks also keep
        // their size and colour.
        ps.StartLifetime = 5f;
        ps.StartSize = 0.4f;
        ps.EndSize = 0.4f;
        ps.StartColor = Color.Yellow;
        ps.EndColor = Color.Yellow;

        // A cyan bar on the interface, turned upright about its centre.
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        // Offset from the centre in pixels: (640 - 400, 360 + 250) gives (240, 610).
        GameObject bar = Ashblade.Game.Content.Scenes.UiBits.Node(canvas.Transform, "TurnedBar", UiAnchor.Center, new Vector2(-400f, -250f), new Vector2(200f, 16f));
        Ashblade.Game.Content.Scenes.UiBits.Image(bar, Sprite.FromImage(square), raycast: false).Color = new Color(0.1f, 0.9f, 0.9f);
        // Upright, the 200 by 16 bar spans y 510 to 710, so samples at 540 and 680 hit it and x
        // 320 misses.
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
    }

    private static void Place(string name, Sprite sprite, Vector3 position, Vector3 euler, Vector3 scale, Color tint)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = scale;
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = tint;
    }

    private static Image Solid(int w, int h, Color c)
    {
        var image = new Image(w, h, "solid");
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                image.SetPixel(x, y, c);
            }
        }
        return image;
    }

    /// <summary>White with a magenta left half, so a mirrored copy shows which way it faces.</summary>
    private static Image Flag()
    {
        var image = new Image(120, 80, "flag");
        for (int y = 0; y < 80; y++)
        {
            for (int x = 0; x < 120; x++)
            {
                // Columns 0 to 59 are magenta and 60 to 119 white, so points 30 pixels either side
                // of the centre tell the halves apart.
                image.SetPixel(x, y, x < 60 ? new Color(0.9f, 0.1f, 0.8f) : Color.White);
            }
        }
        return image;
    }
}
