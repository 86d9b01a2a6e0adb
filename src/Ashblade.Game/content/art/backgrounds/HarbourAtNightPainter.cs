/*
 * Paints a moonlit harbour tile by recording shapes on the Backdrop from far to near, since later
 * calls cover earlier ones. Draw sets down sky, stars and moon, then Town, the water, two calls to
 * Ship at different sizes, a haze and finally Pier, which fills the tile from just above the
 * ground line down. Waterline ties the layers together: the sky ends there, the town stands on it
 * and Reflection starts just below it. Random values come from the backdrop's one seeded sequence,
 * so the order of draws is part of the picture.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>A harbour at night: a crescent moon, a town across the bay, moored ships and a wooden pier to fight on.</summary>
internal static class HarbourAtNightPainter
{
    private const float Waterline = 410f;
    private static readonly Vector2 Moon = new(250f, 120f);

    public static void Draw(Backdrop b)
    {
        // Kept in a variable because the disc that cuts the moon into a crescent needs the same
        // stops.
        GradientStop[] sky = [
            new GradientStop(0f, Backdrop.Hex("#0a1324")),
            new GradientStop(0.6f, Backdrop.Hex("#22344f")),
            new GradientStop(1f, Backdrop.Hex("#34496a")),
        ];
        b.Band(0f, Waterline, sky);
        for (int i = 0; i < 110; i++)
        {
            // Multiplying two random values crowds the stars towards the top; none lies below y =
            // 300.
            Vector2 at = new(b.Random.Range(0f, Backdrop.Width), b.Random.Range(0f, 300f) * b.Random.Range(0.3f, 1f));
            b.Fill(Shape.Circle(at, b.Random.Range(0.6f, 1.4f)), Backdrop.Hex("#dfe6ff"), opacity: b.Random.Range(0.3f, 0.8f));
        }
        b.Glow(Moon, 260f, Backdrop.Hex("#8aa2cf"), 0.3f);
        b.Fill(Shape.Circle(Moon, 38f), Backdrop.Hex("#efe8cc"));
        // A second disc, shifted right and up, covers part of the moon. Its gradient has the same
        // stops and the same span from 0 to Waterline as the sky band, so it takes the band's
        // colour at each height. Change both together.
        b.Fill(Shape.Circle(Moon + new Vector2(16f, -9f), 34f), Paint.Linear(Vector2.Zero, new Vector2(0f, Waterline), sky));

        Town(b);
        // Opaque, so anything meant to show on the water must be recorded after it. It runs to y =
        // 570, under the pier that starts at 556, which leaves no gap between them.
        b.Band(Waterline, Backdrop.GroundY + 10f,
            new GradientStop(0f, Backdrop.Hex("#24385a")),
            new GradientStop(0.25f, Backdrop.Hex("#182a48")),
            new GradientStop(1f, Backdrop.Hex("#0f1c33")));
        Reflection(b, Moon.X, Backdrop.Hex("#c8c6b4"), 0.5f, 26f);

        Ship(b, 330f, 470f, 1f);
        Ship(b, 820f, 445f, 0.7f);
        b.Haze(400f, 440f, 480f, Backdrop.Hex("#2f4468"), 0.35f);

        Pier(b);
    }

    private static void Town(Backdrop b)
    {
        LoopNoise hills = new(b.Random, 4, 2);
        // The hills reach 2 pixels below the waterline, where the water band covers their lower
        // edge.
        b.Ridge(x => 360f + (hills.At(x) * 30f), Backdrop.Hex("#1d2b45"), Waterline + 2f);
        for (int i = 0; i < 26; i++)
        {
            float x = b.Random.Range(0f, Backdrop.Width);
            float width = b.Random.Range(20f, 46f);
            float height = b.Random.Range(16f, 40f);
            b.Fill(Shape.Box(new Vector2(x, Waterline - (height * 0.5f)), new Vector2(width, height)), Backdrop.Hex("#18243b"));
            b.Fill(Silhouettes.GableRoof(x, Waterline - height, width + 8f, 10f), Backdrop.Hex("#18243b"));
            if (b.Random.Chance(0.7f))
            {
                // The window stays inside the wall: for the narrowest house, 20 wide, it reaches
                // at most 7.5 pixels from the middle.
                Vector2 at = new(x + b.Random.Range(-width * 0.3f, width * 0.3f), Waterline - (height * 0.45f));
                b.Fill(Shape.Box(at, new Vector2(3f, 4f)), Backdrop.Hex("#e7b06a"), opacity: 0.8f);
                b.Glow(at, 12f, Backdrop.Hex("#e7b06a"), 0.25f);
                Reflection(b, at.X, Backdrop.Hex("#e7b06a"), 0.25f, 4f);
            }
        }
    }

    /// <summary>Broken horizontal glints on the water below a light, thinning out towards the viewer.</summary>
    private static void Reflection(Backdrop b, float x, Color colour, float strength, float spread)
    {
        // Each pass moves down by 5 to 10 pixels, so a light gets between 15 and 30 glints, ending
        // above the ground line.
        for (float y = Waterline + 4f; y < Backdrop.GroundY; y += b.Random.Range(5f, 10f))
        {
            float t = (y - Waterline) / (Backdrop.GroundY - Waterline);
            // Glints widen and fade on the way down. Halfway, at y = 485, t is 0.5: the width is
            // multiplied by 1.5 and the opacity by 0.65.
            float half = spread * b.Random.Range(0.5f, 1.2f) * (1f + t);
            float dx = b.Random.NextSigned() * spread * 0.5f;
            b.Fill(Shape.Ellipse(new Vector2(x + dx, y), new Vector2(half, 1.3f)), colour, opacity: strength * (1f - (0.7f * t)));
        }
    }

    /// <summary>
    /// Sizes hang on scale and heights on waterY, so one routine serves both ships. At scale 1 and
    /// waterY 470 the deck is at y = 436 and the mast tops at 136; only the thin lines keep a fixed
    /// thickness.
    /// </summary>
    private static void Ship(Backdrop b, float cx, float waterY, float scale)
    {
        Color hull = Backdrop.Hex("#121a2c");
        Color timber = Backdrop.Hex("#1a2438");
        Color sail = Backdrop.Hex("#3b4a66");
        float length = 300f * scale;
        float deck = waterY - (34f * scale);
        b.Fill(Shape.Ellipse(new Vector2(cx, waterY + (14f * scale)), new Vector2(length * 0.45f, 10f * scale)), Backdrop.Hex("#0b1324"), opacity: 0.6f);
        b.Fill(Silhouettes.Hull(cx, deck, length, 44f * scale), hull);
        b.Fill(Shape.Box(new Vector2(cx - (length * 0.33f), deck - (14f * scale)), new Vector2(length * 0.22f, 28f * scale)), timber);
        // Mast positions as fractions of the ship's length from its middle: 36 pixels left and 48
        // right at scale 1.
        float[] masts = [-0.12f, 0.16f];
        foreach (float at in masts)
        {
            float x = cx + (at * length);
            float top = deck - (300f * scale);
            b.Pole(new Vector2(x, deck), new Vector2(x, top), 6f * scale, timber, 3f * scale);
            for (int yard = 0; yard < 2; yard++)
            {
                // Two yards per mast, 50 and 145 pixels below its top at scale 1, the lower one
                // shorter (half width 62 against 70). The sail goes first so that the yard lies
                // over it.
                float y = top + ((50f + (yard * 95f)) * scale);
                float half = (70f - (yard * 8f)) * scale;
                b.Fill(Shape.RoundedBox(new Vector2(x, y + (5f * scale)), new Vector2(half * 2f, 12f * scale), 5f * scale), sail);
                b.Pole(new Vector2(x - half, y), new Vector2(x + half, y), 3f * scale, timber);
            }
            b.Fill(Shape.Line(new Vector2(x, top), new Vector2(cx + (length * 0.5f), deck - (18f * scale)), 1.2f), timber);
            b.Fill(Shape.Line(new Vector2(x, top), new Vector2(cx - (length * 0.5f), deck - (14f * scale)), 1.2f), timber);
        }
        Vector2 lamp = new(cx - (length * 0.45f), deck - (40f * scale));
        b.Fill(Shape.Line(lamp + new Vector2(0f, 10f * scale), lamp + new Vector2(0f, 34f * scale), 2f), timber);
        // The glow comes before the lamp, so the lamp's own colour stays solid on top.
        b.Glow(lamp, 60f * scale, Backdrop.Hex("#ffb060"), 0.45f);
        b.Fill(Shape.Circle(lamp, 5f * scale), Backdrop.Hex("#ffd89a"));
        Reflection(b, lamp.X, Backdrop.Hex("#ffb060"), 0.4f, 10f * scale);
    }

    private static void Pier(Backdrop b)
    {
        Color wood = Backdrop.Hex("#4a3a33");
        b.Band(Backdrop.GroundY - 4f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#6b5546")),
            new GradientStop(0.06f, wood),
            new GradientStop(1f, Backdrop.Hex("#271e1c")));
        // 31 planks divide the tile into exactly 36 pixels each. The gap at x = 0 is wrapped by
        // Fill to x = 1116, so the seam looks like any other gap; a count that is not whole would
        // break the rhythm there.
        const int planks = 31;
        float spacing = Backdrop.Width / (float)planks;
        for (int i = 0; i < planks; i++)
        {
            float x = i * spacing;
            b.Fill(Shape.Box(new Vector2(x, 644f), new Vector2(2f, 160f)), Backdrop.Hex("#1c1514"), opacity: 0.55f);
        }
        b.Band(630f, 634f, new GradientStop(0f, Backdrop.Hex("#1c1514").WithAlpha(0.5f)), new GradientStop(1f, Backdrop.Hex("#1c1514").WithAlpha(0.1f)));
        for (int i = 0; i < 3; i++)
        {
            // 372 is a third of the tile width, so the spacing stays even across the seam: 100,
            // 472, 844, then 1216 in the next tile.
            float x = 100f + (i * 372f);
            b.Fill(Shape.RoundedBox(new Vector2(x, Backdrop.GroundY - 14f), new Vector2(22f, 36f), 5f), Backdrop.Hex("#2e2421"));
            b.Fill(Shape.Box(new Vector2(x, Backdrop.GroundY - 18f), new Vector2(24f, 4f)), Backdrop.Hex("#6d5a48"));
        }
        // The arm, lamp and cap are placed relative to this foot, so moving it moves the whole
        // lamp post. The lamp's centre ends up at (634, 396), 22 pixels below the arm.
        Vector2 post = new(600f, Backdrop.GroundY);
        b.Pole(post, post + new Vector2(0f, -190f), 8f, Backdrop.Hex("#2a201d"));
        b.Pole(post + new Vector2(0f, -186f), post + new Vector2(36f, -186f), 5f, Backdrop.Hex("#2a201d"));
        Vector2 lamp = post + new Vector2(34f, -164f);
        b.Glow(lamp, 150f, Backdrop.Hex("#ffa85a"), 0.4f);
        b.Fill(Shape.RoundedBox(lamp, new Vector2(16f, 22f), 4f), Backdrop.Hex("#ffcf8a"));
        b.Fill(Shape.Box(lamp - new Vector2(0f, 12f), new Vector2(20f, 4f)), Backdrop.Hex("#2a201d"));
    }
}
