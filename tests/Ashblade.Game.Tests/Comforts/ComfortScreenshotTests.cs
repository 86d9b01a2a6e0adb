using Ashblade.Desktop;
using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

using StbImageSharp;

namespace Ashblade.Game.Tests.Comforts;

/// <summary>
/// Pictures of the comforts. They go to a temporary folder, or to the folder named by ASHBLADE_SHOTS
/// (<c>ASHBLADE_SHOTS=docs dotnet test --filter ComfortScreenshotTests</c> refreshes the ones in docs/).
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ComfortScreenshotTests
{
    private static string ShotPath(TempDirectory dir, string name)
    {
        string? folder = Environment.GetEnvironmentVariable("ASHBLADE_SHOTS");
        if (string.IsNullOrWhiteSpace(folder))
        {
            return dir.File(name);
        }
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    [Fact]
    public void A_fight_with_the_reach_marker_lit_shows_the_lit_oval_at_the_heros_feet()
    {
        using var dir = new TempDirectory();
        string shot = ShotPath(dir, "reach-marker.png");
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        ReachMarker marker = GameObject.Find("ReachMarker")!.GetComponent<ReachMarker>()!;
        GameSceneDriver.Place(1, 5f, 0f);
        GameSceneDriver.Place(1, 7.5f, 0f);
        Assert.True(game.RunUntil(() => marker.IsLit, 400));

        Assert.True(OffscreenCapture.TrySave(game.World, shot));

        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The oval's rim, left of the hero's feet, is lit warm: much more red than blue.
        int warm = 0;
        for (int y = 555; y < 585; y++)
        {
            for (int x = 560; x < 620; x++)
            {
                int i = ((y * image.Width) + x) * 3;
                if (image.Data[i] > 170 && image.Data[i] - image.Data[i + 2] > 60)
                {
                    warm++;
                }
            }
        }
        Assert.True(warm > 20, $"only {warm} lit pixels under the hero");
    }

    [Fact]
    public void The_settings_rows_scene_draws_its_rows()
    {
        using var dir = new TempDirectory();
        string shot = ShotPath(dir, "comfort-settings.png");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--scene", "comfort-settings", "--frames", "3", "--screenshot", shot, "--data-dir", dir.Path);

        Assert.True(code == 0, error);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A key button of the right column is the skin's blue.
        int i = ((118 * image.Width) + 1000) * 3;
        Assert.True(image.Data[i + 2] > 150 && image.Data[i + 2] > image.Data[i] + 60, "no key button where the first binding row is");
    }
}
