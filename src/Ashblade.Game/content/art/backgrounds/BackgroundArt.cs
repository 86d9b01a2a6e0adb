using Ashblade.Engine;
using Ashblade.Game.Content.Kit;

namespace Ashblade.Game.Content.Art;

/// <summary>
/// Paints the stage backdrops: one tile per theme, repeated side by side behind the fighters, so the right edge
/// of a tile runs straight on into the left edge of the next. Each theme always comes out the same.
/// </summary>
public static class BackgroundArt
{
    /// <summary>One tile is 11.16 world units wide at 100 pixels per unit.</summary>
    public const int TileWidthPixels = 1116;

    /// <summary>The full height of the view.</summary>
    public const int Height = 720;

    /// <summary>Where the fighters' feet are, in pixels from the top of the tile.</summary>
    public const int GroundLinePixels = 560;

    public static Image Draw(BackgroundTheme theme)
    {
        if (!Enum.IsDefined(theme))
        {
            Log.Warning($"content kit: background theme {(int)theme} is unknown, painting {BackgroundTheme.DuskBambooForest}");
            theme = BackgroundTheme.DuskBambooForest;
        }
        BackgroundTheme chosen = theme;
        return ContentCache.Image("background/" + theme, $"{TileWidthPixels}x{Height}", () => Paint(chosen));
    }

    /// <summary>Paints a theme afresh, bypassing the cache; <paramref name="bandRows"/> is the height of the bands painted side by side.</summary>
    internal static Image Paint(BackgroundTheme theme, int bandRows = Backdrop.DefaultBandRows)
    {
        Backdrop backdrop = new(SeededRandom.FromName("background/" + theme));
        switch (theme)
        {
            case BackgroundTheme.SnowyTemple:
                SnowyTemplePainter.Draw(backdrop);
                break;
            case BackgroundTheme.MoonlitRooftops:
                MoonlitRooftopsPainter.Draw(backdrop);
                break;
            case BackgroundTheme.AutumnMountains:
                AutumnMountainsPainter.Draw(backdrop);
                break;
            case BackgroundTheme.DesertRuins:
                DesertRuinsPainter.Draw(backdrop);
                break;
            case BackgroundTheme.HarbourAtNight:
                HarbourAtNightPainter.Draw(backdrop);
                break;
            case BackgroundTheme.VolcanicCave:
                VolcanicCavePainter.Draw(backdrop);
                break;
            default:
                DuskBambooForestPainter.Draw(backdrop);
                break;
        }
        return backdrop.ToImage("background/" + theme, bandRows);
    }
}
