using Ashblade.Engine;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>Stored counts at the very top of their range: a minute of soak play must break no rule with them.</summary>
[Collection(WorldCollection.Name)]
public sealed class HugeValueTests
{
    /// <summary>Counts are brought down to the largest the game stores (lives to six); the high score is only ever compared.</summary>
    [Theory]
    [InlineData("coin", true)]
    [InlineData(Config.KEY_KUNAI, true)]
    [InlineData(Config.KEY_HEALTH, true)]
    [InlineData(Config.KEY_MANA, true)]
    [InlineData(Config.KEY_MAX_HEALTH, true)]
    [InlineData("highScore", false)]
    public void A_count_stored_at_its_largest_plays_without_overflow_or_error(string key, bool clamped)
    {
        using var game = new StoredGame();
        PreferenceStore store = PreferenceStore.Open(game.PrefsPath);
        store.SetInt(key, int.MaxValue);
        store.Save();
        var output = new StringWriter();

        int code = Launcher.Run(["--soak", "1", "--scene", "1", "--seed", "2", "--data-dir", game.Folder], output, new StringWriter());
        Log.Configure(null, toConsole: false);

        Assert.True(code == 0, output.ToString());
        string[] lines = game.LogLines("warning");
        if (clamped)
        {
            Assert.Contains($"stored {key} 2147483647 is more than a count holds", Assert.Single(lines));
            Assert.InRange(game.Reopen().Store.GetInt(key), 0, StoredCount.Max);
        }
        else
        {
            Assert.Empty(lines);
        }
    }
}
