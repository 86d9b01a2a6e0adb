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

    /// <summary>The score box: the question takes its place while it is asked.</summary>
    public GameObject? gameOverBox;

    /// <summary>Coins picked up in this play, not yet stored: what a video would double.</summary>
    public static int CoinsEarned
    {
        get
        {
            GameManagerTest? play = GameManagerTest.instance;
            DataScript? data = DataScript.Instance;
            return play is null || data is null ? 0 : play.currentCoin - data.GetCoin();
        }
    }

    /// <summary>The offer shows only when a video is ready and the play earned something to double.</summary>
    protected override void Start()
    {
        instance = this;
        if (AdmobManager.Instance?.HasLoadVideo() == true && CoinsEarned > 0)
        {
            rewardVideoBtn?.SetActive(true);
        }
    }

    public void ClickRewardBtn()
    {
        rewardVideoBtn?.SetActive(false);
        gameOverBox?.SetActive(false);
        rewardPanel?.SetActive(true);
    }

    /// <summary>When the video pays out the ad manager doubles the play's coins.</summary>
    public void ClickYes()
    {
        rewardPanel?.SetActive(false);
        gameOverBox?.SetActive(true);
        if (rewardVideoBtn?.GetComponent<RewardVideoBtn>() is { } offer)
        {
            offer.Click();
            return;
        }
        RewardVideoBtn.ShowDoubleCoinVideo();
    }

    public void ClickNo()
    {
        rewardPanel?.SetActive(false);
        gameOverBox?.SetActive(true);
    }

    public void ShowLeadreBoardBtn() { }
}
