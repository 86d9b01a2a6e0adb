using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

/// <summary>
/// A window's renderer leaves out pictures still being painted, except on the first frame drawn through a new
/// camera (a scene's first frame): that one waits, so a scene never appears without its background.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class FirstFrameTests
{
    [Fact]
    public void A_scenes_first_frame_waits_for_its_pictures_and_later_frames_do_not()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        try
        {
            var cameraObject = new GameObject("Main Camera");
            cameraObject.AddComponent<Camera>().BackgroundColor = Color.Black;
            Place("Backdrop", SlowPicture(new Color(1f, 0f, 0f)), new Vector3(-3f, 0f, 0f));
            world.Step(HeadlessHost.FrameTime);
            using var renderer = new FrameRenderer(OffscreenCapture.Device().GraphicsDevice) { WaitForPictures = false };

            renderer.Render(world);
            Assert.Equal((255, 0, 0), PixelAt(renderer, -3f));

            Sprite late = SlowPicture(new Color(0f, 0f, 1f));
            Place("Late", late, new Vector3(3f, 0f, 0f));
            world.Step(HeadlessHost.FrameTime);
            renderer.Render(world);
            Assert.Equal((0, 0, 0), PixelAt(renderer, 3f));
            Assert.Equal((255, 0, 0), PixelAt(renderer, -3f));
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>A 100 px square painted on first use, slowly, as a large backdrop would be.</summary>
    private static Sprite SlowPicture(Color colour) => new(
        "slow",
        new Lazy<Image>(() =>
        {
            Thread.Sleep(300);
            var image = new Image(100, 100, "slow");
            for (int y = 0; y < 100; y++)
            {
                for (int x = 0; x < 100; x++)
                {
                    image.SetPixel(x, y, colour);
                }
            }
            return image;
        }, LazyThreadSafetyMode.ExecutionAndPublication),
        new RectInt(0, 0, 100, 100),
        new Vector2(0.5f, 0.5f));

    private static void Place(string name, Sprite sprite, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
    }

    /// <summary>The frame's pixel at world (x, 0): the design picture is 1280 px wide, the camera's default view centred on the origin.</summary>
    private static (int R, int G, int B) PixelAt(FrameRenderer renderer, float worldX)
    {
        byte[] pixels = renderer.ReadPixels();
        Camera camera = Camera.Main!;
        float pixelsPerUnit = Input.DesignHeight / (2f * camera.OrthographicSize);
        int x = (int)((Input.DesignWidth / 2f) + (worldX * pixelsPerUnit));
        int i = (((Input.DesignHeight / 2) * Input.DesignWidth) + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }
}
