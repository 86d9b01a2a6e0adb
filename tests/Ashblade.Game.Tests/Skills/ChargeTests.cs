/*
 * Runs the charge skills of two characters in their real scenes, to both sides, and checks where
 * the player stops and who dies. The table of charges feeds two tests, one with enemies in the way
 * and one with an empty road. A third test clicks a button while the skill has to be refused and
 * checks that nothing was spent.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The charges: they stop at the first enemy ahead and kill it; one that meets nobody ends at its distance.</summary>
[Collection(WorldCollection.Name)]
public sealed class ChargeTests
{
    /// <summary>(character, pressed slot, the charge's full distance).</summary>
    public static TheoryData<int, SkillSlot, float> Charges() => new()
    {
        { DunmarKit.CHARACTER_ID, SkillSlot.Skill2Right, 6f },
        { DunmarKit.CHARACTER_ID, SkillSlot.Skill2Left, 6f },
        { Tavren32Kit.CHARACTER_ID, SkillSlot.Skill1Right, 6f },
        { Tavren32Kit.CHARACTER_ID, SkillSlot.Skill1Left, 6f },
    };

    [Theory]
    [MemberData(nameof(Charges))]
    public void The_charge_stops_at_the_first_enemy_and_kills_it_and_the_one_behind_lives(int character, SkillSlot slot, float distance)
    {
        // The shared table supplies the distance, but this test does not need it: the enemy
        // decides where the charge stops.
        _ = distance;
        // Opened before the scene loads, so a warning during loading fails the test as well.
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(character);
        float side = slot is SkillSlot.Skill1Left or SkillSlot.Skill2Left ? -1f : 1f;
        float startX = scene.Game.Player.Transform.Position.X;
        // Both enemies stand within the full distance of 6, so a charge that failed to stop at 2.5
        // could go on to the one at 4.5.
        scene.PlaceEnemies([startX + (side * 2.5f), startX + (side * 4.5f)]);

        scene.Press(slot);
        // Also stops waiting when the lock is freed, so a charge that misses fails on the clear
        // assertion below and not on a timeout.
        Assert.True(scene.Game.RunUntil(() => scene.Enemies[0].isDie || !KitScene.Locked, KitScene.MAX_SKILL_FRAMES));
        float stoppedAt = scene.Game.Player.Transform.Position.X;
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), "the skill ends");

        Assert.True(scene.Enemies[0].isDie, "the first enemy is killed");
        Assert.False(scene.Enemies[1].isDie, "the charge stopped there: the one behind lives");
        // Multiplying by side makes the way travelled positive in both directions: from 0, a stop
        // at -1.8 on the left gives 1.8, which lies between 1 and 2.5.
        Assert.True(side * (stoppedAt - startX) is > 1f and < 2.5f, $"stopped in front of the first enemy, at {stoppedAt}");
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(Charges))]
    public void A_charge_that_meets_nobody_arrives_at_the_end_of_its_distance_and_ends(int character, SkillSlot slot, float distance)
    {
        KitScene scene = KitScene.Load(character);
        float side = slot is SkillSlot.Skill1Left or SkillSlot.Skill2Left ? -1f : 1f;
        float startX = scene.Game.Player.Transform.Position.X;

        scene.Press(slot);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), "the skill ends");

        // From 0, a left charge of 6 must end at -6, equal to three decimals.
        Assert.Equal(startX + (side * distance), scene.Game.Player.Transform.Position.X, 3);
        scene.AssertPlayerRestored();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_dash_kick_keeps_the_pressed_buttons_cooldown(bool fastDash)
    {
        KitScene scene = KitScene.Load(DunmarKit.CHARACTER_ID);
        // Two separate grounds for refusal: the fast dash is playing, or another action holds the
        // skill lock.
        if (fastDash)
        {
            AttackScript.Instance!.animator!.Play(DunmarAttackControl.STATE_FAST_MOVE);
        }
        else
        {
            ControllerUseSkill.Instance!.SetUsingOneSkill();
        }
        // Done after the block is set up, so that the refusal comes from the block and not from a
        // button still cooling down.
        KitScene.ReadyAllButtons();
        SideSkillButton pressed = ButtonSkill1Right.Instance!;
        // The counter is static, so it is compared with its value before the click and not with
        // zero.
        int used = RunStats.SkillsUsed;

        scene.Game.Click(SkillButtons.SKILL1_RIGHT_BUTTON);

        Assert.Equal(-1f, pressed.coolTime);
        Assert.Equal(used, RunStats.SkillsUsed);
    }
}
