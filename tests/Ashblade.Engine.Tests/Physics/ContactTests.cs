/*
 * Follows contacts from first touch to parting through the callbacks they send: enter on the first
 * overlapping step, stay on later ones for triggers, exit on the first step apart. Tests hang a
 * ContactLog on the objects involved, run a counted number of steps, and compare the exact lines,
 * so extra or missing callbacks fail as well. The small behaviours at the end move, switch off or
 * throw from inside an enter callback, to check that delivery copes with changes made while it
 * runs.
 */
using System.Numerics;

using static Ashblade.Engine.Tests.Physics.PhysicsScene;

namespace Ashblade.Engine.Tests.Physics;

[Collection(WorldCollection.Name)]
public sealed class ContactTests
{
    /// <summary>
    /// The enter step has no stay of its own, so a contact lasting n steps needs stays = n - 1.
    /// </summary>
    private static string[] Sequence(string enter, int stays, string stay, string exit) =>
        [enter, .. Enumerable.Repeat(stay, stays), exit];

    [Fact]
    public void A_kunai_passing_an_enemy_enters_stays_and_exits_once()
    {
        World world = NewWorld();
        BoxCollider2D enemy = Box("enemy", 2f, 0f); // spans x 1.5..2.5
        // Starting at 0.05 keeps each position half a step away from the limits 1.4 and 2.6, where
        // the boxes just touch, so float rounding cannot change the count of overlapping steps.
        BoxCollider2D kunai = Box("kunai", 0.05f, 0f, width: 0.2f, height: 0.2f, trigger: true);
        Body(kunai, BodyType2D.Kinematic).Velocity = new Vector2(5f, 0f); // 0.1 per step
        ContactLog enemyLog = enemy.GameObject.AddComponent<ContactLog>();
        ContactLog kunaiLog = kunai.GameObject.AddComponent<ContactLog>();

        Run(world, 40);

        // Centre at 0.05 + 0.1 k overlaps for k = 14..25: twelve steps, so one enter, eleven stays, one exit.
        Assert.Equal(Sequence("TriggerEnter:kunai", 11, "TriggerStay:kunai", "TriggerExit:kunai"), enemyLog.Lines);
        Assert.Equal(Sequence("TriggerEnter:enemy", 11, "TriggerStay:enemy", "TriggerExit:enemy"), kunaiLog.Lines);
    }

    [Fact]
    public void A_walker_set_onto_a_stage_edge_marker_hears_one_enter()
    {
        World world = NewWorld();
        BoxCollider2D marker = Box("edge", 10f, 0f, width: 0.5f, height: 5f, trigger: true);
        BoxCollider2D walker = Box("walker", 0f, 0f);
        Body(walker, BodyType2D.Kinematic);
        ContactLog log = walker.GameObject.AddComponent<ContactLog>();
        Run(world, 3);

        // Setting the position directly gives no motion between the two places. The first of the
        // next ten steps finds the overlap and sends the enter, which leaves nine stays.
        walker.Transform.Position = new Vector3(10f, 0f, 0f);
        Run(world, 10);

        Assert.Equal(1, log.Count("TriggerEnter:edge"));
        Assert.Equal(9, log.Count("TriggerStay:edge"));
        Assert.Equal(0, log.Count("TriggerExit:edge"));
        Assert.NotNull(marker);
    }

