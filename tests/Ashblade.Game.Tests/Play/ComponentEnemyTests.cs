/*
 * Tests enemies assembled from separate move, detector, attack and health components, through
 * walking in, striking, being knocked back, dying and making an entrance. EnemyRig.StartPlay comes
 * first and supplies the world, the play controller and the player; Build then makes the enemy,
 * and the world is stepped for a set number of frames. Blows go in through the enemy's target or
 * straight to its health component. Results are read across components, since one blow can switch
 * off movement and sight, push the body and change the score.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class ComponentEnemyTests
{
    private const float REACH = SpecialEnemyRig.REACH;
    private const float BLOW = SpecialEnemyRig.BLOW;

    /// <summary>A plain enemy assembled from components, entered on <paramref name="side"/> as the spawner tells it.</summary>
    private static SpecialEnemyRig Build(float x, string side, int health = 1, bool withAppear = false, bool mid = false) =>
        SpecialEnemyRig.Build<EnemyMove, EnemyDetectorCollision, EnemyAttack, EnemyHealth>(x, side, go =>
        {
            // The wait after a missed blow, in seconds. The missed-blow test runs for this same
            // 0.5, so the two values must change together.
            go.GetComponent<EnemyAttack>()!.miss_delayTime = 0.5f;
            go.GetComponent<EnemyHealth>()!.health = health;
            if (withAppear)
            {
                if (mid)
                {
                    go.AddComponent<MidNinjaAppear>();
                }
                else
                {
                    go.AddComponent<EnemyAppear>();
                }
                // Walking and sight start switched off because the entrance component is what
                // turns them on, when Appear is called.
                go.GetComponent<EnemyMove>()!.Enabled = false;
                go.GetComponent<EnemyDetectorCollision>()!.Enabled = false;
            }
        });

    [Theory]
    [InlineData(4f, PlayerTags.RIGHT)]
    [InlineData(-4f, PlayerTags.LEFT)]
    public void A_component_enemy_walks_in_sees_the_player_and_strikes_on_its_cooldown(float x, string side)
    {
        (World world, _, _) = EnemyRig.StartPlay(immunity: 0.2f);
        SpecialEnemyRig enemy = Build(x, side);

        Assert.True(EnemyRig.RunUntil(world, () => enemy.Detector.isNearPlayer, EnemyRig.Frames(4f)));
        float stopped = enemy.X;
        // Detection happens in whole frames, so the enemy may walk slightly inside its reach
        // before it stops. The range therefore allows 0.05 on the near side but only 0.01 on the
        // far side.
        Assert.InRange(MathF.Abs(stopped), EnemyRig.ReachDistance(0.3f + REACH) - 0.05f, EnemyRig.ReachDistance(0.3f + REACH) + 0.01f);
        Assert.False(enemy.Move.Enabled);

        GameFixture.Run(world, EnemyRig.Frames(BLOW) + 2);
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        // With N frames in 1.2 seconds, this check falls N - 4 frames after the first one was due,
        // and the next falls at N + 4. The second blow must land between them. The player's 0.2
        // seconds of immunity have run out by then, so it costs a life.
        GameFixture.Run(world, EnemyRig.Frames(1.2f) - 6);
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        GameFixture.Run(world, 8);
        Assert.Equal(EnemyRig.LIVES - 2, EnemyRig.Lives());
        Assert.Equal(stopped, enemy.X, 4);
    }

    [Fact]
    public void A_blow_that_lands_on_the_player_rings_out_once()
    {
        (World world, _, _) = EnemyRig.StartPlay(immunity: 0.2f);
        SoundProbe sound = SoundProbe.Build();
        SpecialEnemyRig enemy = Build(3f, PlayerTags.RIGHT);
        Assert.True(EnemyRig.RunUntil(world, () => enemy.Detector.isNearPlayer, EnemyRig.Frames(4f)));
        Assert.Equal(0, sound.HitPlays);

        Assert.True(EnemyRig.RunUntil(world, () => EnemyRig.Lives() == EnemyRig.LIVES - 1, EnemyRig.Frames(BLOW) + 4));
        Assert.Equal(1, sound.HitPlays);
        // Three further frames would reveal a sound that is repeated while the blow still overlaps
        // the player.
        GameFixture.Run(world, 3);
        Assert.Equal(1, sound.HitPlays);
    }

    [Fact]
    public void A_missed_blow_lets_the_enemy_walk_on_before_its_cooldown_ends()
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        SpecialEnemyRig enemy = Build(3f, PlayerTags.RIGHT);
        Assert.True(EnemyRig.RunUntil(world, () => enemy.Detector.isNearPlayer, EnemyRig.Frames(4f)));

        // The player is moved after the enemy has stopped to attack but before the blow lands, so
        // the swing meets nothing.
        player.Player.Transform.Position = new Vector3(-4f, 0f, 0f);
        GameFixture.Run(world, EnemyRig.Frames(BLOW) + 2);
        Assert.False(enemy.Attack.isHit);
        float standing = enemy.X;
        GameFixture.Run(world, EnemyRig.Frames(0.5f) + 2);

        // The cooldown is still running while movement is already back on, which shows that the
        // shorter miss delay released the enemy.
        Assert.True(enemy.Detector.attackCooldownTime > 0f);
        Assert.True(enemy.Move.Enabled);
        GameFixture.Run(world, 10);
        // The enemy entered from the right, so walking on lowers its x.
        Assert.True(enemy.X < standing - 0.2f);
        Assert.Equal(EnemyRig.LIVES, EnemyRig.Lives());
    }

    [Theory]
    [InlineData(1.5f, PlayerTags.RIGHT, 2f)]
    [InlineData(-1.5f, PlayerTags.LEFT, -2f)]
    public void With_three_health_two_strikes_knock_the_enemy_back_and_the_third_kills(float x, string side, float knock)
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay();
        // With the player switched off the enemy has nobody to stop for or strike, so the attack
        // cannot interfere with the knock-back being measured.
        player.Player.SetActive(false);
        SpecialEnemyRig enemy = Build(x, side, health: 3);
        world.Step(GameFixture.Frame);

        // Both strikes must leave the enemy alive. Each pushes it 2 units back toward its own side
        // within 0.3 seconds, for instance from about 1.5 to about 3.5, and sight stays off until
        // the recovery ends.
        for (int strike = 1; strike <= 2; strike++)
        {
            float before = enemy.X;
            enemy.Target.Dying();
            Assert.True(enemy.Move.isGetHit);
            GameFixture.Run(world, EnemyRig.Frames(0.3f));
            Assert.Equal(before + knock, enemy.X, 3);
            Assert.False(enemy.Detector.Enabled);
            Assert.False(enemy.Health.isDie);
            // Together with the 0.3 seconds above this makes 1.6 seconds, enough for the
            // knock-back to finish. The next strike has to wait for it, as the loop reads a fresh
            // starting position.
            GameFixture.Run(world, EnemyRig.Frames(1.3f));
            Assert.False(enemy.Move.isGetHit);
            Assert.True(enemy.Detector.Enabled);
        }
        Assert.Equal(0, play.Controller.Score);

        enemy.Target.Dying();
        Assert.True(enemy.Health.isDie);
        Assert.True(enemy.Target.isDie);
        Assert.Equal(1, play.Controller.Score);
        // Tag and layer change at the moment of death, while the body itself stays in the scene
        // until BODY_REMOVE_DELAY has passed.
        Assert.Equal(PlayerTags.DISSAPEAR, enemy.Go.Tag);
        Assert.Equal(GameLayers.Dissapear, enemy.Go.Layer);
        GameFixture.Run(world, EnemyRig.Frames(EnemyHealth.BODY_REMOVE_DELAY) + 2);
        Assert.True(enemy.Go.IsDestroyed);
    }

    [Fact]
    public void A_skill_kills_outright_whatever_the_health_left()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        SpecialEnemyRig enemy = Build(3f, PlayerTags.RIGHT, health: 3);
        world.Step(GameFixture.Frame);

        // Health is still 3 here, so a single point of damage would not kill.
        enemy.Target.DyingBySkill();

        Assert.True(enemy.Health.isDie);
        Assert.Equal(1, play.Controller.Score);
        Assert.False(enemy.Move.Enabled);
    }

    /// <summary>
    /// Names the death calls on the health component, one for each branch of the switch in the test
    /// below.
    /// </summary>
    public enum HealthDeath
    {
        Strike,
        StrikeWithForce,
        Dunmar,
        SkillFromSide,
        Skill,
        SkillWithForce,
    }

    /// <summary>
    /// The last two numbers are the expected push. A strike gives 220 sideways, negated for a
    /// left-side enemy, and a force passed in is a magnitude whose sign comes from the side: 50 on
    /// the left becomes -50. The Dunmar kick is the exception, with 0 on the right and 8 on the
    /// left, so it is not a mirror image.
    /// </summary>
    [Theory]
    [InlineData(HealthDeath.Strike, PlayerTags.RIGHT, 220f, 300f)]
    [InlineData(HealthDeath.Strike, PlayerTags.LEFT, -220f, 300f)]
    [InlineData(HealthDeath.StrikeWithForce, PlayerTags.LEFT, -50f, 60f)]
    [InlineData(HealthDeath.Dunmar, PlayerTags.RIGHT, 0f, 800f)]
    [InlineData(HealthDeath.Dunmar, PlayerTags.LEFT, 8f, 800f)]
    [InlineData(HealthDeath.SkillFromSide, PlayerTags.RIGHT, 220f, 300f)]
    [InlineData(HealthDeath.SkillFromSide, PlayerTags.LEFT, -220f, 300f)]
    [InlineData(HealthDeath.Skill, PlayerTags.RIGHT, 300f, 300f)]
    [InlineData(HealthDeath.Skill, PlayerTags.LEFT, -300f, 300f)]
    [InlineData(HealthDeath.SkillWithForce, PlayerTags.RIGHT, 50f, 60f)]
    public void A_killed_component_enemy_flies_off_by_the_side_of_the_blow(HealthDeath how, string side, float forceX, float forceY)
    {
        (World world, _, _) = EnemyRig.StartPlay();
        SpecialEnemyRig enemy = Build(side == PlayerTags.RIGHT ? 3f : -3f, side, health: 3);
        world.Step(GameFixture.Frame);

        switch (how)
        {
            case HealthDeath.Strike:
                // Strikes take health away bit by bit, so it is lowered from 3 to 1 to make this
                // one fatal. The skill and Dunmar calls kill at full health and need no such step.
                enemy.Health.health = 1;
                enemy.Health.Dying(side);
                break;
            case HealthDeath.StrikeWithForce:
                enemy.Health.health = 1;
                enemy.Health.Dying(side, 50f, 60f);
                break;
            case HealthDeath.Dunmar:
                enemy.Health.DyingByDunmarSkick(side);
                break;
            case HealthDeath.SkillFromSide:
                enemy.Health.DyingBySkill(side);
                break;
            case HealthDeath.Skill:
                enemy.Health.DyingBySkill();
                break;
            default:
                enemy.Health.DyingBySkill(side, 50f, 60f);
                break;
        }
        GameFixture.Run(world, 2);

        Vector2 v = enemy.Go.GetComponent<Rigidbody2D>()!.Velocity;
        // A force acting for one fixed step on a body of mass 1 changes its velocity by force
        // times step length, hence the product. The expected value has no gravity term.
        Assert.Equal(forceX * Time.FixedDeltaTime, v.X, 3);
        Assert.Equal(forceY * Time.FixedDeltaTime, v.Y, 3);
        Assert.Equal(side, enemy.Direction.currentDirection);
        Assert.False(enemy.Attack.Enabled);
    }

    [Fact]
    public void A_second_death_call_on_a_dead_component_enemy_counts_nothing()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        Spawner spawner = EnemyRig.NewSpawner();
        SpecialEnemyRig enemy = Build(3f, PlayerTags.RIGHT);
        // Shares of -1 can never be drawn and a share of 2 always is, so the drop is certain to be
        // coins. A coin value of 5 pays out 10, as the last check expects.
        EnemyRig.AddDrop(enemy.Go, -1f, -1f, 2f, 2f, coinValue: 5);
        // The drop component is added after Build has finished, so the health component is given
        // its reference by hand.
        enemy.Health.dropItemScript = enemy.Go.GetComponent<DropItem>();
        GameFixture.Run(world, 2);
        // Kills and coins are compared with readings taken here, so totals from before the deaths
        // do not matter.
        int kills = RunStats.Kills;
        int coins = play.Controller.currentCoin;

        // Four death calls through three different methods: the first does all the counting and
        // paying, and the rest must find the enemy dead and do nothing.
        enemy.Target.Dying();
        enemy.Target.Dying();
        enemy.Target.DyingBySkill();
        enemy.Health.DyingByDunmarSkick(PlayerTags.LEFT);

        Assert.Equal(1, play.Controller.Score);
        Assert.Equal(kills + 1, RunStats.Kills);
        Assert.Equal(1, spawner.numberEnemyKilled);
        Assert.Equal(coins + 10, play.Controller.currentCoin);
    }

    [Fact]
    public void An_entrance_switches_walking_and_sight_on_unless_the_enemy_died_and_then_the_body_goes()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        SpecialEnemyRig alive = Build(4f, PlayerTags.RIGHT, withAppear: true);
        SpecialEnemyRig killed = Build(-4f, PlayerTags.LEFT, withAppear: true);
        GameFixture.Run(world, 10);
        // After ten frames the enemy has not moved at all, since nothing has called Appear yet.
        Assert.Equal(4f, alive.X);

        // The kill comes before Appear, so the entrance finishes on a dead enemy. Appear must not
        // switch its movement on, and SetDieWhenRunning must destroy it while leaving the living
        // one alone.
        killed.Target.DyingBySkill();
        alive.Go.GetComponent<EnemyAppear>()!.Appear();
        killed.Go.GetComponent<EnemyAppear>()!.Appear();
        alive.Go.GetComponent<EnemyAppear>()!.SetDieWhenRunning();
        killed.Go.GetComponent<EnemyAppear>()!.SetDieWhenRunning();
        GameFixture.Run(world, 10);

        Assert.True(alive.Move.Enabled);
        Assert.True(alive.Detector.Enabled);
        Assert.True(alive.X < 4f);
        Assert.False(alive.Go.IsDestroyed);
        Assert.False(killed.Move.Enabled);
        Assert.True(killed.Go.IsDestroyed);
    }

    [Fact]
    public void About_three_mid_ninja_entrances_in_ten_end_walking_half_as_fast_again()
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay(seed: 5);
        player.Player.SetActive(false);
        // With a chance near 0.3, 300 tries have a standard deviation of about 0.026, so the
        // accepted 0.22 to 0.38 is roughly three deviations either way. The fixed seed makes the
        // draws repeatable.
        const int count = 300;
        int fast = 0;
        for (int i = 0; i < count; i++)
        {
            SpecialEnemyRig mid = Build(10f + i, PlayerTags.RIGHT, withAppear: true, mid: true);
            mid.Go.GetComponent<MidNinjaAppear>()!.Appear();
            Assert.True(mid.Move.Enabled);
            if (mid.Move.moveSpeed > mid.Move.origionMoveSpeed)
            {
                Assert.Equal(mid.Move.origionMoveSpeed * MidNinjaAppear.FAST_FACTOR, mid.Move.moveSpeed, 4);
                fast++;
            }
            SceneObjects.Destroy(mid.Go);
        }
        world.Step(GameFixture.Frame);
        Assert.InRange(fast / (float)count, 0.22f, 0.38f);
    }

    [Fact]
    public void The_level_speed_factor_always_scales_the_base_speed()
    {
        (World world, _, _) = EnemyRig.StartPlay();
        SpecialEnemyRig enemy = Build(4f, PlayerTags.RIGHT);

        // Sent twice on purpose: factors that piled up would give 1.44 times the base speed, not
        // 1.2. The method is named by a string, so the compiler will not catch a rename.
        enemy.Go.SendMessage("IncreaseSpeed", 1.2f);
        enemy.Go.SendMessage("IncreaseSpeed", 1.2f);
        world.Step(GameFixture.Frame);

        Assert.Equal(1.2f * enemy.Move.origionMoveSpeed, enemy.Move.moveSpeed, 4);
    }

    /// <summary>
    /// Only a left entry recorded as right turns the body, by 180 degrees. If left is already
    /// recorded, the turn is taken as done and is not repeated.
    /// </summary>
    [Theory]
    [InlineData(PlayerTags.RIGHT, PlayerTags.RIGHT, 0)]
    [InlineData(PlayerTags.LEFT, PlayerTags.RIGHT, 180)]
    [InlineData(PlayerTags.RIGHT, PlayerTags.LEFT, 0)]
    [InlineData(PlayerTags.LEFT, PlayerTags.LEFT, 0)]
    public void Setting_the_side_turns_the_body_only_toward_a_left_entry_not_yet_recorded(string side, string recorded, int yaw)
    {
        EnemyRig.StartPlay();
        SpecialEnemyRig enemy = Build(4f, PlayerTags.RIGHT);
        // Build has already set a side, so rotation and recorded direction are overwritten to
        // leave SetSide as the only cause of the result.
        enemy.Go.Transform.Rotation = Quaternion.Identity;
        enemy.Direction.currentDirection = recorded;

        enemy.Detector.SetSide(side);

        Assert.Equal(yaw, Angles.WholeYaw(enemy.Go.Transform));
        Assert.Equal(side, enemy.Direction.currentDirection);
        // The detector looks inward: an enemy on the right looks along -x, one on the left along
        // +x.
        Assert.Equal(side == PlayerTags.RIGHT ? -1f : 1f, enemy.Detector.rayDirection.X);
    }
}
