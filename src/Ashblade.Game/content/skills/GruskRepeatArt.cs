using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The second Grusk's pictures: the thrown cleaver (toward +x), the club whirl's two frames, the shockwave it
/// sends along the ground (toward +x), and the two icons. His white and blood-red, inked dark and lit warm.
/// </summary>
internal static class GruskRepeatArt
{
    private static readonly Color Steel = Color.FromHex("#f4f6fa");
    private static readonly Color SteelMid = Color.FromHex("#a8b2c0");
    private static readonly Color SteelDark = Color.FromHex("#4a5262");
    private static readonly Color Blood = Color.FromHex("#d8323a");
    private static readonly Color Wood = Color.FromHex("#8a5a32");
    private static readonly Color WoodDark = Color.FromHex("#3a2210");
    private static readonly Color Dust = Color.FromHex("#f0d8b0");
    private static readonly Color DustMid = Color.FromHex("#b8926a");
    private static readonly Color DustDark = Color.FromHex("#5a4028");

    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.GruskCleaver => new("skills/gruskCleaver", 170, 110, static c => Cleaver(c, new Vector2(85f, 55f), 1f, 0f, glow: true)),
        SkillSprite.GruskCleaverIcon => new("skills/gruskCleaverIcon", 96, 96, static c => KitBArt.Icon(c, static i => Cleaver(i, new Vector2(46f, 50f), 0.5f, -0.6f, glow: false))),
        SkillSprite.GruskWhirl1 => new("skills/gruskWhirl1", 280, 220, static c => Whirl(c, new Vector2(140f, 110f), 1f, 0f)),
        SkillSprite.GruskWhirl2 => new("skills/gruskWhirl2", 280, 220, static c => Whirl(c, new Vector2(140f, 110f), 1f, 0.5f)),
        SkillSprite.GruskShockwave => new("skills/gruskShockwave", 220, 150, static c => Shockwave(c, new Vector2(110f, 140f), 1f, glow: true)),
        SkillSprite.GruskWhirlIcon => new("skills/gruskWhirlIcon", 96, 96, static c => KitBArt.Icon(c, static i => { Whirl(i, new Vector2(48f, 42f), 0.3f, 0f); Shockwave(i, new Vector2(48f, 86f), 0.36f, glow: false); })),
        _ => null,
    };

    /// <summary>A butcher's cleaver, edge down, heading +x: a broad slab of steel with a blood-red spine and a bound wooden grip.</summary>
    private static void Cleaver(Canvas c, Vector2 at, float s, float rotation, bool glow)
    {
        float cos = MathF.Cos(rotation);
        float sin = MathF.Sin(rotation);
        Vector2 R(float x, float y) => at + new Vector2(((x * cos) - (y * sin)) * s, ((x * sin) + (y * cos)) * s);
        Shape grip = Shape.Polygon([R(-78f, -6f), R(-30f, -8f), R(-30f, 8f), R(-78f, 6f)]);
        c.FillWithOutline(grip, Paint.Linear(R(0f, -8f), R(0f, 8f), Wood, WoodDark), PropInk.Ink, 2.5f * s);
        for (int i = 0; i < 3; i++)
        {
            float x = -70f + (i * 14f);
            c.StrokeLine(R(x, -7f), R(x + 4f, 7f), 2.5f * s, Blood);
        }
        Shape blade = Shape.Polygon([R(-32f, -30f), R(64f, -34f), R(74f, -26f), R(70f, 30f), R(-32f, 26f)]);
        PropInk.Body(c, blade, PropInk.Lit(R(0f, -20f), 80f * s, Steel, SteelMid, SteelDark), Color.White.WithAlpha(0.6f), 3f * s, 3f * s);
        c.Fill(Shape.Polygon([R(-32f, -30f), R(64f, -34f), R(72f, -28f), R(-32f, -20f)]), Blood);
        c.StrokeLine(R(-26f, 24f), R(68f, 27f), 3f * s, Color.White);
        c.FillCircle(R(-14f, -6f), 6f * s, SteelDark);
        if (glow)
        {
            c.AddGlow(7f, Color.FromHex("#ff6a6a90"), 1.2f);
        }
    }

    /// <summary>
    /// The club swung round him faster than the eye: three broad arcs of white motion edged in red round an
    /// empty heart, so the figure stays seen inside; <paramref name="phase"/> turns the arcs.
    /// </summary>
    private static void Whirl(Canvas c, Vector2 at, float s, float phase)
    {
        Vector2 radii = new(128f * s, 92f * s);
        const int arcs = 3;
        for (int i = 0; i < arcs; i++)
        {
            float a0 = ((i + phase) / arcs) * MathF.Tau;
            var points = new Vector2[12];
            for (int k = 0; k < points.Length; k++)
            {
                float a = a0 + (k / (float)(points.Length - 1) * 1.7f);
                points[k] = at + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
            }
            c.Fill(Shape.TaperedPolyline(points, 3f * s, 26f * s), Blood.WithAlpha(0.9f));
            c.Fill(Shape.TaperedPolyline(points, 1.5f * s, 15f * s), Steel);
            Vector2 head = points[^1];
            c.FillWithOutline(Shape.Circle(head, 13f * s), PropInk.Lit(head - new Vector2(4f * s, 4f * s), 16f * s, Wood, WoodDark, PropInk.Ink), PropInk.Ink, 2.5f * s);
        }
        c.Fill(Shape.Ellipse(at, radii * 1.02f), Color.White.WithAlpha(0.08f));
        c.AddGlow(8f * s, Color.FromHex("#ff4a4a80"), 1.3f);
    }

    /// <summary>A crescent of torn earth and red force rolling +x along the ground, stones thrown up at its front.</summary>
    private static void Shockwave(Canvas c, Vector2 foot, float s, bool glow)
    {
        Vector2 P(float x, float y) => foot + new Vector2(x * s, y * s);
        Shape wave = Shape.Polygon([P(-96f, 0f), P(-60f, -30f), P(-10f, -70f), P(40f, -118f), P(70f, -96f), P(86f, -40f), P(96f, 0f)]);
        PropInk.Body(c, wave, PropInk.Vertical(foot.Y - (118f * s), foot.Y, Dust, DustMid, DustDark), Color.White.WithAlpha(0.5f), 3f * s, 3f * s);
        c.Fill(Shape.QuadraticCurve(P(-70f, -10f), P(20f, -60f), P(66f, -100f), 10f * s, 3f * s), Blood);
        c.Fill(Shape.QuadraticCurve(P(-40f, -4f), P(40f, -36f), P(84f, -40f), 6f * s, 2f * s), Color.FromHex("#ffb0a0"));
        for (int i = 0; i < 4; i++)
        {
            Vector2 stone = P(70f + (i * 8f), -60f - (i * 18f));
            c.FillWithOutline(Shape.RoundedBox(stone, new Vector2(14f * s, 11f * s), 3f * s, i * 0.7f), DustMid, PropInk.Ink, 2f * s);
        }
        if (glow)
        {
            c.AddGlow(7f, Color.FromHex("#ff5a4a90"), 1.3f);
        }
    }
}
