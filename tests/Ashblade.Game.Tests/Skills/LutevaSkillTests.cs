/*
 * Plays Luteva's second skill against two enemies at x 2 and 2.3, to show that one note fells one
 * enemy and that the skill ends without another press.
 */
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class LutevaSkillTests
{
    [Fact]
    public void A_note_is_spent_on_the_first_enemy_it_touches_and_the_tune_ends_by_itself()
    {
        KitScene scene = KitScene.Load(LutevaKit.CHARACTER_ID);
        scene.PlaceEnemies([2f, 2.3f]);
        LutevaSkill2 tune = Skill2.Instance as LutevaSkill2 ?? throw new InvalidOperationException("no tune");

        scene.Press(SkillSlot.Skill2Right);
        Assert.True(tune.isUsingSkill, "the start sets the tune going, so it can be turned");
        Assert.True(scene.Game.RunUntil(() => scene.Enemies[0].isDie, 60));
        // With only 0.3 between the two, a note that flew on would soon reach the second.
        Assert.False(scene.Enemies[1].isDie, "the note that felled the first is gone");

        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.False(tune.isUsingSkill);
        Assert.True(scene.Enemies[1].isDie, "the next notes fell the second");
        scene.AssertPlayerRestored();
    }
}
