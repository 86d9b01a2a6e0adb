/*
 * Plays two scripted menu runs over one data folder and reads prefs.json after each. The first
 * opens the erase question and leaves it with Escape; the second answers Yes. The order matters,
 * because the second run starts from the store that the first must have left intact.
 */
using System.Text.Json;

namespace Ashblade.Desktop.Tests.Menus;

/// <summary>Erasing the progress from a scripted run of the menu: Escape at the question keeps the store, Yes writes a first start.</summary>
[Collection(WorldCollection.Name)]
public sealed class ScriptedEraseTests
{
    [Fact]
    public void Scripted_erase_with_escape_keeps_the_store_and_with_yes_writes_a_first_start_to_prefs_json()
    {
        using var dir = new TempDirectory();
        string data = Path.Combine(dir.Path, "data");
        Directory.CreateDirectory(data);
        // These values differ from a first start, which has 3000 coins and character "2" locked,
        // so a kept store and an erased one cannot be confused.
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{"format":1,"ints":{"coin":777,"highScore":12},"floats":{},"strings":{"0":"Unlocked","1":"Unlocked","2":"Unlocked"}}""");

        string kept = dir.File("kept.txt");
        // Steps are ten frames apart, and the 40-frame run leaves ten more after the last one.
        File.WriteAllText(kept, "10 click SettingsButton\n20 click EraseDataButton\n30 key Escape\n");
        Assert.Equal(0, LauncherHarness.Run("--headless", "--scene", "menu", "--frames", "40", "--input", kept, "--data-dir", data).ExitCode);
        (int coins, Dictionary<string, string> unlocks) = Stored(data);
        Assert.Equal(777, coins);
        Assert.Equal("Unlocked", unlocks["2"]);

        string erased = dir.File("erased.txt");
        // Only the step at frame 30 differs from the first script.
        File.WriteAllText(erased, "10 click SettingsButton\n20 click EraseDataButton\n30 click EraseYesButton\n");
        Assert.Equal(0, LauncherHarness.Run("--headless", "--scene", "menu", "--frames", "40", "--input", erased, "--data-dir", data).ExitCode);
        (coins, unlocks) = Stored(data);
        Assert.Equal(3000, coins);
        Assert.Equal("Unlocked", unlocks["0"]);
        Assert.Equal("Unlocked", unlocks["1"]);
        Assert.Equal("Lock", unlocks["2"]);
    }

    /// <summary>
    /// Reads the file itself, so only what the run saved counts; a missing section or coin entry
    /// throws and fails the test.
    /// </summary>
    private static (int Coins, Dictionary<string, string> Unlocks) Stored(string dataDir)
    {
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "prefs.json")));
        JsonElement root = prefs.RootElement;
        var unlocks = new Dictionary<string, string>();
        foreach (JsonProperty p in root.GetProperty("strings").EnumerateObject())
        {
            unlocks[p.Name] = p.Value.GetString()!;
        }
        return (root.GetProperty("ints").GetProperty("coin").GetInt32(), unlocks);
    }
}
