using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Puts stored counts back in their range when the saved game is loaded: a hand-edited or damaged file may hold a
/// negative balance or more lives than the game gives. Each count out of range is brought to the nearest end
/// (0, or the largest the game stores) with one log line; the saves that follow keep the corrected value.
/// </summary>
public static class SavedCounts
{
    public static void Repair()
    {
        Clamp("coin", StoredCount.Max);
        Clamp(Config.KEY_KUNAI, StoredCount.Max);
        Clamp(Config.KEY_HEALTH, StoredCount.Max);
        Clamp(Config.KEY_MANA, StoredCount.Max);
        Clamp(Config.KEY_MAX_HEALTH, UpgradeHealth.MAX_LIVES);
    }

    private static void Clamp(string key, int largest)
    {
        if (!Preferences.HasKey(key))
        {
            return;
        }
        // A value of another kind is the store's to report; it reads as missing here.
        int value = Preferences.GetInt(key, 0);
        if (value >= 0 && value <= largest)
        {
            return;
        }
        int kept = value < 0 ? 0 : largest;
        string why = value < 0 ? "is below zero" : "is more than a count holds";
        Log.Warning($"stored {key} {value.ToString(CultureInfo.InvariantCulture)} {why}; using {kept.ToString(CultureInfo.InvariantCulture)}");
        Preferences.SetInt(key, kept);
    }
}
