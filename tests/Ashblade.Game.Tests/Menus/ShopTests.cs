/*
 * Checks the menu's shop: buying kunai, health and mana, upgrading the lives, and the texts that
 * show counts and prices. OpenShop seeds the preferences, starts the menu and opens the shop by a
 * click; the tests then click a button and compare the stored amounts with the shown ones. Amounts
 * are chosen at the edges, such as the exact price and one coin less. The counters must also
 * follow changes made outside the shop and cost no allocation while nothing changes.
 */
using System.Globalization;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class ShopTests
{
    /// <summary>
    /// Writes the amounts in the callback given to Start, so the shop opens on them. The lives go
    /// to the max health key, which the upgrade raises.
    /// </summary>
    private static MenuDriver OpenShop(int coins, int kunai = 0, int health = 0, int mana = 0, int lives = 3)
    {
        MenuDriver menu = MenuDriver.Start(() =>
        {
            Preferences.SetInt("coin", coins);
            Preferences.SetInt(Config.KEY_KUNAI, kunai);
            Preferences.SetInt(Config.KEY_HEALTH, health);
            Preferences.SetInt(Config.KEY_MANA, mana);
            Preferences.SetInt(Config.KEY_MAX_HEALTH, lives);
        });
        menu.Click(MenuNames.SHOP_BUTTON);
        menu.Run(1);
        return menu;
    }

    /// <summary>
    /// Reads a counter back as a number. Text that is no whole number, an empty one included, ends
    /// the test with an exception.
    /// </summary>
    private static int Shown(string name) => int.Parse(MenuDriver.Text(name).Text, CultureInfo.InvariantCulture);

    [Fact]
    public void A_first_run_opening_the_shop_keeps_the_starting_items_of_the_persistent_data()
    {
        // OpenShop is not used here, since its seeded amounts would hide those of a first run.
        MenuDriver menu = MenuDriver.Start();
        // There is no ItemData until the shop is opened. Creating it then must leave the starting
        // 10 kunai, 1 health and 1 mana as they are.
        Assert.Null(ItemData.instance);
        menu.Click(MenuNames.SHOP_BUTTON);
        Assert.NotNull(ItemData.instance);
        Assert.Equal((10, 1, 1), (Shown("KunaiCount"), Shown("HealthCount"), Shown("ManaCount")));
        Assert.Equal(3000, Shown("CoinCount"));
    }

    /// <summary>
    /// Health and mana stop at 5 however many coins there are, while 500 kunai still take another
    /// bundle. Mana at its price plus 7 shows that only the price is taken: 7 coins stay.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int> Purchases() => new()
    {
        // button, stored key, count held, coins, count after, coins after
        { MenuNames.BUY_KUNAI_BUTTON, Config.KEY_KUNAI, 3, ShopPanel.KUNAI_PRICE, 3 + ShopPanel.KUNAI_BUNDLE, 0 },
        { MenuNames.BUY_KUNAI_BUTTON, Config.KEY_KUNAI, 3, ShopPanel.KUNAI_PRICE - 1, 3, ShopPanel.KUNAI_PRICE - 1 },
        { MenuNames.BUY_KUNAI_BUTTON, Config.KEY_KUNAI, 500, ShopPanel.KUNAI_PRICE, 500 + ShopPanel.KUNAI_BUNDLE, 0 },
        { MenuNames.BUY_HEALTH_BUTTON, Config.KEY_HEALTH, 4, ShopPanel.HEALTH_PRICE, 5, 0 },
        { MenuNames.BUY_HEALTH_BUTTON, Config.KEY_HEALTH, 5, 9999, 5, 9999 },
        { MenuNames.BUY_HEALTH_BUTTON, Config.KEY_HEALTH, 0, ShopPanel.HEALTH_PRICE - 1, 0, ShopPanel.HEALTH_PRICE - 1 },
        { MenuNames.BUY_MANA_BUTTON, Config.KEY_MANA, 4, ShopPanel.MANA_PRICE + 7, 5, 7 },
        { MenuNames.BUY_MANA_BUTTON, Config.KEY_MANA, 5, 9999, 5, 9999 },
        { MenuNames.BUY_MANA_BUTTON, Config.KEY_MANA, 2, ShopPanel.MANA_PRICE - 1, 2, ShopPanel.MANA_PRICE - 1 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_goes_through_only_with_the_coins_and_under_the_limit_and_the_counters_follow(
        string button, string key, int held, int coins, int heldAfter, int coinsAfter)
    {
        // Only the item being bought gets the held count; the other two start at 0.
        MenuDriver menu = OpenShop(coins, kunai: key == Config.KEY_KUNAI ? held : 0, health: key == Config.KEY_HEALTH ? held : 0,
            mana: key == Config.KEY_MANA ? held : 0);
        // Read after the shop was opened, so only a sound made by the purchase itself could change
        // it.
        int clicks = MenuDriver.ClickSounds;
        menu.Click(button);

        Assert.Equal(heldAfter, Preferences.GetInt(key));
        Assert.Equal(coinsAfter, MenuDriver.Coins);
        // Keys other than kunai and health fall through to the mana counter, so a purchase row for
        // a further item needs its own arm here.
        string counter = key switch
        {
            Config.KEY_KUNAI => "KunaiCount",
            Config.KEY_HEALTH => "HealthCount",
            _ => "ManaCount",
        };
        Assert.Equal(heldAfter, Shown(counter));
        Assert.Equal(coinsAfter, Shown("CoinCount"));
        Assert.Equal(clicks, MenuDriver.ClickSounds); // purchases are silent
    }

    [Fact]
    public void The_shop_counters_follow_changes_made_elsewhere_through_the_change_events()
    {
        OpenShop(1000, kunai: 2);
        // No frame is run between these changes and the checks, so the texts must be updated by
        // the change itself and not by a later frame.
        ItemData.instance!.NumKunai = 40;
        MenuDriver.Data.AddCoin(5);
        Assert.Equal(40, Shown("KunaiCount"));
        Assert.Equal(1005, Shown("CoinCount"));
    }

    /// <summary>
    /// The balance is 0 in these cases, yet the button stays usable at 3 and 5 lives: only the
    /// limit of 6 greys it and empties the price, not a lack of coins.
    /// </summary>
    [Theory]
    [InlineData(3, "3/6", "2000", true)]
    [InlineData(5, "5/6", "10000", true)]
    [InlineData(6, "6/6", "", false)]
    public void The_lives_upgrade_shows_the_count_out_of_six_and_the_next_price(int lives, string count, string price, bool interactable)
    {
        MenuDriver menu = OpenShop(0, lives: lives);
        menu.Run(1);
        Assert.Equal(count, MenuDriver.Text("LivesCount").Text);
        Assert.Equal(price, MenuDriver.Text("LivesPrice").Text);
        Assert.Equal(interactable, UpgradeHealth.Instance!.upgradeButton!.Interactable);
    }

    /// <summary>
    /// The fourth life costs 2000. Exactly that much buys it and leaves 0; with 1999 the click
    /// changes neither lives nor coins.
    /// </summary>
    [Theory]
    [InlineData(2000, 4, 0)]
    [InlineData(1999, 3, 1999)]
    public void The_upgrade_button_spends_the_shown_price_on_one_more_life(int coins, int livesAfter, int coinsAfter)
    {
        MenuDriver menu = OpenShop(coins, lives: 3);
        menu.Click(MenuNames.UPGRADE_HEALTH_BUTTON);
        menu.Run(1);
        Assert.Equal(livesAfter, MenuDriver.Data.GetMaxHealth());
        Assert.Equal(coinsAfter, MenuDriver.Coins);
        Assert.Equal(livesAfter.ToString(CultureInfo.InvariantCulture) + "/6", MenuDriver.Text("LivesCount").Text);
    }

    [Fact]
    public void The_last_upgrade_greys_the_button_for_good()
    {
        // 10000 is the price shown at 5 lives, so this one click pays for the sixth and reaches
        // the limit.
        MenuDriver menu = OpenShop(10000, lives: 5);
        menu.Click(MenuNames.UPGRADE_HEALTH_BUTTON);
        menu.Run(1);
        Assert.Equal(6, MenuDriver.Data.GetMaxHealth());
        Assert.False(menu.CanClick(MenuNames.UPGRADE_HEALTH_BUTTON));
        Assert.Equal("", MenuDriver.Text("LivesPrice").Text);
    }

    [Fact]
    public void The_coin_counters_allocate_nothing_while_the_balance_holds()
    {
        MenuDriver menu = OpenShop(1234);
        // Thirty frames of warm-up keep one-time allocations out of the 120 frames that are
        // measured.
        menu.Run(30);
        Assert.Equal(0, SteadyAllocation.Measure(() => menu.Run(120)));
    }
}
