namespace Ashblade.Game;

/// <summary>
/// The rewarded video as the menu asks for it: whether one is ready, whether the minute since the last one has
/// passed, and showing one for a reward mode (which starts that minute again).
/// </summary>
public interface IRewardVideo
{
    bool HasLoadVideo();

    bool CheckTimeToShowRewardButton();

    void Show(int rewardMode);
}

/// <summary>The rewarded video of the ad manager, which pays the reward when the service reports it.</summary>
public sealed class AdmobRewardVideo : IRewardVideo
{
    public static readonly AdmobRewardVideo Shared = new();

    public bool HasLoadVideo() => AdmobManager.Instance?.HasLoadVideo() == true;

    public bool CheckTimeToShowRewardButton() => AdmobManager.Instance?.CheckTimeToShowRewardButton() != false;

    public void Show(int rewardMode)
    {
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is null)
        {
            return;
        }
        ads.currentRewardVideoMode = rewardMode;
        ads.ShowRewardVideoResetTime();
    }
}
