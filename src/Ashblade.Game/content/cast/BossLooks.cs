using Ashblade.Engine;

using static Ashblade.Game.Content.Cast.BackKind;
using static Ashblade.Game.Content.Cast.FaceKind;
using static Ashblade.Game.Content.Cast.HeadgearKind;
using static Ashblade.Game.Content.Cast.WeaponKind;

namespace Ashblade.Game.Content.Cast;

/// <summary>The bosses by name (and the figures their skills call up): drawn on the boss rig, twice a soldier's size.</summary>
public static class BossLooks
{
    public const string Pyren = "Pyren";
    public const string Spindrel = "Spindrel";
    public const string Orvik = "Orvik";
    public const string Generic = "Boss";

    /// <summary>The twin boss's halves: Orvik's build in a pale, ghostly steel, so they read as summoned, not as more bosses.</summary>
    public const string OrvikShade = "OrvikShade";

    public static IReadOnlyList<string> Names { get; } = [Pyren, Spindrel, Orvik, Generic];

    private static readonly Dictionary<string, CharacterLook> Looks = new(StringComparer.Ordinal)
    {
        // The bird caller: a crest of flame-coloured feathers and a war fan to wave the flock in.
        [Pyren] = new(Pyren, CastPalette.Of("D8A070", "2A1410", "D86A1E", "6E2A0E", "F8D040", "C8B890", "8E2A12", "E8501A"),
            FeatherCrest, Bare, Cloak, Fan, IsHero: false, ShoulderPlates: true),
        [Spindrel] = new(Spindrel, CastPalette.Of("D0B090", "1A2410", "3A6A2E", "1E3A18", "C8D880", "A0A890", "2E4E22", "3A6A2E"),
            Hood, ClothMask, Cloak, LongBow, IsHero: false, Build: BodyBuild.Lean),
        [Orvik] = new(Orvik, CastPalette.Of("C09878", "1A1A1A", "6A6E74", "3A3C42", "8E2A22", "A8AEB6", "3A3C42", "7A8088"),
            Helmet, Beard, Plain, Axe, IsHero: false, Build: BodyBuild.Heavy, OffHand: WeaponKind.Shield, ShoulderPlates: true, Armoured: true),
        [Generic] = new(Generic, CastPalette.Of("C8A080", "0E0E12", "2E1E3E", "160E22", "C23A3A", "9AA0B0", "160E22", "2E1E3E"),
            HornedHelmet, OniMask, Cloak, Scythe, IsHero: false, ShoulderPlates: true),
        [OrvikShade] = new(OrvikShade, CastPalette.Of("B8C8D8", "3A4A5A", "8EA8C0", "5A7088", "4AB8E0", "D8E4F0", "5A7088", "A8C0D8"),
            Helmet, Beard, Plain, Axe, IsHero: false, Build: BodyBuild.Heavy, OffHand: WeaponKind.Shield, Armoured: true),
    };

    /// <summary>A boss look by name; an unknown name logs once and gets the generic boss.</summary>
    public static CharacterLook For(string name)
    {
        if (name is not null && Looks.TryGetValue(name, out CharacterLook? look))
        {
            return look;
        }
        Log.Once($"cast-boss-{name}", $"boss look \"{name}\" does not exist; drawing the generic boss");
        return Looks[Generic];
    }
}
