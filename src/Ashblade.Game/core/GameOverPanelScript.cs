using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The game-over panel's offer to double the play's coins for a rewarded video.</summary>
public sealed class GameOverPanelScript : Behaviour
{
    public static GameOverPanelScript? instance;

    /// <summary>Hidden until a video is available.</summary>
    public GameObject? rewardVideoBtn;

    /// <summary>The yes/no confirmation.</summary>
    public GameObject? rewardPanel;

    protected override void Start()
    {
        instance = this;
        if (AdmobManager.Instance?.HasLoadVideo() == true)
        {
            rewardVideoBtn?.SetActive(true);
        }
    }

    public void ClickRewardBtn()
    {
        rewardVideoBtn?.SetActive(false);
        rewardPanel?.SetActive(true);
    }

    /// <summary>When the video pays out the ad manager doubles the play's coins.</summary>
    public void ClickYes()
    {
        rewardPanel?.SetActive(false);
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is null)
        {
            return;
        }
        ads.currentRewardVideoMode = AdmobManager.MODE_DOUBLE_COIN;
        ads.ShowRewardVideo();
    }

    public void ClickNo() => rewardPanel?.SetActive(false);

    public void ShowLeadreBoardBtn() { }
}
