using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The bomb bird Pyren sends: a black crow with an orange beak and a lit bomb hung from its claws. Its parts are
/// the body, two wings that flap about their shoulder joint, and the bomb (a part of its own so the game can drop it).
/// </summary>
public static class BombBirdArt
{
    public const string Body = "Body";
    public const string WingBack = "WingBack";
    public const string WingFront = "WingFront";
    public const string Bomb = "Bomb";

    /// <summary>
    /// The body rides this high over the bird's own origin, which sits on the ground line for a bird that leaves
    /// from a thrower's or the bird caller's feet: high enough that the hung bomb clears the ground.
    /// </summary>
    internal static readonly Vector2 BodyLift = new(0f, 0.5f);

    internal static readonly Vector2 WingJoint = new(-0.03f, 0.07f);
    internal static readonly Vector2 BombJoint = new(0.02f, -0.1f);

    private static readonly Color Feather = new(0.2f, 0.18f, 0.24f);
    private static readonly Color Beak = new(0.95f, 0.55f, 0.16f);
    private static readonly Color Iron = new(0.14f, 0.14f, 0.16f);

    /// <summary>Every part, parents first: name, parent, joint, sorting offset.</summary>
    internal static IReadOnlyList<HumanoidParts.Slot> Slots { get; } =
    [
        new(Body, null, BodyLift, 0),
        new(WingBack, Body, WingJoint, -2),
        new(Bomb, Body, BombJoint, -1),
        new(WingFront, Body, WingJoint + new Vector2(0.01f, 0.005f), 2),
    ];

    internal static void Paint(string part, Pen pen)
    {
        switch (part)
        {
            case Body: PaintBody(pen); break;
            case WingBack: PaintWing(pen, BodyPainter.Far(Feather)); break;
            case WingFront: PaintWing(pen, Feather); break;
            case Bomb: PaintBomb(pen); break;
        }
    }

    internal static float Reach(string part) => part == Bomb ? 0.3f : 0.45f;

    /// <summary>The whole bird on a canvas (for sheets), wings raised by <paramref name="wingDegrees"/>.</summary>
    public static void Draw(Canvas canvas, Vector2 center, float pixelsPerUnit, float wingDegrees)
    {
        var pen = new Pen(canvas, center, pixelsPerUnit, 0f, Ink.FoeInk);
        PaintWing(pen.Child(WingJoint, wingDegrees), BodyPainter.Far(Feather));
        PaintBomb(pen.Child(BombJoint, 0f));
        PaintBody(pen);
        PaintWing(pen.Child(WingJoint + new Vector2(0.01f, 0.005f), wingDegrees), Feather);
    }

    private static void PaintBody(Pen pen)
    {
        pen.Solid(pen.Poly(-0.14f, 0.04f, -0.36f, 0.08f, -0.38f, 0.0f, -0.34f, -0.06f, -0.14f, -0.05f), BodyPainter.Far(Feather), 0.02f);
        pen.Solid(pen.Ellipse(0f, 0f, 0.19f, 0.115f, 8f), Feather, 0.045f);
        pen.Solid(pen.Circle(0.17f, 0.07f, 0.085f), Feather, 0.03f);
        pen.Solid(pen.Poly(0.23f, 0.1f, 0.36f, 0.05f, 0.23f, 0.03f), Beak, 0.012f);
        pen.Flat(pen.Circle(0.2f, 0.095f, 0.022f), new Color(1f, 0.85f, 0.25f));
        pen.Flat(pen.Circle(0.205f, 0.095f, 0.01f), Iron);
        // A red band around the neck marks it as one of the boss's.
        pen.Solid(pen.Limb(0.1f, 0.12f, 0.12f, 0.0f, 0.03f, 0.03f), new Color(0.8f, 0.16f, 0.14f), 0.005f);
        pen.Flat(pen.Limb(0.0f, -0.1f, 0.02f, -0.15f, 0.014f, 0.01f), Beak);
        pen.Flat(pen.Limb(0.05f, -0.1f, 0.04f, -0.15f, 0.014f, 0.01f), Beak);
    }

    private static void PaintWing(Pen pen, Color colour)
    {
        // Spread up and back from the shoulder, three long primaries at the tip.
        Shape wing = pen.Poly(0.05f, 0f, -0.04f, 0.2f, -0.16f, 0.36f, -0.3f, 0.4f, -0.26f, 0.3f, -0.34f, 0.28f, -0.27f, 0.2f, -0.33f, 0.16f, -0.2f, 0.06f, -0.1f, -0.03f);
        pen.Solid(wing, colour, 0.04f);
        pen.Flat(pen.Limb(-0.02f, 0.06f, -0.22f, 0.28f, 0.01f, 0.006f), pen.Ink.Shadow(colour));
    }

    private static void PaintBomb(Pen pen)
    {
        pen.Flat(pen.Limb(0f, 0f, 0f, -0.07f, 0.012f, 0.012f), new Color(0.55f, 0.42f, 0.26f));
        pen.Solid(pen.Circle(0f, -0.16f, 0.1f), Iron, 0.04f);
        pen.Flat(pen.Circle(0.035f, -0.12f, 0.025f), new Color(0.5f, 0.52f, 0.6f), 0.8f);
        pen.Solid(pen.Box(0f, -0.065f, 0.06f, 0.03f, 0.005f), new Color(0.5f, 0.5f, 0.56f), 0.005f);
        pen.Flat(pen.Limb(0.03f, -0.07f, 0.07f, -0.03f, 0.012f, 0.008f), new Color(0.75f, 0.6f, 0.35f));
        pen.Canvas.FillCircle(pen.P(0.075f, -0.025f), 0.03f * pen.Scale, new Color(1f, 0.75f, 0.2f), BlendMode.Add);
        pen.Flat(pen.Circle(0.075f, -0.025f, 0.012f), new Color(1f, 0.97f, 0.8f));
    }
}
