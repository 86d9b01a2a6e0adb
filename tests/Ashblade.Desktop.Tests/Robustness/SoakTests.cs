/*
 * Runs the desktop launcher inside the test process with soak options and judges it by its exit
 * code and the summary text it writes. SoakBreaksNoRule serves both the fixed seeds and the fresh
 * one, giving the run a temporary data folder and reading the counts out of the summary. The fault
 * test works the other way round: it registers a scene whose FaultMaker breaks a rule in Start and
 * expects the run to fail by name. Log is static, so it is reconfigured straight after a launcher
 * run, before an assert can throw. The last two tests only exercise the command line parser.
 */
using System.Globalization;
using System.Text.RegularExpressions;

using Ashblade.Engine;

using Xunit.Abstractions;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>A few game minutes of the soak run: the seeded player across the menu, replays and characters.</summary>
[Collection(WorldCollection.Name)]
public sealed class SoakTests
{
    /// <summary>A scene for breaking one rule on purpose, at a build index no game scene uses.</summary>
    private const int FaultScene = 950;

    public enum Fault
    {
        ErrorLogged,
        NegativeKunai,
    }

    /// <summary>Each seed plays this many game minutes: past the warm-up, a few plays and the first bosses.</summary>
    private const string SoakMinutes = "3";

    private readonly ITestOutputHelper _output;

    public SoakTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(101)]
    public void A_few_game_minutes_of_soak_play_on_a_fixed_seed_break_no_rule(int seed) => SoakBreaksNoRule(seed);

    /// <summary>A new seed every run, so the soak keeps meeting plays it was not developed on.</summary>
    [Fact]
    public void A_few_game_minutes_of_soak_play_on_a_fresh_seed_break_no_rule() => SoakBreaksNoRule(Random.Shared.Next());

    private void SoakBreaksNoRule(int seed)
    {
        using var dir = new TempDirectory();
        var output = new StringWriter();
        string replay = $"dotnet run --project src/Ashblade.Desktop -c Release -- --soak {SoakMinutes} --seed {seed}";
        // Written before the run starts, so the seed of a fresh run is on record even if the
        // launcher throws.
        _output.WriteLine($"soak seed {seed}; replay with: {replay}");

        int code = Launcher.Run(["--soak", SoakMinutes, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dir.Path], output, new StringWriter());
        Log.Configure(null, toConsole: false);

        string summary = output.ToString();
        _output.WriteLine(summary);
        string because = $"soak seed {seed} failed; replay with: {replay}\n{summary}";
        Assert.True(code == 0, because);
        // The summary prints the minutes with one decimal, so "3" is looked up as "3.0". A
        // SoakMinutes that already had a fraction, such as "2.5", would be looked up as "2.5.0"
        // and fail.
        Assert.True(summary.Contains($"game minutes    {SoakMinutes}.0", StringComparison.Ordinal), because);
        Assert.True(summary.Contains("violations      0", StringComparison.Ordinal), because);
        // A run that did nothing would also report no violations, so the first digit must be 1 to
        // 9: at least one play, and below at least one kill.
        Assert.True(Regex.IsMatch(summary, @"plays\s+[1-9]"), because);
        Assert.True(Regex.IsMatch(summary, @"kills\s+[1-9]"), because);
    }

    [Fact]
    public void A_soak_without_a_data_folder_plays_on_a_fresh_one_of_its_own_and_removes_it()
    {
        var output = new StringWriter();

        int code = Launcher.Run(["--soak", "0.2", "--seed", "3"], output, new StringWriter());
        Log.Configure(null, toConsole: false);

        string summary = output.ToString();
        Assert.True(code == 0, summary);
        Match folder = Regex.Match(summary, @"data folder\s+(\S+)");
        Assert.True(folder.Success, summary);
        Assert.StartsWith(Path.GetTempPath(), folder.Groups[1].Value);
        Assert.False(Directory.Exists(folder.Groups[1].Value), $"{folder.Groups[1].Value} is left behind");
    }

    [Theory]
    [InlineData(Fault.ErrorLogged, "error logged: soak fault")]
    [InlineData(Fault.NegativeKunai, "stored kunai is -3")]
    public void A_broken_rule_is_named_in_the_summary_and_fails_the_run(Fault fault, string expected)
    {
        using var dir = new TempDirectory();
        var output = new StringWriter();

        // The "950" in the arguments has to match FaultScene, or the run would not start in the
        // scene registered here.
        int code = Launcher.Run(["--soak", "0.5", "--scene", "950", "--data-dir", dir.Path], output, new StringWriter(),
            () => SceneManager.Register(FaultScene, "soak-fault", () => new GameObject("fault").AddComponent<FaultMaker>().fault = fault));
        Log.Configure(null, toConsole: false);

        Assert.Equal(1, code);
        Assert.Contains(expected, output.ToString());
    }

    /// <summary>
    /// "NaN" is worth its own case: it can parse as a double, and since comparisons with NaN are
    /// false, a plain "zero or less" check would let it through.
    /// </summary>
    [Theory]
    [InlineData("--soak", "0")]
    [InlineData("--soak", "-2")]
    [InlineData("--soak", "ten")]
    [InlineData("--soak", "NaN")]
    [InlineData("--save-stress", "0")]
    public void A_bad_soak_or_save_count_is_refused_by_name(string option, string value)
    {
        Assert.False(CommandLine.TryParse([option, value], out _, out string? error));
        Assert.Contains(option, error);
    }

    [Fact]
    public void Soak_minutes_may_be_a_fraction()
    {
        Assert.True(CommandLine.TryParse(["--soak", "2.5"], out LaunchSettings settings, out _));
        Assert.Equal(2.5, settings.SoakMinutes);
    }

    public sealed class FaultMaker : Behaviour
    {
        /// <summary>
        /// Assigned right after AddComponent and read in Start. Start has to come after that
        /// assignment, or the kunai case would log an error instead, because ErrorLogged is the
        /// enum's default value.
        /// </summary>
        public Fault fault;

        protected override void Start()
        {
            if (fault == Fault.ErrorLogged)
            {
                Log.Error("soak fault");
            }
            else
            {
                Preferences.SetInt(Config.KEY_KUNAI, -3);
            }
        }
    }
}
