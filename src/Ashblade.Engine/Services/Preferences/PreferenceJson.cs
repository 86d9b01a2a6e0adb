using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ashblade.Engine;

/// <summary>
/// The preferences file: one section per type, so an int never comes back as a float.
/// <code>{ "format": 1, "ints": { "level": 3 }, "floats": { "volume": 0.75 }, "strings": { "name": "Ash" } }</code>
/// Floats are written shortest-round-trip; NaN and the infinities, which JSON numbers cannot
/// hold, are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceJson
{
    private const int Format = 1;
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII names readable in the file; the reader never runs it as HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(Dictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Format);
            WriteSection(writer, IntsSection, PreferenceKind.Int, keys, values);
            WriteSection(writer, FloatsSection, PreferenceKind.Float, keys, values);
            WriteSection(writer, StringsSection, PreferenceKind.String, keys, values);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the file bytes (a leading UTF-8 byte-order mark is skipped), or explains
    /// what is wrong with them. A single value that does not fit its section (a number too large for a whole
    /// number, a text among the numbers) does not spoil the file: it is left out of <paramref name="into"/> and
    /// listed in <paramref name="badFields"/>, and the rest is read.
    /// </summary>
    public static bool TryRead(byte[] bytes, Dictionary<string, PreferenceValue> into, List<BadField>? badFields, out string problem)
    {
        into.Clear();
        badFields?.Clear();
        ReadOnlyMemory<byte> json = UnreadableFiles.WithoutByteOrderMark(bytes);
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "does not hold a JSON object";
                return false;
            }
            if (ReadSection(root, IntsSection, PreferenceKind.Int, into, badFields, out problem)
                && ReadSection(root, FloatsSection, PreferenceKind.Float, into, badFields, out problem)
                && ReadSection(root, StringsSection, PreferenceKind.String, into, badFields, out problem))
            {
                return true;
            }
        }
        catch (JsonException e)
        {
            problem = $"is not valid JSON ({e.Message})";
        }
        into.Clear();
        badFields?.Clear();
        return false;
    }

    private static void WriteSection(Utf8JsonWriter writer, string section, PreferenceKind kind, List<string> keys, Dictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(section);
        foreach (string key in keys)
        {
            PreferenceValue value = values[key];
            if (value.Kind != kind)
            {
                continue;
            }
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(key, value.Float);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(key, value.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    private static bool ReadSection(JsonElement root, string section, PreferenceKind kind, Dictionary<string, PreferenceValue> into, List<BadField>? badFields, out string problem)
    {
        problem = string.Empty;
        if (!root.TryGetProperty(section, out JsonElement entries))
        {
            return true;
        }
        if (entries.ValueKind != JsonValueKind.Object)
        {
            problem = $"has a \"{section}\" entry that is not an object";
            return false;
        }
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, kind, out PreferenceValue value))
            {
                if (badFields is null)
                {
                    problem = $"has a bad value for \"{entry.Name}\" in \"{section}\"";
                    return false;
                }
                // A later good value of the same key (a duplicate) still counts; the bad one is only reported.
                badFields.Add(new BadField(entry.Name, kind, Shorten(entry.Value.GetRawText())));
                continue;
            }
            into[entry.Name] = value;
        }
        return true;
    }

    private static bool TryReadValue(JsonElement element, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float f):
                value = PreferenceValue.Of(f);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String:
                return TryReadNonFinite(element.GetString(), out value);
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(element.GetString() ?? string.Empty);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadNonFinite(string? text, out PreferenceValue value)
    {
        float? parsed = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        };
        value = parsed.HasValue ? PreferenceValue.Of(parsed.Value) : default;
        return parsed.HasValue;
    }

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}

/// <summary>A value the file holds under <see cref="Key"/> that is not of the kind its section stores.</summary>
internal readonly record struct BadField(string Key, PreferenceKind Kind, string Raw);
