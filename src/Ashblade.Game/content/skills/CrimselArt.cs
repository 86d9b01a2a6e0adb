/*
 * Paints the sprites for the slow motion, the sun flare and the fire fox with vector shapes.
 * Recipe maps a sprite id to a name, a canvas size and a painting function, and that function
 * calls one of the private painters. The painters for the flare, fox and hourglass take a centre
 * and a scale, so the flare and fox serve both as full pictures and as small icons; a phase of 0
 * or 1 gives their two animation frames. Shapes are laid from back to front, so the order of the
 * fills matters.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>The slow motion's pictures (the red wash, the ring, the icon) and Orlena's sun flare and fire fox.</summary>
internal static class CrimselArt
{
    private static readonly Color Crimson = Color.FromHex("#d0203a");
    private static readonly Color CrimsonDark = Color.FromHex("#5a0616");
    private static readonly Color CrimsonLight = Color.FromHex("#ff8a8a");
    private static readonly Color SunCore = Color.FromHex("#fffef0");
    private static readonly Color SunMid = Color.FromHex("#ffe45a");
    private static readonly Color SunEdge = Color.FromHex("#ff9a1a");
    private static readonly Color FoxLight = Color.FromHex("#fff2b0");
    private static readonly Color FoxMid = Color.FromHex("#ff8a1e");
    private static readonly Color FoxDark = Color.FromHex("#b02a0a");

    /// <summary>
    /// Gives null for an id that is not drawn here, so the caller has to look elsewhere for it.
    /// Paired frames share canvas size and centre and differ by phase alone, which keeps the
    /// picture from jumping when they alternate. The flare and fox sit right of the canvas middle
    /// to leave room for the flames trailing toward -x.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.CrimselWash => new("skills/crimselWash", 128, 72, static c => Wash(c)),
        SkillSprite.SlowMotionRing => new("skills/slowMotionRing", 180, 220, static c => Aura(c)),
        SkillSprite.CrimselIcon => new("skills/crimselIcon", 96, 96, static c => KitBArt.Icon(c, static i => Hourglass(i, new Vector2(48f, 48f), 1f))),
        SkillSprite.SunFlare1 => new("skills/sunFlare1", 170, 150, static c => SunFlare(c, new Vector2(100f, 75f), 1f, 0f)),
        SkillSprite.SunFlare2 => new("skills/sunFlare2", 170, 150, static c => SunFlare(c, new Vector2(100f, 75f), 1f, 1f)),
        SkillSprite.SunFlareIcon => new("skills/sunFlareIcon", 96, 96, static c => KitBArt.Icon(c, static i => SunFlare(i, new Vector2(52f, 48f), 0.5f, 0f))),
        SkillSprite.FireFox1 => new("skills/fireFox1", 170, 100, static c => Fox(c, new Vector2(95f, 56f), 1f, 0f)),
        SkillSprite.FireFox2 => new("skills/fireFox2", 170, 100, static c => Fox(c, new Vector2(95f, 56f), 1f, 1f)),
        SkillSprite.FireFoxIcon => new("skills/fireFoxIcon", 96, 96, static c => KitBArt.Icon(c, static i => Fox(i, new Vector2(52f, 52f), 0.5f, 0f))),
        _ => null,
    };

    /// <summary>A red wash darkest at the edges and thin in the middle, so the actors stay clear in front of it.</summary>
    private static void Wash(Canvas c)
    {
        // The corners lie about 73 from the centre, inside the radius of 80, so they reach roughly
        // 0.92 of the gradient and stay a little short of its darkest stop. The middle of the top
        // edge, 36 away, is at 0.45 and still thin.
        c.Fill(Shape.Box(c.Center, c.Size), Paint.Radial(c.Center, 80f, new GradientStop(0f, Crimson.WithAlpha(0.16f)), new GradientStop(0.6f, Crimson.WithAlpha(0.3f)), new GradientStop(1f, CrimsonDark.WithAlpha(0.62f))));
    }

    /// <summary>A ring of red clock marks about the player's body, hands frozen.</summary>
    private static void Aura(Canvas c)
    {
        var at = new Vector2(90f, 110f);
        c.Fill(PropInk.Ring(at, 78f, 7f), Crimson.WithAlpha(0.85f));
        c.Fill(PropInk.Ring(at, 66f, 2.5f), CrimsonLight.WithAlpha(0.7f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart, starting at +x.
            float a = i * MathF.Tau / 12f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Marks 0, 3, 6 and 9 are the quarter marks: they start at 84 and are 7 wide, while
            // the others start at 86 and are 4 wide. All end at 98.
            float inner = i % 3 == 0 ? 84f : 86f;
            c.StrokeLine(at + (dir * inner), at + (dir * 98f), i % 3 == 0 ? 7f : 4f, Crimson);
        }
        c.AddGlow(6f, Color.FromHex("#ff304ca0"), 1.4f);
    }

    /// <summary>An hourglass of red sand with its top half running slow, on the icon's plate.</summary>
    private static void Hourglass(Canvas c, Vector2 at, float s)
    {
        // Maps design coordinates around the origin to the canvas; y grows downward, so negative
        // values are the top. Stroke widths are scaled by s separately, because this helper only
        // moves points.
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        // The points run around the outline in order, pinching to a neck 8 wide at y 0; another
        // order would make the sides cross.
        Shape glass = Shape.Polygon([P(-22f, -30f), P(22f, -30f), P(4f, 0f), P(22f, 30f), P(-22f, 30f), P(-4f, 0f)]);
        c.FillWithOutline(glass, Color.FromHex("#ffe8ec40"), Color.FromHex("#ffe8ec"), 3f * s);
        // The upper sand begins at -14, well below the rim at -30, so the top half looks partly
        // emptied. The stream drawn later runs from -2 to 12 and joins this sand to the pile
        // beneath.
        c.FillPolygon([P(-12f, -14f), P(12f, -14f), P(2f, -2f), P(-2f, -2f)], Crimson);
        c.FillPolygon([P(-18f, 27f), P(18f, 27f), P(2f, 12f), P(-2f, 12f)], Crimson);
        c.StrokeLine(P(0f, -2f), P(0f, 12f), 2.5f * s, CrimsonLight);
        // The two wooden caps come after the glass so that they cover its ends: this one spans -37
        // to -29 and hides the rim at -30.
        c.FillRoundedBox(P(0f, -33f), new Vector2(54f * s, 8f * s), 3f * s, Color.FromHex("#a06a2a"));
        c.FillRoundedBox(P(0f, 33f), new Vector2(54f * s, 8f * s), 3f * s, Color.FromHex("#a06a2a"));
        c.AddGlow(4f, Color.FromHex("#ff304c90"), 1.2f);
    }

    /// <summary>A small sun toward +x: a white-gold disc with rays that flicker and a corona of flame behind it.</summary>
    private static void SunFlare(Canvas c, Vector2 at, float s, float phase)
    {
        float r = 36f * s;
        for (int i = 0; i < 14; i++)
        {
            // Phase 1 turns the rays by 0.22 radians, about half the gap of 0.45 between
            // neighbours, so the two frames flicker instead of seeming to stand still.
            float a = (i * MathF.Tau / 14f) + (phase * 0.22f);
            // Even rays are long and odd ones short, and phase changes each by -6, 0 or +6
            // according to i % 3. In phase 1 ray 2 reaches 30 + 6 = 36, while ray 3 reaches 18 - 6
            // = 12.
            float reach = (i % 2 == 0 ? 30f : 18f) + (phase * ((i % 3) - 1) * 6f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays begin at 0.8 of the radius, inside the disc, which is filled later and hides
            // their blunt roots.
            Vector2 start = at + (dir * r * 0.8f);
            Vector2 end = at + (dir * (r + (reach * s)));
            c.Fill(Shape.TaperedPolyline([start, end], 12f * s, 1.5f * s), Paint.Linear(start, end, SunMid, SunEdge.WithAlpha(0.4f)));
        }
        for (int i = 0; i < 3; i++)
        {
            // Three flames at -18, 0 and 18 times the scale. Their starts are squeezed to half
            // that height so they fan out from behind the disc.
            float y = (i - 1) * 18f * s;
            Vector2 start = at + new Vector2(-r * 0.6f, y * 0.5f);
            Vector2 end = at + new Vector2(-r - ((44f + (phase * 10f)) * s), y + (MathF.Sin(i + (phase * 2f)) * 8f * s));
            c.Fill(Shape.CubicCurve(start, start + new Vector2(-14f * s, -6f * s), end + new Vector2(14f * s, 6f * s), end, 22f * s, 2f), Paint.Linear(start, end, SunEdge, SunEdge.WithAlpha(0.2f)));
        }
        Shape disc = Shape.Circle(at, r);
        c.FillWithOutline(disc, Paint.Radial(at + new Vector2(6f * s, -6f * s), r * 1.1f, new GradientStop(0f, SunCore), new GradientStop(0.55f, SunMid), new GradientStop(1f, SunEdge)), Color.FromHex("#8a4a08c0"), 2.5f * s);
        c.AddGlow(9f * s, Color.FromHex("#ffd040b0"), 1.6f);
    }

    /// <summary>A fox of fire running toward +x: a lean body in full stride, pricked ears and a tail of flame.</summary>
    private static void Fox(Canvas c, Vector2 at, float s, float phase)
    {
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        // The stride has just two values, so a phase counts as one of two running poses and
        // nothing between them.
        float stride = phase < 0.5f ? 1f : -1f;
        Shape tail = Shape.CubicCurve(P(-34f, -6f), P(-56f, -24f), P(-74f, -10f), P(-86f, -30f + (stride * 6f)), 20f * s, 3f * s);
        c.Fill(tail, Paint.Linear(P(-34f, 0f), P(-86f, -30f), FoxMid, FoxLight.WithAlpha(0.6f)));
        // The sign of the stride opens or gathers the legs. At 1 the front paws are at 50 and -10,
        // 60 apart; at -1 they are at 30 and 10, 20 apart. The legs are filled before the body,
        // which covers their upper ends.
        Shape legs = Shape.Union(
            Shape.Polyline([P(22f, 8f), P(34f + (stride * 8f), 26f), P(40f + (stride * 10f), 30f)], 7f * s),
            Shape.Polyline([P(14f, 8f), P(6f - (stride * 8f), 26f), P(0f - (stride * 10f), 30f)], 7f * s),
            Shape.Polyline([P(-22f, 6f), P(-12f + (stride * 6f), 26f), P(-6f + (stride * 8f), 30f)], 7f * s),
            Shape.Polyline([P(-28f, 6f), P(-40f - (stride * 6f), 24f), P(-48f - (stride * 8f), 26f)], 7f * s));
        c.Fill(legs, FoxDark);
        // Torso, head and ears are joined into one shape so that the outline and shading run
        // around the whole fox and not along the seams.
        Shape body = Shape.Union(
            Shape.Ellipse(P(-2f, 0f), new Vector2(36f * s, 14f * s), -0.06f),
            Shape.Polygon([P(22f, -8f), P(46f, -18f), P(62f, -10f), P(48f, 2f), P(26f, 6f)]),
            Shape.Polygon([P(40f, -16f), P(44f, -34f), P(52f, -18f)]),
            Shape.Polygon([P(48f, -16f), P(56f, -32f), P(58f, -14f)]));
        PropInk.Body(c, body, PropInk.Lit(P(10f, -14f), 50f * s, FoxLight, FoxMid, FoxDark), Color.White.WithAlpha(0.5f), 2.5f * s, 3f * s);
        c.FillCircle(P(50f, -10f), 2.6f * s, PropInk.Ink);
        for (int i = 0; i < 4; i++)
        {
            // Four flames sit along the back at x -24, -10, 4 and 18, each tip 6 further back so
            // that they stream against the run.
            float x = -24f + (i * 14f);
            c.Fill(Shape.TaperedPolyline([P(x, -10f), P(x - 6f, -22f - ((i + (int)(phase * 2f)) % 2 * 6f))], 7f * s, 1f * s), FoxLight.WithAlpha(0.85f));
        }
        c.AddGlow(6f * s, Color.FromHex("#ff7a1ab0"), 1.5f);
    }
}
