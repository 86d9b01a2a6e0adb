using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The game-over panel's offer of a video for double coins; it hides once taken.</summary>
public sealed class RewardVideoBtn : Behaviour
{
    /// <summary>Kept for scenes that look it up; no button registers itself.</summary>
    public static RewardVideoBtn? instance;

    public void ShowItSelf() => GameObject.SetActive(true);

    public void HideItSelf() => GameObject.SetActive(false);

    public void Click()
    {
        ShowDoubleCoinVideo();
        HideItSelf();
    }

    /// <summary>The video whose reward doubles the play's coins.</summary>
    public static void ShowDoubleCoinVideo()
    {
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is not null)
        {
            ads.currentRewardVideoMode = AdmobManager.MODE_DOUBLE_COIN;
            ads.ShowRewardVideo();
        }
    }
}
