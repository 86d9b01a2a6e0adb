/*
 * Paints what a character wears on its head, choosing by the look's Headgear and layering shapes
 * from back to front. The order of calls matters: tails, far horns and feather roots go down first
 * so that a cap, dome or band can hide where they start. HairCap and Dome are the shared bases for
 * several styles, so changing either alters all of those. The hood differs in that it covers the
 * face and then has HeadPainter paint the features again.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>Hoods, hats, helmets and hair, in the head's frame (the neck joint at the origin).</summary>
internal static class HeadgearPainter
{
    /// <summary>
    /// Bone and Gold are fixed, so horns and the kabuto's trim and crest keep their colour whatever
    /// the palette says.
    /// </summary>
    private static readonly Color Bone = new(0.92f, 0.87f, 0.74f);
    private static readonly Color Gold = new(0.95f, 0.74f, 0.22f);

    /// <summary>
    /// There is no default case: a headgear kind not listed here adds nothing to the head.
    /// </summary>
    public static void Paint(Pen pen, CharacterLook look)
    {
        CastPalette p = look.Palette;
        switch (look.Headgear)
        {
            case HeadgearKind.Hood:
                Hood(pen, look);
                break;
            case HeadgearKind.Headband:
                SpikyHair(pen, p.Hair);
                Band(pen, p.Hat, tails: true);
                break;
            case HeadgearKind.Kasa:
                // The hat leaves the back of the head open below its brim, so hair is needed under
                // it.
                HairCap(pen, p.Hair);
                Kasa(pen, p.Hat);
                break;
            case HeadgearKind.Topknot:
                HairCap(pen, p.Hair);
                pen.Solid(pen.Limb(-0.05f, 0.29f, -0.07f, 0.4f, 0.06f, 0.045f), p.Hair, 0.02f);
                // The tie crosses the knot near its foot, at 0.315 on a knot running from 0.29 to
                // 0.4, so it is painted after it.
                pen.Solid(pen.Box(-0.055f, 0.315f, 0.07f, 0.03f, 0.01f, -10f), p.Hat, 0.01f);
                break;
            case HeadgearKind.Ponytail:
                // The tail starts at (-0.09, 0.26), inside the area of the hair cap, which is
                // painted next and hides its root.
                pen.Solid(pen.Curve(new Vector2(-0.09f, 0.26f), new Vector2(-0.32f, 0.27f), new Vector2(-0.36f, 0.02f), 0.075f, 0.02f), p.Hair, 0.03f);
                HairCap(pen, p.Hair);
                pen.Solid(pen.Box(-0.11f, 0.255f, 0.035f, 0.06f, 0.01f, 30f), p.Hat, 0.01f);
                break;
            case HeadgearKind.Bun:
                pen.Solid(pen.Circle(-0.1f, 0.28f, 0.07f), p.Hair, 0.03f);
                HairCap(pen, p.Hair);
                // The pin runs through the bun from (-0.2, 0.36) down into the hair; the accent
                // bead then covers its outer end.
                pen.Solid(pen.Limb(-0.2f, 0.36f, 0.0f, 0.25f, 0.018f, 0.014f), p.Hat, 0.005f);
                pen.Solid(pen.Circle(-0.2f, 0.36f, 0.025f), p.Accent, 0.01f);
                break;
            case HeadgearKind.HornedHelmet:
                // The far horn goes before the dome, which hides its root, and the near horn after
                // it, so the helmet appears to sit between the two.
                Horn(pen, new Vector2(-0.07f, 0.27f), new Vector2(-0.18f, 0.36f), new Vector2(-0.12f, 0.5f), BodyPainter.Far(Bone));
                Dome(pen, p.Hat, p.Metal);
                Horn(pen, new Vector2(0.05f, 0.28f), new Vector2(0.22f, 0.33f), new Vector2(0.2f, 0.5f), Bone);
                break;
            case HeadgearKind.Helmet:
                // The neck guard hangs from under the dome, so it is painted first; the bar before
                // the face comes last, over the rim.
                pen.Solid(pen.Poly(-0.17f, 0.2f, -0.03f, 0.2f, -0.05f, 0.04f, -0.2f, 0.06f), p.Metal, 0.03f);
                Dome(pen, p.Hat, p.Metal);
                pen.Solid(pen.Box(0.09f, 0.14f, 0.025f, 0.14f, 0.01f, -8f), p.Metal, 0.01f);
                break;
            case HeadgearKind.Kabuto:
                Kabuto(pen, p);
                break;
            case HeadgearKind.FeatherCrest:
                Crest(pen, p);
                break;
        }
    }

    private static void Hood(Pen pen, CharacterLook look)
    {
        CastPalette p = look.Palette;
        pen.Solid(pen.Poly(-0.16f, 0.14f, 0.04f, -0.03f, -0.05f, -0.06f, -0.19f, -0.02f), p.Hat, 0.04f);
        // This oval reaches x 0.158 and y 0.342, beyond the skull's 0.145 and 0.31, so it hides
        // the face painted earlier. That is why both branches below paint skin and features again.
        pen.Solid(pen.Ellipse(0.0f, 0.17f, 0.158f, 0.172f), p.Hat, 0.05f);
        // The hood's peak and a fold line.
        pen.Flat(pen.Limb(-0.1f, 0.3f, -0.02f, 0.05f, 0.012f, 0.008f), pen.Ink.Shadow(p.Hat));
        // A cloth mask needs no Mask call here: the hood's own cloth covers the lower face, and
        // only a strip of skin with the eye is added.
        if (look.Face == FaceKind.ClothMask)
        {
            // Only the eyes show through the slit.
            pen.Solid(pen.Box(0.095f, 0.175f, 0.125f, 0.055f, 0.02f, -4f), p.Skin, 0.01f);
            HeadPainter.Eye(pen, look);
        }
        else
        {
            pen.Solid(pen.Ellipse(0.09f, 0.14f, 0.075f, 0.095f), p.Skin, 0.02f);
            // Repeats the nose and chin points of HeadPainter.Head, so a change to the profile
            // there has to be made here as well.
            pen.Solid(pen.Poly(0.13f, 0.18f, 0.17f, 0.13f, 0.13f, 0.12f), p.Skin, 0.01f);
            HeadPainter.Face(pen, look);
        }
    }

    private static void HairCap(Pen pen, Color hair)
    {
        // The arc goes from above the brow, at 20 degrees, over the crown to the nape at 215,
        // slightly outside the skull so no skin shows at the edge.
        List<Vector2> cap = Pen.Arc(HeadPainter.CenterX - 0.008f, HeadPainter.CenterY + 0.01f, HeadPainter.RadiusX + 0.014f, HeadPainter.RadiusY + 0.01f, 20f, 215f);
        // These three points lead from the nape back up to the brow and form the hairline. They
        // must stay in this order, or the outline would cross itself.
        cap.Add(new Vector2(-0.09f, 0.12f));
        cap.Add(new Vector2(-0.02f, 0.2f));
        cap.Add(new Vector2(0.07f, 0.225f));
        pen.Solid(pen.Poly(cap), hair, 0.035f);
    }

    private static void SpikyHair(Pen pen, Color hair)
    {
        pen.Solid(Shape.Union(
            pen.Poly(-0.1f, 0.3f, -0.3f, 0.3f, -0.14f, 0.22f, -0.28f, 0.14f, -0.12f, 0.12f),
            pen.Poly(-0.04f, 0.28f, -0.06f, 0.42f, 0.04f, 0.3f, 0.14f, 0.38f, 0.12f, 0.25f)), hair, 0.03f);
        // The cap covers the roots of both groups of spikes and ties them to the head.
        HairCap(pen, hair);
    }

    private static void Band(Pen pen, Color band, bool tails)
    {
        // The far tail goes first and the near one over it; the band that follows hides where both
        // begin, at x -0.12. The feather crest asks for no tails.
        if (tails)
        {
            pen.Solid(pen.Curve(new Vector2(-0.12f, 0.23f), new Vector2(-0.25f, 0.27f), new Vector2(-0.37f, 0.17f), 0.045f, 0.02f), BodyPainter.Far(band), 0.01f);
            pen.Solid(pen.Curve(new Vector2(-0.12f, 0.22f), new Vector2(-0.22f, 0.17f), new Vector2(-0.33f, 0.08f), 0.045f, 0.02f), band, 0.01f);
        }
        pen.Solid(pen.Curve(new Vector2(-0.12f, 0.235f), new Vector2(0.02f, 0.26f), new Vector2(0.14f, 0.225f), 0.05f, 0.045f), band, 0.015f);
        // The plate on the forehead has a fixed steel colour, not the palette's Metal.
        pen.Solid(pen.Box(0.085f, 0.24f, 0.045f, 0.032f, 0.006f, -10f), new Color(0.78f, 0.8f, 0.84f), 0.008f);
    }

    private static void Kasa(Pen pen, Color straw)
    {
        // The chin cord is painted before the hat so that its upper end disappears under the brim.
        pen.Flat(pen.Limb(-0.05f, 0.2f, 0.07f, 0.01f, 0.01f, 0.008f), pen.Ink.Shadow(straw));
        Shape cone = pen.Poly(-0.37f, 0.19f, 0.39f, 0.2f, 0.03f, 0.4f);
        pen.Solid(cone, straw, 0.06f);
        for (int i = 0; i < 4; i++)
        {
            // The four ribs fan out from the peak to x -0.27, -0.08, 0.11 and 0.30 along the brim.
            float x = -0.27f + (i * 0.19f);
            pen.Flat(pen.Limb(0.03f, 0.39f, x, 0.205f, 0.006f, 0.01f), pen.Ink.Shadow(straw), 0.7f);
        }
        // The brim comes last to cover the lower ends of the ribs.
        pen.Solid(pen.Limb(-0.38f, 0.19f, 0.4f, 0.2f, 0.03f, 0.03f), pen.Ink.Shadow(straw), 0.01f);
    }

    private static void Dome(Pen pen, Color shell, Color trim)
    {
        // Five degrees beyond a half circle on each side takes the base down to about y 0.165, so
        // the trim at 0.17 covers the shell's straight lower edge.
        List<Vector2> dome = Pen.Arc(0.005f, 0.18f, 0.16f, 0.17f, -5f, 185f);
        pen.Solid(pen.Poly(dome), shell, 0.06f);
        pen.Solid(pen.Limb(-0.17f, 0.17f, 0.19f, 0.17f, 0.04f, 0.035f), trim, 0.01f);
        pen.Flat(pen.Limb(0.0f, 0.345f, 0.0f, 0.2f, 0.015f, 0.015f), pen.Ink.Rim(shell));
    }

    private static void Horn(Pen pen, Vector2 root, Vector2 control, Vector2 tip, Color colour) =>
        pen.Solid(pen.Curve(root, control, tip, 0.07f, 0.012f), colour, 0.015f);

    private static void Kabuto(Pen pen, CastPalette p)
    {
        // Flared neck guard in three lames, the bowl, then the gold crescent crest.
        for (int i = 2; i >= 0; i--)
        {
            // Counting down paints the lowest and widest plate first, so each higher one overlaps
            // it. The heights are 0.08, 0.125 and 0.17, while the outer corner moves in from x
            // -0.30 to -0.22.
            float y = 0.17f - (i * 0.045f);
            pen.Solid(pen.Poly(0.0f, y + 0.05f, -0.17f - (i * 0.03f), y + 0.04f, -0.22f - (i * 0.04f), y - 0.03f, -0.02f, y - 0.01f), p.Hat, 0.02f);
        }
        Dome(pen, p.Hat, Gold);
        pen.Solid(pen.Curve(new Vector2(0.05f, 0.32f), new Vector2(0.3f, 0.36f), new Vector2(0.26f, 0.58f), 0.05f, 0.012f), Gold, 0.012f);
        pen.Solid(pen.Curve(new Vector2(0.04f, 0.32f), new Vector2(-0.1f, 0.44f), new Vector2(-0.02f, 0.6f), 0.05f, 0.012f), Gold, 0.012f);
        // The round boss covers the spot where the two crest blades meet the bowl.
        pen.Solid(pen.Circle(0.06f, 0.3f, 0.03f), p.Accent, 0.01f);
    }

    private static void Crest(Pen pen, CastPalette p)
    {
        // A fan of long feathers swept back, alternating the two warm tones.
        for (int i = 0; i < 6; i++)
        {
            // Six feathers spread from 100 degrees, nearly upright, to 180, straight back, in
            // steps of 16.
            float a = (100f + (i * 16f)) * (MathF.PI / 180f);
            // 2.5 is the middle of indices 0 to 5, so the two central feathers are longest at
            // 0.475 and the outer two shortest at 0.375.
            float length = 0.5f - (MathF.Abs(i - 2.5f) * 0.05f);
            Vector2 root = new(-0.02f, 0.27f);
            Vector2 tip = root + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * length);
            // The bend point lies 0.3 radians nearer the front at 60% of the length, so a feather
            // leaves the head steeply and then curls back.
            Vector2 control = root + (new Vector2(MathF.Cos(a - 0.3f), MathF.Sin(a - 0.3f)) * length * 0.6f);
            pen.Solid(pen.Curve(root, control, tip, 0.075f, 0.015f), i % 2 == 0 ? p.Hat : p.Accent, 0.02f);
        }
        // Hair and band go over the fan to hide the single point from which the feathers spring.
        HairCap(pen, p.Hair);
        Band(pen, p.Accent, tails: false);
    }
}
