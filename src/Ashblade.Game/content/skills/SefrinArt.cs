/*
 * Paints a paper dart, a storm swirl in two frames, a flying blade and two button icons, all from
 * shapes drawn in code. Recipe pairs a sprite id with a name, a pixel size and a callback that
 * paints onto a canvas of that size. The dart and swirl painters take a position and a scale, so
 * the icons reuse them at a smaller size.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Sefrin's pictures: the paper dart, the paper storm's swirl and its blades, and the two icons.</summary>
internal static class SefrinArt
{
    private static readonly Color Paper = Color.FromHex("#fffdf2");
    private static readonly Color PaperShade = Color.FromHex("#d8cfae");
    private static readonly Color Seal = Color.FromHex("#d8283a");
    private static readonly Color Storm = Color.FromHex("#b8e0ff");

    /// <summary>
    /// Null means the id has no picture here, so a caller can try another painter with ??.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.SefrinDart => new("skills/sefrinDart", 90, 40, static c => Dart(c, new Vector2(45f, 20f), 1f)),
        SkillSprite.SefrinStorm1 => new("skills/sefrinStorm1", 260, 260, static c => StormSwirl(c, 0f)),
        SkillSprite.SefrinStorm2 => new("skills/sefrinStorm2", 260, 260, static c => StormSwirl(c, 0.5f)),
        SkillSprite.SefrinBlade => new("skills/sefrinBlade", 70, 50, static c => Blade(c)),
        SkillSprite.SefrinDartIcon => new("skills/sefrinDartIcon", 96, 96, static c => KitBArt.Icon(c, static i => { Dart(i, new Vector2(40f, 36f), 0.6f); Dart(i, new Vector2(56f, 60f), 0.6f); })),
        SkillSprite.SefrinStormIcon => new("skills/sefrinStormIcon", 96, 96, static c => KitBArt.Icon(c, static i => StormSwirl(i, 0f, 0.36f, new Vector2(48f, 48f)))),
        _ => null,
    };

    /// <summary>A folded paper dart flying toward +x, a red seal on its wing.</summary>
    private static void Dart(Canvas c, Vector2 at, float s)
    {
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        // The outline stays 2 wide whatever the scale: at 0.6 in the icon the shape and the seal
        // shrink but the line does not.
        c.FillWithOutline(Shape.Polygon([P(40f, 0f), P(-38f, -16f), P(-26f, 0f), P(-38f, 14f)]), Paper, PropInk.Ink, 2f);
        c.Fill(Shape.Polygon([P(40f, 0f), P(-26f, 0f), P(-38f, 14f)]), PaperShade);
        c.FillCircle(P(-14f, -5f), 4f * s, Seal);
        c.AddGlow(3f, Color.FromHex("#ffffff80"), 1f);
    }

    /// <summary>A whirl of paper slips around a pale wind.</summary>
    private static void StormSwirl(Canvas c, float phase, float scale = 1f, Vector2? centre = null)
    {
        Vector2 at = centre ?? new Vector2(130f, 130f);
        c.FillCircle(at, 110f * scale, Paint.Radial(at, 110f * scale, Storm.WithAlpha(0.55f), Storm.WithAlpha(0f)));
        for (int i = 0; i < 12; i++)
        {
            // The twelve slips stand 30 degrees apart, and phase 0.5 turns them by the same 30
            // degrees. The second frame still differs, because the radius cycles through 40, 64
            // and 88, so each place is taken by a slip at another distance.
            float a = (i * MathF.Tau / 12f) + (phase * MathF.PI / 3f);
            float r = (40f + ((i % 3) * 24f)) * scale;
            Vector2 p = at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f);
            c.FillWithOutline(Shape.Box(p, new Vector2(22f * scale, 12f * scale), a + 1.2f), i % 4 == 0 ? PaperShade : Paper, PropInk.Ink, 1.5f);
        }
        var arc = new List<Vector2>();
        for (int k = 0; k <= 24; k++)
        {
            // The spiral runs 7.2 radians, a little over one turn, while its radius grows from 10
            // to 96.4 before scaling. Phase 0.5 turns it a quarter turn, further than the slips.
            float a = (phase * MathF.PI) + (k * 0.3f);
            float r = (10f + (k * 3.6f)) * scale;
            arc.Add(at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f));
        }
        c.Fill(Shape.TaperedPolyline(arc, 2f * scale, 8f * scale), Color.White.WithAlpha(0.8f));
    }

    private static void Blade(Canvas c)
    {
        c.FillWithOutline(Shape.Polygon([new Vector2(66f, 25f), new Vector2(8f, 8f), new Vector2(18f, 25f), new Vector2(8f, 42f)]), Paper, PropInk.Ink, 2f);
        c.Fill(Shape.Line(new Vector2(18f, 25f), new Vector2(62f, 25f), 2f), Seal);
        c.AddGlow(4f, Color.FromHex("#b8e0ffb0"), 1.2f);
    }
}
