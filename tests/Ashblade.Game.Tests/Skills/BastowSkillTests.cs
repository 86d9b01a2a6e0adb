/*
 * Loads the real scene of one character, presses a skill button and steps frames until the world
 * shows the expected state. One test follows the time scale through the summoning and the flames;
 * the other checks which enemies of a row die. Both end by waiting for the skill's effects to
 * finish and checking that the player is restored.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class BastowSkillTests
{
    [Fact]
    public void The_summoning_all_but_stops_the_world_and_the_flames_burn_at_full_speed()
    {
        KitScene scene = KitScene.Load(BastowKit.CHARACTER_ID);
        scene.PlaceEnemies([2.5f]);

        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 0.1f, 30), "the summoning slows the world to a tenth");
        Assert.True(scene.Game.RunUntil(static () => ((BastowSkill)Skill1.Instance!).isUsingSkill, 120));
        // The scale must be back to 1 by the frame that raises isUsingSkill, not some frames
        // later.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(scene.Game.RunUntil(() => scene.Enemies[0].isDie, 5), "the flames reach 2.5 units ahead");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void The_gyrall_bursts_on_the_first_enemy_and_rolls_on_through_the_row()
    {
        KitScene scene = KitScene.Load(BastowKit.CHARACTER_ID);
        // Three enemies stand to the left, nearest first, and the one at 3 is the control for the
        // wrong side.
        scene.PlaceEnemies([-2f, -3.5f, -5f, 3f]);

        scene.Press(SkillSlot.Skill2Left);
        // Either the named clone or an object with the skill tag counts as the release.
        Assert.True(scene.Game.RunUntil(static () => SceneObjects.Find("GreatGyrall(Clone)") is not null || SceneObjects.FindWithTag(QuorlObjects.SKILL_TAG) is not null, 90));
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.True(scene.Enemies[0].isDie && scene.Enemies[1].isDie && scene.Enemies[2].isDie, "the whole row to the left falls");
        Assert.False(scene.Enemies[3].isDie, "nothing to the right");
        scene.AssertPlayerRestored();
    }
}
