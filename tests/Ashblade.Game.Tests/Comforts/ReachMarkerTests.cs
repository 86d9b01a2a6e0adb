/*
 * Holds the reach marker to the strike it announces: it must be lit exactly when AttackScript's
 * strike would hit. Approach sets up a fresh scene with one soldier walking in, and the tests step
 * it frame by frame and compare the marker with the strike. The timing test repeats the same
 * approach three times and relies on each run playing out identically.
 */
using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Comforts;

[Collection(WorldCollection.Name)]
public sealed class ReachMarkerTests
{
    private const int SOLDIER = 1;

    /// <summary>Long enough for a soldier from five units out to walk into reach.</summary>
    private const int ApproachFrames = 400;

    /// <summary>The quiet game scene with one soldier placed at <paramref name="x"/>, heading by <paramref name="yaw"/>.</summary>
    private static (GameSceneDriver Game, ReachMarker Marker, AbstractEnemy Enemy) Approach(float x, float yaw)
    {
        // Three lives is the starting count that the test with the enemy behind the hero watches
        // for a loss.
        GameSceneDriver game = GameSceneDriver.LoadQuiet(lives: 3);
        ReachMarker marker = FindMarker(game.World);
        AbstractEnemy enemy = GameSceneDriver.Place(SOLDIER, x, yaw).GetComponent<AbstractEnemy>()!;
        return (game, marker, enemy);
    }

    /// <summary>
    /// Throws when there is no marker, so a scene that lost it fails with a clear message and not
    /// with a null reference later.
    /// </summary>
    private static ReachMarker FindMarker(World world)
    {
        foreach (GameObject go in world.Objects)
        {
            if (go.GetComponent<ReachMarker>() is { } marker)
            {
                return marker;
            }
        }
        throw new InvalidOperationException("the game scene has no reach marker");
    }

    /// <summary>
    /// Gives the zero-based frame at which the marker first lit, or -1 if it never did. A result of
    /// 120 means that 121 steps had been run.
    /// </summary>
    private static int FirstLitFrame()
    {
        (GameSceneDriver game, ReachMarker marker, _) = Approach(5f, 0f);
        for (int frame = 0; frame < ApproachFrames; frame++)
        {
            game.Run(1);
            if (marker.IsLit)
            {
                return frame;
            }
        }
        return -1;
    }

    [Fact]
    public void The_marker_lights_on_the_first_frame_a_strike_lands_and_not_one_frame_sooner()
    {
        int lit = FirstLitFrame();
        // Zero is refused too, because the next part needs at least one dark frame before the lit
        // one.
        Assert.True(lit > 0, "the soldier never came into reach");

        // The same approach, struck by the strike itself one frame before the marker lit: a miss.
        (GameSceneDriver early, ReachMarker earlyMarker, AbstractEnemy earlyEnemy) = Approach(5f, 0f);
        // One step short of the lit frame: with a result of 120, this runs 120 steps and the
        // marker is still dark.
        early.Run(lit);
        Assert.False(earlyMarker.IsLit);
        AttackScript.Instance!.Attack();
        Assert.False(earlyEnemy.isDie, "a strike the frame before the marker lit would have hit");

        // And on the frame it lit: a hit.
        (GameSceneDriver onTime, ReachMarker onTimeMarker, AbstractEnemy onTimeEnemy) = Approach(5f, 0f);
        onTime.Run(lit + 1);
        Assert.True(onTimeMarker.IsLit);
        AttackScript.Instance!.Attack();
        Assert.True(onTimeEnemy.isDie, "the marker lit but the strike missed");
    }

    [Fact]
    public void Over_a_whole_approach_the_marker_agrees_with_the_strike_ray_every_frame_and_goes_dark_after_the_kill()
    {
        (GameSceneDriver game, ReachMarker marker, AbstractEnemy enemy) = Approach(5f, 0f);
        AttackScript attack = AttackScript.Instance!;
        int litFrames = 0;
        // Stops at the first lit frame, so litFrames can only be 0 or 1, and 1 proves that the
        // soldier came into reach.
        for (int frame = 0; frame < ApproachFrames && !marker.IsLit; frame++)
        {
            game.Run(1);
            Assert.Equal(attack.StrikeWouldHit(), marker.IsLit);
            litFrames += marker.IsLit ? 1 : 0;
        }
        Assert.Equal(1, litFrames);
        Assert.NotEqual(ReachMarker.Dim, marker.picture!.Color);

        attack.Attack();
        // The marker is looked at after one more step, which gives it a frame to notice the death.
        game.Run(1);
        Assert.True(enemy.isDie);
        Assert.False(marker.IsLit, "a dead enemy is no target");
        Assert.Equal(ReachMarker.Dim, marker.picture.Color);
    }

    [Fact]
    public void An_enemy_behind_the_hero_never_lights_the_marker_because_the_ray_looks_the_way_the_hero_faces()
    {
        // The hero faces right; this soldier walks in from the left, right up to the hero's back.
        (GameSceneDriver game, ReachMarker marker, AbstractEnemy enemy) = Approach(-5f, 180f);
        Health health = game.Player.GetComponent<Health>()!;
        for (int frame = 0; frame < ApproachFrames && GameSceneDriver.Lives == 3; frame++)
        {
            game.Run(1);
            Assert.False(marker.IsLit, $"lit at frame {frame} with the enemy at {enemy.Transform.Position.X}");
        }
        // Without this check the test would also pass if the soldier stood still and never came
        // near the hero.
        Assert.True(GameSceneDriver.Lives < 3 || health.isDie, "the soldier never reached the hero");
    }

    [Fact]
    public void The_reach_marker_scene_lights_the_marker_at_the_frame_its_picture_is_taken()
    {
        World world = GameFixture.NewWorld();
        world.LoadSceneNow(GameScenes.REACH_MARKER);
        ReachMarker marker = FindMarker(world);
        int lit = -1;
        // The loop ends at the first lit frame, so lighting early gives a smaller number and not
        // lighting at all gives -1; both fail the check below.
        for (int frame = 0; frame <= ReachMarkerScene.LIT_FRAME && lit < 0; frame++)
        {
            world.Step(GameFixture.Frame);
            lit = marker.IsLit ? frame : -1;
        }
        Assert.Equal(ReachMarkerScene.LIT_FRAME, lit);
    }
}
