using System.Diagnostics;

namespace Ashblade.Bench;

/// <summary>Runs the game exe or the bare window program as a player's launch would, off screen, and keeps what it printed.</summary>
internal static class Spawn
{
    /// <summary>The game in an offscreen window with its own fresh data folder and the given content cache.</summary>
    public static string Game(string exe, string cacheDir, params string[] args)
    {
        using var data = new TempFolder("ashblade-bench-data-");
        return Run(exe, [.. args, "--data-dir", data.Path, "--cache-dir", cacheDir]);
    }

    public static string Bare(string exe, params string[] args) => Run(exe, args);

    private static string Run(string exe, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        // No display and no sound device: a window drawn off screen, sound into nothing.
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["SDL_AUDIODRIVER"] = "dummy";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return output.Result + error.Result;
    }
}

/// <summary>A folder under the temp folder, removed when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temp sweep.
        }
    }
}
