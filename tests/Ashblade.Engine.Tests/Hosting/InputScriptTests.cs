/*
 * Checks the text format of input scripts: what a line turns into, which lines are refused and how
 * events are ordered. The tests call only InputScript.Parse and inspect its events or its
 * exception, so they need no world. A valid tap, key or click line yields two events, a press on
 * its frame and a release on the next.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests;

public sealed class InputScriptTests
{
    /// <summary>
    /// The columns are the line, the press action, frame, x, y, key and object name. The expected y
    /// is 719 minus the written one, so 20.25 gives 698.75. The rows also cover extra spaces, mixed
    /// case, a trailing comment and a carriage return.
    /// </summary>
    public static TheoryData<string, ScriptedAction, int, float, float, Key, string?> GoodLines => new()
    {
        { "0 tap 0 0", ScriptedAction.PointerDown, 0, 0f, 719f, Key.None, null },
        { "12 tap 100 575", ScriptedAction.PointerDown, 12, 100f, 144f, Key.None, null },
        { "  7   TAP  1279 719  # far corner", ScriptedAction.PointerDown, 7, 1279f, 0f, Key.None, null },
        { "3 tap 10.5 20.25", ScriptedAction.PointerDown, 3, 10.5f, 698.75f, Key.None, null },
        { "5 key left", ScriptedAction.KeyDown, 5, 0f, 0f, Key.Left, null },
        { "5 key ESCAPE\r", ScriptedAction.KeyDown, 5, 0f, 0f, Key.Escape, null },
        { "9 key D1", ScriptedAction.KeyDown, 9, 0f, 0f, Key.D1, null },
        { "40 click PauseButton", ScriptedAction.ClickDown, 40, 0f, 0f, Key.None, "PauseButton" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_presses_at_its_frame_and_releases_at_the_next(
        string line, ScriptedAction press, int frame, float x, float y, Key key, string? name)
    {
        InputScript script = InputScript.Parse(line);

        ReadOnlySpan<ScriptedInput> events = script.Events;
        Assert.Equal(2, events.Length);
        Assert.Equal(press, events[0].Action);
        Assert.Equal(frame, events[0].Frame);
        Assert.Equal(new Vector2(x, y), events[0].Position);
        Assert.Equal(key, events[0].Key);
        Assert.Equal(name, events[0].ObjectName);
        Assert.Equal(frame + 1, events[1].Frame);
        // Relies on each release action directly following its press in the ScriptedAction enum;
        // reordering that enum breaks this check.
        Assert.Equal(press + 1, events[1].Action);
        Assert.Equal(events[0].Position, events[1].Position);
        Assert.Equal(key, events[1].Key);
    }

    /// <summary>
    /// Frames must be whole and not negative, x must be below 1280 and y below 720, and the
    /// argument count must match exactly. A key must be a real key name: a bare number is refused,
    /// although Enum.TryParse would accept one, and so are None and Count.
    /// </summary>
    [Theory]
    [InlineData("tap 1 2", 1)]
    [InlineData("-1 tap 1 2", 1)]
    [InlineData("1.5 key A", 1)]
    [InlineData("3 tap 1", 1)]
    [InlineData("3 tap 1 2 3", 1)]
    [InlineData("3 tap x 2", 1)]
    [InlineData("3 tap 1280 5", 1)]
    [InlineData("3 tap 5 720", 1)]
    [InlineData("3 tap -1 5", 1)]
    [InlineData("3 tap NaN 5", 1)]
    [InlineData("3 key Blorp", 1)]
    [InlineData("3 key 7", 1)]
    [InlineData("3 key None", 1)]
    [InlineData("3 key Count", 1)]
    [InlineData("3 key", 1)]
    [InlineData("3 click", 1)]
    [InlineData("3 click Two Words", 1)]
    [InlineData("3 swipe 1 2", 1)]
    [InlineData("# fine\n\n1 key A\n2 jump", 4)]
    public void A_malformed_line_is_refused_with_its_number_and_text(string text, int lineNumber)
    {
        FormatException e = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        string badLine = text.Split('\n')[lineNumber - 1];
        Assert.Contains($"line {lineNumber}", e.Message);
        Assert.Contains(badLine, e.Message);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_events_come_in_frame_order()
    {
        // The line for frame 20 is written first but has to come out last, which shows that events
        // are sorted by frame and not kept in script order.
        InputScript script = InputScript.Parse("# a comment\n\n   \n20 key Space\n4 tap 1 1 # early\r\n5 tap 2 2\n");

        ReadOnlySpan<ScriptedInput> e = script.Events;
        Assert.Equal(6, e.Length);
        // Frame 5 has the first tap's release and the second tap's press: the release goes first.
        Assert.Equal((4, ScriptedAction.PointerDown), (e[0].Frame, e[0].Action));
        Assert.Equal((5, ScriptedAction.PointerUp), (e[1].Frame, e[1].Action));
        Assert.Equal((5, ScriptedAction.PointerDown), (e[2].Frame, e[2].Action));
        Assert.Equal((6, ScriptedAction.PointerUp), (e[3].Frame, e[3].Action));
        Assert.Equal((20, ScriptedAction.KeyDown), (e[4].Frame, e[4].Action));
        Assert.Equal((21, ScriptedAction.KeyUp), (e[5].Frame, e[5].Action));
    }
}
