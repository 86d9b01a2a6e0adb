/*
 * Tests Grusk's stone guard as a cycle: charged, slab up, slab down, recharging, charged again.
 * Most tests begin with Start, which gives a quiet scene, and deliver blows by calling
 * Health.Dying, so frame counts run from a known moment. The slab takes 33 frames and the charge
 * 180 more, so a guard used at frame 0 is ready at about frame 213. The first theory instead lets
 * ordinary enemies attack an idle player.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Skills;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Skills;

/// <summary>Grusk's guard: a stone slab that takes a blow whenever it is charged and recharges three seconds after.</summary>
[Collection(WorldCollection.Name)]
public sealed class GruskGuardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Left_alone_in_a_real_play_Grusk_outlasts_the_default_character(int seed)
    {
        // The default character sets the measure: he must be dead by frame 600, while Grusk with
        // the same seed has to live to frame 700.
        GameSceneDriver plain = GameSceneDriver.Load(characterId: 0, seed: seed);
        plain.Run(600);
        Assert.Equal(0, GameSceneDriver.Lives);

        using var log = new LogCapture();
        // Read between the two plays, so that nothing from the first one counts towards Grusk's
        // guards.
        int used = RunStats.SkillsUsed;
        GameSceneDriver grusk = GameSceneDriver.Load(characterId: GruskKit.CHARACTER_ID, seed: seed);
        grusk.Run(700);

        Assert.True(GameSceneDriver.Lives >= 1, $"Grusk keeps a life at frame 700 (has {GameSceneDriver.Lives})");
        Assert.True(RunStats.SkillsUsed - used >= 2, "his guards count as skills used");
        Assert.DoesNotContain(log.Entries, static e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_guard_takes_one_blow_then_recharges_for_three_seconds_of_game_time()
    {
        GameSceneDriver game = Start();
        Health health = Health.Instance!;
        GruskAutoDefObject guard = ((GruskHealth)health).autoDefObject!;
        Assert.True(guard.canDef, "charged from the start");

        health.Dying(PlayerTags.RIGHT);
        Assert.Equal(3, GameSceneDriver.Lives);
        Assert.True(guard.IsGuarding);
        Assert.Equal(GruskAutoDefObject.STATE_DEF, guard.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(guard.Transform.Position, ((GruskHealth)health).defPoint!.Position);

        // The moment after a guarded blow, as after a landed one.
        game.Run(60);
        // At frame 60 the slab is down but the charge has barely begun, so it is the short
        // protection after a guarded blow that saves this life.
        health.Dying(PlayerTags.RIGHT);
        Assert.Equal(3, GameSceneDriver.Lives);

        // Blink over, guard still charging: the blow lands.
        game.Run(40);
        Assert.False(guard.canDef);
        health.Dying(PlayerTags.LEFT);
        Assert.Equal(2, GameSceneDriver.Lives);

        // 33 frames of slab, then 180 frames of charge from its end.
        game.Run(33 + 180 - 100 - 3);
        Assert.False(guard.canDef, "not yet charged");
        game.Run(6);
        Assert.True(guard.canDef, "charged three seconds after the slab sank");
        game.Run(60);
        health.Dying(PlayerTags.LEFT);
        Assert.Equal(2, GameSceneDriver.Lives);
    }

    [Fact]
    public void The_charge_runs_in_game_time_so_a_pause_holds_it()
    {
        GameSceneDriver game = Start();
        GruskAutoDefObject guard = ((GruskHealth)Health.Instance!).autoDefObject!;
        Health.Instance!.Dying(PlayerTags.RIGHT);
        game.Run(60);
        // The charge has run for about 27 frames when time stops. Counted in plain frames, the 400
        // that follow would finish it.
        Time.TimeScale = 0f;
        game.Run(400);
        Assert.False(guard.canDef, "no charge while time stands");
        Time.TimeScale = 1f;
        // 60 + 200 = 260 frames of running time, past the 213 needed.
        game.Run(200);
        Assert.True(guard.canDef);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void With_no_delay_the_guard_is_charged_again_as_soon_as_it_sinks(float delay)
    {
        GameSceneDriver game = Start();
        GruskAutoDefObject guard = ((GruskHealth)Health.Instance!).autoDefObject!;
        guard.DELAY = delay;
        Health.Instance!.Dying(PlayerTags.RIGHT);
        Assert.False(guard.canDef);
        // Longer than the slab's 33 frames but far short of a normal charge, so being ready here
        // shows that zero and negative delays add no wait.
        game.Run(40);
        Assert.False(guard.IsGuarding);
        Assert.True(guard.canDef);
    }

    [Fact]
    public void Ending_the_guard_leaves_another_actions_lock_and_animation_alone()
    {
        GameSceneDriver game = Start();
        var health = (GruskHealth)Health.Instance!;
        health.Dying(PlayerTags.RIGHT);
        Animator animator = game.Player.GetComponent<Animator>()!;
        // Takes the lock and changes the animation after the guard has begun, as a throw would, so
        // FinishDefend finds both belonging to something else.
        ControllerUseSkill.Instance!.SetUsingOneSkill();
        animator.Play(ThrowScript.STATE_THROW);

        health.FinishDefend();

        Assert.False(health.autoDefObject!.IsGuarding);
        Assert.True(KitScene.Locked, "the throw keeps its lock");
        Assert.Equal(ThrowScript.STATE_THROW, animator.CurrentStateName);
        ControllerUseSkill.Instance.SetNotUsingOneSKill();
    }

    /// <summary>
    /// Turns spawning off before the scene runs up to readiness, so that the blows a test counts
    /// are its own.
    /// </summary>
    private static GameSceneDriver Start()
    {
        GameSceneDriver game = GameSceneDriver.Load(characterId: GruskKit.CHARACTER_ID);
        Spawner.instance!.Enabled = false;
        game.Run(QuorlScene.READY_FRAMES);
        return game;
    }
}
