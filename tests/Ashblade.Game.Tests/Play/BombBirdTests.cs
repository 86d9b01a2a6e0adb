/*
 * Steps a world with bomb birds in it and checks how they fly, strike, get struck and are counted.
 * EnemyRig sets up play, BirdRig builds a big bird, a small one or a thrown one, and frames are
 * run until a condition holds or a clip's length has passed. Dying has two stages: isDie is set
 * and the explosion starts, then events at the end of that clip remove the bird. A big bird's kill
 * is counted at that end, a small bird's at its death. Tests that need no player switch it off, so
 * the bird cannot run into it.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

[Collection(WorldCollection.Name)]
public sealed class BombBirdTests
{
    /// <summary>
    /// Handed to PlayerRig.Tap for a strike to the right, the side on which the tests that tap
    /// place their birds.
    /// </summary>
    private const float RIGHT_TAP = 1000f;
    private const int STRIKE_FRAMES = 24;
    private const float KUNAI_SPEED = 6f;

    /// <summary>One frame of the knock-back slide: the bird may overshoot its target by this much.</summary>
    private const float SLIDE_STEP = 5f / 60f;

    [Theory]
    [InlineData(4f, false)]
    [InlineData(-4f, true)]
    public void A_big_bird_with_three_health_changes_colour_is_knocked_back_further_and_flies_faster_until_the_third_strike(float x, bool flyingRight)
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay();
        player.Player.SetActive(false);
        Spawner spawner = EnemyRig.NewSpawner();
        BombirdEnemy bird = BirdRig.BigBird(x, flyingRight, health: 3);
        SpriteRenderer sprite = bird.GetComponent<SpriteRenderer>()!;
        world.Step(GameFixture.Frame);
        // Knock-back goes against the flight: a bird flying right is pushed towards negative x.
        // Multiplying by this sign makes the distance positive in both cases.
        float away = flyingRight ? -1f : 1f;

        // With 3 health the first two strikes only stun. Each adds 1 to the knock-back, from 1 to
        // 2 to 3, and multiplies the speed, so the old values are read before each strike.
        for (int strike = 0; strike < 2; strike++)
        {
            float before = bird.Transform.Position.X;
            float speed = bird.moveSpeed;
            float knock = bird.deltaXPullBack;
            bird.Dying();

            Assert.Equal(bird.colors[strike], sprite.Color);
            Assert.True(bird.isStun);
            Assert.Equal(BombirdEnemy.STATE_DAMAGED, bird.animator!.CurrentStateName);
            // The slide lasts its distance over its speed: 1 / 5 = 0.2 s for the first strike and
            // 2 / 5 = 0.4 s for the second, with 0.1 s to spare.
            GameFixture.Run(world, EnemyRig.Frames((knock / bird.speedPullBack) + 0.1f));
            float moved = (bird.Transform.Position.X - before) * away;
            // At 5 units a second one frame covers about 0.083, so the first slide may end
            // anywhere from 1 to about 1.084.
            Assert.InRange(moved, knock, knock + SLIDE_STEP + 0.001f);
            // After the slide the bird settles and then waits out this strike's own cooldown, 0.3
            // s and then 0.4 s. Two more frames absorb the rounding.
            GameFixture.Run(world, EnemyRig.Frames(BombirdEnemy.PULL_BACK_SETTLE + bird.stunCooldowns[strike]) + 2);

            Assert.False(bird.isStun);
            Assert.True(bird.isRunning);
            Assert.Equal(knock + 1f, bird.deltaXPullBack);
            Assert.Equal(speed * BombirdEnemy.SPEED_GAIN, bird.moveSpeed, 4);
            Assert.Equal(BombirdEnemy.STATE_FLY, bird.animator.CurrentStateName);
            Assert.False(bird.isDie);
        }

        bird.Dying();
        Assert.True(bird.isDie);
        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal(PlayerTags.DISSAPEAR, bird.GameObject.Tag);
        Assert.Equal(BombirdEnemy.STATE_EXPLOSION, bird.animator!.CurrentStateName);
        // The bird is dead but not counted yet: the explosion clip's last event reports the kill,
        // and the Remove event set after it takes the bird away.
        Assert.Equal(0, spawner.numberEnemyKilled);
        GameFixture.Run(world, EnemyRig.Frames(BirdRig.EXPLOSION_CLIP) + 2);
        Assert.Equal(1, spawner.numberEnemyKilled);
        Assert.True(bird.GameObject.IsDestroyed);
        Assert.Equal(0, play.Controller.Score);
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(-3f, true)]
    public void A_big_bird_that_reaches_the_player_explodes_takes_a_life_and_counts_as_a_kill_when_the_explosion_ends(float x, bool flyingRight)
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        Spawner spawner = EnemyRig.NewSpawner();
        BombirdEnemy bird = BirdRig.BigBird(x, flyingRight);

        Assert.True(EnemyRig.RunUntil(world, () => bird.hasHitPlayer, EnemyRig.Frames(3f)));
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        Assert.True(bird.hasExplosion);
        Assert.True(bird.isDie);
        Assert.False(bird.isRunning);
        Assert.Equal(PlayerTags.DISSAPEAR, bird.GameObject.Tag);
        float stopped = bird.Transform.Position.X;
        // The furthest a strike can land is the attack length of 0.5 plus half the player's width,
        // with 0.01 for rounding.
        Assert.True(MathF.Abs(stopped - player.X) <= 0.5f + (PlayerRig.BODY_WIDTH / 2f) + 0.01f);

        // Player immunity is short: the exploding bird does not strike again.
        GameFixture.Run(world, EnemyRig.Frames(BirdRig.EXPLOSION_CLIP) + 2);
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        Assert.Equal(1, spawner.numberEnemyKilled);
        Assert.True(bird.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The flag decides where a kill goes: a boss skill's bird adds to the score and not to the
    /// spawner's count, a wave bird the other way round.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void A_boss_skill_bird_scores_when_killed_and_a_wave_bird_is_counted_by_the_spawner(bool pyrenSkill, int score, int killed)
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay();
        player.Player.SetActive(false);
        Spawner spawner = EnemyRig.NewSpawner();
        BombirdEnemy bird = BirdRig.BigBird(3f, false, pyrenSkill: pyrenSkill);
        world.Step(GameFixture.Frame);

        bird.DyingBySkill();
        // A second blow to a bird that is already dying must change nothing, or the kill could be
        // counted or scored twice.
        bird.Dying();
        GameFixture.Run(world, EnemyRig.Frames(BirdRig.EXPLOSION_CLIP) + 2);

        Assert.Equal(score, play.Controller.Score);
        Assert.Equal(killed, spawner.numberEnemyKilled);
    }

    [Fact]
    public void A_ground_bird_flies_on_the_ground_line_away_from_its_side()
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        player.Player.SetActive(false);
        GroundBombBird fromRight = BirdRig.SmallBird(3f, PlayerTags.RIGHT);
        GroundBombBird fromLeft = BirdRig.SmallBird(-3f, PlayerTags.LEFT);
        // Lifts the bird off the line after it was sent. The flight has to bring y and z back to 0
        // while x still starts from 3.
        fromRight.Transform.Position = new Vector3(3f, 1.5f, 2f);

        GameFixture.Run(world, 30);

        // Thirty frames are half a second, so at speed 6 each bird covers 3 units: one goes from 3
        // to 0, the other from -3 to 0.
        Assert.Equal(3f - (0.5f * BirdRig.SMALL_BIRD_SPEED), fromRight.Transform.Position.X, 3);
        Assert.Equal(0f, fromRight.Transform.Position.Y);
        Assert.Equal(0f, fromRight.Transform.Position.Z);
        Assert.Equal(-3f + (0.5f * BirdRig.SMALL_BIRD_SPEED), fromLeft.Transform.Position.X, 3);
        Assert.Equal(-Vector2.UnitX, fromRight.detector!.rayDirection);
        Assert.Equal(Vector2.UnitX, fromLeft.detector!.rayDirection);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kunai_that_meets_a_ground_bird_is_destroyed_with_it(bool thrown)
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay();
        player.Player.SetActive(false);
        Spawner spawner = EnemyRig.NewSpawner();
        GroundBombBird bird = BirdRig.SmallBird(4f, PlayerTags.RIGHT, thrown);
        // At the height of the bird's ray, and slow enough that the short ray sees it in one of the frames they meet.
        GameObject kunai = SceneObjects.Instantiate(KunaiRig.Template(KUNAI_SPEED), new Vector3(0f, BombBirdDetector.RAY_LIFT, 0f), Quaternion.Identity);
        EnemyHealth health = bird.GetComponent<EnemyHealth>()!;

        // Kunai and bird close in at 6 + 6 = 12 units a second, so the 4 units between them take
        // about 20 frames and 30 are enough.
        Assert.True(EnemyRig.RunUntil(world, () => health.isDie, 30));
        world.Step(GameFixture.Frame);

        Assert.True(kunai.IsDestroyed);
        Assert.True(bird.isExplosion);
        Assert.Equal(PlayerTags.DISSAPEAR, bird.GameObject.Tag);
        // A thrown bird gives neither score nor kill, even when the player's kunai destroys it.
        Assert.Equal(thrown ? 0 : 1, play.Controller.Score);
        Assert.Equal(thrown ? 0 : 1, spawner.numberEnemyKilled);
        // An exploding bird must stand still while its clip is running, so the position is
        // compared exactly after three more frames.
        float x = bird.Transform.Position.X;
        GameFixture.Run(world, 3);
        Assert.Equal(x, bird.Transform.Position.X);
        GameFixture.Run(world, EnemyRig.Frames(BirdRig.EXPLOSION_CLIP));
        Assert.True(bird.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_skill_object_on_its_ray_blows_a_small_bird_up()
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay();
        player.Player.SetActive(false);
        GroundBombBird bird = BirdRig.SmallBird(3f, PlayerTags.RIGHT);
        GameObject skill = BirdRig.SkillObject(1f);
        EnemyHealth health = bird.GetComponent<EnemyHealth>()!;

        Assert.True(EnemyRig.RunUntil(world, () => health.isDie, EnemyRig.Frames(1f)));

        // Unlike a kunai, the skill object survives the meeting.
        Assert.False(skill.IsDestroyed);
        Assert.Equal(1, play.Controller.Score);
        // The bird comes from 3 and must blow up before it passes the object's centre at 1; 0.15
        // is half of the object's width.
        Assert.InRange(bird.Transform.Position.X, 1f, 1.5f + 0.15f);
    }

    [Fact]
    public void The_close_strike_passes_a_small_bird_by_and_kills_a_big_one_in_the_same_place()
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay();
        // Waits out the click delay, so that the tap below counts as a strike.
        GameFixture.Run(world, PlayerRig.CLICK_DELAY_FRAMES);
        // Speed 0 keeps the bird at 2.5, where the big one will stand later, so only the kind of
        // bird differs between the two strikes.
        GroundBombBird small = BirdRig.SmallBird(2.5f, PlayerTags.RIGHT, speed: 0f);
        EnemyHealth smallHealth = small.GetComponent<EnemyHealth>()!;

        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);

        Assert.False(smallHealth.isDie);
        Assert.False(small.GameObject.IsDestroyed);
        Assert.True(player.Miss.ActiveSelf);
        Assert.Equal(0, play.Controller.Score);

        // The small bird is cleared away, the missed strike gets two seconds to pass, and the
        // player is put back at the origin, so the second strike starts from the same place.
        SceneObjects.Destroy(small.GameObject);
        GameFixture.Run(world, EnemyRig.Frames(2f));
        player.Player.Transform.Position = Vector3.Zero;
        BombirdEnemy big = BirdRig.BigBird(2.5f, false);
        big.moveSpeed = 0f;
        world.Step(GameFixture.Frame);
        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);
        Assert.True(big.isDie);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_small_bird_keeps_striking_while_the_player_is_on_its_ray_and_a_thrown_bird_strikes_once(bool thrown)
    {
        (World world, _, _) = EnemyRig.StartPlay(immunity: 0.05f);
        GroundBombBird bird = BirdRig.SmallBird(2f, PlayerTags.RIGHT, thrown);

        Assert.True(EnemyRig.RunUntil(world, () => EnemyRig.Lives() < EnemyRig.LIVES, EnemyRig.Frames(1f)));
        Assert.Equal(GroundBombBird.STATE_EXPLOSION, bird.GetComponent<Animator>()!.CurrentStateName);
        GameFixture.Run(world, EnemyRig.Frames(BirdRig.EXPLOSION_CLIP) + 2);

        Assert.True(bird.GameObject.IsDestroyed);
        // The thrown bird has cost exactly one life and has stopped. The small one must have cost
        // at least two by the end of its explosion.
        if (thrown)
        {
            Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
            Assert.Equal(0f, bird.moveSpeed);
        }
        else
        {
            Assert.True(EnemyRig.Lives() < EnemyRig.LIVES - 1);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_ground_bird_that_leaves_the_view_explodes_and_only_the_small_one_counts_and_scores(bool thrown, int counted)
    {
        (World world, PlayControllerRig play, PlayerRig player) = EnemyRig.StartPlay();
        player.Player.SetActive(false);
        // Gives the birds a view to leave, with its right edge at 6.4. From 5.5 at speed 6 the
        // bird gets there after 0.9 / 6 = 0.15 s, well within the two seconds allowed.
        BirdRig.Camera();
        Spawner spawner = EnemyRig.NewSpawner();
        GroundBombBird bird = BirdRig.SmallBird(5.5f, PlayerTags.LEFT, thrown);
        EnemyHealth health = bird.GetComponent<EnemyHealth>()!;

        Assert.True(EnemyRig.RunUntil(world, () => health.isDie, EnemyRig.Frames(2f)));

        Assert.True(bird.Transform.Position.X > 6.4f);
        Assert.Equal(counted, play.Controller.Score);
        Assert.Equal(counted, spawner.numberEnemyKilled);
        GameFixture.Run(world, EnemyRig.Frames(BirdRig.EXPLOSION_CLIP) + 2);
        Assert.True(bird.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_ground_bird_wrongly_tagged_enemy_is_untagged_with_one_log_line_and_the_strike_passes_it_by()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        GameFixture.Run(world, PlayerRig.CLICK_DELAY_FRAMES);
        GameObject template = BirdRig.Template(thrown: false);
        // The template gets the wrong tag and not the copy, so the copy carries it from the moment
        // it is made.
        template.Tag = PlayerTags.ENEMY;
        // Opened before the copy is made, so the warning is caught whether it comes on creation or
        // in the first frame.
        using var log = new LogCapture();
        GameObject go = SceneObjects.Instantiate(template, new Vector3(2.5f, 0f, 0f), Quaternion.Identity);
        go.GetComponent<GroundBombBird>()!.moveSpeed = 0f;
        world.Step(GameFixture.Frame);

        Assert.Equal(Tags.Untagged, go.Tag);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        // The same tap at the same place kills a big bird in the close strike test, so surviving
        // it here shows that the corrected tag takes effect.
        PlayerRig.Tap(world, RIGHT_TAP);
        GameFixture.Run(world, STRIKE_FRAMES);
        Assert.False(go.GetComponent<EnemyHealth>()!.isDie);
        Assert.Equal(0, play.Controller.Score);
    }
}
