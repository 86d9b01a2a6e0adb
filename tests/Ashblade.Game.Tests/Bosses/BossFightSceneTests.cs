using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Bosses;

[Collection(WorldCollection.Name)]
public sealed class BossFightSceneTests
{
    [Fact]
    public void The_boss_blocks_the_player_hides_the_controls_stops_and_shows_its_arrows()
    {
        BossSceneDriver game = BossSceneDriver.Load();
        Assert.True(game.RunUntil(static () => Boss.instance is not null, BossSceneDriver.ARRIVAL_FRAMES));

        AttackScript attack = AttackScript.Instance!;
        Assert.True(attack.isFightingWithBoss);
        Assert.False(attack.canAttack);
        Assert.False(BossSceneDriver.Controls.ActiveSelf);
        Assert.False(BossSceneDriver.Panel.GameObject.ActiveSelf);
        Assert.Equal(GameState.Game, GameSceneDriver.State);

        Boss boss = game.WaitForArrows();
        float stoppedAt = boss.Transform.Position.X;
        game.Run(30);
        Assert.Equal(stoppedAt, boss.Transform.Position.X);
        MoveListController panel = BossSceneDriver.Panel;
        Assert.Equal(GameState.Boss, GameSceneDriver.State);
        Assert.Equal(panel.numArrow, panel.Length);
        for (int i = 0; i < panel.arrows.Count; i++)
        {
            Assert.Equal(i < panel.numArrow, panel.arrows[i].GameObject.ActiveSelf);
        }
        Assert.True(BossSceneDriver.Panel.bossCounter!.ActiveSelf);
        // The player faces the boss.
        float side = boss.Transform.Position.X - game.Game.Player.Transform.Position.X;
        Assert.Equal(side > 0f ? PlayerTags.RIGHT : PlayerTags.LEFT, game.Game.Player.GetComponent<DirectionControl>()!.currentDirection);
    }

    [Fact]
    public void Matching_every_arrow_kills_the_boss_and_brings_the_next_level_the_controls_and_the_strike_back()
    {
        BossSceneDriver game = BossSceneDriver.Load();
        Boss boss = game.WaitForArrows();
        int score = GameSceneDriver.Score;

        game.TapShownSequence();

        Assert.False(BossSceneDriver.Panel.canPress);
        Assert.Equal("Skill2", game.Game.Player.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(game.RunUntil(() => boss.isDie, BossSceneDriver.ENDING_FRAMES));
        Assert.Equal(BossSceneDriver.BOSS_LEVEL + 1, GameSceneDriver.Level);
        Assert.Equal(score + 1, GameSceneDriver.Score);
        Assert.True(game.RunUntil(static () => AttackScript.Instance!.canAttack && !ControllerUseSkill.Instance!.isUsingOneSkill, BossSceneDriver.ENDING_FRAMES));
        Assert.False(AttackScript.Instance!.isFightingWithBoss);
        Assert.True(BossSceneDriver.Controls.ActiveSelf);
        Assert.False(BossSceneDriver.Panel.GameObject.ActiveSelf);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.Equal(5, GameSceneDriver.Lives);
    }
}
