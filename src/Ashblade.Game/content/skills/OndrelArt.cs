using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Ondrel's pictures: the shadow strip he stretches along the ground, the spikes that rise out of it, the shadow
/// kunai (toward +x), the pool it holds with, its burst, and the two icons. Near-black violet bodies under an
/// ink outline with a lilac rim and glow, so they read on light and dark backgrounds alike.
/// </summary>
internal static class OndrelArt
{
    private static readonly Color Core = Color.FromHex("#0e0718");
    private static readonly Color Mid = Color.FromHex("#3a1f63");
    private static readonly Color Light = Color.FromHex("#8a5fd0");
    private static readonly Color Rim = Color.FromHex("#d6c0ff");
    private static readonly Color Glow = Color.FromHex("#b48cff90");

    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.ShadowStrip => new("skills/shadowStrip", 60, 40, static c => Strip(c)),
        SkillSprite.ShadowSpike => new("skills/shadowSpike", 90, 150, static c => Spikes(c, new Vector2(45f, 142f), 1f, glow: true)),
        SkillSprite.ShadowKunai => new("skills/shadowKunai", 110, 44, static c => Kunai(c, new Vector2(56f, 22f), 1f, 0f, glow: true)),
        SkillSprite.ShadowPool => new("skills/shadowPool", 300, 60, static c => Pool(c)),
        SkillSprite.ShadowBurst => new("skills/shadowBurst", 340, 220, static c => Burst(c)),
        SkillSprite.OndrelShadowIcon => new("skills/ondrelShadowIcon", 96, 96, static c => KitBArt.Icon(c, static i => ShadowIcon(i))),
        SkillSprite.OndrelKunaiIcon => new("skills/ondrelKunaiIcon", 96, 96, static c => KitBArt.Icon(c, static i => KunaiIcon(i))),
        _ => null,
    };

    /// <summary>
    /// A band of shadow with a lilac edge on top. It is stretched along its length as it grows, so it is drawn
    /// edge to edge with nothing that a stretch would smear.
    /// </summary>
    private static void Strip(Canvas c)
    {
        c.FillBox(new Vector2(30f, 24f), new Vector2(60f, 16f), PropInk.Vertical(16f, 32f, Mid, Core, Core.WithAlpha(0.85f)));
        c.FillBox(new Vector2(30f, 16.5f), new Vector2(60f, 3f), Rim);
        c.FillBox(new Vector2(30f, 33f), new Vector2(60f, 2.5f), Light.WithAlpha(0.7f));
        c.AddGlow(5f, Glow, 1.2f);
    }

    /// <summary>Three jagged shadow spikes, the middle one tallest, standing on <paramref name="root"/>.</summary>
    private static void Spikes(Canvas c, Vector2 root, float s, bool glow)
    {
        Vector2 P(float x, float y) => root + new Vector2(x * s, y * s);
        Shape spikes = Shape.Union(
            Shape.Polygon([P(-14f, 0f), P(-6f, -70f), P(-2f, -96f), P(4f, -132f), P(8f, -92f), P(14f, -60f), P(16f, 0f)]),
            Shape.Union(
                Shape.Polygon([P(-38f, 0f), P(-30f, -44f), P(-24f, -78f), P(-16f, -40f), P(-10f, 0f)]),
                Shape.Polygon([P(10f, 0f), P(20f, -50f), P(28f, -86f), P(32f, -46f), P(38f, 0f)])));
        PropInk.Body(c, spikes, PropInk.Vertical(root.Y - (132f * s), root.Y, Light, Mid, Core), Rim, 3f * s, 3f * s);
        c.Fill(Shape.Polyline([P(1f, -20f), P(3f, -70f), P(4f, -112f)], 2.5f * s), Rim.WithAlpha(0.8f));
        if (glow)
        {
            c.AddGlow(7f, Glow, 1.3f);
        }
    }

    /// <summary>A black kunai with a lilac edge, its point toward +x, a smoky wisp trailing from the ring.</summary>
    private static void Kunai(Canvas c, Vector2 at, float s, float angle, bool glow)
    {
        Vector2[] blade = PropInk.Along(at, angle, new Vector2(50f * s, 0f), new Vector2(6f * s, -12f * s), new Vector2(-4f * s, 0f), new Vector2(6f * s, 12f * s));
        Vector2[] grip = PropInk.Along(at, angle, new Vector2(-4f * s, -4f * s), new Vector2(-30f * s, -4f * s), new Vector2(-30f * s, 4f * s), new Vector2(-4f * s, 4f * s));
        Vector2 ring = PropInk.At(at, angle, -38f * s, 0f);
        Vector2[] wisp = PropInk.Along(at, angle, new Vector2(-44f * s, 0f), new Vector2(-54f * s, -6f * s), new Vector2(-50f * s, 6f * s));
        c.Fill(Shape.TaperedPolyline(wisp, 7f * s, 1f * s), Light.WithAlpha(0.55f));
        PropInk.Body(c, Shape.Polygon(blade), PropInk.Vertical(at.Y - (12f * s), at.Y + (12f * s), Light, Mid, Core), Rim, 2.5f * s, 2.5f * s);
        PropInk.Body(c, Shape.Polygon(grip), Core, Mid, 2.5f * s, 1.5f * s);
        c.Fill(PropInk.Ring(ring, 7f * s, 3.5f * s), Rim);
        if (glow)
        {
            c.AddGlow(6f, Glow, 1.4f);
        }
    }

    /// <summary>The pool of shadow the landed kunai spreads: a flat dark ellipse ringed in lilac, with runes along its edge.</summary>
    private static void Pool(Canvas c)
    {
        Vector2 centre = new(150f, 30f);
        c.FillEllipse(centre, new Vector2(140f, 18f), 0f, Paint.Radial(centre, 140f, Mid, Core));
        c.Fill(Shape.Polyline(EllipsePoints(centre, new Vector2(140f, 18f), 64), 3f, closed: true), Rim);
        for (int i = 0; i < 7; i++)
        {
            float x = 40f + (i * 36f);
            c.Fill(Shape.Polyline([new Vector2(x - 5f, 27f), new Vector2(x, 33f), new Vector2(x + 5f, 27f)], 2.5f), Light);
        }
        c.AddGlow(6f, Glow, 1.2f);
    }

    /// <summary>The burst: a ragged dark star torn open on a bright lilac heart.</summary>
    private static void Burst(Canvas c)
    {
        Vector2 centre = new(170f, 130f);
        var outer = PropInk.Star(centre, 11, 150f, 70f, 0.12f);
        for (int i = 0; i < outer.Length; i++)
        {
            // Squashed toward the ground: the burst spreads along the row more than it climbs.
            outer[i] = centre + ((outer[i] - centre) * new Vector2(1f, 0.6f));
        }
        PropInk.Body(c, Shape.Polygon(outer), Paint.Radial(centre, 150f, Light, Core), Rim, 3f, 3f);
        c.FillEllipse(centre, new Vector2(70f, 38f), 0f, Paint.Radial(centre, 70f, Color.FromHex("#fbf4ff"), Light.WithAlpha(0f)));
        c.AddGlow(10f, Glow, 1.5f);
    }

    private static void ShadowIcon(Canvas c)
    {
        c.FillBox(new Vector2(48f, 72f), new Vector2(74f, 10f), Core);
        c.FillBox(new Vector2(48f, 67.5f), new Vector2(74f, 2.5f), Rim);
        Spikes(c, new Vector2(52f, 70f), 0.42f, glow: false);
        Spikes(c, new Vector2(28f, 70f), 0.3f, glow: false);
        Spikes(c, new Vector2(72f, 70f), 0.3f, glow: false);
    }

    private static void KunaiIcon(Canvas c)
    {
        c.FillEllipse(new Vector2(60f, 74f), new Vector2(26f, 6f), 0f, Mid);
        Kunai(c, new Vector2(42f, 46f), 0.85f, 0.75f, glow: false);
        c.Fill(Shape.Polygon(PropInk.Star(new Vector2(66f, 70f), 6, 12f, 5f)), Rim);
    }

    private static Vector2[] EllipsePoints(Vector2 centre, Vector2 radii, int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return points;
    }
}
