/*
 * Tests the geometry of UiImage and how images enter the draw list and catch presses. The geometry
 * tests work on a bare UiImage with rects passed in, so they need no world; the last two build a
 * canvas and go through the world's UI. Together they keep apart two questions: whether a widget
 * is drawn and whether it can be hit.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.UI;

[Collection(WorldCollection.Name)]
public sealed class UiImageTests
{
    /// <summary>
    /// Values are limited to 0 to 1. NaN needs its own case because every ordering comparison with
    /// it is false, so a plain clamp would let it through into the geometry.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        var image = new UiImage { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// After method and origin come the shown rect in pixels and then the matching part of the
    /// sprite as fractions from 0 to 1. For Right, a quarter of 200 is 50 wide, starting at 200 -
    /// 50 = 150, and 150 / 200 gives 0.75. Both must shrink together, or the sprite would be
    /// squeezed instead of cut off.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Left, 0f, 0f, 50f, 20f, 0f, 0f, 0.25f, 1f)]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Right, 150f, 0f, 50f, 20f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Bottom, 0f, 0f, 200f, 5f, 0f, 0f, 1f, 0.25f)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Top, 0f, 15f, 200f, 5f, 0f, 0.75f, 1f, 0.25f)]
    public void A_straight_fill_shows_the_part_next_to_its_origin(
        UiFillMethod method, UiFillOrigin origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var image = new UiImage { FillMethod = method, FillOrigin = origin, FillAmount = 0.25f };

        Assert.True(image.TryGetFilledRect(new Rect(0f, 0f, 200f, 20f), out Rect shown, out Rect part));
        Assert.Equal(new Rect(x, y, w, h), shown);
        Assert.Equal(new Rect(u, v, uw, vh), part);
    }

    [Fact]
    public void A_quarter_radial_fill_clockwise_from_the_top_covers_the_top_right_quadrant()
    {
        var image = new UiImage { FillMethod = UiFillMethod.Radial360, FillOrigin = UiFillOrigin.Top, FillAmount = 0.25f };
        // The caller owns the buffer, and MaxRadialFanPoints is the size to give it; the return
        // value tells how many points were written.
        Span<Vector2> fan = stackalloc Vector2[UiImage.MaxRadialFanPoints];

        int n = image.GetRadialFan(new Rect(0f, 0f, 100f, 100f), fan);

        // The centre comes first, then the rim clockwise: top middle, top right corner, right
        // middle. The corner has to be a point of its own, or the fan would cut straight across
        // the quadrant.
        Vector2[] expected = [new(50f, 50f), new(50f, 100f), new(100f, 100f), new(100f, 50f)];
        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
        {
            // Compared to three decimals, since points derived from angles may carry small
            // rounding errors.
            Assert.Equal(expected[i].X, fan[i].X, 3);
            Assert.Equal(expected[i].Y, fan[i].Y, 3);
        }
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_at_its_own_proportions()
    {
        var sprite = new Sprite("wide", new Image(40, 10), new RectInt(0, 0, 40, 10), new Vector2(0.5f, 0.5f));
        var image = new UiImage { Sprite = sprite, PreserveAspect = true };

        // The sprite is 4 to 1, so width 100 allows height 25, and the spare 75 is split evenly,
        // giving y = 37.5.
        Assert.Equal(new Rect(0f, 37.5f, 100f, 25f), image.GetContentRect(new Rect(0f, 0f, 100f, 100f)));
    }

    [Fact]
    public void The_draw_list_skips_hidden_and_empty_widgets_and_an_empty_fill()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiCanvas canvas = UiFixture.UiCanvas();
        UiFixture.Image("Back", canvas, new Rect(0f, 0f, 100f, 100f));
        UiFixture.Image("Clear", canvas, new Rect(0f, 0f, 100f, 100f)).Color = Color.Clear;
        UiFixture.Image("Off", canvas, new Rect(0f, 0f, 100f, 100f)).Enabled = false;
        UiImage empty = UiFixture.Image("Empty", canvas, new Rect(0f, 0f, 100f, 100f));
        // The amount alone is not enough for this case: a fill method has to be chosen as well, so
        // that zero means nothing is shown.
        empty.FillMethod = UiFillMethod.Horizontal;
        empty.FillAmount = 0f;
        // Its text is never set, so there is nothing to draw, unlike the Label after it.
        UiFixture.Element("Blank", canvas, new Rect(0f, 0f, 10f, 10f)).AddComponent<UiText>();
        UiFixture.Element("Label", canvas, new Rect(0f, 0f, 10f, 10f)).AddComponent<UiText>().Text = "Hi";
        UiCanvas offCanvas = UiFixture.UiCanvas("OffCanvas");
        UiFixture.Image("Hidden", offCanvas, new Rect(0f, 0f, 10f, 10f));
        offCanvas.Enabled = false;

        var draw = new List<UiElement>();
        world.Ui.CollectDrawList(draw);

        // Only these two survive: the others are transparent, disabled, filled to zero, without
        // text or on a disabled canvas.
        Assert.Equal(["Back", "Label"], draw.ConvertAll(e => e.Graphic.Name));
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), draw[0].Rect);
        Assert.Same(draw[1].Graphic, draw[1].Text);
    }

    [Fact]
    public void A_transparent_image_still_catches_presses()
    {
        EngineServices.ResetAll();
        World world = World.Create();
        UiImage shield = UiFixture.Image("Shield", UiFixture.UiCanvas(), new Rect(0f, 0f, 1280f, 720f));
        // Full transparency keeps an image out of the draw list but not out of hit testing, so it
        // can serve as an invisible input blocker.
        shield.Color = Color.Clear;

        UiFixture.Press(world, new Vector2(640f, 360f));

        Assert.True(Input.PointerTakenByUi);
        Assert.False(Input.GetPointerDown());
    }
}
