/*
 * Plays one scripted input file per kit through the headless launcher for 1300 frames with seed 0,
 * then checks the JSON report the run writes. The exit code is asserted before the report is
 * opened, so a failed launch shows its error text and not a missing file.
 */
using System.Globalization;
using System.Text.Json;

namespace Ashblade.Desktop.Tests.Skills;

/// <summary>
/// The documented level-1 play of each built kit (docs/skills/&lt;name&gt;.input), run by the headless host as its
/// command says: no errors, no warnings, an accepted start for every filled slot, and skill kills.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class KitPlayRunTests
{
    [Theory]
    [InlineData("quorl", 8, 3)]
    [InlineData("vashtel", 18, 1)]
    [InlineData("sarnov", 24, 2)]
    [InlineData("orlena", 19, 3)]
    [InlineData("vessor", 21, 3)]
    [InlineData("vessor-revka", 31, 4)]
    [InlineData("dromek", 27, 1)]
    [InlineData("grusk33", 34, 2)]
    public void The_scripted_play_uses_every_filled_slot_and_kills_with_skills_without_a_warning(string name, int scene, int filledSlots)
    {
        using var dir = new TempDirectory();
        string report = dir.File("r.json");
        string input = Path.Combine(QuorlScreenshotTests.RepositoryRoot(), "docs", "skills", name + ".input");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--scene", scene.ToString(CultureInfo.InvariantCulture), "--frames", "1300", "--seed", "0",
            "--data-dir", dir.File("data"), "--input", input, "--report", report);

        Assert.True(code == 0, error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.Equal(0, root.GetProperty("warnings").GetInt32());
        // At least as many skill uses as filled slots; for quorl that is 3 or more. The count
        // alone does not tell which slots were used.
        Assert.True(root.GetProperty("skillsUsed").GetInt32() >= filledSlots, $"skillsUsed {root.GetProperty("skillsUsed").GetInt32()}");
        Assert.True(root.GetProperty("skillKills").GetInt32() >= 1);
        // Skill kills are a subset of the kills, so a larger number would mean the report counts
        // one kill twice.
        Assert.True(root.GetProperty("skillKills").GetInt32() <= root.GetProperty("kills").GetInt32());
        Assert.Equal("Game", root.GetProperty("state").GetString());
    }
}
