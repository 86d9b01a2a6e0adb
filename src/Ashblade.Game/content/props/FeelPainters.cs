using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Props;

/// <summary>How the blow-count numbers and pips are painted: thick rounded strokes, inked, lit from the top.</summary>
internal static class FeelPainters
{
    public const int DIGIT_WIDTH = 40;
    public const int DIGIT_HEIGHT = 56;

    private const float LEFT = 9f;
    private const float RIGHT = 31f;
    private const float TOP = 9f;
    private const float MIDDLE = 28f;
    private const float BOTTOM = 47f;
    private const float STROKE = 7f;

    private static readonly Color Light = Color.FromHex("#fff6d8");
    private static readonly Color Mid = Color.FromHex("#ffd35c");
    private static readonly Color Dark = Color.FromHex("#e08a1e");

    public static SpriteRecipe Recipe(FeelSprite id) => id switch
    {
        >= FeelSprite.Digit0 and <= FeelSprite.Digit9 => new("feel/digit" + (int)id, DIGIT_WIDTH, DIGIT_HEIGHT, c => Digit(c, (int)id)),
        FeelSprite.Pip => new("feel/pip", 24, 24, Pip),
        FeelSprite.RoundCover => new("feel/roundCover", 96, 96, RoundCover),
        FeelSprite.Wash => new("feel/wash", 8, 8, static c => c.Clear(Color.White)),
        >= FeelSprite.Smear30 and <= FeelSprite.Smear270 => new("feel/smear" + SmearSpan(id), SMEAR_CANVAS, SMEAR_CANVAS, c => Smear(c, SmearSpan(id))),
        _ => new("feel/unknown", 4, 4, static _ => { }),
    };

    /// <summary>The crescents' outer radius in pixels; the centre is the canvas's.</summary>
    public const float SMEAR_RADIUS = 96f;

    public const float SMEAR_STEP = 30f;

    private const int SMEAR_CANVAS = 200;

    /// <summary>How much of the radius the crescent is thick at its head; the tail thins to a hairline.</summary>
    private const float SMEAR_THICKNESS = 0.5f;

    private static readonly Color SmearTail = Color.FromHex("#ffe7b000");
    private static readonly Color SmearBody = Color.FromHex("#fff1d098");
    private static readonly Color SmearHead = Color.FromHex("#fffaeef0");

    public static float SmearSpan(FeelSprite id) => SMEAR_STEP * (1 + (id - FeelSprite.Smear30));

    /// <summary>
    /// A crescent from angle −<paramref name="span"/> (the tail) to 0 (the head, where the blade is), thick and
    /// pale at the head, thinning and fading along the curve, with a brighter line on its outer edge.
    /// </summary>
    private static void Smear(Canvas c, float span)
    {
        var centre = new Vector2(c.Width * 0.5f, c.Height * 0.5f);
        int steps = Math.Max(4, (int)(span / 3f));
        var outline = new Vector2[(steps + 1) * 2];
        var edge = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float along = i / (float)steps; // 0 at the tail, 1 at the head
            float radians = -span * (1f - along) * (MathF.PI / 180f);
            var direction = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
            float inner = SMEAR_RADIUS * (1f - (SMEAR_THICKNESS * MathF.Pow(along, 0.8f)));
            outline[i] = centre + (direction * SMEAR_RADIUS);
            outline[outline.Length - 1 - i] = centre + (direction * inner);
            edge[i] = centre + (direction * (SMEAR_RADIUS - 1.5f));
        }
        c.Fill(Shape.Polygon(outline), new SweepGradientPaint(centre, -span, span,
            new GradientStop(0f, SmearTail), new GradientStop(0.55f, SmearBody), new GradientStop(1f, SmearHead)));
        c.Fill(Shape.TaperedPolyline(edge, 0.5f, 4f), new SweepGradientPaint(centre, -span, span,
            new GradientStop(0f, Color.White.WithAlpha(0f)), new GradientStop(1f, Color.White)));
    }

    /// <summary>The strokes of a digit, as polylines through a box of corners.</summary>
    private static Vector2[][] Strokes(int digit)
    {
        Vector2 tl = new(LEFT, TOP), tr = new(RIGHT, TOP), ml = new(LEFT, MIDDLE), mr = new(RIGHT, MIDDLE), bl = new(LEFT, BOTTOM), br = new(RIGHT, BOTTOM);
        return digit switch
        {
            0 => [[tl, tr, br, bl, tl]],
            1 => [[new(14f, 15f), new(21f, TOP), new(21f, BOTTOM)]],
            2 => [[tl, tr, mr, ml, bl, br]],
            3 => [[tl, tr, br, bl], [ml, mr]],
            4 => [[tl, ml, mr], [new(26f, TOP), new(26f, BOTTOM)]],
            5 => [[tr, tl, ml, mr, br, bl]],
            6 => [[tr, tl, bl, br, mr, ml]],
            7 => [[tl, tr, new(17f, BOTTOM)]],
            8 => [[tl, tr, br, bl, tl], [ml, mr]],
            _ => [[mr, ml, tl, tr, br, bl]],
        };
    }

    private static void Digit(Canvas c, int digit)
    {
        Vector2[][] strokes = Strokes(digit);
        var parts = new Shape[strokes.Length];
        for (int i = 0; i < strokes.Length; i++)
        {
            parts[i] = Shape.Polyline(strokes[i], STROKE);
        }
        PropInk.Body(c, Shape.Union(parts), PropInk.Vertical(TOP, BOTTOM, Light, Mid, Dark), Color.White, 2.5f, 1.5f);
    }

    /// <summary>Matches the round buttons' face and lip, with their ink rim, so no square corner shows.</summary>
    private static void RoundCover(Canvas c)
    {
        float r = (c.Width * 0.5f) - 6f;
        var centre = new Vector2(c.Width * 0.5f, c.Height * 0.5f);
        c.Fill(Shape.Union(Shape.Circle(centre + new Vector2(0f, 3f), r), Shape.Circle(centre - new Vector2(0f, 2f), r)), Color.FromHex("#0a0812a0"));
    }

    private static void Pip(Canvas c)
    {
        var at = new Vector2(12f, 12f);
        c.FillWithOutline(Shape.Circle(at, 8f), Paint.Radial(at + new Vector2(-2f, -2f), 10f, Color.FromHex("#ffe6e6"), Color.FromHex("#e0383a")), PropInk.Ink, 2f);
    }
}
