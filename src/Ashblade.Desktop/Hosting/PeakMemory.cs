using System.Globalization;

namespace Ashblade.Desktop;

/// <summary>The process's resident high-water mark: VmHWM where Linux keeps it, the peak working set elsewhere.</summary>
internal static class PeakMemory
{
    /// <summary>The figure, and the managed heap beside it (the share the game's own objects and painted art hold).</summary>
    public static string Line()
    {
        double heap = GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture, $"peak resident memory {Mebibytes():0.0} MiB (managed heap now {heap:0.0} MiB)");
    }

    public static double Mebibytes()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long kib))
                {
                    return kib / 1024.0;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not Linux, or no /proc: the runtime's own figure below.
        }
        return System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
