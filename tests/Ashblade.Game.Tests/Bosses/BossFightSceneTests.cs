/*
 * Plays boss fights in the real game scene, from the boss walking in to the next level starting.
 * BossSceneDriver loads the scene at the boss level, runs it until the boss has stopped and the
 * arrows are up, and taps right or wrong sides read off the panel. The tests then follow what a
 * win, a loss, ignored taps and an early kill do to level, score, lives, controls and game state.
 * Much of that is reached through static instances, so each test loads a scene of its own before
 * reading them.
 */
using System.Numerics;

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
        // The boss exists but is still walking: attacks and controls are already locked, while the
        // panel stays hidden and the state stays Game until it stops.
        Assert.True(attack.isFightingWithBoss);
        Assert.False(attack.canAttack);
        Assert.False(BossSceneDriver.Controls.ActiveSelf);
        Assert.False(BossSceneDriver.Panel.GameObject.ActiveSelf);
        Assert.Equal(GameState.Game, GameSceneDriver.State);

        Boss boss = game.WaitForArrows();
        float stoppedAt = boss.Transform.Position.X;
        game.Run(30);
        // Exact equality is intended, as a stopped boss must not drift at all over these 30
        // frames.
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

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(34)]
    public void Matching_every_arrow_kills_the_boss_and_brings_the_next_level_the_controls_and_the_strike_back(int characterId)
    {
        BossSceneDriver game = BossSceneDriver.Load(characterId: characterId);
        Boss boss = game.WaitForArrows();
        int score = GameSceneDriver.Score;

        game.TapShownSequence();

        Assert.False(BossSceneDriver.Panel.canPress);
        Assert.Equal("Skill2", game.Game.Player.GetComponent<Animator>()!.CurrentStateName);
        // The last tap only starts the finishing move; the boss dies later, while that move plays,
        // so the death has to be waited for.
        Assert.True(game.RunUntil(() => boss.isDie, BossSceneDriver.ENDING_FRAMES));
        Assert.Equal(BossSceneDriver.BOSS_LEVEL + 1, GameSceneDriver.Level);
        Assert.Equal(score + 1, GameSceneDriver.Score);
        // The strike and the one-action lock may come back after the kill, so both are awaited
        // before the controls and state are checked.
        Assert.True(game.RunUntil(static () => AttackScript.Instance!.canAttack && !ControllerUseSkill.Instance!.isUsingOneSkill, BossSceneDriver.ENDING_FRAMES));
        Assert.False(AttackScript.Instance!.isFightingWithBoss);
        Assert.True(BossSceneDriver.Controls.ActiveSelf);
        Assert.False(BossSceneDriver.Panel.GameObject.ActiveSelf);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.Equal(5, GameSceneDriver.Lives);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrong_tap_or_the_bar_running_out_makes_the_boss_strike_and_leave_and_the_next_level_starts(bool wrongTap)
    {
        BossSceneDriver game = BossSceneDriver.Load();
        Boss boss = game.WaitForArrows();
        int lives = GameSceneDriver.Lives;
        int score = GameSceneDriver.Score;

        if (wrongTap)
        {
            game.Tap(BossSceneDriver.Opposite(BossSceneDriver.Panel.DirectionAt(0)));
            Assert.False(BossSceneDriver.Panel.bossCounter!.ActiveSelf);
            // Time left on the bar proves that the wrong tap hid it, not that it ran out.
            Assert.True(BossSceneDriver.Bar.progress > 0f);
        }
        else
        {
            // Four seconds, or 240 frames, cover the first fight's bar of about 200.
            Assert.True(game.RunUntil(static () => !BossSceneDriver.Panel.bossCounter!.ActiveSelf, 60 * 4));
        }

        Assert.False(BossSceneDriver.Panel.canPress);
        // Both ways of losing meet here, in the boss's own skill, so the checks below hold for
        // either case.
        Assert.Equal(boss.skillName, boss.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(game.RunUntil(() => GameSceneDriver.Level == BossSceneDriver.BOSS_LEVEL + 1, BossSceneDriver.ENDING_FRAMES));
        // A lost fight costs one life and gives no score, and the boss leaves alive, yet the level
        // still moves on.
        Assert.Equal(lives - 1, GameSceneDriver.Lives);
        Assert.False(boss.isDie);
        Assert.Equal(PlayerTags.DISSAPEAR, boss.GameObject.Tag);
        Assert.Equal(score, GameSceneDriver.Score);
        Assert.True(BossSceneDriver.Controls.ActiveSelf);
        Assert.False(BossSceneDriver.Panel.GameObject.ActiveSelf);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.False(AttackScript.Instance!.isFightingWithBoss);
        Assert.True(AttackScript.Instance.canAttack);
        Assert.True(game.RunUntil(() => boss.GameObject.IsDestroyed, 60));
    }

    [Fact]
    public void Taps_in_the_bottom_fifth_and_while_paused_are_not_judged()
    {
        BossSceneDriver game = BossSceneDriver.Load();
        game.WaitForArrows();
        MoveListController panel = BossSceneDriver.Panel;
        // The ignored taps use the wrong side on purpose: if one were judged it would end the
        // sequence and clear canPress, whereas a matching one would only advance it.
        string wrong = BossSceneDriver.Opposite(panel.DirectionAt(0));
        float wrongX = wrong == PlayerTags.RIGHT ? GameSceneDriver.RIGHT_TAP_X : GameSceneDriver.LEFT_TAP_X;

        // This tap lies exactly on the edge of the bottom fifth, so the edge itself belongs to the
        // ignored zone.
        game.Tap(wrongX, BossSceneDriver.BOTTOM_FIFTH_Y);
        game.Tap(wrongX, 20f);
        Assert.True(panel.canPress);
        Assert.Equal(0, panel.currentStep);

        GameSceneDriver.Play.Pause();
        game.Tap(wrong);
        Assert.True(panel.canPress);
        GameSceneDriver.Play.Resume();
        // Resuming from the boss state returns to the play state while the arrows stay up.
        Assert.Equal(GameState.Game, GameSceneDriver.State);

        // The middle column is neither side.
        game.Tap(Input.DesignWidth / 2, GameSceneDriver.TAP_Y);
        Assert.Equal(0, panel.currentStep);

        // A matching tap still counts after all the ignored ones, and does so although the state
        // is Game and no longer Boss.
        game.Tap(panel.DirectionAt(0));
        Assert.Equal(1, panel.currentStep);
        Assert.True(panel.canPress);
    }

    [Fact]
    public void A_boss_kill_is_not_counted_as_a_kill_of_the_next_level()
    {
        BossSceneDriver game = BossSceneDriver.Load();
        Boss boss = game.WaitForArrows();
        game.TapShownSequence();
        // Waiting until the object is gone, not merely dead, catches a kill that is counted at any
        // moment up to its removal.
        Assert.True(game.RunUntil(() => boss.GameObject.IsDestroyed, BossSceneDriver.ENDING_FRAMES));

        Spawner spawner = Spawner.instance!;
        Assert.Equal(BossSceneDriver.BOSS_LEVEL + 1, spawner.currentLevel);
        Assert.Equal(0, spawner.numberEnemyKilled);
        Assert.True(spawner.enemyInWaveInCurrentLevel >= 7);
    }

    [Fact]
    public void A_boss_killed_on_its_way_in_never_shows_its_arrows_and_leaves_no_boss_behind()
    {
        BossSceneDriver game = BossSceneDriver.Load();
        Assert.True(game.RunUntil(static () => Boss.instance is not null, BossSceneDriver.ARRIVAL_FRAMES));
        Boss boss = Boss.instance!;
        Assert.False(boss.hasStop);

        // Killed where it stands by a blow that does not fling it; then the player comes within its sight, as a
        // dash toward the body would bring him.
        boss.DyingBySkill(0f, 0f);
        Vector3 player = AttackScript.Instance!.Transform.Position;
        Vector3 at = boss.Transform.Position;
        // Keeps the boss on the side it came from: 1 puts it right of the player and -1 left.
        float side = MathF.Sign(at.X - player.X);
        // Half of stopRange lies well inside the distance at which a living boss would stop and
        // open its arrows.
        boss.Transform.Position = new Vector3(player.X + (side * boss.stopRange * 0.5f), at.Y, at.Z);
        bool arrowsShown = false;
        Assert.True(game.RunUntil(() =>
        {
            // The flag collects every check, because a panel that opened and closed again before
            // the end would be missed by a single look afterwards.
            arrowsShown |= BossSceneDriver.Panel.GameObject.ActiveSelf;
            return boss.GameObject.IsDestroyed;
        }, BossSceneDriver.ARRIVAL_FRAMES));

        Assert.False(arrowsShown);
        Assert.Null(Boss.instance);
        // The kill moves the level on even though no arrow fight took place.
        Assert.Equal(BossSceneDriver.BOSS_LEVEL + 1, GameSceneDriver.Level);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
    }
}
