using Ashblade.Engine;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The colours of one look. <see cref="Main"/> is the suit, <see cref="Dark"/> the legs and under-layers,
/// <see cref="Accent"/> the belt and trims, <see cref="Back"/> the scarf or cloak, <see cref="Hat"/> the headgear.
/// </summary>
public sealed record CastPalette(
    Color Skin,
    Color Hair,
    Color Main,
    Color Dark,
    Color Accent,
    Color Metal,
    Color Back,
    Color Hat)
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>A palette from hex strings, the way looks are written down.</summary>
    public static CastPalette Of(string skin, string hair, string main, string dark, string accent, string metal, string back, string hat) =>
        new(Hex(skin), Hex(hair), Hex(main), Hex(dark), Hex(accent), Hex(metal), Hex(back), Hex(hat));
}
