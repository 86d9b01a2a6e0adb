/*
 * Sends blows straight to Health.Instance and tells a parry from a hit by the life count, the
 * animation state and the guard button's cooldown. The first test follows one guard through ready,
 * up, cooling and ready again, so its steps depend on their order. The second strikes while
 * another action is playing and expects the guard to remain unspent.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Tavren's automatic guard on his real game scene: which blows it parries and which ones land.</summary>
[Collection(WorldCollection.Name)]
public sealed class TavrenGuardTests
{
    [Fact]
    public void A_blow_while_the_guard_is_ready_is_parried_once_then_blows_hurt_until_the_cooldown_ends()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(TavrenKit.CHARACTER_ID, lives: 5);
        SideSkillButton guard = QuorlScene.Button(SkillButtons.NameOf(SkillSlot.TwoSide));
        KitScene.ReadyAllButtons();
        Health health = Health.Instance!;
        Assert.IsType<TavrenHealth>(health);

        health.Dying(PlayerTags.LEFT);
        scene.Game.Run(1);

        Assert.Equal(5, GameSceneDriver.Lives);
        Assert.Equal(TavrenKit.STATE_GUARD, QuorlScene.State);
        Assert.True(KitScene.Locked, "the guard holds the lock while it is up");
        // A second blow, from the other side, meets the guard already up and costs no life either.
        health.Dying(PlayerTags.RIGHT);
        Assert.Equal(5, GameSceneDriver.Lives);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), "the guard comes down");
        Assert.False(guard.CanUseSkill(), "the guard cools down as after a press");
        // The cooldown is still almost its full two seconds when the guard has come down, so the
        // time the guard was up did not count against it.
        Assert.Equal(2f, guard.coolTime, 0.05f);

        health.Dying(PlayerTags.LEFT);
        Assert.Equal(4, GameSceneDriver.Lives);
        // Past the blink (1.5 s) but inside the cooldown (2 s): the blow lands too.
        scene.Game.Run(QuorlScene.Frames(1.6f));
        Assert.False(guard.CanUseSkill());
        health.Dying(PlayerTags.LEFT);
        Assert.Equal(3, GameSceneDriver.Lives);

        Assert.True(scene.Game.RunUntil(guard.CanUseSkill, QuorlScene.Frames(1f)), "the cooldown ends");
        // The wait outlasts the blink left by the last hit, so the unchanged life count below is
        // owed to the guard and not to the blink.
        scene.Game.Run(QuorlScene.Frames(1.6f));
        health.Dying(PlayerTags.RIGHT);
        scene.Game.Run(1);
        Assert.Equal(3, GameSceneDriver.Lives);
        Assert.Equal(TavrenKit.STATE_GUARD, QuorlScene.State);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES));
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    public static TheoryData<string> BusyCases() => ["dash", "cut"];

    [Theory]
    [MemberData(nameof(BusyCases))]
    public void A_blow_while_he_dashes_or_cuts_hurts_and_the_guard_stays_ready(string busy)
    {
        KitScene scene = KitScene.Load(TavrenKit.CHARACTER_ID, lives: 5);
        SideSkillButton guard = QuorlScene.Button(SkillButtons.NameOf(SkillSlot.TwoSide));
        // The enemy at 2.4 on the right gives the dash or the cut a target on the side he acts
        // toward.
        scene.PlaceEnemies([2.4f]);
        KitScene.ReadyAllButtons();
        if (busy == "dash")
        {
            Input.QueuePointerDown(new System.Numerics.Vector2(GameSceneDriver.RIGHT_TAP_X, GameSceneDriver.TAP_Y));
            Assert.True(scene.Game.RunUntil(static () => QuorlScene.State == AttackScript.STATE_MOVE, 10), "he dashes");
        }
        else
        {
            scene.Press(SkillSlot.Skill1Right);
            Assert.Equal(TavrenKit.STATE_CUT, QuorlScene.State);
        }

        Health.Instance!.Dying(PlayerTags.LEFT);

        Assert.Equal(4, GameSceneDriver.Lives);
        Assert.NotEqual(TavrenKit.STATE_GUARD, QuorlScene.State);
        // The button is still usable, so the blow that landed did not start the guard's cooldown.
        Assert.True(guard.CanUseSkill(), "the guard was not spent");
    }
}
