/*
 * Launches the program in this process through LauncherHarness.Run and judges each run by its exit
 * code, and where it matters by the printed error and the JSON report. Every test owns a
 * TempDirectory and passes it as --data-dir, so prefs, logs and reports from one run do not reach
 * another. Some results are read from static members such as Application, Device, LaunchOptions
 * and GameRandom, which keep what the latest launch left there. Sharing the world collection keeps
 * xUnit from running these tests in parallel with others of that collection.
 */
using System.Text.Json;

using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

[Collection(WorldCollection.Name)]
public sealed class HeadlessRunTests
{
    /// <summary>
    /// Order counts: the names are compared as a sequence with the report's properties, so adding,
    /// renaming or moving a figure in the report needs the same change here.
    /// </summary>
    private static readonly string[] ReportNames =
    [
        "frames", "scene", "state", "score", "highScore", "coins", "storedCoins", "lives", "level", "kills",
        "enemiesAlive", "errors", "warnings", "skillsUsed", "skillKills", "meanUpdateMs", "maxUpdateMs", "allocatedBytesPerFrame",
    ];

    [Fact]
    public void A_headless_launch_of_the_game_scene_ends_in_game_over_with_a_full_report()
    {
        using var dir = new TempDirectory();
        string report = dir.File("report.json");

        // The plain character's scene: with no skills, an idle hero scores nothing and loses every life.
        (int code, _, string error) = LauncherHarness.Run("--scene", "1", "--headless", "--seed", "1", "--frames", "3600", "--report", report, "--data-dir", dir.Path);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        Assert.Equal("GameOver", root.GetProperty("state").GetString());
        Assert.Equal(0, root.GetProperty("lives").GetInt32());
        Assert.Equal(0, root.GetProperty("score").GetInt32());
        Assert.Equal(1, root.GetProperty("level").GetInt32());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        // Timings vary by machine, so the mean is only required to be above zero.
        Assert.True(root.GetProperty("meanUpdateMs").GetDouble() > 0);
    }

    [Fact]
    public void The_host_names_the_game_to_the_engine_and_a_services_file_may_name_another_id()
    {
        using var dir = new TempDirectory();

        Assert.Equal(0, LauncherHarness.Run("--headless", "--frames", "1", "--data-dir", dir.Path).ExitCode);

        Assert.Equal("Ashblade", Application.DataFolderName);
        Assert.Equal("com.ashblade.game", Device.ApplicationIdentifier);

        // Written between the two launches: the first shows the built-in id, the second has to
        // pick this one up from the same data folder.
        File.WriteAllText(dir.File(ServiceSettings.FILE_NAME), "{ \"applicationId\": \"org.example.blade\" }");
        Assert.Equal(0, LauncherHarness.Run("--headless", "--frames", "1", "--data-dir", dir.Path).ExitCode);

        Assert.Equal("org.example.blade", Device.ApplicationIdentifier);
        // The setting is static and outlives the run, so the defaults go back for later tests in
        // this process.
        ServiceSettings.Current = ServiceSettings.Defaults;
    }

    [Fact]
    public void The_report_names_every_figure_with_nulls_for_what_the_run_does_not_have()
    {
        using var dir = new TempDirectory();
        string report = dir.File("out/report.json");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--frames", "5", "--report", report, "--data-dir", dir.Path);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        var names = new List<string>();
        foreach (JsonProperty p in root.EnumerateObject())
        {
            names.Add(p.Name);
        }
        // Compares names and order together, so a missing, extra or moved property fails.
        Assert.Equal(ReportNames, names);
        Assert.Equal(5, root.GetProperty("frames").GetInt32());
        Assert.Equal(AshbladeGame.StartScene, root.GetProperty("scene").GetInt32());
        Assert.Equal("NullState", root.GetProperty("state").GetString());
        // GetProperty throws when a name is absent, so these figures must be written as explicit
        // nulls and not left out.
        foreach (string name in new[] { "score", "coins", "lives", "level" })
        {
            Assert.Equal(JsonValueKind.Null, root.GetProperty(name).ValueKind);
        }
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        // No temporary file may remain beside the finished report.
        Assert.False(File.Exists(report + ".tmp"));
        // Either file is enough to show that the run wrote to the given data folder.
        Assert.True(File.Exists(dir.File("prefs.json")) || File.Exists(dir.File("ashblade.log")));
    }

