/*
 * Plays through the special enemies' behaviour frame by frame: teleporting, stopping, charging and
 * bomb throwing. A test starts play through EnemyRig, builds one enemy with SpecialEnemyRig, then
 * steps the world and reads state from the enemy, the score, the lives or the spawner. Waits are
 * clip times or delays converted to frames, with a few frames taken off or added so that the
 * checks fall just before or just after the expected moment. Belgrin, Pyren and Thrown hold the
 * setup and search that several tests share.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// rigs reach shared state through static calls such as EnemyRig.Lives.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class SpecialEnemyTests
{
    /// <summary>
    /// A direction tag names the side the enemy stands on, and its ray points the other way.
    /// Entering at 3 on the RIGHT, it reappears at -2, the rig's default teleport distance beyond
    /// the player, is tagged LEFT and looks along +1.
    /// </summary>
    [Theory]
    [InlineData(3f, PlayerTags.RIGHT, -2f, PlayerTags.LEFT, 1f)]
    [InlineData(-3f, PlayerTags.LEFT, 2f, PlayerTags.RIGHT, -1f)]
    public void A_ferrin_struck_once_vanishes_and_reappears_behind_the_player_and_the_second_strike_kills(float x, string side, float appearX, string turnedTo, float rayX)
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        SpecialEnemyRig ferrin = SpecialEnemyRig.Ferrin(x, side);
        FerrinHealth health = ferrin.Part<FerrinHealth>();
        Rigidbody2D body = ferrin.Part<Rigidbody2D>();
        world.Step(GameFixture.Frame);

        // The first blow only starts the teleport clip and raises the drag; isDie must stay false
        // or the second life is lost.
        ferrin.Target.Dying();
        Assert.False(health.isDie);
        Assert.Equal(FerrinHealth.STATE_TELEPORT, ferrin.Animator.CurrentStateName);
        Assert.Equal(FerrinHealth.TELEPORT_DRAG, body.LinearDrag);

        // One frame beyond the event time, so the vanish at 0.1 s has surely fired while the jump
        // at 0.3 s is still to come.
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.TELEPORT_VANISH) + 1);
        Assert.True(health.isTeleport);
        Assert.Equal(PlayerTags.DISSAPEAR, ferrin.Go.Tag);
        Assert.Equal(GameLayers.Dissapear, ferrin.Go.Layer);
        Assert.False(ferrin.Detector.Enabled);
        Assert.False(ferrin.Move.Enabled);

        // Covers the 0.2 s left of the clip, at whose end the event moves and turns the enemy.
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.TELEPORT_CLIP - SpecialEnemyRig.TELEPORT_VANISH) + 1);
        Assert.Equal(appearX, ferrin.X, 3);
        Assert.Equal(FerrinHealth.APPEAR_Z, ferrin.Go.Transform.Position.Z);
        Assert.Equal(turnedTo, ferrin.Direction.currentDirection);
        Assert.Equal(new Vector2(rayX, 0f), ferrin.Detector.rayDirection);
        Assert.Equal(FerrinHealth.STATE_APPEAR, ferrin.Animator.CurrentStateName);

        // Tag, layer and sight return only when the appear clip ends; until then the enemy is
        // still marked as vanished.
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.APPEAR_CLIP) + 1);
        Assert.Equal(PlayerTags.ENEMY, ferrin.Go.Tag);
        Assert.Equal(GameLayers.Enemy, ferrin.Go.Layer);
        Assert.True(ferrin.Detector.Enabled);
        Assert.Equal(0, play.Controller.Score);

        ferrin.Target.Dying();
        Assert.True(health.isDie);
        Assert.Equal(0f, body.LinearDrag);
        Assert.Equal(1, play.Controller.Score);
    }

    [Fact]
    public void A_skill_kills_a_ferrin_at_once()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        SpecialEnemyRig ferrin = SpecialEnemyRig.Ferrin(3f, PlayerTags.RIGHT);
        world.Step(GameFixture.Frame);

        ferrin.Target.DyingBySkill();
        // Waits out a whole teleport clip, so a teleport wrongly begun by the skill would have set
        // isTeleport by now.
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.TELEPORT_CLIP) + 2);

        Assert.True(ferrin.Health.isDie);
        Assert.False(ferrin.Part<FerrinHealth>().isTeleport);
        Assert.Equal(1, play.Controller.Score);
    }

    [Fact]
    public void A_ferrin_strikes_the_first_frame_it_sees_the_player_and_then_every_two_seconds()
    {
        (World world, _, _) = EnemyRig.StartPlay(immunity: 0.2f);
        // Starts 2 units out at a speed of 1.5, so the 2 s limit below allows 3 units of walking,
        // enough to bring the player into sight.
        SpecialEnemyRig ferrin = SpecialEnemyRig.Ferrin(2f, PlayerTags.RIGHT);

        Assert.True(EnemyRig.RunUntil(world, () => ferrin.Detector.isNearPlayer, EnemyRig.Frames(2f)));
        Assert.Equal("Attack", ferrin.Animator.CurrentStateName);
        Assert.False(ferrin.Move.Enabled);
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.BLOW) + 1);
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());

        // Together with the wait above this ends one frame past cooldown minus 0.1 s, counted from
        // the sighting, so the second attack has not begun. The next wait adds that 0.1 s and the
        // 0.2 s to the blow.
        GameFixture.Run(world, EnemyRig.Frames(FerrinDetectorCollision.FERRIN_ATTACK_COOLDOWN - 0.1f) - EnemyRig.Frames(SpecialEnemyRig.BLOW));
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        GameFixture.Run(world, EnemyRig.Frames(0.1f + SpecialEnemyRig.BLOW) + 2);
        Assert.Equal(EnemyRig.LIVES - 2, EnemyRig.Lives());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bralok_that_may_stop_pauses_once_at_its_stop_range(bool stopable)
    {
        (World world, _, _) = EnemyRig.StartPlay();
        SpecialEnemyRig bralok = SpecialEnemyRig.Build<BralokMove, EnemyDetectorCollision, EnemyAttack, EnemyHealth>(5f, PlayerTags.RIGHT);
        var move = (BralokMove)bralok.Move;
        move.isStopable = stopable;
        // Replaces the range drawn at wake-up, so it has to be set after Build.
        move.stopRange = 2.5f;
        // The range is measured from the edge of the player's body, not its centre, hence the
        // extra half width.
        float stopX = 2.5f + (PlayerRig.BODY_WIDTH / 2f);

        bool paused = EnemyRig.RunUntil(world, () => move.isStopMove, EnemyRig.Frames(3f));

        Assert.Equal(stopable, paused);
        if (!stopable)
        {
            // Without a stop the enemy has either reached the player or gone more than a unit past
            // the stop point.
            Assert.True(bralok.Detector.isNearPlayer || bralok.X < stopX - 1f);
            return;
        }
        // Position changes once a frame, so the enemy halts slightly inside the range; the band
        // allows 0.05 for that step.
        Assert.InRange(bralok.X, stopX - 0.05f, stopX + 0.001f);
        float x = bralok.X;
        // Ends two frames before the pause does, and the four frames after it cross the end, so
        // both sides of the limit are checked.
        GameFixture.Run(world, EnemyRig.Frames(move.timeStop) - 2);
        Assert.Equal(x, bralok.X, 4);
        GameFixture.Run(world, 4);
        Assert.False(move.isStopMove);
        Assert.True(bralok.X < x);
        // hasStop stays set after the pause, which keeps the enemy from stopping again although it
        // is still within range.
        Assert.False(EnemyRig.RunUntil(world, () => move.isStopMove, EnemyRig.Frames(1.5f)));
        Assert.True(move.hasStop);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void A_bralok_draws_its_stop_range_when_it_wakes(int seed)
    {
        EnemyRig.StartPlay(seed);
        SpecialEnemyRig bralok = SpecialEnemyRig.Build<BralokMove, EnemyDetectorCollision, EnemyAttack, EnemyHealth>(5f, PlayerTags.RIGHT);
        var move = (BralokMove)bralok.Move;

        Assert.InRange(move.stopRange, BralokMove.STOP_RANGE_MIN, BralokMove.STOP_RANGE_MAX);
        // InRange accepts both ends, so this second check is what shuts out the upper limit
        // itself.
        Assert.True(move.stopRange < BralokMove.STOP_RANGE_MAX);
    }

    /// <summary>
    /// Sets up a belgrin 6 units out with a spawner to count its removal. The three tuning fields
    /// are written after one frame has run, so they replace whatever the detector held after
    /// waking.
    /// </summary>
    private static (World World, SpecialEnemyRig Belgrin, BelgrinDetector Detector, Spawner Spawner, PlayControllerRig Play) Belgrin()
    {
        (World world, PlayControllerRig play, _) = EnemyRig.StartPlay();
        Spawner spawner = EnemyRig.NewSpawner();
        SpecialEnemyRig belgrin = SpecialEnemyRig.Build<EnemyMove, BelgrinDetector, BelgrinAttack, EnemyHealth>(6f, PlayerTags.RIGHT);
        var detector = (BelgrinDetector)belgrin.Detector;
        world.Step(GameFixture.Frame);
        detector.distanceWhenStop = 3f;
        detector.timeStop = 0.3f;
        detector.attackMoveSpeed = 8f;
        return (world, belgrin, detector, spawner, play);
    }

    [Fact]
    public void A_belgrin_stops_prepares_charges_through_the_player_strikes_once_and_is_gone_a_second_later()
    {
        (World world, SpecialEnemyRig belgrin, BelgrinDetector detector, Spawner spawner, _) = Belgrin();

        // At 1.5 units a second, 3 s covers 4.5 units, more than the stretch from 6 to the stop
        // point.
        Assert.True(EnemyRig.RunUntil(world, () => detector.isStop, EnemyRig.Frames(3f)));
        float stopX = 3f + (PlayerRig.BODY_WIDTH / 2f);
        Assert.InRange(belgrin.X, stopX - 0.05f, stopX + 0.001f);
        Assert.False(belgrin.Move.Enabled);
        Assert.Equal(BelgrinDetector.STATE_STOP, belgrin.Animator.CurrentStateName);
        float x = belgrin.X;
        GameFixture.Run(world, EnemyRig.Frames(detector.timeStop) - 2);
        Assert.Equal(x, belgrin.X, 4);

        Assert.True(EnemyRig.RunUntil(world, () => detector.isMoveAttack, EnemyRig.Frames(0.5f)));
        Assert.True(EnemyRig.RunUntil(world, () => detector.isHitPlayer, EnemyRig.Frames(1f)));
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        // Still inside the second after the hit: the charge has carried the enemy out past the
        // player's far side without a further blow, and it is neither removed nor counted yet.
        GameFixture.Run(world, EnemyRig.Frames(0.9f));
        Assert.True(belgrin.X < -PlayerRig.BODY_WIDTH);
        Assert.Equal(EnemyRig.LIVES - 1, EnemyRig.Lives());
        Assert.False(belgrin.Go.IsDestroyed);
        Assert.Equal(0, spawner.numberEnemyKilled);

        GameFixture.Run(world, EnemyRig.Frames(0.1f) + 2);
        Assert.True(belgrin.Go.IsDestroyed);
        Assert.Equal(1, spawner.numberEnemyKilled);
    }

    [Fact]
    public void A_belgrin_killed_in_the_second_after_its_blow_is_counted_once()
    {
        (World world, SpecialEnemyRig belgrin, BelgrinDetector detector, Spawner spawner, PlayControllerRig play) = Belgrin();
        Assert.True(EnemyRig.RunUntil(world, () => detector.isHitPlayer, EnemyRig.Frames(4f)));

        belgrin.Target.Dying();
        // Runs past the removal delay, so a removal still pending from the blow would show up as a
        // second count or a destroyed object.
        GameFixture.Run(world, EnemyRig.Frames(BelgrinDetector.REMOVE_DELAY) + 4);

        Assert.Equal(1, spawner.numberEnemyKilled);
        Assert.Equal(1, play.Controller.Score);
        Assert.False(belgrin.Go.IsDestroyed);
    }

    [Fact]
    public void A_belgrin_attack_marks_the_death_on_the_animator()
    {
        (World world, SpecialEnemyRig belgrin, _, _, _) = Belgrin();
        world.Step(GameFixture.Frame);

        ((BelgrinAttack)belgrin.Attack).SetDie();

        Assert.True(belgrin.Animator.GetBool(BelgrinAttack.PARAM_IS_DIE));
    }

    /// <summary>
    /// The throwing point and PyrenAppear go in through the extra callback, so they exist before
    /// the enemy wakes. The entrance flag leaves walking and sight off until the throw is over.
    /// </summary>
    private static SpecialEnemyRig Pyren(float x, string side, GameObject bird) =>
        SpecialEnemyRig.Build<EnemyMove, EnemyDetectorCollision, EnemyAttack, EnemyHealth>(x, side, go =>
        {
            var point = new GameObject("BombBirdPosition");
            point.Transform.SetParent(go.Transform, worldPositionStays: false);
            point.Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
            PyrenAppear appear = go.AddComponent<PyrenAppear>();
            appear.bombBird = bird;
            appear.bombBirdPosition = point.Transform;
        }, entrance: true);

    /// <summary>
    /// Objects that are not live are passed over before the component lookup. Callers expect an
    /// empty list while the bird's template exists, so a template must not be counted.
    /// </summary>
    private static List<BombirdPyrenThrow> Thrown(World world)
    {
        var found = new List<BombirdPyrenThrow>();
        foreach (GameObject go in world.Objects)
        {
            BombirdPyrenThrow? bird = go.IsLive ? go.GetComponent<BombirdPyrenThrow>() : null;
            if (bird is not null)
            {
                found.Add(bird);
            }
        }
        return found;
    }

    [Theory]
    [InlineData(4f, PlayerTags.RIGHT, -1f)]
    [InlineData(-4f, PlayerTags.LEFT, 1f)]
    public void The_bomb_thrower_throws_a_bird_after_its_entrance_and_walks_half_a_second_after_the_throw(float x, string side, float birdHeading)
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        // Takes the player out of play, so the enemy and its bird have nobody to meet and the
        // timing depends on the clips alone.
        player.Player.SetActive(false);
        SpecialEnemyRig pyren = Pyren(x, side, BirdRig.Template(thrown: true));

        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.ENTRANCE_CLIP) + 1);
        Assert.Equal(PyrenAppear.STATE_SKILL_ATTACK, pyren.Animator.CurrentStateName);
        Assert.Empty(Thrown(world));
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.THROW_RELEASE) + 1);

        BombirdPyrenThrow bird = Assert.Single(Thrown(world));
        Assert.Equal(side, bird.direction);
        Assert.Equal(PyrenAppear.BIRD_SPEED, bird.moveSpeed);
        float birdX = bird.Transform.Position.X;
        world.Step(GameFixture.Frame);
        // Compares two positions one frame apart, so the launch point does not matter. A thrower
        // on the RIGHT sends its bird along -1.
        Assert.Equal(birdHeading * PyrenAppear.BIRD_SPEED * GameFixture.Frame, bird.Transform.Position.X - birdX, 3);

        // Counts from the release to the clip's end and then through the walking delay, stopping a
        // few frames short; the eight frames below cross the limit.
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.THROW_CLIP - SpecialEnemyRig.THROW_RELEASE + PyrenAppear.REAL_APPEAR_DELAY) - 4);
        Assert.False(pyren.Move.Enabled);
        Assert.Equal(x, pyren.X, 4);
        GameFixture.Run(world, 8);
        Assert.True(pyren.Move.Enabled);
        Assert.True(pyren.Detector.Enabled);
        Assert.True(MathF.Abs(pyren.X) < MathF.Abs(x));
    }

    [Fact]
    public void A_bomb_thrower_killed_during_its_entrance_throws_nothing_and_never_walks()
    {
        (World world, _, PlayerRig player) = EnemyRig.StartPlay();
        player.Player.SetActive(false);
        SpecialEnemyRig pyren = Pyren(4f, PlayerTags.RIGHT, BirdRig.Template(thrown: true));
        world.Step(GameFixture.Frame);

        pyren.Target.Dying();
        // Spans entrance, throw and delay in full, so an event that outlived the death would have
        // thrown a bird or enabled walking by the end.
        GameFixture.Run(world, EnemyRig.Frames(SpecialEnemyRig.ENTRANCE_CLIP + SpecialEnemyRig.THROW_CLIP + PyrenAppear.REAL_APPEAR_DELAY) + 4);

        Assert.Empty(Thrown(world));
        Assert.False(pyren.Move.Enabled);
    }
}
