using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Burlo's fists: they crash down on both sides at the end of the dash, crush what stands there and go.</summary>
[Collection(WorldCollection.Name)]
public sealed class BurloFistTests
{
    [Fact]
    public void The_fists_crush_an_enemy_beyond_the_dash_and_land_crack_and_hide()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(BurloKit.CHARACTER_ID);
        float startX = scene.Game.Player.Transform.Position.X;
        // Past the dash's end and reach (4 + 1), under the right fist (4 + 1.9).
        scene.PlaceEnemies([startX + 5.9f]);
        var helper = scene.Game.Player.GetComponent<BurloEffectHelper>()!;

        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(() => helper.handRight!.ActiveSelf, 120), "the fists come down");
        Assert.False(scene.Enemies[0].isDie, "the dash did not reach it");
        BigHand right = helper.handRight!.GetComponent<BigHand>()!;
        Assert.True(scene.Game.RunUntil(() => right.groundExplosionEffect!.ActiveSelf, 90), "the fist lands and cracks the ground");

        Assert.Equal(-0.1f, helper.handRight.Transform.Position.Y, 3);
        Assert.True(scene.Enemies[0].isDie, "the fist crushed it");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        Assert.False(helper.handLeft!.ActiveSelf);
        Assert.False(helper.handRight.ActiveSelf);
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }
}
