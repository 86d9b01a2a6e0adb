/*
 * Runs the game headless from the level before the boss to the one after it, with a scripted
 * player making all the inputs. The host calls AfterFrame after each frame, which counts newly
 * opened arrow panels and lets ScriptedPlayer queue its next pointer event for the following
 * frame. The main loop advances in batches of 60 frames until the target level, the player's death
 * or the frame limit.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Bosses;

/// <summary>A headless run through a boss level, played by a script that reads the shown arrows.</summary>
[Collection(WorldCollection.Name)]
public sealed class BossLevelRunTests
{
    private const int START_LEVEL = 15;
    /// <summary>
    /// 150 seconds at 60 frames per second, checked only between batches.
    /// </summary>
    private const int MAX_FRAMES = 60 * 150;

    [Fact]
    public void A_run_from_level_15_clears_the_throwers_beats_the_boss_with_the_shown_arrows_and_reaches_level_17()
    {
        BossSceneDriver game = BossSceneDriver.Load(level: START_LEVEL, characterId: 1, seed: 5, lives: 9);
        var host = new HeadlessHost(game.World);
        var player = new ScriptedPlayer(game.Game);
        int fightsWon = 0;
        int fightsSeen = 0;
        bool inFight = false;
        void AfterFrame(int frame)
        {
            bool shown = BossSceneDriver.Panel.GameObject.ActiveInHierarchy;
            // Counts only the change from hidden to shown, so a panel that stays up for 200 frames
            // is one fight.
            if (shown && !inFight)
            {
                fightsSeen++;
            }
            inFight = shown;
            player.Decide();
        }

        host.Run(1, null, AfterFrame);
        Assert.Equal(START_LEVEL, GameSceneDriver.Level);
        while (host.FramesRun < MAX_FRAMES && GameSceneDriver.Level < START_LEVEL + 2 && !Health.Instance!.isDie)
        {
            // Boss.instance may be cleared or replaced during the batch, so the earlier reference
            // is kept to still see its death.
            Boss? before = Boss.instance;
            host.Run(60, null, AfterFrame);
            if (before is { isDie: true } || Boss.instance is { isDie: true })
            {
                // Set, not incremented, because the same dead boss can be seen after two batches
                // in a row.
                fightsWon = 1;
            }
        }

        Assert.False(Health.Instance!.isDie, "the scripted player died");
        Assert.Equal(START_LEVEL + 2, GameSceneDriver.Level);
        Assert.Equal(1, fightsSeen);
        Assert.Equal(1, fightsWon);
        Assert.True(player.ArrowTaps >= BossSceneDriver.Panel.numArrow);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.True(BossSceneDriver.Controls.ActiveSelf);
    }

    /// <summary>Taps toward the nearest enemy in reach, or the next shown arrow while the boss panel takes taps.</summary>
    private sealed class ScriptedPlayer(GameSceneDriver game)
    {
        /// <summary>
        /// Where the pointer is held down, or null when it is up.
        /// </summary>
        private Vector2? pressed;

        public int ArrowTaps { get; private set; }

        public void Decide()
        {
            // A held pointer is released before anything else is decided, so each tap takes two
            // calls. That spare frame also lets a pressed arrow be judged before currentStep is
            // read again.
            if (pressed is { } at)
            {
                Input.QueuePointerUp(at);
                pressed = null;
                return;
            }
            MoveListController panel = BossSceneDriver.Panel;
            // The arrows come before enemies, and the step check keeps DirectionAt within the row.
            if (panel.GameObject.ActiveInHierarchy && panel.canPress && panel.currentStep < panel.Length)
            {
                Press(panel.DirectionAt(panel.currentStep));
                ArrowTaps++;
                return;
            }
            if (game.NearestEnemy(out float dx) is not null && MathF.Abs(dx) < GameSceneDriver.TAP_RANGE && (AttackScript.Instance?.canAttack ?? false))
            {
                Press(dx > 0f ? PlayerTags.RIGHT : PlayerTags.LEFT);
            }
        }

        private void Press(string side)
        {
            var at = new Vector2(side == PlayerTags.RIGHT ? GameSceneDriver.RIGHT_TAP_X : GameSceneDriver.LEFT_TAP_X, GameSceneDriver.TAP_Y);
            Input.QueuePointerDown(at);
            pressed = at;
        }
    }
}
