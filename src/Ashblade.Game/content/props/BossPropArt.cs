using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>What the bosses' skills release, painted once per process on its own small atlas.</summary>
public enum BossProp
{
    /// <summary>The archer's arrow, its tip toward the bottom left: it flies forward and down.</summary>
    Arrow,

    /// <summary>The generic boss's spinning crescent blade.</summary>
    Blade,

    /// <summary>The twin boss's iron gate, a cage that drops over the player.</summary>
    Gate,

    /// <summary>The dust the gate throws up where it lands.</summary>
    GateDust,
}

public static class BossPropArt
{
    private static readonly Color Wood = Color.FromHex("#8a5a2e");
    private static readonly Color WoodLight = Color.FromHex("#c89058");
    private static readonly Color Iron = Color.FromHex("#5c6470");
    private static readonly Color IronLight = Color.FromHex("#aab4c2");
    private static readonly Color IronDark = Color.FromHex("#2c3038");
    private static readonly Color Feather = Color.FromHex("#3a6a2e");
    private static readonly Color Dust = Color.FromHex("#d8c8a8");

    private static readonly Lazy<SpriteSheet> Sheet = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Sprite Get(BossProp id) => Sheet.Value.Sprites[Enum.IsDefined(id) ? (int)id : 0];

    public static IReadOnlyList<Image> AtlasPages => Sheet.Value.Pages;

    private static SpriteSheet Build() => new("boss-props",
    [
        new SpriteRecipe("boss/arrow", 72, 72, PaintArrow),
        new SpriteRecipe("boss/blade", 64, 64, PaintBlade),
        new SpriteRecipe("boss/gate", 140, 170, PaintGate),
        new SpriteRecipe("boss/gateDust", 220, 60, PaintDust),
    ]);

    /// <summary>Shaft from the top right to the tip at the bottom left, fletching at the nock (canvas y runs down).</summary>
    private static void PaintArrow(Canvas c)
    {
        var nock = new Vector2(62f, 10f);
        var tip = new Vector2(10f, 62f);
        Shape shaft = Shape.Line(nock, tip + new Vector2(8f, -8f), 4f);
        Shape head = Shape.Polygon([tip, tip + new Vector2(16f, -4f), tip + new Vector2(4f, -16f)]);
        Shape fletch = Shape.Union(
            Shape.Polygon([nock, nock + new Vector2(-4f, 14f), nock + new Vector2(-10f, 8f)]),
            Shape.Polygon([nock, nock + new Vector2(-14f, 4f), nock + new Vector2(-8f, 10f)]));
        c.FillDilated(Shape.Union(shaft, head, fletch), 2f, PropInk.Ink);
        c.Fill(shaft, Paint.Linear(nock, tip, WoodLight, Wood));
        c.Fill(fletch, Feather);
        c.Fill(head, Paint.Linear(tip, tip + new Vector2(10f, -10f), IronLight, Iron));
    }

    private static void PaintBlade(Canvas c)
    {
        Vector2 centre = c.Center;
        var points = new List<Vector2>();
        for (int arm = 0; arm < 3; arm++)
        {
            float a = arm * MathF.Tau / 3f;
            points.Add(centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 8f));
            points.Add(centre + (new Vector2(MathF.Cos(a + 0.5f), MathF.Sin(a + 0.5f)) * 28f));
            points.Add(centre + (new Vector2(MathF.Cos(a + 1.1f), MathF.Sin(a + 1.1f)) * 12f));
        }
        Shape blade = Shape.Polygon(points);
        PropInk.Body(c, blade, PropInk.Lit(centre, 28f, IronLight, Iron, IronDark), Color.White.WithAlpha(0.8f), 2.5f, 2f);
        c.FillCircle(centre, 6f, Color.FromHex("#8e2a22"));
    }

    /// <summary>An iron portcullis: a top beam, bars with spiked feet and two cross bands.</summary>
    private static void PaintGate(Canvas c)
    {
        var parts = new List<Shape> { Shape.RoundedBox(new Vector2(70f, 14f), new Vector2(136f, 22f), 4f) };
        for (int i = 0; i < 5; i++)
        {
            float x = 16f + (i * 27f);
            parts.Add(Shape.Box(new Vector2(x, 88f), new Vector2(9f, 140f)));
            parts.Add(Shape.Polygon([new Vector2(x - 7f, 156f), new Vector2(x + 7f, 156f), new Vector2(x, 169f)]));
        }
        parts.Add(Shape.Box(new Vector2(70f, 70f), new Vector2(128f, 8f)));
        parts.Add(Shape.Box(new Vector2(70f, 122f), new Vector2(128f, 8f)));
        Shape gate = Shape.Union([.. parts]);
        PropInk.Body(c, gate, PropInk.Vertical(0f, 170f, IronLight, Iron, IronDark), Color.White.WithAlpha(0.55f), 3f, 2f);
    }

    private static void PaintDust(Canvas c)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = 22f + (i * 29f);
            float r = 14f + (7f * MathF.Sin(i * 1.7f) * MathF.Sin(i * 1.7f));
            c.FillCircle(new Vector2(x, 60f - r), r, Dust.WithAlpha(0.75f));
        }
    }
}
