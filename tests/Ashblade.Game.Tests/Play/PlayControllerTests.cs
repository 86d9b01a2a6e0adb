/*
 * Checks how the play controller moves between stored preferences, game states, panels, labels and
 * the ad banner. Start makes a new world, writes the preferences, builds the rig and runs one
 * frame, after which a test calls the controller or presses a key and reads the results. Two tests
 * do without Start: one needs only the game manager, the other loads the game scene through the
 * scene manager. Preferences, the time scale, RunStats and the manager instances are static state,
 * so the class joins a shared collection, whose tests xUnit doesn't run in parallel with each
 * other.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class PlayControllerTests
{
    private const string COIN = "coin";
    private const string HIGH_SCORE = "highScore";

    /// <summary>
    /// The order matters: preferences are written before the controller is built, so it wakes with
    /// these balances, and the frame at the end lets the new components start before a test looks
    /// at them.
    /// </summary>
    private static (World World, PlayControllerRig Rig) Start(int storedCoins = 120, int storedKunai = 7, int storedHighScore = 0)
    {
        World world = GameFixture.NewWorld();
        Preferences.SetInt(COIN, storedCoins);
        Preferences.SetInt(Config.KEY_KUNAI, storedKunai);
        Preferences.SetInt(HIGH_SCORE, storedHighScore);
        PlayControllerRig.RegisterScenes();
        PlayControllerRig rig = PlayControllerRig.Build();
        world.Step(GameFixture.Frame);
        return (world, rig);
    }

    /// <summary>
    /// The queued key reaches the game during the one frame stepped here. No key-up is queued, so
    /// the key counts as held afterwards.
    /// </summary>
    private static void Press(World world, Key key)
    {
        Input.QueueKeyDown(key);
        world.Step(GameFixture.Frame);
    }

    [Fact]
    public void Waking_sets_the_game_state_and_the_counters_show_stored_kunai_and_the_play_balance()
    {
        (World world, PlayControllerRig rig) = Start(storedCoins: 120, storedKunai: 7);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
        Assert.Equal(120, rig.Controller.currentCoin);
        Assert.Equal(7, rig.Controller.currentKunai);

        // The two labels have different sources. Coins show the play's balance, 120 + 5 = 125,
        // while the store still holds 120; kunai show the 9 just written to the store, although
        // the play woke with 7.
        rig.Controller.IncreaseCoin(5);
        Preferences.SetInt(Config.KEY_KUNAI, 9); // the counter follows the store, not the play's copy
        world.Step(GameFixture.Frame);

        Assert.Equal("125", rig.CoinText.Text);
        Assert.Equal("9", rig.KunaiText.Text);
        Assert.Equal(120, Preferences.GetInt(COIN));
        Assert.Equal("125", RunStats.Coins?.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Every_state_set_raises_the_event_even_when_the_state_is_unchanged()
    {
        // No controller is built, so the counter depends only on the two calls below. Setting Game
        // twice must give 2; a manager that skipped unchanged states would give at most 1.
        GameFixture.NewWorld();
        GameManager gm = GameManager.Instance();
        int raised = 0;
        gm.OnStateChange += () => raised++;
        gm.SetGameState(GameState.Game);
        gm.SetGameState(GameState.Game);
        Assert.Equal(2, raised);
        Assert.Equal(GameState.Game, gm.gameState);
    }

    [Fact]
    public void Kunai_changes_are_stored_at_once_and_coins_only_on_replay()
    {
        (_, PlayControllerRig rig) = Start(storedCoins: 50, storedKunai: 3);
        // Each store read follows its call with no frame between, so the write has to happen
        // inside the call: 3 + 2 = 5, then 4 after one throw.
        rig.Controller.IncreaseKunai(2);
        Assert.Equal(5, Preferences.GetInt(Config.KEY_KUNAI));
        rig.Controller.ThrowKunai();
        Assert.Equal(4, Preferences.GetInt(Config.KEY_KUNAI));

        // Coins gathered in the play stay out of the store, which still reads 50, until Replay
        // writes 50 + 30 = 80.
        rig.Controller.IncreaseCoin(30);
        Assert.Equal(50, Preferences.GetInt(COIN));
        rig.Controller.Replay();
        Assert.Equal(80, Preferences.GetInt(COIN));
    }

    /// <summary>
    /// Only the first row changes anything. In the Paused row Escape must neither resume nor show
    /// the panel.
    /// </summary>
    [Theory]
    [InlineData(GameState.Game, GameState.Paused, 0f, true)]
    [InlineData(GameState.Paused, GameState.Paused, 1f, false)]
    [InlineData(GameState.Boss, GameState.Boss, 1f, false)]
    [InlineData(GameState.Continue, GameState.Continue, 1f, false)]
    public void Escape_pauses_only_a_running_game(GameState before, GameState after, float timeScale, bool panelShown)
    {
        (World world, PlayControllerRig rig) = Start();
        // Sets the state directly instead of calling Pause, so the panel is hidden and the time
        // scale is 1 before the key arrives; what changes after that is Escape's doing.
        GameManager.Instance().SetGameState(before);
        Press(world, Key.Escape);
        Assert.Equal(after, GameManager.Instance().gameState);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(panelShown, rig.PausePanel.ActiveSelf);
    }

    [Fact]
    public void A_paused_game_stands_still_and_resume_brings_back_the_game_state_from_boss()
    {
        (World world, PlayControllerRig rig) = Start();
        // Pausing starts from Boss, yet Resume is expected to give Game: the state before the
        // pause isn't remembered.
        GameManager.Instance().SetGameState(GameState.Boss);
        rig.Controller.Pause();
        Assert.Equal("Paused", RunStats.GameStateName);
        // Thirty frames are stepped while paused, and game time must not move at all, hence the
        // exact comparison.
        float before = Time.GameTime;
        GameFixture.Run(world, 30);
        Assert.Equal(before, Time.GameTime);

        rig.Controller.Resume();
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.PausePanel.ActiveSelf);
    }

    /// <summary>
    /// The rows cover a worse, an equal, a better and a first score. With 5 stored, a score of 7
    /// shows and stores 7, while 3 shows and keeps 5.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "5", 5)]
    [InlineData(5, 5, "5", 5)]
    [InlineData(5, 7, "7", 7)]
    [InlineData(0, 1, "1", 1)]
    public void Game_over_shows_the_better_score_and_stores_only_a_beaten_high_score(int stored, int score, string shownHigh, int storedAfter)
    {
        (_, PlayControllerRig rig) = Start(storedHighScore: stored);
        rig.Score(score);
        // An unusual value on purpose: if GameOver reset the scale to 1 or froze it at 0, the
        // check for 0.5 below would fail.
        Time.TimeScale = 0.5f;

        rig.Controller.GameOver();

        Assert.Equal(GameState.GameOver, GameManager.Instance().gameState);
        Assert.True(rig.GameOverGroup.ActiveSelf);
        Assert.False(rig.ControlGroup.ActiveSelf);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.GameOverScore.Text);
        Assert.Equal(shownHigh, rig.GameOverHighScore.Text);
        Assert.Equal(storedAfter, Preferences.GetInt(HIGH_SCORE));
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(0, rig.Data.GetCurrentScore());
        Assert.True(AdmobManager.Instance!.IsBannerShown);
    }

    [Fact]
    public void Escape_at_game_over_saves_and_quits_to_the_menu_with_time_running()
    {
        (World world, PlayControllerRig rig) = Start(storedCoins: 10, storedHighScore: 2);
        rig.Score(4);
        rig.Controller.IncreaseCoin(6);
        rig.Controller.GameOver();
        // GameOver has already stored 4. Putting 2 back means the 4 expected at the end can only
        // come from the Escape path.
        Preferences.SetInt(HIGH_SCORE, 2); // as if the panel had not stored it yet
        // Stopped time makes the later check for 1 meaningful, and shows that Escape is handled
        // even when game time stands still.
        Time.TimeScale = 0f;

        Press(world, Key.Escape);

        Assert.Equal(PlayControllerRig.MENU_SCENE, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(16, Preferences.GetInt(COIN));
        Assert.Equal(4, Preferences.GetInt(HIGH_SCORE));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(TypeActionWhenCloseFullAds.QUIT, AdmobManager.Instance!.currentTypeActionWhenCloseFullAds);
    }

    [Fact]
    public void Replay_through_the_ad_manager_reloads_the_game_scene_with_a_fresh_controller()
    {
        World world = GameFixture.NewWorld();
        PlayControllerRig.RegisterScenes();
        // The scene manager runs the registered Build and its rig isn't handed back, so the first
        // controller is fetched from the static instance instead.
        world.LoadSceneNow(PlayControllerRig.GAME_SCENE);
        world.Step(GameFixture.Frame);
        GameManagerTest first = GameManagerTest.instance!;
        GameManager.Instance().SetGameState(GameState.GameOver);

        // The field selects what the ad manager does next, so it must be set before the call. The
        // new scene is looked at only after a further frame.
        AdmobManager.Instance!.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.REPLAY;
        AdmobManager.Instance.CheckTimeToShowFullBanner();
        world.Step(GameFixture.Frame);

        Assert.Equal(PlayControllerRig.GAME_SCENE, SceneManager.ActiveScene.BuildIndex);
        // The build index was the same before the replay, so it proves nothing alone; the
        // destroyed first controller and the different instance show that the scene was really
        // reloaded.
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, GameManagerTest.instance);
        Assert.Equal(GameState.Game, GameManager.Instance().gameState);
    }

    [Fact]
    public void The_banner_stays_hidden_while_a_play_runs()
    {
        (_, PlayControllerRig rig) = Start();
        AdmobManager ads = AdmobManager.Instance!;
        // Asking for the banner in the Game state must leave it hidden. Pause then shows it and
        // Resume hides it, with no further request from the test.
        ads.ShowBanner();
        Assert.False(ads.IsBannerShown);
        rig.Controller.Pause();
        Assert.True(ads.IsBannerShown);
        rig.Controller.Resume();
        Assert.False(ads.IsBannerShown);
    }

    [Fact]
    public void The_score_label_counts_each_kill()
    {
        (_, PlayControllerRig rig) = Start();
        // The label is read without stepping a frame, so IncreaseScore itself has to update it.
        rig.Score(3);
        Assert.Equal("3", rig.ScoreText.Text);
        Assert.Equal(3, RunStats.Score);
    }
}
