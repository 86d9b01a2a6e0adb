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

    private static void GlyphShape(Canvas c, Shape glyph)
    {
        c.FillDilated(glyph, 2.5f, PropInk.Ink);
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
                Shape tick = Shape.Polyline(PropInk.Along(centre, 0f, new Vector2(-11f, 0f), new Vector2(-4f, 7f), new Vector2(10f, -8f)), 6f);
                c.FillDilated(tick, 2f, UiPalette.Green.Lip);
                c.Fill(tick, Color.White);
                c.AddGlow(9f, Color.FromHex("#6dff7ae0"), 2.2f);
                break;
            case ArrowLook.Missed:
                float tilt = pointsRight ? 0.14f : -0.14f;
                Body(c, PropInk.Arrow(centre + new Vector2(0f, 3f), angle + tilt, 68f), new UiPalette(Color.FromHex("#f08a80"), Color.FromHex("#c23434"), Color.FromHex("#7a1420"), Color.Black));
                // A dark-edged split through the arrow, open in the middle so the background shows through.
                Vector2[] crack = [centre + new Vector2(-3f, -32f), centre + new Vector2(5f, -14f), centre + new Vector2(-4f, -2f), centre + new Vector2(7f, 12f), centre + new Vector2(0f, 36f)];
                Vector2[] branch = [centre + new Vector2(-4f, -2f), centre + new Vector2(-16f, 6f), centre + new Vector2(-24f, 3f)];
                c.Fill(Shape.Union(Shape.Polyline(crack, 5.5f), Shape.Polyline(branch, 4f)), PropInk.Ink, BlendMode.Atop);
                c.Fill(Shape.Union(Shape.Polyline(crack, 1.8f), Shape.Polyline(branch, 1.2f)), Color.White, BlendMode.Erase);
                break;
            default:
                Body(c, PropInk.Arrow(centre, angle, 66f), UiPalette.Cream);
                break;
        }
    }

    private static void Body(Canvas c, Shape arrow, UiPalette colours) =>
        PropInk.Body(c, arrow, PropInk.Lit(c.Center, 36f, colours.Light, colours.Mid, colours.Dark), Color.White.WithAlpha(0.85f), 4f, 3f);

    public static void Lock(Canvas c)
    {
        Shape shackle = new PathBuilder().MoveTo(21f, 34f).LineTo(21f, 22f).CubicTo(new Vector2(21f, 7f), new Vector2(43f, 7f), new Vector2(43f, 22f)).LineTo(43f, 34f).ToStroke(7f);
        c.FillWithOutline(shackle, PropInk.Vertical(8f, 34f, Color.FromHex("#eef2f8"), Color.FromHex("#a9b6c6"), Color.FromHex("#667286")), PropInk.Ink, 2.5f);
        Shape body = Shape.RoundedBox(new Vector2(32f, 44f), new Vector2(42f, 30f), 6f);
        PropInk.Body(c, body, PropInk.Vertical(29f, 59f, UiPalette.Gold.Light, UiPalette.Gold.Mid, UiPalette.Gold.Dark), Color.White.WithAlpha(0.8f), 3f, 2.5f);
        c.FillCircle(new Vector2(32f, 41f), 4.5f, PropInk.Ink);
        c.FillRoundedBox(new Vector2(32f, 48f), new Vector2(4f, 10f), 1.5f, PropInk.Ink);
    }

    public static void Check(Canvas c)
    {
        Shape tick = Shape.Polyline([new Vector2(14f, 34f), new Vector2(27f, 47f), new Vector2(51f, 18f)], 11f);
        PropInk.Body(c, tick, PropInk.Vertical(12f, 52f, UiPalette.Green.Light, UiPalette.Green.Mid, UiPalette.Green.Dark), Color.White.WithAlpha(0.85f), 3f, 2.5f);
    }
}
