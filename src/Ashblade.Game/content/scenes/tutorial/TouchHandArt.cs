using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The tutorial's pointing hand: a gloved fist with the index finger up, its tip at the top edge.</summary>
public static class TouchHandArt
{
    public const int WIDTH = 110;
    public const int HEIGHT = 150;

    private const float OUTLINE = 5f;

    private static readonly Color Skin = Color.FromHex("#ffe2bf");
    private static readonly Color Shade = Color.FromHex("#e9b98c");

    private static readonly Lazy<Sprite> Hand = new(Draw, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Sprite Sprite => Hand.Value;

    private static Sprite Draw()
    {
        var c = new Canvas(WIDTH, HEIGHT);
        // Canvas y runs down: the finger at the top, the fist below it, the thumb across its front.
        Shape[] parts =
        [
            Shape.RoundedBox(new Vector2(44f, 44f), new Vector2(26f, 78f), 13f),
            Shape.RoundedBox(new Vector2(58f, 106f), new Vector2(80f, 62f), 20f),
            Shape.RoundedBox(new Vector2(70f, 82f), new Vector2(22f, 34f), 10f),
            Shape.RoundedBox(new Vector2(88f, 90f), new Vector2(20f, 30f), 9f),
            Shape.Ellipse(new Vector2(32f, 104f), new Vector2(16f, 24f), -0.5f),
        ];
        foreach (Shape part in parts)
        {
            c.FillDilated(part, OUTLINE, UiBits.OutlineColor);
        }
        foreach (Shape part in parts)
        {
            c.Fill(part, Paint.Linear(new Vector2(0f, 0f), new Vector2(WIDTH, HEIGHT), Skin, Shade));
        }
        c.StrokeLine(new Vector2(50f, 130f), new Vector2(86f, 130f), 3f, Shade);
        return c.ToSprite("ui/touchHand", new Vector2(0.5f, 0.5f));
    }
}
