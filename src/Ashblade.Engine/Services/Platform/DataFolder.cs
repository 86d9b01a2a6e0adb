namespace Ashblade.Engine;

/// <summary>Where each desktop keeps per-user application data, in a folder named by the host.</summary>
internal static class DataFolder
{
    public static string DefaultPath(string folderName)
    {
        return Resolve(
            HostPlatforms.Current,
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            folderName);
    }

    /// <summary>
    /// Windows: %APPDATA%\name. macOS: ~/Library/Application Support/name.
    /// Linux: $XDG_DATA_HOME/name, or ~/.local/share/name when it is unset or relative
    /// (the XDG rules say a relative value is to be ignored).
    /// </summary>
    public static string Resolve(HostPlatform platform, string? appData, string? xdgDataHome, string? home, string folderName)
    {
        string safeHome = string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
        return platform switch
        {
            HostPlatform.Windows => Path.Combine(string.IsNullOrEmpty(appData) ? safeHome : appData, folderName),
            HostPlatform.MacOS => Path.Combine(safeHome, "Library", "Application Support", folderName),
            _ => !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
                ? Path.Combine(xdgDataHome, folderName)
                : Path.Combine(safeHome, ".local", "share", folderName),
        };
    }

    public static string FallbackPath(string folderName)
    {
        return Path.Combine(Path.GetTempPath(), folderName);
    }

    /// <summary>A name that stays one folder on every desktop: no separators, no reserved characters, not "." or "..".</summary>
    public static bool IsFolderName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." && name.Trim() == name
        && name.IndexOfAny(['/', '\\', ':', '*', '?', '"', '<', '>', '|']) < 0
        && !name.AsSpan().ContainsAnyInRange('\0', '\u001f')
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
