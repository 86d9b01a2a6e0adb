using Ashblade.Desktop;
using Ashblade.Engine;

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

    [Fact]
    public void A_few_game_minutes_of_soak_play_break_no_rule()
    {
        using var dir = new TempDirectory();
        var output = new StringWriter();

        int code = Launcher.Run(["--soak", "4", "--seed", "5", "--data-dir", dir.Path], output, new StringWriter());
        Log.Configure(null, toConsole: false);

        string summary = output.ToString();
        Assert.True(code == 0, summary);
        Assert.Contains("game minutes    4.0", summary);
        Assert.Contains("violations      0", summary);
        Assert.Matches(@"plays\s+[1-9]", summary);
        Assert.Matches(@"kills\s+[1-9]", summary);
    }

    [Theory]
    [InlineData(Fault.ErrorLogged, "error logged: soak fault")]
    [InlineData(Fault.NegativeKunai, "stored kunai is -3")]
    public void A_broken_rule_is_named_in_the_summary_and_fails_the_run(Fault fault, string expected)
    {
        using var dir = new TempDirectory();
        var output = new StringWriter();

        int code = Launcher.Run(["--soak", "0.5", "--scene", "950", "--data-dir", dir.Path], output, new StringWriter(),
            () => SceneManager.Register(FaultScene, "soak-fault", () => new GameObject("fault").AddComponent<FaultMaker>().fault = fault));
        Log.Configure(null, toConsole: false);

        Assert.Equal(1, code);
        Assert.Contains(expected, output.ToString());
    }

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
