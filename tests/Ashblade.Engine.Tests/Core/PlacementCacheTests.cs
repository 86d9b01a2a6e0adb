/*
 * Guards the cached world placement of transforms and the shortcuts taken when a value is written
 * again. The tests read a position first so that the cache is filled, change an ancestor, make a
 * copy or rewrite a pose, and read again to see that no stale value survives. The angle tests
 * check the agreement between stored angles and the rotation quaternion, and that normalising an
 * already normalised angle changes nothing.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.Core;

/// <summary>World placement is cached between changes; every kind of change must still reach every descendant.</summary>
[Collection(WorldCollection.Name)]
public sealed class PlacementCacheTests
{
    /// <summary>
    /// Names the ways in which an ancestor of the leaf can change; a new kind needs an InlineData
    /// row, a case that applies it and an expected position.
    /// </summary>
    public enum Change
    {
        MoveRoot,
        TurnRoot,
        ScaleRoot,
        MoveMiddleLocally,
        Reparent,
        Unparent,
    }

    [Theory]
    [InlineData(Change.MoveRoot)]
    [InlineData(Change.TurnRoot)]
    [InlineData(Change.ScaleRoot)]
    [InlineData(Change.MoveMiddleLocally)]
    [InlineData(Change.Reparent)]
    [InlineData(Change.Unparent)]
    public void A_leaf_read_before_a_change_of_an_ancestor_reads_the_new_placement_after_it(Change change)
    {
        EngineServices.ResetAll();
        World.Create();
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf");
        var other = new GameObject("other");
        other.Transform.Position = new Vector3(-5f, 2f, 0f);
        middle.Transform.SetParent(root.Transform, worldPositionStays: false);
        leaf.Transform.SetParent(middle.Transform, worldPositionStays: false);
        middle.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        leaf.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // This read is essential: it fills the cache that the change below has to invalidate.
        // Without it the leaf would be computed fresh and the test would prove nothing.
        Vector3 before = leaf.Transform.Position;

        switch (change)
        {
            case Change.MoveRoot:
                root.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
            case Change.TurnRoot:
                root.Transform.Rotate(0f, 0f, 90f);
                break;
            case Change.ScaleRoot:
                root.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                break;
            case Change.MoveMiddleLocally:
                middle.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
                break;
            case Change.Reparent:
                middle.Transform.SetParent(other.Transform, worldPositionStays: false);
                break;
            case Change.Unparent:
                // The middle keeps its local position (1, 0, 0), which now counts as its world
                // position. As the root stood at the origin, the leaf's expected position does not
                // change.
                middle.Transform.SetParent(null, worldPositionStays: false);
                break;
        }

        // The leaf starts at (1, 1, 0). A quarter turn about z takes it to (-1, 1), doubling x and
        // y gives (2, 2), and the new parent at (-5, 2) gives (-4, 3).
        Vector3 expected = change switch
        {
            Change.MoveRoot => new Vector3(11f, 1f, 0f),
            Change.TurnRoot => new Vector3(-1f, 1f, 0f),
            Change.ScaleRoot => new Vector3(2f, 2f, 0f),
            Change.MoveMiddleLocally => new Vector3(3f, 1f, 0f),
            Change.Reparent => new Vector3(-4f, 3f, 0f),
            _ => new Vector3(1f, 1f, 0f),
        };
        Assert.Equal(new Vector3(1f, 1f, 0f), before);
        Vector3 after = leaf.Transform.Position;
        // Compared to four decimals because the turn goes through trigonometry and does not land
        // exactly on whole numbers.
        Assert.Equal(expected.X, after.X, 4);
        Assert.Equal(expected.Y, after.Y, 4);
    }

    [Fact]
    public void A_copy_of_a_moved_hierarchy_is_placed_by_its_own_root()
    {
        EngineServices.ResetAll();
        World.Create();
        GameObject template = GameObject.CreateTemplate("enemy");
        GameObject part = GameObject.CreateTemplate("arm");
        part.Transform.SetParent(template.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        // Fills the template part's cache before copying, so a copy that took over the cached
        // placement would report the template's position.
        _ = part.Transform.Position;

        GameObject first = SceneObjects.Instantiate(template, new Vector3(4f, 0f, 0f), Quaternion.Identity);
        Vector3 firstArm = first.Transform.GetChild(0).Position;
        GameObject second = SceneObjects.Instantiate(template, new Vector3(-4f, 0f, 0f), Quaternion.Identity);

        Assert.Equal(new Vector3(4.5f, 1f, 0f), firstArm);
        Assert.Equal(new Vector3(-3.5f, 1f, 0f), second.Transform.GetChild(0).Position);
        // Read a second time after the second copy was made and read, to show that the two copies
        // do not disturb each other: 4 + 0.5 stays 4.5 while the other arm is at -3.5.
        Assert.Equal(new Vector3(4.5f, 1f, 0f), first.Transform.GetChild(0).Position);
    }

    [Fact]
    public void Angles_written_back_as_they_read_after_a_quaternion_turn_make_the_rotation_from_the_angles()
    {
        EngineServices.ResetAll();
        World.Create();
        var go = new GameObject("turned");
        // A turn given as a quaternion reads back as rounded angles, which make a slightly different quaternion.
        go.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 1.1f);
        Vector3 angles = go.Transform.LocalEulerAngles;
        Quaternion fromAngles = Angles.ToQuaternion(angles);
        // Precondition of the test: the two quaternions must differ, otherwise the last check
        // would hold even if the write below did nothing.
        Assert.NotEqual(fromAngles, go.Transform.LocalRotation);

        // The angles equal those just read, yet the write must not be skipped as unchanged, since
        // the stored rotation did not come from them.
        go.Transform.LocalEulerAngles = angles;
        Assert.Equal(fromAngles, go.Transform.LocalRotation);
    }

    [Fact]
    public void A_held_pose_written_again_keeps_every_part_where_it_was_and_a_changed_write_still_moves_the_parts()
    {
        EngineServices.ResetAll();
        World.Create();
        var root = new GameObject("root");
        var arm = new GameObject("arm");
        var hand = new GameObject("hand");
        arm.Transform.SetParent(root.Transform, worldPositionStays: false);
        hand.Transform.SetParent(arm.Transform, worldPositionStays: false);
        hand.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Vector3 held = hand.Transform.Position;
        Assert.Equal(0f, held.X, 5);
        Assert.Equal(1f, held.Y, 5);

        // 450 - 360 = 90, so this is the held pose again; the hand must keep exactly the same
        // position, with no rounding tolerance.
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 450f); // the same angle, a turn further on
        hand.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Assert.Equal(held, hand.Transform.Position);

        // A real change after the repeated writes: half a turn takes the hand from (1, 0) to (-1,
        // 0), so the arm's new angle must still reach its child.
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        Assert.Equal(-1f, hand.Transform.Position.X, 5);
        Assert.Equal(0f, hand.Transform.Position.Y, 5);
        // Minus zero is a different value: it is written, and reads back as written.
        hand.Transform.LocalPosition = new Vector3(-0f, 0f, 0f);
        // Both zeros compare equal, so only the sign bit can tell whether the write took place.
        Assert.True(float.IsNegative(hand.Transform.LocalPosition.X));
    }

    [Fact]
    public void Every_angle_a_transform_can_hold_reads_back_unchanged_when_normalised_again()
    {
        // Angles are kept to four decimals in [0, 360); a part's keyed swing leaves its x and y angles as they
        // are instead of normalising them again, which is only the same if normalising them changes nothing.
        for (int k = 0; k < 3_600_000; k++)
        {
            float held = k / 10000f;
            float again = Angles.Normalize(held);
            // Compares bits rather than values, so a difference in the last digit or in the sign
            // of zero counts too.
            if (BitConverter.SingleToInt32Bits(again) != BitConverter.SingleToInt32Bits(held))
            {
                Assert.Fail($"{held:R} normalises to {again:R}");
            }
        }
        // The two edges of the range: 360 itself is excluded and wraps to 0, and a value just
        // below zero wraps to the top.
        Assert.Equal(0f, Angles.Normalize(360f));
        Assert.Equal(359.9999f, Angles.Normalize(-0.0001f));
    }
}
