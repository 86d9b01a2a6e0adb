/*
 * Drives Quillan's skills through KitScene and judges them by the objects they leave in the scene.
 * The dragon test first uses the skill by button toward one side, then plays an animator state
 * directly while he faces the other. The clam test follows a single press from the first jet to
 * the clean-up and the restored player.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Quillan on his real game scene: the side of his second dragon, and his clams.</summary>
[Collection(WorldCollection.Name)]
public sealed class QuillanKitTests
{
    [Theory]
    [InlineData(PlayerTags.LEFT, PlayerTags.RIGHT)]
    [InlineData(PlayerTags.RIGHT, PlayerTags.LEFT)]
    public void Played_as_the_finisher_after_a_press_the_second_dragon_goes_the_way_he_faces_not_the_old_side(string pressed, string facing)
    {
        KitScene scene = KitScene.Load(QuillanKit.CHARACTER_ID);
        scene.Press(pressed == PlayerTags.LEFT ? SkillSlot.Skill2Left : SkillSlot.Skill2Right);
        // The first dragon has to be gone before the second is looked for, or FindDragon could
        // return the old one.
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));

        // From here the side last pressed and the side he faces disagree, so a dragon that reused
        // the pressed side would fail both checks below.
        AttackScript.Instance!.directionControl!.changeDirection(facing);
        AttackScript.Instance.animator!.Play(QuillanKit.STATE_BRALOK);
        GameObject? dragon = null;
        Assert.True(scene.Game.RunUntil(() => (dragon = FindDragon()) is not null, 120), "the dragon leaves");

        Assert.Equal(facing, dragon!.GetComponent<ItemScript>()!.direction);
        float ahead = dragon.Transform.Position.X - scene.Game.Player.Transform.Position.X;
        Assert.True(facing == PlayerTags.RIGHT ? ahead > 0f : ahead < 0f, $"the dragon starts on the {facing} (dx {ahead})");
    }

    [Fact]
    public void The_clams_rise_on_both_sides_shoot_their_jets_and_are_put_away()
    {
        KitScene scene = KitScene.Load(QuillanKit.CHARACTER_ID);
        // One enemy stands on each side, so two deaths show that both sides were hit.
        scene.PlaceEnemies([-3f, 3f]);
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(static () => SceneObjects.Find("Jet") is not null, 120), "a jet shows");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));

        Assert.Equal(2, scene.DeadEnemies());
        Assert.Null(SceneObjects.Find("ClamLeft"));
        Assert.Null(SceneObjects.Find("ClamRight"));
        scene.AssertPlayerRestored();
    }

    private static GameObject? FindDragon()
    {
        var found = new List<GameObject>();
        SceneObjects.FindAllWithTag(QuorlObjects.SKILL_TAG, found);
        foreach (GameObject go in found)
        {
            if (go.GetComponent<WaterDragon>() is not null)
            {
                return go;
            }
        }
        return null;
    }
}
