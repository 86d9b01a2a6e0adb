using System.Diagnostics;

using Ashblade.Engine;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>
/// The built game saving over and over, killed at random moments: every start after a kill must find a whole
/// file, the last save or the one before it, with the values stored before the saves began. It listens to every
/// log line of the process, so it runs in the collection that runs alone, where no other test writes any.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SaveKillTests
{
    private const int Kills = 12;

    [Fact]
    public void A_game_killed_mid_save_always_leaves_a_whole_old_or_new_file_and_keeps_every_other_value()
    {
        string exe = GameExe();
        using StoredGame game = StoredGame.WithSavedValues();
        var random = new Random(17);
        int last = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            KillWhileSaving(exe, game.Folder, random.Next(2, 250));

            (PreferenceStore store, IReadOnlyList<string> warnings) = game.Reopen();
            Assert.Empty(warnings);
            int counter = store.GetInt(SoakSaveStress.CounterKey);
            Assert.True(counter >= last, $"kill {kill}: the file went back from save {last} to {counter}");
            if (counter > 0)
            {
                Assert.Equal(SoakSaveStress.Padding(counter), store.GetString(SoakSaveStress.PaddingKey));
            }
            Assert.Equal(StoredGame.Coins, store.GetInt("coin"));
            Assert.Equal(StoredGame.Kunai, store.GetInt(Config.KEY_KUNAI));
            last = counter;
        }
        Assert.True(last > 0, "no save finished before any kill");
    }

    private static void KillWhileSaving(string exe, string folder, int millisecondsIntoSaving)
    {
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { CommandLine.SaveStressOption, "1000000", "--data-dir", folder })
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        try
        {
            string? first = process.StandardOutput.ReadLine();
            Assert.StartsWith("save stress from", first);
            Thread.Sleep(millisecondsIntoSaving);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>The game exe the build copied next to these tests.</summary>
    private static string GameExe()
    {
        string path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ashblade.exe" : "Ashblade");
        Assert.True(File.Exists(path), $"the game exe is not at {path}");
        return path;
    }
}
