/*
 * Draws the shared pictures straight onto a canvas the caller owns, at a place and size the caller
 * gives. Measures are fractions of that size, so one method serves several scales, and outlines
 * have a floor in pixels so that they survive at small sizes. Each method layers its picture from
 * back to front: ink and body first, then details and glints. Many details use BlendMode.Atop,
 * which paints only where the canvas already has paint, so they must come after the body. PropInk
 * supplies the ink, the light direction and the shape points; y grows downwards.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>The pictures both the world props and the interface use: coin, kunai, heart, flask, sparkle.</summary>
internal static class PropIcons
{
    /// <summary>
    /// The three golds run light, mid, dark, the order PropInk's gradients expect; Star also falls
    /// back on them.
    /// </summary>
    private static readonly Color GoldLight = Color.FromHex("#fff1a8");
    private static readonly Color Gold = Color.FromHex("#f5b82a");
    private static readonly Color GoldDark = Color.FromHex("#b66f0e");
    private static readonly Color SteelLight = Color.FromHex("#f2f6fb");
    private static readonly Color Steel = Color.FromHex("#a9b6c6");
    private static readonly Color SteelDark = Color.FromHex("#566274");
    private static readonly Color Wrap = Color.FromHex("#8e2f35");
    private static readonly Color WrapLight = Color.FromHex("#d8606a");

    /// <summary>A gold coin with a raised rim and an embossed four-point mark.</summary>
    public static void Coin(Canvas canvas, Vector2 centre, float radius)
    {
        // A tenth of the radius, but at least 1.5 pixels: radius 26 gives 2.6, and the floor takes
        // over below 15.
        float outline = MathF.Max(1.5f, radius * 0.1f);
        Shape disc = Shape.Circle(centre, radius);
        PropInk.Body(canvas, disc, PropInk.Lit(centre, radius, GoldLight, Gold, GoldDark), GoldLight, outline, radius * 0.12f);
        canvas.Fill(PropInk.Ring(centre, radius * 0.74f, radius * 0.09f), GoldDark.WithAlpha(0.85f), BlendMode.Atop);
        Shape mark = Shape.Polygon(PropInk.Star(centre, 4, radius * 0.5f, radius * 0.17f));
        // Embossed: a dark edge below right and a light edge above left make the mark stand out of the metal.
        canvas.Fill(mark.Translated(new Vector2(radius * 0.06f)), GoldDark, BlendMode.Atop);
        // This copy is shifted up and left, the dark one down and right. The gold mark must come
        // after both, covering their middles so that only thin edges show.
        canvas.Fill(mark.Translated(new Vector2(-radius * 0.05f)), GoldLight, BlendMode.Atop);
        canvas.Fill(mark, Gold, BlendMode.Atop);
        canvas.FillEllipse(centre + (new Vector2(-0.42f, -0.5f) * radius), new Vector2(radius * 0.2f, radius * 0.11f), -0.7f, Color.White.WithAlpha(0.8f), BlendMode.Atop);
    }

    /// <summary>A kunai from its ring at <paramref name="start"/> to its tip, <paramref name="length"/> pixels along <paramref name="angle"/>.</summary>
    public static void Kunai(Canvas canvas, Vector2 start, float angle, float length, float outline = 2f)
    {
        // Measures below are fractions of the length, u along the kunai and v across it: the ring
        // is centred at 0.08, the handle starts at 0.14, the tip is at 1.
        float L = length;
        Shape ring = Shape.Polyline(PropInk.Circle(PropInk.At(start, angle, 0.08f * L, 0f), 0.06f * L, 24), MathF.Max(1.5f, 0.035f * L), closed: true);
        Shape handle = Shape.Polygon(PropInk.Along(start, angle,
            new Vector2(0.14f * L, -0.05f * L), new Vector2(0.52f * L, -0.055f * L), new Vector2(0.52f * L, 0.055f * L), new Vector2(0.14f * L, 0.05f * L)));
        Shape guard = Shape.Polygon(PropInk.Along(start, angle,
            new Vector2(0.51f * L, -0.085f * L), new Vector2(0.565f * L, -0.085f * L), new Vector2(0.565f * L, 0.085f * L), new Vector2(0.51f * L, 0.085f * L)));
        // Neighbouring parts overlap slightly (handle to 0.52, guard from 0.51 to 0.565, blade
        // from 0.56), so no gap opens between them.
        Shape blade = Shape.Polygon(PropInk.Along(start, angle,
            new Vector2(0.56f * L, -0.07f * L), new Vector2(0.7f * L, -0.115f * L), new Vector2(L, 0f),
            new Vector2(0.7f * L, 0.115f * L), new Vector2(0.56f * L, 0.07f * L)));
        Shape all = Shape.Union(ring, handle, guard, blade);
        // The ink goes under the union of the parts, which gives one outline round the whole kunai
        // and no ink lines where the parts meet.
        canvas.FillDilated(all, outline, PropInk.Ink);
        canvas.Fill(ring, SteelDark);
        canvas.Fill(handle, Wrap);
        for (int i = 0; i < 5; i++)
        {
            // The five wraps start at 0.17, 0.245, 0.32, 0.395 and 0.47 of the length and lean
            // forward by 0.04, so the last ends at 0.51; the guard, filled afterwards, covers that
            // end.
            float u = (0.17f + (i * 0.075f)) * L;
            canvas.Fill(Shape.Line(PropInk.At(start, angle, u, -0.05f * L), PropInk.At(start, angle, u + (0.04f * L), 0.05f * L), MathF.Max(1f, 0.025f * L)), WrapLight, BlendMode.Atop);
        }
        canvas.Fill(guard, Steel);
        Vector2 across0 = PropInk.At(start, angle, 0.7f * L, -0.115f * L);
        Vector2 across1 = PropInk.At(start, angle, 0.7f * L, 0.115f * L);
        // The gradient runs across the blade at its widest point. The stops at 0.48 and 0.52 turn
        // steel to dark almost at once, which reads as a ridge down the middle; the light half is
        // on the negative v side, the upper one at angle 0.
        canvas.Fill(blade, Paint.Linear(across0, across1, new GradientStop(0f, SteelLight), new GradientStop(0.48f, Steel), new GradientStop(0.52f, SteelDark), new GradientStop(1f, Steel)));
        canvas.Fill(Shape.Line(PropInk.At(start, angle, 0.6f * L, 0f), PropInk.At(start, angle, 0.94f * L, 0f), MathF.Max(1f, 0.018f * L)), SteelLight.WithAlpha(0.8f), BlendMode.Atop);
    }

    /// <summary>A glossy red heart with a white cross, so it reads as health by shape as well as colour.</summary>
    public static void Heart(Canvas canvas, Vector2 centre, float size, bool cross = true)
    {
        Shape heart = PropInk.Heart(centre, size);
        // At size 56 this is 2.8 pixels; the floor takes over below size 30.
        float outline = MathF.Max(1.5f, size * 0.05f);
        PropInk.Body(canvas, heart, PropInk.Lit(centre, size * 0.5f, Color.FromHex("#ff8a8a"), Color.FromHex("#e8283c"), Color.FromHex("#9c0f2a")),
            Color.FromHex("#ffc0c0"), outline, size * 0.05f);
        canvas.FillEllipse(centre + (new Vector2(-0.2f, -0.19f) * size), new Vector2(size * 0.09f, size * 0.055f), -0.6f, Color.White.WithAlpha(0.85f), BlendMode.Atop);
        if (cross)
        {
            float arm = size * 0.14f;
            float w = size * 0.1f;
            // The cross sits slightly below the centre, 1.12 pixels at size 56.
            Vector2 c = centre + new Vector2(0f, size * 0.02f);
            Shape plus = Shape.Union(Shape.Line(c - new Vector2(arm, 0f), c + new Vector2(arm, 0f), w), Shape.Line(c - new Vector2(0f, arm), c + new Vector2(0f, arm), w));
            // The dark red is the same cross grown outwards, so it must be painted before the
            // white one, which leaves it showing as a border.
            canvas.FillDilated(plus, MathF.Max(1f, size * 0.025f), Color.FromHex("#7a0a1e"));
            canvas.Fill(plus, Color.White);
        }
    }

    /// <summary>A round-bottomed flask of glowing blue mana with a cork and bubbles.</summary>
    public static void Flask(Canvas canvas, Vector2 centre, float size)
    {
        // The flask is laid out on a 64 by 64 grid with (32, 32) at the centre. P maps grid points
        // to the canvas, while lengths need the factor s themselves. At size 58, s is about 0.906,
        // so the bulb's centre, 8 units down, lands 7.25 pixels below the centre.
        float s = size / 64f;
        Vector2 P(float x, float y) => centre + (new Vector2(x - 32f, y - 32f) * s);
        Shape bulb = Shape.Circle(P(32f, 40f), 19f * s);
        Shape neck = Shape.RoundedBox(P(32f, 17f), new Vector2(13f, 16f) * s, 2f * s);
        Shape lip = Shape.RoundedBox(P(32f, 9.5f), new Vector2(19f, 5f) * s, 2f * s);
        Shape cork = Shape.RoundedBox(P(32f, 5.5f), new Vector2(11f, 6f) * s, 2f * s);
        Shape glass = Shape.Union(bulb, neck);
        float outline = MathF.Max(1.5f, 3f * s);
        // One outline goes round glass, lip and cork together. The parts then go on in order: the
        // lip comes after cork and glass because it covers the joint between them.
        canvas.FillDilated(Shape.Union(glass, lip, cork), outline, PropInk.Ink);
        canvas.Fill(cork, PropInk.Vertical(P(0f, 2f).Y, P(0f, 9f).Y, Color.FromHex("#d9a46a"), Color.FromHex("#a8703c"), Color.FromHex("#7a4c22")));
        canvas.Fill(glass, Color.FromHex("#cfe9ff"));
        // The liquid is a plain box wider than the bulb, 48 units against 38, so it relies on Atop
        // to keep its corners off the bare canvas.
        canvas.Fill(Shape.Box(P(32f, 46f), new Vector2(48f, 28f) * s), PropInk.Lit(P(32f, 40f), 19f * s, Color.FromHex("#9fe6ff"), Color.FromHex("#2f86ff"), Color.FromHex("#1b3aa6")), BlendMode.Atop);
        // The curve marks the liquid's surface, so it moves together with the box above.
        canvas.Fill(Shape.QuadraticCurve(P(13f, 33f), P(32f, 29f), P(51f, 33f), 2.5f * s), Color.FromHex("#c8f4ff"), BlendMode.Atop);
        canvas.Fill(lip, Color.FromHex("#e6f4ff"));
        canvas.RimHighlight(glass, Color.White.WithAlpha(0.9f), PropInk.Light, 3f * s);
        canvas.FillCircle(P(38f, 44f), 2.6f * s, Color.White.WithAlpha(0.85f), BlendMode.Atop);
        canvas.FillCircle(P(29f, 50f), 1.8f * s, Color.White.WithAlpha(0.7f), BlendMode.Atop);
        canvas.FillCircle(P(42f, 37f), 1.4f * s, Color.White.WithAlpha(0.7f), BlendMode.Atop);
        Sparkle(canvas, P(24f, 40f), 6f * s, Color.White);
    }

    /// <summary>A four-point glint.</summary>
    public static void Sparkle(Canvas canvas, Vector2 centre, float radius, Color colour, BlendMode blend = BlendMode.Normal) =>
        canvas.Fill(Shape.Polygon(PropInk.Star(centre, 4, radius, radius * 0.22f)), colour, blend);

    /// <summary>A five-point star, gold unless told otherwise.</summary>
    public static void Star(Canvas canvas, Vector2 centre, float radius, Color? light = null, Color? mid = null, Color? dark = null)
    {
        Shape star = Shape.Polygon(PropInk.Star(centre, 5, radius, radius * 0.46f));
        // Each tone falls back to gold by itself, so a caller should pass all three for another
        // colour; the light tone also colours the rim.
        PropInk.Body(canvas, star, PropInk.Lit(centre, radius, light ?? GoldLight, mid ?? Gold, dark ?? GoldDark), light ?? GoldLight, MathF.Max(1.5f, radius * 0.09f), radius * 0.1f);
    }
}
