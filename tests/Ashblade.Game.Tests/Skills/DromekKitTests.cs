/*
 * Drives Dromek's chance dodge and his water bomb through real scenes, frame by frame. The dodge
 * tests set percentAutoDef to 0 or 1 so that chance plays no part, deliver a blow with
 * Health.Dying, and then watch three things that must be given back together: the skill lock, the
 * immunity and the animation. Several of them let another action or a boss interrupt the escape,
 * to show that its end frees nothing it does not own. The bomb tests press a skill slot and find
 * the bomb by its tag through the Bomb helper.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Dromek: a blow that meets only water by chance, and the water bomb that drifts until it meets the row.</summary>
[Collection(WorldCollection.Name)]
public sealed class DromekKitTests
{
    /// <summary>
    /// With chance 0 the three blows cost three lives, with chance 1 none.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(1f, 0)]
    public void The_dodge_chance_decides_how_many_of_three_spaced_blows_land(float chance, int landed)
    {
        // Five lives leave him two after three landed blows, so death does not come into the
        // count.
        KitScene scene = KitScene.Load(DromekKit.CHARACTER_ID, lives: 5);
        var health = (DromekHealth)Health.Instance!;
        health.percentAutoDef = chance;
        int before = GameSceneDriver.Lives;
        for (int i = 0; i < 3; i++)
        {
            // 100 frames are about 1.7 s at 60 frames a second. With less time between them, a
            // blow could fall into the blink or the dodge of the one before and be lost for that
            // reason, which would spoil the count.
            health.Dying(PlayerTags.RIGHT);
            // Past the blink of a landed blow and the dodge's 0.8 s.
            scene.Game.Run(100);
        }
        Assert.Equal(landed, before - GameSceneDriver.Lives);
        Assert.False(KitScene.Locked);
        Assert.True(KitScene.AllSkillEffectsEnded(), KitScene.Leftovers());
    }

    [Fact]
    public void The_dodge_turns_him_into_water_for_a_moment_and_gives_everything_back()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(DromekKit.CHARACTER_ID, lives: 5);
        var health = (DromekHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        Animator animator = scene.Game.Player.GetComponent<Animator>()!;
        int used = RunStats.SkillsUsed;
        int lives = GameSceneDriver.Lives;

        health.Dying(PlayerTags.LEFT);

        // These checks run before any frame passes, so the whole change to water has to happen
        // inside Dying itself.
        Assert.Equal(lives, GameSceneDriver.Lives);
        Assert.True(health.IsGuarding);
        Assert.True(KitScene.Locked, "the escape holds the lock");
        Assert.True(Health.IsSkillImmune, "untouchable through the skills' ledger");
        Assert.True(health.canGetHit, "no blink: the blow never landed");
        Assert.Equal(DromekHealth.STATE_WATER_EXPLOSION, animator.CurrentStateName);
        Assert.True(health.waterBody!.ActiveSelf, "the water shows");
        // A dodge counts as one skill used. The same total is checked again after the second blow,
        // which shows that a blow during the escape does not start another.
        Assert.Equal(used + 1, RunStats.SkillsUsed);
        Assert.False(AttackScript.Instance!.canAttack);
        Assert.False(ThrowScript.Instance!.canThrow);

        // Gone into the water: his body is squeezed out of sight, and a second blow neither lands nor starts it over.
        scene.Game.Run(10);
        Assert.True(scene.Game.Player.Transform.Find("Body")!.LocalScale.X < 0.1f);
        health.Dying(PlayerTags.RIGHT);
        Assert.Equal(lives, GameSceneDriver.Lives);
        Assert.Equal(used + 1, RunStats.SkillsUsed);
        Assert.True(scene.Game.RunUntil(() => animator.IsInState(DromekHealth.STATE_WATER_APPEAR), 30), "he takes shape again");

        // The escape ends in stages: the lock goes first, then the effects finish, and two more
        // frames pass before the body, the idle state and the right to strike are checked.
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 40), "the escape ends");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 30), KitScene.Leftovers());
        scene.Game.Run(2);
        Assert.False(health.IsGuarding);
        Assert.False(health.waterBody.ActiveSelf);
        Assert.True(AttackScript.Instance.canAttack);
        Assert.Equal(AttackScript.STATE_IDLE, animator.CurrentStateName);
        // The squeeze seen earlier has to be undone exactly; a scale left below one would keep him
        // thin for the rest of the play.
        Assert.Equal(Vector3.One, scene.Game.Player.Transform.Find("Body")!.LocalScale);
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_lucky_blow_while_another_action_holds_the_lock_is_lost_and_the_lock_stays_with_its_holder()
    {
        KitScene scene = KitScene.Load(DromekKit.CHARACTER_ID, lives: 5);
        var health = (DromekHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        // Any object can hold the lock. A plain one stands for another action and lets the test
        // ask afterwards whether the same holder still has it.
        var holder = new object();
        ControllerUseSkill.Instance!.Take(holder);
        int lives = GameSceneDriver.Lives;

        health.Dying(PlayerTags.RIGHT);

        // No life is lost even though no escape starts: the dodge is decided first, and the busy
        // lock stops just the escape.
        Assert.Equal(lives, GameSceneDriver.Lives);
        Assert.False(health.IsGuarding, "no escape while another action runs");
        Assert.True(ControllerUseSkill.Instance.IsHeldBy(holder));
        Assert.NotEqual(DromekHealth.STATE_WATER_EXPLOSION, scene.Game.Player.GetComponent<Animator>()!.CurrentStateName);
        ControllerUseSkill.Instance.Release(holder);
    }

    /// <summary>
    /// The order matters: the blow starts the escape, then the lock and the animation are taken
    /// from it, and then its closing steps run.
    /// </summary>
    [Fact]
    public void The_escapes_end_frees_only_its_own_lock_and_leaves_another_actions_animation_alone()
    {
        KitScene scene = KitScene.Load(DromekKit.CHARACTER_ID, lives: 5);
        var health = (DromekHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        Animator animator = scene.Game.Player.GetComponent<Animator>()!;
        health.Dying(PlayerTags.RIGHT);
        // Something else takes the body and the lock mid-escape.
        var holder = new object();
        ControllerUseSkill.Instance!.Take(holder);
        animator.Play(ThrowScript.STATE_THROW);

        // The closing steps are called by hand, since the throw now plays in place of the
        // animation they belong to. They must clear the guard and the immunity, which are the
        // escape's own, yet leave the lock and the throw, which have passed to someone else.
        health.SetCanAttackWhenAppear();
        health.RealAppear();
        health.DromekAppear();

        Assert.False(health.IsGuarding);
        Assert.False(Health.IsSkillImmune);
        Assert.True(ControllerUseSkill.Instance.IsHeldBy(holder), "the other action keeps its lock");
        Assert.Equal(ThrowScript.STATE_THROW, animator.CurrentStateName);
        ControllerUseSkill.Instance.Release(holder);
    }

    [Fact]
    public void A_blow_that_catches_him_mid_dash_stops_the_dash_and_the_escape_still_ends()
    {
        KitScene scene = KitScene.Load(DromekKit.CHARACTER_ID, lives: 5);
        var health = (DromekHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        Animator animator = scene.Game.Player.GetComponent<Animator>()!;
        // The tap starts a dash, confirmed by the move state, so the blow below lands while he is
        // travelling.
        scene.Tap(1f);
        Assert.Equal(AttackScript.STATE_MOVE, animator.CurrentStateName);

        health.Dying(PlayerTags.RIGHT);
        // Read after the blow, so any step the dash still took during the next 20 frames would
        // show. The comparison is exact because he must not move at all.
        float x = scene.Game.Player.Transform.Position.X;
        scene.Game.Run(20);

        Assert.Equal(x, scene.Game.Player.Transform.Position.X);
        Assert.True(health.IsGuarding, "the dash's strike did not cut the escape");
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 60));
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 30), KitScene.Leftovers());
        scene.AssertPlayerRestored();
    }

    [Theory]
    [InlineData(DromekKit.CHARACTER_ID)]
    [InlineData(MorrikKit.CHARACTER_ID)]
    public void A_guard_whose_animation_another_action_plays_over_ends_the_next_frame(int character)
    {
        KitScene scene = KitScene.Load(character, lives: 5);
        // Both characters' health components derive from ChanceGuardHealth, so the rule is tested
        // once on the shared type.
        var health = (ChanceGuardHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        health.Dying(PlayerTags.RIGHT);
        Assert.True(health.IsGuarding);

        // Playing another state drops the guard's animation before its end. One frame later the
        // guard must have let go by itself; otherwise the lock, the immunity and the ban on
        // throwing would stay on with nothing left to lift them.
        scene.Game.Player.GetComponent<Animator>()!.Play(AttackScript.STATE_ATTACK + "1");
        scene.Game.Run(1);

        Assert.False(health.IsGuarding);
        Assert.False(KitScene.Locked);
        Assert.False(Health.IsSkillImmune);
        Assert.True(ThrowScript.Instance!.canThrow);
    }

    [Fact]
    public void A_boss_walking_in_mid_escape_ends_it_and_gives_him_back_at_once()
    {
        using var log = new LogCapture();
        BossSceneDriver game = BossSceneDriver.Load(characterId: DromekKit.CHARACTER_ID);
        // Ordinary spawning is switched off so that the boss requested below is the one arrival
        // that can end the escape.
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        var health = (DromekHealth)Health.Instance!;
        health.percentAutoDef = 1f;
        Animator animator = Health.Instance!.GetComponent<Animator>()!;
        health.Dying(PlayerTags.RIGHT);
        game.Run(5);
        Assert.True(health.IsGuarding);

        // No frame runs between this call and the checks, so the escape must be ended within the
        // boss's arrival and not by a later update.
        Spawner.instance.GenEnemy(Spawner.BOSS);

        Assert.False(health.IsGuarding);
        Assert.False(KitScene.Locked);
        Assert.False(Health.IsSkillImmune);
        Assert.False(health.waterBody!.ActiveSelf, "the water is put away");
        Assert.Equal(AttackScript.STATE_IDLE, animator.CurrentStateName);
        Assert.True(ThrowScript.Instance!.canThrow);
        // Lets the scene run on until the arrows come, then looks again: a closing step of the
        // abandoned escape that fired late would show up here as a changed lock or guard.
        game.WaitForArrows();
        Assert.False(KitScene.Locked, "no late end of the escape takes or frees anything");
        Assert.False(health.IsGuarding);
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_water_bomb_drifts_the_way_he_faces_bursts_on_the_first_walker_and_drowns_the_one_beside_it()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(DromekKit.CHARACTER_ID);
        // The two walkers stand 0.4 apart, so a burst on the first can catch the second.
        scene.PlaceEnemies([4.5f, 4.9f]);
        int skillKills = RunStats.SkillKills;

        scene.Press(SkillSlot.Skill2Right);

        Assert.True(scene.Game.RunUntil(static () => Bomb() is not null, 90), "the bomb leaves");
        // Keeps the reference, because hasExplosion is read from this same bomb after it has
        // burst.
        ExplosionSkillObject bomb = Bomb()!;
        float x = bomb.Transform.Position.X;
        // 15 frames are a quarter second at 60 frames a second, and 3.2 x 0.25 = 0.8, the middle
        // of the accepted range. The sign counts too: a bomb drifting left would give a negative
        // value and fail.
        scene.Game.Run(15);
        float drifted = bomb.Transform.Position.X - x;
        // 3.2 units a second: about 0.8 in a quarter second, neither a dash nor standing still.
        Assert.InRange(drifted, 0.6f, 1f);
        Assert.False(bomb.hasExplosion);
        Assert.True(scene.Game.RunUntil(() => bomb.hasExplosion, 120), "it bursts on the first walker");
        Assert.True(scene.Game.RunUntil(() => scene.DeadEnemies() == 2, 30), "the burst drowns the walker beside it");
        Assert.True(RunStats.SkillKills >= skillKills + 2);
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 60), KitScene.Leftovers());
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_bomb_that_meets_nobody_leaves_nothing_behind()
    {
        KitScene scene = KitScene.Load(DromekKit.CHARACTER_ID);

        scene.Press(SkillSlot.Skill2Left);

        Assert.True(scene.Game.RunUntil(static () => Bomb() is not null, 90));
        // Up to seven seconds, because with no walker to burst on the bomb has to run out by
        // itself.
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, 60 * 7), KitScene.Leftovers());
        Assert.Null(Bomb());
    }

    /// <summary>
    /// Searches anew on each call and gives null when no object has the tag or the one found has no
    /// ExplosionSkillObject, so it serves both to wait for the bomb and to prove it gone.
    /// </summary>
    private static ExplosionSkillObject? Bomb() => SceneObjects.FindWithTag(QuorlObjects.SKILL_TAG)?.GetComponent<ExplosionSkillObject>();
}
