/*
 * Paints a lava cave onto one Backdrop in layers from the far wall to the floor, with each layer
 * covering part of the last. Draw shapes the rock edges with LoopNoise, hangs and stands
 * Silhouettes.Spike cones along ceiling and floor, then has Crack trace glowing seams before the
 * sparks go on top. The random values come from the shared b.Random sequence, so a changed draw
 * alters the layers after it.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>A cave inside a volcano: dark walls lit from below by a lava lake, stalactites and a cracked glowing floor.</summary>
internal static class VolcanicCavePainter
{
    /// <summary>
    /// Y grows downwards, so this faces the lava and lights undersides; rock in front of the lake
    /// and on the floor is rimmed upwards instead.
    /// </summary>
    private static readonly Vector2 FromBelow = new(0f, 1f);

    public static void Draw(Backdrop b)
    {
        Color lava = Backdrop.Hex("#ff7a2e");
        b.Band(0f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#160c10")),
            new GradientStop(0.45f, Backdrop.Hex("#341719")),
            new GradientStop(0.7f, Backdrop.Hex("#6a2a1a")),
            new GradientStop(1f, Backdrop.Hex("#6a2a1a")));
        for (int i = 0; i < 3; i++)
        {
            b.Glow(new Vector2((i + 0.5f) * Backdrop.Width / 3f, 520f), 380f, Backdrop.Hex("#ff6a2a"), 0.22f);
        }

        LoopNoise far = new(b.Random, 6, 3);
        Shape farRock = b.Ridge(x => 390f + (far.At(x) * 110f), Backdrop.Hex("#3a1c1c"));
        b.RidgeRim(farRock, Backdrop.Hex("#7a3322"), FromBelow, 6f);
        // The lava band covers the foot of the far wall. The middle ridge, at roughly y = 435 to
        // 555, then hides parts of the lake, leaving it visible where the ridge dips.
        b.Band(470f, 530f,
            new GradientStop(0f, Backdrop.Hex("#ffb350")),
            new GradientStop(0.5f, Backdrop.Hex("#f0702a")),
            new GradientStop(1f, Backdrop.Hex("#b2401f")));
        b.Haze(380f, 470f, 520f, Backdrop.Hex("#ff8a3a"), 0.3f);

        LoopNoise middle = new(b.Random, 5, 3);
        Shape middleRock = b.Ridge(x => 495f + (middle.At(x) * 60f), Backdrop.Hex("#241113"));
        b.RidgeRim(middleRock, Backdrop.Hex("#a0452a"), new Vector2(0f, -1f), 3f);
        b.Haze(470f, 545f, 565f, Backdrop.Hex("#c04a26"), 0.25f);

        LoopNoise ceiling = new(b.Random, 5, 3);
        // The ridge and the stalactites share this function, so each root follows the ceiling's
        // edge at its own x.
        Func<float, float> ceilingAt = x => 70f + (ceiling.At(x) * 50f);
        b.Ridge(ceilingAt, Backdrop.Hex("#140a0d"), -10f);
        for (int i = 0; i < 26; i++)
        {
            float x = b.Random.Range(0f, Backdrop.Width);
            float length = b.Random.Range(40f, 170f);
            Shape spike = Silhouettes.Spike(x, ceilingAt(x), b.Random.Range(18f, 44f), length, b.Random.Range(-6f, 6f));
            b.Fill(spike, Backdrop.Hex("#1a0d10"));
            b.Rim(spike, Backdrop.Hex("#4a1f1a"), FromBelow, 3f);
        }

        b.Band(Backdrop.GroundY - 6f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#4a2620")),
            new GradientStop(0.08f, Backdrop.Hex("#2c1818")),
            new GradientStop(1f, Backdrop.Hex("#150b0d")));
        for (int i = 0; i < 5; i++)
        {
            float x = b.Random.Range(0f, Backdrop.Width);
            float height = b.Random.Range(30f, 70f);
            // A negative length turns the cone over: the tip rises 30 to 70 pixels above the root,
            // and the base sits 4 below it, sunk into the floor.
            Shape mound = Silhouettes.Spike(x, Backdrop.GroundY + 4f, b.Random.Range(30f, 50f), -height, b.Random.Range(-5f, 5f));
            b.Fill(mound, Backdrop.Hex("#211012"));
            b.Rim(mound, Backdrop.Hex("#8a3a24"), new Vector2(0f, -1f), 3f);
        }
        for (int i = 0; i < 7; i++)
        {
            Crack(b, new Vector2(b.Random.Range(0f, Backdrop.Width), b.Random.Range(585f, 700f)), lava);
        }
        b.Sparks(40, 150f, 560f, 1f, 2.2f, Backdrop.Hex("#ffa050"), 4f);
    }

    /// <summary>A jagged glowing seam across the floor.</summary>
    private static void Crack(Backdrop b, Vector2 start, Color lava)
    {
        List<Vector2> points = [start];
        Vector2 at = start;
        int steps = b.Random.Range(5, 9);
        // The direction is chosen once and each step moves 14 to 30 pixels that way, so the seam
        // wavers up and down but never doubles back.
        float direction = b.Random.Chance(0.5f) ? 1f : -1f;
        for (int i = 0; i < steps; i++)
        {
            at += new Vector2(direction * b.Random.Range(14f, 30f), b.Random.Range(-7f, 7f));
            points.Add(at);
        }
        // Three passes over the same points build the glow, and their order matters: a wide, faint
        // additive halo, the lava seam, then a thin bright core that the seam would otherwise
        // cover.
        Shape seam = Shape.TaperedPolyline(points, 4f, 1f);
        b.Fill(Shape.TaperedPolyline(points, 14f, 4f), Backdrop.Hex("#c2441c"), BlendMode.Add, 0.18f);
        b.Fill(seam, lava);
        b.Fill(Shape.TaperedPolyline(points, 1.5f, 0.4f), Backdrop.Hex("#ffd27a"));
    }
}
