/*
 * Checks how Quorl's skills and a boss fight affect each other, with BossSceneDriver running the
 * scene. One test wins the fight by tapping the shown sequence and waits for the lock and strike
 * to return. The other holds the spawner back until a skill has slowed time, then lets the boss
 * interrupt it.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class QuorlBossTests
{
    [Fact]
    public void Quorl_beats_a_boss_with_his_water_dragon_and_gets_his_skills_and_strike_back()
    {
        BossSceneDriver game = BossSceneDriver.Load(characterId: QuorlKit.CHARACTER_ID);
        Boss boss = game.WaitForArrows();
        Assert.False(ControllerUseSkill.Instance!.isUsingOneSkill);

        game.TapShownSequence();

        Assert.Equal(QuorlKit.STATE_WATER_DRAGON, QuorlScene.State);
        bool dragonSeen = false;
        // The condition also records the dragon on every polled frame, because it may be gone by
        // the time the boss dies; once true, the flag stays true.
        Assert.True(game.RunUntil(() =>
        {
            dragonSeen |= SceneObjects.Find("WaterDragon")?.GetComponent<WaterDragon>() is { IsDestroyed: false };
            return boss.isDie;
        }, BossSceneDriver.ENDING_FRAMES));
        Assert.True(dragonSeen, "the finishing move is Quorl's own second skill");
        Assert.Equal(BossSceneDriver.BOSS_LEVEL + 1, GameSceneDriver.Level);
        Assert.True(game.RunUntil(static () => AttackScript.Instance!.canAttack && !ControllerUseSkill.Instance!.isUsingOneSkill, BossSceneDriver.ENDING_FRAMES));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
    }

    [Fact]
    public void A_boss_walking_in_drops_the_running_skill_frees_the_lock_and_puts_time_back()
    {
        BossSceneDriver game = BossSceneDriver.Load(characterId: QuorlKit.CHARACTER_ID);
        Spawner.instance!.Enabled = false; // the boss waits until the skill is under way
        game.Run(QuorlScene.READY_FRAMES);
        game.Game.Click(SkillButtons.SKILL2_RIGHT_BUTTON);
        Assert.True(game.RunUntil(static () => Time.TimeScale < 1f, 60));
        Assert.True(QuorlScene.Locked);

        Spawner.instance.Enabled = true;
        Assert.True(game.RunUntil(static () => Boss.instance is not null, 60 * 5));

        Assert.False(QuorlScene.Locked);
        Assert.Equal(1f, Time.TimeScale);
        // The lock and time are given back, but striking stays off once the boss is there, unlike
        // after a plain CancelSkill, which returns it.
        Assert.False(AttackScript.Instance!.canAttack);
    }
}
