/*
 * Checks that dashers sharing one spot are drawn apart while their real positions stay equal.
 * Spawn places them in the quiet scene and lets the fan settle; the tests then compare the drawn
 * body part with the root object and read the offset from DasherFan.
 */
using Ashblade.Engine;
using Ashblade.Game.Tests.Scenes;

namespace Ashblade.Game.Tests.Presentation;

/// <summary>Dashers on one spot are drawn fanned out behind each other while their bodies stay on the spot.</summary>
[Collection(WorldCollection.Name)]
public sealed class DasherFanTests
{
    private const int DASHER = 8;

    private static (GameSceneDriver Game, List<GameObject> Dashers) Spawn(int count, float dx, float apart = 0f)
    {
        GameSceneDriver game = GameSceneDriver.LoadQuiet();
        game.Run(30);
        float x = game.Player.Transform.Position.X + dx;
        var dashers = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            // Spacing follows the sign of dx, so later dashers stand further from the hero: with
            // dx -7 and apart 1 they are at -7, -8 and -9 from it.
            GameObject body = GameSceneDriver.Place(DASHER, x + (i * apart * MathF.Sign(dx)), dx < 0f ? 180f : 0f);
            // Without movement the bodies keep their exact spot, so a difference in the picture
            // can come only from the drawing.
            body.GetComponent<Enemy>()!.moveSpeed = 0f;
            dashers.Add(body);
        }
        game.Run(40);
        return (game, dashers);
    }

    /// <summary>
    /// Distance of the drawn part from its root. It may include an offset of the model itself, so
    /// the tests compare differences between dashers rather than single values.
    /// </summary>
    private static float DrawnX(GameObject dasher) => dasher.Transform.Find("Body")!.Position.X - dasher.Transform.Position.X;

    [Theory]
    [InlineData(7f)]
    [InlineData(-7f)]
    public void Five_on_one_spot_fan_out_each_further_behind_while_every_body_keeps_the_spot(float dx)
    {
        (GameSceneDriver game, List<GameObject> dashers) = Spawn(5, dx);
        float spot = dashers[0].Transform.Position.X;
        Assert.All(dashers, d => Assert.Equal(spot, d.Transform.Position.X));
        // Behind is away from the hero: further out on the dasher's own side.
        float away = MathF.Sign(dx);
        // Multiplying by the side makes larger mean further behind on both sides; sorting frees
        // the check from the order in which dashers take their places.
        List<float> drawn = [.. dashers.Select(d => DrawnX(d) * away).Order()];
        for (int i = 1; i < drawn.Count; i++)
        {
            Assert.InRange(drawn[i] - drawn[i - 1], 0.25f, 0.35f);
        }
        // Five dashers have four gaps of about 0.3, which makes about 1.2 in all.
        Assert.InRange(drawn[^1] - drawn[0], 1.1f, 1.3f); // slightly: the whole fan is little more than a body's length
        Assert.All(dashers, d => Assert.InRange(d.GetComponent<DasherFan>()!.Offset, 0f, 1.21f));
        Assert.True(game.World.Objects.Count(o => o.GetComponent<DasherFan>() is not null) >= 5);
    }

    [Fact]
    public void Dashers_apart_and_a_lone_dasher_are_drawn_where_they_stand()
    {
        (GameSceneDriver _, List<GameObject> dashers) = Spawn(3, 7f, apart: 1f);
        // One unit apart is not one spot, so no dasher is shifted.
        Assert.All(dashers, d => Assert.Equal(0f, d.GetComponent<DasherFan>()!.Offset));
    }
}
