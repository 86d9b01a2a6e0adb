/*
 * Checks the tutorial controller's own rules on the small rig from TutorialRig instead of the
 * loaded scene: where the hand goes and with which text, which taps end the freeze, and how
 * NextState moves from one enemy to the next and on to the finish picture. Each test starts with a
 * new world, because the time scale and the game state are shared statics. Tests that need a
 * running controller step the world once before acting on it.
 */
using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Tutorial;

[Collection(WorldCollection.Name)]
public sealed class TutorialControlerTests
{
    [Fact]
    public void Hand_placements_alternate_from_the_right_and_the_fifth_shows_the_boss_text_after_which_the_text_stays()
    {
        GameFixture.NewWorld();
        TutorialControler controller = TutorialRig.Controller();
        string[] texts =
        [
            TutorialControler.TEXT_TAP_RIGHT, TutorialControler.TEXT_TAP_LEFT, TutorialControler.TEXT_TAP_RIGHT,
            TutorialControler.TEXT_TAP_LEFT, TutorialControler.TEXT_BOSS, "", "",
        ];
        // Sides and texts are collected over the whole loop and compared as lists, so a failure
        // shows the full sequence.
        var handSides = new List<bool>();
        var shown = new List<string>();
        for (int i = 0; i < texts.Length; i++)
        {
            controller.HideTouchHand();
            controller.ShowTouchHand();
            shown.Add(controller.tutorialText!.Text);
            handSides.Add(controller.touchHandObject!.GetComponent<UiRect>()!.AnchoredPosition == TutorialRig.RightPoint);
            Assert.True(controller.touchHandObject.ActiveSelf);
        }

        Assert.Equal(texts, shown);
        Assert.Equal([true, false, true, false, true, false, true], handSides);
        // The counter goes up by one per placement and runs on past the five texts: seven
        // placements leave it at 7, with the last two showing an empty text.
        Assert.Equal(texts.Length, controller.indexOfTxt);
    }

    /// <summary>
    /// A fifth of the 720-pixel height is 144, so y 400 counts and y 100 does not, even on the
    /// correct side. An x of 640 lies midway between the two tap points and does not count as
    /// right.
    /// </summary>
    [Theory]
    [InlineData(true, 980f, 400f, true)]
    [InlineData(true, 300f, 400f, false)]
    [InlineData(false, 300f, 400f, true)]
    [InlineData(false, 980f, 400f, false)]
    [InlineData(true, 980f, 100f, false)]
    [InlineData(true, 640f, 400f, false)]
    public void Only_a_tap_on_the_side_of_the_hand_above_the_bottom_fifth_releases_the_freeze(bool handOnRight, float x, float y, bool releases)
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build();
        TutorialControler controller = TutorialRig.Controller();
        EnemyInTutorial enemy = TutorialRig.Enemy<EnemyInTutorial>(handOnRight ? 5f : -5f, walkingRight: !handOnRight);
        world.Step(GameFixture.Frame);
        if (!handOnRight)
        {
            // Placements alternate starting from the right, so one extra placement makes the left
            // the awaited side.
            controller.ShowTouchHand();
        }
        // Puts the enemy in the stopped state by hand, so that isRunning turning true can only
        // come from the release.
        enemy.isRunning = false;
        controller.WaitForTap();

        PlayerRig.Tap(world, x, y);

        Assert.Equal(releases, Time.TimeScale == 1f);
        Assert.Equal(!releases, controller.canClick);
        Assert.Equal(releases, enemy.isRunning);
        Assert.Equal(!releases, controller.touchHandObject!.ActiveSelf);
        Assert.Equal(releases, player.Animator.IsInState(AttackScript.STATE_MOVE));
        if (releases)
        {
            Assert.Equal(handOnRight ? PlayerTags.RIGHT : PlayerTags.LEFT, player.Direction.currentDirection);
        }
    }

    [Fact]
    public void A_paused_game_ignores_the_awaited_tap()
    {
        World world = GameFixture.NewWorld();
        PlayerRig.Build();
        TutorialControler controller = TutorialRig.Controller();
        world.Step(GameFixture.Frame);
        controller.WaitForTap();
        GameManager.Instance().SetGameState(GameState.Paused);

        PlayerRig.Tap(world, 980f);

        // The tap is on the awaited side, so only the paused state can hold it back; the wait
        // itself survives and can still be answered later.
        Assert.True(controller.canClick);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Each_removal_brings_on_the_next_enemy_and_the_last_one_comes_with_the_boss_text()
    {
        World world = GameFixture.NewWorld();
        // The later enemies start inactive, so being active afterwards shows that NextState
        // switched them on.
        GameObject second = GameObject.CreateInactive("second");
        GameObject third = GameObject.CreateInactive("third");
        TutorialControler controller = TutorialRig.Controller(3, new GameObject("first"), second, third);
        world.Step(GameFixture.Frame);

        controller.NextState();
        Assert.True(second.ActiveSelf);
        Assert.False(third.ActiveSelf);
        Assert.Equal(string.Empty, controller.tutorialText!.Text);

        controller.NextState();
        Assert.True(third.ActiveSelf);
        // With maxIndex 3, the second call brings the index to 2, the last enemy, which is what
        // brings up the boss text; the picture has to wait for index 3.
        Assert.Equal(TutorialControler.TEXT_BOSS, controller.tutorialText.Text);
        Assert.False(controller.tutorialPicture!.ActiveSelf);
    }

    [Fact]
    public void A_missing_enemy_logs_one_line_and_ends_the_tutorial()
    {
        World world = GameFixture.NewWorld();
        // Three steps are promised but only one enemy is given, so the first NextState finds
        // nothing at position 1.
        TutorialControler controller = TutorialRig.Controller(3, new GameObject("first"));
        world.Step(GameFixture.Frame);
        using var capture = new LogCapture();

        controller.NextState();
        // The picture comes only after the finish delay, which these 100 frames outlast.
        GameFixture.Run(world, 100);

        Assert.Single(capture.Entries, e => e.Level == LogLevel.Warning);
        Assert.True(controller.tutorialPicture!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(nameof(TutorialControler.SetTextOops), TutorialControler.TEXT_OOPS)]
    [InlineData(nameof(TutorialControler.SetTextAwesome), TutorialControler.TEXT_AWESOME)]
    public void The_boss_outcome_texts_replace_the_instruction(string setter, string expected)
    {
        GameFixture.NewWorld();
        TutorialControler controller = TutorialRig.Controller();
        controller.ShowTouchHand();
        // The setter is called by name through the game object, so renaming it or moving it to
        // another object breaks this route.
        controller.GameObject.SendMessage(setter);
        Assert.Equal(expected, controller.tutorialText!.Text);
    }
}
