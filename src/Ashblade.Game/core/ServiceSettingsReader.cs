/*
 * Turns the bytes of the settings file into a complete ServiceSettings record, without touching
 * ServiceSettings.Current. ServiceSettings.Load passes the bytes to Read; a null result comes with
 * a problem text, which Load logs before it returns the defaults. Once the root is known to be an
 * object, Read asks a Fields value for one property after another, giving each the name, the
 * default and the limits. Each getter returns the default silently when the property is absent,
 * and goes through Reject, which logs, when it is present but unacceptable. So one bad field never
 * costs the file its good ones.
 */
using System.Globalization;
using System.Text.Json;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Reads the service settings file field by field. A file that is not a JSON object gives the defaults with
/// one log line; a field of the wrong type or out of range keeps its default, with one log line for that field.
/// Unknown fields are ignored so older games read newer files.
/// </summary>
internal static class ServiceSettingsReader
{
    /// <summary>
    /// Inclusive: an identifier of 200 characters passes and one of 201 is refused.
    /// </summary>
    public const int MAX_IDENTIFIER_LENGTH = 200;
    public const int MAX_REWARD_VALUE = 1_000_000;
    /// <summary>
    /// Upper limit in seconds for the connectivity timeout and for both pretend ad load times.
    /// </summary>
    public const float MAX_SECONDS = 60f;

    /// <summary>Below this the check could not even finish a local answer.</summary>
    public const float MIN_TIMEOUT_SECONDS = 0.05f;

