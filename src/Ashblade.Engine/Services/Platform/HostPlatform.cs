namespace Ashblade.Engine;

/// <summary>The desktop families the engine knows how to find folders and openers for.</summary>
public enum HostPlatform
{
    Windows,
    MacOS,
    Linux,
}

internal static class HostPlatforms
{
    public static HostPlatform Current
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                return HostPlatform.Windows;
            }
            return OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;
        }
    }
}
