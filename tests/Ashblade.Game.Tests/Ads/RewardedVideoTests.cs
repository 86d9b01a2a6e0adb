/*
 * Checks what a rewarded video pays, when it pays and when it is on offer. StartWithCoins gives
 * the stored coins in Preferences and the running play's currentCoin known values, and
 * currentRewardVideoMode decides which of them a finished video changes. A test calls
 * ShowRewardVideo, then Watch lets time pass and closes the video. The next video has to load
 * before it can be shown, so LetAdsLoad comes between two shows.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Ads;

[Collection(WorldCollection.Name)]
public sealed class RewardedVideoTests
{
    private const string COIN = "coin";
    /// <summary>
    /// The three amounts differ so that a reward paid into the wrong total, or paid twice, cannot
    /// match an expected value.
    /// </summary>
    private const int STORED = 40;
    private const int PLAY_COINS = 150;
    private const int REWARD = 25;

    private static RewardedVideoView View => AdRig.Service.Video!;

    private static AdRig StartWithCoins()
    {
        AdRig rig = AdRig.Start(settings: ServiceSettings.Defaults with { RewardValue = REWARD });
        rig.LetAdsLoad();
        // The coins are set after the rig has started, so they replace whatever the start left
        // there.
        Preferences.SetInt(COIN, STORED);
        AdRig.Play.currentCoin = PLAY_COINS;
        return rig;
    }

    /// <summary>
    /// The length of the wait decides the outcome: below VIDEO_SECONDS the video is closed early
    /// and pays nothing. Zero only presses the close button.
    /// </summary>
    private static void Watch(AdRig rig, float seconds)
    {
        rig.Seconds(seconds);
        rig.Click(RewardedVideoView.CLOSE_BUTTON);
    }

    /// <summary>
    /// Adding raises the stored coins from 40 to 65 and leaves the play alone; doubling raises the
    /// play from 150 to 300 and leaves the store alone. The last two modes finish a video and
    /// change neither total.
    /// </summary>
    [Theory]
    [InlineData(AdmobManager.MODE_ADDCOIN, STORED + REWARD, PLAY_COINS)]
    [InlineData(AdmobManager.MODE_DOUBLE_COIN, STORED, 2 * PLAY_COINS)]
    [InlineData(AdmobManager.MODE_TRY_CHAR, STORED, PLAY_COINS)]
    [InlineData(0, STORED, PLAY_COINS)]
    public void A_finished_video_pays_what_its_mode_says_once(int mode, int stored, int playCoins)
    {
        AdRig rig = StartWithCoins();
        Assert.True(AdRig.Ads.HasLoadVideo());
        AdRig.Ads.currentRewardVideoMode = mode;

        AdRig.Ads.ShowRewardVideo();
        rig.Seconds(RewardedVideoView.VIDEO_SECONDS + 0.1f);
        Assert.True(View.IsFinished);
        rig.Seconds(1f); // it pays when it ends, not again while it stays up
        Watch(rig, 0f);

        Assert.False(View.IsPlaying);
        Assert.Equal(stored, Preferences.GetInt(COIN));
        Assert.Equal(playCoins, AdRig.Play.currentCoin);
    }

    [Fact]
    public void Each_completed_video_adds_the_reward_and_one_closed_early_adds_nothing()
    {
        AdRig rig = StartWithCoins();
        AdRig.Ads.currentRewardVideoMode = AdmobManager.MODE_ADDCOIN;

        AdRig.Ads.ShowRewardVideo();
        Watch(rig, RewardedVideoView.VIDEO_SECONDS - 0.5f);
        Assert.Equal(STORED, Preferences.GetInt(COIN));
        Assert.False(AdRig.Ads.HasLoadVideo()); // the next one is loading

        rig.LetAdsLoad();
        AdRig.Ads.ShowRewardVideo();
        Watch(rig, RewardedVideoView.VIDEO_SECONDS + 0.1f);
        rig.LetAdsLoad();
        AdRig.Ads.ShowRewardVideo();
        Watch(rig, RewardedVideoView.VIDEO_SECONDS + 0.1f);

        // Three videos were shown but only two ran to their end: 40 + 2 * 25 = 90.
        Assert.Equal(STORED + (2 * REWARD), Preferences.GetInt(COIN));
    }

    [Fact]
    public void The_game_over_offer_doubles_the_coins_of_the_play()
    {
        AdRig rig = StartWithCoins();
        var button = new GameObject("RewardVideoBtn");
        RewardVideoBtn offer = button.AddComponent<RewardVideoBtn>();
        AdRig.Play.GameOver();

        // The test sets no mode; it relies on Click to hide the button and start a video that
        // doubles the coins.
        offer.Click();
        Assert.False(button.ActiveSelf);
        Watch(rig, RewardedVideoView.VIDEO_SECONDS + 0.1f);

        Assert.Equal(2 * PLAY_COINS, AdRig.Play.currentCoin);
        AdRig.Play.Replay();
        // The play's total replaces the stored count instead of being added to it: 300, not 40 +
        // 300 = 340.
        Assert.Equal(2 * PLAY_COINS, Preferences.GetInt(COIN));
    }

    [Fact]
    public void With_failing_loads_no_video_shows_nothing_is_paid_and_each_failure_logs_one_line()
    {
        using var capture = new LogCapture();
        AdRig rig = AdRig.Start(settings: ServiceSettings.Defaults with { AdLoad = AdLoadBehaviour.Fail });
        rig.LetAdsLoad();
        Preferences.SetInt(COIN, STORED);
        Assert.Single(capture.Messages, m => m.Contains("rewarded video failed to load", StringComparison.Ordinal));
        Assert.Single(capture.Messages, m => m.Contains("interstitial ad failed to load", StringComparison.Ordinal));

        AdRig.Ads.currentRewardVideoMode = AdmobManager.MODE_ADDCOIN;
        Assert.False(AdRig.Ads.HasLoadVideo());
        AdRig.Ads.ShowRewardVideo();
        // Waits longer than a whole video, so a payment at its end would have shown up by now.
        rig.Seconds(RewardedVideoView.VIDEO_SECONDS + 1f);

        Assert.False(View.IsPlaying);
        Assert.Equal(STORED, Preferences.GetInt(COIN));
        // The failed video was asked for again once, and failed once more.
        Assert.Equal(2, capture.Messages.Count(m => m.Contains("rewarded video failed to load", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(59.9, false)]
    [InlineData(60.0, false)]
    [InlineData(60.1, true)]
    public void The_free_coin_video_comes_back_only_after_sixty_seconds(double after, bool available)
    {
        AdRig rig = StartWithCoins();
        Assert.True(AdRig.Ads.CheckTimeToShowRewardButton()); // at the start of a run
        // This call starts the sixty seconds, not the end of the video: the test never finishes or
        // closes one. Exactly 60.0 seconds is still too early.
        AdRig.Ads.ShowRewardVideoResetTime();
        rig.Wall(after);
        Assert.Equal(available, AdRig.Ads.CheckTimeToShowRewardButton());
    }
}
