/*
 * Checks who may change the time scale and what puts it back. The first test starts Quorl's slow
 * motion through its button, cuts it short in four ways and expects a scale of 1 with no skill
 * lock left. The other two call SkillTime directly with plain objects as owners, to show that a
 * stop ends by real time and that a slow motion ends by its own owner. The same owner idea is then
 * followed for the player's immunity to hits.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

using static Ashblade.Game.Tests.Skills.QuorlScene;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The time scale belongs to one owner: whatever cuts a slow motion short, time runs at 1 afterwards.</summary>
[Collection(WorldCollection.Name)]
public sealed class SkillTimeTests
{
    /// <summary>
    /// Each value selects a case of the switch in the test below; SceneReload is handled by the
    /// default branch.
    /// </summary>
    public enum Cut
    {
        Boss,
        Death,
        PauseAndResume,
        SceneReload,
    }

    /// <summary>Quorl's water dragon slows the world for its leap.</summary>
    private static GameSceneDriver InTheSlowMotion(int lives = 3)
    {
        GameSceneDriver game = Load(lives: lives);
        game.Click(SkillButtons.SKILL2_RIGHT_BUTTON);
        // The slowing begins some frames after the click, so the helper waits up to 60 frames and
        // returns with the world already slowed.
        Assert.True(game.RunUntil(static () => Time.TimeScale < 1f, 60));
        Assert.Equal(ControllerUseSkill.SLOW_TIME_SCALE, Time.TimeScale);
        return game;
    }

    [Theory]
    [InlineData(Cut.Boss)]
    [InlineData(Cut.Death)]
    [InlineData(Cut.PauseAndResume)]
    [InlineData(Cut.SceneReload)]
    public void A_slow_motion_cut_short_leaves_the_time_scale_at_one(Cut cut)
    {
        // With a single life, one call to Dying is enough to kill in the Death case.
        GameSceneDriver game = InTheSlowMotion(lives: 1);
        switch (cut)
        {
            case Cut.Boss:
                Spawner.instance!.GenEnemy(Spawner.BOSS);
                // The scale is read without running a frame, so the boss's arrival itself must
                // restore it.
                Assert.Equal(1f, Time.TimeScale);
                break;
            case Cut.Death:
                Health.Instance!.Dying(PlayerTags.LEFT);
                Assert.True(Health.Instance.isDie);
                Assert.Equal(1f, Time.TimeScale);
                break;
            case Cut.PauseAndResume:
                game.Click(GameInterface.PAUSE_BUTTON);
                Assert.Equal(0f, Time.TimeScale);
                game.Run(30);
                // Resuming has to bring back the scale from before the pause and not a plain 1,
                // because the leap is still under way.
                game.Click(GameInterface.RESUME_BUTTON);
                // The leap goes on slowed, and its end puts time back.
                Assert.Equal(ControllerUseSkill.SLOW_TIME_SCALE, Time.TimeScale);
                Assert.True(game.RunUntil(static () => !Locked, 300));
                break;
            default:
                SceneManager.LoadScene(GameScene.BuildIndex(QuorlKit.CHARACTER_ID));
                game.Run(1);
                Assert.Equal(1f, Time.TimeScale);
                break;
        }
        // Two more seconds of play catch a leftover of the interrupted skill that would change the
        // scale or keep the lock later on.
        game.Run(120);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Locked);
    }

    [Fact]
    public void A_time_stop_ends_by_itself_on_the_real_clock_and_waits_while_the_game_is_paused()
    {
        GameSceneDriver game = Load();
        var owner = new object();

        // Half a second is 30 frames, counted in real time because the game's own clock stands
        // still at scale 0.
        SkillTime.Stop(owner, 0.5f);
        Assert.Equal(0f, Time.TimeScale);
        game.Run(15);
        game.Click(GameInterface.PAUSE_BUTTON);
        // The 120 paused frames are four times the length of the stop, so it would have run out
        // here if the pause did not hold it.
        game.Run(120);
        Assert.Equal(0f, Time.TimeScale);
        game.Click(GameInterface.RESUME_BUTTON);
        // 0.5 s in all, of which about half ran before the pause: the rest runs after the resume.
        game.Run(5);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(game.RunUntil(static () => Time.TimeScale == 1f, 30));
    }

    [Fact]
    public void Only_the_owner_of_a_slow_motion_ends_it_and_a_blink_keeps_its_own_immunity()
    {
        GameSceneDriver game = Load(lives: 3);
        SkillLedger ledger = SkillLedger.Instance!;
        var slow = new object();
        var other = new object();

        SkillTime.Slow(slow, 0.5f);
        // Restoring with an object that did not start the slow motion must change nothing; the
        // scale stays 0.5 until the starting object is passed.
        SkillTime.Restore(other);
        Assert.Equal(0.5f, Time.TimeScale);
        SkillTime.Restore(slow);
        Assert.Equal(1f, Time.TimeScale);

        Health health = Health.Instance!;
        // The guard belongs to the object passed in, and the same object has to lift it again
        // three lines on.
        ledger.SetCanGetHit(other, false);
        health.Dying(PlayerTags.LEFT);
        Assert.True(GameSceneDriver.Lives == 3, "a skill's guard keeps the blow off");
        ledger.SetCanGetHit(other, true);
        Assert.True(health.canGetHit);
        // This blow lands and starts the immunity that follows a hit. A skill's guard set and
        // lifted during that time must not end it early.
        health.Dying(PlayerTags.LEFT);
        Assert.False(health.canGetHit);
        ledger.SetCanGetHit(slow, false);
        ledger.SetCanGetHit(slow, true);
        Assert.False(health.canGetHit, "the blink after the blow is not cut short");
        // The cooldown is turned into frames, with two more so that the last partial frame is
        // surely over.
        game.Run(Frames(health.INVISiBLE_COOLDOWN) + 2);
        Assert.True(health.canGetHit);
    }
}
