/*
 * Keeps a fixed table of nine enemy looks and hands them out by wave type. Foe builds the rows
 * once, when the class is initialised, adding the colours and flags that foes share, and For only
 * turns a type into an index. IsHero is false in each row, and HeadPainter reads that flag to
 * choose the foe colours and the scowling brow.
 */
using Ashblade.Engine;

using static Ashblade.Game.Content.Cast.BackKind;
using static Ashblade.Game.Content.Cast.FaceKind;
using static Ashblade.Game.Content.Cast.HeadgearKind;
using static Ashblade.Game.Content.Cast.WeaponKind;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The foot soldiers of the waves, types 1 to 9. Each kind has one signature colour and one shape cue (hat,
/// hood, bag, horns, ponytail...) so it reads even without colour.
/// </summary>
public static class EnemyLooks
{
    /// <summary>
    /// The bounds must match the table: a tenth row also needs LastType raised to 10, or For would
    /// still answer type 10 with the foot soldier.
    /// </summary>
    public const int FirstType = 1;
    public const int LastType = 9;

    private const string Skin = "C8A080";

    /// <summary>
    /// Position decides the lookup, so type N must sit at index N - 1. The number given to Foe only
    /// goes into the name, as in "Enemy3Shade".
    /// </summary>
    private static readonly CharacterLook[] Looks =
    [
        Foe(1, "FootSoldier", Kasa, ClothMask, Plain, Katana, "3E4A5E", "262E3C", "8A96AA", "5A6478"),
        Foe(2, "Spearman", Headband, Bare, Plain, Spear, "2F4C32", "1C2E1E", "A0B86A", "A0B86A"),
        Foe(3, "Shade", Hood, ClothMask, SmokyScarf, ShortBlade, "4C2E6A", "2A183E", "B890E0", "4C2E6A", backColour: "7A5AA8"),
        Foe(4, "Blademaster", Hood, OniMask, Scarf, TwinBlades, "6C1E22", "3A0E12", "2A2A2E", "3A0E12", backColour: "2A2A2E"),
        Foe(5, "Brute", Helmet, Beard, Plain, Club, "5C3E28", "332214", "9A7A4A", "6E5A44", build: BodyBuild.Heavy, armoured: true),
        Foe(6, "Bomber", Headband, ClothMask, Plain, WeaponKind.None, "5C5C2A", "34341A", "C8A24A", "C8A24A", bombBag: true),
        Foe(7, "Charger", HornedHelmet, Bare, Plain, Axe, "3A5C7E", "223648", "9AB0C8", "2A3E54", plates: true),
        Foe(8, "Runner", Ponytail, ClothMask, Scarf, ShortBlade, "1E5E5C", "103434", "6AD2C8", "6AD2C8", build: BodyBuild.Lean, backColour: "6AD2C8"),
        Foe(9, "Elite", Kabuto, OniMask, Cloak, Katana, "1C1C22", "0C0C10", "D4A232", "1C1C22", backColour: "2A2418", plates: true),
    ];

    /// <summary>The look of a wave type; an unknown type logs once and gets the basic foot soldier.</summary>
    public static CharacterLook For(int type)
    {
        if (type is >= FirstType and <= LastType)
        {
            return Looks[type - FirstType];
        }
        // The type is part of the key, so types 0 and 10 are reported separately.
        Log.Once($"cast-enemy-{type}", $"enemy type {type} has no look; drawing the foot soldier");
        return Looks[0];
    }

    /// <summary>
    /// A row without a backColour reuses its accent there: the Spearman gets A0B86A, while the
    /// Shade keeps its own 7A5AA8.
    /// </summary>
    private static CharacterLook Foe(
        int type, string name, HeadgearKind headgear, FaceKind face, BackKind back, WeaponKind weapon,
        string main, string dark, string accent, string hat, string? backColour = null,
        BodyBuild build = BodyBuild.Normal, bool armoured = false, bool bombBag = false, bool plates = false) =>
        new(
            $"Enemy{type}{name}",
            CastPalette.Of(Skin, "141216", main, dark, accent, "8E96A4", backColour ?? accent, hat),
            headgear,
            face,
            back,
            weapon,
            IsHero: false,
            Build: build,
            ShoulderPlates: plates,
            BombBag: bombBag,
            Armoured: armoured);
}
