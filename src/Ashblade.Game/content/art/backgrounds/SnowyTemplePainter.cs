/*
 * Paints a snowbound temple at dusk onto one Backdrop, working from the sky forward so that nearer
 * scenery covers farther scenery. Draw takes its skylines from MountainRange and LoopNoise, and
 * gives the fixed buildings to Pagoda, Hall and Lantern, which stack boxes and
 * Silhouettes.CurvedRoof shapes and rim them with snow. Haze goes between the layers, so whatever
 * is painted before a haze call is veiled by it and whatever comes later stays clear. Noise,
 * pines, snow lumps and flakes draw in turn from b.Random, so their order is part of the picture.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>A mountain temple in the snow at dusk: pale blue sky, snowy peaks, a pagoda, a lit hall and falling snow.</summary>
internal static class SnowyTemplePainter
{
    /// <summary>
    /// Y grows downwards, so negative is up; rims facing this way read as settled snow.
    /// </summary>
    private static readonly Vector2 Up = new(0f, -1f);

    public static void Draw(Backdrop b)
    {
        Color snow = Backdrop.Hex("#eef2f8");
        Color mist = Backdrop.Hex("#c9d2e2");
        b.Band(0f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#4d6188")),
            new GradientStop(0.45f, Backdrop.Hex("#93a7c7")),
            new GradientStop(0.68f, Backdrop.Hex("#d6d2de")),
            new GradientStop(1f, Backdrop.Hex("#d6d2de")));
        b.Glow(new Vector2(250f, 300f), 300f, Backdrop.Hex("#f6e2e0"), 0.45f);
        b.Fill(Shape.Circle(new Vector2(250f, 300f), 34f), Backdrop.Hex("#fbf1ea"), opacity: 0.9f);

        // Peaks rise 150 to 250 pixels above y = 440, so summits lie near y = 190 to 290 before
        // about 14 pixels of roughness.
        MountainRange peaks = new(b.Random, 4, 440f, 150f, 250f, 14f);
        Shape far = b.Ridge(peaks.At, Backdrop.Hex("#a3b2cc"));
        b.RidgeRim(far, Backdrop.Hex("#e3e9f3"), Up, 22f);
        b.Haze(300f, 470f, 520f, mist, 0.55f);

        LoopNoise hills = new(b.Random, 5, 3);
        Shape near = b.Ridge(x => 470f + (hills.At(x) * 35f), Backdrop.Hex("#8595b4"));
        b.RidgeRim(near, Backdrop.Hex("#d5ddea"), Up, 10f);
        Pagoda(b, 860f, 500f, Backdrop.Hex("#6f7f9f"), Backdrop.Hex("#dbe2ee"));
        for (int i = 0; i < 9; i++)
        {
            float x = b.Random.Range(0f, Backdrop.Width);
            // Keeps pines out of x = 210 to 650, where the hall will stand. A skipped pine is not
            // replaced, so nine is the upper limit, and it also leaves its size draws unused,
            // which shifts the later random values.
            if (MathF.Abs(x - 430f) < 220f)
            {
                continue;
            }
            Shape pine = Silhouettes.Pine(new Vector2(x, 520f), b.Random.Range(90f, 140f), b.Random.Range(50f, 70f), 4);
            b.Fill(pine, Backdrop.Hex("#6a7896"));
            b.Rim(pine, Backdrop.Hex("#dfe6f0"), Up, 5f);
        }
        b.Haze(420f, 520f, 560f, mist, 0.4f);

        Hall(b, 430f, snow);

        // Comes after the hall so that the snowfield overlaps anything reaching below its upper
        // edge.
        b.Band(Backdrop.GroundY - 4f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#b7c2d8")),
            new GradientStop(0.12f, Backdrop.Hex("#9ba8c3")),
            new GradientStop(1f, Backdrop.Hex("#6f7c9c")));
        LoopNoise drift = new(b.Random, 7, 2);
        b.Ridge(x => Backdrop.GroundY + 40f + (drift.At(x) * 14f), Backdrop.Hex("#8794b2"));
        Lantern(b, 190f);
        Lantern(b, 670f);
        for (int i = 0; i < 6; i++)
        {
            float x = b.Random.Range(0f, Backdrop.Width);
            // The flat-bottom flag squashes points below the centre to a fifth of their depth, so
            // 8 pixels become 1.6 and the lump seems to rest on the snow.
            b.Fill(Silhouettes.Lump(b.Random, new Vector2(x, 590f + b.Random.Range(0f, 80f)), new Vector2(b.Random.Range(30f, 60f), 8f), 0.2f, 12, true), Backdrop.Hex("#a6b2ca"), opacity: 0.7f);
        }

        // Flakes come last so that they fall in front of the buildings as well as the landscape.
        for (int i = 0; i < 260; i++)
        {
            Vector2 at = new(b.Random.Range(0f, Backdrop.Width), b.Random.Range(0f, Backdrop.Height));
            float r = b.Random.Range(0.9f, 2.6f);
            b.Fill(Shape.Circle(at, r), snow, opacity: b.Random.Range(0.45f, 0.9f));
        }
    }

    /// <summary>
    /// Only the horizontal position is a parameter; the heights are fixed and fit one another, so
    /// moving one part vertically means moving its neighbours too.
    /// </summary>
    private static void Hall(Backdrop b, float cx, Color snow)
    {
        Color stone = Backdrop.Hex("#7d8399");
        Color wall = Backdrop.Hex("#6d4a55");
        Color pillar = Backdrop.Hex("#4e3340");
        Color tile = Backdrop.Hex("#3f4763");
        b.Fill(Shape.Box(new Vector2(cx, 542f), new Vector2(400f, 36f)), stone);
        b.Fill(Shape.Box(new Vector2(cx, 526f), new Vector2(400f, 5f)), snow);
        b.Fill(Shape.Box(new Vector2(cx, 475f), new Vector2(320f, 96f)), wall);
        for (int i = 0; i < 5; i++)
        {
            // Five pillars stand 64 pixels apart from cx - 128 to cx + 128, leaving four bays; the
            // test below stops a lit panel being added beyond the last pillar.
            float x = cx - 128f + (i * 64f);
            if (i < 4)
            {
                b.Fill(Shape.Box(new Vector2(x + 32f, 482f), new Vector2(44f, 62f)), Backdrop.Hex("#caa27d"), opacity: 0.85f);
                b.Glow(new Vector2(x + 32f, 485f), 60f, Backdrop.Hex("#f1c48d"), 0.18f);
            }
            b.Fill(Shape.Box(new Vector2(x, 478f), new Vector2(10f, 92f)), pillar);
        }
        // The eave at 432 hides the wall's top edge at 427. The upper storey is painted after this
        // roof because its foot, at 396, overlaps the slope.
        Shape lower = Silhouettes.CurvedRoof(cx, 432f, 460f, 66f, 14f, 20f);
        b.Fill(lower, tile);
        b.Rim(lower, snow, Up, 10f);
        b.Fill(Shape.Box(new Vector2(cx, 370f), new Vector2(180f, 52f)), wall);
        for (int i = 0; i < 4; i++)
        {
            b.Fill(Shape.Box(new Vector2(cx - 60f + (i * 40f), 372f), new Vector2(8f, 50f)), pillar);
        }
        Shape upper = Silhouettes.CurvedRoof(cx, 350f, 320f, 78f, 14f, 22f);
        b.Fill(upper, tile);
        b.Rim(upper, snow, Up, 11f);
        // The upper roof's ridge is at 350 - 78 = 272, so this cap and its snow must move with
        // that roof.
        b.Fill(Shape.Box(new Vector2(cx, 272f), new Vector2(128f, 7f)), tile);
        b.Fill(Shape.Box(new Vector2(cx, 270f), new Vector2(128f, 4f)), snow);
    }

    private static void Pagoda(Backdrop b, float cx, float footY, Color body, Color snow)
    {
        // With a foot at 500 the eaves fall at 460, 414, 368, 322 and 276, and the widths shrink
        // from 170 to 82. Each body is 44 pixels high against a 46-pixel step, so it reaches down
        // into the roof below and leaves no gap.
        float eave = footY - 40f;
        float width = 170f;
        for (int tier = 0; tier < 5; tier++)
        {
            b.Fill(Shape.Box(new Vector2(cx, eave + 20f), new Vector2(width * 0.5f, 44f)), body);
            Shape roof = Silhouettes.CurvedRoof(cx, eave, width, 30f, 8f, 10f);
            b.Fill(roof, body);
            b.Rim(roof, snow, Up, 6f);
            eave -= 46f;
            width -= 22f;
        }
        // The loop leaves eave one step above the last roof, here 230, so the pole starts at 270,
        // inside the top roof, and ends at 200.
        b.Pole(new Vector2(cx, eave + 40f), new Vector2(cx, eave - 30f), 5f, body);
    }

    private static void Lantern(Backdrop b, float x)
    {
        Color stone = Backdrop.Hex("#5d6580");
        float foot = Backdrop.GroundY + 4f;
        // Base, post, chamber and cap are measured upwards from the foot and overlap by at least a
        // pixel, so the stack shows no gaps; the glow follows the opening so its light spills onto
        // the stone.
        b.Fill(Shape.Box(new Vector2(x, foot - 6f), new Vector2(44f, 12f)), stone);
        b.Fill(Shape.Box(new Vector2(x, foot - 34f), new Vector2(14f, 46f)), stone);
        b.Fill(Shape.Box(new Vector2(x, foot - 64f), new Vector2(30f, 26f)), stone);
        b.Fill(Shape.Box(new Vector2(x, foot - 64f), new Vector2(14f, 14f)), Backdrop.Hex("#f2c27e"));
        b.Glow(new Vector2(x, foot - 64f), 70f, Backdrop.Hex("#f7c98b"), 0.3f);
        Shape cap = Silhouettes.CurvedRoof(x, foot - 76f, 64f, 20f, 6f, 5f);
        b.Fill(cap, stone);
        b.Rim(cap, Backdrop.Hex("#eef2f8"), Up, 6f);
    }
}
