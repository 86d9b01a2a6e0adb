using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>
/// A skill's cast ends with an event of its own animation. Another action cutting in must never leave the
/// player locked, slowed or without his strike: a tap under the lock is refused, and a cast cut all the same
/// still finishes.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class CutCastTests
{
    /// <summary>Into the cast: past Ilvera's sword slow motion (0.1 s of the clip) and the bloom's guard (0.08 s).</summary>
    private const int INTO_CAST_FRAMES = 9;

    /// <summary>A cut cast is over within a few frames; the sword's slow motion alone lasts 36.</summary>
    private const int CUT_FINISH_FRAMES = 5;

    [Fact]
    public void A_tap_after_a_boss_hands_the_strike_back_does_not_cut_the_sword_throw()
    {
        KitScene scene = KitScene.Load(IlveraKit.CHARACTER_ID);
        scene.PlaceEnemies([1.4f, 3f]);
        scene.Press(SkillSlot.Skill1Right);
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 0.2f, 30), "the sword's slow motion is on");

        // A boss's dying and vanishing frames give the strike back whatever the player is doing.
        AttackScript.Instance!.canAttack = true;
        scene.Tap(1f);
        scene.Game.Run(2);
        Assert.Equal(IlveraKit.STATE_SWORD, QuorlScene.State);

        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), KitScene.Leftovers());
        Assert.True(scene.DeadEnemies() >= 1, "the blade was thrown and cut the first soldier");
        scene.AssertPlayerRestored();
        Assert.True(AttackScript.Instance.canAttack, "the strike is back");
    }

    [Fact]
    public void A_dash_that_outlives_its_pose_yields_to_a_skill_taken_meanwhile()
    {
        KitScene scene = KitScene.Load(IlveraKit.CHARACTER_ID);
        scene.Game.Player.GetComponent<MoveScript>()!.distanceMove = 4f;
        // Beyond the strike's reach until the dash is well past its pose.
        scene.PlaceEnemies([5f]);
        scene.Tap(1f);
        // The 0.25 s dash pose hands back to idle while the 0.5 s dash still runs.
        Assert.True(scene.Game.RunUntil(static () => QuorlScene.State == AttackScript.STATE_IDLE, 30), QuorlScene.State);
        float x = scene.Game.Player.Transform.Position.X;

        scene.Press(SkillSlot.Skill1Right);
        Assert.Equal(IlveraKit.STATE_SWORD, QuorlScene.State);
        scene.Game.Run(20);
        Assert.Equal(IlveraKit.STATE_SWORD, QuorlScene.State);
        Assert.Equal(x, scene.Game.Player.Transform.Position.X, 0.2f);

        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), KitScene.Leftovers());
        Assert.Equal(1, scene.DeadEnemies());
        scene.AssertPlayerRestored();
    }

    [Theory]
    [InlineData(IlveraKit.CHARACTER_ID, SkillSlot.Skill1Right, "Attack1")]
    [InlineData(IlveraKit.CHARACTER_ID, SkillSlot.Skill1Left, "Move")]
    [InlineData(IlveraKit.CHARACTER_ID, SkillSlot.Skill2Right, "Attack2")]
    [InlineData(IlveraKit.CHARACTER_ID, SkillSlot.TwoSide, "Throw")]
    [InlineData(SarnovKit.CHARACTER_ID, SkillSlot.Extra, "Attack3")]
    [InlineData(QuorlKit.CHARACTER_ID, SkillSlot.Skill2Left, "Attack1")]
    public void A_cast_cut_by_another_action_still_frees_the_lock_ends_its_slow_motion_and_gives_the_strike_back(int character, SkillSlot slot, string cutBy)
    {
        KitScene scene = KitScene.Load(character);
        scene.Press(slot);
        string cast = QuorlScene.State!;
        Assert.True(KitScene.Locked, "the skill holds the lock");
        scene.Game.Run(INTO_CAST_FRAMES);
        Assert.Equal(cast, QuorlScene.State);

        scene.Game.Player.GetComponent<Animator>()!.Play(cutBy);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, CUT_FINISH_FRAMES), $"the lock is free after the cut ({KitScene.Leftovers()})");
        Assert.False(SkillSlots.AnyRunning, "the cut skill is over");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SkillLedger.Instance!.HasAnything && !SkillLedger.Instance.HasOnField, SkillLedger.Instance.ToString());

        // The cutting action plays out and settles the player; a tap strikes again.
        Assert.True(scene.Game.RunUntil(static () => QuorlScene.State == AttackScript.STATE_IDLE && AttackScript.Instance!.canAttack, 120), $"back to idle with the strike ({QuorlScene.State})");
        scene.Tap(1f);
        Assert.Equal(AttackScript.STATE_MOVE, QuorlScene.State);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), KitScene.Leftovers());
        scene.AssertPlayerRestored();
    }
}
