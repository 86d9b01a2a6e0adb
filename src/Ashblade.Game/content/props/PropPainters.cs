/*
 * Maps each prop sprite to a recipe: an atlas name, a canvas size and the method that paints it.
 * PropArt builds its one sheet from these recipes and also reads their width and height without
 * painting. The painters keep no state and draw with fixed pixel coordinates, so a canvas size and
 * its painter must change together. Shared pictures come from PropIcons, the strike pictures from
 * StrikePainters, and the rest is drawn here. Glow and blur calls take no shape and work on what
 * the canvas already holds, so their place in the order matters.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>Paints each <see cref="PropSprite"/>. Particle pictures are white so the particle colour tints them.</summary>
internal static class PropPainters
{
    private static readonly Color PickupGlow = Color.FromHex("#fff6d8a0");

    /// <summary>
    /// PropArt replaces undefined ids before asking, so the throw is met when a PropSprite member
    /// has no arm here. That stops the whole sheet from being built, and PropArt's Lazy keeps the
    /// exception and throws it again at each later use. Add the arm together with the enum member.
    /// </summary>
    public static SpriteRecipe Recipe(PropSprite id) => id switch
    {
        PropSprite.Coin => new("props/coin", 64, 64, Coin),
        PropSprite.KunaiPickup => new("props/kunaiPickup", 64, 64, KunaiPickup),
        PropSprite.Life => new("props/life", 64, 64, Life),
        PropSprite.Mana => new("props/mana", 64, 64, Mana),
        PropSprite.KunaiProjectile => new("props/kunai", 80, 24, static c => PropIcons.Kunai(c, new Vector2(5f, 12f), 0f, 72f)),
        PropSprite.Miss => new("props/miss", 128, 56, Miss),
        PropSprite.SoftDot => new("particles/softDot", 32, 32, SoftDot),
        PropSprite.Spark => new("particles/spark", 48, 12, Spark),
        PropSprite.SlashArc => new("particles/slashArc", 96, 96, SlashArc),
        PropSprite.Star => new("particles/star", 48, 48, Star),
        PropSprite.Smoke => new("particles/smoke", 48, 48, Smoke),
        PropSprite.Shard => new("particles/shard", 24, 24, Shard),
        PropSprite.StrikeSlash => new("strikes/slash", 128, 128, StrikePainters.Slash),
        PropSprite.StrikeSparks => new("strikes/sparks", 128, 128, StrikePainters.Sparks),
        PropSprite.StrikeStars => new("strikes/stars", 128, 128, StrikePainters.Stars),
        PropSprite.StrikeMetal => new("strikes/metal", 64, 64, StrikePainters.Metal),
        PropSprite.KunaiRising => new("props/kunaiRising", 64, 96, KunaiRising),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no such prop sprite"),
    };

    private static void Coin(Canvas c)
    {
        // With its 2.6 pixel outline the coin spans about 3.4 to 60.6 across and 4.4 to 61.6 down,
        // which leaves little of the 64 pixels for a larger radius.
        PropIcons.Coin(c, new Vector2(32f, 33f), 26f);
        PropIcons.Sparkle(c, new Vector2(50f, 13f), 8f, Color.White);
        c.AddGlow(5f, PickupGlow, 1.4f);
    }

    private static void KunaiPickup(Canvas c)
    {
        // Rows count downwards, so the negative angle points up and right: 60 pixels from (11, 53)
        // put the tip near (53.4, 10.6).
        PropIcons.Kunai(c, new Vector2(11f, 53f), -MathF.PI / 4f, 60f, 2.5f);
        PropIcons.Sparkle(c, new Vector2(52f, 24f), 6f, Color.White);
        c.AddGlow(5f, Color.FromHex("#d8f2ffb0"), 1.6f);
    }

    private static void Life(Canvas c)
    {
        // The cross argument is left out, so the heart gets its white cross.
        PropIcons.Heart(c, new Vector2(32f, 33f), 56f);
        c.AddGlow(5f, Color.FromHex("#ffd8d8a0"), 1.4f);
    }

    private static void Mana(Canvas c)
    {
        // At size 58 the bulb ends near row 56.5 and its outline near 59.2, inside the 64 rows.
        PropIcons.Flask(c, new Vector2(32f, 32f), 58f);
        c.AddGlow(5f, Color.FromHex("#d0ecffb0"), 1.4f);
    }

    /// <summary>The letters M, I, S, S as slanted strokes.</summary>
    private static void Miss(Canvas c)
    {
        const float top = 10f;
        const float bottom = 42f;
        // Slants the letters by moving a point right by a fifth of its height above the baseline:
        // 6.4 pixels at the top row, none at the bottom.
        static Vector2 P(float x, float y) => new(x + ((bottom - y) * 0.2f), y);
        // One S, from upper right to lower left, about 24 pixels wide before the slant. The path
        // has a single MoveTo, so its points are all in Contours[0].
        static Shape S(float x) => Shape.Polyline(
            new PathBuilder().MoveTo(P(x + 22f, top + 4f))
                .CubicTo(P(x + 17f, top - 1f), P(x, top), P(x + 1f, top + 9f))
                .CubicTo(P(x + 2f, top + 17f), P(x + 22f, top + 14f), P(x + 23f, top + 23f))
                .CubicTo(P(x + 24f, bottom + 1f), P(x + 4f, bottom + 1f), P(x, bottom - 5f)).Contours[0], 7f);
        Shape letters = Shape.Union(
            Shape.Polyline([P(7f, bottom), P(7f, top), P(21f, top + 20f), P(35f, top), P(35f, bottom)], 7f),
            Shape.Line(P(46f, top), P(46f, bottom), 7f),
            S(56f),
            S(86f));
        Shape swoosh = Shape.TaperedPolyline([new Vector2(6f, 50f), new Vector2(50f, 49f), new Vector2(120f, 45f)], 1f, 5f);
        // The swoosh goes first because the letters overlap it: their strokes and outline reach
        // about row 48.
        c.FillWithOutline(swoosh, Color.FromHex("#9aa3b2"), PropInk.Ink, 2f);
        PropInk.Body(c, letters, PropInk.Vertical(top, bottom, Color.FromHex("#f4f6fa"), Color.FromHex("#c9cfd9"), Color.FromHex("#8e97a6")), Color.White, 2.5f, 2f);
    }

    /// <summary>
    /// The alpha falls from 1 to 0.7 at about 5.4 pixels and to 0 at the rim, so the dot has no
    /// hard edge; radius 15.5 stays half a pixel inside the canvas.
    /// </summary>
    private static void SoftDot(Canvas c) =>
        c.FillCircle(c.Center, 15.5f, Paint.Radial(c.Center, 15.5f, new GradientStop(0f, Color.White), new GradientStop(0.35f, Color.White.WithAlpha(0.7f)), new GradientStop(1f, Color.White.WithAlpha(0f))));

    private static void Spark(Canvas c)
    {
        // The streak thickens from 0.8 to 4.5 pixels towards +x, so the sprite's heavy end is on
        // the right.
        c.Fill(Shape.TaperedPolyline([new Vector2(4f, 6f), new Vector2(43f, 6f)], 0.8f, 4.5f), Color.White);
        c.AddGlow(3f, Color.White.WithAlpha(0.55f), 1.3f);
        // This second glow works on the streak with its white glow already added, so swapping the
        // two changes the picture.
        c.AddGlow(2.5f, PropInk.Ink.WithAlpha(0.3f), 1.2f);
    }

    private static void SlashArc(Canvas c)
    {
        Shape arc = StrikePainters.Crescent(new Vector2(22f, 48f), 66f, 0.72f, 22f, 0f);
        // The white is full at column 88 and drops to 0.6 alpha at column 64. 88 is the sum of the
        // 22 and 66 passed to Crescent, so adjust them together.
        c.Fill(arc, Paint.Linear(new Vector2(88f, 0f), new Vector2(64f, 0f), Color.White, Color.White.WithAlpha(0.6f)));
        c.AddGlow(4f, Color.White.WithAlpha(0.5f), 1.2f);
    }

    private static void Star(Canvas c)
    {
        // A five-point star reaches 21 pixels up but only about 17 down. Moving it down 1.5 evens
        // the margins to about 4.5 above and 5.5 below.
        Shape star = Shape.Polygon(PropInk.Star(c.Center + new Vector2(0f, 1.5f), 5, 21f, 9.5f));
        c.FillWithOutline(star, Paint.Linear(new Vector2(0f, 6f), new Vector2(0f, 44f), Color.White, Color.FromHex("#d6dde8")), PropInk.InkSoft, 1.5f);
        c.RimHighlight(star, Color.White, PropInk.Light, 2f);
    }

    private static void Smoke(Canvas c)
    {
        // The circles are joined before filling, so the 0.85 opacity applies once and overlaps do
        // not show as denser patches.
        Shape puff = Shape.Union(
            Shape.Circle(new Vector2(18f, 28f), 11f), Shape.Circle(new Vector2(29f, 27f), 12f),
            Shape.Circle(new Vector2(24f, 18f), 10f), Shape.Circle(new Vector2(34f, 34f), 8.5f), Shape.Circle(new Vector2(15f, 35f), 7f));
        c.Fill(puff, Paint.Radial(new Vector2(20f, 16f), 30f, Color.White, Color.FromHex("#c5c9d2")), opacity: 0.85f);
        // The blur comes last to soften the finished puff; the circles stay at least 5.5 pixels
        // from the canvas edges, which leaves it room to spread.
        c.Blur(2f);
    }

    private static void Shard(Canvas c)
    {
        Shape shard = Shape.Polygon([new Vector2(4f, 19f), new Vector2(11f, 3f), new Vector2(20f, 8f), new Vector2(14f, 21f)]);
        c.FillWithOutline(shard, Paint.Linear(new Vector2(8f, 4f), new Vector2(16f, 20f), Color.White, Color.FromHex("#b8c2d0")), PropInk.InkSoft, 1.2f);
        // The glint runs just inside the long left edge, and Atop keeps it off the bare canvas.
        c.Fill(Shape.Line(new Vector2(11f, 5f), new Vector2(8f, 17f), 1.2f), Color.White, BlendMode.Atop);
    }

    private static void KunaiRising(Canvas c)
    {
        // Size 38 around row 26 puts the tip at row 7 and the tail at row 45, the rows the
        // gradient below uses; move them together.
        Shape arrow = PropInk.Arrow(new Vector2(32f, 26f), -MathF.PI / 2f, 38f);
        PropInk.Body(c, arrow, PropInk.Vertical(7f, 45f, Color.FromHex("#c8ff8a"), Color.FromHex("#52cc3c"), Color.FromHex("#1f8a32")), Color.FromHex("#eaffd0"), 3f, 3f);
        // The kunai starts at row 89 and points straight up for 44 pixels, so its tip meets the
        // arrow's tail at row 45.
        PropIcons.Kunai(c, new Vector2(32f, 89f), -MathF.PI / 2f, 44f, 2.5f);
        c.AddGlow(4f, Color.FromHex("#eaffd080"), 1.3f);
    }
}
