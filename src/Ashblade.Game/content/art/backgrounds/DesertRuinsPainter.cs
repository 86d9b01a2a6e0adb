/*
 * Paints a sunlit desert tile by recording shapes on the Backdrop from far to near, since later
 * calls cover earlier ones. Draw lays down sky, mesas and far dunes, calls Colonnade for the
 * ruins, then adds the near dunes, sand ripples and rocks, with haze between the layers. Random
 * values come from the backdrop's one seeded sequence, so adding, dropping or moving a draw
 * changes what is placed after it.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>Ruins in the desert at noon: a bleached hot sky, mesas and dunes, and a broken colonnade.</summary>
internal static class DesertRuinsPainter
{
    private static readonly Vector2 TowardSun = new(-0.7f, -1f);

    public static void Draw(Backdrop b)
    {
        Color heat = Backdrop.Hex("#f6e6c4");
        // The last two stops share a colour, so the sky stays flat from y = 432 (0.6 of the
        // height) down.
        b.Band(0f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#8db2c8")),
            new GradientStop(0.35f, Backdrop.Hex("#cad6cf")),
            new GradientStop(0.6f, Backdrop.Hex("#f2e2bf")),
            new GradientStop(1f, Backdrop.Hex("#f2e2bf")));
        // The radius reaches 60 pixels past the left edge, so Glow also records a copy centred at
        // x = 1396, which carries the light over the seam.
        b.Glow(new Vector2(280f, 130f), 340f, Backdrop.Hex("#fff8e4"), 0.55f);
        b.Fill(Shape.Circle(new Vector2(280f, 130f), 40f), Backdrop.Hex("#fffbee"));

        LoopNoise mesas = new(b.Random, 4, 3);
        // y grows downwards, so Max cuts the peaks off flat at y = 372: noise of -0.8 would give
        // 336 and becomes 372, while noise of 0 stays at 440.
        b.Ridge(x => MathF.Max(372f, 440f + (mesas.At(x) * 130f)), Backdrop.Hex("#dbbf9c"));
        b.Haze(350f, 450f, 480f, heat, 0.5f);
        LoopNoise farDunes = new(b.Random, 3, 2);
        Shape dunes = b.Ridge(x => 470f + (farDunes.At(x) * 26f), Backdrop.Hex("#dcb489"));
        b.RidgeRim(dunes, Backdrop.Hex("#ecd0a6"), TowardSun, 7f);
        b.Haze(440f, 500f, 530f, heat, 0.35f);

        Colonnade(b);
        b.Haze(480f, 545f, 570f, heat, 0.3f);

        LoopNoise nearDunes = new(b.Random, 3, 2);
        Shape ground = b.Ridge(x => Backdrop.GroundY - 8f + (nearDunes.At(x) * 8f), Paint.Linear(new Vector2(0f, 545f), new Vector2(0f, 720f),
            Backdrop.Hex("#c39568"), Backdrop.Hex("#94694b")));
        b.RidgeRim(ground, Backdrop.Hex("#d8ad7c"), TowardSun, 5f);
        for (int i = 0; i < 7; i++)
        {
            float y = 600f + (i * 17f) + b.Random.Range(-5f, 5f);
            float x = b.Random.Range(0f, Backdrop.Width);
            float length = b.Random.Range(120f, 260f);
            // A ripple is at most 520 pixels wide, well under a tile, so the single wrapped copy
            // made by Fill is enough.
            b.Fill(Shape.QuadraticCurve(new Vector2(x - length, y), new Vector2(x, y - 8f), new Vector2(x + length, y), 2.5f), Backdrop.Hex("#d2a679"), opacity: 0.5f);
        }
        for (int i = 0; i < 5; i++)
        {
            Vector2 at = new(b.Random.Range(0f, Backdrop.Width), b.Random.Range(610f, 700f));
            Shape rock = Silhouettes.Lump(b.Random, at, new Vector2(b.Random.Range(14f, 30f), b.Random.Range(7f, 12f)), 0.25f, 10, true);
            b.Fill(rock, Backdrop.Hex("#8d6a52"));
            b.Rim(rock, Backdrop.Hex("#b18a68"), TowardSun, 4f);
        }
    }

    private static void Colonnade(Backdrop b)
    {
        Color stone = Backdrop.Hex("#b58d6b");
        Color lit = Backdrop.Hex("#dcbf98");
        Color shade = Backdrop.Hex("#98735a");
        float footY = 530f;
        b.Fill(Shape.Box(new Vector2(430f, footY + 8f), new Vector2(560f, 18f)), shade);
        b.Fill(Shape.Box(new Vector2(430f, footY - 2f), new Vector2(540f, 8f)), stone);
        for (int i = 0; i < 7; i++)
        {
            float x = 190f + (i * 80f);
            // Pillars 2 and 3 (x = 350 and 430) carry the lintel, so their height is fixed: their
            // tops at y = 280 end inside the lintel, which spans 259 to 285. They take no random
            // height.
            float height = i == 2 || i == 3 ? 250f : b.Random.Range(70f, 220f);
            Shape pillar = i == 2 || i == 3
                ? Shape.Box(new Vector2(x, footY - (height * 0.5f)), new Vector2(34f, height))
                : Silhouettes.BrokenPillar(b.Random, x, footY, 34f, height);
            b.Fill(pillar, stone);
            // The shaded strip covers x + 4 to x + 16, inside the pillar's half width of 17, and
            // starts 20 pixels below its top.
            b.Fill(Shape.Box(new Vector2(x + 10f, footY - (height * 0.5f) + 10f), new Vector2(12f, height - 20f)), shade, opacity: 0.6f);
            b.Rim(pillar, lit, TowardSun, 6f);
            b.Fill(Shape.Box(new Vector2(x, footY - 5f), new Vector2(46f, 10f)), shade);
        }
        Shape lintel = Shape.Box(new Vector2(390f, 272f), new Vector2(150f, 26f));
        b.Fill(lintel, stone);
        b.Rim(lintel, lit, TowardSun, 6f);
        b.Fill(Shape.Box(new Vector2(390f, 282f), new Vector2(150f, 6f)), shade);

        Shape arch = Silhouettes.Arch(900f, 540f, 170f, 230f, 34f);
        b.Fill(arch, stone);
        b.Rim(arch, lit, TowardSun, 7f);
        b.Fill(Shape.Box(new Vector2(967f, 440f), new Vector2(14f, 180f)), shade, opacity: 0.6f);
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = new(b.Random.Range(620f, 1080f), 540f - b.Random.Range(0f, 6f));
            Shape block = Shape.Box(at, new Vector2(b.Random.Range(30f, 56f), b.Random.Range(18f, 26f)), b.Random.Range(-0.25f, 0.25f));
            b.Fill(block, stone);
            b.Rim(block, lit, TowardSun, 4f);
        }
    }
}
