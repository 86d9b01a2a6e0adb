using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Reads a stored count (coins, kunai, items) no larger than <see cref="Max"/>, so adding a pick-up can never wrap
/// it round to a negative number. A larger stored value (a hand-edited file) is put back to the largest count, with
/// one log line.
/// </summary>
public static class StoredCount
{
    /// <summary>Nine digits: more than any play earns, far enough below the largest int that additions stay exact.</summary>
    public const int Max = 999_999_999;

    public static int Read(string key)
    {
        int value = Preferences.GetInt(key);
        if (value <= Max)
        {
            return value;
        }
        Log.Warning($"stored {key} {value.ToString(CultureInfo.InvariantCulture)} is more than a count holds; using {Max.ToString(CultureInfo.InvariantCulture)}");
        Preferences.SetInt(key, Max);
        return Max;
    }

    /// <summary>Stores a count; a full count stays full rather than growing past <see cref="Max"/>.</summary>
    public static void Write(string key, int value) => Preferences.SetInt(key, Math.Min(value, Max));
}
