/*
 * Checks when the banner is visible: hidden while a play is in GameState.Game, shown in the menu
 * and in the other states tested. Each test starts AdRig in the game scene or the menu, lets the
 * banner load or fail, changes the state, scene or settings, and steps the world before it reads
 * IsBannerShown.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Ads;

[Collection(WorldCollection.Name)]
public sealed class BannerTests
{
    [Theory]
    [InlineData(GameState.Game, false)]
    [InlineData(GameState.Paused, true)]
    [InlineData(GameState.GameOver, true)]
    [InlineData(GameState.Boss, true)]
    public void In_a_game_scene_the_banner_shows_in_every_state_but_play(GameState state, bool shown)
    {
        AdRig rig = AdRig.Start();
        rig.LetAdsLoad(); // the load finishes during play: still no banner
        Assert.True(AdRig.Ads.hasLoadBanner);
        Assert.False(AdRig.Ads.IsBannerShown);

        GameManager.Instance().SetGameState(state);
        // ShowBanner is called for each row, so the Game row proves that even a direct request is
        // refused during play.
        AdRig.Ads.ShowBanner();
        rig.World.Step(GameFixture.Frame);

        Assert.Equal(shown, AdRig.Ads.IsBannerShown);
        // The view's object is checked too, so that the manager's flag cannot disagree with what
        // is on screen.
        Assert.Equal(shown, AdRig.Service.Banner!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_banner_up_in_the_menu_goes_away_when_a_play_starts_and_nothing_brings_it_back_during_play()
    {
        AdRig rig = AdRig.Start(AdRig.MENU);
        rig.LetAdsLoad();
        Assert.True(AdRig.Ads.IsBannerShown); // loaded with no play running: shown
        Assert.NotNull(AdRig.Service.Banner!.headline!.Text);

        SceneManager.LoadScene(AdRig.GAME);
        rig.World.Step(GameFixture.Frame);
        Assert.False(AdRig.Ads.IsBannerShown);

        AdRig.Ads.bannerView!.Show(); // even straight at the ad service
        rig.World.Step(GameFixture.Frame);
        Assert.False(AdRig.Ads.IsBannerShown);
    }

    [Fact]
    public void The_ad_screens_survive_scene_loads()
    {
        AdRig rig = AdRig.Start(AdRig.MENU);
        rig.LetAdsLoad();
        HouseBannerView banner = AdRig.Service.Banner!;
        SceneManager.LoadScene(AdRig.MENU);
        // The second step covers the frame after the scene change, in case the banner is lost or
        // hidden only then.
        rig.World.Step(GameFixture.Frame);
        rig.World.Step(GameFixture.Frame);
        Assert.False(banner.IsDestroyed);
        Assert.True(AdRig.Ads.IsBannerShown);
        Assert.Same(banner, AdRig.Service.Banner);
    }

    [Fact]
    public void A_failed_banner_leaves_no_banner_with_one_log_line_until_the_next_request()
    {
        using var capture = new LogCapture();
        AdRig rig = AdRig.Start(AdRig.MENU, ServiceSettings.Defaults with { AdLoad = AdLoadBehaviour.Fail });
        rig.LetAdsLoad();
        rig.Seconds(2f); // no timed retry
        Assert.False(AdRig.Ads.IsBannerShown);
        Assert.False(AdRig.Ads.isRequestingBanner);
        Assert.Single(capture.Messages, m => m.Contains("banner ad failed to load", StringComparison.Ordinal));

        // The settings change while the rig runs, so the next request must read Current afresh.
        // One step is then enough for the banner to show, without another LetAdsLoad.
        ServiceSettings.Current = ServiceSettings.Defaults;
        AdRig.Ads.ShowBanner();
        rig.World.Step(GameFixture.Frame);
        Assert.True(AdRig.Ads.IsBannerShown);
    }
}
