/*
 * Paints a night town onto one Backdrop from back to front, so each fill covers what was painted
 * before it. Draw lays down the sky, stars, moon and clouds, calls Row for the distant houses and
 * again for the nearer ones with haze after each, and ends with Floor. Row builds its roofs from
 * Silhouettes.CurvedRoof and passes hanging points to Lantern. The steps share the random sequence
 * in b.Random, so adding, removing or reordering a draw changes the scenery placed after it.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>A town's rooftops under a full moon: deep blue night, rows of tiled roofs and warm paper lanterns.</summary>
internal static class MoonlitRooftopsPainter
{
    private static readonly Vector2 Moon = new(790f, 165f);
    /// <summary>
    /// Y grows downwards, so this points up and slightly right; one fixed direction lights each
    /// roof, whichever side of the moon it stands on.
    /// </summary>
    private static readonly Vector2 TowardMoon = new(0.35f, -1f);

    public static void Draw(Backdrop b)
    {
        b.Band(0f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#0a1230")),
            new GradientStop(0.55f, Backdrop.Hex("#1e2e58")),
            new GradientStop(1f, Backdrop.Hex("#2d3f6a")));
        Stars(b, 140, 380f);
        b.Glow(Moon, 420f, Backdrop.Hex("#8ea6dc"), 0.3f);
        b.Fill(Shape.Circle(Moon, 78f), Backdrop.Hex("#eae4c8"));
        // The darker patches must stay inside the disc of radius 78; the farthest reaches about 42
        // + 9 = 51 pixels from its centre.
        b.Fill(Shape.Circle(Moon + new Vector2(-24f, -14f), 16f), Backdrop.Hex("#dcd4b4"));
        b.Fill(Shape.Circle(Moon + new Vector2(22f, 18f), 22f), Backdrop.Hex("#dcd4b4"));
        b.Fill(Shape.Circle(Moon + new Vector2(30f, -30f), 9f), Backdrop.Hex("#dcd4b4"));
        b.Glow(Moon, 150f, Backdrop.Hex("#fff6dc"), 0.3f);
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = new(b.Random.Range(0f, Backdrop.Width), b.Random.Range(120f, 300f));
            b.Fill(Shape.Ellipse(at, new Vector2(b.Random.Range(120f, 220f), b.Random.Range(7f, 13f))), Backdrop.Hex("#24365f"), opacity: 0.7f);
        }

        Row(b, 13, 395f, 25f, 70f, Backdrop.Hex("#1d2b50"), Backdrop.Hex("#263760"), Backdrop.Hex("#33477a"), 0f, 0.04f);
        b.Haze(330f, 470f, 520f, Backdrop.Hex("#3d5183"), 0.4f);
        Row(b, 8, 465f, 40f, 90f, Backdrop.Hex("#151f3c"), Backdrop.Hex("#1d2a4d"), Backdrop.Hex("#4d6398"), 0.5f, 0.12f);
        b.Haze(440f, 540f, 565f, Backdrop.Hex("#33467a"), 0.3f);

        Floor(b);
    }

    private static void Stars(Backdrop b, int count, float bottom)
    {
        for (int i = 0; i < count; i++)
        {
            // The second factor pulls stars upwards, so they thin out towards the bottom limit: a
            // first draw of 300 lands between 90 and 300.
            Vector2 at = new(b.Random.Range(0f, Backdrop.Width), b.Random.Range(0f, bottom) * b.Random.Range(0.3f, 1f));
            b.Fill(Shape.Circle(at, b.Random.Range(0.6f, 1.5f)), Backdrop.Hex("#dfe6ff"), opacity: b.Random.Range(0.3f, 0.85f));
        }
    }

    /// <summary>A row of houses: plain walls, curved tiled roofs lit by the moon, a few lit windows and lanterns.</summary>
    private static void Row(Backdrop b, int count, float eaveY, float minHeight, float maxHeight, Color roof, Color wall, Color rim, float lanterns, float windows)
    {
        float spacing = Backdrop.Width / (float)count;
        for (int i = 0; i < count; i++)
        {
            // Each house stays in the middle 60% of its own slot, which keeps the row irregular
            // without bunching. Roofs are wider than a slot and usually overlap, but gaps can
            // remain: neighbouring centres may be 1.6 slots apart while two of the narrowest roofs
            // span only 1.1.
            float cx = (i + b.Random.Range(0.2f, 0.8f)) * spacing;
            float width = spacing * b.Random.Range(1.1f, 1.6f);
            float eave = eaveY + b.Random.Range(-25f, 25f);
            float height = b.Random.Range(minHeight, maxHeight);
            // The box is given by centre and full size, so the wall runs from the eave to 10
            // pixels below the ground line, where Floor later covers its foot.
            b.Fill(Shape.Box(new Vector2(cx, (eave + Backdrop.GroundY + 10f) * 0.5f), new Vector2(width * 0.8f, Backdrop.GroundY + 10f - eave)), wall);
            for (int w = 0; w < 3; w++)
            {
                // Three independent tries per house: the far row's 0.04 gives a 16% chance each,
                // the near row's 0.12 gives 48%. The argument must stay at or below 0.25 to remain
                // a probability.
                if (b.Random.Chance(windows * 4f))
                {
                    Vector2 at = new(cx + b.Random.Range(-0.3f, 0.3f) * width, eave + b.Random.Range(22f, 50f));
                    b.Fill(Shape.Box(at, new Vector2(12f, 16f)), Backdrop.Hex("#c98f58"), opacity: 0.75f);
                    b.Glow(at, 34f, Backdrop.Hex("#e8a565"), 0.2f);
                }
            }
            Shape shape = Silhouettes.CurvedRoof(cx, eave, width, height, 10f, height * 0.22f);
            b.Fill(shape, roof);
            // Slightly narrower than the ridge CurvedRoof draws (0.36 against 0.38 of the half
            // width), so the tile lines start within the roof's flat top.
            float ridgeHalf = width * 0.5f * 0.36f;
            for (float x = cx - ridgeHalf; x <= cx + ridgeHalf; x += 9f)
            {
                // Lines fan out by a quarter of their distance from the centre, following the
                // widening roof: one starting 40 pixels to the right ends 50 to the right.
                b.Fill(Shape.Line(new Vector2(x, eave - height + 5f), new Vector2(x + ((x - cx) * 0.25f), eave - 8f), 1.6f), rim, opacity: 0.22f);
            }
            b.Rim(shape, rim, TowardMoon, 4f);
            b.Fill(Shape.Box(new Vector2(cx, eave - height), new Vector2(ridgeHalf * 2.1f, 6f)), roof);
            if (b.Random.Chance(lanterns))
            {
                float side = b.Random.Chance(0.5f) ? 1f : -1f;
                Lantern(b, new Vector2(cx + (side * width * b.Random.Range(0.25f, 0.4f)), eave + 6f));
            }
        }
    }

    private static void Lantern(Backdrop b, Vector2 hook)
    {
        // The cord runs to the middle of the body, and the ellipse painted afterwards hides its
        // lower end.
        Vector2 body = hook + new Vector2(0f, 26f);
        b.Fill(Shape.Line(hook, body, 1.5f), Backdrop.Hex("#101528"));
        b.Glow(body, 90f, Backdrop.Hex("#ff9a55"), 0.35f);
        b.Fill(Shape.Ellipse(body, new Vector2(11f, 15f)), Backdrop.Hex("#d9643f"));
        b.Fill(Shape.Ellipse(body + new Vector2(-2f, -2f), new Vector2(6f, 10f)), Backdrop.Hex("#f3a061"));
        b.Fill(Shape.Box(body - new Vector2(0f, 15f), new Vector2(10f, 3f)), Backdrop.Hex("#101528"));
        b.Fill(Shape.Box(body + new Vector2(0f, 15f), new Vector2(10f, 3f)), Backdrop.Hex("#101528"));
    }

    /// <summary>The roof the fight happens on: a ridge cap at the ground line and rows of tiles falling away below it.</summary>
    private static void Floor(Backdrop b)
    {
        b.Band(Backdrop.GroundY, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#2b3556")),
            new GradientStop(1f, Backdrop.Hex("#121830")));
        const int rows = 62;
        float spacing = Backdrop.Width / (float)rows;
        for (int i = 0; i < rows; i++)
        {
            float x = i * spacing;
            b.Fill(Shape.Box(new Vector2(x, 642f), new Vector2(3f, 160f)), Backdrop.Hex("#0f1428"), opacity: 0.45f);
            b.Fill(Shape.Box(new Vector2(x + 4f, 642f), new Vector2(2f, 160f)), Backdrop.Hex("#46557f"), opacity: 0.25f);
        }
        // Gaps between the courses grow by 10 pixels, at y = 590, 620, 660 and 710, so the tiles
        // seem larger as the roof comes nearer.
        float course = 590f;
        for (int i = 0; i < 4; i++)
        {
            b.Band(course, course + 4f, new GradientStop(0f, Backdrop.Hex("#0f1428").WithAlpha(0.5f)), new GradientStop(1f, Backdrop.Hex("#0f1428").WithAlpha(0f)));
            course += 30f + (i * 10f);
        }
        // Painted last so the cap lies over the seam between the town and the tiled slope.
        b.Band(Backdrop.GroundY - 8f, Backdrop.GroundY + 12f,
            new GradientStop(0f, Backdrop.Hex("#5b6c9c")),
            new GradientStop(0.3f, Backdrop.Hex("#2f3a60")),
            new GradientStop(1f, Backdrop.Hex("#1a2140")));
    }
}
