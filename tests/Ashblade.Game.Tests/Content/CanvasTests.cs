/*
 * Pins down how Canvas turns shapes, paints and blend modes into pixels, on small canvases whose
 * results can be worked out by hand. Most tests draw one or two things and read single pixels back
 * through GetPixel, with channels as floats from 0 to 1. Pixel x spans x to x + 1, so its centre
 * lies at x + 0.5, and y grows downward; the sample points depend on both. DrawScene and
 * TotalAlpha serve the tests that judge a whole canvas, such as repeatability, blur and ignored
 * input.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;


namespace Ashblade.Game.Tests.Content;

public class CanvasTests
{
    public static TheoryData<string> ShapeNames => ["circle", "ellipse", "box", "polygon", "stroke"];

    /// <summary>
    /// Any name without its own arm, "stroke" included, gets the curve, so a new name needs an arm
    /// or it only tests the curve again. Each shape must keep clear of the corners (0, 0) and (31,
    /// 0), which the test expects to stay empty.
    /// </summary>
    private static Shape ShapeNamed(string name) => name switch
    {
        "circle" => Shape.Circle(new Vector2(16f, 16f), 10f),
        "ellipse" => Shape.Ellipse(new Vector2(16f, 16f), new Vector2(12f, 6f), 0.4f),
        "box" => Shape.RoundedBox(new Vector2(16f, 16f), new Vector2(20f, 12f), 3f, 0.3f),
        "polygon" => Shape.Polygon([new(4f, 4f), new(28f, 6f), new(20f, 28f)]),
        _ => Shape.CubicCurve(new Vector2(2f, 28f), new Vector2(10f, 0f), new Vector2(22f, 32f), new Vector2(30f, 4f), 4f),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Edges_are_anti_aliased_while_interior_is_solid_and_outside_untouched(string name)
    {
        Canvas canvas = new(32, 32);
        canvas.Fill(ShapeNamed(name), Color.White);

        int partial = 0;
        int full = 0;
        for (int y = 0; y < 32; y++)
        {
            for (int x = 0; x < 32; x++)
            {
                float a = canvas.GetPixel(x, y).A;
                // The limits leave out values close to 0 and 1, so rounding noise is not taken for
                // an edge pixel.
                partial += a is > 0.02f and < 0.98f ? 1 : 0;
                full += a >= 0.999f ? 1 : 0;
            }
        }
        Assert.True(partial > 8, $"{name}: only {partial} edge pixels are partly covered");
        Assert.True(full > partial / 2, $"{name}: interior has only {full} solid pixels");
        Assert.Equal(0f, canvas.GetPixel(31, 0).A);
        Assert.Equal(0f, canvas.GetPixel(0, 0).A);
    }

    [Fact]
    public void Circle_coverage_follows_distance_from_the_rim()
    {
        // Centred on a pixel centre, so pixel x's centre lies (x - 20) px from it along the row.
        Canvas canvas = new(40, 40);
        canvas.FillCircle(new Vector2(20.5f, 20.5f), 10f, Color.White);

        Assert.Equal(1f, canvas.GetPixel(20, 20).A, 3);
        Assert.Equal(1f, canvas.GetPixel(28, 20).A, 3);
        // The expected values follow radius + 0.5 - distance, held between 0 and 1: this pixel is
        // 10 px out and gives 0.5, the one at 28 is 8 px out and gives 1, and the one at 31 is 11
        // px out and gives 0.
        Assert.Equal(0.5f, canvas.GetPixel(30, 20).A, 2);
        Assert.Equal(0f, canvas.GetPixel(31, 20).A, 3);
        Assert.Equal(0f, canvas.GetPixel(3, 3).A);
        // Diagonally at 7 px each way the centre is 9.90 px out: 0.6 covered.
        Assert.Equal(0.6f, canvas.GetPixel(27, 27).A, 1);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 1f)]
    public void Linear_gradient_hits_its_end_colours_and_clamps_beyond_them(float along, float expectedRed)
    {
        Canvas canvas = new(100, 4);
        // Pixel centres lie at x + 0.5, so put the ends on pixel centres 10 and 90.
        canvas.FillBox(new Vector2(50f, 2f), new Vector2(100f, 4f), Paint.Linear(new Vector2(10.5f, 0f), new Vector2(90.5f, 0f), Color.Black, Color.Red));
        // Along 0 and 1 land on pixels 10 and 90, the gradient's ends. Along -0.5 and 2 give -30
        // and 170, which the clamp brings to 0 and 99, still beyond the ends.
        int x = (int)(10 + (along * 80));
        x = Math.Clamp(x, 0, 99);

        Color c = canvas.GetPixel(x, 1);
        Assert.Equal(expectedRed, c.R, 2);
        Assert.Equal(0f, c.G, 3);
    }

    [Fact]
    public void Radial_gradient_runs_from_centre_colour_to_rim_colour()
    {
        Canvas canvas = new(64, 64);
        canvas.FillBox(new Vector2(32f, 32f), new Vector2(64f, 64f), Paint.Radial(new Vector2(32.5f, 32.5f), 20f, Color.White, Color.Blue));

        Assert.Equal(Color.White, canvas.GetPixel(32, 32));
        // Row 55 is 23 px from the centre, past the 20 px radius, so the rim colour must carry on
        // outside it.
        Assert.Equal(Color.Blue, canvas.GetPixel(32, 52 + 3));
        // This pixel is 10 px out, half the radius: red is midway between 1 and 0, while blue is 1
        // in both colours.
        Color half = canvas.GetPixel(42, 32);
        Assert.InRange(half.R, 0.45f, 0.55f);
        Assert.Equal(1f, half.B, 3);
    }

    [Fact]
    public void Gradient_fading_to_transparent_keeps_its_hue()
    {
        Canvas canvas = new(64, 1);
        canvas.FillBox(new Vector2(32f, 0.5f), new Vector2(64f, 1f), Paint.Linear(Vector2.Zero, new Vector2(64f, 0f), Color.Red, Color.Red.WithAlpha(0f)));

        // The centre lies at 48.5 / 64 = 0.76 of the way, leaving alpha near 0.24. Red must still
        // read 1; a colour multiplied by its alpha would read about 0.24.
        Color faint = canvas.GetPixel(48, 0);
        Assert.InRange(faint.A, 0.2f, 0.3f);
        Assert.Equal(1f, faint.R, 2);
    }

    [Fact]
    public void Concave_polygon_leaves_its_notch_empty()
    {
        // A "U": the notch between the arms is outside the polygon.
        Vector2[] u = [new(2, 2), new(10, 2), new(10, 20), new(22, 20), new(22, 2), new(30, 2), new(30, 30), new(2, 30)];
        Canvas canvas = new(32, 32);
        canvas.FillPolygon(u, Color.White);

        Assert.Equal(0f, canvas.GetPixel(16, 10).A);
        Assert.Equal(1f, canvas.GetPixel(5, 10).A, 3);
        Assert.Equal(1f, canvas.GetPixel(26, 10).A, 3);
        Assert.Equal(1f, canvas.GetPixel(16, 25).A, 3);
    }

    [Theory]
    [InlineData(FillRule.NonZero, true, 1f)]
    [InlineData(FillRule.EvenOdd, true, 0f)]
    [InlineData(FillRule.NonZero, false, 0f)]
    [InlineData(FillRule.EvenOdd, false, 0f)]
    public void Inner_contour_is_a_hole_unless_it_winds_the_same_way_under_non_zero(FillRule rule, bool sameDirection, float centreAlpha)
    {
        Vector2[] outer = [new(2, 2), new(30, 2), new(30, 30), new(2, 30)];
        // Both lists hold the same corners in opposite order. In the same direction the centre is
        // wound twice, which is solid under non-zero; in the opposite direction the windings
        // cancel to 0. Even-odd sees a hole in both cases.
        Vector2[] inner = sameDirection
            ? [new(10, 10), new(22, 10), new(22, 22), new(10, 22)]
            : [new(10, 10), new(10, 22), new(22, 22), new(22, 10)];
        Canvas canvas = new(32, 32);
        canvas.Fill(Shape.Contours([outer, inner], rule), Color.White);

        Assert.Equal(centreAlpha, canvas.GetPixel(16, 16).A, 3);
        Assert.Equal(1f, canvas.GetPixel(5, 16).A, 3);
    }

    [Fact]
    public void Self_crossing_star_is_solid_under_non_zero_and_hollow_under_even_odd()
    {
        Vector2[] star = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Each point is two fifths of a turn after the last, starting at the top, so the edges
            // cross and wind twice round the centre. Two is not zero but is even, hence the
            // opposite results below.
            float angle = (i * 2 * MathF.Tau / 5f) - (MathF.PI / 2f);
            star[i] = new Vector2(32f + (28f * MathF.Cos(angle)), 32f + (28f * MathF.Sin(angle)));
        }
        Canvas nonZero = new(64, 64);
        nonZero.FillPolygon(star, Color.White, FillRule.NonZero);
        Canvas evenOdd = new(64, 64);
        evenOdd.FillPolygon(star, Color.White, FillRule.EvenOdd);

        Assert.Equal(1f, nonZero.GetPixel(32, 32).A, 3);
        Assert.Equal(0f, evenOdd.GetPixel(32, 32).A, 3);
    }

    [Fact]
    public void Horizontal_polygon_edge_between_pixels_gives_fractional_coverage()
    {
        Canvas canvas = new(8, 8);
        canvas.FillPolygon([new(0, 0), new(8, 0), new(8, 3.25f), new(0, 3.25f)], Color.White);

        Assert.Equal(1f, canvas.GetPixel(4, 2).A, 3);
        // Row 3 spans y 3 to 4 and the shape ends at 3.25, so a quarter of the pixel is covered.
        Assert.Equal(0.25f, canvas.GetPixel(4, 3).A, 2);
        Assert.Equal(0f, canvas.GetPixel(4, 4).A);
    }

    [Fact]
    public void Outline_surrounds_the_fill_by_its_width()
    {
        Canvas canvas = new(40, 40);
        canvas.FillWithOutline(Shape.Circle(new Vector2(20f, 20f), 10f), Color.White, Color.Black, 4f);

        Assert.Equal(Color.White, canvas.GetPixel(20, 20));
        Color band = canvas.GetPixel(20 + 12, 20); // centre 12.5 px out: inside the 4 px band
        Assert.Equal(1f, band.A, 3);
        Assert.Equal(0f, band.R, 3);
        // About 15.5 px out, past the outline's outer edge at 10 + 4 = 14.
        Assert.Equal(0f, canvas.GetPixel(20 + 15, 20).A, 3);
    }

    [Fact]
    public void Dilated_polygon_grows_outward_even_at_its_corners()
    {
        Canvas canvas = new(40, 40);
        canvas.FillDilated(Shape.Box(new Vector2(20f, 20f), new Vector2(10f, 10f)), 3f, Color.White);

        // The box spans x 15 to 25 and grows to 12 to 28, so pixels 16 and 12 are solid and pixel
        // 10 stays empty.
        Assert.Equal(1f, canvas.GetPixel(16, 20).A, 3);
        Assert.Equal(1f, canvas.GetPixel(12, 20).A, 3); // 2.5 px beyond the left edge
        Assert.Equal(0f, canvas.GetPixel(10, 20).A, 3);
    }

    [Fact]
    public void Rim_highlight_lights_only_the_edge_facing_the_light()
    {
        Canvas canvas = new(40, 40);
        Shape body = Shape.Circle(new Vector2(20f, 20f), 12f);
        canvas.Fill(body, Color.Black);
        canvas.RimHighlight(body, Color.White, new Vector2(0f, -1f), 3f);

        // The vector points towards the light, here up. Rows 9 and 30 each lie about 1.5 px inside
        // the rim, yet only the upper one may light up; row 4 is outside the body, where the
        // highlight must not spill.
        Assert.True(canvas.GetPixel(20, 9).R > 0.9f, "top rim is not lit");
        Assert.Equal(0f, canvas.GetPixel(20, 20).R, 3);
        Assert.Equal(0f, canvas.GetPixel(20, 30).R, 3);
        Assert.Equal(0f, canvas.GetPixel(20, 4).A, 3);
    }

    [Theory]
    [InlineData(BlendMode.Normal, 1f, 0f, 1f)]
    [InlineData(BlendMode.Atop, 1f, 0f, 0.5f)]
    [InlineData(BlendMode.Behind, 0.5f, 0.5f, 1f)]
    [InlineData(BlendMode.Erase, 0f, 1f, 0f)]
    public void Blend_modes_combine_with_what_is_there(BlendMode blend, float red, float blue, float alpha)
    {
        Canvas canvas = new(4, 4);
        canvas.FillBox(new Vector2(2f, 2f), new Vector2(4f, 4f), Color.Blue.WithAlpha(0.5f));
        // Opaque red meets half-transparent blue. Atop keeps the alpha of 0.5 and replaces the
        // colour, Behind fills only the missing half and so mixes both equally, and Erase removes
        // everything.
        canvas.FillBox(new Vector2(2f, 2f), new Vector2(4f, 4f), Color.Red, blend: blend);

        Color c = canvas.GetPixel(1, 1);
        Assert.Equal(alpha, c.A, 3);
        // At alpha 0 no colour is left to compare, so the red and blue given for Erase are not
        // checked.
        if (alpha > 0f)
        {
            Assert.Equal(red, c.R, 3);
            Assert.Equal(blue, c.B, 3);
        }
    }

    [Fact]
    public void Drop_shadow_sits_behind_and_offset()
    {
        Canvas canvas = new(48, 48);
        canvas.FillCircle(new Vector2(20f, 20f), 8f, Color.White);
        canvas.AddDropShadow(new Vector2(6f, 6f), 3f, Color.Black.WithAlpha(0.8f));

        Assert.Equal(Color.White, canvas.GetPixel(20, 20));
        // About 13.4 px from the circle's centre, so outside its 8 px radius, but only about 5 px
        // from the shadow's centre at (26, 26).
        Color shadow = canvas.GetPixel(29, 29);
        Assert.True(shadow.A > 0.3f, $"no shadow below-right, alpha {shadow.A}");
        Assert.Equal(0f, shadow.R, 3);
        Assert.Equal(0f, canvas.GetPixel(10, 10).A, 2);
    }

    [Fact]
    public void Blur_spreads_but_keeps_total_coverage()
    {
        Canvas canvas = new(64, 64);
        canvas.FillCircle(new Vector2(32f, 32f), 6f, Color.White);
        float before = TotalAlpha(canvas);
        canvas.Blur(6f);

        // The third argument is a tolerance of 1 percent. The circle sits far from the borders, so
        // hardly any coverage can leave the canvas.
        Assert.Equal(before, TotalAlpha(canvas), before * 0.01f);
        Assert.True(canvas.GetPixel(32, 32).A < 0.99f);
        Assert.True(canvas.GetPixel(32, 42).A > 0.01f);
    }

    [Fact]
    public void Drawing_the_same_scene_twice_gives_identical_bytes()
    {
        Assert.Equal(DrawScene().Rgba, DrawScene().Rgba);
    }

    [Fact]
    public void To_image_writes_straight_alpha()
    {
        Canvas canvas = new(2, 1);
        canvas.FillBox(new Vector2(0.5f, 0.5f), new Vector2(1f, 1f), new Color(1f, 0.5f, 0f, 0.5f));
        Image image = canvas.ToImage("half");

        // Half of 255 rounds to 128. The colour bytes are not scaled by alpha, which would give
        // 128, 64, 0. The box covers only the first pixel, so the second stays zero.
        Assert.Equal(new byte[] { 255, 128, 0, 128, 0, 0, 0, 0 }, image.Rgba);
        Assert.Equal("half", image.Name);
    }

    [Fact]
    public void Unusable_input_draws_nothing_instead_of_throwing()
    {
        Canvas canvas = new(16, 16);
        // Each call breaks a different rule: a centre that is not a number, a negative radius, an
        // infinite point, and a polygon with only two corners.
        canvas.FillCircle(new Vector2(float.NaN, 3f), 4f, Color.White);
        canvas.FillEllipse(new Vector2(8f, 8f), new Vector2(-1f, 3f), 0f, Color.White);
        canvas.StrokePolyline([new(1f, 1f), new(float.PositiveInfinity, 4f)], 2f, Color.White);
        canvas.FillPolygon([new(1f, 1f), new(5f, 5f)], Color.White);

        Assert.Equal(0f, TotalAlpha(canvas));
    }

    private static Image DrawScene()
    {
        Canvas canvas = new(96, 96);
        // Created inside the method with a fixed seed, so each call replays the same numbers; a
        // generator shared between calls would move the circles and break the comparison.
        SeededRandom random = new(42);
        Shape body = Shape.Ellipse(new Vector2(48f, 52f), new Vector2(30f, 24f), 0.2f);
        canvas.FillWithOutline(body, Paint.Radial(new Vector2(40f, 40f), 40f, Color.Yellow, Color.Red), Color.Black, 3f);
        canvas.RimHighlight(body, Color.White.WithAlpha(0.6f), new Vector2(-1f, -1f), 4f);
        for (int i = 0; i < 20; i++)
        {
            canvas.FillCircle(new Vector2(48f, 52f) + random.InsideCircle(20f), random.Range(0.5f, 3f), Color.Black.WithAlpha(0.3f), BlendMode.Atop);
        }
        canvas.StrokeCubic(new(10f, 90f), new(30f, 60f), new(60f, 95f), new(90f, 70f), 3f, Color.Green);
        canvas.AddGlow(5f, Color.Yellow.WithAlpha(0.5f));
        return canvas.ToImage("scene");
    }

    /// <summary>
    /// Adds up alpha over the canvas, which gives the covered area in pixels: a solid circle of
    /// radius 6 comes to about 113.
    /// </summary>
    private static float TotalAlpha(Canvas canvas)
    {
        float sum = 0f;
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                sum += canvas.GetPixel(x, y).A;
            }
        }
        return sum;
    }
}
