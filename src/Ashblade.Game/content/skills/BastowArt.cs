/*
 * Draws the skill pictures in code. Recipe pairs a sprite id with a name, a canvas size and a
 * drawing function, and the drawing methods place their shapes in the coordinates of that canvas,
 * so a size and its drawing must change together. Gyrall is shared: it makes the disc itself, the
 * middle of the burst and one icon, with scale and centre fitting it to each canvas.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Bastow's pictures: the fire spirit's flames, the great gyrall and its burst, and the two icons.</summary>
internal static class BastowArt
{
    private static readonly Color FlameCore = Color.FromHex("#fff6c8");
    private static readonly Color FlameMid = Color.FromHex("#ff9a2a");
    private static readonly Color FlameEdge = Color.FromHex("#c8240e");
    private static readonly Color SpiritMid = Color.FromHex("#ff5a3a");
    private static readonly Color GyrallLight = Color.FromHex("#e8f4ff");
    private static readonly Color GyrallMid = Color.FromHex("#8a9cff");
    private static readonly Color GyrallDark = Color.FromHex("#3a2a9a");

    /// <summary>
    /// Gives null for an id that is not drawn here. The icons pass their drawing to KitBArt.Icon,
    /// which supplies the canvas they are drawn on.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.BastowFlames1 => new("skills/bastowFlames1", 320, 140, static c => Flames(c, 0f)),
        SkillSprite.BastowFlames2 => new("skills/bastowFlames2", 320, 140, static c => Flames(c, 1f)),
        SkillSprite.BastowGyrall1 => new("skills/bastowGyrall1", 180, 180, static c => Gyrall(c, 0f)),
        SkillSprite.BastowGyrall2 => new("skills/bastowGyrall2", 180, 180, static c => Gyrall(c, 0.5f)),
        SkillSprite.BastowGyrallBurst => new("skills/bastowGyrallBurst", 220, 220, static c => Burst(c)),
        SkillSprite.BastowFlameIcon => new("skills/bastowFlameIcon", 96, 96, static c => KitBArt.Icon(c, static i => FlameIcon(i))),
        SkillSprite.BastowGyrallIcon => new("skills/bastowGyrallIcon", 96, 96, static c => KitBArt.Icon(c, static i => Gyrall(i, 0f, 0.45f, new Vector2(48f, 48f)))),
        _ => null,
    };

    /// <summary>A fire spirit's horned head at the back, breathing a widening cone of flame toward +x.</summary>
    private static void Flames(Canvas c, float phase)
    {
        // Six tongues leave one root at (60, 70), and i - 2.5 spreads them evenly about the middle
        // line. For i = 0 and phase 0 the wave is zero, y is 40 and the tip lands at (300, 15).
        // Phase shifts the sine, so the second frame bends the tongues differently.
        for (int i = 0; i < 6; i++)
        {
            float y = 70f + ((i - 2.5f) * 12f);
            float wave = MathF.Sin((i * 1.9f) + (phase * 3f)) * 14f;
            Vector2 from = new(60f, 70f);
            // Odd tongues reach 12 further than even ones, which staggers the tips, still inside
            // the width of 320.
            Vector2 to = new(300f + ((i % 2) * 12f), y + (wave * 1.6f) + ((i - 2.5f) * 10f));
            c.Fill(Shape.CubicCurve(from, new Vector2(140f, 70f + wave), new Vector2(220f, y - wave), to, 14f, 34f), Paint.Linear(from, to, new GradientStop(0f, FlameCore), new GradientStop(0.4f, FlameMid), new GradientStop(1f, FlameEdge.WithAlpha(0.2f))));
        }
        // The bright core lies over the tongues and ignores phase, so it stays still while they
        // flicker.
        c.Fill(Shape.CubicCurve(new Vector2(60f, 70f), new Vector2(150f, 66f), new Vector2(210f, 74f), new Vector2(280f, 70f), 10f, 4f), FlameCore);
        // Drawn after the flames to cover their common root; the horn comes before the head, which
        // hides its base.
        Vector2 head = new(44f, 66f);
        c.FillWithOutline(Shape.Polygon([head + new Vector2(-10f, -20f), head + new Vector2(-30f, -56f), head + new Vector2(4f, -26f)]), FlameMid, PropInk.Ink, 2f);
        PropInk.Body(c, Shape.Ellipse(head, new Vector2(30f, 24f)), PropInk.Lit(head, 30f, FlameCore, SpiritMid, FlameEdge), Color.White.WithAlpha(0.6f), 2.5f, 3f);
        c.FillEllipse(head + new Vector2(10f, -6f), new Vector2(6f, 4f), 0f, Color.FromHex("#fffbe0"));
        c.AddGlow(9f, Color.FromHex("#ff7a2aa0"), 1.6f);
    }

    /// <summary>A spinning disc of blue wind: spiral arms around a bright eye.</summary>
    private static void Gyrall(Canvas c, float phase, float scale = 1f, Vector2? centre = null)
    {
        // Without a centre the disc sits in the middle of the 180 by 180 canvas.
        Vector2 at = centre ?? new Vector2(90f, 90f);
        c.FillCircle(at, 70f * scale, Paint.Radial(at, 70f * scale, new GradientStop(0f, GyrallLight), new GradientStop(0.5f, GyrallMid.WithAlpha(0.8f)), new GradientStop(1f, GyrallDark.WithAlpha(0f))));
        for (int arm = 0; arm < 4; arm++)
        {
            var pts = new List<Vector2>();
            for (int k = 0; k <= 14; k++)
            {
                // Arms start a quarter turn apart. Along one arm the angle grows by 14 * 0.28 =
                // 3.92 radians, about 225 degrees, while the radius goes from 12 to 70.8 before
                // scaling, just past the edge of the disc.
                float a = (arm * MathF.PI / 2f) + (phase * MathF.PI) + (k * 0.28f);
                float r = (12f + (k * 4.2f)) * scale;
                pts.Add(at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
            }
            c.Fill(Shape.TaperedPolyline(pts, 10f * scale, 2f * scale), GyrallLight);
        }
        // The eye has the radius at which the arms begin, so it covers their blunt inner ends.
        c.FillCircle(at, 12f * scale, Color.White);
        c.AddGlow(8f * scale, Color.FromHex("#9aaaffb0"), 1.5f);
    }

    private static void Burst(Canvas c)
    {
        // The star's radius of 104 leaves 6 pixels to each side of the 220 canvas. The disc drawn
        // over it reaches about 57 at scale 0.8, so the points stay visible.
        Vector2 at = new(110f, 110f);
        c.Fill(Shape.Polygon(PropInk.Star(at, 12, 104f, 46f)), Paint.Radial(at, 104f, new GradientStop(0f, Color.White), new GradientStop(0.45f, GyrallLight), new GradientStop(1f, GyrallMid.WithAlpha(0.3f))));
        Gyrall(c, 0.25f, 0.8f, at);
    }

    private static void FlameIcon(Canvas c)
    {
        // Three layers from dark to bright, each smaller than the one below, so the order of the
        // calls matters. The white spot ends up at (48, 72), low in the flame.
        Vector2 at = new(48f, 58f);
        c.Fill(Shape.CubicCurve(new Vector2(48f, 82f), new Vector2(20f, 60f), new Vector2(40f, 30f), new Vector2(52f, 12f), 34f, 4f), Paint.Linear(new Vector2(48f, 82f), new Vector2(52f, 12f), FlameEdge, FlameMid));
        c.Fill(Shape.CubicCurve(new Vector2(50f, 80f), new Vector2(34f, 64f), new Vector2(50f, 44f), new Vector2(56f, 30f), 18f, 3f), FlameCore);
        c.FillCircle(at + new Vector2(0f, 14f), 6f, Color.White);
    }
}
