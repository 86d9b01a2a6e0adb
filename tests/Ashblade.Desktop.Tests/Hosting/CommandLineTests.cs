/*
 * Covers the command line at two levels. CommandLine.TryParse is called directly to check the
 * settings it yields and the exact wording of its errors, while Launcher.Run is called with string
 * writers to check exit codes and which stream the text goes to. Nothing here starts a separate
 * process.
 */
namespace Ashblade.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The -5 shows that a value may begin with a single dash, whereas a following option such
        // as --headless is not taken as a value.
        string[] args =
        [
            "--scene", "gallery", "--headless", "--frames", "120", "--seed", "-5", "--input", "in.txt",
            "--screenshot", "s.png", "--report", "r.json", "--data-dir", "data", "--level", "3",
            "--no-cache", "--cache-dir", "cache",
        ];

        Assert.True(CommandLine.TryParse(args, out LaunchSettings s, out string? error), error);

        // Comparing the whole settings value also catches an option that changes a setting other
        // than its own.
        Assert.Equal(
            new LaunchSettings
            {
                Scene = "gallery",
                Headless = true,
                Frames = 120,
                Seed = -5,
                InputPath = "in.txt",
                ScreenshotPath = "s.png",
                ReportPath = "r.json",
                DataDir = "data",
                Level = 3,
                NoCache = true,
                CacheDir = "cache",
            },
            s);
    }

    /// <summary>
    /// The seed column counts only for headless rows. Without --headless the seed must stay null,
    /// so the 0 in the first row is not compared.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 0)]
    [InlineData(new[] { "--headless" }, true, 0)]
    [InlineData(new[] { "--headless", "--seed", "9" }, true, 9)]
    [InlineData(new[] { "--frames", "0", "--headless" }, true, 0)]
    public void Headless_runs_default_to_seed_zero(string[] args, bool headless, int seed)
    {
        Assert.True(CommandLine.TryParse(args, out LaunchSettings s, out _));
        Assert.Equal(headless, s.Headless);
        if (headless)
        {
            Assert.Equal(seed, s.EffectiveSeed);
        }
        else
        {
            Assert.Null(s.Seed);
        }
    }

    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames ten", "--frames needs a whole number of 0 or more, not \"ten\"")]
    [InlineData("--frames -3", "--frames needs a whole number of 0 or more, not \"-3\"")]
    [InlineData("--frames 99999999999", "--frames 99999999999 is too large (at most 2147483647)")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not \"1.5\"")]
    [InlineData("--level 0", "--level needs a whole number of 1 or more, not \"0\"")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--report", "--report needs a value")]
    [InlineData("--cache-dir", "--cache-dir needs a value")]
    [InlineData("--fast", "unknown option --fast (see --help)")]
    [InlineData("--headless extra", "unexpected argument \"extra\" (see --help)")]
    public void A_bad_command_line_is_one_line_naming_the_mistake(string commandLine, string expected)
    {
        // Splitting on spaces makes each word an argument, so "--frames ten" becomes an option and
        // its value; a value containing a space cannot be written in these rows.
        string[] args = commandLine.Split(' ');

        Assert.False(CommandLine.TryParse(args, out _, out string? error));
        // The full text is compared, so rewording a message or changing a limit means updating its
        // row.
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData("--frames x")]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    public void The_program_exits_with_code_2_and_one_line_on_stderr(string commandLine)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = Launcher.Run(commandLine.Split(' '), output, error);

        Assert.Equal(CommandLine.UsageExitCode, code);
        string message = error.ToString();
        Assert.StartsWith("Ashblade: ", message);
        // The trailing line break is trimmed first, as it would otherwise count as a second, empty
        // line.
        Assert.Single(message.TrimEnd().Split('\n'));
        // Usage errors go to the error writer only, leaving standard output empty for callers that
        // read it.
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Help_prints_the_options_and_runs_nothing()
    {
        var output = new StringWriter();

        int code = Launcher.Run(["--help"], output, new StringWriter());

        // Asking for help is a success, unlike a usage error.
        Assert.Equal(0, code);
        Assert.Contains("--screenshot PATH", output.ToString());
    }
}
