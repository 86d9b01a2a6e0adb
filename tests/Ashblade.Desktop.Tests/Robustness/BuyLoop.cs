using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>
/// A data folder whose player is rich, and the built game clicking purchases in it (its --buy-stress mode). Every
/// version of the saved game must hold the same wealth: the coins plus the price of everything owned.
/// </summary>
internal sealed class BuyLoop : IDisposable
{
    /// <summary>The coins the player starts with, owning nothing to sell.</summary>
    public const long Wealth = 500_000_000;

    private readonly TempDirectory _dir = new();

    public BuyLoop()
    {
        var strings = new Dictionary<string, string>();
        for (int id = 0; id <= 39; id++)
        {
            strings[id.ToString(CultureInfo.InvariantCulture)] = id <= 1 ? "Unlocked" : "Lock";
        }
        var file = new
        {
            format = 1,
            ints = new Dictionary<string, long> { ["coin"] = Wealth, ["kunai"] = 0, ["health"] = 0, ["mana"] = 0, ["maxHealth"] = 3 },
            strings,
        };
        File.WriteAllText(PrefsPath, JsonSerializer.Serialize(file));
    }

    public string Folder => _dir.Path;

    public string PrefsPath => _dir.File("prefs.json");

    public string BackupPath => PrefsPath + ".bak";

    /// <summary>Starts the game clicking purchases for (nearly) ever.</summary>
    public static Running Start(string folder) => new(folder);

    /// <summary>
    /// The wealth a saved file holds, or why it is not a whole, consistent save. Prices are the shop's and the
    /// character grid's: kunai 200 a bundle of 10, health and mana items 300, lives 2000 (3 to 4), 5000, 10000.
    /// </summary>
    public static long WealthOf(byte[] bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes);
        JsonElement ints = document.RootElement.GetProperty("ints");
        JsonElement strings = document.RootElement.GetProperty("strings");
        int kunai = ints.GetProperty("kunai").GetInt32();
        Assert.True(kunai % 10 == 0, $"kunai {kunai} is not whole bundles");
        long wealth = ints.GetProperty("coin").GetInt64() + (kunai / 10 * 200L)
            + (300L * ints.GetProperty("health").GetInt32()) + (300L * ints.GetProperty("mana").GetInt32());
        int lives = ints.GetProperty("maxHealth").GetInt32();
        long[] upgrades = [2000, 5000, 10000];
        for (int l = 3; l < lives; l++)
        {
            wealth += upgrades[l - 3];
        }
        for (int id = 2; id <= 34; id++)
        {
            if (strings.GetProperty(id.ToString(CultureInfo.InvariantCulture)).GetString() == "Unlocked")
            {
                wealth += CharacterPrice(id);
            }
        }
        return wealth;
    }

    /// <summary>Asserts the file at <paramref name="path"/> (if any) is whole JSON holding the starting wealth.</summary>
    public static void AssertConsistent(string path, string when)
    {
        if (!File.Exists(path))
        {
            return;
        }
        byte[] bytes = File.ReadAllBytes(path);
        long wealth;
        try
        {
            wealth = WealthOf(bytes);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new Xunit.Sdk.XunitException($"{when}: {Path.GetFileName(path)} is not a whole save ({e.Message}; {bytes.Length} bytes)");
        }
        Assert.True(wealth == Wealth, $"{when}: {Path.GetFileName(path)} holds a wealth of {wealth}, not {Wealth}: coins and goods disagree");
    }

    private static long CharacterPrice(int id) => id switch
    {
        <= 5 => 1500,
        <= 10 => 3000,
        <= 15 => 5000,
        <= 21 => 10000,
        <= 27 => 15000,
        <= 30 => 20000,
        <= 32 => 30000,
        33 => 50000,
        _ => 10000,
    };

    public void Dispose() => _dir.Dispose();

    /// <summary>The game exe the build copied next to these tests.</summary>
    public static string GameExe()
    {
        string path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ashblade.exe" : "Ashblade");
        Assert.True(File.Exists(path), $"the game exe is not at {path}");
        return path;
    }

    /// <summary>One game process on the folder, its output lines gathered as they come.</summary>
    internal sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly List<string> _lines = [];
        private readonly ManualResetEventSlim _clicking = new();

        public Running(string folder, params string[] args)
        {
            var start = new ProcessStartInfo(GameExe())
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            string[] all = args.Length > 0 ? args : [CommandLine.BuyStressOption, "100000000"];
            foreach (string arg in all.Concat(["--data-dir", folder]))
            {
                start.ArgumentList.Add(arg);
            }
            start.Environment["SDL_VIDEODRIVER"] = "offscreen";
            start.Environment["SDL_AUDIODRIVER"] = "dummy";
            start.Environment["ALSOFT_DRIVERS"] = "null";
            _process = Process.Start(start)!;
            _process.OutputDataReceived += (_, e) => Add(e.Data);
            _process.ErrorDataReceived += (_, e) => Add(e.Data);
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public int Id => _process.Id;

        public bool HasExited => _process.HasExited;

        public string Output
        {
            get
            {
                lock (_lines)
                {
                    return string.Join('\n', _lines);
                }
            }
        }

        /// <summary>Waits for the loop to be clicking; false if it did not get there in time.</summary>
        public bool WaitUntilClicking(TimeSpan timeout) => _clicking.Wait(timeout);

        public void Kill()
        {
            _process.Kill();
            _process.WaitForExit();
        }

        /// <summary>Sends SIGTERM (or another signal) and waits for the exit code.</summary>
        public int Terminate(TimeSpan timeout, int signal = Posix.SIGTERM)
        {
            Assert.Equal(0, Posix.kill(_process.Id, signal));
            Assert.True(_process.WaitForExit(timeout), $"the game did not close within {timeout} of SIGTERM");
            _process.WaitForExit();
            return _process.ExitCode;
        }

        /// <summary>Waits up to <paramref name="timeout"/>; true if the game exited in that time.</summary>
        public bool WaitForExitOrNot(TimeSpan timeout) => _process.WaitForExit(timeout);

        public int WaitForExit(TimeSpan timeout)
        {
            Assert.True(_process.WaitForExit(timeout), $"the game did not finish within {timeout}");
            _process.WaitForExit();
            return _process.ExitCode;
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }
            _process.Dispose();
            _clicking.Dispose();
        }

        private void Add(string? line)
        {
            if (line is null)
            {
                return;
            }
            lock (_lines)
            {
                _lines.Add(line);
            }
            if (line.StartsWith("buy stress from", StringComparison.Ordinal))
            {
                _clicking.Set();
            }
        }
    }

    internal static class Posix
    {
        public const int SIGINT = 2;
        public const int SIGTERM = 15;

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        public static extern int kill(int pid, int sig);

        /// <summary>
        /// Whether this process was started with <paramref name="signal"/> ignored, as the games it starts are
        /// then too (Linux: the SigIgn mask of /proc/self/status).
        /// </summary>
        public static bool IsIgnoredHere(int signal)
        {
            const string Status = "/proc/self/status";
            if (!File.Exists(Status))
            {
                return false;
            }
            foreach (string line in File.ReadLines(Status))
            {
                if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                {
                    ulong mask = ulong.Parse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    return (mask & (1UL << (signal - 1))) != 0;
                }
            }
            return false;
        }
    }
}
