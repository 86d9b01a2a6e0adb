using System.Globalization;
using System.Numerics;

namespace Ashblade.Engine;

/// <summary>What one scripted input event does at its frame.</summary>
public enum ScriptedAction
{
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
    ClickDown,
    ClickUp,
}

/// <summary>
/// One scripted input event. <see cref="Position"/> is in engine design pixels (origin bottom-left);
/// <see cref="ObjectName"/> names the button a click presses.
/// </summary>
public readonly record struct ScriptedInput(int Frame, ScriptedAction Action, Vector2 Position, Key Key, string? ObjectName, int Line);

/// <summary>
/// Input played back by frame, one event a line, <c>#</c> starting a comment:
/// <c>&lt;frame&gt; tap &lt;x&gt; &lt;y&gt;</c>, <c>&lt;frame&gt; key &lt;Name&gt;</c>, <c>&lt;frame&gt; click &lt;ObjectName&gt;</c>.
/// Taps and clicks press at the frame and release at the next one; tap positions are design pixels with the
/// origin at the top left, as a player sees the screen.
/// </summary>
public sealed class InputScript
{
    private readonly ScriptedInput[] _events;

    private InputScript(ScriptedInput[] events) => _events = events;

    /// <summary>Every press and release in the order they are applied: by frame, releases before presses.</summary>
    public ReadOnlySpan<ScriptedInput> Events => _events;

    public static InputScript Empty { get; } = new([]);

    /// <summary>Reads a script file; IO errors and malformed lines come out as exceptions for the caller to report.</summary>
    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    /// <exception cref="FormatException">A line that is not an event, with its line number and text.</exception>
    public static InputScript Parse(string text)
    {
        var events = new List<ScriptedInput>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            ParseLine(lines[i], i + 1, events);
        }
        // A release and a press on the same frame: release first, so back-to-back taps both register.
        ScriptedInput[] sorted = [.. events];
        Array.Sort(sorted, static (a, b) =>
        {
            int c = a.Frame.CompareTo(b.Frame);
            if (c != 0)
            {
                return c;
            }
            c = IsPress(a.Action).CompareTo(IsPress(b.Action));
            return c != 0 ? c : a.Line.CompareTo(b.Line);
        });
        return new InputScript(sorted);
    }

    private static bool IsPress(ScriptedAction action) =>
        action is ScriptedAction.PointerDown or ScriptedAction.KeyDown or ScriptedAction.ClickDown;

    private static void ParseLine(string raw, int lineNumber, List<ScriptedInput> events)
    {
        string line = raw;
        int hash = line.IndexOf('#');
        if (hash >= 0)
        {
            line = line[..hash];
        }
        string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return;
        }
        if (parts.Length < 2 || !TryNonNegative(parts[0], out int frame))
        {
            throw Bad(lineNumber, raw, "expected \"<frame> tap|key|click ...\" with a frame of 0 or more");
        }
        switch (parts[1].ToLowerInvariant())
        {
            case "tap":
                if (parts.Length != 4 || !TryCoordinate(parts[2], Input.DesignWidth, out float x) || !TryCoordinate(parts[3], Input.DesignHeight, out float y))
                {
                    throw Bad(lineNumber, raw, "expected \"<frame> tap <x> <y>\" inside the 1280x720 screen");
                }
                var position = new Vector2(x, Input.DesignHeight - 1 - y);
                events.Add(new ScriptedInput(frame, ScriptedAction.PointerDown, position, Key.None, null, lineNumber));
                events.Add(new ScriptedInput(frame + 1, ScriptedAction.PointerUp, position, Key.None, null, lineNumber));
                break;
            case "key":
                if (parts.Length != 3 || !TryKey(parts[2], out Key key))
                {
                    throw Bad(lineNumber, raw, "expected \"<frame> key <Name>\" with a known key name");
                }
                events.Add(new ScriptedInput(frame, ScriptedAction.KeyDown, Vector2.Zero, key, null, lineNumber));
                events.Add(new ScriptedInput(frame + 1, ScriptedAction.KeyUp, Vector2.Zero, key, null, lineNumber));
                break;
            case "click":
                if (parts.Length != 3)
                {
                    throw Bad(lineNumber, raw, "expected \"<frame> click <ObjectName>\"");
                }
                events.Add(new ScriptedInput(frame, ScriptedAction.ClickDown, Vector2.Zero, Key.None, parts[2], lineNumber));
                events.Add(new ScriptedInput(frame + 1, ScriptedAction.ClickUp, Vector2.Zero, Key.None, parts[2], lineNumber));
                break;
            default:
                throw Bad(lineNumber, raw, $"unknown event \"{parts[1]}\" (tap, key or click)");
        }
    }

    private static bool TryNonNegative(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool TryCoordinate(string s, int limit, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && value >= 0f && value < limit;

    private static bool TryKey(string s, out Key key)
    {
        // Numbers would parse as enum values; only names are keys here.
        if (s.Length == 0 || char.IsDigit(s[0]) || s[0] == '-' || s[0] == '+')
        {
            key = Key.None;
            return false;
        }
        return Enum.TryParse(s, ignoreCase: true, out key) && key is > Key.None and < Key.Count;
    }

    private static FormatException Bad(int lineNumber, string raw, string why) =>
        new($"input script line {lineNumber}: \"{raw.TrimEnd('\r')}\": {why}");
}
