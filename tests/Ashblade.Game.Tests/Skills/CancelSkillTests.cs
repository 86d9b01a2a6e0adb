using System.Collections;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class CancelSkillTests
{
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

    private sealed class CountingTwoSide : SkillTwoSide
    {
        public int Abandons;

        /// <summary>Its routines were stopped before the abandon ran.</summary>
        public bool RoutineRanAtAbandon;

        public override void FinishSkillAttack2SideWhenMissBoss()
        {
            Abandons++;
            RoutineRanAtAbandon = IsRunningRoutine(nameof(Forever));
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void Cancelling_frees_the_lock_and_runs_the_abandon_of_each_filled_slot_once(bool first, bool second, bool twoSide)
    {
        World world = GameFixture.NewWorld();
        PlayerRig rig = PlayerRig.Build();
        CountingSkill1? s1 = first ? rig.Player.AddComponent<CountingSkill1>() : null;
        CountingSkill2? s2 = second ? rig.Player.AddComponent<CountingSkill2>() : null;
        CountingTwoSide? two = twoSide ? rig.Player.AddComponent<CountingTwoSide>() : null;
        world.Step(GameFixture.Frame);
        two?.StartRoutine(nameof(CountingTwoSide.Forever));
        ControllerUseSkill lockHolder = ControllerUseSkill.Instance!;

        lockHolder.CancelSkill();
        Assert.Equal(0, (s1?.Abandons ?? 0) + (s2?.Abandons ?? 0) + (two?.Abandons ?? 0));

        lockHolder.SetUsingOneSkill();
        lockHolder.CancelSkill();
        lockHolder.CancelSkill();

        Assert.False(lockHolder.isUsingOneSkill);
        Assert.Equal(first ? 1 : 0, s1?.Abandons ?? 0);
        Assert.Equal(second ? 1 : 0, s2?.Abandons ?? 0);
        Assert.Equal(twoSide ? 1 : 0, two?.Abandons ?? 0);
        Assert.False(two?.RoutineRanAtAbandon ?? false);
    }

    [Fact]
    public void A_skill_removed_with_its_scene_no_longer_fills_its_slot()
    {
        World world = GameFixture.NewWorld();
        PlayerRig rig = PlayerRig.Build();
        CountingSkill1 s1 = rig.Player.AddComponent<CountingSkill1>();
        world.Step(GameFixture.Frame);
        Assert.Same(s1, Skill1.Instance);

        GameObject.Destroy(rig.Player);
        world.Step(GameFixture.Frame);

        Assert.Null(Skill1.Instance);
        Assert.Null(ControllerUseSkill.Instance);
    }
}
