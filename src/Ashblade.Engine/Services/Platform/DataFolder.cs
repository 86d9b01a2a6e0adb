namespace Ashblade.Engine;

/// <summary>Where each desktop keeps per-user application data.</summary>
internal static class DataFolder
{
    public const string FolderName = "Ashblade";

    public static string DefaultPath()
    {
        return Resolve(
            HostPlatforms.Current,
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    /// <summary>
    /// Windows: %APPDATA%\Ashblade. macOS: ~/Library/Application Support/Ashblade.
    /// Linux: $XDG_DATA_HOME/Ashblade, or ~/.local/share/Ashblade when it is unset or relative
    /// (the XDG rules say a relative value is to be ignored).
    /// </summary>
    public static string Resolve(HostPlatform platform, string? appData, string? xdgDataHome, string? home)
    {
        string safeHome = string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
        return platform switch
        {
            HostPlatform.Windows => Path.Combine(string.IsNullOrEmpty(appData) ? safeHome : appData, FolderName),
            HostPlatform.MacOS => Path.Combine(safeHome, "Library", "Application Support", FolderName),
            _ => !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
                ? Path.Combine(xdgDataHome, FolderName)
                : Path.Combine(safeHome, ".local", "share", FolderName),
        };
    }

    public static string FallbackPath()
    {
        return Path.Combine(Path.GetTempPath(), FolderName);
    }
}
