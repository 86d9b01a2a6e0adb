/*
 * Watches which hero the house ads pick as heroes are bought in the menu. One test buys straight
 * through MenuDriver.Data and samples NextPromo; the other clicks through the hero grid and reads
 * the promo and headline of the live banner. Both put coins in the data before buying.
 */
using Ashblade.Game.Content.Scenes.Menu;
using Ashblade.Game.Tests.Menus;

namespace Ashblade.Game.Tests.Ads;

/// <summary>The house ads advertise only heroes still for sale, and a banner stops showing a hero the moment it is bought.</summary>
[Collection(WorldCollection.Name)]
public sealed class BannerHeroTests
{
    private const int LAST_HERO = 34;

    /// <summary>
    /// Requires each Unlock to succeed, so the ids 1 to 34 must still be locked and affordable.
    /// With kept = 7 it buys 33 heroes: 1 to 6 and 8 to 34.
    /// </summary>
    private static void BuyAllBut(int kept)
    {
        MenuDriver.Data.SetCoin(10_000_000);
        for (int id = 1; id <= LAST_HERO; id++)
        {
            if (id != kept)
            {
                Assert.True(MenuDriver.Data.Unlock(id));
            }
        }
    }

    [Fact]
    public void With_one_hero_left_for_sale_every_ad_is_that_hero_or_the_shop_and_with_none_left_the_shop()
    {
        MenuDriver.Start();
        BuyAllBut(7);
        HouseAdService service = HouseAdService.Instance!;
        var heroes = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            heroes.Add(service.NextPromo().HeroId);
        }
        // The shop has the id -1. The set drops repeats, so sixty draws must yield both ids and no
        // third one.
        Assert.Equal([-1, 7], heroes.Order());

        Assert.True(MenuDriver.Data.Unlock(7));
        for (int i = 0; i < 30; i++)
        {
            Assert.Equal(-1, service.NextPromo().HeroId);
        }
    }

    [Fact]
    public void A_hero_bought_through_the_grid_leaves_the_banner_at_once()
    {
        MenuDriver menu = MenuDriver.Start();
        MenuDriver.Data.SetCoin(100_000);
        HouseAdService service = HouseAdService.Instance!;
        HouseBannerView view = service.Banner!;
        // Reload the banner until it advertises a hero (the shop comes one time in three).
        HouseBanner banner = AdmobManager.Instance!.bannerView!;
        // The pattern turns down a missing promo as well as the shop's -1. Each try runs 180
        // frames for the load, and after 30 tries the assertion below reports the failure.
        for (int tries = 0; tries < 30 && banner.Promo is not { HeroId: > 0 }; tries++)
        {
            banner.LoadAd();
            menu.Run(60 * 3);
        }
        int hero = banner.Promo!.HeroId;
        Assert.True(hero > 0, "no hero advertised");
        Assert.True(view.IsShowing);
        Assert.Equal(Roster.NameOf(hero), view.headline!.Text);

        menu.Click(MenuNames.PLAY_BUTTON);
        menu.Run(2);
        menu.Click(MenuNames.CharacterIcon(hero));
        menu.Run(1);
        menu.Click(MenuNames.BUY_YES_BUTTON);
        menu.Run(1);
        Assert.True(MenuDriver.Data.IsUnlocked(hero));
        // The same banner object is read again without a LoadAd from the test, so the purchase
        // itself must have changed its promo.
        Assert.NotEqual(hero, banner.Promo!.HeroId);
        Assert.NotEqual(Roster.NameOf(hero), view.headline!.Text);
    }
}
