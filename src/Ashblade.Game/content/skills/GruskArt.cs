/*
 * Draws the two frames of the stone guard from one routine, so both share the same outline and the
 * picture can swap mid-animation without the slab shifting. Recipe picks the frame by sprite id
 * and leaves the drawing to a callback.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Grusk's pictures: the stone guard slab, standing and cracking under a blow.</summary>
internal static class GruskArt
{
    private static readonly Color StoneLight = Color.FromHex("#f2d7a0");
    private static readonly Color StoneMid = Color.FromHex("#b07a3c");
    private static readonly Color StoneDark = Color.FromHex("#4a2c14");
    private static readonly Color Ember = Color.FromHex("#ffb43a");

    /// <summary>
    /// Returns null for an id that is not one of the two guard frames, so a caller has to handle
    /// the missing recipe.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.GruskGuard1 => new("skills/gruskGuard1", 120, 220, static c => Slab(c, cracked: false)),
        SkillSprite.GruskGuard2 => new("skills/gruskGuard2", 120, 220, static c => Slab(c, cracked: true)),
        _ => null,
    };

    /// <summary>A tall slab of amber stone with a glowing rune; under a blow it cracks and sparks fly off.</summary>
    private static void Slab(Canvas c, bool cracked)
    {
        Vector2 at = new(60f, 112f);
        Shape slab = Shape.Polygon([new Vector2(26f, 200f), new Vector2(18f, 60f), new Vector2(44f, 18f), new Vector2(84f, 22f), new Vector2(102f, 64f), new Vector2(94f, 202f)]);
        PropInk.Body(c, slab, PropInk.Lit(at + new Vector2(-14f, -30f), 110f, StoneLight, StoneMid, StoneDark), Color.White.WithAlpha(0.45f), 3f, 4f);
        c.Fill(Shape.Polyline([new Vector2(60f, 70f), new Vector2(44f, 112f), new Vector2(76f, 112f), new Vector2(60f, 154f)], 7f), Ember);
        if (cracked)
        {
            c.Fill(Shape.Polyline([new Vector2(98f, 80f), new Vector2(80f, 96f), new Vector2(88f, 118f), new Vector2(70f, 134f)], 3.5f), StoneDark);
            // Sparks alternate between x 104 and 112, just outside the slab's right edge at 102,
            // stepping 22 down and shrinking from radius 4 to 2.5. They stay inside the 120-wide
            // canvas.
            for (int i = 0; i < 4; i++)
            {
                Vector2 spark = new(104f + (i % 2 * 8f), 70f + (i * 22f));
                c.FillCircle(spark, 4f - (i * 0.5f), Ember);
            }
        }
        // Comes after the fills, so the rune and any sparks are already on the canvas when the
        // glow is added.
        c.AddGlow(7f, Color.FromHex("#ffb43a80"), 1.2f);
    }
}
