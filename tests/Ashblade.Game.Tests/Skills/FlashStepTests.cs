/*
 * Checks the flash step from the click on a kunai button to the strike, and the two cases in which
 * no strike may follow: an empty store and a boss arriving mid-step. Load gives the player his
 * kunai before any button is clicked, since a click spends one at once. The boss test needs a
 * BossSceneDriver and wraps its game with KitScene.On to place enemies in it.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Yorrel's flash step: a kunai button leaps him to the first enemy and strikes it; without kunai nothing happens.</summary>
[Collection(WorldCollection.Name)]
public sealed class FlashStepTests
{
    /// <summary>
    /// Adds to the store instead of setting it; the tests rely on a fresh scene starting at zero,
    /// so Load(3) followed by one step leaves 2.
    /// </summary>
    private static KitScene Load(int kunai)
    {
        KitScene scene = KitScene.Load(YorrelKit.CHARACTER_ID);
        GameManagerTest.instance!.IncreaseKunai(kunai);
        return scene;
    }

    [Theory]
    [InlineData(GameInterface.KUNAI_RIGHT_BUTTON, 1f)]
    [InlineData(GameInterface.KUNAI_LEFT_BUTTON, -1f)]
    public void With_kunai_in_store_the_kunai_button_flash_steps_to_the_first_enemy_and_kills_it(string button, float side)
    {
        using var log = new LogCapture();
        KitScene scene = Load(3);
        float startX = scene.Game.Player.Transform.Position.X;
        // Beyond a plain dash and strike (1.6 + reach), within the step's five units; the second one behind.
        scene.PlaceEnemies([startX + (side * 3.8f), startX + (side * 4.9f)]);
        int used = RunStats.SkillsUsed;
        int skillKills = RunStats.SkillKills;

        scene.Game.Click(button);

        // Checked with no frame run since the click: the kunai is paid when the step starts, not
        // when it strikes.
        Assert.Equal(2, GameManagerTest.instance!.currentKunai);
        Assert.Equal(used + 1, RunStats.SkillsUsed);
        Assert.True(scene.Game.RunUntil(() => scene.Enemies[0].isDie, 60), "the step arrives and strikes");
        Assert.Equal(skillKills + 1, RunStats.SkillKills);
        Assert.False(scene.Enemies[1].isDie, "it stopped at the first enemy");
        // Multiplying by side makes the travel positive in both directions. He must have gone more
        // than 1.5 units yet stopped short of the enemy at 3.8.
        Assert.True(side * (scene.Game.Player.Transform.Position.X - startX) is > 1.5f and < 3.8f);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked && AttackScript.Instance!.canAttack && KitScene.AllSkillEffectsEnded(), 120));
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void With_no_kunai_the_kunai_button_does_nothing_and_the_count_stays_0()
    {
        KitScene scene = Load(0);
        // Gives the button time to become ready. Without the check on CanUseKunai below, a click
        // ignored because of a cooldown would look the same as one ignored for want of kunai.
        scene.Game.Run(60);
        scene.PlaceEnemies([3.8f]);
        float startX = scene.Game.Player.Transform.Position.X;
        KunaiButton right = SceneObjects.Find(GameInterface.KUNAI_RIGHT_BUTTON)!.GetComponent<KunaiButton>()!;
        Assert.True(right.CanUseKunai());
        int used = RunStats.SkillsUsed;

        scene.Game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
        scene.Game.Run(30);

        Assert.Equal(0, GameManagerTest.instance!.currentKunai);
        // The saved count is checked beside the scene's own, so neither may drop below zero.
        Assert.Equal(0, DataScript.Instance!.GetKunai());
        Assert.Equal(used, RunStats.SkillsUsed);
        Assert.True(right.CanUseKunai(), "the button keeps its cooldown");
        Assert.Equal(startX, scene.Game.Player.Transform.Position.X);
        Assert.False(scene.Enemies[0].isDie);
        Assert.False(KitScene.Locked);
    }

    [Fact]
    public void A_boss_walking_in_during_the_step_stops_it_before_it_strikes()
    {
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: YorrelKit.CHARACTER_ID);
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        GameManagerTest.instance!.IncreaseKunai(3);
        var scene = KitScene.On(game.Game);
        scene.PlaceEnemies([4.5f]);
        game.Game.Click(GameInterface.KUNAI_RIGHT_BUTTON);
        // Two frames are enough to start the step but too few to reach the enemy at 4.5.
        game.Run(2);
        Assert.True(KitScene.Locked, "the step is under way");

        Spawner.instance.GenEnemy(Spawner.BOSS);
        // Taken after the boss is called, so the 30 frames that follow must add no movement.
        float x = game.Game.Player.Transform.Position.X;
        game.Run(30);

        Assert.False(KitScene.Locked);
        Assert.Equal(x, game.Game.Player.Transform.Position.X);
        Assert.False(scene.Enemies[0].isDie, "the abandoned step struck nobody");
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }
}
