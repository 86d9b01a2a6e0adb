/*
 * Runs the launcher headless on script files and checks that a recording replays to the same
 * result, and that bad script lines are refused. VariableRatePlay writes the input for the
 * recording tests, and GameFigures strips a report down to what two runs must share. Every test
 * works in its own temporary directory, and paired runs get separate data directories so that
 * neither sees the other's saved files.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

using Ashblade.Engine;

namespace Ashblade.Desktop.Tests.Comforts;

[Collection(WorldCollection.Name)]
public sealed class ReplayTests
{
    /// <summary>
    /// Bounds the generated script as well as the first test's run, which has to be long enough to
    /// score a kill.
    /// </summary>
    private const int Frames = 900;

    /// <summary>Fields that time the machine rather than the game.</summary>
    private static readonly string[] Timings = ["meanUpdateMs", "maxUpdateMs", "allocatedBytesPerFrame"];

    /// <summary>
    /// A player tapping both ways and pressing a few keys, with frame times that wander as a window's do
    /// (15 ms to 34 ms), so the recording has to carry each frame's time.
    /// </summary>
    private static string VariableRatePlay()
    {
        var script = new StringBuilder();
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame % 7 == 0)
            {
                // A new step comes every seventh frame: frame 0 gives 15 ms, frame 7 gives 15 + 91
                // % 20 = 26 ms, and frame 63 gives the longest, 15 + 819 % 20 = 34 ms. As 7 and 13
                // share no factor with 20, all twenty values turn up within 140 frames.
                float step = (15 + ((frame * 13) % 20)) / 1000f;
                // The round-trip format lets the parsed float equal this one exactly, and the
                // invariant culture keeps the decimal point a dot on any machine.
                script.AppendLine(CultureInfo.InvariantCulture, $"{frame} step {step.ToString("R", CultureInfo.InvariantCulture)}");
            }
            if (frame > 40 && frame % 23 == 0)
            {
                // Taps alternate: frame 46 taps at x 980, frame 69 at x 300, frame 92 at 980
                // again.
                script.AppendLine(CultureInfo.InvariantCulture, $"{frame} tap {(frame % 46 == 0 ? 980 : 300)} 400");
            }
            if (frame % 97 == 0)
            {
                // 97 is odd, so its multiples alternate between even and odd: D at frame 0, A at
                // 97, D at 194.
                script.AppendLine(CultureInfo.InvariantCulture, $"{frame} key {(frame % 2 == 0 ? "D" : "A")}");
            }
        }
        return script.ToString();
    }

    /// <summary>
    /// Values are kept as raw JSON text, so the comparison is digit for digit, with no tolerance
    /// for drift in floating-point results.
    /// </summary>
    private static Dictionary<string, string> GameFigures(string reportPath)
    {
        using JsonDocument report = JsonDocument.Parse(File.ReadAllBytes(reportPath));
        var figures = new Dictionary<string, string>();
        foreach (JsonProperty p in report.RootElement.EnumerateObject())
        {
            if (Array.IndexOf(Timings, p.Name) < 0)
            {
                figures[p.Name] = p.Value.GetRawText();
            }
        }
        return figures;
    }

    [Fact]
    public void A_recorded_run_at_a_wandering_frame_rate_plays_back_to_the_same_report_and_clock()
    {
        using var dir = new TempDirectory();
        string play = dir.File("play.txt");
        File.WriteAllText(play, VariableRatePlay());
        string recording = dir.File("recorded.txt");
        string firstData = Path.Combine(dir.Path, "first");
        string secondData = Path.Combine(dir.Path, "second");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--scene", "2", "--seed", "7", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--input", play, "--record", recording, "--report", dir.File("first.json"), "--data-dir", firstData);
        Assert.True(code == 0, error);
        // Device.Clock is static and the second run uses it too, so its value has to be taken
        // before that run starts.
        DateTime firstClock = Device.Clock.UtcNow;

        // No seed, scene or length on the command line: the recording brings them.
        (code, _, error) = LauncherHarness.Run("--headless", "--input", recording, "--report", dir.File("second.json"), "--data-dir", secondData);
        Assert.True(code == 0, error);
        DateTime secondClock = Device.Clock.UtcNow;

        Dictionary<string, string> first = GameFigures(dir.File("first.json"));
        // Two runs in which nothing happened would also match; a kill shows that the input really
        // reached the fight.
        Assert.NotEqual("0", first["kills"]);
        Assert.Equal(first, GameFigures(dir.File("second.json")));
        Assert.Equal(firstClock, secondClock);
        string recorded = File.ReadAllText(recording);
        Assert.Contains("seed 7", recorded, StringComparison.Ordinal);
        // The 34 ms step, first due at frame 63, shows that the recording carries the varying
        // frame times.
        Assert.Contains(" step 0.034", recorded, StringComparison.Ordinal);
        // The same recording is also left in the data directory, and it must be identical to the
        // one asked for with --record.
        Assert.Equal(recorded, File.ReadAllText(Path.Combine(firstData, "last-replay.txt")));
    }

    [Fact]
    public void A_played_back_recording_records_itself_line_for_line()
    {
        using var dir = new TempDirectory();
        string play = dir.File("play.txt");
        File.WriteAllText(play, VariableRatePlay());
        string first = dir.File("first.txt");
        string second = dir.File("second.txt");

        // No seed is given here, and the second run gets neither scene nor length, so the replay
        // depends on what the first recording holds.
        Assert.Equal(0, LauncherHarness.Run("--headless", "--scene", "2", "--frames", "300", "--input", play, "--record", first, "--data-dir", Path.Combine(dir.Path, "a")).ExitCode);
        Assert.Equal(0, LauncherHarness.Run("--headless", "--input", first, "--record", second, "--data-dir", Path.Combine(dir.Path, "b")).ExitCode);

        Assert.Equal(File.ReadAllText(first), File.ReadAllText(second));
    }

    /// <summary>
    /// The cases cover values that don't parse as well as ones that do but are still refused, such
    /// as a step of 5. A binding whose action is malformed, like 3 or Kunai-Left, is an error,
    /// unlike the well-formed but unknown action in the next test, which only draws a warning.
    /// </summary>
    [Theory]
    [InlineData("12 step fast", "step")]
    [InlineData("12 step 5", "step")]
    [InlineData("seed many", "seed")]
    [InlineData("12 focus maybe", "focus")]
    [InlineData("12 keydown Nothing", "keydown")]
    [InlineData("12 down 10", "down")]
    [InlineData("clock soon 0", "clock")]
    [InlineData("bind Left Nothing", "bind")]
    [InlineData("bind 3 Q", "bind")]
    [InlineData("bind Kunai-Left Q", "bind")]
    public void A_bad_recorded_line_is_refused_naming_its_line(string line, string word)
    {
        using var dir = new TempDirectory();
        string script = dir.File("bad.txt");
        File.WriteAllText(script, "seed 1\n" + line + "\n");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--frames", "2", "--input", script, "--data-dir", dir.Path);

        Assert.Equal(2, code);
        Assert.Contains("line 2", error, StringComparison.Ordinal);
        Assert.Contains(word, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_binding_of_an_action_the_game_lacks_is_left_out_with_one_warning_and_the_others_apply()
    {
        using var dir = new TempDirectory();
        string script = dir.File("binds.txt");
        // The script's own frames line sets the length, as the command line gives none. The
        // unknown action comes before the known one, so skipping it must not stop the reading of
        // later lines.
        File.WriteAllText(script, "seed 1\nbind Dance Q\nbind KunaiLeft G\nframes 3\n");

        (int code, _, string error) = LauncherHarness.Run("--headless", "--input", script, "--data-dir", dir.Path);

        Assert.True(code == 0, error);
        // Assert.Single fails on zero or several warnings and returns the only one, which must
        // name the action left out.
        string[] warnings = [.. File.ReadAllLines(dir.File("ashblade.log")).Where(l => l.Contains("[warning]", StringComparison.Ordinal))];
        Assert.Contains("Dance", Assert.Single(warnings), StringComparison.Ordinal);
        // The replay saved by this run should hold only the bindings that took effect, so playing
        // it again wouldn't repeat the warning.
        string replay = File.ReadAllText(dir.File("last-replay.txt"));
        Assert.Contains("bind KunaiLeft G\n", replay, StringComparison.Ordinal);
        Assert.DoesNotContain("Dance", replay, StringComparison.Ordinal);
        Assert.False(File.Exists(dir.File("settings.json")), "a replay's bindings are for that run only");
    }
}
