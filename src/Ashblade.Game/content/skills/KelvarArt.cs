/*
 * Draws Kelvar's seal, blast pillar and button icon in canvas pixels, with y growing downward.
 * Recipe pairs an id with a picture's name, size and drawing routine. Seal serves twice: the
 * ground picture asks for wide, flat radii and a glow, while SealIcon asks for a small one and
 * stands a flame on it. Shapes are painted from back to front, so the order of calls decides what
 * covers what.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Kelvar's pictures: the crimson seal he spreads on the ground round him, the pillar of its blast, and the
/// icon. Dark red bodies under an ink outline with a hot rim and glow, readable on light and dark backgrounds.
/// </summary>
internal static class KelvarArt
{
    private static readonly Color Dark = Color.FromHex("#3a0610");
    private static readonly Color Crimson = Color.FromHex("#c8102e");
    private static readonly Color Hot = Color.FromHex("#ff6a4a");
    private static readonly Color Pale = Color.FromHex("#ffe6d6");
    private static readonly Color Glow = Color.FromHex("#ff3a3a90");

    /// <summary>
    /// An id that is not Kelvar's gives null. The seal's half-width of 226 pixels is tied to the
    /// skill's range: KelvarObjects shows 480 pixels as 4.8 units and doubles them, so the rim lies
    /// 4.52 units out, just past KelvarKit.REACH.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.KelvarSeal => new("skills/kelvarSeal", 480, 70, static c => Seal(c, new Vector2(240f, 35f), new Vector2(226f, 24f), glow: true)),
        SkillSprite.KelvarBlast => new("skills/kelvarBlast", 160, 240, static c => Blast(c)),
        SkillSprite.KelvarSealIcon => new("skills/kelvarSealIcon", 96, 96, static c => KitBArt.Icon(c, static i => SealIcon(i))),
        _ => null,
    };

    /// <summary>A flat seal seen edge-on: two crimson rings with a band of runes between them and a hot star at its heart.</summary>
    private static void Seal(Canvas c, Vector2 centre, Vector2 radii, bool glow)
    {
        c.FillEllipse(centre, radii, 0f, Paint.Radial(centre, radii.X, Crimson.WithAlpha(0.55f), Dark.WithAlpha(0.35f)));
        // The hot line follows the same points as this wider ink line, so ink stays visible along
        // both its edges.
        c.Fill(Shape.Polyline(Ellipse(centre, radii, 72), 5f, closed: true), PropInk.Ink);
        c.Fill(Shape.Polyline(Ellipse(centre, radii, 72), 3f, closed: true), Hot);
        Vector2 inner = radii * 0.72f;
        c.Fill(Shape.Polyline(Ellipse(centre, inner, 72), 2.5f, closed: true), Crimson);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16f;
            // 0.86 is halfway between the inner ring at 0.72 and the rim at 1, which centres the
            // runes in the band.
            Vector2 at = centre + new Vector2(MathF.Cos(a) * radii.X * 0.86f, MathF.Sin(a) * radii.Y * 0.86f);
            float w = radii.X * 0.025f;
            c.Fill(Shape.Polyline([at + new Vector2(-w, -w * 0.6f), at + new Vector2(0f, w * 0.6f), at + new Vector2(w, -w * 0.6f)], MathF.Max(2f, w * 0.5f)), Pale);
        }
        Vector2[] star = PropInk.Star(centre, 6, radii.Y * 0.9f, radii.Y * 0.35f);
        for (int i = 0; i < star.Length; i++)
        {
            // Widens a star sized by the short radius: radii of 226 and 24 give a factor of about
            // 3.3, so its points reach at most 71 pixels sideways. radii.Y must not be zero.
            star[i] = centre + ((star[i] - centre) * new Vector2(radii.X / radii.Y * 0.35f, 1f));
        }
        PropInk.Body(c, Shape.Polygon(star), PropInk.Lit(centre, radii.Y, Pale, Hot, Crimson), Pale, 2.5f, 2f);
        if (glow)
        {
            c.AddGlow(8f, Glow, 1.3f);
        }
    }

    /// <summary>A column of red fire torn upward out of the seal, white-hot at its root.</summary>
    private static void Blast(Canvas c)
    {
        Vector2 root = new(80f, 226f);
        Shape flame = Shape.Polygon([
            new Vector2(20f, 226f), new Vector2(30f, 150f), new Vector2(18f, 96f), new Vector2(44f, 120f), new Vector2(52f, 40f),
            new Vector2(72f, 96f), new Vector2(82f, 12f), new Vector2(96f, 92f), new Vector2(116f, 46f), new Vector2(118f, 124f),
            new Vector2(142f, 100f), new Vector2(130f, 160f), new Vector2(140f, 226f)]);
        PropInk.Body(c, flame, PropInk.Vertical(12f, 226f, Hot, Crimson, Dark), Pale, 3f, 3f);
        // The body's gradient is darkest at the base, so the pale core has to go on top of it. It
        // fades out 46 pixels from its centre, which hides the part hanging below the flame.
        c.FillEllipse(root + new Vector2(0f, -34f), new Vector2(40f, 46f), 0f, Paint.Radial(root + new Vector2(0f, -34f), 46f, Color.FromHex("#fff6ee"), Hot.WithAlpha(0f)));
        c.AddGlow(9f, Glow, 1.4f);
    }

    private static void SealIcon(Canvas c)
    {
        Seal(c, new Vector2(48f, 66f), new Vector2(38f, 13f), glow: false);
        Vector2 root = new(48f, 62f);
        Shape flame = Shape.Polygon([root + new Vector2(-14f, 0f), root + new Vector2(-10f, -26f), root + new Vector2(-4f, -16f), root + new Vector2(0f, -44f), root + new Vector2(5f, -18f), root + new Vector2(11f, -30f), root + new Vector2(14f, 0f)]);
        PropInk.Body(c, flame, PropInk.Vertical(root.Y - 44f, root.Y, Hot, Crimson, Dark), Pale, 2.5f, 2f);
    }

    private static Vector2[] Ellipse(Vector2 centre, Vector2 radii, int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            // The first point is not repeated at the end, so callers pass closed: true to join the
            // outline.
            float a = i * MathF.Tau / count;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return points;
    }
}
