using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

/// <summary>
/// Every kind of bad input the command line can meet, run through the program as the exe runs it: a refused
/// command line or input file is one line on stderr and exit code 2; a file the run could not write is one
/// error line and exit code 1; nothing crashes and nothing echoes a huge or control-laden text raw.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class BadInputTests
{
    /// <summary>Above the 64 MB an input script may hold.</summary>
    private const long HugeInputBytes = 65L * 1024 * 1024;

    /// <summary>A shortened message is well under this, whatever the input held.</summary>
    private const int MaxMessageLength = 400;

    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "a clock line before the calendar starts", "--headless --frames 1 --input {dir}/clock-low.txt", 2, "local time inside the calendar" },
        { "a clock line after the calendar ends", "--headless --frames 1 --input {dir}/clock-high.txt", 2, "local time inside the calendar" },
        { "an input file above the size cap", "--headless --frames 1 --input {dir}/huge.txt", 2, "too large" },
        { "an endless input device", "--headless --frames 1 --input /dev/zero", 2, "too large" },
        { "an input that is a directory", "--headless --frames 1 --input {dir}/folder", 2, "is a directory" },
        { "an input that does not exist", "--headless --frames 1 --input {dir}/missing.txt", 2, "cannot read input file" },
        { "a long input line with control characters", "--headless --frames 1 --input {dir}/long.txt", 2, "characters)" },
        { "a frame count too large for a whole number", "--headless --frames 99999999999", 2, "--frames 99999999999 is too large" },
        { "a seed too small for a whole number", "--headless --seed -99999999999", 2, "--seed -99999999999 is too small" },
        { "an option given twice", "--headless --frames 1 --frames 2", 2, "--frames is given twice" },
        { "the same switch twice", "--headless --headless", 2, "--headless is given twice" },
        { "an empty data folder", "--headless --frames 1 --data-dir {empty}", 2, "--data-dir needs a folder path" },
        { "an empty screenshot path", "--headless --frames 1 --screenshot {empty}", 2, "--screenshot needs a file path" },
        { "a report that cannot be written", "--headless --frames 2 --report {dir}/folder", 1, "could not be written" },
        { "a replay that cannot be written", "--headless --frames 2 --record {dir}/folder", 1, "replay not saved" },
        { "a screenshot that cannot be written", "--headless --frames 2 --screenshot {dir}/folder", 1, "not saved" },
        { "preferences that cannot be saved", "--headless --frames 2 --data-dir {dir}/locked", 1, "could not save preferences" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_fails_cleanly_with_one_line_and_its_exit_code(string what, string commandLine, int expectedCode, string expectedWords)
    {
        using var dir = new TempDirectory();
        WriteFixtures(dir);
        string data = dir.File("data");
        List<string> args = [.. commandLine.Replace("{dir}", dir.Path, StringComparison.Ordinal).Split(' ').Select(a => a == "{empty}" ? "" : a)];
        if (!args.Contains("--data-dir"))
        {
            args.AddRange(["--data-dir", data]);
        }
        using var capture = new LogCapture();

        (int code, string output, string error) = LauncherHarness.Run([.. args]);

        string[] errorLines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] loggedErrors = [.. capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];
        string[] lines = [.. errorLines, .. loggedErrors];
        string seen = $"{what}: rc {code}, stderr [{error}], errors logged [{string.Join(" | ", loggedErrors)}], output [{output}]";
        Assert.True(code == expectedCode, seen);
        Assert.True(lines.Length == 1, seen);
        Assert.True(lines[0].Contains(expectedWords, StringComparison.Ordinal), seen);
        Assert.True(lines[0].Length < MaxMessageLength, seen);
        Assert.DoesNotContain(lines[0], char.IsControl);
        if (expectedCode == 2)
        {
            Assert.StartsWith("Ashblade: ", lines[0]);
        }
    }

    private static void WriteFixtures(TempDirectory dir)
    {
        File.WriteAllText(dir.File("clock-low.txt"), "clock 0 -840\n");
        File.WriteAllText(dir.File("clock-high.txt"), "clock 3155378975999999999 840\n");
        using (FileStream huge = File.Create(dir.File("huge.txt")))
        {
            huge.SetLength(HugeInputBytes);
        }
        Directory.CreateDirectory(dir.File("folder"));
        File.WriteAllText(dir.File("long.txt"), "10 tap \u001b[31m" + new string('9', 10 * 1024 * 1024) + "\u0007 5\n");
        // A preferences file that is a folder: no save can replace it.
        Directory.CreateDirectory(Path.Combine(dir.File("locked"), "prefs.json"));
    }
}
