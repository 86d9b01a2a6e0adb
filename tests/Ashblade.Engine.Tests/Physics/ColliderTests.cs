/*
 * Checks how a box collider's world bounds follow from its size, offset, turn, scale and parent,
 * and how unusable sizes, masses and layers are handled. The geometry tests read Bounds straight
 * after changing the transform, with no step between. The strike box and unknown layer tests also
 * run steps and read the callbacks gathered by a ContactLog.
 */
using System.Numerics;

using static Ashblade.Engine.Tests.Physics.PhysicsScene;

namespace Ashblade.Engine.Tests.Physics;

[Collection(WorldCollection.Name)]
public sealed class ColliderTests
{
    /// <summary>
    /// The centre is offset × scale, with x mirrored by a half turn about y: 1.5 × 2 mirrored gives
    /// -3. A scale of -2 mirrors by itself and gives -3 too, while the size uses the absolute
    /// scale.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.5f)]
    [InlineData(180f, 1f, -1.5f)]
    [InlineData(180f, 2f, -3f)]
    [InlineData(0f, -2f, -3f)]
    public void Offset_follows_facing_and_scale(float yaw, float scaleX, float expectedCentreX)
    {
        NewWorld();
        BoxCollider2D box = Box("striker", 0f, 0f, width: 1f, height: 2f);
        box.Offset = new Vector2(1.5f, 0.5f);
        box.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        box.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        Bounds b = box.Bounds;

        Assert.Equal(expectedCentreX, b.Center.X, 1e-5f);
        Assert.Equal(0.5f, b.Center.Y, 1e-5f);
        Assert.Equal(new Vector2(MathF.Abs(scaleX), 2f), b.Size);
    }

    /// <summary>
    /// Turning the offset by 135 degrees about z would put the centre at x = -0.71; it must stay at
    /// 1, so a z turn does not move the offset.
    /// </summary>
    [Fact]
    public void A_spinning_body_keeps_its_offset_on_the_same_side()
    {
        NewWorld();
        BoxCollider2D box = Box("tumbling", 0f, 0f);
        box.Offset = new Vector2(1f, 0f);
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 135f);

        Assert.Equal(1f, box.Bounds.Center.X, 1e-5f);
    }

    [Fact]
    public void A_mirrored_strike_box_catches_the_enemy_behind_the_caster()
    {
        World world = NewWorld();
        BoxCollider2D strike = Box("strike", 0f, 0f, trigger: true);
        strike.Offset = new Vector2(2f, 0f);
        Body(strike, BodyType2D.Kinematic);
        Box("behind", -2f, 0f);
        ContactLog log = strike.GameObject.AddComponent<ContactLog>();

        Run(world, 1);
        Assert.Empty(log.Lines);

        // The half turn moves the strike box from 1.5..2.5 to -2.5..-1.5, exactly over the box
        // behind.
        strike.Transform.Rotate(0f, 180f, 0f);
        Run(world, 1);
        Assert.Equal(["TriggerEnter:behind"], log.Lines);
    }

    /// <summary>
    /// The parent's scale applies to both place and size: x is 3 + 0.5 × 2 = 4, and a default box
    /// of 1 becomes 2. No object in the chain has a body, hence the null AttachedBody.
    /// </summary>
    [Fact]
    public void Bounds_use_the_world_position_of_a_child()
    {
        NewWorld();
        var parent = new GameObject("enemy");
        parent.Transform.Position = new Vector3(3f, 1f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = new GameObject("hurtbox");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        BoxCollider2D box = child.AddComponent<BoxCollider2D>();

        Assert.Equal(new Bounds(new Vector2(4f, 1f), new Vector2(2f, 2f)), box.Bounds);
        Assert.Null(box.AttachedBody);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-2f, 1f)]
    public void Unusable_sizes_fall_back_to_something_sane(float width, float height)
    {
        NewWorld();
        BoxCollider2D box = Box("odd", 0f, 0f);
        box.Size = new Vector2(width, height);

        Assert.True(box.Size.X >= 0f && float.IsFinite(box.Size.X));
    }

    /// <summary>
    /// Forces are divided by mass, so a zero or NaN must not be read back. The first result is
    /// saved before the second bad value overwrites it.
    /// </summary>
    [Fact]
    public void Bad_mass_reads_as_a_small_positive_mass()
    {
        NewWorld();
        Rigidbody2D body = Body(Box("odd", 0f, 0f));

        body.Mass = 0f;
        float zero = body.Mass;
        body.Mass = float.NaN;

        Assert.True(zero > 0f);
        Assert.True(body.Mass > 0f);
    }

    /// <summary>
    /// A 32-bit layer mask has no bit 40, and C# would compute 1 &lt;&lt; 40 as 1 &lt;&lt; 8. The
    /// box must instead meet the marker and answer a ray under the default layer's bit, and three
    /// steps plus a ray still give one warning.
    /// </summary>
    [Fact]
    public void A_collider_on_an_unknown_layer_warns_once_and_acts_on_the_default_layer()
    {
        World world = NewWorld();
        using var capture = new LogCapture();
        BoxCollider2D odd = Box("odd", 0f, 0f, layer: 40);
        Body(odd, BodyType2D.Kinematic);
        ContactLog log = Box("marker", 0f, 0f, trigger: true).GameObject.AddComponent<ContactLog>();

        Run(world, 3);
        var hits = new RayHit2D[2];
        int n = Physics2D.RayCastAll(new Vector2(-2f, 0f), Vector2.UnitX, 5f, hits, 1 << Layers.Default);

        Assert.Equal(["TriggerEnter:odd", "TriggerStay:odd", "TriggerStay:odd"], log.Lines);
        Assert.Equal(2, n);
        Assert.Equal(1, capture.Count(LogLevel.Warning));
    }
}
