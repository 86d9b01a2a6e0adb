/*
 * Runs the default scene headless for 240 frames, then checks its screenshot for a richly coloured
 * picture and its report for no errors and no allocation per frame.
 */
using System.Text.Json;

using Ashblade.Engine.Tests;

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
        PngTestDecoder.Picture image = PngTestDecoder.Read(shot);
        var colours = new HashSet<int>();
        // Four bytes make a pixel; red, green and blue are packed into one int and alpha is
        // skipped, so (26, 38, 77) becomes 1713741.
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            colours.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        }
        // A blank frame would give a single colour.
        Assert.True(colours.Count > 1000, $"only {colours.Count} colours");

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal(240, root.GetProperty("frames").GetInt32());
        Assert.Equal(0, root.GetProperty("scene").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        // Compared exactly, so any allocation the report counts fails the test.
        Assert.Equal(0.0, root.GetProperty("allocatedBytesPerFrame").GetDouble());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("score").ValueKind);
    }
}
