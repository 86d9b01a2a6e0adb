/*
 * Plays the tutorial end to end in a headless world, with a script that looks at live scene
 * objects and queues pointer input. The test loop advances the host one frame at a time and passes
 * ScriptedPlayer.Decide as the callback, which makes at most one pointer move per call. Progress
 * is kept in the player's flags and counters, and the loop ends once the player has been Done for
 * SETTLE_FRAMES in a row. The session is ended in the finally block, and the counters and the
 * stored preferences are checked after that.
 */
using System.Numerics;
using System.Text.Json;

using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Scenes.Menu;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Desktop.Tests.Tutorial;

/// <summary>The tutorial played from the main menu and back, headless on a fresh data folder, by a script that reads the scene.</summary>
[Collection(WorldCollection.Name)]
public sealed class TutorialRunTests
{
    /// <summary>
    /// Upper limit of 7200 frames, so a script that gets stuck ends in an assert naming its last
    /// stage and not in an endless loop.
    /// </summary>
    private const int MAX_FRAMES = 60 * 120;

    /// <summary>Frames the script lets the menu settle after it is back, the shown ad closed.</summary>
    private const int SETTLE_FRAMES = 30;

    [Fact]
    public void From_the_menu_through_the_whole_tutorial_and_its_boss_back_to_the_menu_marks_the_tutorial_as_played()
    {
        using var dir = new TempDirectory();
        var settings = new LaunchSettings { Headless = true, DataDir = dir.Path };
        World world = GameSession.Start(settings);
        var player = new ScriptedPlayer(world);
        var host = new HeadlessHost(world);
        try
        {
            world.LoadSceneNow(AshbladeGame.StartScene);
            // Makes the final check meaningful: the key must be absent here for its later value to
            // come from this play.
            Assert.False(Preferences.HasKey(Config.KEY_TUTORIAL));
            int settled = 0;
            host.Run(1, null, player.Decide);
            while (host.FramesRun < MAX_FRAMES && settled < SETTLE_FRAMES)
            {
                host.Run(1, null, player.Decide);
                // Counts consecutive frames; if Done turns false again, the settling starts over.
                settled = player.Done ? settled + 1 : 0;
            }
            Assert.True(player.Done, $"the script stopped at: {player.Stage}");
            Assert.Equal(GameScenes.MENU, SceneManager.ActiveScene.BuildIndex);
            Assert.NotNull(MenuController.instance);
            Assert.True(TutorialControler.instance is null or { IsDestroyed: true });
            Assert.Equal(0, Log.ErrorCount);
        }
        finally
        {
            GameSession.End(world, settings, host.FramesRun, default);
            Log.Configure(null, toConsole: false);
        }

        Assert.Equal(1, player.BossesBeaten);
        Assert.Equal(3, player.HandTaps);
        Assert.Equal(ArrowPanel.ARROWS, player.ArrowTaps);
        // A fresh data folder has no service settings, so the built-in ones load the interstitial Ready shows.
        Assert.Equal(1, player.AdsClosed);
        using JsonDocument prefs = JsonDocument.Parse(File.ReadAllText(dir.File("prefs.json")));
        Assert.Equal(1, prefs.RootElement.GetProperty("ints").GetProperty(Config.KEY_TUTORIAL).GetInt32());
    }

    /// <summary>
    /// Each frame: releases the last press, or makes the next move the screen asks for: the menu's tutorial
    /// button, the side the hand shows, the next arrow, the finish picture's Ready, and the ad's close button.
    /// </summary>
    private sealed class ScriptedPlayer(World world)
    {
        /// <summary>
        /// Where the pointer is held down, or null when it is up.
        /// </summary>
        private Vector2? pressed;
        private bool startedTutorial;
        private bool pressedReady;
        /// <summary>
        /// Kept after the tutorial scene is left, so BossesBeaten can still read isDie at the end
        /// of the test.
        /// </summary>
        private BossInTutorial? boss;

        public int HandTaps { get; private set; }

        public int ArrowTaps { get; private set; }

        public int AdsClosed { get; private set; }

        public int BossesBeaten => boss is { isDie: true } ? 1 : 0;

        public string Stage { get; private set; } = "the menu";

        public bool Done { get; private set; }

        public void Decide(int frame)
        {
            // A tap takes two calls: one presses, the next releases at the same point and does
            // nothing else. Three hand taps therefore use six calls.
            if (pressed is { } at)
            {
                Input.QueuePointerUp(at);
                pressed = null;
                return;
            }
            int scene = SceneManager.ActiveScene.BuildIndex;
            if (scene == GameScenes.MENU)
            {
                if (!startedTutorial)
                {
                    // Click returns false while the button offers no click point, so the flag
                    // stays false and the next frame tries again.
                    startedTutorial = Click(MenuNames.TUTORIAL_BUTTON);
                    return;
                }
                if (pressedReady)
                {
                    Stage = "the ad after the tutorial";
                    InterstitialView? ad = HouseAdService.Instance?.Interstitial;
                    // While the ad is open this branch returns before Done is assigned, so Done
                    // keeps its earlier value until the ad has closed.
                    if (ad is { IsOpen: true })
                    {
                        AdsClosed += Click(InterstitialView.CLOSE_BUTTON) ? 1 : 0;
                        return;
                    }
                    Done = MenuController.instance is { IsDestroyed: false };
                }
                return;
            }
            if (scene != GameScenes.TUTORIAL || TutorialControler.instance is not { IsDestroyed: false } tutorial)
            {
                return;
            }
            // The boss is the last enemy in the array. The lookup repeats until it finds the
            // component and then sticks.
            boss ??= tutorial.enemies[^1]?.GetComponent<BossInTutorial>();
            if (tutorial.canClick)
            {
                Stage = $"enemy {tutorial.index}";
                // The hand must sit exactly on rightPoint to count as right; any other position is
                // answered with a left tap.
                bool handOnRight = tutorial.touchHandObject!.GetComponent<UiRect>()!.AnchoredPosition == tutorial.rightPoint;
                Press(handOnRight ? PlayerTags.RIGHT : PlayerTags.LEFT);
                HandTaps++;
                return;
            }
            MoveListController? arrows = MoveListController.instance;
            // The step check guards DirectionAt: once currentStep reaches Length there is no arrow
            // left to ask for.
            if (arrows is { IsDestroyed: false, canPress: true } && arrows.GameObject.ActiveInHierarchy && arrows.currentStep < arrows.Length)
            {
                Stage = "the boss";
                Press(arrows.DirectionAt(arrows.currentStep));
                ArrowTaps++;
                return;
            }
            // The flag stops a second Ready press if the picture is still showing on later frames.
            if (tutorial.tutorialPicture is { ActiveInHierarchy: true } && !pressedReady)
            {
                Stage = "the finish picture";
                pressedReady = Click(TutorialScene.READY_BUTTON);
            }
        }

        private void Press(string side) => Press(new Vector2(side == PlayerTags.RIGHT ? GameSceneDriver.RIGHT_TAP_X : GameSceneDriver.LEFT_TAP_X, GameSceneDriver.TAP_Y));

        private void Press(Vector2 at)
        {
            Input.QueuePointerDown(at);
            pressed = at;
        }

        /// <summary>
        /// True means a press was queued at the named element, not that the element has reacted;
        /// the release follows on the next Decide.
        /// </summary>
        private bool Click(string name)
        {
            if (!world.Ui.TryGetClickPoint(name, out Vector2 at, out _))
            {
                return false;
            }
            Press(at);
            return true;
        }
    }
}
