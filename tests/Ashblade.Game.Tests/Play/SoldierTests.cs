/*
 * Follows a soldier through its life: walking to the player, striking, defending, being stunned,
 * dying, being counted and re-entering at the far side of the stage. Tests begin with
 * EnemyRig.StartPlay, place soldiers at a chosen x, then step frames or call the soldier's methods
 * directly. Rows often come in mirrored pairs, one soldier right of the centre walking left and
 * one left of it walking right, so signs matter in the expected values. Kill maps the Death values
 * to the soldier's death methods, so the same checks can run for different ways of dying.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class SoldierTests
{
    private static float X(Component c) => c.Transform.Position.X;

    [Theory]
    [InlineData(4f, false)]
    [InlineData(-4f, true)]
    public void A_soldier_walks_toward_the_player_along_its_own_axis_and_stops_at_reach(float startX, bool walkingRight)
    {
        (World world, _, _) = EnemyRig.StartPlay();
        Enemy enemy = EnemyRig.Soldier<Enemy>(startX, walkingRight);

        GameFixture.Run(world, 10);
        float afterTen = X(enemy);
        Assert.True(MathF.Abs(afterTen) < MathF.Abs(startX));
        // Adding back ten frames of walking must return to the start. The sign makes one formula
        // serve both sides: from 4 the soldier moves down, from -4 up.
        Assert.Equal(startX, afterTen + (MathF.Sign(startX) * 10 * enemy.moveSpeed * GameFixture.Frame), 2);

        // RunUntil is bounded at four seconds, so a soldier that never reaches the player fails
        // here instead of looping on.
        Assert.True(EnemyRig.RunUntil(world, () => enemy.isNearPlayer, EnemyRig.Frames(4f)));
        float stopped = X(enemy);
        GameFixture.Run(world, 30);

        Assert.Equal(stopped, X(enemy), 4);
        // Together these two checks form a narrow band: at most 0.01 beyond reach, so it doesn't
        // stop early, and less than 0.1 inside it, so it doesn't walk on into the player.
        Assert.True(MathF.Abs(stopped) <= EnemyRig.ReachDistance(enemy.attackLength) + 0.01f);
        Assert.True(MathF.Abs(stopped) > EnemyRig.ReachDistance(enemy.attackLength) - 0.1f);
        Assert.Equal(walkingRight ? PlayerTags.RIGHT : PlayerTags.LEFT, enemy.GetDirection());
    }

    [Theory]
    [InlineData(0.7f, false, PlayerTags.RIGHT)]
    [InlineData(-0.7f, true, PlayerTags.LEFT)]
    public void A_soldier_in_reach_strikes_once_per_cooldown_and_each_landed_blow_costs_a_life(float x, bool walkingRight, string playerTurnsTo)
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay(immunity: 0.2f);
        player.Player.Transform.Rotate(0f, walkingRight ? 0f : 180f, 0f);
        Enemy enemy = EnemyRig.Soldier<Enemy>(x, walkingRight);

        // Ends 0.1 seconds after the first blow is due, so exactly one life is gone.
        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.BLOW_TIME + 0.1f));
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());

        // Nothing more until the cooldown, started at the blow, has run out.
        GameFixture.Run(world, EnemyRig.Frames(enemy.ATTACK_COOLDOWN - 0.15f));
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());

        // Reaches about 0.15 seconds past the moment the second blow is due. The short immunity
        // set above has to be over by then, or the blow would cost nothing.
        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.BLOW_TIME + 0.2f));
        Assert.Equal(EnemyRig.LIVES - 2, EnemyRig.Lives());

        // The cooldown runs from one blow to the next attack; its blow comes a moment into the animation.
        GameFixture.Run(world, EnemyRig.Frames((enemy.ATTACK_COOLDOWN + EnemyRig.BLOW_TIME) * 3));
        // Three more full cycles take the remaining lives, and the count has to rest at zero
        // rather than go below it.
        Assert.Equal(0, EnemyRig.Lives());
        Assert.True(player.Health.isDie);
        // The player ends up facing its attacker: right for the soldier at 0.7, left for the one
        // at -0.7.
        Assert.Equal(playerTurnsTo, player.Direction.currentDirection);
        Assert.Equal(0, play.Controller.Score);
    }

    [Fact]
    public void A_soldier_walks_on_once_the_player_is_out_of_reach()
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        Enemy enemy = EnemyRig.Soldier<Enemy>(0.7f, walkingRight: false);
        GameFixture.Run(world, 5);
        Assert.True(enemy.isNearPlayer);

        // Moved farther along the soldier's walking direction, so it can go on without turning
        // round.
        player.Player.Transform.Position = new Vector3(-3f, 0f, 0f);
        // Lets a swing already begun play out before distance is measured; otherwise the standing
        // time would be taken for a failure to walk.
        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.ATTACK_CLIP + 0.1f));
        float before = X(enemy);
        GameFixture.Run(world, 20);

        Assert.False(enemy.isNearPlayer);
        Assert.True(enemy.isRunning);
        Assert.True(X(enemy) < before - 0.3f);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(-2f, true)]
    public void A_soldier_with_two_health_defends_slides_back_and_holds_off_until_its_stun_ends(float x, bool walkingRight)
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        // With two health the first blow is survived. The pull-back of 1 at speed 5 takes about
        // 0.2 seconds, so it is over by the first check below.
        Enemy enemy = EnemyRig.Soldier<Enemy>(x, walkingRight, e =>
        {
            e.health = 2;
            e.deltaXPullBack = 1f;
            e.speedPullBack = 5f;
            e.stunCooldown = 0.5f;
        });
        world.Step(GameFixture.Frame);
        float struckAt = X(enemy);

        enemy.Dying();
        world.Step(GameFixture.Frame);
        Assert.False(enemy.isDie);
        Assert.True(enemy.isStun);
        Assert.Equal(Enemy.STATE_DEFEND, enemy.animator!.CurrentStateName);

        GameFixture.Run(world, EnemyRig.Frames(0.3f));
        // Multiplying by the side's sign makes a slide away from the centre positive in both rows.
        float slid = (X(enemy) - struckAt) * MathF.Sign(x);
        // The slide may overshoot its distance by at most one frame's step, because it is noticed
        // as finished only once the distance is passed; 0.001 allows for rounding.
        Assert.InRange(slid, enemy.deltaXPullBack, enemy.deltaXPullBack + (enemy.speedPullBack * GameFixture.Frame) + 0.001f);
        Assert.True(enemy.isStun);

        // Stunned through the settle and the stun cooldown: it stands still.
        float standing = X(enemy);
        GameFixture.Run(world, EnemyRig.Frames(0.5f));
        Assert.Equal(standing, X(enemy), 4);

        // By now 1.2 seconds have passed since the blow, enough for slide, settle and the 0.5
        // cooldown, so the stun must have ended.
        GameFixture.Run(world, EnemyRig.Frames(0.4f));
        Assert.False(enemy.isStun);
        GameFixture.Run(world, 10);
        Assert.True(MathF.Abs(X(enemy)) < MathF.Abs(standing));

        Assert.Equal(0, play.Controller.Score);
        // The first blow took one of the two health and gave no score. This one kills, and the
        // score rises within the call.
        enemy.Dying();
        Assert.True(enemy.isDie);
        Assert.Equal(1, play.Controller.Score);
    }

    [Fact]
    public void A_stunned_soldier_stands_and_strikes_no_more_while_the_hold_is_renewed_and_strikes_again_after()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        Enemy enemy = EnemyRig.Soldier<Enemy>(2f, walkingRight: false);
        world.Step(GameFixture.Frame);

        enemy.Stun();
        float at = X(enemy);
        // Put within reach only after the stun, so it has no chance to strike on arrival.
        enemy.Transform.Position = new Vector3(0.7f, 0f, 0f);
        // Renews the hold before each frame for 2.5 seconds. All lives being left afterwards shows
        // that neither walking nor striking resumes in between.
        for (int i = 0; i < EnemyRig.Frames(2.5f); i++)
        {
            enemy.Stun();
            world.Step(GameFixture.Frame);
        }

        Assert.Equal(EnemyRig.LIVES, EnemyRig.Lives());
        Assert.Equal(0.7f, X(enemy), 4);
        Assert.NotEqual(at, X(enemy));
        Assert.Equal(AbstractEnemy.STATE_STUN, enemy.animator!.CurrentStateName);

        // With no more renewals, two seconds must cover the rest of the hold and at least one
        // blow.
        GameFixture.Run(world, EnemyRig.Frames(2f));
        Assert.False(enemy.isStun);
        Assert.True(EnemyRig.Lives() < EnemyRig.LIVES, "let go, it strikes the player in reach");
    }

    /// <summary>
    /// Selects which death method Kill calls, so theories can take it as row data.
    /// </summary>
    public enum Death
    {
        Strike,
        Skill,
        SkillWithForce,
        Dunmar,
    }

    private static void Kill(Enemy enemy, Death how)
    {
        switch (how)
        {
            case Death.Strike:
                enemy.Dying();
                break;
            case Death.Skill:
                enemy.DyingBySkill();
                break;
            case Death.SkillWithForce:
                // These two numbers come back in the expected push, the first with its sign set by
                // the walking side.
                enemy.DyingBySkill(100f, 50f);
                break;
            default:
                enemy.DyingByDunmarSkill();
                break;
        }
    }

    /// <summary>
    /// The sideways push is opposite to the walking direction: a soldier walking right is thrown
    /// left. The Dunmar death pushes straight up, so its two rows expect the same.
    /// </summary>
    [Theory]
    [InlineData(Death.Strike, true, -220f, 300f)]
    [InlineData(Death.Strike, false, 220f, 300f)]
    [InlineData(Death.Skill, true, -220f, 300f)]
    [InlineData(Death.Skill, false, 220f, 300f)]
    [InlineData(Death.SkillWithForce, true, -100f, 50f)]
    [InlineData(Death.SkillWithForce, false, 100f, 50f)]
    [InlineData(Death.Dunmar, true, 0f, 800f)]
    [InlineData(Death.Dunmar, false, 0f, 800f)]
    public void A_killed_soldier_is_pushed_away_from_the_player_by_the_side_it_walks(Death how, bool walkingRight, float forceX, float forceY)
    {
        (World world, _, _) = EnemyRig.StartPlay();
        Enemy enemy = EnemyRig.Soldier<Enemy>(walkingRight ? -3f : 3f, walkingRight);
        world.Step(GameFixture.Frame);

        Kill(enemy, how);
        GameFixture.Run(world, 2);

        // A force acting for one fixed step gives velocity = force × step for a body of unit mass.
        // There is no term for mass or gravity, so changing either on the soldier would break this
        // sum.
        Vector2 expected = new Vector2(forceX, forceY) * Time.FixedDeltaTime;
        Vector2 v = enemy.rig2D!.Velocity;
        Assert.Equal(expected.X, v.X, 3);
        Assert.Equal(expected.Y, v.Y, 3);
        Assert.Equal(AbstractEnemy.STATE_DYING, enemy.animator!.CurrentStateName);
    }

    [Theory]
    [InlineData(Death.Strike, false)]
    [InlineData(Death.Skill, false)]
    [InlineData(Death.SkillWithForce, true)]
    [InlineData(Death.Dunmar, true)]
    public void A_dead_soldier_becomes_a_body_that_attackers_ignore(Death how, bool withDrop)
    {
        (World world, _, _) = EnemyRig.StartPlay();
        Enemy enemy = EnemyRig.Soldier<Enemy>(3f, walkingRight: false, e =>
        {
            // Half of the rows carry a drop, since becoming a body must not depend on having one.
            if (withDrop)
            {
                EnemyRig.AddDrop(e.GameObject, -1f, -1f, -1f, -1f);
            }
        });
        world.Step(GameFixture.Frame);

        Kill(enemy, how);

        // Read with no frame stepped after the death, so flag, tag and layer must change inside
        // the call; otherwise an attacker could still pick the soldier in the same frame.
        Assert.True(enemy.isDie);
        Assert.Equal(PlayerTags.DISSAPEAR, enemy.GameObject.Tag);
        Assert.Equal(GameLayers.Dissapear, enemy.GameObject.Layer);
        Assert.Equal("Dissapear", Layers.LayerToName(enemy.GameObject.Layer));
    }

    /// <summary>
    /// The pairs mix different methods, so the guard against a second death has to be shared by
    /// them and not kept in one.
    /// </summary>
    [Theory]
    [InlineData(Death.Strike, Death.Strike)]
    [InlineData(Death.Strike, Death.Skill)]
    [InlineData(Death.Skill, Death.Dunmar)]
    [InlineData(Death.Dunmar, Death.SkillWithForce)]
    public void A_second_death_call_on_a_dead_soldier_counts_nothing(Death first, Death second)
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        Spawner spawner = EnemyRig.NewSpawner();
        Enemy enemy = EnemyRig.Soldier<Enemy>(3f, walkingRight: false, e => EnemyRig.AddDrop(e.GameObject, -1f, -1f, 2f, 2f, coinValue: 5));
        GameFixture.Run(world, 2);
        int coinsBefore = play.Controller.currentCoin;
        // Kills are compared with a count taken beforehand, because RunStats is static and need
        // not start at zero.
        int killsBefore = RunStats.Kills;

        Kill(enemy, first);
        Kill(enemy, second);
        enemy.Dying();

        Assert.Equal(1, play.Controller.Score);
        Assert.Equal(killsBefore + 1, RunStats.Kills);
        Assert.Equal(1, spawner.numberEnemyKilled);
        // The drop pays 10 coins for the one death; a second payment would make it 20.
        Assert.Equal(coinsBefore + 10, play.Controller.currentCoin);
    }

    [Fact]
    public void The_players_strike_kills_a_soldier_once_and_counts_it()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        Spawner spawner = EnemyRig.NewSpawner();
        // Waits out the opening in which taps are ignored, and places the soldier only afterwards
        // so that it hasn't walked closer meanwhile.
        GameFixture.Run(world, PlayerRig.CLICK_DELAY_FRAMES);
        Enemy enemy = EnemyRig.Soldier<Enemy>(2f, walkingRight: false);
        int kills = RunStats.Kills;

        PlayerRig.Tap(world, 1000f);
        GameFixture.Run(world, 24);
        // The second tap comes after the first strike has had 24 frames to play. Whichever of them
        // kills, score, kills and the spawner's count must each rise by just one.
        PlayerRig.Tap(world, 1000f);
        GameFixture.Run(world, 24);

        Assert.True(enemy.isDie);
        Assert.Equal(1, play.Controller.Score);
        Assert.Equal(kills + 1, RunStats.Kills);
        Assert.Equal(1, spawner.numberEnemyKilled);
    }

    [Fact]
    public void The_kill_that_completes_the_wave_starts_the_next_level()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        Spawner spawner = EnemyRig.NewSpawner(planned: 2);
        Enemy a = EnemyRig.Soldier<Enemy>(3f, walkingRight: false);
        Enemy b = EnemyRig.Soldier<Enemy>(-3f, walkingRight: true);
        world.Step(GameFixture.Frame);

        // One of two planned kills leaves the level at 1. The second, by another death method,
        // moves it to 2 and sets the wave's count back to 0, both within the call.
        a.Dying();
        Assert.Equal(1, spawner.currentLevel);
        b.DyingBySkill();
        Assert.Equal(2, spawner.currentLevel);
        Assert.Equal(0, spawner.numberEnemyKilled);
    }

    [Theory]
    [InlineData(false, -4.5f, -5.5f, 5.5f)]
    [InlineData(true, 4.5f, 5.5f, -5.5f)]
    public void A_soldier_that_walks_off_the_stage_comes_back_in_at_the_far_marker(bool walkingRight, float startX, float markerAhead, float markerBehind)
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        // Without an active player there is nobody to stop for.
        player.Player.SetActive(false);
        EnemyRig.Markers(-5.5f, 5.5f);
        Enemy enemy = EnemyRig.Soldier<Enemy>(startX, walkingRight);

        // The marker ahead is 1 unit away at the start and the far one 11, so a distance above 9
        // within three seconds is the sign of a jump rather than of walking.
        bool wrapped = EnemyRig.RunUntil(world, () => MathF.Abs(X(enemy) - markerAhead) > 9f, EnemyRig.Frames(3f));

        Assert.True(wrapped);
        // Allows 0.1 around the far marker, as the soldier may already have walked a little in the
        // frame that moved it.
        Assert.InRange(X(enemy), markerBehind - 0.1f, markerBehind + 0.1f);
        Assert.Equal(walkingRight ? PlayerTags.RIGHT : PlayerTags.LEFT, enemy.GetDirection());
        float back = X(enemy);
        GameFixture.Run(world, 20);
        // Still walking the same way, it now heads inward from the far marker, so its distance
        // from the centre has to shrink.
        Assert.True(MathF.Abs(X(enemy)) < MathF.Abs(back));
    }
}
