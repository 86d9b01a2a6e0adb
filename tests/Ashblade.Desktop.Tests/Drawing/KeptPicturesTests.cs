using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

/// <summary>
/// Pictures that keep their pixels outside the managed heap (in the game, read back from the content cache) go
/// onto the GPU straight from there: drawn right, never held by the image, and drawn again the same after the
/// textures are made anew (a new renderer, as after the graphics device was recreated).
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class KeptPicturesTests
{
    [Fact]
    public void A_kept_picture_is_drawn_from_its_source_and_again_after_the_textures_are_made_anew()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        try
        {
            var cameraObject = new GameObject("Main Camera");
            cameraObject.AddComponent<Camera>().BackgroundColor = Color.Black;
            // Three bands, top to bottom, tall enough that the upload takes several strips of rows.
            const int width = 900;
            const int height = 600;
            var source = new BandSource(width, height);
            var image = new Image(width, height, "kept", source);
            var go = new GameObject("Picture");
            go.AddComponent<SpriteRenderer>().Sprite = Sprite.FromImage(image);
            world.Step(HeadlessHost.FrameTime);

            for (int pass = 0; pass < 2; pass++)
            {
                using var renderer = new FrameRenderer(OffscreenCapture.Device().GraphicsDevice);
                renderer.Render(world);
                byte[] frame = renderer.ReadPixels();
                // The picture is 6 units tall around the origin: its bands are centred 2 units above, on and 2 below.
                Assert.Equal((255, 0, 0), PixelAt(frame, 2f));
                Assert.Equal((0, 255, 0), PixelAt(frame, 0f));
                Assert.Equal((0, 0, 255), PixelAt(frame, -2f));
                Assert.False(image.HoldsPixels);
            }
            Assert.True(source.Reads > 2, $"the picture went up in one piece ({source.Reads} reads)");
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>The frame's pixel at world (0, y), the camera's default view centred on the origin.</summary>
    private static (int R, int G, int B) PixelAt(byte[] frame, float worldY)
    {
        float pixelsPerUnit = Input.DesignHeight / (2f * Camera.Main!.OrthographicSize);
        int y = (int)((Input.DesignHeight / 2f) - (worldY * pixelsPerUnit));
        int i = ((y * Input.DesignWidth) + (Input.DesignWidth / 2)) * 4;
        return (frame[i], frame[i + 1], frame[i + 2]);
    }

    /// <summary>Opaque red, green and blue bands, made row by row as they are asked for.</summary>
    private sealed class BandSource(int width, int height) : IByteSource
    {
        public int Reads { get; private set; }

        public void Read(long offset, Span<byte> destination)
        {
            Reads++;
            for (int i = 0; i < destination.Length; i += 4)
            {
                long pixel = (offset + i) / 4;
                int band = (int)(pixel / width * 3 / height);
                destination[i] = (byte)(band == 0 ? 255 : 0);
                destination[i + 1] = (byte)(band == 1 ? 255 : 0);
                destination[i + 2] = (byte)(band == 2 ? 255 : 0);
                destination[i + 3] = 255;
            }
        }
    }
}