    /// <summary>The settings the file holds, or null (with what is wrong) when it is not a JSON object at all.</summary>
    public static ServiceSettings? Read(byte[] bytes, string source, out string? problem)
    {
        // Stays null on success; on failure it holds a phrase that completes the caller's log
        // sentence, hence the plural verbs ("are not valid JSON").
        problem = null;
        JsonDocument document;
        try
        {
            // The parser refuses a leading byte order mark when given raw bytes, so it is taken
            // off first. Default parser options apply: comments and trailing commas also end in
            // the JsonException below.
            document = JsonDocument.Parse(UnreadableFiles.WithoutByteOrderMark(bytes));
        }
        catch (JsonException e)
        {
            problem = $"are not valid JSON ({e.Message})";
            return null;
        }
        // Every field must be read inside this block, since the root element is unusable once its
        // document is disposed. The record keeps only strings, numbers and an enum, so it can
        // outlive the document.
        using (document)
        {
            JsonElement root = document.RootElement;
            // An array or a bare value is valid JSON, but looking up a property on it would throw.
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "do not hold a JSON object";
                return null;
            }
            var fields = new Fields(root, source);
            ServiceSettings d = ServiceSettings.Defaults;
            return new ServiceSettings
            {
                StorePageUrl = fields.Address("storePageUrl", d.StorePageUrl),
                FanpageUrl = fields.Address("fanpageUrl", d.FanpageUrl),
                OtherGameUrl = fields.Address("otherGameUrl", d.OtherGameUrl),
                ConnectivityTestUrl = fields.Address("connectivityTestUrl", d.ConnectivityTestUrl),
                ConnectivityTimeoutSeconds = fields.Number("connectivityTimeoutSeconds", d.ConnectivityTimeoutSeconds, MIN_TIMEOUT_SECONDS, MAX_SECONDS),
                ApplicationId = fields.OptionalIdentifier("applicationId"),
                BannerId = fields.Identifier("bannerId", d.BannerId),
                FullAdsId = fields.Identifier("fullAdsId", d.FullAdsId),
                RewardAdsId = fields.Identifier("rewardAdsId", d.RewardAdsId),
                RewardValue = fields.Whole("rewardValue", d.RewardValue, 0, MAX_REWARD_VALUE),
                AdLoad = fields.LoadBehaviour("adLoad", d.AdLoad),
                AdLoadSuccessChance = fields.Number("adLoadSuccessChance", d.AdLoadSuccessChance, 0f, 1f),
                AdLoadSeconds = fields.Number("adLoadSeconds", d.AdLoadSeconds, 0f, MAX_SECONDS),
                BannerLoadSeconds = fields.Number("bannerLoadSeconds", d.BannerLoadSeconds, 0f, MAX_SECONDS),
            };
        }
    }

    /// <summary>An address the game would open: the same rule as opening it.</summary>
    public static bool IsWebAddress(string text) => UrlCheck.IsAccepted(text);

    /// <summary>Letters, digits and the punctuation ad unit and application identifiers use.</summary>
    public static bool IsIdentifier(string text)
    {
        if (text.Length == 0 || text.Length > MAX_IDENTIFIER_LENGTH)
        {
            return false;
        }
        foreach (char c in text)
        {
            // Only ASCII letters and digits count, so "é" or a space refuses the whole identifier.
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '-' or '_' or '/' or ':' or '~'))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Pairs the JSON root with the file's name, which Reject puts in its log line. Property names
    /// match case-sensitively, so "bannerid" is simply an unknown field.
    /// </summary>
    private readonly struct Fields(JsonElement root, string source)
    {
        public string Address(string name, string fallback) =>
            Text(name, fallback, IsWebAddress, "is not an absolute http or https address");

        public string Identifier(string name, string fallback) =>
            Text(name, fallback, IsIdentifier, $"is not an identifier of 1 to {MAX_IDENTIFIER_LENGTH} letters, digits or . - _ / : ~");

        /// <summary>An identifier the file may leave out: null when it does, or when it names a bad one.</summary>
        public string? OptionalIdentifier(string name)
        {
            if (!root.TryGetProperty(name, out JsonElement e))
            {
                return null;
            }
            if (e.ValueKind == JsonValueKind.String && e.GetString() is { } value && IsIdentifier(value))
            {
                return value;
            }
            // The type argument is written out because a bare null gives the compiler nothing to
            // infer it from.
            return Reject<string?>(name, $"is not an identifier of 1 to {MAX_IDENTIFIER_LENGTH} letters, digits or . - _ / : ~", "the game's own", null);
        }

        public int Whole(string name, int fallback, int min, int max)
        {
            if (!root.TryGetProperty(name, out JsonElement e))
            {
                return fallback;
            }
            // The kind is tested first because TryGetInt32 throws on a non-number. With limits 0
            // to 1000000, 250 is taken, while -1, 2.5 and 3000000000 (too large for an int) give
            // the fallback.
            if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int value) && value >= min && value <= max)
            {
                return value;
            }
            return Reject(name, $"must be a whole number from {min} to {max}", fallback.ToString(CultureInfo.InvariantCulture), fallback);
        }

        public float Number(string name, float fallback, float min, float max)
        {
            if (!root.TryGetProperty(name, out JsonElement e))
            {
                return fallback;
            }
            // The range is checked on the double, before narrowing to float.
            if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double value) && double.IsFinite(value) && value >= min && value <= max)
            {
                return (float)value;
            }
            // Invariant formatting keeps a decimal point in the log whatever the machine's
            // culture.
            string range = string.Create(CultureInfo.InvariantCulture, $"must be a number from {min} to {max}");
            return Reject(name, range, fallback.ToString(CultureInfo.InvariantCulture), fallback);
        }

        public AdLoadBehaviour LoadBehaviour(string name, AdLoadBehaviour fallback)
        {
            if (!root.TryGetProperty(name, out JsonElement e))
            {
                return fallback;
            }
            string? text = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
            // Case is ignored but spaces are not: "Random" matches, " random" does not. A value
            // that is not a string arrives as null and takes the last arm.
            AdLoadBehaviour? parsed = text?.ToLowerInvariant() switch
            {
                "succeed" => AdLoadBehaviour.Succeed,
                "fail" => AdLoadBehaviour.Fail,
                "random" => AdLoadBehaviour.Random,
                _ => null,
            };
            // Reject runs, and logs, only when parsed is null.
            return parsed ?? Reject(name, "must be \"succeed\", \"fail\" or \"random\"", fallback.ToString().ToLowerInvariant(), fallback);
        }

        /// <summary>
        /// Shared by Address and Identifier, which differ only in the test and the wording. A JSON
        /// null counts as present, so it is logged, unlike a missing field.
        /// </summary>
        private string Text(string name, string fallback, Func<string, bool> accept, string problem)
        {
            if (!root.TryGetProperty(name, out JsonElement e))
            {
                return fallback;
            }
            if (e.ValueKind == JsonValueKind.String && e.GetString() is { } value && accept(value))
            {
                return value;
            }
            return Reject(name, problem, $"\"{fallback}\"", fallback);
        }

        /// <summary>
        /// Returns the fallback so that a getter can log and return in one expression;
        /// shownFallback is only the text for the log.
        /// </summary>
        private T Reject<T>(string name, string problem, string shownFallback, T fallback)
        {
            Log.Warning($"service settings \"{source}\": \"{name}\" {problem}; using {shownFallback}");
            return fallback;
        }
    }
}
