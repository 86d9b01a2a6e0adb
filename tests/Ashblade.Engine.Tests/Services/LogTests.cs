/*
 * Checks the static Log: its once-only warnings, error count, listeners, file output and fallback
 * when the file cannot be opened. Tests read the results from a LogCapture, a listener of their
 * own, the error count or the file. Log keeps its state between calls, so the constructor and
 * Dispose reset it, and a test that resets midway mostly configures it again to keep the console
 * quiet.
 */
namespace Ashblade.Engine.Tests;

[Collection(EngineServicesCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public LogTests()
    {
        Log.Reset();
        Log.Configure(null, toConsole: false);
    }

    public void Dispose()
    {
        Log.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Once_warns_the_first_time_a_key_is_seen_until_reset()
    {
        using var capture = new LogCapture();

        Log.Once("missing-sprite", "sprite \"hero\" missing");
        Log.Once("missing-sprite", "sprite \"hero\" missing again");
        Log.Once("other", "another key");
        // The reset forgets the seen keys, so the same key warns once more. The capture goes on
        // receiving entries after it, unlike the Written listeners.
        Log.Reset();
        Log.Configure(null, toConsole: false);
        Log.Once("missing-sprite", "after reset");

        Assert.Equal(
            [
                new LogEntry(LogLevel.Warning, "sprite \"hero\" missing"),
                new LogEntry(LogLevel.Warning, "another key"),
                new LogEntry(LogLevel.Warning, "after reset"),
            ],
            capture.Entries);
    }

    [Fact]
    public void ErrorCount_counts_only_errors_since_the_last_reset()
    {
        Log.Error("one");
        // The error logged before this must not count, which leaves "two" and "three".
        Log.Reset();
        Log.Configure(null, toConsole: false);

        Log.Error("two");
        Log.Warning("not an error");
        Log.Info("not an error");
        Log.Error("three");

        Assert.Equal(2, Log.ErrorCount);
    }

    [Fact]
    public void Written_listeners_get_level_and_text_and_are_dropped_by_reset()
    {
        var heard = new List<string>();
        Log.Written += (level, message) => heard.Add($"{level}:{message}");

        Log.Info("back event = null");
        // The listener is gone after this, so the next line must not reach the list.
        Log.Reset();
        Log.Info("unheard");

        Assert.Equal(["Info:back event = null"], heard);
    }

    [Fact]
    public void The_file_gets_every_line_with_its_level_and_is_appended_to()
    {
        string path = _folder.File(Path.Combine("logs", "game.log"));
        File.WriteAllText(_folder.File("placeholder"), "");
        Log.Configure(path, toConsole: false);
        Log.Info("first run");
        // Configuring the same path again stands for a second run of the game, and the first run's
        // line must still be there afterwards.
        Log.Configure(path, toConsole: false);
        Log.Warning("second run");
        Log.Error("it broke");
        // Ends logging to the file before the test reads it.
        Log.Reset();

        string[] lines = File.ReadAllLines(path);

        Assert.Equal(3, lines.Length);
        // Only the end of the line is compared, which leaves the text before the level free.
        Assert.EndsWith("[info] first run", lines[0]);
        Assert.EndsWith("[warning] second run", lines[1]);
        Assert.EndsWith("[error] it broke", lines[2]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_falls_back_to_the_console_with_one_line()
    {
        // A regular file stands where the log's folder would have to be, so opening the log below
        // it must fail.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        using var capture = new LogCapture();

        Log.Configure(Path.Combine(blocker, "game.log"), toConsole: false);
        Log.Info("still logging");

        Assert.Null(Log.FilePath);
        // One entry is the warning about the fallback and the other is the message logged after
        // it, so logging goes on without a file.
        Assert.Equal(2, capture.Entries.Count);
        Assert.Equal(LogLevel.Warning, capture.Entries[0].Level);
        Assert.Contains("console only", capture.Entries[0].Message);
    }

    [Fact]
    public void Entries_print_in_the_console_form()
    {
        // The level prints in lower case, as in the file, while a listener that formats the enum
        // gets "Info".
        Assert.Equal("[error] boom", new LogEntry(LogLevel.Error, "boom").ToString());
        Assert.Equal("[warning] hm", new LogEntry(LogLevel.Warning, "hm").ToString());
        Assert.Equal("[info] ok", new LogEntry(LogLevel.Info, "ok").ToString());
    }
}
