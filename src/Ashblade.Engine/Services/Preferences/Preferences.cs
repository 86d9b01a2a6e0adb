namespace Ashblade.Engine;

/// <summary>
/// The game's preferences, through whichever <see cref="PreferenceStore"/> the host opened.
/// Until then (and after <see cref="UseMemory"/>) values live in memory only.
/// Values reach the disk only on <see cref="Save"/>, which takes them as they are at the call and writes
/// them off the frame; <see cref="Flush"/> waits for that write. Switching stores, <see cref="Application.Quit"/>,
/// the host's exit and the process ending all flush, so a save made just before quitting is kept.
/// </summary>
public static class Preferences
{
    static Preferences()
    {
        // The last line of defence for a host that returns without its own flush.
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Current.Flush();
    }

    public static PreferenceStore Current { get; private set; } = PreferenceStore.InMemory();

    /// <summary>
    /// Loads (or starts) the file-backed store at <paramref name="filePath"/> and makes it current; a
    /// <paramref name="readOnly"/> store reads the file and never writes it.
    /// </summary>
    public static PreferenceStore Open(string filePath, bool readOnly = false)
    {
        Current.Flush();
        Current = PreferenceStore.Open(filePath, readOnly);
        return Current;
    }

    /// <summary>Switches to a fresh, empty in-memory store; also what a host reset does.</summary>
    public static PreferenceStore UseMemory()
    {
        Current.Flush();
        Current = PreferenceStore.InMemory();
        return Current;
    }

    public static bool HasKey(string key) => Current.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <inheritdoc cref="PreferenceStore.BeginTransaction"/>
    public static PreferenceTransaction Transaction() => Current.BeginTransaction();

    /// <inheritdoc cref="PreferenceStore.SaveInBackground"/>
    public static bool Save() => Current.SaveInBackground();

    /// <inheritdoc cref="PreferenceStore.Flush"/>
    public static bool Flush() => Current.Flush();
}
