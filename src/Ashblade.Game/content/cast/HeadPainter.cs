/*
 * Paints a side-view head in layers, from the neck up to the face covering, with later shapes
 * covering earlier ones. Head lays down the bare head and ends with Face, which picks the eye,
 * mask, beard or mouth from the look. HeadgearPainter's hood covers that face, so it calls Eye or
 * Face again to put the features back on top. Nothing is kept between calls: the pen and the look
 * carry all the input.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>The head in profile, facing +x, hung from the neck joint, and what covers the face.</summary>
internal static class HeadPainter
{
    /// <summary>
    /// The skull oval, measured from the neck joint, spans x -0.105 to 0.145 and y 0.02 to 0.31.
    /// Mask and HeadgearPainter.HairCap derive their outlines from these four values and follow a
    /// change; the hood, helmets, eye and nose use their own numbers and have to be moved by hand.
    /// </summary>
    public const float CenterX = 0.02f;
    public const float CenterY = 0.165f;
    public const float RadiusX = 0.125f;
    public const float RadiusY = 0.145f;

    /// <summary>
    /// Also colours the tusks of the oni mask, so a change here shows there too.
    /// </summary>
    private static readonly Color EyeWhite = new(0.96f, 0.94f, 0.9f);
    private static readonly Color Pupil = new(0.08f, 0.06f, 0.08f);

    public static void Head(Pen pen, CharacterLook look)
    {
        CastPalette p = look.Palette;
        // The neck goes first because its top, at 0.07, reaches into the skull, which starts at
        // 0.02 and hides the join.
        pen.Solid(pen.Limb(-0.005f, 0f, 0.005f, 0.07f, 0.085f, 0.08f), pen.Ink.Shadow(p.Skin), 0.02f);
        pen.Solid(pen.Ellipse(CenterX, CenterY, RadiusX, RadiusY), p.Skin, 0.045f);
        // Nose and chin on the front of the profile.
        pen.Solid(pen.Poly(0.13f, 0.18f, 0.165f, 0.13f, 0.13f, 0.12f), p.Skin, 0.01f);
        pen.Solid(pen.Ellipse(-0.035f, 0.15f, 0.025f, 0.035f), p.Skin, 0.012f);
        // Comes last so that a mask or beard covers the nose, chin and jaw just painted.
        Face(pen, look);
    }

    /// <summary>Eye, brow and whatever the look wears on its face.</summary>
    public static void Face(Pen pen, CharacterLook look)
    {
        CastPalette p = look.Palette;
        switch (look.Face)
        {
            case FaceKind.ClothMask:
                Eye(pen, look);
                // A hero's mask is plain Dark; a foe's is mixed three tenths of the way towards
                // Main.
                Mask(pen, look.IsHero ? p.Dark : Color.Lerp(p.Dark, p.Main, 0.3f));
                break;
            case FaceKind.OniMask:
                // No call to Eye here, because Oni paints its own eye on the mask.
                Oni(pen, look);
                break;
            case FaceKind.Beard:
                Eye(pen, look);
                pen.Solid(pen.Poly(-0.02f, 0.13f, 0.16f, 0.12f, 0.15f, 0.04f, 0.08f, -0.02f, 0.02f, 0.02f), p.Hair, 0.025f);
                // The mouth line lies on top of the beard, so it has to follow it.
                pen.Flat(pen.Limb(0.1f, 0.115f, 0.155f, 0.105f, 0.012f, 0.01f), pen.Ink.Shadow(p.Hair));
                break;
            // Bare faces, and any kind without a case above, get an eye and a short mouth line.
            default:
                Eye(pen, look);
                pen.Flat(pen.Limb(0.115f, 0.085f, 0.14f, 0.088f, 0.01f, 0.008f), pen.Ink.Shadow(p.Skin));
                break;
        }
    }

    public static void Eye(Pen pen, CharacterLook look)
    {
        pen.Flat(pen.Ellipse(0.09f, 0.175f, 0.028f, 0.016f, -8f), EyeWhite);
        // The pupil sits at x 0.105, ahead of the white's centre at 0.09, so the eye looks the way
        // the head faces.
        pen.Flat(pen.Circle(0.105f, 0.173f, 0.011f), look.IsHero ? Pupil : new Color(0.75f, 0.1f, 0.08f));
        // A hard brow gives the face its intent: heroes determined, foes scowling.
        float tilt = look.IsHero ? 0.012f : -0.02f;
        // Only the front end of the brow moves: it rises to 0.217 on a hero and drops to 0.185 on
        // a foe, from 0.205 at the back.
        pen.Flat(pen.Limb(0.06f, 0.205f, 0.125f, 0.205f + tilt, 0.018f, 0.014f), Pupil);
    }

    /// <summary>The cloth mask over nose, mouth and neck: the lower part of the head outline.</summary>
    public static void Mask(Pen pen, Color colour)
    {
        // The arc runs 0.012 outside the skull so the cloth hides the jaw's edge, and from 186 to
        // 352 degrees, which is the lower half only.
        List<Vector2> arc = Pen.Arc(CenterX, CenterY, RadiusX + 0.012f, RadiusY + 0.012f, 186f, 352f);
        // Jaw, neck and nose pieces are joined before painting, so they are filled as one cloth
        // rather than as three overlapping shapes.
        Shape mask = Shape.Union(pen.Poly(arc), pen.Box(0f, 0.03f, 0.11f, 0.08f, 0.02f), pen.Poly(0.11f, 0.175f, 0.175f, 0.135f, 0.15f, 0.1f, 0.1f, 0.12f));
        pen.Solid(mask, colour, 0.04f);
        pen.Flat(pen.Limb(0.02f, 0.09f, 0.12f, 0.06f, 0.008f, 0.006f), pen.Ink.Shadow(colour));
    }

    /// <summary>A red demon half-mask with tusks and horn nubs.</summary>
    public static void Oni(Pen pen, CharacterLook look)
    {
        Color red = look.IsHero ? new Color(0.82f, 0.2f, 0.16f) : new Color(0.58f, 0.1f, 0.1f);
        // Reaches from y -0.01 to 0.27 and past the nose tip, so the features below must be
        // painted after it.
        pen.Solid(pen.Poly(0.0f, 0.27f, 0.12f, 0.26f, 0.18f, 0.18f, 0.17f, 0.06f, 0.1f, -0.01f, 0.0f, 0.03f), red, 0.04f);
        pen.Flat(pen.Ellipse(0.105f, 0.185f, 0.03f, 0.014f, -15f), Pupil);
        pen.Flat(pen.Circle(0.11f, 0.185f, 0.008f), new Color(1f, 0.85f, 0.3f));
        pen.Flat(pen.Limb(0.08f, 0.06f, 0.165f, 0.075f, 0.025f, 0.02f), Pupil);
        pen.Flat(pen.Poly(0.09f, 0.07f, 0.105f, 0.07f, 0.097f, 0.04f), EyeWhite);
        pen.Flat(pen.Poly(0.135f, 0.075f, 0.15f, 0.075f, 0.143f, 0.1f), EyeWhite);
        // The horn nub's tip, at 0.33, stands just above the top of the skull at 0.31.
        pen.Solid(pen.Poly(0.03f, 0.25f, 0.07f, 0.26f, 0.04f, 0.33f), new Color(0.93f, 0.88f, 0.74f), 0.01f);
    }
}
