using Ashblade.Engine.Tests;

namespace Ashblade.Desktop.Tests;

[Collection(WorldCollection.Name)]
public sealed class ScreenshotTests
{
    [Fact]
    public void A_headless_screenshot_draws_the_last_frame_of_the_scene()
    {
        using var dir = new TempDirectory();
        string shot = dir.File("shot.png");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--frames", "3", "--scene", "test-sprites",
            "--screenshot", shot, "--data-dir", dir.Path);

        Assert.True(code == 0, error);
        PngTestDecoder.Picture image = PngTestDecoder.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Background at a corner, the red square left of centre, the green bar in the middle.
        Near((26, 38, 77), At(image, 5, 5));
        Near((230, 51, 51), At(image, 240, 210));
        Near((51, 217, 77), At(image, 640, 360));
        // The turned flag is mirrored: its magenta half is on the right.
        Near((255, 255, 255), At(image, 1040 - 30, 510));
        Near((230, 26, 204), At(image, 1040 + 30, 510));
        Near((230, 26, 204), At(image, 1040 - 30, 210));
        // The turned interface bar stands upright about its centre (240, 610): along it cyan, beside it the background.
        Near((26, 230, 230), At(image, 240, 540));
        Near((26, 230, 230), At(image, 240, 680));
        Near((26, 38, 77), At(image, 320, 610));
    }

    private static void Near((int R, int G, int B) expected, (int R, int G, int B) actual)
    {
        bool close = Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2;
        Assert.True(close, $"expected about {expected}, got {actual}");
    }

    private static (int R, int G, int B) At(PngTestDecoder.Picture image, int x, int y) => image.Rgb(x, y);
}
