using System.Numerics;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The parts of the humanoid puppet, their joints (world units, on a 1.7 unit figure with its feet at y = 0) and
/// draw order. "Body" carries no picture: it is the pivot at hip height that deaths spin and teleports shrink.
/// Far limbs sort behind the body, the near arm in front. The weapon sorts over the torso but under the head and
/// the near arm: a blade cocked back over the shoulder passes behind the head, never across the face, and the
/// fingers close over the grip.
/// </summary>
public static class HumanoidParts
{
    public const string Body = "Body";
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string Headgear = "Headgear";
    public const string Back = "Back";
    public const string ArmBackUpper = "ArmBackUpper";
    public const string ArmBackLower = "ArmBackLower";
    public const string HandBack = "HandBack";
    public const string WeaponBack = "WeaponBack";
    public const string ArmFrontUpper = "ArmFrontUpper";
    public const string ArmFrontLower = "ArmFrontLower";
    public const string Hand = "Hand";
    public const string Weapon = "Weapon";
    public const string LegBackUpper = "LegBackUpper";
    public const string LegBackLower = "LegBackLower";
    public const string LegFrontUpper = "LegFrontUpper";
    public const string LegFrontLower = "LegFrontLower";

    public const float HipHeight = 0.92f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.46f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.26f;

    /// <summary>One part of the layout.</summary>
    public readonly record struct Slot(string Name, string? Parent, Vector2 Joint, int Sorting);

    /// <summary>Every part, parents first.</summary>
    public static IReadOnlyList<Slot> Slots { get; } =
    [
        new(Body, null, new Vector2(0f, HipHeight), 0),
        new(Hips, Body, Vector2.Zero, 2),
        new(Torso, Hips, new Vector2(0f, 0.04f), 4),
        new(Back, Torso, new Vector2(-0.05f, 0.4f), -10),
        new(Head, Torso, new Vector2(0.03f, 0.42f), 6),
        new(Headgear, Head, Vector2.Zero, 7),
        new(ArmBackUpper, Torso, new Vector2(-0.01f, 0.36f), -6),
        new(ArmBackLower, ArmBackUpper, new Vector2(0f, -UpperArmLength), -5),
        new(HandBack, ArmBackLower, new Vector2(0f, -ForearmLength), -4),
        new(WeaponBack, HandBack, new Vector2(0f, -0.03f), -7),
        new(LegBackUpper, Hips, new Vector2(-0.04f, -0.04f), -2),
        new(LegBackLower, LegBackUpper, new Vector2(0f, -ThighLength), -3),
        new(LegFrontUpper, Hips, new Vector2(0.05f, -0.04f), 1),
        new(LegFrontLower, LegFrontUpper, new Vector2(0f, -ThighLength), 0),
        new(ArmFrontUpper, Torso, new Vector2(0.05f, 0.36f), 9),
        new(ArmFrontLower, ArmFrontUpper, new Vector2(0f, -UpperArmLength), 10),
        new(Hand, ArmFrontLower, new Vector2(0f, -ForearmLength), 12),
        new(Weapon, Hand, new Vector2(0f, -0.03f), 5),
    ];

    /// <summary>The parts that carry a picture (every part but <see cref="Body"/>).</summary>
    public static IReadOnlyList<string> Drawn { get; } = [.. Slots.Where(static s => s.Name != Body).Select(static s => s.Name)];
}
