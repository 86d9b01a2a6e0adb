using System.Globalization;
using System.Numerics;
using System.Text;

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
    PointerMove,
    FocusGained,
    FocusLost,
}

/// <summary>
/// One scripted input event. <see cref="Position"/> is in engine design pixels (origin bottom-left);
/// <see cref="ObjectName"/> names the button a click presses.
/// </summary>
public readonly record struct ScriptedInput(int Frame, ScriptedAction Action, Vector2 Position, Key Key, string? ObjectName, int Line)
{
    /// <summary>Presses of taps, keys and clicks come after everything else of their frame.</summary>
    internal bool Recorded { get; init; }

    internal int Rank => !Recorded && Action is ScriptedAction.PointerDown or ScriptedAction.KeyDown or ScriptedAction.ClickDown ? 1 : 0;
}

/// <summary>One action's bound key, as a recording notes it: the action by the name the game stores it under.</summary>
public readonly record struct KeyBinding(string Action, Key Key);

/// <summary>The real time a recorded frame took, from <see cref="Frame"/> on.</summary>
public readonly record struct FrameStep(int Frame, float Seconds);

/// <summary>
/// Input played back by frame, one event a line, <c>#</c> starting a comment:
/// <c>&lt;frame&gt; tap &lt;x&gt; &lt;y&gt;</c>, <c>&lt;frame&gt; key &lt;Name&gt;</c>, <c>&lt;frame&gt; click &lt;ObjectName&gt;</c>.
/// Taps and clicks press at the frame and release at the next one; tap positions are design pixels with the
/// origin at the top left, as a player sees the screen.
/// A recorded run adds held input and its frame times: <c>&lt;frame&gt; keydown|keyup &lt;Name&gt;</c>,
/// <c>&lt;frame&gt; down|up|move &lt;x&gt; &lt;y&gt;</c>, <c>&lt;frame&gt; focus on|off</c> and <c>&lt;frame&gt; step &lt;seconds&gt;</c>
/// (the real time of that frame and the ones after it, until the next step line; 1/60 s before the first), and
/// lines without a frame: <c>seed &lt;S&gt;</c>, <c>clock &lt;utc ticks&gt; &lt;utc offset minutes&gt;</c>,
/// <c>scene &lt;N|name&gt;</c>, <c>frames &lt;N&gt;</c>, <c>bind &lt;Action&gt; &lt;Key&gt;</c>. Recorded events of one frame apply in the order written.
/// </summary>
public sealed class InputScript
{
    private readonly ScriptedInput[] _events;
    private readonly FrameStep[] _steps;

    private InputScript(ScriptedInput[] events, FrameStep[] steps, ScriptHeader header)
    {
        _events = events;
        _steps = steps;
        Seed = header.Seed;
        ClockUtcTicks = header.ClockUtcTicks;
        ClockUtcOffset = header.ClockUtcOffset;
        Scene = header.Scene;
        Frames = header.Frames;
        Bindings = header.Bindings is null ? [] : [.. header.Bindings];
    }

    /// <summary>The key bindings the recorded run played with.</summary>
    public IReadOnlyList<KeyBinding> Bindings { get; }

    /// <summary>The seed of the recorded run, if the script names one.</summary>
    public int? Seed { get; }

    /// <summary>The device clock's UTC time when the recorded run started, in ticks, if the script names one.</summary>
    public long? ClockUtcTicks { get; }

    public TimeSpan ClockUtcOffset { get; }

    /// <summary>The scene the recorded run started in, as written on its command line.</summary>
    public string? Scene { get; }

    /// <summary>How many frames the recorded run lasted.</summary>
    public int? Frames { get; }

    /// <summary>A recorded run (it names its seed or its frame times): played back with its own time and focus, not the window's.</summary>
    public bool IsRecording => Seed is not null || _steps.Length > 0;

    /// <summary>Frame times by the frame they start at, in frame order.</summary>
    public ReadOnlySpan<FrameStep> Steps => _steps;

    /// <summary>The real time of a frame: the last step line at or before it, else 1/60 s.</summary>
    public float StepOf(int frame)
    {
        int lo = 0;
        int hi = _steps.Length - 1;
        float step = HeadlessHost.FrameTime;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (_steps[mid].Frame <= frame)
            {
                step = _steps[mid].Seconds;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return step;
    }

    /// <summary>Every press and release in the order they are applied: by frame, releases before presses.</summary>
    public ReadOnlySpan<ScriptedInput> Events => _events;

    public static InputScript Empty { get; } = new([], [], default);

    /// <summary>Reads a script file; IO errors and malformed lines come out as exceptions for the caller to report.</summary>
    public static InputScript Load(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a directory, not a file");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Devices and pipes report no length, so the cap is on what is read, not on what the file claims.
        var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaxFileBytes)
            {
                throw new IOException($"it is too large: an input script holds at most {MaxFileBytes / (1024 * 1024)} MB");
            }
            buffer.Write(chunk, 0, read);
        }
        return Parse(new UTF8Encoding(false).GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    /// <summary>Far above a recorded hour of play, far below what would exhaust memory.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <exception cref="FormatException">A line that is not an event, with its line number and text.</exception>
    public static InputScript Parse(string text)
    {
        var events = new List<ScriptedInput>();
        var steps = new List<FrameStep>();
        var header = new ScriptHeader();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            ParseLine(lines[i], i + 1, events, steps, ref header);
        }
        // A release and a press on the same frame: release first, so back-to-back taps both register. Recorded
        // events rank with the releases and keep the order they were written in.
        ScriptedInput[] sorted = [.. events];
        Array.Sort(sorted, static (a, b) =>
        {
            int c = a.Frame.CompareTo(b.Frame);
            if (c != 0)
            {
                return c;
            }
            c = a.Rank.CompareTo(b.Rank);
            return c != 0 ? c : a.Line.CompareTo(b.Line);
        });
        FrameStep[] orderedSteps = [.. steps];
        Array.Sort(orderedSteps, static (a, b) => a.Frame.CompareTo(b.Frame));
        return new InputScript(sorted, orderedSteps, header);
    }

    private static void ParseLine(string raw, int lineNumber, List<ScriptedInput> events, List<FrameStep> steps, ref ScriptHeader header)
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
        if (ScriptHeader.TryParse(parts, ref header, out string? headerProblem))
        {
            return;
        }
        if (headerProblem is not null)
        {
            throw Bad(lineNumber, raw, headerProblem);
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
                if (!RecordedEvents.TryParse(parts, frame, lineNumber, events, steps, out string? why))
                {
                    throw Bad(lineNumber, raw, why ?? $"unknown event \"{ShownText.Of(parts[1])}\" (tap, key, click, keydown, keyup, down, up, move, focus or step)");
                }
                break;
        }
    }

    internal static bool TryNonNegative(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool TryCoordinate(string s, int limit, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && value >= 0f && value < limit;

    internal static bool TryKey(string s, out Key key)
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
        new($"input script line {lineNumber}: \"{ShownText.Of(raw.TrimEnd('\r'))}\": {why}");
}
