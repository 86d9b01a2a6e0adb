/*
 * Paints the backdrop from back to front, each layer covering the ones before it: sky and sun, two
 * ranges, a wooded hill, the ground, three maples and loose leaves. Haze goes between layers so
 * that farther ones look paler. Shapes and scatter come from the backdrop's one random source, so
 * adding, removing or reordering a draw changes everything painted after it.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>Autumn in the mountains: a warm evening sky, ranges fading into mist and red maples by a dirt path.</summary>
internal static class AutumnMountainsPainter
{
    /// <summary>
    /// Points up and slightly left, since y grows downward; both mountain rims are lit from it.
    /// </summary>
    private static readonly Vector2 TowardSun = new(-0.3f, -1f);

    public static void Draw(Backdrop b)
    {
        Color mist = Backdrop.Hex("#f1cfa6");
        b.Band(0f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#7b7ba3")),
            new GradientStop(0.38f, Backdrop.Hex("#e3a27b")),
            new GradientStop(0.62f, Backdrop.Hex("#f4d29c")),
            new GradientStop(1f, Backdrop.Hex("#f4d29c")));
        // Glow and disc share one centre, so they have to move together.
        b.Glow(new Vector2(540f, 330f), 360f, Backdrop.Hex("#ffe2a8"), 0.4f);
        b.Fill(Shape.Circle(new Vector2(540f, 330f), 46f), Backdrop.Hex("#fff0c8"), opacity: 0.85f);

        MountainRange far = new(b.Random, 5, 430f, 110f, 210f, 10f);
        Shape farShape = b.Ridge(far.At, Backdrop.Hex("#c79c93"));
        b.RidgeRim(farShape, Backdrop.Hex("#e6c0a8"), TowardSun, 6f);
        b.Haze(300f, 440f, 480f, mist, 0.55f);
        MountainRange middle = new(b.Random, 4, 475f, 70f, 140f, 12f);
        Shape middleShape = b.Ridge(middle.At, Backdrop.Hex("#a57272"));
        b.RidgeRim(middleShape, Backdrop.Hex("#c48f80"), TowardSun, 5f);
        b.Haze(380f, 480f, 520f, mist, 0.5f);

        LoopNoise hills = new(b.Random, 5, 3);
        // Kept as a function because the treetops below need the height of the same hill line at
        // their own x.
        Func<float, float> hillTop = x => 505f + (hills.At(x) * 30f);
        b.Ridge(hillTop, Backdrop.Hex("#7f5156"));
        for (int i = 0; i < 46; i++)
        {
            // Even steps of a 46th of the width, shifted by up to 8 either way, keep the row
            // irregular without large gaps.
            float x = i * (Backdrop.Width / 46f) + b.Random.Range(-8f, 8f);
            Color leaves = b.Random.Chance(0.5f) ? Backdrop.Hex("#a5504a") : Backdrop.Hex("#8e4a4e");
            b.Fill(Silhouettes.Lump(b.Random, new Vector2(x, hillTop(x) + 4f), new Vector2(b.Random.Range(16f, 26f), b.Random.Range(12f, 20f)), 0.2f), leaves);
        }
        b.Haze(470f, 540f, 565f, mist, 0.35f);

        b.Band(Backdrop.GroundY - 10f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#6b4a3a")),
            new GradientStop(0.2f, Backdrop.Hex("#5a3d33")),
            new GradientStop(1f, Backdrop.Hex("#34231f")));
        LoopNoise verge = new(b.Random, 8, 2);
        b.Ridge(x => Backdrop.GroundY - 4f + (verge.At(x) * 6f), Backdrop.Hex("#5e4034"), Backdrop.GroundY + 30f);
        Maple(b, 140f, 1.0f);
        Maple(b, 520f, 0.8f);
        Maple(b, 860f, 1.15f);
        // Laid after the maples, so it veils them too, while the leaves that follow stay clear of
        // it.
        b.Haze(150f, 420f, 600f, mist, 0.22f);

        // Fallen leaves lie at least 6 below the ground line and 6 above the bottom edge.
        for (int i = 0; i < 40; i++)
        {
            Vector2 at = new(b.Random.Range(0f, Backdrop.Width), b.Random.Range(Backdrop.GroundY + 6f, Backdrop.Height - 6f));
            b.Fill(Shape.Ellipse(at, new Vector2(b.Random.Range(3f, 6f), 1.8f), b.Random.Range(-0.4f, 0.4f)), b.Random.Chance(0.5f) ? Backdrop.Hex("#9a4136") : Backdrop.Hex("#b2623c"), opacity: 0.7f);
        }
        for (int i = 0; i < 22; i++)
        {
            Vector2 at = new(b.Random.Range(0f, Backdrop.Width), b.Random.Range(120f, 540f));
            b.Fill(Silhouettes.Leaf(at, b.Random.Range(0f, MathF.Tau), b.Random.Range(7f, 11f), 3f), Backdrop.Hex("#c0553c"), opacity: 0.85f);
        }
    }

    /// <summary>
    /// Builds one tree upward from its foot at x; scale multiplies trunk, branches and crown, but
    /// not the foot's 2 unit drop or the fork's sideways jitter.
    /// </summary>
    private static void Maple(Backdrop b, float x, float scale)
    {
        Color bark = Backdrop.Hex("#3f2a2b");
        Vector2 foot = new(x, Backdrop.GroundY + 2f);
        Vector2 fork = foot + new Vector2(b.Random.Range(-10f, 10f), -120f * scale);
        b.Fill(Shape.TaperedPolyline([foot, foot + new Vector2(0f, -60f * scale), fork], 20f * scale, 11f * scale), bark);
        Vector2[] crowns = new Vector2[6];
        for (int i = 0; i < crowns.Length; i++)
        {
            // Fans six branches over the fork from right to left: i = 0 gives about -22 degrees, i
            // = 5 about -158, and negative angles point up.
            float angle = -MathF.PI * (0.12f + (0.76f * i / (crowns.Length - 1)));
            crowns[i] = fork + new Vector2(MathF.Cos(angle) * 95f * scale, (MathF.Sin(angle) * 85f * scale) - (15f * scale));
            // The midpoint is raised by 8, so the branch bends upward instead of running straight
            // to its tip.
            b.Fill(Shape.TaperedPolyline([fork, Vector2.Lerp(fork, crowns[i], 0.55f) + new Vector2(0f, -8f), crowns[i]], 8f * scale, 2f * scale), bark);
        }
        Color[] tones = [Backdrop.Hex("#873a3a"), Backdrop.Hex("#a24b42"), Backdrop.Hex("#bf6b4e")];
        Vector2 crownCenter = fork + new Vector2(0f, -70f * scale);
        // Tones run from dark to light, so the lighter foliage lands on top.
        for (int tone = 0; tone < tones.Length; tone++)
        {
            // Gives 9, 7 and 5 clumps.
            int clumps = 9 - (tone * 2);
            for (int i = 0; i < clumps; i++)
            {
                Vector2 spread = new(b.Random.NextSigned() * 120f * scale, b.Random.NextSigned() * 55f * scale);
                // Each lighter tone shifts further up and left while its spread and clump size
                // shrink: at scale 1 the last one moves by (-32, -28), with half the spread and
                // 0.6 of the radii, leaving darker foliage showing below and to the right.
                Vector2 lift = new(-16f * tone * scale, -14f * tone * scale);
                Vector2 radii = new Vector2(b.Random.Range(42f, 64f), b.Random.Range(30f, 44f)) * scale * (1f - (tone * 0.2f));
                b.Fill(Silhouettes.Lump(b.Random, crownCenter + (spread * (1f - (tone * 0.25f))) + lift, radii, 0.16f), tones[tone]);
            }
        }
    }
}
