/*
 * Draws what trails from a character's neck, straight onto the pen it is handed. Paint picks one
 * routine from the look's back kind, and a kind without a case paints nothing. Each routine works
 * outward from the neck at (0, 0) and lays its shapes from back to front, because later ones cover
 * earlier ones.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Cast;

/// <summary>Scarf tails and cloaks, hung from the back of the neck and trailing behind (-x).</summary>
internal static class BackPainter
{
    public static void Paint(Pen pen, CharacterLook look)
    {
        Color c = look.Palette.Back;
        switch (look.Back)
        {
            case BackKind.Scarf:
                Tails(pen, c, 0.42f);
                break;
            case BackKind.LongScarf:
                Tails(pen, c, 0.7f);
                break;
            case BackKind.SmokyScarf:
                Smoke(pen, c);
                break;
            case BackKind.Cloak:
                Cloak(pen, look);
                break;
        }
    }

    private static void Tails(Pen pen, Color c, float length)
    {
        // The darker far tail goes down first and runs the full length; the near one reaches 0.9
        // of it, so 0.42 gives 0.378. The ellipse comes last to hide both roots.
        pen.Solid(pen.Curve(new Vector2(0f, 0f), new Vector2(-length * 0.5f, 0.08f), new Vector2(-length, 0.0f), 0.08f, 0.035f), BodyPainter.Far(c), 0.02f);
        pen.Solid(pen.Curve(new Vector2(0f, -0.01f), new Vector2(-length * 0.45f, -0.1f), new Vector2(-length * 0.9f, -0.12f), 0.085f, 0.04f), c, 0.025f);
        pen.Solid(pen.Ellipse(0.02f, 0f, 0.07f, 0.05f), c, 0.02f);
    }

    private static void Smoke(Pen pen, Color c)
    {
        // A scarf that frays into wisps: puffs thinning and fading along the tail.
        for (int i = 6; i >= 0; i--)
        {
            // t runs from 1 at the tip to 0 at the neck, so solid puffs land over faint ones. The
            // tip puff sits at x = -0.7 with radius 0.035 and fill alpha 0.25.
            float t = i / 6f;
            Vector2 at = new(-0.08f - (t * 0.62f), (MathF.Sin(t * 5f) * 0.06f) - (t * 0.06f));
            float r = 0.06f - (t * 0.025f);
            pen.Canvas.FillDilated(pen.Circle(at.X, at.Y, r), pen.Ink.Outline * pen.Scale, pen.Ink.OutlineColour.WithAlpha(1f - (t * 0.8f)));
            pen.Canvas.Fill(pen.Circle(at.X, at.Y, r), pen.Ink.Base(Color.Lerp(c, new Color(0.75f, 0.7f, 0.85f), t * 0.5f)).WithAlpha(1f - (t * 0.75f)));
        }
        pen.Solid(pen.Curve(new Vector2(0f, 0f), new Vector2(-0.1f, 0.03f), new Vector2(-0.2f, -0.02f), 0.09f, 0.06f), c, 0.02f);
    }

    private static void Cloak(Pen pen, CharacterLook look)
    {
        Color c = look.Palette.Back;
        float w = look.Width;
        // Width stretches the trailing edge only; the front points keep fixed x values, so a broad
        // cloak grows backwards.
        pen.Solid(pen.Poly(
            0.05f, 0.02f, -0.1f * w, 0.04f, -0.24f * w, -0.3f, -0.36f * w, -0.78f, -0.24f * w, -0.74f,
            -0.16f * w, -0.8f, -0.04f, -0.72f, 0.04f, -0.5f), c, 0.09f);
        pen.Flat(pen.Limb(-0.08f * w, -0.05f, -0.22f * w, -0.7f, 0.012f, 0.02f), pen.Ink.Shadow(c));
        pen.Solid(pen.Ellipse(0.01f, 0f, 0.09f, 0.05f), Color.Lerp(c, look.Palette.Accent, 0.4f), 0.02f);
    }
}
