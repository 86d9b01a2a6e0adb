/*
 * Checks the hold, blast and cleanup of the two-sided seal skill through its script's own state.
 * One test uses the skill twice in a scene, to show that the second use starts with a hold again
 * and not with the blast of the first. The other cancels it, either during the hold or just after
 * the blast was triggered, and expects the held enemies to be free and alive.
 */
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Kelvar: the seal that pins the walkers on both sides, then blasts them.</summary>
[Collection(WorldCollection.Name)]
public sealed class KelvarSkillTests
{
    /// <summary>
    /// Looked up on each access, so it follows the scene the running test loaded.
    /// </summary>
    private static KelvarCrimselScript Seal => (KelvarCrimselScript)SkillTwoSide.Instance!;

    [Fact]
    public void The_seal_holds_both_sides_without_killing_until_its_blast_and_the_next_use_holds_again_first()
    {
        KitScene scene = KitScene.Load(KelvarKit.CHARACTER_ID);
        scene.PlaceEnemies([-4f, -1.4f, 1.4f, 4f, 6f]);
        AbstractEnemy beyond = scene.Enemies[4];

        // Dead enemies stay in the list, so the count runs from 0 to 4 in the first use and from 4
        // to 8 in the second.
        for (int use = 0; use < 2; use++)
        {
            scene.Press(SkillSlot.TwoSide);
            Assert.True(scene.Game.RunUntil(static () => Seal.Held == 4, 60), $"use {use}: the seal holds the four within reach");
            Assert.Equal(use * 4, scene.DeadEnemies());
            scene.Game.Run(30);
            Assert.Equal(use * 4, scene.DeadEnemies());
            Assert.False(Seal.hasExplosion);
            Assert.False(beyond.isStun);

            Assert.True(scene.Game.RunUntil(static () => Seal.hasExplosion, 60), "the seal blasts");
            scene.Game.Run(2);
            Assert.Equal((use * 4) + 4, scene.DeadEnemies());
            Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 120), KitScene.Leftovers());
            Assert.False(Seal.isActive);
            Assert.False(Seal.hasExplosion);
            Assert.False(beyond.isDie);
            Assert.False(beyond.isStun);
            scene.AssertPlayerRestored();
            if (use == 0)
            {
                // A fresh row for the second use.
                scene.Enemies.RemoveAt(4);
                scene.PlaceEnemies([-4f, -1.4f, 1.4f, 4f]);
                scene.Enemies.Add(beyond);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_walking_in_clears_the_seal_and_lets_the_held_go(bool afterTheBlast)
    {
        KitScene scene = KitScene.Load(KelvarKit.CHARACTER_ID);
        scene.PlaceEnemies([-3f, 3f]);
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(static () => Seal.Held == 2, 60));
        if (afterTheBlast)
        {
            // No frame runs between this call and CancelSkill, so the blast has begun but has
            // killed nobody yet.
            Seal.Explosion();
        }

        ControllerUseSkill.Instance!.CancelSkill();

        Assert.False(Seal.isActive);
        Assert.False(Seal.hasExplosion);
        Assert.Equal(0, Seal.Held);
        Assert.False(Seal.crimselEffect!.ActiveSelf);
        Assert.All(scene.Enemies, static e => Assert.False(e.isStun));
        // Frames run on after the cancel so that a blast still pending would show up as a kill.
        scene.Game.Run(120);
        Assert.Equal(0, scene.DeadEnemies());
        Assert.True(KitScene.AllSkillEffectsEnded(), KitScene.Leftovers());
        scene.AssertPlayerRestored();
    }
}
