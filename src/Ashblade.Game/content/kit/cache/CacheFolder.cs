namespace Ashblade.Game.Content.Kit;

/// <summary>Where each desktop keeps per-user caches: files the game can always make again.</summary>
public static class CacheFolder
{
    public const string FolderName = "Ashblade";

    public static string DefaultPath() => Resolve(
        OperatingSystem.IsWindows(),
        OperatingSystem.IsMacOS(),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Windows: %LOCALAPPDATA%\Ashblade\Cache. macOS: ~/Library/Caches/Ashblade. Linux: $XDG_CACHE_HOME/Ashblade,
    /// or ~/.cache/Ashblade when it is unset or relative (the XDG rules say a relative value is to be ignored).
    /// </summary>
    public static string Resolve(bool windows, bool macOS, string? localAppData, string? xdgCacheHome, string? home)
    {
        string safeHome = string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
        if (windows)
        {
            return Path.Combine(string.IsNullOrEmpty(localAppData) ? safeHome : localAppData, FolderName, "Cache");
        }
        if (macOS)
        {
            return Path.Combine(safeHome, "Library", "Caches", FolderName);
        }
        return !string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome)
            ? Path.Combine(xdgCacheHome, FolderName)
            : Path.Combine(safeHome, ".cache", FolderName);
    }
}
