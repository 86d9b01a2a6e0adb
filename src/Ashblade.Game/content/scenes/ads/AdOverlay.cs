namespace Ashblade.Game.Content.Scenes;

/// <summary>The three screens of the house ads.</summary>
public sealed record AdOverlay(HouseBannerView Banner, InterstitialView Interstitial, RewardedVideoView Video);
