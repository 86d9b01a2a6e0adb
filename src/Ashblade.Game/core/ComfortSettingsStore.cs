/*
 * Turns the player's settings into indented JSON and back, so that bad content costs as little as
 * possible. Loading reads the bytes, parses them and then reads each field with its own default
 * and range, collecting corrections in one list for a single log line. A problem with the whole
 * file is carried back to the outer Load in a small capture object, so that one message can also
 * say what became of the file. Key bindings are read last and checked as a table, since they can
 * clash with each other. Saving logs a failure and does not report it to the caller.
 */
using System.Text.Json;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Reads and writes <see cref="ComfortSettings"/> as JSON. A missing or unreadable file gives the defaults with
/// one log line; a file that exists but cannot be read or parsed is first moved aside (see
/// <see cref="UnreadableFiles"/>) so the next save does not replace it. A leading byte-order mark is accepted.
/// Inside a readable file each field stands alone: a value of the wrong type takes that field's default and a
/// number out of range is clamped, all reported together in one log line.
/// </summary>
public static class ComfortSettingsStore
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <param name="setAsideUnreadable">False for a game that does not save (it leaves every file as it is).</param>
    public static ComfortSettings Load(string path, bool setAsideUnreadable = true)
    {
        // The inner steps only record the problem here. A missing file leaves it null, so nothing
        // is moved aside for it.
        var capture = new UnreadableCapture();
        ComfortSettings settings = LoadFile(path, capture);
        if (capture.Problem is string problem)
        {
            // The read-only case is tested first, so TrySetAside does not run for it. The out
            // value serves two messages: the new name on success, the reason on failure.
            string kept = !setAsideUnreadable ? "it is left as it is"
                : UnreadableFiles.TrySetAside(path, out string aside) ? $"it is kept as \"{aside}\""
                : $"it could not be moved aside ({aside})";
            Log.Warning($"settings file {path} {problem}; {kept}; using the default settings");
        }
        return settings;
    }

    private static ComfortSettings LoadFile(string path, UnreadableCapture capture)
    {
        byte[] bytes;
        try
        {
            // The check is inside the try because the file can still vanish before the read; that
            // IOException is then handled as an unreadable file, not as a missing one.
            if (!File.Exists(path))
            {
                Log.Info($"no settings file at {path}; using the default settings");
                return ComfortSettings.Defaults;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            capture.Problem = $"could not be read ({e.Message})";
            return ComfortSettings.Defaults;
        }
        return Parse(bytes, path, capture);
    }

    /// <summary>Settings from JSON text; <paramref name="source"/> names it in the log line.</summary>
    public static ComfortSettings Parse(ReadOnlySpan<byte> json, string source) => Parse(json.ToArray(), source, null);

    /// <summary>
    /// With a capture, a whole-file problem is left for the caller to log; with null it is logged
    /// here. Corrections to single fields are logged here in both cases.
    /// </summary>
    private static ComfortSettings Parse(byte[] json, string source, UnreadableCapture? capture)
    {
        JsonDocument document;
        try
        {
            // The parser runs with its default options, so a comment or a trailing comma makes the
            // whole file invalid, and so does an empty file.
            document = JsonDocument.Parse(UnreadableFiles.WithoutByteOrderMark(json));
        }
        catch (JsonException e)
        {
            return Unparsable(source, $"is not valid JSON ({e.Message})", capture);
        }
        // Elements can be read only until the document is disposed, so the settings and the
        // correction texts are all built inside this block.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return Unparsable(source, "does not hold an object", capture);
            }
            var fixes = new List<string>();
            ComfortSettings settings = Read(document.RootElement, fixes);
            // Reading does not write the corrections back, so the same line is logged at each load
            // until the settings are next saved.
            if (fixes.Count > 0)
            {
                Log.Warning($"settings file {source}: {string.Join("; ", fixes)}");
            }
            return settings;
        }
    }

    private static ComfortSettings Unparsable(string source, string problem, UnreadableCapture? capture)
    {
        if (capture is null)
        {
            Log.Warning($"settings file {source} {problem}; using the default settings");
        }
        else
        {
            capture.Problem = problem;
        }
        return ComfortSettings.Defaults;
    }

    /// <summary>What was wrong with the whole file, said once by <see cref="Load"/> together with where it went.</summary>
    private sealed class UnreadableCapture
    {
        /// <summary>
        /// Null means the file was absent or could be used.
        /// </summary>
        public string? Problem { get; set; }
    }

    /// <summary>
    /// Write makes the complete bytes before the file is touched. If either step fails with one of
    /// the caught exceptions, the error is logged and the caller carries on with its settings in
    /// memory.
    /// </summary>
    public static void Save(string path, ComfortSettings settings)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, Write(settings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"settings file {path} could not be saved ({e.Message})");
        }
    }

    /// <summary>
    /// Property names must match those the Read methods look up, including case. Values go out
    /// unclamped, as ranges are enforced on reading; a float that is NaN or infinite makes the
    /// writer throw ArgumentException, which Save catches.
    /// </summary>
    public static byte[] Write(ComfortSettings settings)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it has to be disposed, and thereby flushed, before the stream is
        // copied out below.
        using (var json = new Utf8JsonWriter(stream, Indented))
        {
            json.WriteStartObject();
            json.WriteString("display", settings.Display.ToString());
            json.WriteNumber("windowSize", settings.WindowSize);
            json.WriteBoolean("vsync", settings.VSync);
            json.WriteNumber("frameCap", settings.FrameCap);
            json.WriteNumber("musicVolume", settings.MusicVolume);
            json.WriteNumber("effectsVolume", settings.EffectsVolume);
            json.WriteNumber("uiScale", settings.UiScale);
            json.WriteBoolean("reducedFlashing", settings.ReducedFlashing);
            json.WriteBoolean("screenShake", settings.ScreenShake);
            json.WriteStartObject("bindings");
            // The position in the list is the action's number, but the file stores names, so the
            // order of entries in the file has no meaning. The double bound copes with a list
            // shorter or longer than the action table.
            for (int a = 0; a < settings.Bindings.Count && a < PlayControls.Count; a++)
            {
                json.WriteString(((InputAction)a).ToString(), settings.Bindings[a].ToString());
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// A missing field takes its default without a message, so a file that lacks newer fields loads
    /// quietly. Unknown fields are ignored, and the next save drops them.
    /// </summary>
    private static ComfortSettings Read(JsonElement root, List<string> fixes)
    {
        ComfortSettings d = ComfortSettings.Defaults;
        return new ComfortSettings
        {
            Display = ReadDisplay(root, fixes, d.Display),
            WindowSize = ReadInt(root, "windowSize", fixes, d.WindowSize, 0, ComfortSettings.WindowSizes.Count - 1),
            VSync = ReadBool(root, "vsync", fixes, d.VSync),
            FrameCap = ReadFrameCap(root, fixes, d.FrameCap),
            MusicVolume = ReadFloat(root, "musicVolume", fixes, d.MusicVolume, 0f, 1f),
            EffectsVolume = ReadFloat(root, "effectsVolume", fixes, d.EffectsVolume, 0f, 1f),
            UiScale = ReadFloat(root, "uiScale", fixes, d.UiScale, ComfortSettings.MIN_UI_SCALE, ComfortSettings.MAX_UI_SCALE),
            ReducedFlashing = ReadBool(root, "reducedFlashing", fixes, d.ReducedFlashing),
            ScreenShake = ReadBool(root, "screenShake", fixes, d.ScreenShake),
            Bindings = ReadBindings(root, fixes),
        };
    }

    private static WindowMode ReadDisplay(JsonElement root, List<string> fixes, WindowMode fallback)
    {
        if (!root.TryGetProperty("display", out JsonElement e))
        {
            return fallback;
        }
        // Enum.TryParse also takes numbers in text, so "1" would pass as Borderless without the
        // digit test. That test comes last because a string that parsed has at least one character
        // to index.
        if (e.ValueKind == JsonValueKind.String && Enum.TryParse(e.GetString(), ignoreCase: true, out WindowMode mode) && Enum.IsDefined(mode)
            && !char.IsDigit(e.GetString()![0]))
        {
            return mode;
        }
        fixes.Add($"display {e.GetRawText()} is not Windowed or Borderless, using {fallback}");
        return fallback;
    }

    private static bool ReadBool(JsonElement root, string name, List<string> fixes, bool fallback)
    {
        if (!root.TryGetProperty(name, out JsonElement e))
        {
            return fallback;
        }
        // Only the JSON literals count; the string "true" or the number 1 gives the default and a
        // correction.
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return e.GetBoolean();
        }
        fixes.Add($"{name} {e.GetRawText()} is not true or false, using {fallback}");
        return fallback;
    }

    private static int ReadInt(JsonElement root, string name, List<string> fixes, int fallback, int min, int max)
    {
        if (!root.TryGetProperty(name, out JsonElement e))
        {
            return fallback;
        }
        // Reading as double lets 2.0 or 2e0 stand for 2, where an integer read could refuse them.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double value))
        {
            fixes.Add($"{name} {e.GetRawText()} is not a number, using {fallback}");
            return fallback;
        }
        // For a range of 0 to 3, 9 becomes 3 and 1.4 becomes 1, and both are reported because the
        // result differs from the input. Clamping before the cast keeps huge numbers from
        // overflowing the int.
        double clamped = Math.Clamp(Math.Round(value), min, max);
        if (clamped != value)
        {
            fixes.Add($"{name} {e.GetRawText()} is outside {min} to {max}, using {clamped}");
        }
        return (int)clamped;
    }

    private static float ReadFloat(JsonElement root, string name, List<string> fixes, float fallback, float min, float max)
    {
        if (!root.TryGetProperty(name, out JsonElement e))
        {
            return fallback;
        }
        // A number too large for a double, such as 1e999, can come back as infinity; it takes the
        // default here and is not clamped to the maximum.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double value) || !double.IsFinite(value))
        {
            fixes.Add($"{name} {e.GetRawText()} is not a number, using {fallback}");
            return fallback;
        }
        float clamped = (float)Math.Clamp(value, min, max);
        // Both sides are compared as floats: 1.1 as a float differs from 1.1 as a double, so
        // comparing with the double would report a value that is in range.
        if (clamped != (float)value)
        {
            fixes.Add($"{name} {e.GetRawText()} is outside {min} to {max}, using {clamped}");
        }
        return clamped;
    }

    /// <summary>
    /// Kept apart from ReadInt because the allowed values have a gap: 0 for no cap, or 30 to 240.
    /// </summary>
    private static int ReadFrameCap(JsonElement root, List<string> fixes, int fallback)
    {
        if (!root.TryGetProperty("frameCap", out JsonElement e))
        {
            return fallback;
        }
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double value) || !double.IsFinite(value))
        {
            fixes.Add($"frameCap {e.GetRawText()} is not a number, using {fallback}");
            return fallback;
        }
        if (value <= 0)
        {
            if (value < 0)
            {
                fixes.Add($"frameCap {e.GetRawText()} is below 0, using no cap");
            }
            return ComfortSettings.FRAME_CAP_OFF;
        }
        // Only the range is checked, not the list of offered caps, so 100 stays 100, while 12
        // becomes 30 and 500 becomes 240. A fraction such as 0.4 also becomes 30, since only zero
        // and below mean no cap.
        double clamped = Math.Clamp(Math.Round(value), ComfortSettings.MIN_FRAME_CAP, ComfortSettings.MAX_FRAME_CAP);
        if (clamped != value)
        {
            fixes.Add($"frameCap {e.GetRawText()} is outside {ComfortSettings.MIN_FRAME_CAP} to {ComfortSettings.MAX_FRAME_CAP}, using {clamped}");
        }
        return (int)clamped;
    }

    /// <summary>
    /// Actions go at the end of the table, so a file an earlier build wrote names every action up to some point
    /// and none after it. Each action after that point (added since) whose default key the file gave to another
    /// action takes the first free letter instead, so the player's own table survives a new action.
    /// </summary>
    private static void GiveNewActionsAFreeKey(Key[] keys, bool[] named)
    {
        // Counts the unbroken run of named actions from the start; the first action after it is
        // the first that may be new.
        int newFrom = 0;
        while (newFrom < named.Length && named[newFrom])
        {
            newFrom++;
        }
        // The first saved tables already had every action up to the third skill; a table that stops earlier or
        // has a gap was not written by the game and keeps the plain rules.
        if (newFrom < (int)InputAction.Skill4)
        {
            return;
        }
        // An action named after the first gap means the table does not simply stop early, so no
        // key is reassigned.
        for (int a = newFrom; a < named.Length; a++)
        {
            if (named[a])
            {
                return;
            }
        }
        // Keys are changed in place, so a later action sees the letters given to earlier ones, and
        // the defaults of actions still to come count as taken. If A and B are reserved or in use,
        // the action gets C. With no letter free it keeps its clashing default, and the check in
        // ReadBindings then drops the table.
        for (int a = newFrom; a < keys.Length; a++)
        {
            if (!TakenByAnother(keys, a, keys[a]))
            {
                continue;
            }
            for (Key letter = Key.A; letter <= Key.Z; letter++)
            {
                if (!InputBindings.IsReserved(letter) && !TakenByAnother(keys, a, letter))
                {
                    Log.Info($"settings: {(InputAction)a} takes {letter}, as its default {keys[a]} is bound to another action");
                    keys[a] = letter;
                    break;
                }
            }
        }
    }

    private static bool TakenByAnother(Key[] keys, int action, Key key)
    {
        for (int b = 0; b < keys.Length; b++)
        {
            if (b != action && keys[b] == key)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Each action keeps its default unless the file names a usable key; a clash of two actions drops the file's table.</summary>
    private static Key[] ReadBindings(JsonElement root, List<string> fixes)
    {
        Key[] keys = ComfortSettings.DefaultBindings();
        if (!root.TryGetProperty("bindings", out JsonElement e))
        {
            return keys;
        }
        if (e.ValueKind != JsonValueKind.Object)
        {
            fixes.Add("bindings is not an object, using the default keys");
            return keys;
        }
        var named = new bool[keys.Length];
        foreach (JsonProperty p in e.EnumerateObject())
        {
            if (!PlayControls.TryFind(p.Name, out InputAction action))
            {
                fixes.Add($"binding for unknown action \"{p.Name}\" ignored");
                continue;
            }
            // Set before the key is checked, so an action with an unusable key still counts as
            // named and leaves no gap for GiveNewActionsAFreeKey.
            named[(int)action] = true;
            string? name = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
            // The length test must precede the look at the first character. Names that start with
            // a digit are refused because Enum.TryParse would take them as raw key numbers.
            if (name is null || name.Length == 0 || char.IsDigit(name[0]) || !Enum.TryParse(name, ignoreCase: true, out Key key)
                || InputBindings.IsReserved(key))
            {
                fixes.Add($"binding {p.Name} {p.Value.GetRawText()} is not a usable key, using {keys[(int)action]}");
                continue;
            }
            // If the file names an action twice, the last usable key wins.
            keys[(int)action] = key;
        }
        // Must run before the clash check, which would otherwise reject a whole table because of
        // one new action's default.
        GiveNewActionsAFreeKey(keys, named);
        // Comparing only after all entries are in lets a file swap the keys of two actions. A key
        // moved onto the default of an action that kept its default still clashes.
        for (int a = 0; a < keys.Length; a++)
        {
            for (int b = 0; b < a; b++)
            {
                if (keys[a] == keys[b])
                {
                    fixes.Add($"bindings give {keys[a]} to both {(InputAction)b} and {(InputAction)a}, using the default keys");
                    // The defaults are fetched again because keys already holds entries from the
                    // file.
                    return ComfortSettings.DefaultBindings();
                }
            }
        }
        return keys;
    }
}
