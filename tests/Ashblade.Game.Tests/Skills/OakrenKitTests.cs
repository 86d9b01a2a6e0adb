/*
 * Presses Oakren's skill buttons in a loaded scene and runs frames until an animator state is
 * reached or all skill effects have ended. Healing and the cocoon's protection are judged by the
 * lives left, the golem by how far it moves along x. The golem appears during play, so FindGolem
 * is polled until it turns up.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Oakren on his real game scene: the healing spikes, the golem's side, the cocoon's four seconds.</summary>
[Collection(WorldCollection.Name)]
public sealed class OakrenKitTests
{
    [Fact]
    public void Each_summoning_of_the_spikes_heals_two_lives()
    {
        KitScene scene = KitScene.Load(OakrenKit.CHARACTER_ID, lives: 5);
        // This leaves 1 life, so the two heals of 2 go to 3 and then 5 without passing the
        // starting number.
        HealthBarScript.instance!.DecreaseHealth(4f);
        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.Equal(3, GameSceneDriver.Lives);
        scene.Press(SkillSlot.Skill1Left);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.Equal(5, GameSceneDriver.Lives);
    }

    /// <summary>
    /// The pressed side and the facing differ in both rows, so a golem still following the last
    /// press would walk the wrong way.
    /// </summary>
    [Theory]
    [InlineData(PlayerTags.LEFT, PlayerTags.RIGHT)]
    [InlineData(PlayerTags.RIGHT, PlayerTags.LEFT)]
    public void Played_as_the_finisher_after_a_press_the_golem_walks_the_way_he_faces(string pressed, string facing)
    {
        KitScene scene = KitScene.Load(OakrenKit.CHARACTER_ID);
        scene.Press(pressed == PlayerTags.LEFT ? SkillSlot.Skill2Left : SkillSlot.Skill2Right);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));

        AttackScript.Instance!.directionControl!.changeDirection(facing);
        // Playing the state directly brings the golem with no new press, which leaves the earlier
        // button's side as the only stale one to pick up.
        AttackScript.Instance.animator!.Play(OakrenKit.STATE_GOLEM);
        SkillObjectOnePiece? golem = null;
        Assert.True(scene.Game.RunUntil(() => (golem = FindGolem()) is not null, 120), "the golem rises");
        float startX = golem!.Transform.Position.X;
        scene.Game.Run(30);

        float walked = golem.Transform.Position.X - startX;
        Assert.True(facing == PlayerTags.RIGHT ? walked > 1f : walked < -1f, $"the golem walks {facing} (dx {walked})");
    }

    [Fact]
    public void Inside_the_cocoon_blows_pass_him_by_and_he_steps_out_after_four_seconds()
    {
        KitScene scene = KitScene.Load(OakrenKit.CHARACTER_ID, lives: 5);
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(static () => QuorlScene.State == OakrenKit.STATE_COCOON_LOOP, 60));
        int entered = 0;
        Health.Instance!.Dying(PlayerTags.LEFT);
        Assert.Equal(5, GameSceneDriver.Lives);

        // The condition counts its own calls, so entered is the number of checks made until the
        // way out begins, and it is compared with a window around four seconds.
        Assert.True(scene.Game.RunUntil(() => { entered++; return QuorlScene.State == OakrenKit.STATE_COCOON_OUT; }, 300));
        Assert.InRange(entered, QuorlScene.Frames(3.9f), QuorlScene.Frames(4.1f));
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        scene.AssertPlayerRestored();
    }

    private static SkillObjectOnePiece? FindGolem()
    {
        var found = new List<GameObject>();
        SceneObjects.FindAllWithTag(QuorlObjects.SKILL_TAG, found);
        foreach (GameObject go in found)
        {
            // The tag alone does not tell the golem from other skill objects; the component does.
            if (go.GetComponent<SkillObjectOnePiece>() is { } piece)
            {
                return piece;
            }
        }
        return null;
    }
}
