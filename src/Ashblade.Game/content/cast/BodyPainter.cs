/*
 * Paints the trunk and limbs of a humanoid, one method per body part, each in that part's own
 * space around its joint. The order of calls inside a method is the layering: cloth first, then
 * plates or wraps, then flat detail lines. No state is kept, so a part depends only on the pen,
 * the look and, for limbs, the front flag, which decides whether colours pass through Far.
 * Adjoining limb parts repeat the same build factors and meet at equal widths, so change them in
 * pairs.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>Hips, torso, arms, hands and legs. Limbs hang straight down from their joint at rest.</summary>
internal static class BodyPainter
{
    /// <summary>Far limbs are drawn a step darker so they read as behind.</summary>
    public static Color Far(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.78f, c.A);

    /// <summary>
    /// Takes the main cloth colour 55% of the way to a warm off-white, so wraps stay tinted by the
    /// outfit: a main red of 0.2 becomes 0.585.
    /// </summary>
    private static Color Wrap(CastPalette p) => Color.Lerp(p.Main, new Color(0.9f, 0.88f, 0.82f), 0.55f);

    public static void Hips(Pen pen, CharacterLook look)
    {
        CastPalette p = look.Palette;
        float w = look.Width;
        // The look's width multiplies x sizes and positions but not heights, so a broad figure
        // gets wider without getting taller.
        pen.Solid(pen.Box(0f, -0.03f, 0.25f * w, 0.17f, 0.06f), p.Dark);
        if (look.Armoured)
        {
            // Tassets: plates over the hips.
            pen.Solid(pen.Poly(-0.15f * w, 0.04f, 0.15f * w, 0.04f, 0.17f * w, -0.16f, -0.17f * w, -0.16f), p.Metal, 0.04f);
            pen.Flat(pen.Box(0f, -0.06f, 0.3f * w, 0.012f), pen.Ink.Shadow(p.Metal));
        }
        // The obi and its hanging knot.
        pen.Solid(pen.Box(0f, 0.035f, 0.27f * w, 0.065f, 0.02f), p.Accent, 0.02f);
        // The knot is painted after the belt, and leans towards -x, the trailing side.
        pen.Solid(pen.Poly(-0.1f * w, 0.02f, -0.06f * w, 0.02f, -0.12f * w, -0.13f, -0.17f * w, -0.11f), p.Accent, 0.02f);
    }

    public static void Torso(Pen pen, CharacterLook look)
    {
        CastPalette p = look.Palette;
        float w = look.Width;
        Shape chest = pen.Poly(
            -0.12f * w, -0.01f, 0.1f * w, -0.01f, 0.15f * w, 0.2f, 0.14f * w, 0.38f, 0.06f * w, 0.45f,
            -0.08f * w, 0.45f, -0.15f * w, 0.36f, -0.15f * w, 0.16f);
        pen.Solid(chest, p.Main, 0.07f);
        if (look.Armoured)
        {
            // The breastplate covers only part of the chest shape, leaving cloth visible at the
            // shoulders and waist.
            pen.Solid(pen.Poly(-0.13f * w, 0.06f, 0.12f * w, 0.06f, 0.14f * w, 0.34f, -0.13f * w, 0.36f), p.Metal, 0.05f);
            for (int i = 0; i < 3; i++)
            {
                // Seams fall at y = 0.12, 0.20 and 0.28, inside the plate's 0.06 to 0.34. More
                // seams or a wider step would run off the metal.
                float y = 0.12f + (i * 0.08f);
                pen.Flat(pen.Limb(-0.12f * w, y, 0.13f * w, y + 0.01f, 0.012f, 0.012f), pen.Ink.Shadow(p.Metal));
            }
        }
        else
        {
            // The crossed collar of the jacket, and a fold line.
            pen.Flat(pen.Limb(0.1f * w, 0.43f, 0.02f * w, 0.16f, 0.03f, 0.02f), pen.Ink.Rim(p.Accent));
            pen.Flat(pen.Limb(-0.02f * w, 0.44f, 0.05f * w, 0.3f, 0.025f, 0.02f), pen.Ink.Shadow(p.Main));
        }
        // Independent of the armour choice and painted last, so the strap crosses either the plate
        // or the collar.
        if (look.BombBag)
        {
            // Slung at the back: a round sack of bombs with a fuse peeking out, strapped across the chest.
            pen.Flat(pen.Limb(-0.12f * w, 0.16f, 0.11f * w, 0.4f, 0.03f, 0.03f), new Color(0.35f, 0.25f, 0.15f));
            // The sack's position follows the body width but its radius does not, so a broad
            // figure carries the same size of bag further out.
            pen.Solid(pen.Circle(-0.2f * w, 0.16f, 0.15f), new Color(0.56f, 0.4f, 0.24f), 0.06f);
            pen.Flat(pen.Limb(-0.3f * w, 0.2f, -0.1f * w, 0.24f, 0.015f, 0.015f), new Color(0.3f, 0.2f, 0.12f));
            // Centred at y = 0.31, level with the sack's top edge (0.16 + 0.15), so about half of
            // the bomb shows above it.
            pen.Solid(pen.Circle(-0.16f * w, 0.31f, 0.055f), new Color(0.13f, 0.13f, 0.15f), 0.02f);
            pen.Solid(pen.Circle(-0.27f * w, 0.29f, 0.045f), new Color(0.13f, 0.13f, 0.15f), 0.02f);
            pen.Flat(pen.Limb(-0.15f * w, 0.36f, -0.11f * w, 0.42f, 0.014f, 0.01f), new Color(0.85f, 0.7f, 0.4f));
        }
    }

    public static void ArmUpper(Pen pen, CharacterLook look, bool front)
    {
        CastPalette p = look.Palette;
        // Build changes thickness only; length comes from HumanoidParts, which keeps the elbow in
        // place. ArmLower must use the same factors, since the sleeve ends and the forearm starts
        // at 0.095 * w, about 0.128 for a heavy build.
        float w = look.Build == BodyBuild.Heavy ? 1.35f : look.Build == BodyBuild.Lean ? 1.0f : 1.12f;
        Color cloth = front ? p.Main : Far(p.Main);
        pen.Solid(pen.Limb(0f, -0.01f, 0f, -HumanoidParts.UpperArmLength, 0.12f * w, 0.095f * w), cloth, 0.035f);
        if (look.ShoulderPlates || look.Armoured)
        {
            Color metal = front ? p.Metal : Far(p.Metal);
            pen.Solid(pen.Poly(-0.1f * w, 0.04f, 0.09f * w, 0.05f, 0.11f * w, -0.1f, -0.11f * w, -0.12f), metal, 0.04f);
            // The seam's shadow is taken from the metal already chosen for this side, so a far
            // arm's seam darkens along with its plate.
            pen.Flat(pen.Limb(-0.09f * w, -0.04f, 0.09f * w, -0.03f, 0.01f, 0.01f), pen.Ink.Shadow(metal));
        }
    }

    public static void ArmLower(Pen pen, CharacterLook look, bool front)
    {
        CastPalette p = look.Palette;
        float w = look.Build == BodyBuild.Heavy ? 1.35f : look.Build == BodyBuild.Lean ? 1.0f : 1.12f;
        Color cloth = front ? p.Main : Far(p.Main);
        Shape forearm = pen.Limb(0f, 0f, 0f, -HumanoidParts.ForearmLength + 0.02f, 0.095f * w, 0.08f * w);
        pen.Solid(forearm, cloth, 0.03f);
        // Either flag is enough for metal bracers, whereas the hand and the shin turn to metal on
        // Armoured alone.
        if (look.Armoured || look.ShoulderPlates)
        {
            Color metal = front ? p.Metal : Far(p.Metal);
            pen.Solid(pen.Box(0f, -0.14f, 0.1f * w, 0.15f, 0.02f), metal, 0.03f);
        }
        else
        {
            // Wrapped forearms, the ninja's bracers.
            Color wrap = front ? Wrap(p) : Far(Wrap(p));
            pen.Solid(pen.Box(0f, -0.17f, 0.09f * w, 0.12f, 0.03f), wrap, 0.02f);
            pen.Flat(pen.Limb(-0.04f * w, -0.14f, 0.04f * w, -0.16f, 0.01f, 0.01f), pen.Ink.Shadow(wrap));
            pen.Flat(pen.Limb(-0.04f * w, -0.19f, 0.04f * w, -0.21f, 0.01f, 0.01f), pen.Ink.Shadow(wrap));
        }
    }

    public static void Hand(Pen pen, CharacterLook look, bool front)
    {
        CastPalette p = look.Palette;
        // Unarmoured gloves use the dark cloth colour, and a hero's is mixed 15% towards skin. Far
        // is applied afterwards, so it shades whichever colour was picked.
        Color glove = look.Armoured ? p.Metal : Color.Lerp(p.Dark, p.Skin, look.IsHero ? 0.15f : 0f);
        glove = front ? glove : Far(glove);
        pen.Solid(pen.Ellipse(0.005f, -0.035f, 0.06f, 0.056f), glove, 0.025f);
        pen.Flat(pen.Limb(0.03f, -0.02f, 0.03f, -0.055f, 0.01f, 0.01f), pen.Ink.Shadow(glove));
    }

    public static void LegUpper(Pen pen, CharacterLook look, bool front)
    {
        CastPalette p = look.Palette;
        // Legs have their own factors, slimmer than the arms' except for a heavy build. LegLower
        // repeats them so that both halves are 0.11 * w wide at the knee.
        float w = look.Build == BodyBuild.Heavy ? 1.35f : look.Build == BodyBuild.Lean ? 0.95f : 1.08f;
        Color cloth = front ? p.Dark : Far(p.Dark);
        // Baggy hakama at the thigh, narrowing to the knee.
        pen.Solid(pen.Limb(0f, 0f, 0.01f, -HumanoidParts.ThighLength + 0.01f, 0.16f * w, 0.11f * w), cloth, 0.045f);
    }

    public static void LegLower(Pen pen, CharacterLook look, bool front)
    {
        CastPalette p = look.Palette;
        float w = look.Build == BodyBuild.Heavy ? 1.35f : look.Build == BodyBuild.Lean ? 0.95f : 1.08f;
        Color cloth = front ? p.Dark : Far(p.Dark);
        // Wraps and boot are measured up from the sole, so they stay at the foot if ShinLength
        // changes.
        float sole = -HumanoidParts.ShinLength;
        // The shin stops 0.08 above the sole; the boot, painted last, rises to 0.1 and hides the
        // end.
        pen.Solid(pen.Limb(0f, 0f, 0f, sole + 0.08f, 0.11f * w, 0.085f * w), cloth, 0.035f);
        Color wrap = look.Armoured ? p.Metal : Wrap(p);
        wrap = front ? wrap : Far(wrap);
        pen.Solid(pen.Box(0f, sole + 0.17f, 0.095f * w, 0.17f, 0.025f), wrap, 0.025f);
        if (!look.Armoured)
        {
            for (int i = 0; i < 3; i++)
            {
                // Bands start 0.11, 0.155 and 0.20 above the sole, each rising 0.02 towards the
                // front, which keeps them within the wrap.
                float y = sole + 0.11f + (i * 0.045f);
                pen.Flat(pen.Limb(-0.04f * w, y, 0.04f * w, y + 0.02f, 0.009f, 0.009f), pen.Ink.Shadow(wrap));
            }
        }
        // The split-toe boot.
        Color boot = front ? new Color(0.14f, 0.12f, 0.15f) : Far(new Color(0.14f, 0.12f, 0.15f));
        // The toe reaches x = 0.15 and the heel only -0.07, so the foot points forward. Boot size
        // ignores build.
        pen.Solid(pen.Poly(-0.06f, sole + 0.1f, 0.05f, sole + 0.1f, 0.15f, sole + 0.035f, 0.15f, sole, -0.07f, sole), boot, 0.02f);
    }
}
