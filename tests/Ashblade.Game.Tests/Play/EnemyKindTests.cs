/*
 * Steps a live world to check the enemies that teleport, pause, dash or make an entrance, judging
 * them by position, state flags, score and lives lost. EnemyRig.StartPlay comes first in each
 * test, since it creates the world and puts the player at x 0; EnemyRig.Soldier then builds the
 * enemy under test. Most waits are worked out from clip lengths in EnemyRig, because events on
 * those clips, such as Teleport and Appear, move an enemy from one state to the next. A few spare
 * frames on either side of a wait keep the checks clear of the exact frame an event fires on.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>
/// The tests share static state such as GameRandom, Preferences and HealthBarScript.instance.
/// Classes in one xUnit collection do not run in parallel, so no other class in it can change that
/// state midway.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class EnemyKindTests
{
    private static float X(Component c) => c.Transform.Position.X;

    /// <summary>
    /// The rows mirror each other. An enemy at 2 walking left lands 2.5 units beyond the player, at
    /// 0 - 2.5 = -2.5, and has to turn right to face the player again.
    /// </summary>
    [Theory]
    [InlineData(2f, false, -2.5f, PlayerTags.RIGHT)]
    [InlineData(-2f, true, 2.5f, PlayerTags.LEFT)]
    public void A_struck_teleporter_vanishes_and_reappears_behind_the_player_facing_it(float x, bool walkingRight, float reappearX, string walksAfter)
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        TeleportEnemy enemy = EnemyRig.Soldier<TeleportEnemy>(x, walkingRight, e =>
        {
            // Two health points make the first blow trigger the teleport and the second one kill.
            e.health = 2;
            e.teleportDistance = 2.5f;
        });
        world.Step(GameFixture.Frame);

        enemy.Dying();
        Assert.True(enemy.isTeleporting);
        Assert.False(enemy.isDie);
        Assert.Equal(PlayerTags.DISSAPEAR, enemy.GameObject.Tag);
        Assert.Equal(0, play.Controller.Score);

        // The Teleport event sits at the very end of its clip, so the jump is over after these
        // frames. The enemy still counts as teleporting, because only the SetNonTeleporting event
        // at the end of the appear clip clears that.
        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.TELEPORT_CLIP) + 2);
        Assert.Equal(reappearX, X(enemy), 3);
        Assert.Equal(walksAfter, enemy.GetDirection());
        Assert.True(enemy.isTeleporting);

        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.APPEAR_CLIP) + 2);
        Assert.False(enemy.isTeleporting);
        Assert.Equal(PlayerTags.ENEMY, enemy.GameObject.Tag);
        GameFixture.Run(world, 10);
        // A smaller distance from x 0 shows that it walks towards the player again from its new
        // side.
        Assert.True(MathF.Abs(X(enemy)) < MathF.Abs(reappearX));

        enemy.Dying();
        Assert.True(enemy.isDie);
        Assert.Equal(1, play.Controller.Score);
        // A further blow on a dead enemy must not score a second time.
        enemy.Dying();
        Assert.Equal(1, play.Controller.Score);
    }

    [Fact]
    public void A_teleporter_struck_in_the_middle_of_its_blow_walks_again_after_reappearing()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        TeleportEnemy enemy = EnemyRig.Soldier<TeleportEnemy>(2f, false, e =>
        {
            e.health = 2;
            e.teleportDistance = 2.5f;
        });
        world.Step(GameFixture.Frame);
        // The blow is cut off before the FinishAttack event at 0.5 s, so the attacking flag has to
        // be cleared some other way. If it stayed set, the enemy could stand still after
        // reappearing.
        enemy.Attack();
        world.Step(GameFixture.Frame);

        enemy.Dying();
        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.TELEPORT_CLIP) + EnemyRig.Frames(EnemyRig.APPEAR_CLIP) + 4);
        Assert.False(enemy.isTeleporting);
        float reappeared = X(enemy);
        GameFixture.Run(world, 10);

        Assert.False(enemy.isAttacking);
        Assert.True(MathF.Abs(X(enemy)) < MathF.Abs(reappeared));
    }

    [Fact]
    public void A_vanished_teleporter_stands_still_and_the_player_cannot_strike_it()
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        TeleportEnemy enemy = EnemyRig.Soldier<TeleportEnemy>(1.2f, false, e => e.health = 2);
        world.Step(GameFixture.Frame);
        enemy.Dying();
        // Read straight after the blow and compared without tolerance, so even one frame of
        // walking would fail.
        float at = X(enemy);
        world.Step(GameFixture.Frame);

        Assert.Equal(at, X(enemy));
        GameFixture.Run(world, PlayerRig.CLICK_DELAY_FRAMES);
        // Health is read just before the tap because the earlier blow may already have changed it.
        // The wait above lets the click delay run out, so that the delay is not what stops the
        // strike.
        int health = enemy.health;
        PlayerRig.Tap(world, 1000f);
        GameFixture.Run(world, 3);
        Assert.Equal(health, enemy.health);
        Assert.False(player.Health.isDie);
    }

    [Fact]
    public void A_pausing_enemy_halts_when_it_first_sees_the_player_then_closes_in()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        StopableEnemy enemy = EnemyRig.Soldier<StopableEnemy>(4f, false, e => e.originalAttackLength = 0.6f);
        // These are set after Soldier returns because the enemy draws its own pause values while
        // being created, as the test with 400 enemies relies on. Values given in the setup
        // callback could be overwritten by that draw.
        enemy.isStopable = true;
        enemy.distanceWhenStop = 2.5f;
        enemy.attackLength = 2.5f;

        Assert.True(EnemyRig.RunUntil(world, () => enemy.hasStop, EnemyRig.Frames(3f)));
        float halted = X(enemy);
        // The enemy may step slightly past the line before it halts. At 1.5 units a second, the
        // 0.05 allowance covers a thirtieth of a second of walking.
        Assert.InRange(halted, EnemyRig.ReachDistance(2.5f) - 0.05f, EnemyRig.ReachDistance(2.5f) + 0.01f);
        // Stops two frames short of the pause's end, so the enemy must still be standing where it
        // halted.
        GameFixture.Run(world, EnemyRig.Frames(enemy.timeStop) - 2);
        Assert.Equal(halted, X(enemy), 4);
        Assert.False(enemy.isNearPlayer);

        Assert.True(EnemyRig.RunUntil(world, () => enemy.isNearPlayer, EnemyRig.Frames(3f)));
        // After the pause the reach is back to originalAttackLength, so it ends 0.6 plus half the
        // player's width from the centre instead of 2.5 plus that half.
        Assert.InRange(X(enemy), EnemyRig.ReachDistance(0.6f) - 0.05f, EnemyRig.ReachDistance(0.6f) + 0.01f);
    }

    [Fact]
    public void An_enemy_that_does_not_pause_walks_straight_to_its_reach()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        StopableEnemy enemy = EnemyRig.Soldier<StopableEnemy>(4f, false, e => e.originalAttackLength = 0.6f);
        enemy.isStopable = false;
        enemy.attackLength = 0.6f;

        float last = X(enemy);
        for (int i = 0; i < EnemyRig.Frames(3f) && !enemy.isNearPlayer; i++)
        {
            world.Step(GameFixture.Frame);
            // The frame on which it arrives need not move it, so progress is demanded only while
            // it is still on its way.
            if (!enemy.isNearPlayer)
            {
                Assert.True(X(enemy) < last);
            }
            last = X(enemy);
        }
        Assert.True(enemy.isNearPlayer);
        Assert.False(enemy.hasStop);
    }

    [Fact]
    public void About_seven_pausing_enemies_in_ten_pause_between_two_point_three_and_two_point_eight_units_out()
    {
        (World world, _, _) = EnemyRig.StartPlay(seed: 7);
        // With a share of 0.7, about 280 of 400 should pause; the band of 0.63 to 0.77 accepts 252
        // to 308. The fixed seed makes the count repeatable.
        const int count = 400;
        int stopable = 0;
        for (int i = 0; i < count; i++)
        {
            StopableEnemy enemy = EnemyRig.Soldier<StopableEnemy>(20f + i, false);
            Assert.InRange(enemy.distanceWhenStop, StopableEnemy.MIN_STOP_DISTANCE, StopableEnemy.MAX_STOP_DISTANCE);
            if (enemy.isStopable)
            {
                stopable++;
                Assert.Equal(enemy.distanceWhenStop, enemy.attackLength);
            }
            else
            {
                Assert.Equal(0.6f, enemy.attackLength);
            }
            SceneObjects.Destroy(enemy.GameObject);
        }
        world.Step(GameFixture.Frame);
        Assert.InRange(stopable / (float)count, 0.63f, 0.77f);
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(-4f, true)]
    public void A_fast_attacker_stops_short_then_dashes_through_striking_once_per_pass(float x, bool walkingRight)
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay(immunity: 0.1f);
        EnemyRig.Markers(-6f, 6f);
        FastAttackEnemy enemy = EnemyRig.Soldier<FastAttackEnemy>(x, walkingRight, e =>
        {
            e.fastAttackSpeed = 8f;
            e.timeBeforeFastAttack = 0.5f;
            e.fastAttackLength = 0.6f;
        });

        Assert.True(EnemyRig.RunUntil(world, () => enemy.hasStop, EnemyRig.Frames(3f)));
        float stoppedAt = MathF.Abs(X(enemy));
        Assert.InRange(stoppedAt, FastAttackEnemy.MIN_STOP_DISTANCE, FastAttackEnemy.MAX_STOP_DISTANCE + 0.5f);
        // 0.4 s is still inside the 0.5 s wait before the dash, so it must not have moved or cost
        // a life.
        GameFixture.Run(world, EnemyRig.Frames(0.4f));
        Assert.Equal(stoppedAt, MathF.Abs(X(enemy)), 3);
        Assert.Equal(EnemyRig.LIVES, EnemyRig.Lives());

        // The dash: through the player and out the far side, one life lost on the way.
        Assert.True(EnemyRig.RunUntil(world, () => MathF.Sign(X(enemy)) == -MathF.Sign(x) && MathF.Abs(X(enemy)) > 2f, EnemyRig.Frames(2f)));
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        Assert.True(enemy.hasHitEnemy);

        // Round the stage and back in from where it started: one more.
        Assert.True(EnemyRig.RunUntil(world, () => MathF.Sign(X(enemy)) == MathF.Sign(x) && MathF.Abs(X(enemy)) < 2f, EnemyRig.Frames(4f)));
        // The flag has to be down again before the second pass, since it marks a pass that has
        // already struck.
        Assert.False(enemy.hasHitEnemy);
        Assert.True(EnemyRig.RunUntil(world, () => MathF.Sign(X(enemy)) == -MathF.Sign(x), EnemyRig.Frames(1f)));
        Assert.Equal(EnemyRig.LIVES - 2, EnemyRig.Lives());
        Assert.False(player.Health.isDie);
    }

    [Fact]
    public void An_appearing_enemy_stands_through_its_entrance_then_fights()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        // A share of 1 rules out the bird throw, so the enemy goes straight from its entrance to
        // the fight. The bird test uses -1 to force the throw.
        AppearEnemy enemy = EnemyRig.Soldier<AppearEnemy>(3f, false, e => e.percent_skill_attack = 1f, entrance: "Entrance");

        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.ENTRANCE_CLIP) - 3);
        Assert.Equal(3f, X(enemy));
        Assert.False(enemy.hasAppear);

        // The first wait ended three frames before the Appear event; these five carry the enemy
        // two frames past it.
        GameFixture.Run(world, 5);
        Assert.True(enemy.hasAppear);
        Assert.True(EnemyRig.RunUntil(world, () => EnemyRig.Lives() < EnemyRig.LIVES, EnemyRig.Frames(4f)));
        Assert.InRange(X(enemy), 0f, EnemyRig.ReachDistance(enemy.attackLength) + 0.01f);
    }

    [Fact]
    public void An_appearing_enemy_killed_during_its_entrance_never_fights()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        AppearEnemy enemy = EnemyRig.Soldier<AppearEnemy>(1f, false, e => e.percent_skill_attack = 1f, entrance: "Entrance");
        world.Step(GameFixture.Frame);
        enemy.Dying();

        // Runs a full second beyond the entrance clip, so a late Appear event or a blow from so
        // close would show up.
        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.ENTRANCE_CLIP + 1f));
        Assert.False(enemy.hasAppear);
        Assert.Equal(EnemyRig.LIVES, EnemyRig.Lives());
        Assert.Equal(1, play.Controller.Score);
    }

    /// <summary>
    /// A draw above the share gives the big bird: a share of 1 never does, -1 always does. Rows
    /// three and four use the same draw between 0.65 and 0.8, which is big at level 31, where the
    /// late share applies, and small at level 30, where 0.8 still holds.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(1, -1f, true)]
    [InlineData(31, 0.8f, true)]
    [InlineData(30, 0.8f, false)]
    public void An_appearing_enemy_may_throw_a_bomb_bird_first_and_a_big_one_grows_the_plan(int level, float bigBirdShare, bool expectBig)
    {
        (World world, _, _) = EnemyRig.StartPlay();
        Spawner spawner = EnemyRig.NewSpawner();
        spawner.currentLevel = level;
        GameObject small = GameObject.CreateTemplate("SmallBird");
        GameObject big = GameObject.CreateTemplate("BigBird");
        var point = new GameObject("ThrowPoint");
        point.Transform.Position = new Vector3(2.5f, 1f, 0f);
        AppearEnemy enemy = EnemyRig.Soldier<AppearEnemy>(3f, false, e =>
        {
            e.percent_skill_attack = -1f;
            e.percent_big_bird = bigBirdShare;
            e.skillObjects = [small, big];
            e.spawmSkillPoint = point.Transform;
        }, entrance: "Entrance");
        // The throw's draw falls between the late share 0.65 and the early 0.8: only past level 30 is it big.
        GameRandom.Seed(FindSeedWithSecondDrawBetween(AppearEnemy.LATE_BIG_BIRD, 0.8f));

        GameFixture.Run(world, EnemyRig.Frames(EnemyRig.ENTRANCE_CLIP + EnemyRig.SKILL_ATTACK_CLIP) + 3);

        GameObject? thrown = SceneObjects.Find(expectBig ? "BigBird" : "SmallBird");
        Assert.NotNull(thrown);
        // The thrown bird must be a copy and not the template itself. Find passes over templates,
        // which is why the bird that was not thrown comes back as null.
        Assert.False(thrown.IsTemplate);
        Assert.Equal(new Vector3(2.5f, 1f, 0f), thrown.Transform.Position);
        Assert.Null(SceneObjects.Find(expectBig ? "SmallBird" : "BigBird"));
        // A big bird takes the kill count from 0 to -1, so one more kill is needed to reach the
        // planned number.
        Assert.Equal(expectBig ? -1 : 0, spawner.numberEnemyKilled);
        Assert.Equal(3f, X(enemy));

        GameFixture.Run(world, EnemyRig.Frames(0.6f));
        Assert.True(enemy.hasAppear);
    }

    /// <summary>A seed whose first draw (the entrance's) is anything and whose second (the throw's) falls in the range.</summary>
    private static int FindSeedWithSecondDrawBetween(float low, float high)
    {
        // The search ends only on a match, so low must lie below high. A range 0.15 wide is met by
        // roughly one seed in seven.
        for (int seed = 1; ; seed++)
        {
            // Each try reseeds the shared generator and uses up two draws, so the caller has to
            // seed again with the result before the enemy draws.
            GameRandom.Seed(seed);
            _ = GameRandom.Value;
            float r = GameRandom.Value;
            if (r > low && r < high)
            {
                return seed;
            }
        }
    }
}