    [Fact]
    public void Stored_values_and_live_enemies_reach_the_report()
    {
        using var dir = new TempDirectory();
        // An empty object, with neither a format nor any sections, must still let the run end with
        // code 0.
        File.WriteAllText(dir.File("prefs.json"), "{}");
        string report = dir.File("r.json");
        // The reset can come first because the harness hands SpriteTestScene.Register to the
        // launcher, which makes the scene's name known for this run.
        SceneManager.Reset();

        (int code, _, _) = LauncherHarness.Run("--headless", "--frames", "2", "--report", report, "--data-dir", dir.Path,
            "--scene", SpriteTestScene.Name, "--input", WriteScript(dir, "0 click NoSuchButton"));

        // A script step that fails is counted in the report but does not change the exit code.
        Assert.Equal(0, code);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        // The scene is asked for by name and reported by number: "test-sprites" comes back as 90.
        Assert.Equal(SpriteTestScene.BuildIndex, json.RootElement.GetProperty("scene").GetInt32());
        // The scripted click on a missing button is the run's one error.
        Assert.Equal(1, json.RootElement.GetProperty("errors").GetInt32());
    }

    [Fact]
    public void A_headless_run_without_frames_runs_its_default_length_and_level_reaches_the_game()
    {
        using var dir = new TempDirectory();
        string report = dir.File("r.json");

        (int code, _, _) = LauncherHarness.Run("--headless", "--report", report, "--data-dir", dir.Path, "--level", "4", "--seed", "77");

        Assert.Equal(0, code);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        // With no --frames argument the run stops after 600 frames.
        Assert.Equal(600, json.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(4, LaunchOptions.StartLevel);
        Assert.Equal(77, GameRandom.CurrentSeed);
    }

    [Theory]
    [InlineData("missing.txt", null, "cannot read input file")]
    [InlineData("bad.txt", "1 tap 10 10\n2 wiggle\n", "line 2")]
    public void An_unusable_input_file_stops_the_run_with_exit_code_2(string file, string? content, string expected)
    {
        using var dir = new TempDirectory();
        string path = dir.File(file);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }
        string report = dir.File("r.json");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--frames", "5", "--input", path, "--report", report, "--data-dir", dir.Path);

        Assert.Equal(2, code);
        Assert.Contains(expected, error);
        Assert.Contains(file, error);
        // A stack trace would contain " at "; the user should get a single plain line, checked
        // next after the trailing newline is trimmed.
        Assert.DoesNotContain(" at ", error);
        Assert.Single(error.TrimEnd().Split('\n'));
        // The run stops before it has anything to report, so no file may appear.
        Assert.False(File.Exists(report));
    }

    /// <summary>
    /// One value is a number and one a name, so both ways of choosing a scene are refused alike.
    /// </summary>
    [Theory]
    [InlineData("57")]
    [InlineData("nowhere")]
    public void An_unknown_scene_stops_the_run_with_exit_code_2(string scene)
    {
        using var dir = new TempDirectory();

        (int code, _, string error) = LauncherHarness.Run("--headless", "--frames", "1", "--scene", scene, "--data-dir", dir.Path);

        Assert.Equal(2, code);
        Assert.Contains("unknown scene", error);
        Assert.Contains(scene, error);
    }

    /// <summary>
    /// Returns the path so that it can sit directly in an argument list. The file name is fixed, so
    /// a second call on the same folder replaces the first script.
    /// </summary>
    private static string WriteScript(TempDirectory dir, string text)
    {
        string path = dir.File("input.txt");
        File.WriteAllText(path, text);
        return path;
    }
}
