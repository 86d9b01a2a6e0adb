using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The pictures of Tavren's, Aunwen's, Ilvera's, Oakren's and Quillan's skills: ink outlines, light from the top
/// left, a glow around the magic so each reads on every background, and each button its own icon.
/// </summary>
internal static class KitAArt
{
    private static readonly Color IconBack = Color.FromHex("#231a33");
    private static readonly Color Steel = Color.FromHex("#eef4f8");
    private static readonly Color SteelDark = Color.FromHex("#7a8a9a");
    private static readonly Color SmokeLight = Color.FromHex("#e4e0ec");
    private static readonly Color SmokeMid = Color.FromHex("#9a94aa");
    private static readonly Color SmokeDark = Color.FromHex("#4a4458");
    private static readonly Color GuardGold = Color.FromHex("#ffd86a");
    private static readonly Color GuardDeep = Color.FromHex("#c07a18");
    private static readonly Color CloneShade = Color.FromHex("#3a3050");

    public static SpriteRecipe Recipe(SkillSprite id) => id switch
    {
        SkillSprite.TavrenCutIcon => new("skills/tavrenCutIcon", 96, 96, static c => Icon(c, static i => Slash(i, new Vector2(44f, 50f), 0.42f))),
        SkillSprite.TavrenCloneIcon => new("skills/tavrenCloneIcon", 96, 96, static c => Icon(c, static i => CloneIcon(i))),
        SkillSprite.TavrenGuardIcon => new("skills/tavrenGuardIcon", 96, 96, static c => Icon(c, static i => GuardIcon(i))),
        SkillSprite.TavrenSlash => new("skills/tavrenSlash", 260, 200, static c => Slash(c, new Vector2(90f, 100f), 1f)),
        SkillSprite.TavrenSmoke1 => new("skills/tavrenSmoke1", 220, 170, static c => SmokeCloud(c, 0f)),
        SkillSprite.TavrenSmoke2 => new("skills/tavrenSmoke2", 220, 170, static c => SmokeCloud(c, 1f)),
        SkillSprite.TavrenCloneRush => new("skills/tavrenCloneRush", 200, 170, static c => CloneRush(c, new Vector2(110f, 88f), 1f)),
        SkillSprite.TavrenGuardRing => new("skills/tavrenGuardRing", 300, 260, static c => GuardRing(c, new Vector2(150f, 130f), 1f)),
        _ => new("skills/unknown", 4, 4, static _ => { }),
    };

    /// <summary>A button icon: the picture on a dark round plate (the skill frame goes over it).</summary>
    private static void Icon(Canvas c, Action<Canvas> picture)
    {
        c.FillRoundedBox(c.Center, c.Size - new Vector2(6f), 18f, Paint.Radial(c.Center, 60f, Color.FromHex("#3b2d55"), IconBack));
        picture(c);
    }

    /// <summary>A crescent of a sword's cut sweeping forward (+x), bright at its edge, fading toward its tail.</summary>
    private static void Slash(Canvas c, Vector2 at, float s)
    {
        Vector2 top = at + new Vector2(-10f * s, -82f * s);
        Vector2 bottom = at + new Vector2(-10f * s, 82f * s);
        Shape outer = Shape.CubicCurve(top, at + new Vector2(150f * s, -70f * s), at + new Vector2(150f * s, 70f * s), bottom, 26f * s, 3f * s);
        c.Fill(outer, Paint.Linear(at + new Vector2(0f, -80f * s), at + new Vector2(0f, 80f * s), new GradientStop(0f, Steel.WithAlpha(0.2f)), new GradientStop(0.5f, Color.White), new GradientStop(1f, Steel.WithAlpha(0.2f))));
        Shape inner = Shape.CubicCurve(top + new Vector2(10f * s, 20f * s), at + new Vector2(120f * s, -50f * s), at + new Vector2(120f * s, 50f * s), bottom + new Vector2(10f * s, -20f * s), 8f * s, 1f);
        c.Fill(inner, Color.FromHex("#9fd8ff"));
        c.AddGlow(9f * s, Color.FromHex("#8ad0ffb0"), 1.5f);
    }

    /// <summary>A round puff of smoke, billows lit from the top left; the phase turns the billows.</summary>
    private static void SmokeCloud(Canvas c, float phase)
    {
        Vector2 at = new(110f, 92f);
        Shape cloud = Shape.Circle(at, 46f);
        for (int i = 0; i < 7; i++)
        {
            float a = (i * MathF.Tau / 7f) + (phase * 0.45f);
            float r = 30f + ((i % 3) * 7f);
            cloud = Shape.Union(cloud, Shape.Circle(at + new Vector2(MathF.Cos(a) * 52f, MathF.Sin(a) * 34f), r));
        }
        PropInk.Body(c, cloud, PropInk.Lit(at + new Vector2(-20f, -20f), 90f, SmokeLight, SmokeMid, SmokeDark), Color.White.WithAlpha(0.6f), 3f, 4f);
        for (int i = 0; i < 4; i++)
        {
            float a = (i * 1.6f) + phase;
            c.StrokeQuadratic(at + new Vector2(MathF.Cos(a) * 18f, MathF.Sin(a) * 14f), at + new Vector2(MathF.Cos(a + 0.8f) * 34f, MathF.Sin(a + 0.8f) * 26f), at + new Vector2(MathF.Cos(a + 1.6f) * 22f, MathF.Sin(a + 1.6f) * 18f), 4f, SmokeDark.WithAlpha(0.5f));
        }
        c.AddGlow(6f, Color.FromHex("#ffffff70"), 1f);
    }

