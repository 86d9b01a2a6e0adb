/*
 * Draws Pelmar's skill sprites and icons in code. Recipe pairs each sprite id with a name, a
 * canvas size and a painter; the painters place shapes at fixed canvas coordinates, later fills
 * over earlier ones. Swirl, Kunai and Seal take a centre and a scale, which lets the icons reuse
 * the full-size drawings.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Pelmar's pictures: the portal in two turns of its swirl, the slowing kunai, its small seal, the void cut and the icons.</summary>
internal static class PelmarArt
{
    private static readonly Color VoidDark = Color.FromHex("#12061e");
    private static readonly Color VoidMid = Color.FromHex("#6a2ac8");
    private static readonly Color VoidLight = Color.FromHex("#e0b8ff");
    private static readonly Color Steel = Color.FromHex("#dfe8f4");
    private static readonly Color SealRed = Color.FromHex("#ff3a4a");

    /// <summary>
    /// Gives null for ids that are not Pelmar's. The kunai icon paints the seal before the kunai,
    /// so the blade lies on top.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.PelmarPortal1 => new("skills/pelmarPortal1", 160, 240, static c => Portal(c, 0f)),
        SkillSprite.PelmarPortal2 => new("skills/pelmarPortal2", 160, 240, static c => Portal(c, 0.5f)),
        SkillSprite.PelmarKunai => new("skills/pelmarKunai", 140, 50, static c => Kunai(c, new Vector2(70f, 25f), 1f)),
        SkillSprite.PelmarSeal => new("skills/pelmarSeal", 120, 120, static c => Seal(c, new Vector2(60f, 60f), 1f)),
        SkillSprite.PelmarVoidCut => new("skills/pelmarVoidCut", 600, 80, static c => VoidCut(c)),
        SkillSprite.PelmarPortalIcon => new("skills/pelmarPortalIcon", 96, 96, static c => KitBArt.Icon(c, static i => Swirl(i, new Vector2(48f, 48f), 0.55f, 0f))),
        SkillSprite.PelmarKunaiIcon => new("skills/pelmarKunaiIcon", 96, 96, static c => KitBArt.Icon(c, static i => { Seal(i, new Vector2(48f, 48f), 0.6f); Kunai(i, new Vector2(48f, 50f), 0.55f); })),
        SkillSprite.PelmarCutIcon => new("skills/pelmarCutIcon", 96, 96, static c => KitBArt.Icon(c, static i => i.Fill(Shape.TaperedPolyline([new Vector2(14f, 70f), new Vector2(48f, 48f), new Vector2(84f, 24f)], 2f, 10f), VoidLight))),
        _ => null,
    };

    /// <summary>An upright oval of swirling dark, its rim bright violet.</summary>
    private static void Portal(Canvas c, float phase)
    {
        Vector2 at = new(80f, 120f);
        c.FillWithOutline(Shape.Ellipse(at, new Vector2(62f, 108f)), Paint.Radial(at, 100f, new GradientStop(0f, Color.Black), new GradientStop(0.6f, VoidDark), new GradientStop(1f, VoidMid)), VoidLight, 5f);
        // Goes over the filled oval, or the oval would hide it. At scale 1 the arms reach at most
        // about 37 units sideways and 69 up or down, which keeps them within the rim.
        Swirl(c, at, 1f, phase);
        c.AddGlow(10f, Color.FromHex("#a060ffc0"), 1.6f);
    }

    private static void Swirl(Canvas c, Vector2 at, float s, float phase)
    {
        for (int arm = 0; arm < 3; arm++)
        {
            var pts = new List<Vector2>();
            for (int k = 0; k <= 16; k++)
            {
                // Arms start a third of a turn apart, and each winds 16 * 0.32 = 5.12 radians,
                // about 293 degrees. A phase of 0.5 turns the whole by 90 degrees; 120 degrees
                // would bring each arm onto the next and show no change.
                float a = (arm * MathF.Tau / 3f) + (phase * MathF.PI) + (k * 0.32f);
                // Grows from 6 to 57.2 at scale 1. The next line squeezes x by 0.65 and stretches
                // y by 1.2, so the spiral takes the upright shape of the portal.
                float r = (6f + (k * 3.2f)) * s;
                pts.Add(at + new Vector2(MathF.Cos(a) * r * 0.65f, MathF.Sin(a) * r * 1.2f));
            }
            c.Fill(Shape.TaperedPolyline(pts, 2f * s, 9f * s), VoidLight.WithAlpha(0.85f));
        }
        c.FillCircle(at, 6f * s, Color.White);
    }

    private static void Kunai(Canvas c, Vector2 at, float s)
    {
        // Maps points drawn about the kunai's centre to the canvas. Lengths such as the grip's
        // size and the ring's radius do not pass through it and are multiplied by s themselves. On
        // the 140-wide canvas the tip, at 64, lands at x = 134.
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        c.FillWithOutline(Shape.Polygon([P(64f, 0f), P(8f, -14f), P(-4f, 0f), P(8f, 14f)]), Steel, PropInk.Ink, 2f);
        c.FillWithOutline(Shape.Box(P(-26f, 0f), new Vector2(44f * s, 8f * s)), Color.FromHex("#3a2a4a"), PropInk.Ink, 2f);
        c.FillWithOutline(Shape.Circle(P(-54f, 0f), 8f * s), Steel, PropInk.Ink, 2f);
        c.AddGlow(5f, Color.FromHex("#c0a0ffb0"), 1.3f);
    }

    /// <summary>A small seal of time: a red ring with a clock hand.</summary>
    private static void Seal(Canvas c, Vector2 at, float s)
    {
        c.Fill(PropInk.Ring(at, 46f * s, 6f * s), SealRed);
        c.Fill(PropInk.Ring(at, 32f * s, 3f * s), SealRed.WithAlpha(0.7f));
        // Negative y points up, so this hand stands upright and the next, shorter one points right
        // and slightly down.
        c.Fill(Shape.Line(at, at + new Vector2(0f, -28f * s), 4f * s), SealRed);
        c.Fill(Shape.Line(at, at + new Vector2(20f * s, 6f * s), 4f * s), SealRed);
        c.AddGlow(6f, Color.FromHex("#ff5a6ab0"), 1.3f);
    }

    /// <summary>A long thin tear in the air toward +x.</summary>
    private static void VoidCut(Canvas c)
    {
        // Both strokes use these points, so the bright core stays in the middle of the dark tear.
        // The widths grow along the line, from 4 to 30 and from 1 to 8, so the cut is broadest at
        // its far end.
        Vector2[] line = [new(10f, 44f), new(200f, 38f), new(400f, 42f), new(590f, 36f)];
        c.Fill(Shape.TaperedPolyline(line, 4f, 30f), Paint.Linear(line[0], line[^1], VoidMid.WithAlpha(0.2f), VoidDark));
        c.Fill(Shape.TaperedPolyline(line, 1f, 8f), VoidLight);
        c.AddGlow(8f, Color.FromHex("#a060ffc0"), 1.5f);
    }
}
