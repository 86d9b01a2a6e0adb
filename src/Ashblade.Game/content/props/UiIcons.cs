/*
 * Draws the symbols that sit on round buttons and the icons that stand alone. Pause, Back, Close,
 * Sound and Music take the centre of a button face already painted on the same canvas, build one
 * shape around it and pass it to GlyphShape for a common ink edge and gradient. BossArrow, Lock
 * and Check paint a whole sprite and use fixed offsets or coordinates that suit their canvas size.
 * Y grows downwards throughout, and later fills cover earlier ones, so the order of calls is part
 * of each picture.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>Glyphs and small icons of the interface skin.</summary>
internal static class UiIcons
{
    private static readonly Color Glyph = Color.FromHex("#fffaf0");

    public static void Pause(Vector2 centre, Canvas c) => GlyphShape(c, Shape.Union(
        Shape.RoundedBox(centre - new Vector2(10f, 0f), new Vector2(11f, 34f), 3f),
        Shape.RoundedBox(centre + new Vector2(10f, 0f), new Vector2(11f, 34f), 3f)));

    public static void Back(Vector2 centre, Canvas c) => GlyphShape(c, PropInk.Arrow(centre - new Vector2(1f, 0f), MathF.PI, 44f));

    public static void Close(Vector2 centre, Canvas c) => GlyphShape(c, Shape.Union(
        Shape.Line(centre - new Vector2(14f), centre + new Vector2(14f), 10f),
        Shape.Line(centre + new Vector2(14f, -14f), centre + new Vector2(-14f, 14f), 10f)));

    /// <summary>A speaker: sending out two waves while on, with a cross where the waves would be while off.</summary>
    public static void Sound(Vector2 centre, Canvas c, bool on)
    {
        // The speaker moves left of the centre to make room for the waves or the cross, so that
        // the pair looks balanced on the button.
        Vector2 speakerAt = centre - new Vector2(on ? 12f : 10f, 0f);
        Shape speaker = Shape.Union(
            Shape.RoundedBox(speakerAt - new Vector2(9f, 0f), new Vector2(12f, 18f), 2f),
            Shape.Polygon([speakerAt + new Vector2(-4f, -9f), speakerAt + new Vector2(10f, -20f), speakerAt + new Vector2(10f, 20f), speakerAt + new Vector2(-4f, 9f)]));
        if (on)
        {
            Vector2 w = speakerAt + new Vector2(16f, 0f);
            GlyphShape(c, Shape.Union(speaker,
                Shape.QuadraticCurve(w + new Vector2(0f, -9f), w + new Vector2(9f, 0f), w + new Vector2(0f, 9f), 5f),
                Shape.QuadraticCurve(w + new Vector2(7f, -19f), w + new Vector2(24f, 0f), w + new Vector2(7f, 19f), 5f)));
            return;
        }
        // The cross is centred 26 to the right of the speaker, which is 16 to the right of the
        // button centre.
        Vector2 x = speakerAt + new Vector2(26f, 0f);
        GlyphShape(c, Shape.Union(speaker,
            Shape.Line(x - new Vector2(8f), x + new Vector2(8f), 6f),
            Shape.Line(x + new Vector2(8f, -8f), x + new Vector2(-8f, 8f), 6f)));
    }

    /// <summary>Two beamed notes: whole while on, struck through by a red slash while off.</summary>
    public static void Music(Vector2 centre, Canvas c, bool on)
    {
        const float StemWidth = 5f;
        // The right head and the right end of the beam are both 4 higher than the left ones, so
        // the beam slopes while both stems keep the same length of 28. Move a head and its top
        // together to preserve that.
        Vector2 leftHead = centre + new Vector2(-12f, 15f);
        Vector2 rightHead = centre + new Vector2(12f, 11f);
        Vector2 leftTop = centre + new Vector2(-4f, -15f);
        Vector2 rightTop = centre + new Vector2(20f, -19f);
        // The stems rise from near the right edge of each head, starting 2 above its centre so the
        // joint is hidden inside the ellipse. The beam reaches half a stem width beyond each
        // stem's centre line, which makes its ends flush with the stems' outer sides.
        Shape notes = Shape.Union(
            Shape.Ellipse(leftHead, new Vector2(9.5f, 7f), -0.35f),
            Shape.Ellipse(rightHead, new Vector2(9.5f, 7f), -0.35f),
            Shape.Line(new Vector2(leftTop.X, leftHead.Y - 2f), leftTop, StemWidth),
            Shape.Line(new Vector2(rightTop.X, rightHead.Y - 2f), rightTop, StemWidth),
            Shape.Polygon([leftTop + new Vector2(-StemWidth * 0.5f, -4f), rightTop + new Vector2(StemWidth * 0.5f, -4f), rightTop + new Vector2(StemWidth * 0.5f, 5f), leftTop + new Vector2(-StemWidth * 0.5f, 5f)]));
        GlyphShape(c, notes);
        if (!on)
        {
            // The ink band around the slash cuts the notes, so the strike reads without its colour.
            Shape slash = Shape.Line(centre + new Vector2(-25f, -25f), centre + new Vector2(25f, 25f), 7f);
            c.FillDilated(slash, 3f, PropInk.Ink);
            c.Fill(slash, PropInk.Vertical(centre.Y - 25f, centre.Y + 25f, UiPalette.Red.Light, UiPalette.Red.Mid, UiPalette.Red.Dark));
        }
    }

    /// <summary>
    /// The caller joins all parts into one shape first; inking parts one by one would draw edges
    /// across their joints.
    /// </summary>
    private static void GlyphShape(Canvas c, Shape glyph)
    {
        c.FillDilated(glyph, 2.5f, PropInk.Ink);
        // The gradient spans fixed canvas rows and does not follow the glyph. Rows 28 to 68 suit a
        // 96 pixel button, whose face centre is at y 46; a glyph on another canvas size needs
        // other limits.
        c.Fill(glyph, PropInk.Vertical(28f, 68f, Color.White, Glyph, Color.FromHex("#e6dccb")));
    }

    /// <summary>
    /// Each look differs in shape too, not only colour: the current arrow is larger with a halo, a matched one
    /// carries a check, a missed one is tilted and cracked with a chip out of its tip.
    /// </summary>
    public static void BossArrow(Canvas c, bool pointsRight, ArrowLook look)
    {
        float angle = pointsRight ? 0f : MathF.PI;
        Vector2 centre = c.Center;
        switch (look)
        {
            case ArrowLook.Current:
                Body(c, PropInk.Arrow(centre, angle, 76f), UiPalette.Gold);
                c.AddGlow(6f, Color.FromHex("#fff0a0c0"), 1.8f);
                break;
            case ArrowLook.Matched:
                Body(c, PropInk.Arrow(centre, angle, 70f), UiPalette.Green);
                // Placed with angle 0 instead of the arrow's own, so the check reads the same way
                // on left and right arrows.
                Shape tick = Shape.Polyline(PropInk.Along(centre, 0f, new Vector2(-11f, 0f), new Vector2(-4f, 7f), new Vector2(10f, -8f)), 6f);
                c.FillDilated(tick, 2f, UiPalette.Green.Lip);
                c.Fill(tick, Color.White);
                c.AddGlow(9f, Color.FromHex("#6dff7ae0"), 2.2f);
                break;
            case ArrowLook.Missed:
                // The sign flips with the direction to make the pair mirror images: 0.14 and pi -
                // 0.14 both lean towards +y. With one sign for both, one arrow would dip and the
                // other rise.
                float tilt = pointsRight ? 0.14f : -0.14f;
                Body(c, PropInk.Arrow(centre + new Vector2(0f, 3f), angle + tilt, 68f), new UiPalette(Color.FromHex("#f08a80"), Color.FromHex("#c23434"), Color.FromHex("#7a1420"), Color.Black));
                // A dark-edged split through the arrow, open in the middle so the background shows through.
                Vector2[] crack = [centre + new Vector2(-3f, -32f), centre + new Vector2(5f, -14f), centre + new Vector2(-4f, -2f), centre + new Vector2(7f, 12f), centre + new Vector2(0f, 36f)];
                Vector2[] branch = [centre + new Vector2(-4f, -2f), centre + new Vector2(-16f, 6f), centre + new Vector2(-24f, 3f)];
                // Atop keeps the ink on pixels the arrow already covers, so the ends of the crack
                // that run past its edge leave no marks on the background.
                c.Fill(Shape.Union(Shape.Polyline(crack, 5.5f), Shape.Polyline(branch, 4f)), PropInk.Ink, BlendMode.Atop);
                // Erases a thinner line along the same points, which leaves about 1.85 of ink on
                // each side of the main split. It has to follow the ink, or the ink would fill the
                // gap again.
                c.Fill(Shape.Union(Shape.Polyline(crack, 1.8f), Shape.Polyline(branch, 1.2f)), Color.White, BlendMode.Erase);
                break;
            // Takes the normal look and also any value outside the enum, so an unexpected look
            // still yields an arrow.
            default:
                Body(c, PropInk.Arrow(centre, angle, 66f), UiPalette.Cream);
                break;
        }
    }

    /// <summary>
    /// The light is centred on the canvas, not on the arrow, so the shifted missed arrow is lit
    /// from the same spot as the others. Only the three face tones are used; no lip is drawn.
    /// </summary>
    private static void Body(Canvas c, Shape arrow, UiPalette colours) =>
        PropInk.Body(c, arrow, PropInk.Lit(c.Center, 36f, colours.Light, colours.Mid, colours.Dark), Color.White.WithAlpha(0.85f), 4f, 3f);

    public static void Lock(Canvas c)
    {
        // The legs end at y 34 while the body, painted afterwards, begins at y 29, so their cut
        // ends are hidden.
        Shape shackle = new PathBuilder().MoveTo(21f, 34f).LineTo(21f, 22f).CubicTo(new Vector2(21f, 7f), new Vector2(43f, 7f), new Vector2(43f, 22f)).LineTo(43f, 34f).ToStroke(7f);
        c.FillWithOutline(shackle, PropInk.Vertical(8f, 34f, Color.FromHex("#eef2f8"), Color.FromHex("#a9b6c6"), Color.FromHex("#667286")), PropInk.Ink, 2.5f);
        Shape body = Shape.RoundedBox(new Vector2(32f, 44f), new Vector2(42f, 30f), 6f);
        PropInk.Body(c, body, PropInk.Vertical(29f, 59f, UiPalette.Gold.Light, UiPalette.Gold.Mid, UiPalette.Gold.Dark), Color.White.WithAlpha(0.8f), 3f, 2.5f);
        c.FillCircle(new Vector2(32f, 41f), 4.5f, PropInk.Ink);
        c.FillRoundedBox(new Vector2(32f, 48f), new Vector2(4f, 10f), 1.5f, PropInk.Ink);
    }

    public static void Check(Canvas c)
    {
        // The stroke adds 5.5 around these points, so the tick covers about y 12 to 53, which the
        // gradient limits follow.
        Shape tick = Shape.Polyline([new Vector2(14f, 34f), new Vector2(27f, 47f), new Vector2(51f, 18f)], 11f);
        PropInk.Body(c, tick, PropInk.Vertical(12f, 52f, UiPalette.Green.Light, UiPalette.Green.Mid, UiPalette.Green.Dark), Color.White.WithAlpha(0.85f), 3f, 2.5f);
    }
}
