namespace Ashblade.Bench;

/// <summary>Where the build put the game exe: the desktop project's output of this configuration.</summary>
internal static class GameExe
{
    public static string? Find() => Find("Ashblade.Desktop", "Ashblade");

    /// <summary>The exe of the bare-window floor program, built beside the bench.</summary>
    public static string? FindBareWindow() => Find(Path.Combine("..", "bench", "Ashblade.BareWindow"), "Ashblade.BareWindow");

    private static string? Find(string project, string exe)
    {
        string name = OperatingSystem.IsWindows() ? exe + ".exe" : exe;
        string? configuration = Path.GetFileName(Path.GetDirectoryName(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)));
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ashblade.slnx")))
            {
                string candidate = Path.GetFullPath(Path.Combine(dir.FullName, "src", project, "bin", configuration ?? "Release", "net10.0", name));
                return File.Exists(candidate) ? candidate : null;
            }
        }
        return null;
    }
}
