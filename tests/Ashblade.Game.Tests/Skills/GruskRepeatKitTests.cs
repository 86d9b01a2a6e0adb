/*
 * Tests the second Grusk's guard and his club whirl, which halves Time.TimeScale while it holds
 * the skill lock. The time scale is global, so the whirl tests are mostly about giving it back:
 * after a normal end, through a pause, and when a boss or death cuts the whirl short. They press
 * the two-sided slot, wait for the scale to read 0.5, and only then interfere. The shockwaves are
 * summons kept in SkillHelper and outlive the lock.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Bosses;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>The second Grusk: the first one's stone guard, a thrown cleaver and a club whirl under half-speed time.</summary>
[Collection(WorldCollection.Name)]
public sealed class GruskRepeatKitTests
{
    [Fact]
    public void He_guards_like_the_first_Grusk_once_per_three_seconds()
    {
        KitScene scene = KitScene.Load(GruskRepeatKit.CHARACTER_ID, lives: 5);
        // IsType accepts the exact class and no subclass, so he must use the first Grusk's own
        // component.
        var health = Assert.IsType<GruskHealth>(Health.Instance);
        GruskAutoDefObject guard = health.autoDefObject!;
        Assert.Equal(3f, guard.DELAY);
        Assert.True(guard.canDef, "charged from the start");
        int lives = GameSceneDriver.Lives;

        health.Dying(PlayerTags.RIGHT);
        Assert.Equal(lives, GameSceneDriver.Lives);
        Assert.True(guard.IsGuarding);
        Assert.False(KitScene.Locked, "the guard needs no lock");

        // Past the moment after the guard, the slab down and recharging: the next blow lands.
        scene.Game.Run(100);
        // At frame 100 the guard is still charging and the protection after the guarded blow is
        // over, so this one costs a life.
        health.Dying(PlayerTags.LEFT);
        Assert.Equal(lives - 1, GameSceneDriver.Lives);

        // 33 frames of slab and 180 of charge from its end.
        scene.Game.Run(33 + 180 - 100 + 3);
        Assert.True(guard.canDef);
        scene.Game.Run(90);
        health.Dying(PlayerTags.LEFT);
        Assert.Equal(lives - 1, GameSceneDriver.Lives);
    }

    [Fact]
    public void The_whirl_slows_the_world_to_half_speed_and_its_shockwaves_roll_out_both_ways()
    {
        using var log = new LogCapture();
        KitScene scene = KitScene.Load(GruskRepeatKit.CHARACTER_ID);
        // One enemy on each side at the same distance, so both waves have to work for the count to
        // reach two.
        scene.PlaceEnemies([-4.5f, 4.5f]);
        SkillHelper helper = scene.Game.Player.GetComponent<SkillHelper>()!;
        GameObject ahead = helper.objects[GruskRepeatKit.WAVE_AHEAD]!;
        GameObject behind = helper.objects[GruskRepeatKit.WAVE_BEHIND]!;

        scene.Press(SkillSlot.TwoSide);

        // The wait proves that the whirl's event has fired; the ledger check after it would mean
        // nothing earlier.
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 0.5f, 20), "the world slows");
        SwordSkill cleaver = scene.Game.Player.GetComponent<SwordSkill>()!;
        Assert.False(SkillLedger.Instance!.Holds(cleaver), "the whirl's own events slow the world, not the cleaver's of the same name");
        Assert.True(scene.Game.RunUntil(() => ahead.ActiveSelf && behind.ActiveSelf, 120), "the slam sends out both waves");
        // Both waves are active by now, so their positions are real starting points for the
        // comparison six frames later.
        float aheadX = ahead.Transform.Position.X;
        float behindX = behind.Transform.Position.X;
        scene.Game.Run(6);
        Assert.True(ahead.Transform.Position.X > aheadX, "one rolls to the right");
        Assert.True(behind.Transform.Position.X < behindX, "the other to the left");
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 120));
        // Checked as soon as the lock is free: normal speed has to return with the end of the
        // whirl, not when the waves have finished.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(scene.Game.RunUntil(() => scene.DeadEnemies() == 2, 120), "the waves reach both sides");
        Assert.True(scene.Game.RunUntil(KitScene.AllSkillEffectsEnded, KitScene.MAX_SKILL_FRAMES), KitScene.Leftovers());
        scene.AssertPlayerRestored();
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_whirl_keeps_its_slow_motion_through_a_pause()
    {
        KitScene scene = KitScene.Load(GruskRepeatKit.CHARACTER_ID);
        scene.Press(SkillSlot.TwoSide);
        Assert.True(scene.Game.RunUntil(static () => Time.TimeScale == 0.5f, 20));

        // Pausing sets the scale to 0, so resuming has to bring back the value from before the
        // pause. Returning to 1 would end the slow motion while the whirl still spins.
        scene.Game.Click(GameInterface.PAUSE_BUTTON);
        Assert.Equal(0f, Time.TimeScale);
        scene.Game.Run(30);
        scene.Game.Click(GameInterface.RESUME_BUTTON);

        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 200));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_leaving_bosss_late_strike_back_does_not_let_a_tap_cut_the_whirl()
    {
        KitScene scene = KitScene.Load(GruskRepeatKit.CHARACTER_ID);
        Animator animator = scene.Game.Player.GetComponent<Animator>()!;
        scene.Press(SkillSlot.TwoSide);
        scene.Game.Run(10);
        // The last frame of a boss that vanished or died while the next level began gives the strike back.
        var late = GameObject.CreateInactive("LateBoss");
        // The call asks for the strike to be given back while the whirl holds the lock. Were it
        // granted, the tap below could start a dash and cut the whirl's animation short.
        late.AddComponent<Boss>().SetPlayerCanAttack();

        Assert.False(AttackScript.Instance!.canAttack, "the whirl keeps strikes off");
        scene.Tap(1f);
        Assert.Equal(GruskRepeatKit.STATE_WHIRL, animator.CurrentStateName);
        Assert.True(scene.Game.RunUntil(static () => !KitScene.Locked, 200), "the whirl ends by itself");
        Assert.Equal(1f, Time.TimeScale);
        // The strike refused earlier must be available once the whirl has ended.
        Assert.True(AttackScript.Instance.canAttack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boss_walking_in_or_his_death_mid_whirl_restores_time_and_puts_the_whirl_away(bool death)
    {
        using var log = new LogCapture();
        // A single life lets one unguarded blow kill him in the death case.
        BossSceneDriver game = BossSceneDriver.Load(characterId: GruskRepeatKit.CHARACTER_ID, lives: 1);
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        KitScene scene = KitScene.On(game.Game);
        SkillHelper helper = game.Game.Player.GetComponent<SkillHelper>()!;
        scene.Press(SkillSlot.TwoSide);
        // Waits for both the slowed time and a summon on the field, so that there is something of
        // each kind to clean up.
        Assert.True(game.Game.RunUntil(static () => Time.TimeScale == 0.5f && SkillLedger.Instance!.HasOnField, 60), "the whirl spins under slowed time");

        if (death)
        {
            // His guard spent and far from charged, a blow on his last life kills him.
            GruskAutoDefObject guard = ((GruskHealth)Health.Instance!).autoDefObject!;
            // Both fields are set: canDef makes the guard let the blow through, and the long delay
            // keeps it from charging again soon.
            guard.canDef = false;
            guard.currentDelay = 100f;
            Health.Instance.Dying(PlayerTags.RIGHT);
            Assert.True(Health.Instance.isDie);
        }
        else
        {
            Spawner.instance.GenEnemy(Spawner.BOSS);
        }

        // Runs in both cases with no frame in between, so the cleanup must happen within the death
        // or the boss's arrival.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(KitScene.Locked);
        foreach (GameObject? summon in helper.objects)
        {
            Assert.False(summon!.ActiveSelf, $"{summon.Name} is put away");
        }
        // Runs well past the moments at which the cut whirl would still have acted, to catch a
        // late event that slows time again.
        game.Run(150);
        Assert.Equal(1f, Time.TimeScale);
        if (!death)
        {
            // Reached just in the boss case, since after a death no arrows are waited for.
            game.WaitForArrows();
            Assert.Equal(1f, Time.TimeScale);
        }
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }
}
