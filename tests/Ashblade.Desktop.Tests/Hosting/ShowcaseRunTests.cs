using System.Text.Json;

using StbImageSharp;

namespace Ashblade.Desktop.Tests;

[Collection(WorldCollection.Name)]
public sealed class ShowcaseRunTests
{
    [Fact]
    public void A_headless_run_of_the_first_scene_draws_it_and_reports_a_quiet_steady_frame()
    {
        using var dir = new TempDirectory();
        string shot = dir.File("shot.png");
        string report = dir.File("r.json");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--frames", "240", "--screenshot", shot,
            "--report", report, "--data-dir", dir.Path);

        Assert.True(code == 0, error);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 3)
        {
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        }
        Assert.True(colours.Count > 1000, $"only {colours.Count} colours");

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal(240, root.GetProperty("frames").GetInt32());
        Assert.Equal(0, root.GetProperty("scene").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.Equal(0.0, root.GetProperty("allocatedBytesPerFrame").GetDouble());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("score").ValueKind);
    }
}
