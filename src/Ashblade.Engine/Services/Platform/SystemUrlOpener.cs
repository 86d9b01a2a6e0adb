using System.ComponentModel;
using System.Diagnostics;

namespace Ashblade.Engine;

/// <summary>
/// Opens an address in the player's browser. The address always travels as one argument
/// (or, on Windows, as the shell-executed target), never pasted into a command line.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public static readonly SystemUrlOpener Instance = new();

    public bool Open(string absoluteUrl)
    {
        ProcessStartInfo startInfo = CreateStartInfo(absoluteUrl, HostPlatforms.Current);
        try
        {
            using Process? process = Process.Start(startInfo);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"could not open \"{absoluteUrl}\" with {startInfo.FileName}: {e.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo CreateStartInfo(string absoluteUrl, HostPlatform platform)
    {
        if (platform == HostPlatform.Windows)
        {
            return new ProcessStartInfo(absoluteUrl) { UseShellExecute = true };
        }
        var startInfo = new ProcessStartInfo(platform == HostPlatform.MacOS ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        startInfo.ArgumentList.Add(absoluteUrl);
        return startInfo;
    }
}
