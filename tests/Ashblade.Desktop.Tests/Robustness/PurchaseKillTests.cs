using System.Diagnostics;
using System.Globalization;

using Ashblade.Engine;

using Xunit.Abstractions;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>
/// The built game buying items and characters through the menu, killed at random moments, polled while it buys,
/// joined by a second game on the same folder and stopped with SIGTERM: no file it leaves ever holds coins paid
/// without the goods given, or the reverse, and the backup is always a whole save the game restarts from.
/// </summary>
public sealed class PurchaseKillTests
{
    /// <summary>
    /// Kills of the series; CI runs a short one. The long one:
    /// <c>ASHBLADE_KILL_SERIES=200 dotnet test tests/Ashblade.Game.Tests --filter PurchaseKillTests</c>.
    /// </summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("ASHBLADE_KILL_SERIES"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 6;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Kills added to a series none of whose kills found the file changed.</summary>
    private const int ExtraKills = 10;

    private readonly ITestOutputHelper _output;

    public PurchaseKillTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Kills_at_random_moments_of_a_buying_loop_leave_only_consistent_saves_and_a_whole_backup()
    {
        using var loop = new BuyLoop();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        string context = $"seed {seed}";
        int kills = Kills;
        int changed = 0;
        int restartsFromBackup = 0;
        int midBuying = 0;
        int extra = 0;
        byte[]? before = null;
        double startSeconds = 3;
        var spawned = Stopwatch.StartNew();
        // On a busy machine a whole series can land before any restarted game saved a purchase; the series then
        // goes on, with longer waits, until one kill finds the file changed (or it gives up and fails below).
        for (int kill = 0; kill < kills || (changed == 0 && kill < kills + ExtraKills); kill++)
        {
            double buyingSeconds = kill < kills ? 1.5 : 4;
            extra += kill < kills ? 0 : 1;
            bool damageMainFirst = kill % 4 == 3;
            if (damageMainFirst)
            {
                // The next start must find the backup whole and carry on from it.
                File.WriteAllText(loop.PrefsPath, "{ \"ints\": { \"coin\": 12");
                restartsFromBackup++;
            }
            var watch = Stopwatch.StartNew();
            using (BuyLoop.Running game = BuyLoop.Start(loop.Folder))
            {
                // One kill in five lands around the end of start-up (the sale of the earlier goods, the first
                // purchases); the rest anywhere in the first second and a half of buying.
                if (random.Next(5) == 0)
                {
                    double at = Math.Max(0, startSeconds - 0.4 + (random.NextDouble() * 0.5));
                    if (game.WaitUntilClicking(TimeSpan.FromSeconds(at)))
                    {
                        midBuying++;
                    }
                }
                else
                {
                    Assert.True(game.WaitUntilClicking(StartTimeout), game.Output);
                    startSeconds = watch.Elapsed.TotalSeconds;
                    Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * buyingSeconds));
                    midBuying++;
                }
                game.Kill();
            }
            string when = $"{context}, kill {kill} at {watch.Elapsed.TotalMilliseconds:F0} ms";
            BuyLoop.AssertConsistent(loop.PrefsPath, when);
            BuyLoop.AssertConsistent(loop.BackupPath, when + " (backup)");
            Assert.True(File.Exists(loop.PrefsPath) || File.Exists(loop.BackupPath), when + ": no save left at all");
            if (damageMainFirst)
            {
                string[] aside = Directory.GetFiles(loop.Folder, "prefs.json.unreadable-*");
                Assert.InRange(aside.Length, 1, 3);
                Assert.Contains("reading the backup", File.ReadAllText(Path.Combine(loop.Folder, "ashblade.log")));
            }
            // A kill right after a damaged file was set aside, before the first save, leaves only the backup.
            byte[] now = File.ReadAllBytes(File.Exists(loop.PrefsPath) ? loop.PrefsPath : loop.BackupPath);
            if (before is not null && !now.AsSpan().SequenceEqual(before))
            {
                changed++;
            }
            before = now;
        }
        _output.WriteLine($"{kills} kills and {extra} more ({context}) in {spawned.Elapsed.TotalSeconds:F0} s: {midBuying} while buying, {changed} after the file had changed since the kill before, {restartsFromBackup} restarts from the backup");

        // A last, graceful run clears what the killed ones left behind.
        using (BuyLoop.Running game = BuyLoop.Start(loop.Folder))
        {
            Assert.True(game.WaitUntilClicking(StartTimeout), game.Output);
            Assert.Equal(0, game.Terminate(StartTimeout));
        }
        Assert.Empty(Directory.GetFiles(loop.Folder, "*.tmp"));
        Assert.Empty(Directory.GetFiles(loop.Folder, "*.part"));
        BuyLoop.AssertConsistent(loop.PrefsPath, "after the last run");
        // A killed game's lock on the folder went with its process: every restart owned the folder and saved.
        Assert.DoesNotContain("another Ashblade game is using", File.ReadAllText(Path.Combine(loop.Folder, "ashblade.log")));
        Assert.True(changed > 0, "no kill found the file changed: the restarted games did not save");
    }

    [Fact]
    public void A_poll_during_buying_a_second_game_on_the_folder_and_SIGTERM_keep_the_file_whole_and_current()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var loop = new BuyLoop();
        using BuyLoop.Running first = BuyLoop.Start(loop.Folder);
        Assert.True(first.WaitUntilClicking(StartTimeout), first.Output);

        // The second game starts while the first buys: it says so in one line, plays, and writes nothing.
        using var second = new BuyLoop.Running(loop.Folder, "--headless", "--frames", "60", "--scene", "0");
        var seen = new HashSet<string>();
        int reads = 0;
        var polling = Stopwatch.StartNew();
        while (polling.Elapsed < TimeSpan.FromSeconds(1.5) || !second.HasExited)
        {
            byte[] bytes = File.ReadAllBytes(loop.PrefsPath);
            reads++;
            seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes)));
            BuyLoop.AssertConsistent(loop.PrefsPath, $"poll {reads}");
            Assert.True(polling.Elapsed < StartTimeout, "the second game did not finish");
        }
        Assert.Equal(0, second.WaitForExit(StartTimeout));
        string[] lockLines = second.Output.Split('\n').Where(l => l.Contains("another Ashblade game is using the data folder", StringComparison.Ordinal)).ToArray();
        Assert.Single(lockLines);
        Assert.Contains("plays without saving", lockLines[0]);

        // SIGTERM mid-play: the game closes on its own, with the last purchase on disk.
        Assert.Equal(0, first.Terminate(StartTimeout));
        string final = first.Output.Split('\n').Single(l => l.StartsWith("bought ", StringComparison.Ordinal));
        _output.WriteLine($"{reads} reads of the file while buying saw {seen.Count} versions, all consistent; {final}");
        Assert.True(seen.Count > 2, $"the poll saw only {seen.Count} versions");
        Assert.Equal(final, "bought " + PurchaseStress.Describe(PreferenceStore.Open(loop.PrefsPath, readOnly: true)));
        BuyLoop.AssertConsistent(loop.PrefsPath, "after SIGTERM");
        BuyLoop.AssertConsistent(loop.BackupPath, "after SIGTERM (backup)");
        Assert.Empty(Directory.GetFiles(loop.Folder, "*.tmp"));
        Assert.Empty(Directory.GetFiles(loop.Folder, "*.part"));
        Assert.Contains("saved and closed after SIGTERM", File.ReadAllText(Path.Combine(loop.Folder, "ashblade.log")));
    }

    [Theory]
    [InlineData(BuyLoop.Posix.SIGTERM, "SIGTERM")]
    [InlineData(BuyLoop.Posix.SIGINT, "SIGINT")]
    public void A_signal_mid_play_saves_puts_the_replay_in_place_and_leaves_no_temporary_file(int signal, string name)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var loop = new BuyLoop();
        using var game = new BuyLoop.Running(loop.Folder, "--headless", "--frames", "100000000", "--scene", "1");
        string part = Path.Combine(loop.Folder, "last-replay.txt.part");
        var waiting = Stopwatch.StartNew();
        // The play's input controller wakes with the game scene, after the replay file was opened.
        while (!File.Exists(part) || !game.Output.Contains("Inptu controller awake", StringComparison.Ordinal))
        {
            Assert.True(waiting.Elapsed < StartTimeout, "the game never started recording: " + game.Output);
            Thread.Sleep(20);
        }
        // Well into the play.
        Thread.Sleep(1000);

        if (BuyLoop.Posix.IsIgnoredHere(signal))
        {
            // Started with the signal ignored (a background job of a shell that does not control jobs), the
            // game keeps it ignored as its launcher asked and plays on; SIGTERM still closes it the same way.
            Assert.Equal(0, BuyLoop.Posix.kill(game.Id, signal));
            Assert.False(game.WaitForExitOrNot(TimeSpan.FromSeconds(2)), "the game closed on a signal it was started ignoring");
            (signal, name) = (BuyLoop.Posix.SIGTERM, "SIGTERM");
        }
        Assert.Equal(0, game.Terminate(StartTimeout, signal));

        Assert.Empty(Directory.GetFiles(loop.Folder, "*.part"));
        Assert.Empty(Directory.GetFiles(loop.Folder, "*.tmp"));
        Assert.True(File.Exists(Path.Combine(loop.Folder, "last-replay.txt")));
        Assert.Contains($"saved and closed after {name}", File.ReadAllText(Path.Combine(loop.Folder, "ashblade.log")));
        BuyLoop.AssertConsistent(loop.PrefsPath, "after " + name);
    }
}
