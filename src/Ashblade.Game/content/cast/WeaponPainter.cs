/*
 * Paints what a humanoid holds, one picture per call, for the Weapon and WeaponBack parts.
 * PartPainter.Paint calls in with the pen at the hand's joint; Paint picks the tones and the
 * shapes by kind, and hands blades, fans and bows to helpers. Nothing is kept between calls: the
 * result is only the pixels laid on the pen's canvas. Pieces cover those painted before them, so
 * the order of calls within a weapon is part of its look.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>Weapons in the hand's frame: the grip at the origin, the business end along +x.</summary>
internal static class WeaponPainter
{
    /// <summary>
    /// Shared by every look, but Solid still runs them through the ink, so a foe's wood comes out
    /// at 0.82 of these values.
    /// </summary>
    private static readonly Color Wood = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Wrap = new(0.16f, 0.12f, 0.16f);
    private static readonly Color Tassel = new(0.8f, 0.16f, 0.14f);

    /// <summary>
    /// A kind without a case, such as None, paints nothing, and SpriteCutter.Crop then returns null
    /// for the empty canvas. PartPainter passes back as false for an off-hand shield, since that
    /// one is carried in front.
    /// </summary>
    public static void Paint(Pen pen, WeaponKind kind, CharacterLook look, bool back)
    {
        CastPalette p = look.Palette;
        Color metal = back ? BodyPainter.Far(p.Metal) : p.Metal;
        switch (kind)
        {
            case WeaponKind.Katana:
                Blade(pen, metal, p.Accent, 0.72f, 0.034f);
                break;
            case WeaponKind.ShortBlade:
            case WeaponKind.TwinBlades:
                // One call paints one blade; the other hand's weapon comes from its own call, with
                // look.BackHandWeapon.
                Blade(pen, metal, p.Accent, 0.4f, 0.032f);
                break;
            case WeaponKind.Staff:
                pen.Solid(pen.Limb(-0.55f, 0f, 0.7f, 0f, 0.038f, 0.038f), Wood, 0.012f);
                pen.Solid(pen.Box(-0.55f, 0f, 0.06f, 0.05f, 0.01f), metal, 0.01f);
                pen.Solid(pen.Box(0.7f, 0f, 0.06f, 0.05f, 0.01f), metal, 0.01f);
                pen.Solid(pen.Box(0.15f, 0f, 0.05f, 0.046f, 0.008f), p.Accent, 0.008f);
                break;
            case WeaponKind.Spear:
                pen.Solid(pen.Limb(-0.5f, 0f, 0.78f, 0f, 0.032f, 0.032f), Wood, 0.01f);
                // The point at 1.02 plus the 0.017 outline reaches 1.037, within the 1.1 that
                // PartPainter.Reach allows weapons. A longer spear needs a larger reach or its tip
                // is cut off at the canvas edge.
                pen.Solid(pen.Poly(0.76f, 0.035f, 0.86f, 0.04f, 1.02f, 0f, 0.86f, -0.04f, 0.76f, -0.035f), metal, 0.015f);
                pen.Solid(pen.Poly(0.74f, 0.02f, 0.62f, -0.08f, 0.66f, 0.0f, 0.74f, -0.02f), Tassel, 0.01f);
                break;
            case WeaponKind.Claws:
                pen.Solid(pen.Box(0.05f, 0f, 0.07f, 0.1f, 0.02f), metal, 0.015f);
                for (int i = -1; i <= 1; i++)
                {
                    float y = i * 0.032f;
                    pen.Solid(pen.Curve(new Vector2(0.06f, y), new Vector2(0.2f, y + 0.01f), new Vector2(0.3f, y - 0.05f), 0.022f, 0.004f), metal, 0.006f);
                }
                break;
            case WeaponKind.Fan:
                Fan(pen, p, back);
                break;
            case WeaponKind.Scythe:
                pen.Solid(pen.Limb(-0.45f, 0f, 0.72f, 0f, 0.034f, 0.034f), Wood, 0.01f);
                pen.Solid(pen.Poly(
                    0.74f, 0.03f, 0.66f, -0.06f, 0.52f, -0.2f, 0.34f, -0.3f, 0.46f, -0.18f, 0.58f, -0.06f, 0.66f, 0.03f), metal, 0.02f);
                pen.Solid(pen.Box(0.72f, 0f, 0.05f, 0.06f, 0.01f), Wrap, 0.01f);
                break;
            case WeaponKind.Axe:
                pen.Solid(pen.Limb(-0.12f, 0f, 0.62f, 0f, 0.04f, 0.036f), Wood, 0.012f);
                // The smaller rear bit takes the far tone and goes down first, so the main bit
                // overlaps it.
                pen.Solid(pen.Poly(0.44f, 0.02f, 0.6f, 0.02f, 0.68f, 0.16f, 0.58f, 0.18f, 0.48f, 0.1f), BodyPainter.Far(metal), 0.015f);
                pen.Solid(pen.Poly(0.42f, -0.01f, 0.62f, -0.01f, 0.72f, -0.2f, 0.56f, -0.24f, 0.46f, -0.12f), metal, 0.02f);
                break;
            case WeaponKind.Bow:
                // Turned so the bow stands upright in the ready stance, where the hand points the weapon 20 degrees up.
                Bow(pen.Child(Vector2.Zero, 70f), p, 0.45f);
                break;
            case WeaponKind.LongBow:
                Bow(pen.Child(Vector2.Zero, 70f), p, 0.66f);
                break;
            case WeaponKind.Club:
                pen.Solid(pen.Limb(-0.06f, 0f, 0.62f, 0f, 0.05f, 0.15f), Wood, 0.03f);
                for (int i = 0; i < 4; i++)
                {
                    // Studs sit at x = 0.3, 0.39, 0.48 and 0.57, alternately above and below the
                    // middle line.
                    float x = 0.3f + (i * 0.09f);
                    pen.Solid(pen.Circle(x, (i % 2 == 0 ? 1 : -1) * 0.035f, 0.018f), metal, 0.006f);
                }
                pen.Solid(pen.Box(0.0f, 0f, 0.1f, 0.06f, 0.01f), Wrap, 0.01f);
                break;
            case WeaponKind.Shield:
                pen.Solid(pen.Box(0.07f, 0.06f, 0.2f, 0.72f, 0.07f), p.Metal, 0.06f);
                pen.Solid(pen.Box(0.07f, 0.06f, 0.13f, 0.62f, 0.05f), p.Accent, 0.04f);
                pen.Solid(pen.Circle(0.07f, 0.08f, 0.06f), p.Metal, 0.02f);
                // Stepping by 2 skips the centre, where the boss is: rivets land at y = 0.32 and
                // -0.16.
                for (int i = -1; i <= 1; i += 2)
                {
                    pen.Solid(pen.Circle(0.07f, 0.08f + (i * 0.24f), 0.018f), p.Metal, 0.006f);
                }
                break;
        }
    }

    private static void Blade(Pen pen, Color metal, Color accent, float length, float width)
    {
        // Grip, guard, then a blade with a slight upward curve and a bright edge.
        pen.Solid(pen.Limb(-0.07f, 0f, 0.1f, 0f, 0.04f, 0.04f), Wrap, 0.01f);
        pen.Flat(pen.Limb(-0.04f, 0f, 0.07f, 0f, 0.012f, 0.012f), accent, 0.7f);
        // A katana's 0.72 puts the tip at 0.83, a short blade's 0.4 at 0.51.
        float tip = 0.11f + length;
        Shape blade = pen.Poly(
            0.1f, width * 0.5f, 0.1f + (length * 0.6f), (width * 0.5f) + 0.012f, tip, 0.02f,
            0.1f + (length * 0.6f), -(width * 0.5f) + 0.006f, 0.1f, -width * 0.5f);
        pen.Solid(blade, metal, 0.01f);
        pen.Flat(pen.Limb(0.13f, (width * 0.5f) - 0.006f, tip - 0.04f, 0.022f, 0.008f, 0.004f), new Color(1f, 1f, 1f), 0.85f);
        // Painted last to hide the seam at x = 0.1, where grip and blade meet.
        pen.Solid(pen.Ellipse(0.105f, 0f, 0.018f, 0.05f), new Color(0.55f, 0.45f, 0.2f), 0.008f);
    }

    private static void Fan(Pen pen, CastPalette p, bool back)
    {
        const int Ribs = 7;
        // Starting at the origin closes the arc into a wedge.
        var outline = new List<Vector2> { Vector2.Zero };
        outline.AddRange(Pen.Arc(0f, 0f, 0.36f, 0.36f, -45f, 45f, 12));
        Color paper = back ? BodyPainter.Far(p.Accent) : p.Accent;
        pen.Solid(pen.Poly(outline), paper, 0.05f);
        // The inner arc runs backwards, 45 to -45, so the two join into a band without crossing.
        // Flat applies no ink, hence the explicit Shadow.
        pen.Flat(pen.Poly(Pen.Arc(0f, 0f, 0.36f, 0.36f, -45f, 45f, 12).Concat(Pen.Arc(0f, 0f, 0.26f, 0.26f, 45f, -45f, 12)).ToList()), pen.Ink.Shadow(p.Main), 0.8f);
        for (int i = 0; i < Ribs; i++)
        {
            // Dividing by Ribs - 1 puts ribs on both edges: seven, 15 degrees apart, from -45 to
            // 45.
            float a = (-45f + (i * 90f / (Ribs - 1))) * (MathF.PI / 180f);
            pen.Flat(pen.Limb(0f, 0f, MathF.Cos(a) * 0.35f, MathF.Sin(a) * 0.35f, 0.008f, 0.006f), pen.Ink.Shadow(paper));
        }
        pen.Solid(pen.Circle(0f, 0f, 0.025f), p.Metal, 0.005f);
    }

    /// <summary>
    /// The string runs along x, 2 * half long, and the caller's pen turns it upright.
    /// </summary>
    private static void Bow(Pen pen, CastPalette p, float half)
    {
        Vector2 a = new(-half, half * 0.3f);
        Vector2 b = new(half, half * 0.3f);
        pen.Flat(pen.Limb(a.X, a.Y, b.X, b.Y, 0.008f, 0.008f), new Color(0.9f, 0.88f, 0.8f));
        // With the ends at +0.3 * half and the control point at -0.3 * half, the curve's middle
        // falls on y = 0, so the stave passes through the grip at any size. Change one height and
        // the other must follow.
        pen.Solid(pen.Curve(a, new Vector2(0f, -half * 0.3f), b, 0.03f, 0.03f), Color.Lerp(Wood, p.Accent, 0.25f), 0.01f);
        pen.Solid(pen.Box(0f, -half * 0.01f, 0.08f, 0.05f, 0.01f), Wrap, 0.01f);
    }
}
