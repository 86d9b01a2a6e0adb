using System.Diagnostics;

using Ashblade.Engine.Tests;

namespace Ashblade.Desktop.Tests;

/// <summary>
/// The game exe in a window (drawn off screen): the world and its menu are built on a worker while the window
/// opens, the sound device and the font start on workers of their own, and the first frame still shows the
/// whole menu; a start that fails, or a sound device that does not open, says so once.
/// </summary>
public sealed class WindowedStartTests
{
    [Fact]
    public void A_windows_first_frame_is_the_menu_with_its_background_as_the_headless_host_draws_it()
    {
        using var work = new TempDirectory();
        string cache = work.File("cache");

        (int headlessCode, string headless) = Launch(work, [], "--headless", "--frames", "1", "--seed", "5", "--screenshot", work.File("headless.png"),
            "--data-dir", work.File("headless-data"), "--cache-dir", cache);
        (int windowCode, string window) = Launch(work, [], "--frames", "1", "--seed", "5", "--screenshot", work.File("window.png"),
            "--data-dir", work.File("window-data"), "--cache-dir", cache);

        Assert.True(headlessCode == 0, headless);
        Assert.True(windowCode == 0, window);
        Assert.Contains("first frame drawn", window);
        PngTestDecoder.Picture expected = PngTestDecoder.Read(work.File("headless.png"));
        PngTestDecoder.Picture shown = PngTestDecoder.Read(work.File("window.png"));
        Assert.Equal((1280, 720), (shown.Width, shown.Height));
        // The menu's background fills the frame, so a frame without it (or with black bars) differs almost
        // everywhere; the twinkles and the first frame's time may differ in places.
        int differing = 0;
        for (int y = 0; y < shown.Height; y += 4)
        {
            for (int x = 0; x < shown.Width; x += 4)
            {
                (int r1, int g1, int b1) = expected.Rgb(x, y);
                (int r2, int g2, int b2) = shown.Rgb(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 48)
                {
                    differing++;
                }
            }
        }
        int sampled = (shown.Width / 4) * (shown.Height / 4);
        Assert.True(differing < sampled / 10, $"{differing} of {sampled} sampled pixels differ from the headless frame");
    }

    [Theory]
    [InlineData("--scene nowhere", "unknown scene \"nowhere\"")]
    [InlineData("--scene 9999", "unknown scene 9999")]
    public void A_window_whose_world_cannot_start_says_why_once_and_draws_nothing(string arguments, string expected)
    {
        using var work = new TempDirectory();

        (int code, string output) = Launch(work, [], [.. arguments.Split(' '), "--frames", "5", "--data-dir", work.File("data"), "--cache-dir", work.File("cache")]);

        Assert.Equal(2, code);
        Assert.Single(Lines(output), line => line.Contains(expected, StringComparison.Ordinal));
        Assert.DoesNotContain("first frame drawn", output);
    }

    [Fact]
    public void A_sound_device_that_fails_to_open_on_its_worker_is_said_once_and_play_goes_on()
    {
        using var work = new TempDirectory();
        string script = work.File("play.txt");
        File.WriteAllText(script, "20 click PlayButton\n40 click SelectPlayButton\n");

        // No such OpenAL back end: the device cannot open.
        (int code, string output) = Launch(work, [("ALSOFT_DRIVERS", "no-such-driver")], "--frames", "240", "--input", script, "--seed", "3",
            "--report", work.File("report.json"), "--data-dir", work.File("data"), "--cache-dir", work.File("cache"));

        Assert.True(code == 0, output);
        Assert.Single(Lines(output), line => line.Contains("no audio device: running silent", StringComparison.Ordinal));
        Assert.Contains("first frame drawn", output);
        Assert.Contains("\"frames\": 240", File.ReadAllText(work.File("report.json")));
    }

    private static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static (int Code, string Output) Launch(TempDirectory work, (string Name, string Value)[] environment, params string[] args)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ashblade.exe" : "Ashblade");
        Assert.True(File.Exists(exe), $"the game exe is not at {exe}");
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = work.Path,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["SDL_AUDIODRIVER"] = "dummy";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the launch did not finish");
        return (process.ExitCode, output.Result + error.Result);
    }
}
