using System.Numerics;

namespace Ashblade.Game.Content.Cast;

/// <summary>Paints any humanoid part of a look with a pen placed at that part's joint.</summary>
internal static class PartPainter
{
    public static void Paint(string part, Pen pen, CharacterLook look)
    {
        switch (part)
        {
            case HumanoidParts.Hips: BodyPainter.Hips(pen, look); break;
            case HumanoidParts.Torso: BodyPainter.Torso(pen, look); break;
            case HumanoidParts.Head: HeadPainter.Head(pen, look); break;
            case HumanoidParts.Headgear: HeadgearPainter.Paint(pen, look); break;
            case HumanoidParts.Back: BackPainter.Paint(pen, look); break;
            case HumanoidParts.ArmBackUpper: BodyPainter.ArmUpper(pen, look, front: false); break;
            case HumanoidParts.ArmBackLower: BodyPainter.ArmLower(pen, look, front: false); break;
            case HumanoidParts.HandBack: BodyPainter.Hand(pen, look, front: false); break;
            case HumanoidParts.WeaponBack: WeaponPainter.Paint(pen, look.BackHandWeapon, look, back: look.BackHandWeapon != WeaponKind.Shield); break;
            case HumanoidParts.ArmFrontUpper: BodyPainter.ArmUpper(pen, look, front: true); break;
            case HumanoidParts.ArmFrontLower: BodyPainter.ArmLower(pen, look, front: true); break;
            case HumanoidParts.Hand: BodyPainter.Hand(pen, look, front: true); break;
            case HumanoidParts.Weapon: WeaponPainter.Paint(pen, look.Weapon, look, back: false); break;
            case HumanoidParts.LegBackUpper: BodyPainter.LegUpper(pen, look, front: false); break;
            case HumanoidParts.LegBackLower: BodyPainter.LegLower(pen, look, front: false); break;
            case HumanoidParts.LegFrontUpper: BodyPainter.LegUpper(pen, look, front: true); break;
            case HumanoidParts.LegFrontLower: BodyPainter.LegLower(pen, look, front: true); break;
        }
    }

    /// <summary>How far from its joint a part's picture can reach, in units: the canvas it is drawn on.</summary>
    public static float Reach(string part) => part switch
    {
        HumanoidParts.Weapon or HumanoidParts.WeaponBack => 1.1f,
        HumanoidParts.Back => 0.85f,
        HumanoidParts.Headgear => 0.66f,
        _ => 0.5f,
    };

    /// <summary>
    /// Where a part hangs on this look: a heavy build plants its legs and shoulders wider and carries its head low
    /// and forward on a thick neck, a lean one stands narrow. Only joints the clips never move are
    /// shifted, so every build plays the same clips with the same beats.
    /// </summary>
    public static Vector2 JointOf(HumanoidParts.Slot slot, CharacterLook look)
    {
        float spread = look.Build switch
        {
            BodyBuild.Heavy => 1f,
            BodyBuild.Lean => -0.4f,
            _ => 0f,
        };
        if (spread == 0f)
        {
            return slot.Joint;
        }
        Vector2 shift = slot.Name switch
        {
            HumanoidParts.LegFrontUpper or HumanoidParts.ArmFrontUpper => new Vector2(0.035f, 0f),
            HumanoidParts.LegBackUpper or HumanoidParts.ArmBackUpper => new Vector2(-0.035f, 0f),
            HumanoidParts.Head when spread > 0f => new Vector2(0.02f, -0.045f),
            _ => Vector2.Zero,
        };
        return slot.Joint + (shift * spread);
    }

    /// <summary>The shield is carried in front of the body; any other off-hand weapon behind it.</summary>
    public static int SortingOf(HumanoidParts.Slot slot, CharacterLook look) =>
        slot.Name == HumanoidParts.WeaponBack && look.BackHandWeapon == WeaponKind.Shield ? 14 : slot.Sorting;
}
