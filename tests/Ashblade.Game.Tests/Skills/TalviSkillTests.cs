/*
 * Covers Talvi's two skills in his scene. The first test takes the T key through a cooling button,
 * a lock held by another skill and finally a ready button, since the key must obey the same
 * conditions as the button. The second follows the spin in time, from immunity through the close
 * hit to the wave that rolls ahead afterwards.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class TalviSkillTests
{
    /// <summary>
    /// Two frames pass on every call, one with the key down and one with it released; the cooldown
    /// read after a start depends on that.
    /// </summary>
    private static void PressT(KitScene scene)
    {
        Input.QueueKeyDown(Key.T);
        scene.Game.World.Step(GameFixture.Frame);
        Input.QueueKeyUp(Key.T);
        scene.Game.World.Step(GameFixture.Frame);
    }

    [Fact]
    public void T_starts_the_flurry_only_as_its_button_would()
    {
        World world = GameFixture.NewWorld(1);
        // The scene is loaded by hand and run for just 10 frames, so the button is still in its
        // opening cooldown when T is pressed.
        world.LoadSceneNow(Ashblade.Game.Content.Scenes.GameScene.BuildIndex(TalviKit.CHARACTER_ID));
        Spawner.instance!.Enabled = false;
        var scene = KitScene.On(new Scenes.GameSceneDriver(world));
        scene.Game.Run(10);
        ButtonSkill2Side button = ButtonSkill2Side.Instance!;
        Assert.True(button.coolTime > 0f, "the button starts the scene cooling");

        PressT(scene);
        Assert.NotEqual(Talvi64Combo.STATE_START, QuorlScene.State);
        Assert.False(KitScene.Locked, "a cooling button refuses the key too");

        scene.Game.Run(QuorlScene.READY_FRAMES);
        // The spin takes the skill lock while the flurry's button is ready, so the refusal below
        // is due to the lock alone.
        scene.Game.Click(SkillButtons.SKILL1_RIGHT_BUTTON);
        Assert.True(KitScene.Locked);
        PressT(scene);
        Assert.Equal(TalviKit.STATE_SPIN, QuorlScene.State);
        Assert.True(button.coolTime <= 0f, "a refused start keeps the button ready");

        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES));
        scene.Game.Run(20);
        PressT(scene);
        Assert.True(KitScene.Locked, "a ready button starts the flurry from the key");
        // Still exactly 2 after the two frames of the key press, so the cooldown is set at the
        // start but does not run down yet.
        Assert.Equal(2f, button.coolTime);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void The_spin_guards_the_player_and_its_wave_cuts_down_the_row_ahead()
    {
        KitScene scene = KitScene.Load(TalviKit.CHARACTER_ID);
        // One enemy stands beside him at 1.2, two further ahead at 3.5 and 5, and one behind at
        // -3.5, so spin, wave and direction can be told apart.
        scene.PlaceEnemies([1.2f, 3.5f, 5f, -3.5f]);

        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(static () => !Health.Instance!.canGetHit, 30), "the spin makes him unhittable");
        Assert.True(scene.Game.RunUntil(() => scene.Enemies[0].isDie, 30), "the spin cuts the enemy beside him");
        // Read in the same frame in which the near enemy falls, before the wave has had time to
        // reach 3.5.
        Assert.False(scene.Enemies[1].isDie, "the spin reaches no further than its width");

        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.True(scene.Enemies[1].isDie && scene.Enemies[2].isDie, "the wave rolls through the row ahead");
        Assert.False(scene.Enemies[3].isDie, "the wave goes only the way he faces");
        scene.AssertPlayerRestored();
    }
}
