/*
 * Draws Talvi's skill pictures and icons from shapes and gradients. Recipe is the way in: it pairs
 * a sprite id with a name, a canvas size and a painter, which runs only when the recipe's holder
 * calls it. The painters keep no state of their own and share just the read-only colours. Each
 * two-frame effect comes from one painter whose phase argument shifts the drawing, so its frames
 * keep a common layout. Canvas y grows downward, so a smaller y is higher in the picture.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Talvi's pictures: the wind of his spin, the push wave it ends in, the flurry's aura and blur of blades.</summary>
internal static class TalviArt
{
    private static readonly Color WindLight = Color.FromHex("#f2fff8");
    private static readonly Color WindMid = Color.FromHex("#7ee8c8");
    private static readonly Color WindDark = Color.FromHex("#1f8a78");
    private static readonly Color Steel = Color.FromHex("#e8f0ff");
    /// <summary>
    /// Colours both the aura's flames and the star on the combo icon, so a change here shows in
    /// both.
    /// </summary>
    private static readonly Color Aura = Color.FromHex("#ffd84a");

    /// <summary>
    /// Gives null for an id that is not one of Talvi's pictures. The two frames of a pair must keep
    /// equal canvas sizes, or the effect would jump in size or place as it flickers.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.TalviSpin1 => new("skills/talviSpin1", 260, 200, static c => Spin(c, 0f)),
        SkillSprite.TalviSpin2 => new("skills/talviSpin2", 260, 200, static c => Spin(c, 0.5f)),
        SkillSprite.TalviWave1 => new("skills/talviWave1", 180, 200, static c => Wave(c, 0f)),
        SkillSprite.TalviWave2 => new("skills/talviWave2", 180, 200, static c => Wave(c, 1f)),
        SkillSprite.TalviAura => new("skills/talviAura", 200, 240, static c => AuraFlame(c)),
        SkillSprite.TalviBlades1 => new("skills/talviBlades1", 260, 170, static c => Blades(c, 0f)),
        SkillSprite.TalviBlades2 => new("skills/talviBlades2", 260, 170, static c => Blades(c, 1f)),
        SkillSprite.TalviSpinIcon => new("skills/talviSpinIcon", 96, 96, static c => KitBArt.Icon(c, static i => SpinIcon(i))),
        SkillSprite.TalviComboIcon => new("skills/talviComboIcon", 96, 96, static c => KitBArt.Icon(c, static i => ComboIcon(i))),
        _ => null,
    };

    /// <summary>Rings of wind whirling flat around the hips, seen from the side.</summary>
    private static void Spin(Canvas c, float phase)
    {
        Vector2 at = new(130f, 110f);
        for (int i = 0; i < 3; i++)
        {
            // The rings narrow as they go down: half-widths 118, 96 and 74 at heights 26 above,
            // level with and 26 below the centre. The widest spans x 12 to 248, which leaves room
            // for its stroke on the 260-wide canvas.
            float rx = 118f - (i * 22f);
            float ry = 34f - (i * 6f);
            float y = (i - 1) * 26f;
            var arc = new List<Vector2>();
            for (int k = 0; k <= 20; k++)
            {
                // Each ring is three quarters of an ellipse, and the open quarter is what makes
                // the turning visible. The 1.3 radians per ring keep the gaps from lining up, and
                // a phase of 0.5 turns all three by 90 degrees.
                float a = (phase * MathF.PI) + (i * 1.3f) + (k / 20f * MathF.PI * 1.5f);
                arc.Add(at + new Vector2(MathF.Cos(a) * rx, y + (MathF.Sin(a) * ry)));
            }
            c.Fill(Shape.TaperedPolyline(arc, 3f, 16f - (i * 3f)), Paint.Linear(arc[0], arc[^1], WindLight.WithAlpha(0.2f), WindMid));
            c.Fill(Shape.TaperedPolyline(arc, 1f, 6f), WindLight);
        }
        c.AddGlow(6f, Color.FromHex("#7ee8c890"), 1.2f);
    }

    /// <summary>A standing wave of wind rolling toward +x, its crest curling over in front.</summary>
    private static void Wave(Canvas c, float phase)
    {
        // Only the crest's points take the lean, 0 or 8 pixels, while the foot stays put, so the
        // wave rocks between frames instead of sliding. At full lean the outermost point is x 168
        // of 180; a larger lean would soon push the outline off the canvas.
        float lean = phase * 8f;
        Vector2[] front =
        [
            new(20f, 190f), new(70f, 186f), new(118f, 170f), new(150f + lean, 120f), new(160f + lean, 70f),
            new(140f + lean, 28f), new(112f, 22f), new(104f, 44f), new(124f, 70f), new(112f, 120f), new(70f, 160f), new(20f, 176f),
        ];
        Shape body = Shape.Polygon(front);
        PropInk.Body(c, body, Paint.Linear(new Vector2(20f, 100f), new Vector2(165f, 100f), new GradientStop(0f, WindDark.WithAlpha(0.2f)), new GradientStop(0.5f, WindMid), new GradientStop(1f, WindLight)), Color.White.WithAlpha(0.7f), 2.5f, 3f);
        for (int i = 0; i < 4; i++)
        {
            float y = 60f + (i * 30f);
            c.Fill(Shape.CubicCurve(new Vector2(30f + (i * 10f), y + 20f), new Vector2(80f, y + 10f), new Vector2(120f + lean, y), new Vector2(140f + lean, y - 14f), 5f, 1f), WindLight.WithAlpha(0.8f));
        }
        c.AddGlow(8f, Color.FromHex("#9ff5d8a0"), 1.4f);
    }

    /// <summary>A golden aura rising around the body.</summary>
    private static void AuraFlame(Canvas c)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = 40f + (i * 20f);
            // The middle tongue is the tallest: i = 3 reaches y 30, while the outer ones at i = 0
            // and 6 stop at y 96.
            float top = 30f + (MathF.Abs(i - 3) * 22f);
            Shape tongue = Shape.CubicCurve(new Vector2(x, 225f), new Vector2(x - 18f, 160f), new Vector2(x + 18f, 90f), new Vector2(x + 4f, top), 26f, 2f);
            c.Fill(tongue, Paint.Linear(new Vector2(x, 225f), new Vector2(x, top), Aura.WithAlpha(0.55f), Color.FromHex("#fff8d000")));
        }
        c.AddGlow(10f, Color.FromHex("#ffd84a70"), 1.2f);
    }

    /// <summary>A blur of sword cuts in front of the body, toward +x.</summary>
    private static void Blades(Canvas c, float phase)
    {
        for (int i = 0; i < 6; i++)
        {
            // Six cuts fan from -0.9 to 0.9 radians in steps of 0.36. Phase 1 adds 0.18, half a
            // step, so the second frame's cuts fall between the first's and the flicker reads as
            // more blades.
            float a = -0.9f + (i * 0.36f) + (phase * 0.18f);
            Vector2 from = new(40f, 85f);
            Vector2 to = from + new Vector2(MathF.Cos(a) * 200f, MathF.Sin(a) * 80f);
            // Bends the cuts by turns 24 pixels up and 24 down, so neighbours cross instead of
            // lying parallel.
            Vector2 mid = Vector2.Lerp(from, to, 0.5f) + new Vector2(0f, -24f + (i % 2 * 48f));
            c.Fill(Shape.QuadraticCurve(from, mid, to, 3f, 12f), Paint.Linear(from, to, Steel.WithAlpha(0.1f), Steel));
        }
        c.FillCircle(new Vector2(220f, 85f), 10f, Color.White.WithAlpha(0.8f));
        c.AddGlow(6f, Color.FromHex("#a8c8ffb0"), 1.4f);
    }

    private static void SpinIcon(Canvas c)
    {
        Vector2 at = c.Center;
        for (int i = 0; i < 3; i++)
        {
            var arc = new List<Vector2>();
            for (int k = 0; k <= 16; k++)
            {
                float a = (i * MathF.Tau / 3f) + (k / 16f * MathF.PI);
                // The radius grows from 14 to 39.6 over half a turn, which makes each arc a spiral
                // arm that stays inside the icon's half-width of 48.
                float r = 14f + (k * 1.6f);
                arc.Add(at + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
            }
            c.Fill(Shape.TaperedPolyline(arc, 2f, 9f), WindMid);
        }
        c.FillCircle(at, 9f, WindLight);
    }

    private static void ComboIcon(Canvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            // Starts are 14 pixels apart and ends 18, so the four cuts spread slightly toward the
            // right.
            Vector2 from = new(18f, 26f + (i * 14f));
            Vector2 to = new(80f, 18f + (i * 18f));
            c.Fill(Shape.QuadraticCurve(from, new Vector2(48f, 10f + (i * 20f)), to, 2f, 7f), Steel);
        }
        c.Fill(Shape.Polygon(PropInk.Star(new Vector2(70f, 66f), 4, 14f, 4f)), Aura);
    }
}
