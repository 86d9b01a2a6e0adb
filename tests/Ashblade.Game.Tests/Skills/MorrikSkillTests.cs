/*
 * Feeds blows straight into Morrik's health component and checks when one is parried, when it
 * costs a life and how the player's lock is given back. Setting percentAutoDef to 0 or 1 takes the
 * luck out of the parry, so each outcome is fixed. Results are read from the health bar, the lock
 * and the count of used skills. The palms of SumonDevilHand are tested apart from the parry, and
 * Cs2MorrikKit is checked for sharing the health component while having a first skill of its own.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Morrik: the chance parry and the stone palms rising one after another.</summary>
[Collection(WorldCollection.Name)]
public sealed class MorrikSkillTests
{
    /// <summary>
    /// From 5 lives, chance 0 lets all three blows land and leaves 2, while chance 1 parries them
    /// all and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(1f, 0)]
    public void The_parry_chance_decides_how_many_of_three_spaced_blows_land(float chance, int landed)
    {
        KitScene scene = KitScene.Load(MorrikKit.CHARACTER_ID, lives: 5);
        var health = (MorrikHealth)Health.Instance!;
        health.percentAutoDef = chance;
        int before = GameSceneLives();
        for (int i = 0; i < 3; i++)
        {
            health.Dying(PlayerTags.RIGHT);
            // Past the blink of a landed blow and the parry's own animation.
            scene.Game.Run(100);
        }
        Assert.Equal(landed, before - GameSceneLives());
        Assert.False(KitScene.Locked);
        Assert.True(AttackScript.Instance!.canAttack);
        Assert.True(ThrowScript.Instance!.canThrow);
    }

    [Fact]
    public void A_parry_takes_the_lock_for_its_short_defence_and_gives_everything_back()
    {
        KitScene scene = KitScene.Load(MorrikKit.CHARACTER_ID, lives: 5);
        var health = (MorrikHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        int used = RunStats.SkillsUsed;

        health.Dying(PlayerTags.LEFT);

        // No frame has run since the blow, so Dying itself must take the lock, grant the immunity
        // and start the animation.
        Assert.True(KitScene.Locked);
        Assert.True(Health.IsSkillImmune);
        Assert.Equal(MorrikHealth.STATE_DEFEND, scene.Game.Player.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(used + 1, RunStats.SkillsUsed);
        // A second blow mid-parry neither lands nor starts the parry over.
        health.Dying(PlayerTags.LEFT);
        // A parry started over would have raised the count once more.
        Assert.Equal(used + 1, RunStats.SkillsUsed);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 60), "the parry ends");
        scene.AssertPlayerRestored();
    }

    [Fact]
    public void A_blow_while_another_action_holds_the_lock_is_taken_whatever_the_chance()
    {
        KitScene.Load(MorrikKit.CHARACTER_ID, lives: 5);
        var health = (MorrikHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        int before = GameSceneLives();
        // The test takes the lock by hand to play another action. With the chance at 1, only the
        // held lock can explain the lost life.
        ControllerUseSkill.Instance!.SetUsingOneSkill();

        health.Dying(PlayerTags.RIGHT);

        Assert.Equal(before - 1, GameSceneLives());
        Assert.False(health.IsDefending);
        // No skill is running that would release this lock, so the test that took it hands it
        // back.
        ControllerUseSkill.Instance.SetNotUsingOneSKill();
    }

    [Fact]
    public void A_boss_walking_in_mid_parry_ends_it_and_frees_the_player()
    {
        KitScene scene = KitScene.Load(MorrikKit.CHARACTER_ID, lives: 5);
        var health = (MorrikHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        health.Dying(PlayerTags.RIGHT);
        Assert.True(health.IsDefending);

        // These two calls play the boss's arrival. The parry has to end inside them, as no frame
        // runs before the next checks.
        ControllerUseSkill.Instance!.CancelSkill();
        SkillLedger.Instance!.AbandonAll();

        Assert.False(health.IsDefending);
        Assert.False(Health.IsSkillImmune);
        scene.Game.Run(60);
        Assert.False(KitScene.Locked, "the parry's end takes nothing that is not its own");
    }

    [Fact]
    public void The_palms_rise_a_step_apart_and_a_boss_stops_the_ones_not_yet_up()
    {
        KitScene scene = KitScene.Load(MorrikKit.CHARACTER_ID);
        SumonDevilHand hands = scene.Game.Player.GetComponent<SumonDevilHand>()!;
        hands.SumonHand();
        Assert.True(hands.devilHands[0]!.ActiveSelf);
        Assert.False(hands.devilHands[1]!.ActiveSelf);
        // Nine frames of 1/60 s make 0.15 s, one step: the second palm is due, the third only
        // after another step.
        scene.Game.Run(9);
        Assert.True(hands.devilHands[1]!.ActiveSelf, "the second palm at 0.15 s");
        Assert.False(hands.devilHands[2]!.ActiveSelf);
        Assert.True(hands.devilHands[1]!.Transform.Position.X > hands.devilHands[0]!.Transform.Position.X);

        // Two palms are up and the third is due at 0.3 s. The thirty frames that follow reach 0.65
        // s, so a palm still waiting its turn would have had time to rise.
        SkillLedger.Instance!.AbandonAll();
        scene.Game.Run(30);

        foreach (GameObject? hand in hands.devilHands)
        {
            Assert.False(hand!.ActiveSelf);
        }
    }

    [Fact]
    public void Cs2_Morrik_parries_like_Morrik_and_his_stream_is_driven_by_his_one_first_skill()
    {
        KitScene scene = KitScene.Load(Cs2MorrikKit.CHARACTER_ID);
        Assert.IsType<MorrikHealth>(Health.Instance);
        var skills = new List<Skill1>();
        scene.Game.Player.GetComponents(skills);
        // The list also takes in classes derived from Skill1, so a plain first skill left beside
        // CS2Skill1 would make two.
        Assert.Single(skills);
        Assert.IsType<CS2Skill1>(Skill1.Instance);
        Assert.Null(scene.Game.Player.GetComponent<SumonDevilHand>());

        scene.Press(SkillSlot.Skill1Right);
        FireBallStream stream = scene.Game.Player.GetComponent<FireBallStream>()!;
        Assert.True(scene.Game.RunUntil(() => stream.isUseSkill, 30));
        ControllerUseSkill.Instance!.CancelSkill();
        Assert.False(stream.isUseSkill, "a boss's arrival stops the stream at once");
        scene.Game.Run(60);
        // Whatever the stream had put into the scene under the skill tag must be gone as well, not
        // just its flag cleared.
        Assert.Null(SceneObjects.FindWithTag(QuorlObjects.SKILL_TAG));
    }

    /// <summary>
    /// The cast drops any fraction of the bar's value, so lives compare as whole numbers.
    /// </summary>
    private static int GameSceneLives() => (int)HealthBarScript.instance!.current_Health;
}
