using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>A game-scene button that offers a video for double coins and hides once pressed.</summary>
public sealed class RewardVideoBtn : Behaviour
{
    /// <summary>Kept for scenes that look it up; no button registers itself.</summary>
    public static RewardVideoBtn? instance;

    public void ShowItSelf() => GameObject.SetActive(true);

    public void HideItSelf() => GameObject.SetActive(false);

    public void Click()
    {
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is not null)
        {
            ads.currentRewardVideoMode = AdmobManager.MODE_DOUBLE_COIN;
            ads.ShowRewardVideo();
        }
        HideItSelf();
    }
}
