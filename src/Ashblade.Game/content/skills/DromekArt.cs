using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// Dromek's pictures: the column of water he turns into (two frames), the drifting water bomb (two frames), its
/// burst and its icon. Deep-blue ink round a bright teal body and a pale glow keep the water readable on the
/// sand, the snow and the night alike.
/// </summary>
internal static class DromekArt
{
    private static readonly Color Foam = Color.FromHex("#f2fdff");
    private static readonly Color WaterLight = Color.FromHex("#8ff0f0");
    private static readonly Color WaterMid = Color.FromHex("#2aa6c8");
    private static readonly Color WaterDeep = Color.FromHex("#0e3c78");
    private static readonly Color WaterInk = Color.FromHex("#0a1e40");
    private static readonly Color Glow = Color.FromHex("#7ae8ffa0");

    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.DromekWater1 => new("skills/dromekWater1", 150, 230, static c => Column(c, 0f)),
        SkillSprite.DromekWater2 => new("skills/dromekWater2", 150, 230, static c => Column(c, 1f)),
        SkillSprite.DromekBomb1 => new("skills/dromekBomb1", 130, 130, static c => Bomb(c, new Vector2(65f, 65f), 1f, 0f, glow: true)),
        SkillSprite.DromekBomb2 => new("skills/dromekBomb2", 130, 130, static c => Bomb(c, new Vector2(65f, 65f), 1f, 1f, glow: true)),
        SkillSprite.DromekBurst => new("skills/dromekBurst", 280, 240, static c => Burst(c)),
        SkillSprite.DromekBombIcon => new("skills/dromekBombIcon", 96, 96, static c => KitBArt.Icon(c, static i => Bomb(i, new Vector2(48f, 50f), 0.62f, 0f, glow: false))),
        _ => null,
    };

    /// <summary>
    /// A man-high column of water rising from a puddle: a swaying body with a foaming crest, a ring of splash at
    /// its foot and drops thrown off its sides; <paramref name="phase"/> sways it and moves the drops.
    /// </summary>
    private static void Column(Canvas c, float phase)
    {
        float sway = (phase * 2f) - 1f;
        Vector2 foot = new(75f, 206f);
        c.FillWithOutline(Shape.Ellipse(foot, new Vector2(66f, 15f)), Paint.Linear(foot - new Vector2(0f, 15f), foot + new Vector2(0f, 15f), WaterLight, WaterDeep), WaterInk, 3f);
        // A stack of swelling rings, narrow at the waist and wide at the shoulders, so it reads as a figure of water.
        (float Y, float Rx, float Ry, float Dx)[] rings =
        [
            (188f, 34f, 22f, 0f), (158f, 26f, 24f, sway * 3f), (124f, 30f, 26f, -sway * 4f), (92f, 40f, 24f, sway * 5f),
            (62f, 30f, 22f, sway * 6f), (36f, 20f, 18f, sway * 8f),
        ];
        var parts = new Shape[rings.Length];
        for (int i = 0; i < rings.Length; i++)
        {
            parts[i] = Shape.Ellipse(new Vector2(75f + rings[i].Dx, rings[i].Y), new Vector2(rings[i].Rx, rings[i].Ry));
        }
        Shape column = Shape.Union(parts);
        PropInk.Body(c, column, PropInk.Lit(new Vector2(60f, 70f), 160f, WaterLight, WaterMid, WaterDeep), Foam.WithAlpha(0.8f), 3.5f, 4f);
        for (int i = 0; i < 4; i++)
        {
            float y = 74f + (i * 32f) + (phase * 8f);
            float w = 16f + ((i % 2) * 8f);
            float dx = rings[Math.Min(i + 2, rings.Length - 1)].Dx;
            c.StrokeQuadratic(new Vector2(75f - w + dx, y), new Vector2(75f + dx + (sway * 8f), y - 14f), new Vector2(75f + w + dx, y - 4f), 5f, Foam.WithAlpha(0.9f));
        }
        Vector2 crest = new(75f + (sway * 8f), 30f);
        c.FillEllipse(crest, new Vector2(22f, 12f), sway * 0.2f, Foam);
        c.StrokeQuadratic(crest + new Vector2(-14f, 4f), crest + new Vector2(0f, -14f), crest + new Vector2(16f, 2f), 4f, WaterMid);
        for (int i = 0; i < 6; i++)
        {
            float side = (i & 1) == 0 ? -1f : 1f;
            float lift = (i / 2 * 52f) + (phase * 18f);
            Vector2 drop = new(75f + (side * (54f + (i * 3f))), 176f - lift);
            c.FillWithOutline(Shape.Circle(drop, 6f - (i * 0.5f)), WaterLight, WaterInk, 2f);
        }
        c.AddGlow(8f, Glow, 1.3f);
    }

    /// <summary>
    /// A ball of water held together by a swirl: a clear shell with a deep core, a white spiral inside, a bright
    /// window of light at the top left; <paramref name="phase"/> squeezes it and turns the spiral.
    /// </summary>
    private static void Bomb(Canvas c, Vector2 at, float s, float phase, bool glow)
    {
        Vector2 radii = new((46f + (phase * 4f)) * s, (46f - (phase * 4f)) * s);
        Shape shell = Shape.Ellipse(at, radii);
        c.FillWithOutline(shell, Paint.Radial(at + new Vector2(-10f * s, -12f * s), 58f * s, new GradientStop(0f, WaterLight), new GradientStop(0.55f, WaterMid), new GradientStop(1f, WaterDeep)), WaterInk, 3.5f * s);
        float turn = phase * 1.2f;
        var spiral = new Vector2[14];
        for (int i = 0; i < spiral.Length; i++)
        {
            float t = i / (float)(spiral.Length - 1);
            float a = turn + (t * MathF.Tau * 1.4f);
            spiral[i] = at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (6f + (t * 30f)) * s);
        }
        c.Fill(Shape.TaperedPolyline(spiral, 3f * s, 8f * s), Foam.WithAlpha(0.85f));
        c.FillEllipse(at + new Vector2(-16f * s, -20f * s), new Vector2(12f * s, 7f * s), -0.6f, Color.White.WithAlpha(0.9f));
        c.FillCircle(at + new Vector2(18f * s, 22f * s), 4f * s, Foam.WithAlpha(0.8f));
        if (glow)
        {
            c.AddGlow(9f, Glow, 1.4f);
        }
    }

    /// <summary>The bomb bursting: a crown of water spikes thrown up and out from a white heart, drops flying free.</summary>
    private static void Burst(Canvas c)
    {
        Vector2 at = new(140f, 150f);
        const int spikes = 9;
        for (int i = 0; i < spikes; i++)
        {
            float a = MathF.PI + (i / (float)(spikes - 1) * MathF.PI);
            float reach = i % 2 == 0 ? 120f : 86f;
            Vector2 dir = new(MathF.Cos(a), MathF.Sin(a) * 1.05f);
            Vector2 tip = at + (dir * reach);
            Vector2 side = new(-dir.Y, dir.X);
            Shape spike = Shape.Polygon([at + (side * 18f), tip, at - (side * 18f)]);
            c.FillWithOutline(spike, Paint.Linear(at, tip, WaterMid, WaterLight), WaterInk, 3f);
            c.FillWithOutline(Shape.Circle(tip + (dir * 14f), 7f), WaterLight, WaterInk, 2f);
        }
        c.FillWithOutline(Shape.Ellipse(at + new Vector2(0f, 40f), new Vector2(120f, 26f)), Paint.Linear(at + new Vector2(0f, 14f), at + new Vector2(0f, 66f), WaterLight, WaterDeep), WaterInk, 3f);
        c.FillWithOutline(Shape.Ellipse(at, new Vector2(58f, 44f)), Paint.Radial(at, 60f, Foam, WaterMid), WaterInk, 3f);
        c.FillCircle(at + new Vector2(-8f, -6f), 22f, Color.White.WithAlpha(0.9f));
        c.AddGlow(10f, Glow, 1.4f);
    }
}
