/*
 * Exercises the free coin panel: the like, rate and other-game buttons, and the rewarded video
 * button with its one-minute wait. Tests start a menu through MenuDriver, and most video tests
 * then put a FakeVideos into the panel so that they decide whether a video is loaded and can read
 * the requests made. The fake reads Device.Clock, which MenuDriver.Start sets to the clock the
 * tests advance. Button state is judged when the panel is shown, so tests change the fake or the
 * clock first and reopen the panel afterwards.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class FreeCoinTests
{
    private const int FREE = 4;

    /// <summary>A rewarded video that is ready when told, remembers each request and keeps the minute between two.</summary>
    private sealed class FakeVideos : IRewardVideo
    {
        private DateTime lastShown = DateTime.MinValue;

        public bool Loaded { get; set; } = true;

        public List<int> Shown { get; } = [];

        public bool HasLoadVideo() => Loaded;

        /// <summary>
        /// The comparison is strict: 60 seconds after a request still refuses, 61 allows. Before
        /// any request lastShown is DateTime.MinValue, so the first video is never held back.
        /// </summary>
        public bool CheckTimeToShowRewardButton() => (Device.Clock.UtcNow - lastShown).TotalSeconds > 60;

        public void Show(int rewardMode)
        {
            Shown.Add(rewardMode);
            lastShown = Device.Clock.UtcNow;
        }
    }

    /// <summary>
    /// Needs a started menu, because it writes into that menu's panel. After the menu scene is
    /// loaded again the call must be repeated, with the same fake if its last request time should
    /// carry over.
    /// </summary>
    private static FakeVideos UseFakeVideos(FakeVideos? videos = null)
    {
        videos ??= new FakeVideos();
        MenuDriver.PanelPart<FreeCoinPanel>(FREE).rewardVideos = videos;
        return videos;
    }

    private static UiButton Watch => MenuDriver.PanelPart<FreeCoinPanel>(FREE).watchBtn!;

    /// <summary>
    /// Back from this panel leads to the shop, whose own button shows the panel again and so makes
    /// it judge the watch button anew.
    /// </summary>
    private static void Reopen(MenuDriver menu)
    {
        menu.Click(MenuNames.BACK_BUTTON);
        menu.Click(MenuNames.SHOP_FREE_COIN_BUTTON);
    }

    [Theory]
    [InlineData(MenuNames.LIKE_REWARD_BUTTON, FreeCoinPanel.KEY_LIKE, FreeCoinPanel.LIKE_REWARD, ServiceSettings.DEFAULT_FANPAGE, "LikeCoins")]
    [InlineData(MenuNames.RATE_REWARD_BUTTON, FreeCoinPanel.KEY_RATE, FreeCoinPanel.RATE_REWARD, ServiceSettings.DEFAULT_STORE_PAGE + Device.DefaultApplicationIdentifier, "RateCoins")]
    public void Like_and_rate_open_their_page_every_time_and_pay_once(string button, string key, int reward, string page, string label)
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.FREE_COIN_BUTTON);
        Assert.Equal(0, Preferences.GetInt(key));
        Assert.NotEqual(FreeCoinPanel.RECEIVED, MenuDriver.Text(label).Text);

        // Two clicks open the page twice but add the reward once to the 3000 coins a new store
        // starts with.
        menu.Click(button);
        menu.Click(button);
        Assert.Equal(3000 + reward, MenuDriver.Coins);
        Assert.Equal([page, page], menu.Pages.Opened);
        Assert.Equal(FreeCoinPanel.RECEIVED, MenuDriver.Text(label).Text);

        // The restart keeps the stored data, so the label and the refusal to pay again must come
        // from the saved key and not from the old panel.
        menu.Restart();
        menu.Click(MenuNames.FREE_COIN_BUTTON);
        Assert.Equal(FreeCoinPanel.RECEIVED, MenuDriver.Text(label).Text);
        menu.Click(button);
        Assert.Equal(3000 + reward, MenuDriver.Coins);
    }

    [Fact]
    public void The_other_game_button_opens_its_page_and_pays_nothing()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.FREE_COIN_BUTTON);
        menu.Click(MenuNames.OTHER_GAME_BUTTON);
        Assert.Equal([ServiceSettings.DEFAULT_OTHER_GAME], menu.Pages.Opened);
        Assert.Equal(3000, MenuDriver.Coins);
    }

    [Fact]
    public void A_video_asks_for_coins_then_the_button_waits_a_minute_from_the_request()
    {
        MenuDriver menu = MenuDriver.Start();
        FakeVideos videos = UseFakeVideos();
        menu.Click(MenuNames.SHOP_BUTTON);
        menu.Click(MenuNames.SHOP_FREE_COIN_BUTTON);

        menu.Click(MenuNames.WATCH_VIDEO_BUTTON);
        Assert.Equal([AdmobManager.MODE_ADDCOIN], videos.Shown);
        Assert.False(Watch.Interactable);

        menu.Clock.Advance(TimeSpan.FromSeconds(60));
        Reopen(menu);
        Assert.False(menu.CanClick(MenuNames.WATCH_VIDEO_BUTTON));

        menu.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Watch.Interactable); // judged only when the panel is shown
        Reopen(menu);
        menu.Click(MenuNames.WATCH_VIDEO_BUTTON);
        Assert.Equal([AdmobManager.MODE_ADDCOIN, AdmobManager.MODE_ADDCOIN], videos.Shown);
    }

    [Fact]
    public void The_minute_between_videos_lasts_across_visits_to_the_menu()
    {
        MenuDriver menu = MenuDriver.Start();
        FakeVideos videos = UseFakeVideos();
        menu.Click(MenuNames.FREE_COIN_BUTTON);
        menu.Click(MenuNames.WATCH_VIDEO_BUTTON);
        // Loading the scene builds a new panel; passing the same fake keeps its request time, and
        // the test has not advanced the clock, so the minute is still running.
        menu.World.LoadSceneNow(GameScenes.MENU);
        menu.Run(1);
        UseFakeVideos(videos);
        menu.Click(MenuNames.FREE_COIN_BUTTON);
        Assert.False(Watch.Interactable);
    }

    [Fact]
    public void Without_a_video_the_button_stays_grey_and_a_lost_video_shows_the_error_panel_only()
    {
        MenuDriver menu = MenuDriver.Start();
        FakeVideos videos = UseFakeVideos();
        videos.Loaded = false;
        menu.Click(MenuNames.FREE_COIN_BUTTON);
        Assert.False(Watch.Interactable);

        // The panel is opened while a video is loaded, which enables the button, and the video is
        // lost only before the click. No request reaches the fake, so no minute starts and the
        // button stays usable.
        videos.Loaded = true;
        Reopen(menu);
        videos.Loaded = false;
        menu.Click(MenuNames.WATCH_VIDEO_BUTTON);
        Assert.Empty(videos.Shown);
        Assert.True(Watch.Interactable);
        Assert.True(MenuDriver.PanelPart<FreeCoinPanel>(FREE).CheckTimeToShowRewardButton());
        menu.Click(MenuNames.VIDEO_ERROR_CLOSE_BUTTON);
        Assert.Null(SceneObjects.Find(MenuNames.VIDEO_ERROR_PANEL));
    }

    [Fact]
    public void With_the_ad_manager_and_no_video_loaded_the_watch_button_is_grey()
    {
        // No fake is put in here: the panel keeps the video source the menu gave it.
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.FREE_COIN_BUTTON);
        Assert.False(menu.CanClick(MenuNames.WATCH_VIDEO_BUTTON));
    }
}
