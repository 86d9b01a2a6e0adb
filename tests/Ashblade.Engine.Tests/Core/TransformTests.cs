/*
 * Checks Transform rotation, mirroring and parenting on small hierarchies with hand-computed
 * positions. Each test resets the engine and creates a world before making its objects. Angles are
 * compared exactly, while the positions after a half turn allow for rounding at four decimals.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.Core;

[Collection(WorldCollection.Name)]
public sealed class TransformTests
{
    /// <summary>
    /// Yaw reads back from 0 up to but not including 360: -90 becomes 270, 540 becomes 180 and a
    /// full turn becomes 0.
    /// </summary>
    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(540f, 180f)]
    public void Yaw_reads_back_normalised(float turn, float expected)
    {
        EngineServices.ResetAll();
        World.Create();
        var go = new GameObject("actor");
        go.Transform.Rotate(0f, turn, 0f);
        Assert.Equal(expected, go.Transform.EulerAngles.Y);
    }

    [Fact]
    public void Turning_twice_by_a_half_turn_is_exactly_the_start()
    {
        EngineServices.ResetAll();
        World.Create();
        var go = new GameObject("actor");
        // 101 turns are 51 of +180 and 50 of -180, leaving a net half turn. The exact comparisons
        // below would fail if rounding error built up over the turns.
        for (int i = 0; i < 101; i++)
        {
            go.Transform.Rotate(0f, i % 2 == 0 ? 180f : -180f, 0f);
        }
        Assert.Equal(180f, go.Transform.EulerAngles.Y);
        Assert.Equal(0f, go.Transform.EulerAngles.X);
        Assert.Equal(0f, go.Transform.EulerAngles.Z);
    }

    [Fact]
    public void A_mirrored_parent_flips_its_childrens_x_and_its_own_axis()
    {
        EngineServices.ResetAll();
        World.Create();
        var actor = new GameObject("actor");
        var hand = new GameObject("hand");
        hand.Transform.SetParent(actor.Transform);
        hand.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
        actor.Transform.Position = new Vector3(3f, 0f, 0f);

        actor.Transform.Rotate(0f, 180f, 0f);
        // The hand sits 1 along the actor's x axis, which is now reversed: 3 - 1 = 2. Its height
        // is untouched by a yaw.
        Assert.Equal(2f, hand.Transform.Position.X, 4);
        Assert.Equal(0.5f, hand.Transform.Position.Y, 4);
        Assert.Equal(-1f, actor.Transform.Right.X, 4);
        Assert.Equal(180f, hand.Transform.EulerAngles.Y);

        actor.Transform.Translate(new Vector3(1f, 0f, 0f));
        Assert.Equal(2f, actor.Transform.Position.X, 4); // along its own x axis, which now points left
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement()
    {
        EngineServices.ResetAll();
        World.Create();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(5f, 1f, 0f);
        a.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(6f, 3f, 0f);
        b.Transform.SetParent(a.Transform);
        // The local position is the world offset divided by the parent's scale: (6 - 5) / 2 = 0.5
        // and (3 - 1) / 2 = 1.
        Assert.Equal(new Vector3(0.5f, 1f, 0f), b.Transform.LocalPosition);
        Assert.Equal(new Vector3(6f, 3f, 0f), b.Transform.Position);
        // b is already a child of a, so this would close a loop in the hierarchy and is refused.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
