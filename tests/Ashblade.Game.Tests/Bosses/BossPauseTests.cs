/*
 * Checks that a boss stopping at the hero in a paused game does not end the pause, and that its
 * fight opens on resume. A first run measures the frame on which the boss stops; a second run with
 * the same seed is paused one frame earlier, so the stop falls inside the pause.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Bosses;

[Collection(WorldCollection.Name)]
public sealed class BossPauseTests
{
    [Fact]
    public void A_boss_that_reaches_the_hero_as_the_game_pauses_leaves_it_paused_and_its_fight_starts_on_resume()
    {
        int stopFrame = FramesUntilTheBossStops();
        BossSceneDriver fight = BossSceneDriver.Load();
        fight.Run(stopFrame - 1);
        // Guards the replay: had the boss already stopped, the pause would come too late to test
        // anything.
        Assert.False(Boss.instance is { hasStop: true });
        GameManagerTest.instance!.Pause();
        fight.Run(2);
        Assert.True(Boss.instance is { hasStop: true }, "the boss stops at the hero in the paused frames");
        Assert.Equal(GameState.Paused, GameManager.Instance().gameState);
        Assert.Equal(0f, Time.TimeScale);

        GameManagerTest.instance.Resume();
        Assert.Equal(GameState.Boss, GameManager.Instance().gameState);
        Assert.Equal(1f, Time.TimeScale);
        Boss boss = Boss.instance!;
        fight.TapShownSequence();
        Assert.True(fight.RunUntil(() => boss.isDie, 120), "the arrows finish the boss after the resume");
    }

    private static int FramesUntilTheBossStops()
    {
        BossSceneDriver fight = BossSceneDriver.Load();
        for (int frame = 1; frame <= BossSceneDriver.ARRIVAL_FRAMES; frame++)
        {
            // Steps one frame at a time because the caller needs the exact frame, counted from 1.
            fight.Run(1);
            if (Boss.instance is { hasStop: true })
            {
                return frame;
            }
        }
        Assert.Fail("the boss never stopped at the player");
        return 0;
    }
}
