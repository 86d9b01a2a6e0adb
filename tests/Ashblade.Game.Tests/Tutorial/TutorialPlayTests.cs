/*
 * Plays the tutorial scene as a user would, through screen taps and button clicks, and follows it
 * from the first soldier to the finish picture and the scene loaded after it. TutorialDriver
 * supplies the taps and runs the frames, while the tests read the state from the scene's static
 * instances. Those instances are replaced whenever a scene loads, so a test that outlives a load
 * keeps its own reference to the old object and checks that it was destroyed. The last test skips
 * the play and calls the finish panel directly.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;

namespace Ashblade.Game.Tests.Tutorial;

[Collection(WorldCollection.Name)]
public sealed class TutorialPlayTests
{
    /// <summary>Enough for a dash, its strike and the body's fall.</summary>
    private const int STRIKE_FRAMES = 90;

    [Fact]
    public void The_tutorial_waits_for_the_shown_side_and_kills_the_soldier_then_the_teleporter_in_two_strikes()
    {
        TutorialDriver t = TutorialDriver.Load();
        // Read anew at each use, because the player's dashes change its position between checks.
        static float playerX() => AttackScript.Instance!.Transform.Position.X;

        // The soldier from the right freezes the game in front of the player.
        Assert.True(t.RunUntil(() => TutorialDriver.Frozen));
        EnemyInTutorial soldier = TutorialDriver.Enemy<EnemyInTutorial>(0);
        Assert.True(soldier.hasStop);
        Assert.True(soldier.Transform.Position.X > playerX());
        Assert.True(TutorialDriver.Hand.ActiveSelf);
        Assert.True(TutorialDriver.HandOnRight);
        Assert.Equal(TutorialControler.TEXT_TAP_RIGHT, TutorialDriver.Text);

        // The wrong side and the bottom fifth change nothing: the game stays frozen.
        float soldierX = soldier.Transform.Position.X;
        t.Tap(TutorialDriver.LEFT_X);
        // This tap is on the awaited side but too low, so it tests the height rule alone, as the
        // tap before it tests the side.
        t.Tap(TutorialDriver.RIGHT_X, TutorialDriver.LOW_TAP_Y);
        t.Run(30);
        Assert.True(TutorialDriver.Frozen);
        Assert.True(TutorialDriver.Controller.canClick);
        Assert.True(TutorialDriver.Hand.ActiveSelf);
        Assert.False(soldier.isDie);
        // Exact equality holds because nothing moves while the time scale is 0, however many
        // frames run.
        Assert.Equal(soldierX, soldier.Transform.Position.X);

        t.Tap(TutorialDriver.RIGHT_X);
        Assert.False(TutorialDriver.Frozen);
        Assert.False(TutorialDriver.Hand.ActiveSelf);
        Assert.Equal(string.Empty, TutorialDriver.Text);
        Assert.True(t.RunUntil(() => soldier.isDie, STRIKE_FRAMES));

        // The teleporter comes from the left once the soldier's body is removed.
        TeleportEnemyInTutorial teleporter = TutorialDriver.Enemy<TeleportEnemyInTutorial>(1);
        Assert.True(t.RunUntil(() => TutorialDriver.Frozen));
        Assert.Equal(1, TutorialDriver.Controller.index);
        Assert.True(teleporter.Transform.Position.X < playerX());
        Assert.False(TutorialDriver.HandOnRight);
        Assert.Equal(TutorialControler.TEXT_TAP_LEFT, TutorialDriver.Text);

        t.Tap(TutorialDriver.RIGHT_X);
        t.Run(10);
        Assert.True(TutorialDriver.Frozen);
        // The health counts the strikes: 2 after the ignored tap, 1 after the strike that makes it
        // teleport, 0 after the one that kills it.
        Assert.Equal(2, teleporter.health);

        // The first strike sends it beyond the player, facing it, and the game waits for a right tap.
        t.Tap(TutorialDriver.LEFT_X);
        // The teleport is awaited first and the freeze second, since the game runs on until the
        // enemy has reappeared.
        Assert.True(t.RunUntil(() => teleporter.isTeleporting, STRIKE_FRAMES));
        Assert.Equal(PlayerTags.DISSAPEAR, teleporter.GameObject.Tag);
        Assert.True(t.RunUntil(() => TutorialDriver.Frozen, STRIKE_FRAMES));
        Assert.False(teleporter.isDie);
        Assert.Equal(1, teleporter.health);
        // Measured from where the player stands after its dash, not from where it stood when the
        // tap came.
        Assert.Equal(playerX() + TutorialScene.TELEPORT_DISTANCE, teleporter.Transform.Position.X, 3);
        Assert.Equal(PlayerTags.LEFT, teleporter.GetDirection());
        Assert.True(TutorialDriver.HandOnRight);
        Assert.Equal(TutorialControler.TEXT_TAP_RIGHT, TutorialDriver.Text);

        t.Tap(TutorialDriver.RIGHT_X);
        Assert.True(t.RunUntil(() => teleporter.isDie, STRIKE_FRAMES));
        Assert.Equal(0, teleporter.health);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_finish_picture_comes_a_moment_and_a_half_after_the_boss_is_removed_and_freezes_the_game(bool beatTheBoss)
    {
        TutorialDriver t = TutorialDriver.PlayToTheEnd(beatTheBoss);
        TutorialControler controller = TutorialDriver.Controller;
        GameObject picture = controller.tutorialPicture!;
        // The driver hands back control right after the arrow taps, so the boss's removal still
        // has to be waited for; the index reaching maxIndex marks it.
        Assert.True(t.RunUntil(() => controller.index >= controller.maxIndex, 300));
        float removedAt = Time.GameTime;
        Assert.False(picture.ActiveSelf);

        Assert.True(t.RunUntil(() => picture.ActiveSelf, 300));
        // Both moments are seen only at the end of a frame, so the measured delay may be off by
        // about one frame either way; one and a half allows for that and for rounding.
        Assert.InRange(Time.GameTime - removedAt, TutorialControler.FINISH_DELAY - (1.5f * GameFixture.Frame), TutorialControler.FINISH_DELAY + (1.5f * GameFixture.Frame));
        Assert.True(TutorialDriver.Frozen);
        Assert.False(controller.textTutorial!.ActiveSelf);
        // Another 60 frames show that the picture and the freeze last until a button is pressed.
        t.Run(60);
        Assert.True(picture.ActiveSelf);
        Assert.True(TutorialDriver.Frozen);
    }

    /// <summary>
    /// Each button runs with an ad that loads and one that does not. The first load of the target
    /// scene must not depend on the ad, while the second happens only when a shown ad is closed.
    /// </summary>
    [Theory]
    [InlineData(TutorialScene.READY_BUTTON, 0, TypeActionWhenCloseFullAds.QUIT, true)]
    [InlineData(TutorialScene.READY_BUTTON, 0, TypeActionWhenCloseFullAds.QUIT, false)]
    [InlineData(TutorialScene.PLAY_AGAIN_BUTTON, GameScenes.TUTORIAL, TypeActionWhenCloseFullAds.REPLAY, true)]
    [InlineData(TutorialScene.PLAY_AGAIN_BUTTON, GameScenes.TUTORIAL, TypeActionWhenCloseFullAds.REPLAY, false)]
    public void The_finish_buttons_go_to_the_menu_or_start_the_tutorial_again_and_once_more_when_a_shown_ad_closes(
        string button, int expectedScene, TypeActionWhenCloseFullAds closeAction, bool adLoads)
    {
        ServiceSettings settings = ServiceSettings.Defaults with { AdLoad = adLoads ? AdLoadBehaviour.Succeed : AdLoadBehaviour.Fail };
        TutorialDriver t = TutorialDriver.PlayToTheEnd(settings: settings);
        // Kept because the static instance refers to another controller, or to none, once the
        // button has loaded a scene.
        TutorialControler finished = TutorialDriver.Controller;
        Assert.True(t.RunUntil(() => finished.tutorialPicture!.ActiveSelf, 600));
        Assert.Equal(adLoads, AdmobManager.Instance!.interstitial!.IsLoaded);

        t.Game.Click(button);
        t.Run(2);

        Assert.Equal(expectedScene, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(closeAction, AdmobManager.Instance!.currentTypeActionWhenCloseFullAds);
        // The picture had frozen the game, so the time scale must be back at 1 or the new scene
        // would stand still.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(finished.IsDestroyed);
        InterstitialView ad = HouseAdService.Instance!.Interstitial!;
        // The ad lies open over a scene that has already loaded, so the load did not wait for it
        // to close.
        Assert.Equal(adLoads, ad.IsOpen);
        if (expectedScene == GameScenes.TUTORIAL)
        {
            Assert.Equal(0, TutorialDriver.Controller.index);
            Assert.False(TutorialDriver.Controller.tutorialPicture!.ActiveSelf);
        }
        if (!adLoads)
        {
            return;
        }

        // Closing the ad loads the scene once more.
        TutorialControler? loaded = TutorialControler.instance;
        // The current instances are remembered so that the second load can be told from the first:
        // the build index is the same both times, and only a replaced object gives it away.
        MenuController? menu = MenuController.instance;
        // The close delay is given in seconds; it is rounded up to whole frames with one added, so
        // that the click cannot come too early.
        t.Run((int)MathF.Ceiling(InterstitialView.CLOSE_DELAY_SECONDS * 60f) + 1);
        t.Game.Click(InterstitialView.CLOSE_BUTTON);
        t.Run(2);

        Assert.False(ad.IsOpen);
        Assert.Equal(expectedScene, SceneManager.ActiveScene.BuildIndex);
        if (expectedScene == GameScenes.TUTORIAL)
        {
            Assert.True(loaded!.IsDestroyed);
            Assert.NotSame(loaded, TutorialControler.instance);
        }
        else
        {
            Assert.True(menu!.IsDestroyed);
            Assert.NotSame(menu, MenuController.instance);
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, GameScenes.TUTORIAL)]
    public void Without_an_ad_manager_the_finish_buttons_still_load_their_scene(bool ready, int expectedScene)
    {
        World world = GameFixture.NewWorld();
        world.LoadSceneNow(GameScenes.TUTORIAL);
        SceneObjects.Destroy(AdmobManager.Instance!.GameObject);
        // The step lets the destruction take effect before the panel looks for the ad manager.
        world.Step(GameFixture.Frame);
        // The freeze is set by hand, since this test does not play up to the picture that would
        // cause it.
        Time.TimeScale = 0f;
        FinishTutorialPanel panel = TutorialDriver.Controller.tutorialPicture!.GetComponent<FinishTutorialPanel>()!;

        if (ready)
        {
            panel.Ready();
        }
        else
        {
            panel.PlayAgain();
        }
        // Read after the button call and still the old controller, because the scene is only
        // replaced in the step that follows.
        TutorialControler before = TutorialDriver.Controller;
        world.Step(GameFixture.Frame);

        Assert.Equal(expectedScene, SceneManager.ActiveScene.BuildIndex);
        Assert.True(before.IsDestroyed);
        Assert.Equal(1f, Time.TimeScale);
    }
}
