using System.Collections;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one way the game asks for ads: a banner outside play, an interstitial between games at most every
/// 30 seconds, and a rewarded video that pays coins. Lives for the whole run; a copy in a later scene removes
/// itself. It preloads one ad of each kind and reloads each after use. Whatever the ads do, a replay or quit
/// always follows the interstitial step, with or without an ad in between.
/// </summary>
public sealed class AdmobManager : Behaviour
{
    public const int MODE_ADDCOIN = 1;
    public const int MODE_TRY_CHAR = 2;
    public const int MODE_DOUBLE_COIN = 3;

    /// <summary>Interstitials shown through the schedule are at least this far apart.</summary>
    public const double FULL_ADS_INTERVAL_MS = 30_000;

    /// <summary>The free-coin video comes back this long after it was last shown from its panel.</summary>
    public const double REWARD_BUTTON_INTERVAL_MS = 60_000;

    public const float SHOW_FULL_BANNER_DELAY = 0.5f;

    private const int MENU_SCENE = 0;

    public static AdmobManager? Instance;

    /// <summary>Applied when the next rewarded video pays out; the caller sets it just before showing.</summary>
    public int currentRewardVideoMode;

    /// <summary>Sticky: callers that set nothing get the previous caller's action.</summary>
    public TypeActionWhenCloseFullAds currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.REPLAY;

    public string bannerId = string.Empty;
    public string fullAdsId = string.Empty;
    public string rewardAdsId = string.Empty;

    /// <summary>When the last scheduled interstitial was shown (UTC); starts at the wake, so none comes in the first 30 s.</summary>
    public DateTime lastTime;

    /// <summary>When the free-coin video was last shown (UTC); at the start of a run it is available.</summary>
    public DateTime lastVideoTime = DateTime.MinValue;

    public HouseInterstitial? interstitial;
    public HouseBanner? bannerView;
    public HouseRewardedVideo? rewardBasedVideo;

    public bool hasLoadBanner;

    /// <summary>Coins a video pays in <see cref="MODE_ADDCOIN"/>.</summary>
    public int rewardValue;

    public bool isRequestingBanner;
    public bool rewardVideoHandlerset;

    private GameManager? states;

    /// <summary>Whether the banner is on screen now.</summary>
    public bool IsBannerShown => bannerView is { IsShowing: true };

    protected override void Awake()
    {
        lastTime = Device.Clock.UtcNow;
        ServiceSettings settings = ServiceSettings.Current;
        bannerId = settings.BannerId;
        fullAdsId = settings.FullAdsId;
        rewardAdsId = settings.RewardAdsId;
        rewardValue = settings.RewardValue;
        if (RunLongSingleton.Claim(ref Instance, this))
        {
            states = GameManager.Instance();
            states.OnStateChange += HideBannerDuringPlay;
            RequestBanner();
            RequestInterstitial();
            RequestRewardBasedVideo();
        }
    }

