/*
 * Casts the black flame and the two-headed charge on their own scenes and follows them through the
 * skill singletons and the cooldown buttons. The flame outlives its cast, so its test separates
 * three moments: the lock coming free, the flame dying down and the cooldown starting. The charge
 * test steers in mid-run and counts the dead before and after the turn.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Vessor's black flame, which holds the skill-1 cooldown while it burns, and Vessor Revka's two-headed charge, steered on his own scene.</summary>
[Collection(WorldCollection.Name)]
public sealed class VessorKitTests
{
    [Fact]
    public void The_black_flame_burns_who_walks_in_and_the_skill_1_cooldown_starts_only_once_it_has_died_down()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(VessorKit.CHARACTER_ID);
        var flame = (UmbrelSkill)Skill1.Instance!;

        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, KitScene.MAX_SKILL_FRAMES), "the cast ends");
        Assert.True(flame.IsOut, "the flame burns on");
        // Here isActive means that the cooldown is counting, so false while the flame burns shows
        // it has not begun.
        Assert.False(ButtonSkill1Left.Instance!.isActive, "both skill-1 buttons stay frozen while it burns");
        Assert.False(ButtonSkill1Right.Instance!.isActive);

        // A soldier from the right walks toward -x, into the flame.
        GameObject walker = GameSceneDriver.Place(1, 5.5f, 0f);
        Assert.True(scene.Game.RunUntil(() => walker.GetComponent<AbstractEnemy>()!.isDie, 60 * 3), $"the walker burns (at {walker.Transform.Position.X}, flame at {flame.umbrelFire!.Transform.Position.X})");
        // The place of death tells the two causes apart: a walker that got as far as 0.8 could
        // have died by his blade.
        Assert.True(walker.Transform.Position.X > 0.8f, "it burnt at the flame, not at his blade");

        // Four game seconds from the cast, then it dies down (half a second).
        Assert.True(scene.Game.RunUntil(() => !flame.IsOut, 60 * 5), "the flame dies down");
        Assert.True(ButtonSkill1Left.Instance.isActive, "the cooldown starts now");
        Assert.True(ButtonSkill1Right.Instance.isActive);
        Assert.False(ButtonSkill1Right.Instance.CanUseSkill(), "with a full cooldown ahead");
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Revkas_two_headed_charge_turns_with_a_tap_or_the_arrow_key_and_cuts_down_both_sides(bool byKey)
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(VessorKit.REPEAT_ID);
        // One enemy stands on each side at equal distance, so killing both requires the charge to
        // turn round.
        scene.PlaceEnemies([-2.5f, 2.5f]);
        var charge = (BexorDoubleHeadSkill)Skill2.Instance!;

        scene.Press(SkillSlot.Skill2Right);
        scene.Game.Run(40);
        Assert.True(charge.isMoving);
        Assert.True(charge.chargeEffect!.ActiveSelf, "the two heads rear up ahead of him");
        // One death before the turn shows that the other enemy is still there for the steered half
        // of the charge.
        Assert.Equal(1, scene.DeadEnemies());
        if (byKey)
        {
            // The key is pressed and released in separate frames, while the other case taps the
            // left side; both must lead to the same result.
            Input.QueueKeyDown(Key.Left);
            scene.Game.World.Step(GameFixture.Frame);
            Input.QueueKeyUp(Key.Left);
            scene.Game.World.Step(GameFixture.Frame);
        }
        else
        {
            scene.Tap(-1f);
        }

        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), "the charge ends");
        Assert.Equal(2, scene.DeadEnemies());
        Assert.False(charge.chargeEffect.ActiveSelf, "the heads are gone");
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }
}
