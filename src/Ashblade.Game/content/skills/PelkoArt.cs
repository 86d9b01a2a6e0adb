/*
 * Draws Pelko's skill sprites in code. Recipe maps a sprite id to a name, a canvas size and a
 * painter, and the private painters fill that canvas with shapes at fixed coordinates, so a size
 * and its painter have to change together. Later fills cover earlier ones, and y grows downward.
 * PuppetHead is shared by the walking puppet, the bomb and the icon, each with its own centre and
 * scale.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Pelko's pictures: the wooden puppet in two strides, its flame, its smoke, the puppet-head bomb and its burst, the icon.</summary>
internal static class PelkoArt
{
    private static readonly Color WoodLight = Color.FromHex("#f0c890");
    private static readonly Color WoodMid = Color.FromHex("#b87838");
    private static readonly Color WoodDark = Color.FromHex("#5a3216");
    private static readonly Color Cloth = Color.FromHex("#c83a5a");
    private static readonly Color FlameCore = Color.FromHex("#fff2b0");
    private static readonly Color FlameMid = Color.FromHex("#ff8a1a");
    private static readonly Color SmokeLight = Color.FromHex("#eae4f0");
    private static readonly Color SmokeDark = Color.FromHex("#8a8098");

    /// <summary>
    /// Ids outside Pelko's set give null. Both strides use one painter and differ in its stride
    /// argument, so a change to Puppet reaches both walk pictures.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.PelkoPuppet1 => new("skills/pelkoPuppet1", 140, 200, static c => Puppet(c, 0f)),
        SkillSprite.PelkoPuppet2 => new("skills/pelkoPuppet2", 140, 200, static c => Puppet(c, 1f)),
        SkillSprite.PelkoFire => new("skills/pelkoFire", 180, 90, static c => Fire(c)),
        SkillSprite.PelkoSmoke => new("skills/pelkoSmoke", 200, 200, static c => Smoke(c)),
        SkillSprite.PelkoBomb => new("skills/pelkoBomb", 60, 60, static c => Bomb(c, new Vector2(30f, 30f), 1f)),
        SkillSprite.PelkoBlast => new("skills/pelkoBlast", 200, 200, static c => Blast(c)),
        SkillSprite.PelkoPuppetIcon => new("skills/pelkoPuppetIcon", 96, 96, static c => KitBArt.Icon(c, static i => PuppetHead(i, new Vector2(48f, 48f), 1.1f))),
        _ => null,
    };

    private static Paint Wood(Vector2 at, float r) => PropInk.Lit(at, r, WoodLight, WoodMid, WoodDark);

    /// <summary>A jointed wooden doll walking toward +x, strings rising from its head and hands.</summary>
    private static void Puppet(Canvas c, float stride)
    {
        // Turns stride 0 or 1 into -1 or +1. At -1 both feet land at x = 70 (52 + 18 and 88 - 18),
        // legs together; at +1 they land at 34 and 106, legs apart.
        float s = (stride * 2f) - 1f;
        // Strings go down first, so that the head hides the lower end of this one at (70, 40) and
        // the arm hides the next one's at (104, 96).
        c.Fill(Shape.Line(new Vector2(70f, 4f), new Vector2(70f, 40f), 1.5f), Color.White.WithAlpha(0.6f));
        c.Fill(Shape.Line(new Vector2(104f, 4f), new Vector2(104f, 96f), 1.5f), Color.White.WithAlpha(0.6f));
        c.FillWithOutline(Shape.Polyline([new Vector2(62f, 140f), new Vector2(54f - (s * 12f), 168f), new Vector2(52f - (s * 18f), 196f)], 14f), WoodDark, PropInk.Ink, 2f);
        c.FillWithOutline(Shape.Polyline([new Vector2(78f, 140f), new Vector2(86f + (s * 12f), 168f), new Vector2(88f + (s * 18f), 196f)], 14f), WoodMid, PropInk.Ink, 2f);
        PropInk.Body(c, Shape.RoundedBox(new Vector2(70f, 112f), new Vector2(48f, 64f), 12f), Paint.Linear(new Vector2(50f, 90f), new Vector2(90f, 140f), Cloth, Color.FromHex("#7a1a32")), Color.White.WithAlpha(0.4f), 2.5f, 2f);
        c.FillWithOutline(Shape.Polyline([new Vector2(84f, 92f), new Vector2(104f, 96f), new Vector2(118f, 84f)], 11f), WoodMid, PropInk.Ink, 2f);
        PuppetHead(c, new Vector2(74f, 56f), 1f);
    }

    /// <summary>
    /// Offsets and radii are multiplied by s, so the face keeps its proportions: the head's radius
    /// is 26 at scale 1 and 28.6 in the icon.
    /// </summary>
    private static void PuppetHead(Canvas c, Vector2 at, float s)
    {
        PropInk.Body(c, Shape.Circle(at, 26f * s), Wood(at, 26f * s), Color.White.WithAlpha(0.5f), 2.5f, 3f);
        c.FillCircle(at + new Vector2(8f * s, -4f * s), 4f * s, PropInk.Ink);
        c.FillCircle(at + new Vector2(22f * s, 8f * s), 7f * s, PropInk.Ink);
        c.FillCircle(at + new Vector2(-8f * s, 8f * s), 5f * s, Cloth.WithAlpha(0.6f));
        c.Fill(Shape.Line(at + new Vector2(-20f * s, 14f * s), at + new Vector2(22f * s, 16f * s), 2f * s), WoodDark);
    }

    /// <summary>A jet of flame toward +x.</summary>
    private static void Fire(Canvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            // Spreads four tongues about the middle line, at y = 31.5, 40.5, 49.5 and 58.5. They
            // share a start at (6, 45), and the extra 8 units a step at the tips open the fan from
            // 19.5 to 70.5.
            float y = 45f + ((i - 1.5f) * 9f);
            c.Fill(Shape.CubicCurve(new Vector2(6f, 45f), new Vector2(60f, y - 12f), new Vector2(120f, y + 12f), new Vector2(172f, y + ((i - 1.5f) * 8f)), 10f, 26f), Paint.Linear(new Vector2(6f, 45f), new Vector2(172f, 45f), new GradientStop(0f, FlameCore), new GradientStop(0.5f, FlameMid), new GradientStop(1f, FlameMid.WithAlpha(0.1f))));
        }
        c.AddGlow(7f, Color.FromHex("#ff8a2aa0"), 1.4f);
    }

    private static void Smoke(Canvas c)
    {
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            Vector2 p = new Vector2(100f, 104f) + new Vector2(MathF.Cos(a) * 46f, MathF.Sin(a) * 40f);
            // The remainder varies the puffs' radii as 36, 31, 26 and over again, which keeps the
            // cloud's edge uneven.
            c.FillWithOutline(Shape.Circle(p, 36f - ((i % 3) * 5f)), Paint.Radial(p + new Vector2(-8f, -10f), 40f, SmokeLight, SmokeDark), PropInk.InkSoft, 2f);
        }
        // Painted last to cover the middle of the ring and the outlines that cross there.
        c.FillCircle(new Vector2(100f, 100f), 42f, SmokeLight);
    }

    private static void Bomb(Canvas c, Vector2 at, float s)
    {
        PuppetHead(c, at, 0.9f * s);
        c.Fill(Shape.CubicCurve(at + new Vector2(-10f, -22f), at + new Vector2(-14f, -30f), at + new Vector2(-2f, -30f), at + new Vector2(-6f, -28f), 3f, 2f), PropInk.Ink);
        c.FillCircle(at + new Vector2(-6f, -28f), 3f, FlameCore);
    }

    private static void Blast(Canvas c)
    {
        Vector2 at = new(100f, 100f);
        // The gradient's radius equals the star's 96, so the colours run out just at the tips.
        c.Fill(Shape.Polygon(PropInk.Star(at, 10, 96f, 50f)), Paint.Radial(at, 96f, new GradientStop(0f, Color.White), new GradientStop(0.4f, FlameCore), new GradientStop(0.8f, FlameMid), new GradientStop(1f, Color.FromHex("#c8240e00"))));
        c.AddGlow(8f, Color.FromHex("#ffb040a0"), 1.5f);
    }
}
