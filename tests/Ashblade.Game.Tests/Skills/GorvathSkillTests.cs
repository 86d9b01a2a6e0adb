/*
 * Covers Gorvath's two skills, each pressed through its slot in a loaded scene: the giant that
 * walks the row and the fist that strikes close by. Both tests follow the skill stage by stage
 * with RunUntil, so the order of the waits is itself part of what is checked, and both finish by
 * confirming that the player is back to normal.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class GorvathSkillTests
{
    [Fact]
    public void The_giant_tramples_the_row_ahead_and_the_skill_lasts_until_it_fades()
    {
        KitScene scene = KitScene.Load(GorvathKit.CHARACTER_ID);
        // Three enemies stand ahead and one behind at -2; the last must survive, which shows that
        // the giant harms one side.
        scene.PlaceEnemies([2f, 4f, 6f, -2f]);
        GameObject giant = ((GorvathSkill)Skill1.Instance!).gorvath!;

        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(() => giant.ActiveSelf, 60), "the giant rises");
        // His own animation is back to idle while the giant still walks, so the lock must follow
        // the giant and not the caller's animation.
        Assert.True(scene.Game.RunUntil(static () => QuorlScene.State == "Idle", 60), "his own call is over");
        Assert.True(KitScene.Locked, "the skill lasts while the giant walks");

        Assert.True(scene.Game.RunUntil(() => !giant.ActiveSelf, KitScene.MAX_SKILL_FRAMES), "the giant fades");
        Assert.False(KitScene.Locked);
        Assert.True(scene.Enemies[0].isDie && scene.Enemies[1].isDie && scene.Enemies[2].isDie, "the row ahead falls");
        Assert.False(scene.Enemies[3].isDie);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 60));
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void The_fist_keeps_him_unhittable_only_while_it_strikes()
    {
        KitScene scene = KitScene.Load(GorvathKit.CHARACTER_ID);
        scene.PlaceEnemies([-1.6f]);

        scene.Press(SkillSlot.Skill2Left);
        // Waits for the protection to begin before the kill is looked for, so he must already be
        // unhittable when the fist lands.
        Assert.True(scene.Game.RunUntil(static () => !Health.Instance!.canGetHit, 60));
        Assert.True(scene.Game.RunUntil(() => scene.Enemies[0].isDie, 30), "the fist fells the enemy in front");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        scene.AssertPlayerRestored();
    }
}
