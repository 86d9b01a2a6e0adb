using System.Globalization;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Desktop;

/// <summary>
/// Test-only: the real main menu, headless, clicked through its buttons as fast as frames go: the shop's kunai,
/// health, mana and life upgrade, and every locked character of the grid in turn. A test kills it at random
/// moments and checks every file it left: the coins paid always match the goods given.
/// Each start first sells back what an earlier run bought (price for price, in one save), so the loop finds
/// things to buy however often it is restarted; the coins plus the price of everything owned never change.
/// Every other round of clicks writes each save the moment it is asked for (see
/// <see cref="PreferenceStore.WriteEachSaveAtOnce"/>), so a purchase made of two saves would show on disk; the
/// rounds between use the background writer, as play does.
/// Prints "buy stress from C" once it is clicking and, when it is stopped gracefully (SIGTERM, SIGINT, or its
/// frame count is reached), "bought N: coin C kunai K health H mana M lives L characters U" of what it saved.
/// </summary>
internal static class PurchaseStress
{
    /// <summary>The first character id the grid sells (0 and 1 are owned from the start).</summary>
    public const int FirstForSale = 2;

    private const int FirstLifeSold = 3;

    private static readonly string[] ShopRound =
    [
        MenuNames.SHOP_BUTTON, MenuNames.BUY_KUNAI_BUTTON, MenuNames.BUY_HEALTH_BUTTON, MenuNames.BUY_MANA_BUTTON,
        MenuNames.UPGRADE_HEALTH_BUTTON, MenuNames.BUY_KUNAI_BUTTON, MenuNames.BACK_BUTTON, MenuNames.PLAY_BUTTON,
    ];

    public static int Run(LaunchSettings settings, int frames, TextWriter output)
    {
        settings = settings with { Headless = true };
        NativeEnvironment.PrepareHeadless();
        World world = GameSession.Start(settings);
        var host = new HeadlessHost(world);
        int exitCode = 0;
        try
        {
            world.LoadSceneNow(0);
            host.Run(3);
            SellBack();
            Preferences.Flush();
            output.WriteLine($"buy stress from {Preferences.GetInt("coin").ToString(CultureInfo.InvariantCulture)}");
            output.Flush();
            var clicker = new Clicker();
            host.Run(frames, null, clicker.AfterFrame);
        }
        catch (Exception e)
        {
            Log.Error($"the buy stress stopped on an unexpected {e.GetType().Name}: {e}");
            exitCode = 1;
        }
        GameSession.End(world, settings, host.FramesRun, default);
        output.WriteLine($"bought {Describe(PreferenceStore.Open(Path.Combine(Application.DataPath, "prefs.json"), readOnly: true))}");
        output.Flush();
        return exitCode;
    }

    /// <summary>What a store holds of the goods, in the line the run ends with.</summary>
    public static string Describe(PreferenceStore store)
    {
        int unlocked = 0;
        for (int id = FirstForSale; id <= Roster.LastCharacterId; id++)
        {
            unlocked += store.GetString(id.ToString(CultureInfo.InvariantCulture)) == "Unlocked" ? 1 : 0;
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"coin {store.GetInt("coin")} kunai {store.GetInt(Config.KEY_KUNAI)} health {store.GetInt(Config.KEY_HEALTH)} mana {store.GetInt(Config.KEY_MANA)} lives {store.GetInt(Config.KEY_MAX_HEALTH)} characters {unlocked}");
    }

    /// <summary>Returns every good bought by an earlier run for its price, as one save.</summary>
    private static void SellBack()
    {
        using PreferenceTransaction resale = Preferences.Transaction();
        long coins = Preferences.GetInt("coin");
        coins += (long)Preferences.GetInt(Config.KEY_KUNAI) / ShopPanel.KUNAI_BUNDLE * ShopPanel.KUNAI_PRICE;
        coins += (long)Preferences.GetInt(Config.KEY_HEALTH) * ShopPanel.HEALTH_PRICE;
        coins += (long)Preferences.GetInt(Config.KEY_MANA) * ShopPanel.MANA_PRICE;
        for (int lives = FirstLifeSold; lives < Preferences.GetInt(Config.KEY_MAX_HEALTH); lives++)
        {
            coins += Roster.LifePrice(lives);
        }
        for (int id = FirstForSale; id <= Roster.LastCharacterId; id++)
        {
            string key = id.ToString(CultureInfo.InvariantCulture);
            if (Preferences.GetString(key) == "Unlocked")
            {
                coins += Roster.PriceOf(id);
                Preferences.SetString(key, "Lock");
            }
        }
        Preferences.SetInt("coin", (int)Math.Min(coins, StoredCount.Max));
        Preferences.SetInt(Config.KEY_KUNAI, Preferences.GetInt(Config.KEY_KUNAI) % ShopPanel.KUNAI_BUNDLE);
        Preferences.SetInt(Config.KEY_HEALTH, 0);
        Preferences.SetInt(Config.KEY_MANA, 0);
        Preferences.SetInt(Config.KEY_MAX_HEALTH, FirstLifeSold);
        Preferences.Save();
    }

    /// <summary>Presses one button a frame and lets go of it on the next, as a scripted click does.</summary>
    private sealed class Clicker
    {
        private int _step;
        private int _character = FirstForSale;
        private bool _held;
        private Vector2 _point;

        public void AfterFrame(int frame)
        {
            if (_held)
            {
                _held = false;
                Input.QueuePointerUp(_point);
                return;
            }
            string name = NextButton();
            UiSystem? ui = World.Current?.Ui;
            if (ui is not null && ui.TryGetClickPoint(name, out _point, out _))
            {
                _held = true;
                Input.QueuePointerDown(_point);
            }
        }

        private string NextButton()
        {
            // The shop's round, then a character: its icon, the buy question's Yes, and back to the main panel.
            int round = ShopRound.Length + 3;
            int at = _step++ % round;
            if (at == 0)
            {
                Preferences.Current.WriteEachSaveAtOnce = !Preferences.Current.WriteEachSaveAtOnce;
            }
            if (at < ShopRound.Length)
            {
                return ShopRound[at];
            }
            if (at == ShopRound.Length)
            {
                string icon = MenuNames.CharacterIcon(_character);
                _character = _character == Roster.LastCharacterId ? FirstForSale : _character + 1;
                return icon;
            }
            if (at == ShopRound.Length + 1)
            {
                return MenuNames.BUY_YES_BUTTON;
            }
            return MenuNames.BACK_BUTTON;
        }
    }
}
