/*
 * Exercises how a Rigidbody2D moves through world steps: pushes, gravity, drag, spin, solid
 * contacts, kinematic bodies, copying and time scale. Each test calls NewWorld first, because
 * gravity, layer rules and time scale are static and would otherwise carry over from another test.
 * It then builds boxes and bodies with the PhysicsScene helpers, sets values, and calls Run, where
 * one frame is one fixed step. The expected numbers are worked out by hand from that step of 0.02
 * s.
 */
using System.Numerics;

using static Ashblade.Engine.Tests.Physics.PhysicsScene;

namespace Ashblade.Engine.Tests.Physics;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which these tests need
/// because they change static engine settings.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class BodyMotionTests
{
    /// <summary>
    /// After one physics step the velocity is the force's change (force / mass × 0.02 for Force, force / mass for
    /// Impulse) plus one step of gravity (gravity × scale × 0.02); no drag here.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Force, 1f, 0f, 4.4f, 6f)]
    [InlineData(ForceMode2D.Force, 1f, 1f, 4.4f, 6f - (9.81f * 0.02f))]
    [InlineData(ForceMode2D.Force, 2f, 0f, 2.2f, 3f)]
    [InlineData(ForceMode2D.Impulse, 1f, 0f, 220f, 300f)]
    [InlineData(ForceMode2D.Impulse, 4f, 0f, 55f, 75f)]
    public void A_death_push_changes_velocity_by_the_modes_rule(ForceMode2D mode, float mass, float gravityScale, float vx, float vy)
    {
        World world = NewWorld();
        Rigidbody2D body = Body(Box("enemy", 0f, 0f));
        body.Mass = mass;
        body.GravityScale = gravityScale;

        body.AddForce(new Vector2(220f, 300f), mode);
        Assert.Equal(Vector2.Zero, body.Velocity); // forces land at the next step
        Run(world, 1);

        Assert.Equal(vx, body.Velocity.X, 1e-4f);
        Assert.Equal(vy, body.Velocity.Y, 1e-4f);
        // The position already reflects the new velocity, so a step updates velocity first and
        // moves the body after. With 4.4 that is 4.4 × 0.02 = 0.088 in the first step.
        Assert.Equal(vx * Step, body.Transform.Position.X, 1e-4f);
    }

    /// <summary>
    /// The pending force has to be cleared once applied: if it stayed, five steps would give 5 ×
    /// 4.4 = 22 on x instead of 4.4.
    /// </summary>
    [Fact]
    public void A_force_acts_for_one_step_only()
    {
        World world = NewWorld();
        Rigidbody2D body = Body(Box("enemy", 0f, 0f));
        body.GravityScale = 0f;

        body.AddForce(new Vector2(220f, 300f));
        Run(world, 5);

        Assert.Equal(new Vector2(4.4f, 6f), body.Velocity);
        Assert.Equal(4.4f * Step * 5, body.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Drag_slows_a_body_each_step()
    {
        World world = NewWorld();
        Rigidbody2D body = Body(Box("enemy", 0f, 0f));
        body.GravityScale = 0f;
        body.LinearDrag = 5f;
        body.Velocity = new Vector2(10f, 0f);

        Run(world, 2);

        // Drag divides the velocity by 1 + drag × step, here 1 + 5 × 0.02 = 1.1. Two steps take 10
        // to 10 / 1.21, about 8.26.
        float perStep = 1f / (1f + (5f * Step));
        Assert.Equal(10f * perStep * perStep, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void A_falling_gate_lands_on_the_ground_and_rests_without_jitter()
    {
        World world = NewWorld();
        Box("ground", 0f, -0.5f, width: 20f, height: 1f); // top at y = 0
        // The centre starts at 4 with a half height of 1, so the underside is at 3 and the centre
        // must come to rest at y = 1.
        BoxCollider2D gateBox = Box("gate", 0.3f, 4f, width: 1f, height: 2f);
        Rigidbody2D gate = Body(gateBox);

        Run(world, 120); // about 0.9 s to fall 3 units, then resting

        Assert.Equal(1f, gate.Transform.Position.Y, 1e-3f);
        float restY = gate.Transform.Position.Y;
        // Checking inside the loop catches a bounce that a single check at the end could miss. The
        // velocity must be exactly zero each time, so the contact has to cancel the 0.196 of
        // downward speed gravity adds in a step.
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step(Step);
            Assert.Equal(restY, gate.Transform.Position.Y, 1e-3f);
            Assert.Equal(0f, gate.Velocity.Y);
        }
        Assert.Equal(0.3f, gate.Transform.Position.X, 1e-6f);
        Assert.Equal(0f, gateBox.Bounds.Min.Y, 1e-3f);
    }

    /// <summary>
    /// Step one leaves the crate's underside near 0.016, still above the post; step two takes it to
    /// about -0.47. It is then deeper in y than the 0.4 shared in x, so choosing the push by
    /// smallest overlap alone would shove it sideways. The unchanged x shows that it was lifted
    /// instead.
    /// </summary>
    [Fact]
    public void A_fast_body_lands_on_top_of_a_narrow_post_instead_of_sliding_off()
    {
        World world = NewWorld();
        Box("post", 0f, -0.5f, width: 0.4f, height: 1f);
        Rigidbody2D crate = Body(Box("crate", 0.1f, 1f, width: 1f, height: 1f));
        crate.Velocity = new Vector2(0f, -24f); // sinks 0.48 in a step: deeper than the 0.4 the boxes share across

        Run(world, 10);

        Assert.Equal(0.5f, crate.Transform.Position.Y, 1e-3f);
        Assert.Equal(0.1f, crate.Transform.Position.X, 1e-5f);
    }

    [Fact]
    public void Two_dynamic_bodies_share_the_push_by_mass()
    {
        World world = NewWorld();
        // Without gravity the only thing that moves the two boxes is their push against each
        // other.
        Physics2D.Gravity = Vector2.Zero;
        Rigidbody2D light = Body(Box("light", 0f, 0f));
        Rigidbody2D heavy = Body(Box("heavy", 0.8f, 0f));
        // The centres are 0.8 apart and the boxes 1 wide. With masses 1 and 3 the light body takes
        // 3/4 of the 0.2 overlap, 0.15, and the heavy one 1/4, 0.05.
        heavy.Mass = 3f;

        Run(world, 1);

        // 0.2 of overlap: the light one moves three times as far as the heavy one.
        Assert.Equal(-0.15f, light.Transform.Position.X, 1e-5f);
        Assert.Equal(0.85f, heavy.Transform.Position.X, 1e-5f);
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_forces_and_solid_contacts()
    {
        World world = NewWorld();
        // The wall's near face is at x = 0.5, where the walker's right side starts, so ten steps
        // of 0.04 carry the walker 0.4 into it without being stopped.
        Box("wall", 1f, 0f);
        Rigidbody2D walker = Body(Box("walker", 0f, 0f), BodyType2D.Kinematic);
        walker.Velocity = new Vector2(2f, 0f);

        walker.AddForce(new Vector2(220f, 300f));
        walker.AddForce(new Vector2(0f, 50f), ForceMode2D.Impulse);
        Run(world, 10);

        Assert.Equal(new Vector2(2f, 0f), walker.Velocity);
        Assert.Equal(2f * Step * 10, walker.Transform.Position.X, 1e-4f);
        Assert.Equal(0f, walker.Transform.Position.Y);
    }

    [Fact]
    public void A_body_switched_to_dynamic_in_the_frame_it_is_pushed_flies_off()
    {
        World world = NewWorld();
        Rigidbody2D enemy = Body(Box("enemy", 0f, 0f), BodyType2D.Kinematic);

        // The push arrives while the body is still kinematic, so it must be kept until the step,
        // where the body type of that moment counts. Only x is compared, since gravity also
        // changes y.
        enemy.AddForce(new Vector2(220f, 300f));
        enemy.IsKinematic = false;
        Run(world, 1);

        Assert.Equal(BodyType2D.Dynamic, enemy.BodyType);
        Assert.Equal(4.4f, enemy.Velocity.X, 1e-4f);
    }

    [Fact]
    public void Angular_velocity_spins_about_z_unless_frozen()
    {
        World world = NewWorld();
        Rigidbody2D spinning = Body(Box("spinning", 0f, 0f));
        // Placed 5 units away so the two boxes cannot touch and disturb each other's turn.
        Rigidbody2D frozen = Body(Box("frozen", 5f, 0f));
        spinning.GravityScale = frozen.GravityScale = 0f;
        spinning.AngularVelocity = frozen.AngularVelocity = 90f;
        frozen.FreezeRotation = true;

        Run(world, 10);

        // 90 degrees a second over ten steps of 0.02 s is 18 degrees.
        Assert.Equal(18f, spinning.Transform.EulerAngles.Z, 1e-2f);
        Assert.Equal(0f, frozen.Transform.EulerAngles.Z);
    }

    [Fact]
    public void A_body_moves_x_and_y_only()
    {
        World world = NewWorld();
        Rigidbody2D body = Body(Box("enemy", 0f, 0f));
        body.Transform.Position = new Vector3(0f, 0f, 3f);
        body.Velocity = new Vector2(1f, 1f);

        Run(world, 3);

        Assert.Equal(3f, body.Transform.Position.Z);
        Assert.True(body.Transform.Position.X > 0f);
    }

    [Fact]
    public void Time_scale_zero_runs_no_physics_steps()
    {
        World world = NewWorld();
        Rigidbody2D body = Body(Box("enemy", 0f, 3f));
        body.Velocity = new Vector2(2f, 0f);
        Time.TimeScale = 0f;

        // World.Step is still called 30 times, but no scaled time builds up, so not even gravity
        // changes the velocity.
        Run(world, 30);

        Assert.Equal(new Vector2(0f, 3f), Position(body));
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);
    }

    [Fact]
    public void A_copy_keeps_its_configured_velocity_but_not_its_pending_force()
    {
        World world = NewWorld();
        Rigidbody2D original = Body(Box("kunai", 0f, 0f));
        original.GravityScale = 0f;
        original.Velocity = new Vector2(5f, 0f);
        // Still pending when the copy is made below. In the step it carries the original 100 ×
        // 0.02 = 2 units up, more than the boxes' height of 1, so no contact between the two
        // alters the compared velocities.
        original.AddForce(new Vector2(0f, 100f), ForceMode2D.Impulse);

        GameObject copy = SceneObjects.Instantiate(original.GameObject);
        Rigidbody2D copied = copy.GetComponent<Rigidbody2D>()!;
        Run(world, 1);

        Assert.Equal(new Vector2(5f, 0f), copied.Velocity);
        Assert.Equal(new Vector2(5f, 100f), original.Velocity);
    }

    /// <summary>
    /// Gravity presses the crate slightly into the tiles at each step, and at the seam its leading
    /// edge overlaps the second tile by only a sliver in x. Taking that sliver for a side hit would
    /// stop the crate.
    /// </summary>
    [Fact]
    public void A_body_sliding_over_the_seam_of_two_ground_tiles_keeps_its_speed()
    {
        World world = NewWorld();
        Box("tile1", -2f, -0.5f, width: 4f);
        Box("tile2", 2f, -0.5f, width: 4f);
        Rigidbody2D crate = Body(Box("crate", -2f, 0.5f));
        crate.Velocity = new Vector2(3f, 0f);

        Run(world, 50); // 3 units: across the seam at x = 0

        Assert.Equal(3f, crate.Velocity.X, 1e-4f);
        Assert.Equal(1f, crate.Transform.Position.X, 1e-3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void A_wall_stops_a_body_sliding_into_it()
    {
        World world = NewWorld();
        Box("ground", 0f, -0.5f, width: 20f);
        Box("wall", 3f, 1f, width: 1f, height: 2f); // face at x = 2.5
        Rigidbody2D crate = Body(Box("crate", 0f, 0.5f));
        crate.Velocity = new Vector2(3f, 0f);

        // At 0.06 a step the crate needs about 34 steps to meet the wall; unstopped, 60 steps
        // would take it to x = 3.6. The ground holds y meanwhile, so both velocity parts end at
        // zero.
        Run(world, 60);

        Assert.Equal(2f, crate.Transform.Position.X, 1e-3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1e-3f);
        Assert.Equal(Vector2.Zero, crate.Velocity);
    }
}
