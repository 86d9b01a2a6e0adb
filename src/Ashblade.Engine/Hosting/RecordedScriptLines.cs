/*
 * Turns the already split lines of an input script into data: run-wide lines fill a ScriptHeader,
 * per-frame lines append to the caller's event and step lists. Both parsers share one contract:
 * true means the line was taken, false with a problem means a known word with bad values, and
 * false with a null problem means the word is not one of theirs. The header word is parts[0]; the
 * event word is parts[1], after a frame number the caller passes in parsed. RunRecorder writes
 * these same formats, so a change to a word or number format here has to be matched there.
 */
using System.Globalization;
using System.Numerics;

namespace Ashblade.Engine;

/// <summary>The lines of a script that describe the run rather than one frame: seed, clock, scene and length.</summary>
internal struct ScriptHeader
{
    /// <summary>
    /// Null means no seed line was read, which differs from a seed of 0.
    /// </summary>
    public int? Seed;
    public long? ClockUtcTicks;
    /// <summary>
    /// Has meaning only when ClockUtcTicks is set; the clock line assigns both together.
    /// </summary>
    public TimeSpan ClockUtcOffset;
    public string? Scene;
    public int? Frames;
    /// <summary>
    /// Stays null until the first bind line. Entries keep line order, and a repeated action or key
    /// is not refused here.
    /// </summary>
    public List<KeyBinding>? Bindings;

    /// <summary>True when the line is a header line; a header word with a bad value gives its problem instead.</summary>
    public static bool TryParse(string[] parts, ref ScriptHeader header, out string? problem)
    {
        problem = null;
        // Words match in any letter case. A repeated line overwrites the earlier value, except
        // bind, which adds to the list.
        switch (parts[0].ToLowerInvariant())
        {
            case "seed":
                if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    header.Seed = seed;
                    return true;
                }
                problem = "expected \"seed <whole number>\"";
                return false;
            case "clock":
                // UTC ticks and the local time they give must both fit a DateTime: ticks 0 with
                // offset -60 passes the first range check but gives a local time below zero, so it
                // is refused.
                if (parts.Length == 3
                    && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
                    && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
                    && int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int minutes)
                    && Math.Abs(minutes) <= 14 * 60
                    && ticks + (minutes * TimeSpan.TicksPerMinute) >= DateTime.MinValue.Ticks
                    && ticks + (minutes * TimeSpan.TicksPerMinute) <= DateTime.MaxValue.Ticks)
                {
                    header.ClockUtcTicks = ticks;
                    header.ClockUtcOffset = TimeSpan.FromMinutes(minutes);
                    return true;
                }
                problem = "expected \"clock <utc ticks> <utc offset in minutes>\" with a local time inside the calendar";
                return false;
            case "scene":
                if (parts.Length == 2)
                {
                    header.Scene = parts[1];
                    return true;
                }
                problem = "expected \"scene <build index or name>\"";
                return false;
            case "frames":
                if (parts.Length == 2 && InputScript.TryNonNegative(parts[1], out int frames))
                {
                    header.Frames = frames;
                    return true;
                }
                problem = "expected \"frames <N>\" with N of 0 or more";
                return false;
            case "bind":
                // Only the form of the action name is checked, not whether InputBindings has an
                // action of that name.
                if (parts.Length == 3 && InputBindings.IsActionName(parts[1]) && InputScript.TryKey(parts[2], out Key key))
                {
                    (header.Bindings ??= []).Add(new KeyBinding(parts[1], key));
                    return true;
                }
                problem = "expected \"bind <Action> <Key>\"";
                return false;
            default:
                return false;
        }
    }
}

/// <summary>The per-frame lines a recording writes: held keys and pointer, focus and frame times.</summary>
internal static class RecordedEvents
{
    /// <summary>Largest frame time a recording may carry; the engine clamps longer frames anyway.</summary>
    public const float MaxStepSeconds = 1f;

    /// <summary>
    /// Needs at least two parts. Events are appended in call order without sorting, and
    /// InputScriptPlayer walks them once from the front.
    /// </summary>
    public static bool TryParse(string[] parts, int frame, int line, List<ScriptedInput> events, List<FrameStep> steps, out string? problem)
    {
        problem = null;
        string word = parts[1].ToLowerInvariant();
        switch (word)
        {
            case "keydown":
            case "keyup":
                if (parts.Length != 3 || !InputScript.TryKey(parts[2], out Key key))
                {
                    problem = $"expected \"<frame> {word} <Name>\" with a known key name";
                    return false;
                }
                events.Add(new ScriptedInput(frame, word == "keydown" ? ScriptedAction.KeyDown : ScriptedAction.KeyUp, Vector2.Zero, key, null, line) { Recorded = true });
                return true;
            case "down":
            case "up":
            case "move":
                if (parts.Length != 4 || !TryPosition(parts[2], parts[3], out Vector2 at))
                {
                    problem = $"expected \"<frame> {word} <x> <y>\" with finite numbers";
                    return false;
                }
                // The last arm can only be "move", since the case labels admit just three words.
                ScriptedAction action = word switch
                {
                    "down" => ScriptedAction.PointerDown,
                    "up" => ScriptedAction.PointerUp,
                    _ => ScriptedAction.PointerMove,
                };
                events.Add(new ScriptedInput(frame, action, at, Key.None, null, line) { Recorded = true });
                return true;
            case "focus":
                // Unlike the event word, the value is matched exactly, so "ON" is refused.
                if (parts.Length != 3 || parts[2] is not ("on" or "off"))
                {
                    problem = "expected \"<frame> focus on|off\"";
                    return false;
                }
                events.Add(new ScriptedInput(frame, parts[2] == "on" ? ScriptedAction.FocusGained : ScriptedAction.FocusLost, Vector2.Zero, Key.None, null, line) { Recorded = true });
                return true;
            case "step":
                // NaN compares false with both limits, so only the finite check stops it. The
                // Float style accepts exponents, which the recorder's "R" format can write for
                // small times.
                if (parts.Length != 3 || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
                    || !float.IsFinite(seconds) || seconds < 0f || seconds > MaxStepSeconds)
                {
                    problem = $"expected \"<frame> step <seconds>\" from 0 to {MaxStepSeconds.ToString(CultureInfo.InvariantCulture)}";
                    return false;
                }
                // Steps may skip frames: RunRecorder writes one only when the frame time differs
                // from the last written.
                steps.Add(new FrameStep(frame, seconds));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A top-left position as written to the engine's bottom-left one. Written in double precision so that a
    /// recorded float comes back bit for bit.
    /// </summary>
    public static bool TryPosition(string xs, string ys, out Vector2 position)
    {
        // A failed parse leaves (0, 0), itself a valid position, so callers must go by the return
        // value.
        position = default;
        if (!double.TryParse(xs, NumberStyles.Float, CultureInfo.InvariantCulture, out double x)
            || !double.TryParse(ys, NumberStyles.Float, CultureInfo.InvariantCulture, out double y)
            || !double.IsFinite(x) || !double.IsFinite(y) || Math.Abs(x) > 1e6 || Math.Abs(y) > 1e6)
        {
            return false;
        }
        // With a height of 720, a written y of 0 becomes 719 and 719 becomes 0. The subtraction
        // runs in double and narrows last; in float, values near 719 would lose low bits of a
        // fractional y.
        position = new Vector2((float)x, (float)(Input.DesignHeight - 1 - y));
        return true;
    }

    /// <summary>The written y of an engine y: <see cref="TryPosition"/> turns it back into the same float.</summary>
    public static double TopLeftY(float engineY) => Input.DesignHeight - 1 - (double)engineY;
}
