namespace Ashblade.Game.Content.Cast;

/// <summary>
/// Everything the painter needs to draw one actor: palette, head, face, back, weapons and build.
/// <see cref="IsHero"/> lights it warm and bright; foes get a cool, dimmer light so heroes stand out.
/// </summary>
public sealed record CharacterLook(
    string Name,
    CastPalette Palette,
    HeadgearKind Headgear,
    FaceKind Face,
    BackKind Back,
    WeaponKind Weapon,
    bool IsHero = true,
    BodyBuild Build = BodyBuild.Normal,
    WeaponKind OffHand = WeaponKind.None,
    bool ShoulderPlates = false,
    bool BombBag = false,
    bool Armoured = false)
{
    /// <summary>The weapon of the back hand: twin blades put a second blade there.</summary>
    public WeaponKind BackHandWeapon => OffHand != WeaponKind.None ? OffHand : Weapon == WeaponKind.TwinBlades ? WeaponKind.TwinBlades : WeaponKind.None;

    public float Width => Build switch
    {
        BodyBuild.Lean => 0.98f,
        BodyBuild.Heavy => 1.45f,
        _ => 1.15f,
    };
}
