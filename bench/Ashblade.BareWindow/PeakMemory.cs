/*
 * Gives peak memory as one printable line, read from the kernel's status file where that works and
 * from the process API otherwise.
 */
namespace Ashblade.BareWindow;

/// <summary>The process's resident high-water mark (VmHWM), as Linux keeps it; elsewhere the peak working set.</summary>
internal static class PeakMemory
{
    public static string Line() => $"peak resident memory {Mebibytes():0.0} MiB";

    private static double Mebibytes()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    // The key is six characters long; "VmHWM:  51200 kB" leaves 51200, and
                    // dividing by 1024 gives 50.0 MiB.
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        // Reached when the file can't be read or lacks the line; this figure is in bytes, hence
        // 1024 twice.
        return System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
