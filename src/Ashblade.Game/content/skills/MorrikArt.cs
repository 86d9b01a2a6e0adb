/*
 * Draws a raised stone hand once as a large glowing picture and once as a small icon. Recipe picks
 * the canvas and passes Palm a centre and a scale, so both pictures come from the same shapes; an
 * id it doesn't handle gives null.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Morrik's pictures: the stone palm rising out of the ground, and its icon.</summary>
internal static class MorrikArt
{
    private static readonly Color StoneLight = Color.FromHex("#e6e0ff");
    private static readonly Color StoneMid = Color.FromHex("#8a7ac8");
    private static readonly Color StoneDark = Color.FromHex("#2e2458");
    private static readonly Color Spark = Color.FromHex("#9af0ff");

    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.MorrikPalm => new("skills/morrikPalm", 130, 200, static c => Palm(c, new Vector2(65f, 104f), 1f, glow: true)),
        SkillSprite.MorrikPalmIcon => new("skills/morrikPalmIcon", 96, 96, static c => KitBArt.Icon(c, static i => Palm(i, new Vector2(48f, 50f), 0.42f, glow: false))),
        _ => null,
    };

    /// <summary>An open hand of violet stone, fingers up, crackling with lightning at the knuckles.</summary>
    private static void Palm(Canvas c, Vector2 at, float s, bool glow)
    {
        // Maps hand coordinates to the canvas: the middle fingertip (-10, -78) lands at (55, 26)
        // at full size and near (44, 17) in the icon. It scales positions only, so widths and
        // radii are multiplied by s separately.
        Vector2 P(float x, float y) => at + new Vector2(x * s, y * s);
        Shape hand = Shape.Union(Shape.RoundedBox(P(0f, 30f), new Vector2(84f * s, 90f * s), 22f * s), Shape.RoundedBox(P(0f, 86f), new Vector2(56f * s, 40f * s), 10f * s));
        for (int f = 0; f < 4; f++)
        {
            float x = -30f + (f * 20f);
            float top = f is 1 or 2 ? -78f : -64f;
            // Merging the fingers into one shape before painting lets the outline run round the
            // whole hand instead of between its parts.
            hand = Shape.Union(hand, Shape.Polyline([P(x, 0f), P(x, top)], 17f * s));
        }
        hand = Shape.Union(hand, Shape.Polyline([P(38f, 40f), P(56f, 4f), P(58f, -20f)], 17f * s));
        PropInk.Body(c, hand, PropInk.Lit(P(-16f, -20f), 100f * s, StoneLight, StoneMid, StoneDark), Color.White.WithAlpha(0.45f), 3f * s, 4f * s);
        c.Fill(Shape.Polyline([P(-22f, 20f), P(-4f, 40f), P(-14f, 56f), P(10f, 72f)], 4f * s), StoneDark);
        // The cracks and sparks come after the body, which would otherwise cover them.
        c.Fill(Shape.Polyline([P(-34f, -10f), P(-20f, -2f), P(-8f, -12f), P(6f, -2f), P(20f, -12f), P(32f, -2f)], 3.5f * s), Spark);
        if (glow)
        {
            c.AddGlow(8f, Color.FromHex("#9af0ff80"), 1.3f);
        }
    }
}
