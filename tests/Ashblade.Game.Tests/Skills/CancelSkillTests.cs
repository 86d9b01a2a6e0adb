/*
 * Checks how cancelling and finishing skills treat the shared lock in ControllerUseSkill and the
 * player's strike. Small skill subclasses replace the abandon methods with counters, and NewRig
 * gives the tests a player to put them on. A test adds its skills, steps one frame, starts a skill
 * through its Use method, then calls cancel or finish directly instead of waiting for animation
 * events. The lock and the strike are checked separately, because a boss fight can hold the strike
 * back while the lock is free.
 */
using System.Collections;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class CancelSkillTests
{
    /// <summary>A state of the rig without events, for the skills to play.</summary>
    private const string SKILL_STATE = ThrowScript.STATE_FAST_MOVE;

    /// <summary>
    /// The override does not call the base method, so an abandon leaves nothing but the count, and
    /// the freed lock seen after a cancel cannot come from here.
    /// </summary>
    private sealed class CountingSkill1 : Skill1
    {
        public int Abandons;

        public override void FinishSkillAttackWhenMissBoss1() => Abandons++;
    }

    private sealed class CountingSkill2 : Skill2
    {
        public int Abandons;

        public override void FinishSkillAttackWhenMissBoss() => Abandons++;
    }

    /// <summary>
    /// Besides counting, it records whether its routine was still running at the moment of the
    /// abandon, which shows the order of the two steps inside a cancel.
    /// </summary>
    private sealed class CountingTwoSide : SkillTwoSide
    {
        public int Abandons;

        /// <summary>Its routines were stopped before the abandon ran.</summary>
        public bool RoutineRanAtAbandon;

        public override void FinishSkillAttack2SideWhenMissBoss()
        {
            Abandons++;
            // The routine is looked up by name, so it has to be started by the same name, as the
            // test does with StartRoutine.
            RoutineRanAtAbandon = IsRunningRoutine(nameof(Forever));
        }

        /// <summary>
        /// Has no end of its own; if it is not running, something stopped it or it was never
        /// started.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Returns before any frame is stepped, so the tests can add their skills and set nameState
    /// first and then step the world themselves.
    /// </summary>
    private static (World World, PlayerRig Rig) NewRig()
    {
        World world = GameFixture.NewWorld();
        PlayerRig rig = PlayerRig.Build();
        rig.Player.AddComponent<SkillLedger>();
        return (world, rig);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Cancelling_abandons_the_running_slot_once_frees_the_lock_and_leaves_idle_slots_alone(int running)
    {
        (World world, PlayerRig rig) = NewRig();
        CountingSkill1 s1 = rig.Player.AddComponent<CountingSkill1>();
        CountingSkill2 s2 = rig.Player.AddComponent<CountingSkill2>();
        CountingTwoSide two = rig.Player.AddComponent<CountingTwoSide>();
        // All three share one state without events, so no clip event finishes a skill behind the
        // test's back.
        s1.nameState = s2.nameState = two.nameState = SKILL_STATE;
        world.Step(GameFixture.Frame);
        ControllerUseSkill lockHolder = ControllerUseSkill.Instance!;

        // Nothing runs: a cancel (even with a lock held by hand) abandons nothing.
        lockHolder.SetUsingOneSkill();
        lockHolder.CancelSkill();
        Assert.False(lockHolder.isUsingOneSkill);
        Assert.Equal(0, s1.Abandons + s2.Abandons + two.Abandons);

        // The value picks the slot to start: 1 and 2 are the one-sided skills, and 3 falls to the
        // default arm, the two-sided one.
        bool started = running switch
        {
            1 => s1.UseSkillLeft(),
            2 => s2.UseSkillRight(),
            _ => two.UseSkill(),
        };
        Assert.True(started);
        // Started in all three cases, but the flag checked below can only be set when the
        // two-sided skill is abandoned, so case 3 is the one that proves the order.
        two.StartRoutine(nameof(CountingTwoSide.Forever));
        lockHolder.CancelSkill();
        // The second cancel must find nothing left to abandon; a repeat would bring the count to
        // 2.
        lockHolder.CancelSkill();

        Assert.False(lockHolder.isUsingOneSkill);
        // For running = 2 the three expected counts are 0, 1 and 0.
        Assert.Equal(running == 1 ? 1 : 0, s1.Abandons);
        Assert.Equal(running == 2 ? 1 : 0, s2.Abandons);
        Assert.Equal(running == 3 ? 1 : 0, two.Abandons);
        Assert.False(two.RoutineRanAtAbandon);
        Assert.True(rig.Attack.canAttack);
        Assert.True(rig.Throw.canThrow);
    }

    [Fact]
    public void An_abandoned_skill_never_runs_its_finish_later_and_a_finish_frees_only_its_own_lock()
    {
        (World world, PlayerRig rig) = NewRig();
        CountingSkill1 s1 = rig.Player.AddComponent<CountingSkill1>();
        CountingTwoSide two = rig.Player.AddComponent<CountingTwoSide>();
        s1.nameState = two.nameState = SKILL_STATE;
        world.Step(GameFixture.Frame);
        ControllerUseSkill lockHolder = ControllerUseSkill.Instance!;

        Assert.True(s1.UseSkillRight());
        lockHolder.CancelSkill();
        // The boss's arrows take the lock; the abandoned skill's late finish must not free it nor give the strike back.
        rig.Attack.isFightingWithBoss = true;
        rig.Attack.canAttack = false;
        lockHolder.SetUsingOneSkill();
        s1.FinishSkillAttack1();
        Assert.True(lockHolder.isUsingOneSkill);
        Assert.False(rig.Attack.canAttack);

        // A late strike event (its return to idle) does not free a skill's lock either.
        lockHolder.SetNotUsingOneSKill();
        // With the boss flag down and the lock free, the next skill can start and its finish may
        // give the strike back.
        rig.Attack.isFightingWithBoss = false;
        Assert.True(two.UseSkill());
        rig.Attack.AutoReturn(0.1f);
        // Asks for the holder, not just whether the lock is taken, so a lock passed to another
        // skill would fail too.
        Assert.True(lockHolder.IsHeldBy(two));
        s1.FinishSkillAttack1();
        Assert.True(lockHolder.IsHeldBy(two));
        two.FinishSkillAttack2Side();
        Assert.False(lockHolder.isUsingOneSkill);
        Assert.True(rig.Attack.canAttack);
        Assert.Equal(1, two.Use.Uses);
    }

    [Fact]
    public void A_finish_during_the_boss_arrows_leaves_the_strike_locked()
    {
        (World world, PlayerRig rig) = NewRig();
        CountingTwoSide two = rig.Player.AddComponent<CountingTwoSide>();
        two.nameState = SKILL_STATE;
        world.Step(GameFixture.Frame);
        Assert.True(two.UseSkill());

        // Raised while the skill is already running: the finish must read the flag when it ends,
        // free the lock and still keep the strike locked.
        rig.Attack.isFightingWithBoss = true;
        two.FinishSkillAttack2Side();

        Assert.False(rig.Attack.canAttack);
        Assert.False(ControllerUseSkill.Instance!.isUsingOneSkill);
    }

    [Fact]
    public void A_skill_removed_with_its_scene_no_longer_fills_its_slot()
    {
        (World world, PlayerRig rig) = NewRig();
        CountingSkill1 s1 = rig.Player.AddComponent<CountingSkill1>();
        world.Step(GameFixture.Frame);
        // Shows that the slot was filled first, so the null below means it was cleared and not
        // that it was never set.
        Assert.Same(s1, Skill1.Instance);

        SceneObjects.Destroy(rig.Player);
        world.Step(GameFixture.Frame);

        Assert.Null(Skill1.Instance);
        Assert.Null(ControllerUseSkill.Instance);
        Assert.Null(SkillLedger.Instance);
    }
}
