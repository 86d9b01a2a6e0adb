using Ashblade.Engine;

namespace Ashblade.Desktop.Tests.Robustness;

/// <summary>
/// A purchase saved in the last frame before the game closes is on disk when the host returns. Background
/// writes are held for the whole run, so only the exit path's own flush can have put it there.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ExitSaveTests
{
    /// <summary>A scene for the purchase, at a build index no game scene uses.</summary>
    private const int PurchaseScene = 952;

    private const int Price = 300;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_saved_just_before_the_host_exits_is_on_disk_with_every_other_value(bool quitsRightAfter)
    {
        using StoredGame game = StoredGame.WithSavedValues();
        PreferenceStore? held = null;

        int code = Launcher.Run(["--headless", "--frames", "3", "--scene", "952", "--data-dir", game.Folder], new StringWriter(), new StringWriter(),
            () =>
            {
                held = Preferences.Current;
                held.HoldBackgroundWrites = true;
                SceneManager.Register(PurchaseScene, "exit-purchase", () => new GameObject("shop").AddComponent<KunaiPurchase>().quitsRightAfter = quitsRightAfter);
            });
        Log.Configure(null, toConsole: false);

        Assert.Equal(0, code);
        Assert.True(held is { HoldBackgroundWrites: true }, "the run did not hold its writes");
        (PreferenceStore store, IReadOnlyList<string> warnings) = game.Reopen();
        Assert.Empty(warnings);
        Assert.Equal(StoredGame.Coins - Price, store.GetInt("coin"));
        Assert.Equal(StoredGame.Kunai + 1, store.GetInt(Config.KEY_KUNAI));
        Assert.Equal(StoredGame.HighScore, store.GetInt("highScore"));
    }

    /// <summary>Buys one kunai on the last frame of the run (the first, when it quits) and saves, as the shop does.</summary>
    public sealed class KunaiPurchase : Behaviour
    {
        public bool quitsRightAfter;

        private int _frames;

        protected override void Update()
        {
            _frames++;
            if (_frames != (quitsRightAfter ? 1 : 3))
            {
                return;
            }
            Preferences.SetInt("coin", Preferences.GetInt("coin") - Price);
            Preferences.SetInt(Config.KEY_KUNAI, Preferences.GetInt(Config.KEY_KUNAI) + 1);
            Preferences.Save();
            if (quitsRightAfter)
            {
                Application.Quit();
            }
        }
    }
}
