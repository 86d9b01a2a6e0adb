namespace Ashblade.Game;

/// <summary>What follows the interstitial step: the game scene again, or the main menu.</summary>
public enum TypeActionWhenCloseFullAds
{
    REPLAY = 0,
    QUIT = 1,
}
