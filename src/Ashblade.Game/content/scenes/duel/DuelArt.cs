/*
 * Draws the Duel's effect and icon pictures in code and hands them out as sprites from one shared
 * sheet. Get is the way in: its first call makes the lazy sheet run Build, which asks Recipe for a
 * name, a pixel size and a painter for each DuelSprite value. The painters use fixed pixel
 * coordinates, so a recipe's size and its painter's numbers must change together. A sprite is
 * found by using its enum value as an index, so the numbering of DuelSprite matters.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>
/// The Duel's pictures: ink outlines and a glow, so each reads on the bright and the dark stages alike.
/// Painted once per process on first use.
/// </summary>
public static class DuelArt
{
    private static readonly Color Ink = Color.FromHex("#1a0f14");
    private static readonly Color CutLight = Color.FromHex("#f4f0ff");
    private static readonly Color CutMid = Color.FromHex("#9a7cff");
    private static readonly Color CutEdge = Color.FromHex("#4a2aa8");
    private static readonly Color AuraGold = Color.FromHex("#ffd24a");
    private static readonly Color AuraRed = Color.FromHex("#ff6a2a");
    private static readonly Color ShieldLight = Color.FromHex("#e6fbff");
    private static readonly Color ShieldMid = Color.FromHex("#58c8ff");
    private static readonly Color Steel = Color.FromHex("#d8dee8");
    private static readonly Color SteelDark = Color.FromHex("#6a7282");
    private static readonly Color IconBack = Color.FromHex("#231a33");

    /// <summary>
    /// One thread runs Build while other first callers wait for its result. If Build throws, Lazy
    /// keeps the exception and throws it again on each later use.
    /// </summary>
    private static readonly Lazy<SpriteSheet> Sheet = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Sprite Get(DuelSprite id)
    {
        // A number cast to DuelSprite can lie outside the enum, and as an index it would miss the
        // sprite array. Such a value is logged and shown as the blade.
        if (!Enum.IsDefined(id))
        {
            Log.Warning($"duel sprite {(int)id} is unknown, using {DuelSprite.Blade}");
            id = DuelSprite.Blade;
        }
        return Sheet.Value.Sprites[(int)id];
    }

    private static SpriteSheet Build()
    {
        // GetValues returns ascending values, so recipe i belongs to value i while the enum counts
        // up from zero without gaps. Cut is 0 and Blade is 3; an explicit number such as 10 on a
        // member would break the lookup in Get.
        DuelSprite[] ids = Enum.GetValues<DuelSprite>();
        var recipes = new SpriteRecipe[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            recipes[i] = Recipe(ids[i]);
        }
        return new SpriteSheet("duel", recipes);
    }

    /// <summary>
    /// The last arm catches a member added without a recipe: it gets an empty 4 by 4 picture, so
    /// the sheet still builds and the indexes stay in step.
    /// </summary>
    private static SpriteRecipe Recipe(DuelSprite id) => id switch
    {
        DuelSprite.Cut => new("duel/cut", 600, 120, static c => Cut(c, new Vector2(0f, 0f), 1f)),
        DuelSprite.Aura => new("duel/aura", 150, 200, Aura),
        DuelSprite.Shield => new("duel/shield", 110, 170, Shield),
        DuelSprite.Blade => new("duel/blade", 80, 30, static c => Blade(c, new Vector2(40f, 15f), 1f)),
        DuelSprite.CenterIcon => new("duel/centerIcon", 96, 96, static c => Icon(c, static i => Cut(i, new Vector2(-2f, 0f), 0.16f))),
        DuelSprite.ThrowIcon => new("duel/throwIcon", 96, 96, static c => Icon(c, static i => Blade(i, new Vector2(48f, 48f), 1f))),
        _ => new("duel/unknown", 4, 4, static _ => { }),
    };

    /// <summary>A crescent that is thick in the middle and thin at both tips, a white core along its leading edge.</summary>
    private static void Cut(Canvas c, Vector2 offset, float scale)
    {
        float w = 600f * scale;
        float h = 120f * scale;
        // Centres the scaled cut on the canvas before the offset is added. At scale 1 on the 600
        // by 120 canvas the origin is the offset itself; at 0.16 on the 96 pixel icon the cut is
        // 96 by 19.2, so the origin is (-2, 38.4).
        Vector2 o = offset + new Vector2((c.Width - w) / 2f, (c.Height - h) / 2f);
        Vector2 a = o + new Vector2(8f * scale, h * 0.62f);
        Vector2 b = o + new Vector2(w - (8f * scale), h * 0.5f);
        // The constants added after scaling keep thin strokes visible in the icon: 6 at scale 0.16
        // would be 0.96, and with the extra 1 it is 1.96.
        Shape body = Shape.CubicCurve(a, o + new Vector2(w * 0.3f, h * 0.05f), o + new Vector2(w * 0.7f, h * 0.05f), b, 6f * scale + 1f, 3f * scale + 1f);
        Shape wide = Shape.CubicCurve(a, o + new Vector2(w * 0.3f, h * 0.2f), o + new Vector2(w * 0.7f, h * 0.2f), b, 40f * scale + 2f, 4f * scale + 1f);
        // The wide band goes down first, because the pale core would otherwise be covered by it.
        c.FillWithOutline(wide, Paint.Linear(a, b, new GradientStop(0f, CutEdge.WithAlpha(0.2f)), new GradientStop(0.5f, CutMid), new GradientStop(1f, CutLight)), Paint.Solid(Ink.WithAlpha(0.8f)), 2.5f * scale + 1f);
        c.Fill(body, Paint.Solid(CutLight));
        c.AddGlow(10f * scale + 2f, CutMid.WithAlpha(0.7f), 1.4f);
    }

    /// <summary>A flame-shaped glow, gold at the core and red at the rim, taller than the body.</summary>
    private static void Aura(Canvas c)
    {
        var centre = new Vector2(75f, 110f);
        c.Fill(Shape.Ellipse(centre, new Vector2(62f, 86f)), Paint.Radial(centre, 90f, new GradientStop(0f, AuraGold.WithAlpha(0.1f)), new GradientStop(0.65f, AuraGold.WithAlpha(0.45f)), new GradientStop(1f, AuraRed.WithAlpha(0f))));
        // Five flame tongues rise from y 120, the middle one highest: x runs 30, 52, 74, 96, 118
        // and the tops are 46, 30, 14, 30, 46. Each fades to nothing at its tip.
        for (int i = 0; i < 5; i++)
        {
            float x = 30f + (i * 22f);
            float top = 14f + (MathF.Abs(i - 2) * 16f);
            c.Fill(Shape.QuadraticCurve(new Vector2(x, 120f), new Vector2(x + 12f, 60f), new Vector2(x + 4f, top), 14f, 1f), Paint.Linear(new Vector2(x, 120f), new Vector2(x, top), AuraGold.WithAlpha(0.6f), AuraRed.WithAlpha(0f)));
        }
    }

    /// <summary>An upright arc of light with a bright rim, ink-edged.</summary>
    private static void Shield(Canvas c)
    {
        // The control point at x 110 pulls the curve only halfway, so the arc bulges from x 40 at
        // its ends to x 75 in the middle.
        Shape arc = Shape.QuadraticCurve(new Vector2(40f, 12f), new Vector2(110f, 85f), new Vector2(40f, 158f), 22f, 8f);
        c.FillWithOutline(arc, Paint.Linear(new Vector2(40f, 0f), new Vector2(90f, 0f), ShieldMid.WithAlpha(0.75f), ShieldLight), Paint.Solid(Ink.WithAlpha(0.85f)), 2.5f);
        c.AddGlow(8f, ShieldMid.WithAlpha(0.8f), 1.4f);
    }

    /// <summary>A straight blade with a dark spine and a wrapped grip, point toward +x.</summary>
    private static void Blade(Canvas c, Vector2 centre, float scale)
    {
        // Offsets run along x from the centre. With the centre at (40, 15) and scale 1 the tip is
        // at x 76 and the pommel's middle at x 7, which nearly fills the 80 pixel canvas.
        Vector2 tip = centre + new Vector2(36f * scale, 0f);
        Vector2 guard = centre + new Vector2(-8f * scale, 0f);
        Shape blade = Shape.Polygon([guard + new Vector2(0f, -6f * scale), tip, guard + new Vector2(0f, 6f * scale)]);
        c.FillWithOutline(blade, Paint.Linear(guard + new Vector2(0f, -6f * scale), guard + new Vector2(0f, 6f * scale), Steel, SteelDark), Paint.Solid(Ink), 2f * scale);
        c.FillWithOutline(Shape.Box(centre + new Vector2(-20f * scale, 0f), new Vector2(22f * scale, 6f * scale)), Paint.Solid(Color.FromHex("#7a2a22")), Paint.Solid(Ink), 1.5f * scale);
        c.FillWithOutline(Shape.Circle(centre + new Vector2(-33f * scale, 0f), 4f * scale), Paint.Solid(SteelDark), Paint.Solid(Ink), 1.5f * scale);
    }

    /// <summary>
    /// Expects a 96 by 96 canvas: the 88 pixel plate centred on 48 leaves 4 pixels on each side.
    /// The plate is filled before the art runs, or it would hide it.
    /// </summary>
    private static void Icon(Canvas c, Action<Canvas> art)
    {
        c.Fill(Shape.RoundedBox(new Vector2(48f, 48f), new Vector2(88f, 88f), 16f), Paint.Solid(IconBack));
        art(c);
    }
}
