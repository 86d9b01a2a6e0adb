/*
 * Paints the ninja's body parts in code and serves them by name. The first call to Part paints the
 * whole set and packs it into one atlas; later calls only look up the finished sprites. The canvas
 * has y running down, while the pivots given to ToSprite count up from the bottom edge, and each
 * pivot marks the joint its part turns around.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The few pieces of the showcase's little ninja, painted once and packed into one atlas.</summary>
internal static class ShowcaseArt
{
    private static readonly Color Outline = Color.FromHex("#14101a");
    private static readonly Color Cloth = Color.FromHex("#2b2d42");
    private static readonly Color ClothLight = Color.FromHex("#4a4e74");
    private static readonly Color Scarf = Color.FromHex("#d6363f");
    private static readonly Color Skin = Color.FromHex("#f0c8a0");
    private static readonly Color Steel = Color.FromHex("#dfe6ee");

    /// <summary>
    /// Painting runs once even when several threads ask together. A failure in PaintAll is kept too
    /// and thrown again on each later access.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Sprite>> Parts = new(PaintAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Names are case-sensitive, and an unknown one throws KeyNotFoundException.
    /// </summary>
    public static Sprite Part(string name) => Parts.Value[name];

    private static Dictionary<string, Sprite> PaintAll()
    {
        var sprites = new Dictionary<string, Sprite>
        {
            ["Torso"] = Torso(),
            ["Head"] = Head(),
            ["Arm"] = Limb("Arm", 14, 40, Cloth, ClothLight),
            ["Leg"] = Limb("Leg", 16, 44, Cloth, ClothLight),
            ["Sword"] = Sword(),
        };
        SpriteAtlas.Pack([.. sprites.Values], "showcase");
        return sprites;
    }

    private static Sprite Torso()
    {
        var c = new Canvas(48, 64);
        // Covers y 8 to 60, the same range as the gradient below, so the cloth runs from light at
        // the shoulders to dark at the hem.
        Shape body = Shape.RoundedBox(new Vector2(24, 34), new Vector2(34, 52), 12);
        c.FillWithOutline(body, Paint.Linear(new Vector2(0, 8), new Vector2(0, 60), ClothLight, Cloth), Outline, 3);
        c.FillBox(new Vector2(24, 44), new Vector2(34, 6), Scarf);
        c.RimHighlight(body, Color.White.WithAlpha(0.35f), new Vector2(1, -1), 3);
        return c.ToSprite("showcase/torso", new Vector2(0.5f, 0.1f));
    }

    private static Sprite Head()
    {
        var c = new Canvas(48, 48);
        Shape head = Shape.Circle(new Vector2(24, 24), 18);
        c.FillWithOutline(head, Cloth, Outline, 3);
        c.FillRoundedBox(new Vector2(30, 22), new Vector2(20, 9), 4, Skin);
        // Right of the head's centre at x 24, so the face looks right, matching the actor's
        // starting direction.
        c.FillCircle(new Vector2(34, 22), 2.2f, Outline);
        c.FillBox(new Vector2(22, 13), new Vector2(36, 6), Scarf);
        c.StrokeCubic(new Vector2(8, 13), new Vector2(0, 10), new Vector2(-4, 20), new Vector2(2, 26), 4, Scarf);
        c.RimHighlight(head, Color.White.WithAlpha(0.3f), new Vector2(1, -1), 3);
        return c.ToSprite("showcase/head", new Vector2(0.5f, 0.05f));
    }

    private static Sprite Limb(string name, int width, int height, Color main, Color light)
    {
        // The 6 extra units leave 3 on each side for the outline: an arm of 14 by 40 gets a canvas
        // of 20 by 46.
        var c = new Canvas(width + 6, height + 6);
        Shape limb = Shape.RoundedBox(new Vector2((width + 6) / 2f, (height + 6) / 2f), new Vector2(width, height), width / 2f);
        c.FillWithOutline(limb, Paint.Linear(new Vector2(0, 0), new Vector2(width, 0), light, main), Outline, 3);
        // The pivot lies near the top, so the limb hangs from its shoulder or hip and swings
        // there.
        return c.ToSprite($"showcase/{name}", new Vector2(0.5f, 0.9f));
    }

    private static Sprite Sword()
    {
        var c = new Canvas(16, 96);
        Shape blade = Shape.Polygon([new Vector2(8, 2), new Vector2(12, 12), new Vector2(11, 72), new Vector2(5, 72), new Vector2(4, 12)]);
        c.FillWithOutline(blade, Paint.Linear(new Vector2(4, 0), new Vector2(12, 0), Color.White, Steel), Outline, 2);
        c.FillRoundedBox(new Vector2(8, 76), new Vector2(14, 4), 2, Scarf);
        c.FillRoundedBox(new Vector2(8, 86), new Vector2(6, 16), 2, Outline);
        // 0.12 of 96 is about 11.5 up from the bottom, inside the grip, so the sword turns in the
        // hand.
        return c.ToSprite("showcase/sword", new Vector2(0.5f, 0.12f));
    }
}
