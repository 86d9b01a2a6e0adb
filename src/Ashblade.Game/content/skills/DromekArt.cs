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
        c.FillWithOutline(Shape.Ellipse(foot, new Vector2(64f, 15f)), Paint.Linear(foot - new Vector2(0f, 15f), foot + new Vector2(0f, 15f), WaterLight, WaterDeep), WaterInk, 3f);
        Vector2[] body =
        [
            new(40f, 206f), new(46f + (sway * 4f), 150f), new(36f - (sway * 6f), 96f), new(50f + (sway * 6f), 44f),
            new(75f + (sway * 8f), 18f), new(100f + (sway * 6f), 44f), new(114f - (sway * 6f), 96f), new(104f + (sway * 4f), 150f), new(110f, 206f),
        ];
        Shape column = Shape.Polygon(body);
        PropInk.Body(c, column, PropInk.Lit(new Vector2(60f, 70f), 150f, WaterLight, WaterMid, WaterDeep), Foam.WithAlpha(0.7f), 3.5f, 4f);
        for (int i = 0; i < 4; i++)
        {
            float y = 60f + (i * 36f);
            float w = 18f + (i % 2 * 6f);
            c.StrokeQuadratic(new Vector2(75f - w + (sway * 3f), y), new Vector2(75f, y - 10f + (phase * 6f)), new Vector2(75f + w - (sway * 3f), y), 4f, Foam.WithAlpha(0.65f));
        }
        c.FillEllipse(new Vector2(75f + (sway * 8f), 30f), new Vector2(20f, 11f), 0f, Foam);
        for (int i = 0; i < 6; i++)
        {
            float side = (i & 1) == 0 ? -1f : 1f;
            float lift = (i / 2 * 52f) + (phase * 18f);
            Vector2 drop = new(75f + (side * (52f + (i * 3f))), 176f - lift);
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
