/*
 * Paints a bamboo grove at dusk as layers recorded from back to front, since later calls cover
 * earlier ones. Draw calls Stalks three times with fewer, wider and darker stalks each time;
 * Stalks places them, Stalk builds one from poles and nodes, and Sprig hangs leaves on some nodes.
 * Haze recorded between the layers veils the farther ones more. All of them draw from the
 * backdrop's one seeded sequence, so a changed number or order of draws alters everything placed
 * afterwards.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>A bamboo grove at dusk: an orange-violet sky, a low sun, three depths of stalks and drifting fireflies.</summary>
internal static class DuskBambooForestPainter
{
    public static void Draw(Backdrop b)
    {
        Color haze = Backdrop.Hex("#c98a8c");
        b.Band(0f, Backdrop.Height,
            new GradientStop(0f, Backdrop.Hex("#3a2b57")),
            new GradientStop(0.3f, Backdrop.Hex("#7a4a78")),
            new GradientStop(0.55f, Backdrop.Hex("#d57f6e")),
            new GradientStop(0.7f, Backdrop.Hex("#eaa873")),
            new GradientStop(1f, Backdrop.Hex("#eaa873")));
        b.Glow(new Vector2(610f, 420f), 420f, Backdrop.Hex("#ffb877"), 0.35f);
        b.Fill(Shape.Circle(new Vector2(610f, 420f), 56f), Backdrop.Hex("#ffd9a0"));
        b.Glow(new Vector2(610f, 420f), 120f, Backdrop.Hex("#fff0c8"), 0.45f);

        LoopNoise hills = new(b.Random, 4, 3);
        b.Ridge(x => 430f + (hills.At(x) * 45f), Backdrop.Hex("#9a6482"));
        b.Haze(360f, 500f, 560f, haze, 0.45f);

        Stalks(b, 22, 4f, 8f, Backdrop.Hex("#8c5a7c"), Backdrop.Hex("#a36f8a"), Backdrop.Hex("#7d4f70"), 0.25f);
        b.Haze(200f, 520f, 600f, haze, 0.5f);
        Stalks(b, 11, 9f, 15f, Backdrop.Hex("#5e3e62"), Backdrop.Hex("#7e5578"), Backdrop.Hex("#4c3152"), 0.6f);
        b.Haze(380f, 545f, 600f, Backdrop.Hex("#b27880"), 0.35f);

        LoopNoise ground = new(b.Random, 6, 2);
        // The ground has to come after the first two stalk layers, because it hides their feet at
        // y = 560: noise of 0 puts its edge at 554 and noise of 1 at 559.
        b.Ridge(x => Backdrop.GroundY - 6f + (ground.At(x) * 5f), Paint.Linear(new Vector2(0f, 550f), new Vector2(0f, 720f),
            Backdrop.Hex("#4b3148"), Backdrop.Hex("#2b1d30")));
        // These stalks stand in front of the ground, so their feet are set lower, at y = 600, and
        // stay visible.
        Stalks(b, 5, 17f, 24f, Backdrop.Hex("#3e2a45"), Backdrop.Hex("#5c4060"), Backdrop.Hex("#2f1f36"), 1f, footY: 600f);
        Grass(b);

        b.Sparks(26, 200f, 600f, 1.5f, 2.8f, Backdrop.Hex("#ffe79a"), 6f);
    }

    private static void Stalks(Backdrop b, int count, float minWidth, float maxWidth, Color body, Color light, Color node, float leafiness, float footY = 560f)
    {
        float spacing = Backdrop.Width / (float)count;
        for (int i = 0; i < count; i++)
        {
            // One stalk per slot, kept off the outer tenths, so neighbours start at least a fifth
            // of a slot apart: about 10 pixels for 22 stalks in slots of 50.7.
            float x = (i + b.Random.Range(0.1f, 0.9f)) * spacing;
            if (MathF.Abs(x - 610f) < 70f + (maxWidth * 2f))
            {
                // A clearing in the grove lets the low sun through.
                x += x < 610f ? -90f : 90f;
            }
            float width = b.Random.Range(minWidth, maxWidth);
            float lean = b.Random.Range(-40f, 40f);
            // The top lies 30 pixels above the tile, so the end of a stalk is out of view.
            Stalk(b, new Vector2(x, footY), new Vector2(x + lean, -30f), width, body, light, node, leafiness);
        }
    }

    private static void Stalk(Backdrop b, Vector2 foot, Vector2 top, float width, Color body, Color light, Color node, float leafiness)
    {
        // The foot is far below the top in every call, so the vector is never zero and can be
        // normalized. For an upright stalk, side points right.
        Vector2 along = Vector2.Normalize(top - foot);
        Vector2 side = new(-along.Y, along.X);
        b.Pole(foot, top, width, body);
        // The light stripe runs from 0.08 to 0.36 of the width off the centre line, so it stays
        // within the stalk's half width.
        b.Pole(foot + (side * width * 0.22f), top + (side * width * 0.22f), width * 0.28f, light);
        float length = Vector2.Distance(foot, top);
        float joint = b.Random.Range(60f, 95f);
        // Steps vary around one spacing per stalk and are at least 51 pixels (60 * 0.85), so the
        // loop always ends.
        for (float d = b.Random.Range(20f, joint); d < length; d += joint * b.Random.Range(0.85f, 1.15f))
        {
            Vector2 p = foot + (along * d);
            b.Fill(Shape.Line(p - (side * width * 0.62f), p + (side * width * 0.62f), MathF.Max(2f, width * 0.22f)), node);
            // The chance is drawn only for nodes above y = 470, so moving that limit also shifts
            // the random sequence.
            if (p.Y < 470f && b.Random.Chance(leafiness * 0.55f))
            {
                Sprig(b, p, b.Random.Chance(0.5f) ? 1f : -1f, width, node);
            }
        }
    }

    /// <summary>A thin twig off a node with a fan of drooping leaves.</summary>
    private static void Sprig(Backdrop b, Vector2 from, float direction, float stalkWidth, Color colour)
    {
        float reach = b.Random.Range(30f, 60f) * (0.6f + (stalkWidth / 30f));
        Vector2 end = from + new Vector2(direction * reach, -reach * 0.45f);
        b.Fill(Shape.Line(from, end, MathF.Max(1.5f, stalkWidth * 0.12f)), colour);
        // At least three leaves, which keeps the division by leaves - 1 below away from zero.
        int leaves = b.Random.Range(3, 6);
        float leafLength = reach * 0.9f;
        for (int i = 0; i < leaves; i++)
        {
            float spread = (i / (float)(leaves - 1)) - 0.5f;
            // The left-hand angle is pi minus the right-hand one, so both fans mirror each other
            // before the jitter. Three leaves on the right get -0.3, 0.35 and 1 radians.
            float angle = (direction > 0f ? 0.35f : MathF.PI - 0.35f) + (direction * spread * 1.3f) + (b.Random.NextSigned() * 0.15f);
            b.Fill(Silhouettes.Leaf(end, angle, leafLength * b.Random.Range(0.75f, 1.1f), leafLength * 0.14f), colour);
        }
    }

    private static void Grass(Backdrop b)
    {
        Color blade = Backdrop.Hex("#3a2740");
        for (int i = 0; i < 90; i++)
        {
            float x = b.Random.Range(0f, Backdrop.Width);
            float height = b.Random.Range(8f, 22f);
            float tilt = b.Random.Range(-8f, 8f);
            // Blades are rooted 4 pixels below the ground line and narrow from 3 to 0.4 pixels
            // wide.
            b.Fill(Shape.TaperedPolyline([new Vector2(x, Backdrop.GroundY + 4f), new Vector2(x + (tilt * 0.5f), Backdrop.GroundY - (height * 0.5f)), new Vector2(x + tilt, Backdrop.GroundY - height)], 3f, 0.4f), blade);
        }
    }
}