    /// <summary>
    /// The walker's right side starts at 9.5 and gains 0.1 a step, so it passes the marker's face
    /// at 9.75 in step 3. The callback moves it away at once, and step 4 sees no overlap and sends
    /// the exit, with no stay between.
    /// </summary>
    [Fact]
    public void A_walker_that_wraps_away_on_enter_exits_at_the_next_step()
    {
        World world = NewWorld();
        Box("edge", 10f, 0f, width: 0.5f, height: 5f, trigger: true);
        BoxCollider2D walker = Box("walker", 9f, 0f);
        Body(walker, BodyType2D.Kinematic).Velocity = new Vector2(5f, 0f);
        Wrapper wrapper = walker.GameObject.AddComponent<Wrapper>();
        ContactLog log = walker.GameObject.AddComponent<ContactLog>();

        Run(world, 20);

        Assert.Equal(["TriggerEnter:edge", "TriggerExit:edge"], log.Lines);
        Assert.Equal(1, wrapper.Wraps);
        Assert.True(walker.Transform.Position.X < 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ignored_layers_neither_trigger_nor_collide(bool trigger)
    {
        World world = NewWorld();
        const int Enemies = 9;
        const int Skills = 10;
        // Set as (Skills, Enemies) but read and later cleared as (Enemies, Skills): the rule must
        // not depend on the order of the two layers.
        Physics2D.IgnoreLayerCollision(Skills, Enemies);
        Physics2D.Gravity = Vector2.Zero;
        BoxCollider2D enemy = Box("enemy", 0f, 0f, layer: Enemies);
        Rigidbody2D enemyBody = Body(enemy);
        BoxCollider2D skill = Box("skill", 0.5f, 0f, trigger: trigger, layer: Skills);
        ContactLog log = enemy.GameObject.AddComponent<ContactLog>();

        Run(world, 3);

        Assert.True(Physics2D.GetIgnoreLayerCollision(Enemies, Skills));
        Assert.Empty(log.Lines);
        Assert.Equal(0f, enemyBody.Transform.Position.X);

        // The boxes have overlapped all along, so lifting the rule must give a fresh enter on the
        // very next step.
        Physics2D.IgnoreLayerCollision(Enemies, Skills, ignore: false);
        Run(world, 1);

        // The normal points towards the object that hears the callback: the enemy lies left of the
        // skill and gets -1,0.
        Assert.Equal(trigger ? "TriggerEnter:skill" : "CollisionEnter:skill:-1,0", Assert.Single(log.Lines));
        Assert.NotNull(skill);
    }

    /// <summary>
    /// Needs no world, since it touches only static settings and its own last call puts them back.
    /// Both settings are first moved off their defaults, or the checks would pass even if the reset
    /// did nothing.
    /// </summary>
    [Fact]
    public void Reset_settings_restores_gravity_and_the_layer_matrix()
    {
        Physics2D.Gravity = new Vector2(1f, 2f);
        Physics2D.IgnoreLayerCollision(3, 4);

        Physics2D.ResetSettings();

        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.Gravity);
        Assert.False(Physics2D.GetIgnoreLayerCollision(4, 3));
    }

    [Fact]
    public void Landing_and_lifting_off_send_one_collision_enter_and_one_exit_with_normals()
    {
        World world = NewWorld();
        BoxCollider2D ground = Box("ground", 0f, -0.5f, width: 20f);
        BoxCollider2D gate = Box("gate", 0f, 2f);
        Rigidbody2D body = Body(gate);
        ContactLog gateLog = gate.GameObject.AddComponent<ContactLog>();
        ContactLog groundLog = ground.GameObject.AddComponent<ContactLog>();
        Run(world, 120);

        // Sent up at 6, the gate is still rising after five steps, so no second landing gets into
        // the logs.
        body.Velocity = new Vector2(0f, 6f);
        Run(world, 5);

        // One enter over the whole rest shows the contact is held without breaking and forming
        // again. Each side gets the normal pointing towards itself, so the two are opposite.
        Assert.Equal(["CollisionEnter:ground:0,1", "CollisionExit:ground"], gateLog.Lines);
        Assert.Equal(["CollisionEnter:gate:0,-1", "CollisionExit:gate"], groundLog.Lines);
    }

    /// <summary>
    /// The boxes overlap by half, but one has no body and the other a static one. The zero contact
    /// count shows that the pair is not even recorded, rather than merely kept quiet.
    /// </summary>
    [Fact]
    public void Colliders_without_moving_bodies_never_touch()
    {
        World world = NewWorld();
        BoxCollider2D a = Box("a", 0f, 0f);
        BoxCollider2D b = Box("b", 0.5f, 0f, trigger: true);
        Body(b, BodyType2D.Static);
        ContactLog log = a.GameObject.AddComponent<ContactLog>();

        Run(world, 3);

        Assert.Empty(log.Lines);
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_the_bodys_object()
    {
        World world = NewWorld();
        var enemy = new GameObject("enemy");
        Body(enemy.AddComponent<BoxCollider2D>(), BodyType2D.Kinematic);
        // With the enemy's own box off, the hurtbox is its only box able to touch the kunai, so
        // the line in each log must come from that one contact.
        enemy.GetComponent<BoxCollider2D>()!.Enabled = false;
        ContactLog enemyLog = enemy.AddComponent<ContactLog>();
        var hurtbox = new GameObject("hurtbox");
        hurtbox.Transform.SetParent(enemy.Transform);
        BoxCollider2D hurt = hurtbox.AddComponent<BoxCollider2D>();
        hurt.IsTrigger = true;
        ContactLog hurtLog = hurtbox.AddComponent<ContactLog>();
        Box("kunai", 0.2f, 0f);

        Run(world, 1);

        // The hurtbox has no body of its own; it belongs to the one on its parent, which is why
        // the parent hears the callback too.
        Assert.Same(enemy.GetComponent<Rigidbody2D>(), hurt.AttachedBody);
        Assert.Equal(["TriggerEnter:kunai"], enemyLog.Lines);
        Assert.Equal(["TriggerEnter:kunai"], hurtLog.Lines);
    }

    /// <summary>
    /// The first two steps give enter and stay. Switching the marker off forgets the contact
    /// without an exit, so code that pairs enters with exits cannot count on one here. Switching it
    /// on again starts a new contact.
    /// </summary>
    [Fact]
    public void A_disabled_collider_drops_its_contact_silently_and_enters_again_when_enabled()
    {
        World world = NewWorld();
        BoxCollider2D marker = Box("marker", 0f, 0f, trigger: true);
        BoxCollider2D walker = Box("walker", 0f, 0f);
        Body(walker, BodyType2D.Kinematic);
        ContactLog log = walker.GameObject.AddComponent<ContactLog>();
        Run(world, 2);

        marker.Enabled = false;
        Run(world, 2);
        marker.Enabled = true;
        Run(world, 1);

        Assert.Equal(["TriggerEnter:marker", "TriggerStay:marker", "TriggerEnter:marker"], log.Lines);
    }

    [Fact]
    public void Deactivating_an_object_inside_a_callback_stops_its_remaining_callbacks()
    {
        World world = NewWorld();
        // Spans x from -2 to 2 and so covers both enemies, whose contacts therefore begin in the
        // same step.
        BoxCollider2D skill = Box("skill", 0f, 0f, width: 4f, trigger: true);
        Body(skill, BodyType2D.Kinematic);
        BoxCollider2D first = Box("first", -1f, 0f);
        BoxCollider2D second = Box("second", 1f, 0f);
        first.GameObject.AddComponent<DieOnTrigger>();
        second.GameObject.AddComponent<DieOnTrigger>();
        ContactLog skillLog = skill.GameObject.AddComponent<ContactLog>();

        Run(world, 3);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(0, world.Physics.ContactCount);
        // Each enemy's enter reached the skill first, then the enemy, which switched itself off: no stay, no exit.
        Assert.Equal(["TriggerEnter:first", "TriggerEnter:second"], skillLog.Lines);
    }

    /// <summary>
    /// Thrower is added ahead of the log on the same object. An exception that got out of the step
    /// would surface from Run and fail the test, so it must be caught for each callback and logged
    /// with the callback's name and the exception's message.
    /// </summary>
    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        World world = NewWorld();
        BoxCollider2D marker = Box("marker", 0f, 0f, trigger: true);
        marker.GameObject.AddComponent<Thrower>();
        ContactLog markerLog = marker.GameObject.AddComponent<ContactLog>();
        Body(Box("walker", 0f, 0f), BodyType2D.Kinematic);
        using var capture = new LogCapture();

        Run(world, 1);

        Assert.Equal(["TriggerEnter:walker"], markerLog.Lines);
        Assert.Contains(capture.Messages, m => m.Contains("OnTriggerEnter") && m.Contains("boom"));
    }

    [Fact]
    public void A_copy_placed_in_a_trigger_enters_on_its_own_while_the_original_stays()
    {
        World world = NewWorld();
        Box("pit", 0f, 0f, width: 6f, trigger: true);
        BoxCollider2D enemy = Box("enemy", 0f, 0f);
        Body(enemy, BodyType2D.Kinematic);
        ContactLog log = enemy.GameObject.AddComponent<ContactLog>();
        Run(world, 2);

        GameObject copy = SceneObjects.Instantiate(enemy.GameObject, new Vector3(2f, 0f, 0f), Quaternion.Identity);
        ContactLog copyLog = copy.GetComponent<ContactLog>()!;
        // Clears whatever the copied log may hold, so the check below covers only what the copy
        // hears in its own first step.
        copyLog.Lines.Clear();
        Run(world, 1);

        Assert.Equal(["TriggerEnter:pit", "TriggerStay:pit", "TriggerStay:pit"], log.Lines);
        Assert.Equal(["TriggerEnter:pit"], copyLog.Lines);
        // One contact with the pit for each enemy. The two enemies are 2 apart and 1 wide, so they
        // do not touch each other.
        Assert.Equal(2, world.Physics.ContactCount);
    }

    /// <summary>
    /// Moves its object far away in the middle of contact delivery and counts the enters, so a
    /// repeated enter for the same touch would show.
    /// </summary>
    private sealed class Wrapper : Behaviour
    {
        public int Wraps;

        protected internal override void OnTriggerEnter(Collider2D other)
        {
            Wraps++;
            Transform.Position = new Vector3(-10f, 0f, 0f);
        }
    }

    /// <summary>
    /// Switches its own object off while the step is still handing out callbacks, which ends the
    /// contact from within.
    /// </summary>
    private sealed class DieOnTrigger : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider2D other) => GameObject.SetActive(false);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider2D other) => throw new InvalidOperationException("boom");
    }
}
