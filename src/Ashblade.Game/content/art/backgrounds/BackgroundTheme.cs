namespace Ashblade.Game.Content.Art;

/// <summary>The places a fight can happen; each one is painted as a tiling backdrop.</summary>
public enum BackgroundTheme
{
    DuskBambooForest,
    SnowyTemple,
    MoonlitRooftops,
    AutumnMountains,
    DesertRuins,
    HarbourAtNight,
    VolcanicCave,
}
