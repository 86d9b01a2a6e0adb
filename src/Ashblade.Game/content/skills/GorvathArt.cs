/*
 * Draws each picture from plain shapes, picked by sprite id in Recipe. The head and the fist are
 * scalable pieces, so the same code serves both the full pictures and the small icons. Later
 * shapes cover earlier ones, so the order of the drawing calls decides what stands in front.
 * Coordinates are in canvas pixels, with y running downward.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Skills;

/// <summary>Gorvath's pictures: the guardian giant in two strides, its great fist, and the two icons.</summary>
internal static class GorvathArt
{
    private static readonly Color StoneLight = Color.FromHex("#c8e0ff");
    private static readonly Color StoneMid = Color.FromHex("#5a78c8");
    private static readonly Color StoneDark = Color.FromHex("#1e2a62");
    private static readonly Color Rune = Color.FromHex("#7affe8");

    /// <summary>
    /// An id that isn't one of Gorvath's gives null. The lambdas capture nothing, so a recipe holds
    /// only its name, its size and how to draw it.
    /// </summary>
    public static SpriteRecipe? Recipe(SkillSprite id) => id switch
    {
        SkillSprite.GorvathGiant1 => new("skills/gorvathGiant1", 200, 300, static c => Giant(c, 0f)),
        SkillSprite.GorvathGiant2 => new("skills/gorvathGiant2", 200, 300, static c => Giant(c, 1f)),
        SkillSprite.GorvathFist => new("skills/gorvathFist", 260, 180, static c => Fist(c)),
        SkillSprite.GorvathGiantIcon => new("skills/gorvathGiantIcon", 96, 96, static c => KitBArt.Icon(c, static i => GiantHead(i, new Vector2(48f, 50f), 0.8f))),
        SkillSprite.GorvathHitIcon => new("skills/gorvathHitIcon", 96, 96, static c => KitBArt.Icon(c, static i => FistShape(i, new Vector2(50f, 50f), 0.34f))),
        _ => null,
    };

    private static Paint Stone(Vector2 at, float r) => PropInk.Lit(at, r, StoneLight, StoneMid, StoneDark);

    /// <summary>A hulking spirit of blue stone striding toward +x, runes glowing on its chest.</summary>
    private static void Giant(Canvas c, float stride)
    {
        // Maps stride 0 to -1 and stride 1 to +1, so the two frames swing the limbs opposite ways
        // from one middle pose.
        float s = stride * 2f - 1f;
        Vector2 hip = new(100f, 200f);
        // The foot lies at x = 74 - 26s and the other leg's at 126 + 26s. At stride 0 both meet at
        // 100; at stride 1 they stand apart at 48 and 152.
        Shape legA = Shape.Polyline([hip + new Vector2(-14f, 0f), hip + new Vector2(-24f - (s * 18f), 50f), hip + new Vector2(-26f - (s * 26f), 96f)], 34f);
        Shape legB = Shape.Polyline([hip + new Vector2(14f, 0f), hip + new Vector2(24f + (s * 18f), 50f), hip + new Vector2(26f + (s * 26f), 96f)], 34f);
        // This leg and the arm below are drawn before the torso and in the darkest stone, which
        // sets them on his far side.
        c.FillWithOutline(legA, StoneDark, PropInk.Ink, 3f);
        Shape arm = Shape.Polyline([new Vector2(70f, 96f), new Vector2(52f - (s * 10f), 150f), new Vector2(60f - (s * 14f), 196f)], 30f);
        c.FillWithOutline(arm, StoneDark, PropInk.Ink, 3f);
        // Belly and shoulders are joined into one shape first, so the outline runs round both and
        // no line crosses the chest.
        Shape torso = Shape.Union(Shape.Ellipse(new Vector2(100f, 130f), new Vector2(62f, 78f)), Shape.Ellipse(new Vector2(100f, 92f), new Vector2(78f, 38f)));
        PropInk.Body(c, torso, Stone(new Vector2(86f, 100f), 90f), Color.White.WithAlpha(0.5f), 3f, 4f);
        // Drawn after the torso and in a lighter stone than the far leg, so it reads as the near
        // one.
        c.FillWithOutline(legB, StoneMid, PropInk.Ink, 3f);
        Shape front = Shape.Polyline([new Vector2(134f, 96f), new Vector2(158f + (s * 10f), 146f), new Vector2(168f + (s * 12f), 190f)], 32f);
        c.FillWithOutline(front, StoneMid, PropInk.Ink, 3f);
        // The hand repeats the arm's shift of 12s, so it stays on the end of the arm in both
        // frames, at x 156 and 180. Change one and the other must follow.
        c.FillCircle(new Vector2(168f + (s * 12f), 196f), 22f, Stone(new Vector2(162f, 190f), 24f));
        c.Fill(Shape.Polyline([new Vector2(86f, 110f), new Vector2(100f, 136f), new Vector2(114f, 110f), new Vector2(100f, 160f)], 5f), Rune);
        // Set 10 pixels ahead of the body's middle, so he leans the way he walks.
        GiantHead(c, new Vector2(110f, 46f), 1f);
        c.AddGlow(8f, Color.FromHex("#6ac8ff90"), 1.3f);
    }

    private static void GiantHead(Canvas c, Vector2 at, float s)
    {
        // Sizes and offsets scale with s, but the outline widths don't, so the icon's head at 0.8
        // keeps lines as thick as the giant's.
        PropInk.Body(c, Shape.RoundedBox(at, new Vector2(56f * s, 48f * s), 14f * s), Stone(at, 40f * s), Color.White.WithAlpha(0.5f), 3f, 3f);
        c.FillWithOutline(Shape.Polygon([at + new Vector2(-24f * s, -18f * s), at + new Vector2(-40f * s, -44f * s), at + new Vector2(-8f * s, -24f * s)]), StoneLight, PropInk.Ink, 2f);
        c.FillWithOutline(Shape.Polygon([at + new Vector2(24f * s, -18f * s), at + new Vector2(40f * s, -44f * s), at + new Vector2(8f * s, -24f * s)]), StoneLight, PropInk.Ink, 2f);
        // This eye is larger than the one behind it, which turns the face toward +x.
        c.FillEllipse(at + new Vector2(12f * s, -2f * s), new Vector2(9f * s, 5f * s), 0f, Rune);
        c.FillEllipse(at + new Vector2(-8f * s, -2f * s), new Vector2(7f * s, 4f * s), 0f, Rune);
    }

    /// <summary>The giant's fist smashing down toward +x, trailing a streak of blue.</summary>
    private static void Fist(Canvas c)
    {
        // Width and opacity both grow toward the fist, from 4 and clear to 70 and 0.8. It is drawn
        // first so the fist hides its blunt end.
        c.Fill(Shape.TaperedPolyline([new Vector2(10f, 40f), new Vector2(90f, 70f), new Vector2(170f, 100f)], 4f, 70f), Paint.Linear(new Vector2(10f, 40f), new Vector2(170f, 100f), Rune.WithAlpha(0f), StoneLight.WithAlpha(0.8f)));
        FistShape(c, new Vector2(190f, 108f), 1f);
        c.AddGlow(9f, Color.FromHex("#7affe8a0"), 1.5f);
    }

    private static void FistShape(Canvas c, Vector2 at, float s)
    {
        PropInk.Body(c, Shape.RoundedBox(at, new Vector2(110f * s, 90f * s), 28f * s), Stone(at + new Vector2(-10f * s, -14f * s), 70f * s), Color.White.WithAlpha(0.6f), 3f, 4f);
        for (int i = 0; i < 3; i++)
        {
            // Spaces three finger lines evenly about the centre: at full size with the fist at y
            // 108 they fall at 84, 108 and 132. They lie on the +x half, the side that strikes.
            float y = at.Y + ((i - 1) * 24f * s);
            c.Fill(Shape.Line(new Vector2(at.X + (18f * s), y), new Vector2(at.X + (48f * s), y), 4f * s), StoneDark);
        }
        c.FillCircle(at + new Vector2(-20f * s, 0f), 9f * s, Rune);
    }
}