    /// <summary>Tavren's shadow clone in a low sprint toward +x, blade held back, speed lines behind.</summary>
    private static void CloneRush(Canvas c, Vector2 at, float s)
    {
        for (int i = 0; i < 4; i++)
        {
            float y = at.Y + ((i - 1.5f) * 18f * s);
            c.StrokeLine(new Vector2(at.X - (100f * s), y), new Vector2(at.X - ((40f - (i * 6f)) * s), y), 5f * s, SmokeMid.WithAlpha(0.7f));
        }
        Shape torso = Shape.Polygon([at + new Vector2(-26f * s, -8f * s), at + new Vector2(18f * s, -40f * s), at + new Vector2(34f * s, -26f * s), at + new Vector2(-6f * s, 14f * s)]);
        Shape head = Shape.Circle(at + new Vector2(38f * s, -46f * s), 15f * s);
        Shape legFront = Shape.Polyline([at + new Vector2(-10f * s, 6f * s), at + new Vector2(22f * s, 30f * s), at + new Vector2(14f * s, 66f * s)], 13f * s);
        Shape legBack = Shape.Polyline([at + new Vector2(-18f * s, 4f * s), at + new Vector2(-50f * s, 34f * s), at + new Vector2(-78f * s, 40f * s)], 13f * s);
        Shape arm = Shape.Polyline([at + new Vector2(16f * s, -30f * s), at + new Vector2(-8f * s, -10f * s), at + new Vector2(-34f * s, -24f * s)], 10f * s);
        Shape figure = Shape.Union(Shape.Union(Shape.Union(torso, head), Shape.Union(legFront, legBack)), arm);
        c.FillWithOutline(figure, Paint.Linear(at + new Vector2(0f, -60f * s), at + new Vector2(0f, 70f * s), new GradientStop(0f, Color.FromHex("#6a5a8a")), new GradientStop(1f, CloneShade)), PropInk.Ink, 3f * s);
        c.StrokeLine(at + new Vector2(-34f * s, -24f * s), at + new Vector2(-92f * s, -58f * s), 5f * s, Steel);
        c.FillBox(at + new Vector2(30f * s, -50f * s), new Vector2(30f * s, 6f * s), Color.FromHex("#d03040"), -0.2f);
        c.FillCircle(at + new Vector2(44f * s, -48f * s), 3f * s, Color.FromHex("#fff0a0"));
        c.AddGlow(8f * s, Color.FromHex("#a890ffa0"), 1.4f);
    }

    /// <summary>The guard's ring: a golden circle of light around him with flashes where blows glance off.</summary>
    private static void GuardRing(Canvas c, Vector2 at, float s)
    {
        c.Fill(PropInk.Ring(at, 112f * s, 12f * s), Paint.Radial(at, 120f * s, GuardGold.WithAlpha(0.4f), GuardGold));
        c.Fill(PropInk.Ring(at, 100f * s, 4f * s), Color.White.WithAlpha(0.8f));
        for (int i = 0; i < 6; i++)
        {
            float a = (i * MathF.Tau / 6f) + 0.3f;
            Vector2 p = at + new Vector2(MathF.Cos(a) * 112f * s, MathF.Sin(a) * 112f * s);
            c.Fill(Shape.Polygon(PropInk.Star(p, 4, 18f * s, 5f * s, a)), Color.White);
        }
        c.AddGlow(12f * s, GuardGold.WithAlpha(0.8f), 1.5f);
    }

    private static void CloneIcon(Canvas c)
    {
        Vector2 at = new(54f, 50f);
        c.FillCircle(at + new Vector2(-22f, 16f), 20f, Paint.Radial(at + new Vector2(-26f, 10f), 24f, SmokeLight, SmokeMid));
        c.FillCircle(at + new Vector2(-8f, 24f), 16f, Paint.Radial(at + new Vector2(-10f, 20f), 20f, SmokeLight, SmokeMid));
        CloneRush(c, at, 0.42f);
    }

    private static void GuardIcon(Canvas c)
    {
        Vector2 at = c.Center;
        Shape shield = Shape.Polygon([at + new Vector2(0f, -30f), at + new Vector2(26f, -20f), at + new Vector2(22f, 12f), at + new Vector2(0f, 32f), at + new Vector2(-22f, 12f), at + new Vector2(-26f, -20f)]);
        c.FillWithOutline(shield, PropInk.Lit(at + new Vector2(-8f, -10f), 36f, Color.FromHex("#fff4c0"), GuardGold, GuardDeep), PropInk.Ink, 3f);
        c.StrokeLine(at + new Vector2(-20f, 20f), at + new Vector2(20f, -22f), 5f, Steel);
        c.StrokeLine(at + new Vector2(-22f, 22f), at + new Vector2(-14f, 14f), 7f, SteelDark);
        c.AddGlow(6f, GuardGold.WithAlpha(0.7f), 1.3f);
    }
}