    /// <summary>However the banner came up (a load finishing, a menu's request), it never stays over a running play.</summary>
    protected override void Update() => HideBannerDuringPlay();

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }
        states?.OnStateChange -= HideBannerDuringPlay;
        bannerView?.Destroy();
        interstitial?.Destroy();
        if (rewardBasedVideo is not null && rewardVideoHandlerset)
        {
            rewardBasedVideo.OnAdStarted -= HandleRewardBasedVideoStarted;
            rewardBasedVideo.OnAdRewarded -= HandleRewardBasedVideoRewarded;
            rewardBasedVideo.OnAdClosed -= HandleRewardBasedVideoClosed;
            rewardBasedVideo.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        }
    }

    public void RequestBanner()
    {
        if (isRequestingBanner || hasLoadBanner)
        {
            return;
        }
        isRequestingBanner = true;
        bannerView?.Destroy();
        bannerView = HouseAdService.Get().CreateBanner(bannerId);
        bannerView.OnAdLoaded += HandleBannerLoaded;
        bannerView.OnAdFailedToLoad += HandleBannerFailedToLoad;
        bannerView.LoadAd();
    }

    /// <summary>Requests the banner until it has loaded; once loaded shows it, except during a play.</summary>
    public void ShowBanner()
    {
        if (!hasLoadBanner)
        {
            RequestBanner();
            return;
        }
        if (!IsPlaying())
        {
            bannerView?.Show();
        }
    }

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBanner() => bannerView?.Destroy();

    /// <summary>A new interstitial replaces the previous one.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = HouseAdService.Get().CreateInterstitial(fullAdsId);
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.LoadAd();
    }

    /// <summary>
    /// The scheduled interstitial step: a loaded ad more than 30 s after the last one is shown and the close
    /// action follows when it closes; otherwise the close action runs at once (and a missing ad is requested).
    /// </summary>
    public void CheckTimeToShowFullBanner()
    {
        if (interstitial is { IsLoaded: true })
        {
            DateTime now = Device.Clock.UtcNow;
            if ((now - lastTime).TotalMilliseconds > FULL_ADS_INTERVAL_MS)
            {
                lastTime = now;
                ShowFullBanner();
                return;
            }
            ProcessWhenCloseFullAds();
            return;
        }
        RequestInterstitial();
        ProcessWhenCloseFullAds();
    }

    /// <summary>Shows a loaded interstitial, or asks for one; nothing follows in the second case.</summary>
    public void ShowFullBanner()
    {
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            return;
        }
        RequestInterstitial();
    }

    /// <summary>Outside the schedule: the ad if one is loaded (the 30 s clock is left alone), else the close action now.</summary>
    public void ImmediatelyShowFullBanner()
    {
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            return;
        }
        RequestInterstitial();
        ProcessWhenCloseFullAds();
    }

    /// <summary>A routine for a scene to start by name: half a second of game time, then the interstitial.</summary>
    public IEnumerator ShowFullBannerAfterDelay()
    {
        yield return Wait.Seconds(SHOW_FULL_BANNER_DELAY);
        ShowFullBanner();
    }

    public void ProcessWhenCloseFullAds()
    {
        if (currentTypeActionWhenCloseFullAds == TypeActionWhenCloseFullAds.QUIT)
        {
            SceneManager.LoadScene(MENU_SCENE);
            return;
        }
        Scene active = SceneManager.ActiveScene;
        if (!active.IsValid)
        {
            Log.Warning("replay: no scene is loaded to reload");
            return;
        }
        SceneManager.LoadScene(active.BuildIndex);
    }

    /// <summary>The shared video; its handlers are attached the first time only.</summary>
    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo = HouseAdService.Get().RewardedVideo;
        if (!rewardVideoHandlerset)
        {
            rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
            rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
            rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardVideoHandlerset = true;
        }
        rewardBasedVideo.LoadAd(rewardAdsId);
    }

    /// <summary>Callers check <see cref="HasLoadVideo"/> first; a video that is not ready shows nothing.</summary>
    public void ShowRewardVideo()
    {
        if (!HasLoadVideo())
        {
            Log.Info("no rewarded video is loaded");
            return;
        }
        rewardBasedVideo!.Show();
    }

    public void ShowRewardVideoResetTime()
    {
        ShowRewardVideo();
        lastVideoTime = Device.Clock.UtcNow;
    }

    /// <summary>Whether a video is ready. A video whose load failed is asked for again, so a failure is not for the whole run.</summary>
    public bool HasLoadVideo()
    {
        if (rewardBasedVideo is { State: HouseAdState.Failed })
        {
            RequestRewardBasedVideo();
        }
        return rewardBasedVideo is { IsLoaded: true };
    }

    public bool CheckTimeToShowRewardButton() =>
        (Device.Clock.UtcNow - lastVideoTime).TotalMilliseconds > REWARD_BUTTON_INTERVAL_MS;

    private void HandleBannerLoaded()
    {
        hasLoadBanner = true;
        ShowBanner();
    }

    private void HandleBannerFailedToLoad(string reason)
    {
        isRequestingBanner = false;
        Log.Info($"banner ad failed to load ({reason})");
    }

    private void HandleInterstitialClosed()
    {
        ProcessWhenCloseFullAds();
        RequestInterstitial();
    }

    private void HandleInterstitialFailedToLoad(string reason) => Log.Info($"interstitial ad failed to load ({reason})");

    private void HandleRewardBasedVideoStarted() { }

    private void HandleRewardBasedVideoRewarded(HouseReward reward)
    {
        switch (currentRewardVideoMode)
        {
            case MODE_ADDCOIN:
                DataScript? data = DataScript.Instance;
                using (Preferences.Transaction())
                {
                    data?.SetCoin(SaturatingAdd(data.GetCoin(), rewardValue));
                }
                break;
            case MODE_DOUBLE_COIN:
                GameManagerTest? play = GameManagerTest.instance;
                if (play is { IsDestroyed: false })
                {
                    play.currentCoin = SaturatingAdd(play.currentCoin, play.currentCoin);
                }
                break;
            default:
                break;
        }
    }

    private void HandleRewardBasedVideoClosed() => RequestRewardBasedVideo();

    private void HandleRewardBasedVideoFailedToLoad(string reason) => Log.Info($"rewarded video failed to load ({reason})");

    /// <summary>Also heard at once when a play controller sets the state, before the frame is drawn.</summary>
    private void HideBannerDuringPlay()
    {
        if (IsBannerShown && IsPlaying())
        {
            bannerView!.Hide();
        }
    }

    private static bool IsPlaying()
    {
        GameManagerTest? play = GameManagerTest.instance;
        return play is { IsDestroyed: false } && GameManager.Instance().gameState == GameState.Game;
    }

    /// <summary>A huge balance stops at the largest count instead of turning negative.</summary>
    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
