/*
 * Tags each stored number or text with its kind, chosen by the Of overload that matches the
 * argument's type, so PreferenceStore can check Kind before reading the matching property.
 */
namespace Ashblade.Engine;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored preference; the kind it was set with is part of the value.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        // Runs only through Of; default(PreferenceValue) skips it, leaving Kind as Int and String
        // null.
        String = stringValue ?? string.Empty;
    }

    public PreferenceKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string String { get; }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    /// <summary>
    /// Of(2f) leaves Int at 0, not 2: kinds are never converted.
    /// </summary>
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);
}
