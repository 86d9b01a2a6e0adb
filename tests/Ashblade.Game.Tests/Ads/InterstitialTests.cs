/*
 * Checks when the full-screen ad opens and what runs once it is closed.
 * currentTypeActionWhenCloseFullAds holds the pending action, REPLAY or QUIT.
 * CheckTimeToShowFullBanner opens a loaded ad if more than thirty seconds have passed and
 * otherwise runs the action straight away; ImmediatelyShowFullBanner ignores the time. Closing the
 * ad runs the action. Time added with rig.Wall counts towards the thirty seconds.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Tests.Ads;

[Collection(WorldCollection.Name)]
public sealed class InterstitialTests
{
    private static InterstitialView View => AdRig.Service.Interstitial!;

    [Theory]
    [InlineData(0.0)]
    [InlineData(29.9)]
    [InlineData(30.0)] // only more than thirty seconds counts
    public void Replay_within_thirty_seconds_of_the_last_one_reloads_at_once_without_an_ad(double since)
    {
        AdRig rig = AdRig.Start();
        rig.LetAdsLoad();
        // With a loaded ad at hand, only the time rule can keep it from opening below.
        Assert.True(AdRig.Ads.interstitial!.IsLoaded);
        GameManagerTest first = AdRig.Play;
        // No ad has been shown yet, so the thirty seconds count from the start of the rig.
        rig.Wall(since);

        AdRig.Ads.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.REPLAY;
        AdRig.Ads.CheckTimeToShowFullBanner();
        rig.World.Step(GameFixture.Frame);

        Assert.False(View.IsOpen);
        // A replay loads the same scene again, so the scene index cannot show it; the destroyed
        // old play does.
        Assert.True(first.IsDestroyed);
        Assert.Equal(AdRig.GAME, AdRig.Scene);
    }

    [Fact]
    public void Replay_later_with_a_loaded_ad_shows_it_and_reloads_only_when_it_is_closed()
    {
        AdRig rig = AdRig.Start();
        rig.LetAdsLoad();
        GameManagerTest first = AdRig.Play;
        rig.Wall(30.5);

        AdRig.Ads.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.REPLAY;
        AdRig.Ads.CheckTimeToShowFullBanner();
        // Stops half a second short of the close delay, so the later wait of 0.5 seconds lands on
        // its end.
        rig.Seconds(InterstitialView.CLOSE_DELAY_SECONDS - 0.5f);

        Assert.True(View.IsOpen);
        Assert.False(first.IsDestroyed);
        Assert.False(rig.Click(InterstitialView.CLOSE_BUTTON, out _)); // not before the countdown has run

        rig.Seconds(0.5f);
        rig.Click(InterstitialView.CLOSE_BUTTON);

        Assert.False(View.IsOpen);
        Assert.True(first.IsDestroyed);
        Assert.NotNull(GameManagerTest.instance);
        Assert.Equal(AdRig.GAME, AdRig.Scene);
        // The next one is on its way, and the thirty seconds start again from the one just shown.
        rig.LetAdsLoad();
        Assert.True(AdRig.Ads.interstitial!.IsLoaded);
        // This is 10 seconds after the ad just shown but 40.5 after the start, so the ad stays
        // away only if showing the first one restarted the count. The action is still REPLAY from
        // above, which is why the second play is replaced.
        rig.Wall(10);
        GameManagerTest second = AdRig.Play;
        AdRig.Ads.CheckTimeToShowFullBanner();
        rig.World.Step(GameFixture.Frame);
        Assert.False(View.IsOpen);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Quit_with_no_ad_loaded_goes_to_the_menu_at_once_and_asks_for_a_new_one()
    {
        AdRig rig = AdRig.Start(settings: ServiceSettings.Defaults with { AdLoad = AdLoadBehaviour.Fail });
        rig.LetAdsLoad();
        Assert.Equal(HouseAdState.Failed, AdRig.Ads.interstitial!.State);
        rig.Wall(60);

        AdRig.Play.Quit();
        // Read before the step, so this is the ad the manager holds right after Quit. Its Loading
        // state below, in place of Failed, proves that a new load was asked for.
        HouseInterstitial asked = AdRig.Ads.interstitial!;
        rig.World.Step(GameFixture.Frame);

        Assert.Equal(AdRig.MENU, AdRig.Scene);
        Assert.False(View.IsOpen);
        Assert.Equal(HouseAdState.Loading, asked.State);
    }

    [Fact]
    public void The_game_scene_replay_button_shows_a_due_ad_above_the_game_over_panel_then_replays()
    {
        World world = GameFixture.NewWorld(1);
        var clock = new ManualDeviceClock(new DateTime(2030, 1, 1));
        Device.Clock = clock;
        world.LoadSceneNow(GameScene.BuildIndex(1));
        // These frames also give the interstitial time to load; the replay click below needs it
        // ready.
        GameFixture.Run(world, 60);
        GameManagerTest first = GameManagerTest.instance!;
        first.IncreaseCoin(7);
        // Read after the play has earned 7 coins but before they are stored, so the later check
        // sees exactly those 7 added while the ad is still open.
        int stored = Preferences.GetInt("coin");
        first.GameOver();
        world.Step(GameFixture.Frame);
        clock.Advance(TimeSpan.FromSeconds(31));

        Click(world, GameInterface.REPLAY_BUTTON);

        Assert.True(View.IsOpen);
        // The lookup must fail because the ad lies over the button; otherwise a player could press
        // replay through it.
        Assert.False(world.Ui.TryGetClickPoint(GameInterface.REPLAY_BUTTON, out _, out string? covered));
        Assert.Contains("covered", covered, StringComparison.Ordinal);
        Assert.Equal(stored + 7, Preferences.GetInt("coin"));
        // The cast drops any fraction of a frame and the extra frame carries the countdown past
        // its end. A delay of 5 seconds would give 301 frames.
        GameFixture.Run(world, (int)(InterstitialView.CLOSE_DELAY_SECONDS * 60f) + 1);
        Click(world, InterstitialView.CLOSE_BUTTON);

        Assert.True(first.IsDestroyed);
        Assert.Equal(GameScene.BuildIndex(1), SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
    }

    [Fact]
    public void Showing_at_once_skips_the_thirty_second_rule_and_without_an_ad_runs_the_action_now()
    {
        AdRig rig = AdRig.Start();
        rig.LetAdsLoad();
        DateTime last = AdRig.Ads.lastTime;
        AdRig.Ads.ImmediatelyShowFullBanner();
        rig.World.Step(GameFixture.Frame);
        Assert.True(View.IsOpen);
        // An ad shown this way leaves lastTime alone, so it does not restart the thirty seconds.
        Assert.Equal(last, AdRig.Ads.lastTime);

        GameManagerTest first = AdRig.Play;
        AdRig.Ads.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.QUIT;
        AdRig.Ads.ImmediatelyShowFullBanner(); // the shown one is no longer loaded: a new one is asked for and the quit runs
        rig.World.Step(GameFixture.Frame);
        Assert.False(View.IsOpen);
        Assert.True(first.IsDestroyed);
        Assert.Equal(AdRig.MENU, AdRig.Scene);
    }

    [Fact]
    public void The_scene_check_asks_for_the_interstitial_half_a_second_of_game_time_after_the_scene_starts()
    {
        AdRig rig = AdRig.Start(settings: ServiceSettings.Defaults with { AdLoad = AdLoadBehaviour.Fail });
        // With failing loads no ad can open, so the check's request runs this action at once and
        // the change to the menu marks the moment it was made.
        AdRig.Ads.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.QUIT;
        new GameObject("Check").AddComponent<CheckShowFullBannerScript>();
        // Brackets the moment: with a delay of 0.5 seconds this runs 28 frames, still in the game,
        // and the next 4 reach frame 32, by which time the menu must be up.
        GameFixture.Run(rig.World, (int)(CheckShowFullBannerScript.DELAY * 60f) - 2);
        Assert.Equal(AdRig.GAME, AdRig.Scene);
        GameFixture.Run(rig.World, 4);
        Assert.Equal(AdRig.MENU, AdRig.Scene);
    }

    /// <summary>
    /// Looks up the point first and fails with the reason if the control is missing or covered.
    /// Press and release each get their own frame, so the UI sees them as two separate events.
    /// </summary>
    private static void Click(World world, string name)
    {
        Assert.True(world.Ui.TryGetClickPoint(name, out System.Numerics.Vector2 at, out string? problem), problem);
        Input.QueuePointerDown(at);
        world.Step(GameFixture.Frame);
        Input.QueuePointerUp(at);
        world.Step(GameFixture.Frame);
    }
}
