using System.Diagnostics;

using Ashblade.Game.Content.Kit;

namespace Ashblade.Desktop.Tests;

/// <summary>The game exe with the content cache cold, warm and off: the same picture every time, and the cache where it was sent.</summary>
public sealed class ContentCacheRunTests
{
    [Fact]
    public void Cold_warm_and_uncached_launches_draw_the_same_first_frames()
    {
        using var work = new TempDirectory();
        string cache = work.File("cache");
        string unused = work.File("unused");

        string cold = Launch(work, "cold", "--cache-dir", cache);
        int entries = Directory.GetFiles(cache, "*" + ContentStore.Extension).Length;
        string warm = Launch(work, "warm", "--cache-dir", cache);
        string off = Launch(work, "off", "--no-cache", "--cache-dir", unused);

        Assert.Contains($"content cache in {cache}", cold);
        Assert.True(entries >= 3, $"{entries} entries after a cold launch");
        // The menu paints the game scene's art ahead on workers; a three-frame launch can close before the last
        // of it is kept, and the warm launch then keeps that too; it loses nothing the cold one kept.
        Assert.InRange(Directory.GetFiles(cache, "*" + ContentStore.Extension).Length, entries, entries + 8);
        Assert.DoesNotContain("content cache:", warm);
        Assert.Contains("content cache off", off);
        Assert.False(Directory.Exists(unused));
        byte[] coldShot = File.ReadAllBytes(work.File("cold.png"));
        Assert.Equal(coldShot, File.ReadAllBytes(work.File("warm.png")));
        Assert.Equal(coldShot, File.ReadAllBytes(work.File("off.png")));
    }

    private static string Launch(TempDirectory work, string name, params string[] cacheArgs)
    {
        var start = new ProcessStartInfo(GameExe())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] args = ["--headless", "--frames", "3", "--screenshot", work.File(name + ".png"), "--data-dir", work.File(name + "-data"), .. cacheArgs];
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["SDL_AUDIODRIVER"] = "dummy";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), $"the {name} launch did not finish");
        Assert.Equal(0, process.ExitCode);
        return output.Result + error.Result;
    }

    private static string GameExe()
    {
        string path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ashblade.exe" : "Ashblade");
        Assert.True(File.Exists(path), $"the game exe is not at {path}");
        return path;
    }
}
