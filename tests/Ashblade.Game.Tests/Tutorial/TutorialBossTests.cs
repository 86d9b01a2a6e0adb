/*
 * Plays the loaded tutorial scene up to its boss and checks the arrival, the outcomes of the arrow
 * sequence, and a repeated death blow. Each test goes through the same steps in the same order:
 * Load builds a new world, PlayTheEnemies taps past the two earlier enemies, and WaitForArrows
 * runs until the boss has stopped with its arrows up. The driver's members read static instances,
 * so nothing from them is valid before Load.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Tutorial;

[Collection(WorldCollection.Name)]
public sealed class TutorialBossTests
{
    [Fact]
    public void After_the_teleporter_the_boss_comes_in_from_the_left_with_its_text_and_shows_the_arrows()
    {
        TutorialDriver t = TutorialDriver.Load();
        TutorialControler controller = TutorialDriver.Controller;
        BossInTutorial boss = TutorialDriver.Boss;
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(3, controller.maxIndex);

        t.PlayTheEnemies();
        // The soldier is at 0, the teleporter at 1 and the boss at maxIndex - 1 = 2, so index 2
        // means both enemies are gone and the boss is on.
        Assert.Equal(2, controller.index);
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.Same(boss, Game.Boss.instance);
        Assert.Equal(TutorialControler.TEXT_BOSS, TutorialDriver.Text);
        Assert.False(TutorialDriver.Frozen);

        t.WaitForArrows();
        float playerX = AttackScript.Instance!.Transform.Position.X;
        Assert.True(boss.Transform.Position.X < playerX);
        Assert.Equal(PlayerTags.LEFT, AttackScript.Instance.GetComponent<DirectionControl>()!.currentDirection);
        Assert.Equal(GameState.Boss, GameSceneDriver.State);
        Assert.True(AttackScript.Instance.isFightingWithBoss);
        // The boss is fought without the freeze and hand: canClick stays false, so PlayTheEnemies
        // would find no awaited tap here.
        Assert.False(TutorialDriver.Hand.ActiveSelf);
        Assert.False(controller.canClick);
        // The boss needs no hand: its text stays while the arrows are up.
        Assert.Equal(TutorialControler.TEXT_BOSS, TutorialDriver.Text);
        Assert.Equal(ArrowPanel.ARROWS, TutorialDriver.Arrows.Length);
    }

    [Theory]
    [InlineData(true, TutorialControler.TEXT_AWESOME)]
    [InlineData(false, TutorialControler.TEXT_OOPS)]
    public void The_arrows_end_the_boss_and_the_tutorial_either_way_and_leave_boss_mode(bool correct, string text)
    {
        TutorialDriver t = TutorialDriver.Load();
        // Capturing starts after the load, so the check at the end covers what is logged while
        // playing, not while loading the scene.
        using var capture = new LogCapture();
        t.PlayTheEnemies();
        BossInTutorial boss = t.WaitForArrows();
        TutorialControler controller = TutorialDriver.Controller;

        t.TapArrows(correct);
        if (correct)
        {
            // A correct sequence starts a finishing move, and isDie turns true only during it, so
            // the death has to be waited for.
            Assert.True(t.RunUntil(() => boss.isDie, 120), "the finishing move never killed the boss");
            Assert.Equal(TutorialControler.TEXT_AWESOME, TutorialDriver.Text);
        }
        else
        {
            // One wrong tap ends the sequence at once: TapSide runs a single frame, and by then
            // the text and the boss's skill state have changed.
            Assert.Equal(TutorialControler.TEXT_OOPS, TutorialDriver.Text);
            Assert.True(boss.animator!.IsInState(boss.skillName));
            Assert.True(t.RunUntil(() => boss.animator!.IsInState(BossTags.STATE_DISSAPPEAR), 300), "the boss never disappeared");
            Assert.False(boss.isDie);
        }
        Assert.Equal(PlayerTags.DISSAPEAR, boss.GameObject.Tag);
        Assert.True(t.RunUntil(() => boss.IsDestroyed, 300), "the boss was never removed");

        // The index reaches maxIndex by the time the boss is removed, whether it died or merely
        // disappeared, so failing also completes the tutorial.
        Assert.Equal(controller.maxIndex, controller.index);
        Assert.Equal(text, TutorialDriver.Text);
        Assert.False(TutorialDriver.Arrows.GameObject.ActiveSelf);
        Assert.Equal(GameState.Game, GameSceneDriver.State);
        Assert.False(AttackScript.Instance!.isFightingWithBoss);
        Assert.True(AttackScript.Instance.canAttack);
        Assert.Null(Spawner.instance);
        // Every event of the boss's animations found its receiver.
        Assert.DoesNotContain(capture.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void With_no_tap_the_timer_runs_out_and_the_boss_strikes_as_for_a_wrong_tap()
    {
        TutorialDriver t = TutorialDriver.Load();
        t.PlayTheEnemies();
        BossInTutorial boss = t.WaitForArrows();

        // The limit is 300 frames; the timeout must lead to the same text and skill state as a
        // wrong tap.
        Assert.True(t.RunUntil(() => TutorialDriver.Text == TutorialControler.TEXT_OOPS, 60 * 5), "the timer never ran out");
        Assert.False(TutorialDriver.Arrows.canPress);
        Assert.True(boss.animator!.IsInState(boss.skillName));
        Assert.True(t.RunUntil(() => TutorialDriver.Controller.index == TutorialDriver.Controller.maxIndex, 300));
    }

    [Fact]
    public void A_second_blow_on_the_dead_boss_says_awesome_again_but_does_not_kill_it_twice()
    {
        TutorialDriver t = TutorialDriver.Load();
        t.PlayTheEnemies();
        BossInTutorial boss = t.WaitForArrows();
        boss.DyingBySkill();
        // Tag and text are set back by hand so the second blow's effects show: the text changes
        // again, while a tag still at ENEMY proves the death steps were skipped.
        boss.GameObject.Tag = PlayerTags.ENEMY;
        TutorialDriver.Controller.SetTextOops();

        boss.DyingBySkill();

        Assert.Equal(TutorialControler.TEXT_AWESOME, TutorialDriver.Text);
        Assert.Equal(PlayerTags.ENEMY, boss.GameObject.Tag);
    }
}
