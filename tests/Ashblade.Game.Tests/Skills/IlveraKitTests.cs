/*
 * Plays one character's kit on its built game scene and checks which buttons are ready, how many
 * lives a skill gives back and where the thorn wall appears. The first test builds the world by
 * hand so that it can look at the buttons after five frames, while the others use KitScene.Load,
 * which has already run the scene for READY_FRAMES when it returns. After a press, the tests
 * advance frames until a condition holds or a frame limit runs out.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Ilvera on her real game scene: the ready sword throw, the healing bloom, the thorn wall at her feet.</summary>
[Collection(WorldCollection.Name)]
public sealed class IlveraKitTests
{
    [Fact]
    public void The_right_sword_button_is_ready_at_once_and_a_left_throw_puts_it_on_cooldown_too()
    {
        World world = GameFixture.NewWorld(1);
        world.LoadSceneNow(GameScene.BuildIndex(IlveraKit.CHARACTER_ID));
        Spawner.instance!.Enabled = false;
        var game = new GameSceneDriver(world);
        game.Run(5);
        SideSkillButton right = QuorlScene.Button(SkillButtons.NameOf(SkillSlot.Skill1Right));
        SideSkillButton left = QuorlScene.Button(SkillButtons.NameOf(SkillSlot.Skill1Left));
        Assert.True(right.CanUseSkill(), "ready from the first second");
        Assert.False(left.CanUseSkill());

        // Once the left one is ready too, a left throw restarts the untouched right one: no second throw at once.
        game.Run(QuorlScene.READY_FRAMES);
        // Clicked directly, since KitScene.Press would first set every button's coolTime to -1 and
        // hide whether the buttons had become ready by themselves.
        game.Click(SkillButtons.NameOf(SkillSlot.Skill1Left));
        Assert.Equal(IlveraKit.STATE_SWORD, QuorlScene.State);
        Assert.True(game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES));
        Assert.False(right.CanUseSkill(), "the right button cools down after the left throw");
        Assert.False(left.CanUseSkill());
    }

    [Fact]
    public void The_bloom_gives_two_lives_back_each_time_it_opens()
    {
        KitScene scene = KitScene.Load(IlveraKit.CHARACTER_ID, lives: 5);
        // 5 - 4 leaves 1 life, so the two blooms must give 3 and then 5, which is the maximum that
        // Load stored.
        HealthBarScript.instance!.DecreaseHealth(4f);
        Assert.Equal(1, GameSceneDriver.Lives);

        scene.Press(SkillSlot.Skill2Right);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.Equal(3, GameSceneDriver.Lives);

        scene.Press(SkillSlot.Skill2Left);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.Equal(5, GameSceneDriver.Lives);
        scene.AssertPlayerRestored();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void The_thorn_wall_rises_at_her_feet_on_the_ground_line(float playerX)
    {
        KitScene scene = KitScene.Load(IlveraKit.CHARACTER_ID);
        GameObject player = scene.Game.Player;
        player.Transform.Position = new System.Numerics.Vector3(playerX, player.Transform.Position.Y, 0f);
        scene.Press(SkillSlot.TwoSide);
        GameObject? wall = null;
        // The lambda keeps the wall from the frame it first shows, so its position is read before
        // any later frame can change it.
        Assert.True(scene.Game.RunUntil(() => (wall = SceneObjects.Find("IlveraThornWall")) is not null, 120), "the wall shows");

        Assert.Equal(playerX, wall!.Transform.Position.X, 0.001f);
        Assert.Equal(GameScene.GROUND_Y, wall.Transform.Position.Y, 0.001f);
    }
}
