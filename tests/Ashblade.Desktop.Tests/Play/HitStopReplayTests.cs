using System.Text.Json;


namespace Ashblade.Desktop.Tests.Play;

/// <summary>
/// The weight added to blows (held poses, flashes, blow counts, camera kicks) is drawn only: a run of the default
/// hero recorded before it existed still plays to the same score, kills, lives, level and coins.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class HitStopReplayTests
{
    private static readonly string[] Figures = ["score", "kills", "lives", "level", "coins", "storedCoins"];

    [Fact]
    public void A_run_recorded_before_the_blows_had_weight_plays_back_to_the_same_figures()
    {
        string replays = Path.Combine(AppContext.BaseDirectory, "Play", "Replays");
        using var dir = new TempDirectory();
        string report = dir.File("report.json");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--input", Path.Combine(replays, "default-hero-3600.txt"),
            "--report", report, "--data-dir", Path.Combine(dir.Path, "data"));

        Assert.True(code == 0, error);
        using JsonDocument expected = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(replays, "default-hero-3600.expected.json")));
        using JsonDocument played = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.Equal(1, played.RootElement.GetProperty("scene").GetInt32());
        Assert.True(played.RootElement.GetProperty("kills").GetInt32() > 10, "the run should kill and be struck often");
        foreach (string figure in Figures)
        {
            Assert.Equal(expected.RootElement.GetProperty(figure).GetInt32(), played.RootElement.GetProperty(figure).GetInt32());
        }
    }
}
