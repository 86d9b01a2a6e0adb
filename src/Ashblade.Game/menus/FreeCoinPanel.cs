using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Coins outside play: once for opening the social page, once for opening the store page, and a rewarded video
/// at most once a minute. It also links to the maker's other game.
/// </summary>
public sealed class FreeCoinPanel : Behaviour
{
    public const string KEY_LIKE = "like";
    public const string KEY_RATE = "rate";
    public const string RECEIVED = "Received";

    /// <summary>Opening the social page is a small favour.</summary>
    public const int LIKE_REWARD = 300;

    /// <summary>A rating helps the game most.</summary>
    public const int RATE_REWARD = 500;

    public UiButton? watchBtn;
    public UiText? rateCoinTxt;
    public UiText? likeCoinTxt;
    public string fanpageUrl = ServiceSettings.Current.FanpageUrl;
    public string storePageUrl = ServiceSettings.Current.StorePageUrl;
    public int likeReward = LIKE_REWARD;
    public int rateReward = RATE_REWARD;
    public string halvornGameLink = ServiceSettings.Current.OtherGameUrl;
    public GameObject? errLoadVideoPanel;

    /// <summary>Where videos come from; the ad manager unless a test or another service sets one.</summary>
    public IRewardVideo? rewardVideos;

    private IRewardVideo Videos => rewardVideos ?? AdmobRewardVideo.Shared;

    protected override void Start()
    {
        WriteIfMissing(KEY_RATE);
        WriteIfMissing(KEY_LIKE);
    }

    protected override void OnEnable()
    {
        if (Preferences.GetInt(KEY_RATE) != 0)
        {
            rateCoinTxt?.Text = RECEIVED;
        }
        if (Preferences.GetInt(KEY_LIKE) != 0)
        {
            likeCoinTxt?.Text = RECEIVED;
        }
        watchBtn?.Interactable = CheckTimeToShowRewardButton() && Videos.HasLoadVideo();
    }

    /// <summary>True when no video was asked for within the last minute.</summary>
    public bool CheckTimeToShowRewardButton() => Videos.CheckTimeToShowRewardButton();

    public void RewardBtnClick()
    {
        if (!Videos.HasLoadVideo())
        {
            errLoadVideoPanel?.SetActive(true);
            return;
        }
        Videos.Show(AdmobManager.MODE_ADDCOIN);
        watchBtn?.Interactable = false;
    }

    public void HideVideoErrPanel() => errLoadVideoPanel?.SetActive(false);

    public void LikeBtnClick()
    {
        UrlOpener.Open(fanpageUrl);
        PayOnce(KEY_LIKE, likeReward, likeCoinTxt);
    }

    public void RateBtnClick()
    {
        UrlOpener.OpenStorePage(storePageUrl);
        PayOnce(KEY_RATE, rateReward, rateCoinTxt);
    }

    public void DownloadHalvornGame() => UrlOpener.Open(halvornGameLink);

    private static void PayOnce(string key, int reward, UiText? label)
    {
        if (Preferences.GetInt(key) != 0)
        {
            return;
        }
        using (Preferences.Transaction())
        {
            DataScript.Instance?.AddCoin(reward);
            Preferences.SetInt(key, 1);
            Preferences.Save();
        }
        label?.Text = RECEIVED;
    }

    private static void WriteIfMissing(string key)
    {
        if (!Preferences.HasKey(key))
        {
            Preferences.SetInt(key, 0);
            Preferences.Save();
        }
    }
}
