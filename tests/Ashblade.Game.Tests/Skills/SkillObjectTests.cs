/*
 * Exercises skill objects and skill rays in bare worlds built by hand, without loading a scene.
 * Most tests assemble an object, place enemies on the x axis, step a fixed number of frames and
 * then read positions and blow counters. The flying kinds share the Flyer and Fly helpers, while
 * the fireball, the decoy and the sweeps are built in their own tests. Order matters throughout:
 * fields and facing are set before an object is activated, and frames are stepped before results
 * are read.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Skills;

[Collection(WorldCollection.Name)]
public sealed class SkillObjectTests
{
    /// <summary>
    /// Fly divides by this speed, so it gives the right frame count only for objects that really
    /// move at 6.
    /// </summary>
    private const float SPEED = 6f;

    /// <summary>A flying skill object of kind <typeparamref name="T"/> at x 0 heading +x, with a trigger body like the kunai's.</summary>
    private static T Flyer<T>(float speed = SPEED, string state = "") where T : ItemScript, new()
    {
        // The object stays inactive until its body, animator and speed are in place, so the item's
        // start-up code does not run on a half-built object.
        GameObject go = GameObject.CreateInactive(typeof(T).Name);
        go.Tag = "Skill";
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        box.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        // An empty state leaves the object without an animator. With a name given, the looping Fly
        // state comes first and the named state is there to be entered on a hit.
        if (state.Length > 0)
        {
            go.AddComponent<Animator>().Controller = new AnimatorController(typeof(T).Name)
                .State("Fly", new AnimationClip("Fly", 1f, loop: true))
                .State(state, new AnimationClip(state, 1f));
        }
        T item = go.AddComponent<T>();
        item.moveSpeed = speed;
        go.SetActive(true);
        return item;
    }

    /// <summary>
    /// Rounds up to whole frames so that the distance is covered in full. At 60 frames a second, 3
    /// units take 3 / 6 = 0.5 s, which is about 30 frames.
    /// </summary>
    private static void Fly(World world, float distance) => GameFixture.Run(world, (int)MathF.Ceiling(distance / SPEED / GameFixture.Frame));

    [Theory]
    [InlineData(typeof(ItemScript), false)]
    [InlineData(typeof(ItemFireBallScript), true)]
    [InlineData(typeof(StrongItemScript), true)]
    public void A_spent_kind_kills_the_first_enemy_it_meets_and_vanishes(Type kind, bool bySkill)
    {
        World world = GameFixture.NewWorld();
        // The flight of 4 units would pass all three enemies, so the two left alive show that the
        // object was spent on the first.
        List<SkillEnemy> row = SkillEnemy.Row(1f, 2f, 3f);
        ItemScript item = kind == typeof(ItemScript) ? Flyer<ItemScript>() : kind == typeof(ItemFireBallScript) ? Flyer<ItemFireBallScript>() : Flyer<StrongItemScript>();

        Fly(world, 4f);

        Assert.True(item.GameObject.IsDestroyed);
        // The skill kinds must land on the skill counter, the plain item on the ordinary one.
        // Reading the matching counter catches a blow delivered by the wrong route.
        Assert.Equal(1, bySkill ? row[0].SkillBlows : row[0].Blows);
        Assert.All(row.Skip(1), e => Assert.False(e.isDie));
    }

    /// <summary>
    /// Kinds are passed as names because the test has to build each one through a generic call with
    /// its own type; the switch there turns the name back into an object.
    /// </summary>
    public static TheoryData<string> PassThroughKinds() => [nameof(WaterDragon), nameof(BombBeastObject), nameof(GreatGyrallObject), nameof(VashtelSwordObject)];

    [Theory]
    [MemberData(nameof(PassThroughKinds))]
    public void A_passing_kind_kills_a_whole_row_by_skill_and_flies_on(string kind)
    {
        World world = GameFixture.NewWorld();
        SoundProbe sound = SoundProbe.Build();
        List<SkillEnemy> row = SkillEnemy.Row(1f, 2f, 3f);
        ItemScript item = kind switch
        {
            nameof(WaterDragon) => Flyer<WaterDragon>(),
            nameof(BombBeastObject) => Flyer<BombBeastObject>(),
            nameof(GreatGyrallObject) => Flyer<GreatGyrallObject>(state: GreatGyrallObject.STATE_EXPLOSION),
            _ => Flyer<VashtelSwordObject>(),
        };
        (item as BombBeastObject)?.EnableMove();
        // Read after EnableMove, since a bomb beast rolls at its own MOVE_SPEED and not at the
        // speed Flyer gave it. The frame count is then enough for 3.5 units at the object's actual
        // speed, half a unit beyond the last enemy; at speed 6 that is about 35 frames.
        float speed = item.moveSpeed;

        GameFixture.Run(world, (int)MathF.Ceiling(3.5f / speed / GameFixture.Frame));

        Assert.False(item.GameObject.IsDestroyed);
        // Exactly one skill blow per enemy also rules out repeated hits while the object overlaps
        // a body for several frames.
        Assert.All(row, e => Assert.Equal(1, e.SkillBlows));
        Assert.All(row, e => Assert.Equal(0, e.Blows));
        if (item is GreatGyrallObject gyrall)
        {
            // The burst goes off on the first body only.
            Assert.Equal(1, sound.Plays(sound.Manager.talviSkill));
            Assert.Equal(GreatGyrallObject.STATE_EXPLOSION, gyrall.GetComponent<Animator>()!.CurrentStateName);
        }
    }

    [Fact]
    public void An_inactive_water_dragon_touches_enemies_without_effect()
    {
        World world = GameFixture.NewWorld();
        List<SkillEnemy> row = SkillEnemy.Row(1f, 2f);
        // Flyer has already activated the object, so the flag is cleared between its activation
        // and the first frame of flight.
        Flyer<WaterDragon>().isActive = false;

        Fly(world, 3f);

        Assert.All(row, e => Assert.False(e.isDie));
    }

    [Fact]
    public void A_great_gyrall_turned_by_a_half_turn_travels_toward_minus_x()
    {
        World world = GameFixture.NewWorld();
        GameObject go = GameObject.CreateInactive("gyrall");
        // The half turn comes before activation, so the object can take its travel direction from
        // the transform when it starts.
        go.Transform.Rotate(0f, 180f, 0f);
        GreatGyrallObject gyrall = go.AddComponent<GreatGyrallObject>();
        gyrall.moveSpeed = SPEED;
        go.SetActive(true);

        GameFixture.Run(world, 30);

        Assert.Equal(-1, gyrall.movedirection);
        // Thirty frames are half a second, and 6 units a second for that long gives 3 units, so
        // the object should stand near -3 with 0.1 to spare on either side.
        Assert.InRange(go.Transform.Position.X, -3.1f, -2.9f);
    }

    [Fact]
    public void The_bomb_beast_waits_for_its_animation_then_rolls_at_three_and_a_half()
    {
        World world = GameFixture.NewWorld();
        // The speed of 10 is deliberately different from MOVE_SPEED. If it were used, the beast
        // would cover 10 units in the second measured below and miss the range.
        BombBeastObject beast = Flyer<BombBeastObject>(speed: 10f);

        GameFixture.Run(world, 30);
        // Without EnableMove the position must be exactly 0 after half a second, not merely close
        // to it.
        Assert.Equal(0f, beast.Transform.Position.X);

        beast.EnableMove();
        GameFixture.Run(world, 60);

        // Sixty frames are one second, so the distance covered equals the speed in units a second,
        // give or take 0.02.
        Assert.InRange(beast.Transform.Position.X, BombBeastObject.MOVE_SPEED - 0.02f, BombBeastObject.MOVE_SPEED + 0.02f);
    }

    [Fact]
    public void The_shark_swims_backwards_once_let_go_and_bites_the_player_not_the_enemies()
    {
        World world = GameFixture.NewWorld();
        // Three lives are stored before the player is built; the 2 expected at the end is this
        // number less one bite.
        Preferences.SetInt(Config.KEY_MAX_HEALTH, 3);
        PlayControllerRig.Build();
        PlayerRig player = PlayerRig.Build(x: -2f);
        // The enemy stands at -1, between the shark at 0 and the player at -2, so the shark must
        // pass over it before reaching the player.
        SkillEnemy enemy = SkillEnemy.At(-1f);
        Shark shark = Flyer<Shark>();
        world.Step(GameFixture.Frame);
        // One frame without StartMove leaves the shark in place, which shows that the later travel
        // comes from being let go.
        Assert.Equal(0f, shark.Transform.Position.X);

        shark.StartMove();
        // The 2.2 units carry the shark just beyond the player's position at -2, moving against
        // the +x heading Flyer's other objects take.
        Fly(world, 2.2f);

        Assert.False(enemy.isDie);
        Assert.Equal(2, EnemyRig.Lives());
        Assert.True(shark.Transform.Position.X < -2f);
    }

    /// <summary>A held fireball at x 1.3 beside a player at 0 facing right, with or without a body on the ray.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_fireball_needs_two_colliders_on_its_ray(bool playerBody, int killed)
    {
        // The ray must meet two colliders before it kills. With the player's body on it, the body
        // and the enemy at 1.5 make two and the enemy dies; without the body the enemy is alone
        // and survives.
        World world = GameFixture.NewWorld();
        var player = new GameObject("Player") { Tag = PlayerTags.PLAYER, Layer = GameLayers.Player };
        if (playerBody)
        {
            player.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 1.2f);
        }
        DirectionControl facing = player.AddComponent<DirectionControl>();
        var point = new GameObject("FireBallPoint");
        point.Transform.Position = new Vector3(1.3f, 0f, 0f);
        GameObject ball = GameObject.CreateInactive("FireBall");
        BoxCollider2D box = ball.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 1f);
        // The ball's own box is disabled, so its size can be read without the box counting as a
        // collider on the ray.
        box.Enabled = false;
        FireBallScript script = ball.AddComponent<FireBallScript>();
        script.directionControl = facing;
        script.fireBallPoint = point.Transform;
        SkillEnemy enemy = SkillEnemy.At(1.5f);

        // The facing and the fire point are assigned first, because the script works from both
        // once the ball is active.
        ball.SetActive(true);
        GameFixture.Run(world, 3);

        Assert.Equal(killed, enemy.SkillBlows);
        // The player's body also changes the length of the skill: about 2.3 with it and 2.0
        // without, each within 0.01.
        Assert.InRange(script.skillLength, playerBody ? 2.29f : 1.99f, playerBody ? 2.31f : 2.01f);
    }

    [Fact]
    public void The_fireball_turns_with_the_player_and_shows_its_first_picture_again_after_hiding()
    {
        World world = GameFixture.NewWorld();
        var player = new GameObject("Player");
        DirectionControl facing = player.AddComponent<DirectionControl>();
        // The player is turned before the ball is activated, so the ball has to pick up the facing
        // when it appears: a rotation of 180 and a ray pointing almost straight toward minus x.
        facing.changeDirection(PlayerTags.LEFT);
        GameObject ball = GameObject.CreateInactive("FireBall");
        SpriteRenderer picture = ball.AddComponent<SpriteRenderer>();
        Sprite first = GameFixture.BlankSprite(10, 10, "first");
        picture.Sprite = first;
        FireBallScript script = ball.AddComponent<FireBallScript>();
        script.directionControl = facing;

        ball.SetActive(true);
        world.Step(GameFixture.Frame);
        Assert.Equal(180f, script.rotationWhenAppear);
        Assert.True(script.rayDirection.X < -0.99f);

        // Swapping the picture stands in for an animation having moved on, so that Disable has
        // something to put back before the ball shows again.
        picture.Sprite = GameFixture.BlankSprite(10, 10, "second");
        script.Disable();
        Assert.False(ball.ActiveSelf);
        Assert.Same(first, picture.Sprite);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(false, 2, 2)]
    [InlineData(true, 1, 1)]
    public void The_decoy_blast_needs_two_colliders_on_its_ray(bool ownBody, int enemies, int killed)
    {
        // The decoy's own body counts toward the two colliders. One enemy alone gives one collider
        // and no kill, two enemies give two kills, and one enemy plus the body gives one kill.
        World world = GameFixture.NewWorld();
        GameObject go = new("Decoy");
        if (ownBody)
        {
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 1.2f);
        }
        CloneObject decoy = go.AddComponent<CloneObject>();
        decoy.skillLength = 3f;
        // Enemies stand at 1, 2 and so on, so the rows used here all lie within the skill length
        // of 3.
        List<SkillEnemy> row = SkillEnemy.Row([.. Enumerable.Range(1, enemies).Select(static i => (float)i)]);
        world.Step(GameFixture.Frame);
        // A frame with hasExplosion still false must leave the row alive; the flag is what
        // releases the blast in the next frame.
        Assert.All(row, e => Assert.False(e.isDie));

        decoy.hasExplosion = true;
        world.Step(GameFixture.Frame);

        Assert.Equal(killed, row.Count(static e => e.SkillBlows == 1));
    }

    [Fact]
    public void The_decoy_survives_two_strikes_explodes_on_the_third_and_ignores_the_rest()
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build();
        GameObject go = GameObject.CreateInactive("Decoy");
        go.AddComponent<Animator>().Controller = new AnimatorController("Decoy")
            .State("Stand", new AnimationClip("Stand", 1f, loop: true))
            .State(GreatGyrallObject.STATE_EXPLOSION, new AnimationClip("Explosion", 1f));
        CloneObject decoy = go.AddComponent<CloneObject>();
        CloneObjectHealth health = go.AddComponent<CloneObjectHealth>();
        go.SetActive(true);
        world.Step(GameFixture.Frame);
        // The decoy has a health component of its own, built after the player's. The shared
        // instance must still be the player's, or blows meant for the player would reach the
        // decoy.
        Assert.Same(player.Health, Health.Instance);

        // The decoy's health falls by one for each strike. One is left after two strikes, so it
        // began at 3, and the third brings it to 0 and sets off the explosion.
        health.Dying(PlayerTags.LEFT);
        health.Dying(PlayerTags.RIGHT);
        Assert.False(decoy.hasExplosion);
        Assert.Equal(1, health.cloneHealth);

        health.Dying(PlayerTags.LEFT);
        Assert.True(decoy.hasExplosion && health.hasExplosion);
        Assert.Equal(GreatGyrallObject.STATE_EXPLOSION, go.GetComponent<Animator>()!.CurrentStateName);

        // The animator is put back to Stand by hand so that a fourth strike replaying the
        // explosion would be visible. The health must also stay at 0 and not go negative.
        go.GetComponent<Animator>()!.Play("Stand");
        health.Dying();
        Assert.Equal(0, health.cloneHealth);
        Assert.Equal("Stand", go.GetComponent<Animator>()!.CurrentStateName);
        Assert.False(player.Health.isDie);
    }

    [Theory]
    [InlineData(SkillRay.TWO_HIT_MINIMUM, 0)]
    [InlineData(SkillRay.NO_MINIMUM, 1)]
    public void A_sweep_meeting_one_enemy_alone_kills_only_without_the_minimum(int minimum, int killed)
    {
        World world = GameFixture.NewWorld();
        SkillEnemy enemy = SkillEnemy.At(1f);
        world.Step(GameFixture.Frame);

        // The ray covers 3 units from the origin and meets one enemy at 1. With the two-hit
        // minimum that single hit is discarded and the count is 0; without it the count is 1. The
        // returned number must agree with the blows received.
        int struck = SkillRay.Sweep(SkillRay.NewBuffer(), Vector2.Zero, Vector2.UnitX, 3f, minimum, new SkillBlow(false, false, SkillEffect.None));

        Assert.Equal(killed, struck);
        Assert.Equal(killed, enemy.SkillBlows);
    }

    [Fact]
    public void The_detector_sweep_follows_the_player_facing_and_kills_through_the_player()
    {
        World world = GameFixture.NewWorld();
        PlayerRig player = PlayerRig.Build(facing: PlayerTags.LEFT);
        SkillEnemy ahead = SkillEnemy.At(-1f);
        SkillEnemy behind = SkillEnemy.At(1f);
        world.Step(GameFixture.Frame);

        // No direction is passed, so the sweep has to take it from the player, who faces left.
        // Both enemies are 1 unit away and within the length of 2, which leaves facing as the
        // reason that one of them lives.
        SkillRay.SweepDetector(SkillRay.NewBuffer(), Vector2.Zero, 2f, new SkillBlow(true, true, SkillEffect.Random));

        Assert.True(ahead.isDie);
        Assert.False(behind.isDie);
        // The sweep also publishes its length in a static field, so the value outlives the call.
        Assert.Equal(2f, DetectorCollision.rayLength);
        Assert.False(player.Health.isDie);
    }
}
