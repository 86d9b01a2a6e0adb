/*
 * Holds the colour sets that let one painter draw the same shape in several moods. The shared
 * instances are created once when the type is first used, and painters on several worker threads
 * read them at the same time, so they must stay unchanged.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>A face's three tones, light to dark, and the darker lip a bevelled button stands on.</summary>
internal sealed record UiPalette(Color Light, Color Mid, Color Dark, Color Lip)
{
    /// <summary>
    /// The arguments are light, mid, dark and lip, all of one type, so swapped tones still compile
    /// and only show up as wrong shading.
    /// </summary>
    public static readonly UiPalette Warm = new(Color.FromHex("#ffd27a"), Color.FromHex("#f28a2e"), Color.FromHex("#c85a1a"), Color.FromHex("#7a3210"));
    public static readonly UiPalette Cool = new(Color.FromHex("#9ee2ff"), Color.FromHex("#3c9ee8"), Color.FromHex("#2460b0"), Color.FromHex("#16346a"));
    public static readonly UiPalette Red = new(Color.FromHex("#ff9a8a"), Color.FromHex("#e23c3c"), Color.FromHex("#a81c2a"), Color.FromHex("#5e0c16"));
    public static readonly UiPalette Slate = new(Color.FromHex("#6c7c9c"), Color.FromHex("#3a4866"), Color.FromHex("#232c44"), Color.FromHex("#121828"));
    public static readonly UiPalette Gold = new(Color.FromHex("#fff1a0"), Color.FromHex("#ffc23a"), Color.FromHex("#d8801a"), Color.FromHex("#7a4008"));
    public static readonly UiPalette Green = new(Color.FromHex("#d4ffb8"), Color.FromHex("#4cd65a"), Color.FromHex("#1d8a3a"), Color.FromHex("#0c4a1c"));
    public static readonly UiPalette Cream = new(Color.FromHex("#ffffff"), Color.FromHex("#ece6da"), Color.FromHex("#b4aa98"), Color.FromHex("#6a6052"));
}
