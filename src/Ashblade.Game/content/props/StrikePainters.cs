/*
 * Paints the four strike flashes onto a canvas handed in by the caller, holding no state between
 * calls. Each painter works from back to front: large shapes with their ink edge first, then the
 * bright core or sparkle, and the glow last, when the whole silhouette is there. Crescent is the
 * geometry helper behind Slash; the others build their bursts around the canvas centre.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>The four strike looks: the flash drawn where a blow lands, under its particles.</summary>
internal static class StrikePainters
{
    /// <summary>
    /// A crescent on a circle around <paramref name="centre"/>, widest (<paramref name="thickness"/>) in the middle
    /// of its sweep of ±<paramref name="halfAngle"/> about <paramref name="rotation"/>, tapering to points.
    /// </summary>
    public static Shape Crescent(Vector2 centre, float radius, float halfAngle, float thickness, float rotation)
    {
        const int steps = 24;
        // Two arcs of 25 points each form one closed outline: the outer arc fills the array from
        // the front, the inner arc from the back.
        var points = new Vector2[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            // Maps the step to -1..1, so step 0 is one end of the sweep, step 12 the middle and
            // step 24 the other end.
            float t = (i / (float)steps * 2f) - 1f;
            float a = rotation + (t * halfAngle);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The width falls off as a parabola: full at t = 0, three quarters at t = 0.5 and zero
            // at both ends, where the two arcs meet in a point.
            float w = thickness * (1f - (t * t));
            points[i] = centre + (dir * radius);
            // Filling backwards makes the outline return along the inner edge. In the same order
            // as the outer arc, the polygon would cross itself.
            points[points.Length - 1 - i] = centre + (dir * (radius - w));
        }
        return Shape.Polygon(points);
    }

    public static void Slash(Canvas c)
    {
        const float turn = -0.65f;
        Shape main = Crescent(new Vector2(36f, 86f), 78f, 0.72f, 20f, turn);
        Shape echo = Crescent(new Vector2(34f, 90f), 60f, 0.6f, 8f, turn);
        Paint hot = Paint.Radial(new Vector2(90f, 40f), 70f, new GradientStop(0f, Color.White), new GradientStop(0.5f, Color.FromHex("#fff6c2")), new GradientStop(1f, Color.FromHex("#ffd24a")));
        // The ink goes under the union of both crescents before either is filled, so neither one's
        // outline lies over the other.
        c.FillDilated(Shape.Union(main, echo), 1.5f, PropInk.InkSoft);
        c.Fill(echo, Color.FromHex("#ffe68a"));
        c.Fill(main, hot);
        for (int i = 0; i < 3; i++)
        {
            Vector2 from = new(92f + (i * 8f), 20f + (i * 14f));
            c.Fill(Shape.TaperedPolyline([from, from + new Vector2(18f, -10f)], 3.5f, 0.5f), Color.FromHex("#fff3b0"));
        }
        // Sits near the middle of the main crescent's outer edge, about (98, 39), where the blade
        // is thickest.
        PropIcons.Sparkle(c, new Vector2(96f, 36f), 12f, Color.White);
        c.AddGlow(6f, Color.FromHex("#ffe27aa0"), 1.4f);
    }

    public static void Sparks(Canvas c)
    {
        Vector2 centre = c.Center;
        var spikes = new Vector2[20];
        for (int i = 0; i < spikes.Length; i++)
        {
            // Twenty corners, 18 degrees apart: odd ones are the notches at radius 16, even ones
            // the tips. The tips run 58, 40, 58, 48, 58, 48, 58, 40, 58, 48.
            float a = i * MathF.PI / 10f;
            // Uneven spikes: long, short and middling ones in a fixed order, so the burst looks torn rather than stamped.
            float r = (i & 1) == 1 ? 16f : (i % 4 == 0 ? 58f : (i % 6 == 2 ? 40f : 48f));
            spikes[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        Shape burst = Shape.Polygon(spikes);
        c.FillWithOutline(burst, Paint.Radial(centre, 56f, new GradientStop(0f, Color.White), new GradientStop(0.28f, Color.FromHex("#ffd0a0")), new GradientStop(0.6f, Color.FromHex("#ff5a3c")), new GradientStop(1f, Color.FromHex("#c0102a"))), PropInk.Ink, 2f);
        c.FillCircle(centre, 14f, Paint.Radial(centre, 14f, Color.White, Color.FromHex("#ffe8d0")));
        c.AddGlow(6f, Color.FromHex("#ff5a3c90"), 1.3f);
    }

    public static void Stars(Canvas c)
    {
        Vector2 centre = c.Center;
        c.Fill(PropInk.Ring(centre, 44f, 5f), Color.FromHex("#a8d4ffc0"));
        c.Fill(PropInk.Ring(centre, 44f, 2f), Color.White.WithAlpha(0.9f));
        Shape big = Shape.Polygon(PropInk.Star(centre, 4, 58f, 11f));
        // Turned by 45 degrees, so the short points fall between the long ones.
        Shape small = Shape.Polygon(PropInk.Star(centre, 4, 30f, 7f, MathF.PI / 4f));
        c.FillWithOutline(Shape.Union(big, small), Paint.Radial(centre, 58f, new GradientStop(0f, Color.White), new GradientStop(0.4f, Color.FromHex("#d8ecff")), new GradientStop(1f, Color.FromHex("#4f8dff"))), PropInk.InkSoft, 1.5f);
        PropIcons.Star(c, new Vector2(98f, 28f), 11f, Color.White, Color.FromHex("#bfe0ff"), Color.FromHex("#4f8dff"));
        PropIcons.Star(c, new Vector2(28f, 100f), 8f, Color.White, Color.FromHex("#bfe0ff"), Color.FromHex("#4f8dff"));
        c.AddGlow(6f, Color.FromHex("#7fb8ffa0"), 1.4f);
    }

    public static void Metal(Canvas c)
    {
        Vector2 centre = c.Center;
        for (int i = 0; i < 7; i++)
        {
            float a = (i * MathF.Tau / 7f) + 0.3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays alternate between long and short, but seven is odd, so the last and the first
            // are both long neighbours.
            float reach = (i & 1) == 0 ? 28f : 20f;
            c.FillWithOutline(Shape.TaperedPolyline([centre + (dir * 8f), centre + (dir * reach)], 4f, 0.8f), Color.FromHex("#fff2b8"), PropInk.InkSoft, 1.2f);
        }
        c.FillCircle(centre, 10f, Paint.Radial(centre, 10f, Color.White, Color.FromHex("#ffe9a0")));
        PropIcons.Sparkle(c, centre, 16f, Color.White);
        c.AddGlow(4f, Color.FromHex("#ffe08090"), 1.3f);
    }
}
