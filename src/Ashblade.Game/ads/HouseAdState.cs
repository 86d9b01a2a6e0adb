namespace Ashblade.Game;

/// <summary>Where one house ad stands: a shown interstitial or video goes back to idle and must load again.</summary>
public enum HouseAdState
{
    Idle,
    Loading,
    Loaded,
    Failed,
    Showing,
    Destroyed,
}
