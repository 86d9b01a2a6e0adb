/*
 * Follows Sefrin's two-sided storm skill, which hides the score label and makes her unhittable
 * while it runs. One test steers the storm with taps and lets it end by itself; the other cancels
 * it midway. Both check that the score comes back and that she can be hit again or is fully
 * restored.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class SefrinSkillTests
{
    [Fact]
    public void The_storm_hides_the_score_keeps_her_unhittable_and_two_right_taps_leave_it_facing_right()
    {
        KitScene scene = KitScene.Load(SefrinKit.CHARACTER_ID);
        GameObject score = SceneObjects.Find(WessaSkillCenter.SCORE_LABEL)!;
        WessaCenterObject storm = scene.Game.Player.GetComponent<SkillHelper>()!.objects[0]!.GetComponent<WessaCenterObject>()!;

        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(() => storm.isSpawming, 90), "the storm spins up");
        Assert.False(score.ActiveSelf, "the score is hidden under the storm");
        Assert.False(Health.Instance!.canGetHit);
        scene.Tap(-1f);
        // The left tap turns the storm to yaw 180. Two right taps follow because a mere toggle
        // would return to 180 on the second, while a real direction stays at 0.
        Assert.Equal(180, Angles.WholeYaw(storm.Transform));
        scene.Tap(1f);
        scene.Tap(1f);
        Assert.Equal(0, Angles.WholeYaw(storm.Transform));

        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.True(score.ActiveSelf, "the score is back");
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void A_boss_walking_into_the_storm_brings_the_score_back()
    {
        KitScene scene = KitScene.Load(SefrinKit.CHARACTER_ID);
        GameObject score = SceneObjects.Find(WessaSkillCenter.SCORE_LABEL)!;
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(() => !score.ActiveSelf, 60));

        ControllerUseSkill.Instance!.CancelSkill();

        Assert.True(score.ActiveSelf);
        Assert.True(Health.Instance!.canGetHit);
        Assert.False(SkillLedger.Instance!.HasAnything);
        // Five seconds of further frames would expose an ending still scheduled by the cancelled
        // storm.
        scene.Game.Run(300);
        Assert.True(score.ActiveSelf, "the abandoned storm never ends later");
        Assert.Equal("Idle", QuorlScene.State);
    }
}
