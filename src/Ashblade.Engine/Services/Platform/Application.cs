namespace Ashblade.Engine;

public static class Application
{
    /// <summary>The data folder's name until the host names its game: runs without a host stay out of the game's own folder.</summary>
    public const string UnnamedDataFolder = "UnnamedGame";

    private static string? s_dataPathOverride;
    private static string? s_dataPath;
    private static string s_dataFolderName = UnnamedDataFolder;
    private static IUrlOpener s_urlOpener = SystemUrlOpener.Instance;

    /// <summary>
    /// The name of the game's folder in the platform's per-user data place, given by the host at start-up. A name
    /// that is not one plain folder name is refused with one log line, and the name in force stays.
    /// </summary>
    public static string DataFolderName
    {
        get => s_dataFolderName;
        set
        {
            if (!DataFolder.IsFolderName(value))
            {
                Log.Warning($"data folder name \"{value}\" is not a plain folder name; keeping \"{s_dataFolderName}\"");
                return;
            }
            s_dataFolderName = value;
            s_dataPath = null;
        }
    }

    /// <summary>
    /// The per-user folder for preferences, saves and the log; created the first time it is
    /// read. Set it (the host's --data-dir) to use another folder; null goes back to the
    /// platform default (<see cref="DataFolderName"/> in the platform's data place). A folder
    /// that cannot be created is replaced by one in the temp folder, with one log line.
    /// </summary>
    public static string DataPath
    {
        get => s_dataPath ??= EnsureDataFolder(s_dataPathOverride ?? DataFolder.DefaultPath(s_dataFolderName));
        set
        {
            s_dataPathOverride = string.IsNullOrWhiteSpace(value) ? null : FullPathOrNull(value);
            s_dataPath = null;
        }
    }

    /// <summary>The desktop family the game is running on.</summary>
    public static HostPlatform Platform => HostPlatforms.Current;

    // Set from a signal's thread as well as the game's.
    private static volatile bool s_quitRequested;

    /// <summary>Set by <see cref="Quit"/> or <see cref="RequestQuit"/>; the host watches it and closes the game.</summary>
    public static bool QuitRequested
    {
        get => s_quitRequested;
        private set => s_quitRequested = value;
    }

    /// <summary>
    /// Asks the host to close from any thread (a signal handler): it only raises <see cref="QuitRequested"/>; the
    /// host's exit saves and flushes on the game's thread.
    /// </summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>What <see cref="OpenUrl"/> hands addresses to. Setting null restores the system opener.</summary>
    public static IUrlOpener UrlOpener
    {
        get => s_urlOpener;
        set => s_urlOpener = value ?? SystemUrlOpener.Instance;
    }

    /// <summary>
    /// Whether the game's window is in front. The host sets it every frame; the game may pause when it goes
    /// false, and the host ignores input meanwhile. Replays set it back as it was recorded.
    /// </summary>
    public static bool IsFocused { get; set; } = true;

    /// <summary>Asks the host to close, once the last save is on disk.</summary>
    public static void Quit()
    {
        Preferences.Flush();
        QuitRequested = true;
    }

    /// <summary>
    /// Opens an absolute http or https address in the browser. Anything else (other schemes,
    /// relative paths, text with spaces, quotes or control characters) is refused with one log line.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!UrlCheck.TryAccept(url, out string? accepted, out string? reason))
        {
            Log.Warning($"refused to open \"{url}\": {reason}");
            return false;
        }
        return s_urlOpener.Open(accepted);
    }

    public static void Reset()
    {
        s_dataPathOverride = null;
        s_dataPath = null;
        s_dataFolderName = UnnamedDataFolder;
        s_urlOpener = SystemUrlOpener.Instance;
        QuitRequested = false;
        IsFocused = true;
    }

    private static string? FullPathOrNull(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Error($"data folder \"{path}\" is not a usable path ({e.Message}); using the default folder");
            return null;
        }
    }

    private static string EnsureDataFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string fallback = DataFolder.FallbackPath(s_dataFolderName);
            Log.Error($"data folder \"{path}\" could not be created ({e.Message}); using \"{fallback}\" instead");
            try
            {
                Directory.CreateDirectory(fallback);
            }
            catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
            {
                Log.Error($"fallback data folder \"{fallback}\" could not be created either ({inner.Message})");
            }
            return fallback;
        }
    }
}
