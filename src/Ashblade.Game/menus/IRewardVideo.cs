namespace Ashblade.Game;

/// <summary>The rewarded video as the menu asks for it: whether one is ready, and showing one for a reward mode.</summary>
public interface IRewardVideo
{
    bool HasLoadVideo();

    void Show(int rewardMode);
}

/// <summary>The rewarded video of the ad manager, which pays the reward when the service reports it.</summary>
public sealed class AdmobRewardVideo : IRewardVideo
{
    public static readonly AdmobRewardVideo Shared = new();

    public bool HasLoadVideo() => AdmobManager.Instance?.HasLoadVideo() == true;

    public void Show(int rewardMode)
    {
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is null)
        {
            return;
        }
        ads.currentRewardVideoMode = rewardMode;
        ads.ShowRewardVideo();
    }
}
