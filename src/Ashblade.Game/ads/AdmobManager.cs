using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The one way the game asks for ads. Lives for the whole run; a copy in a later scene removes itself.
/// No ad service is attached yet, so no interstitial is ever loaded: the step that would show one runs its
/// close action at once, and the caller always gets its replay or quit.
/// </summary>
public sealed class AdmobManager : Behaviour
{
    public const int MODE_ADDCOIN = 1;
    public const int MODE_TRY_CHAR = 2;
    public const int MODE_DOUBLE_COIN = 3;

    private const int MENU_SCENE = 0;

    public static AdmobManager? Instance;

    /// <summary>Applied when the next rewarded video pays out; the caller sets it just before showing.</summary>
    public int currentRewardVideoMode;

    /// <summary>Sticky: callers that set nothing get the previous caller's action.</summary>
    public TypeActionWhenCloseFullAds currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.REPLAY;

    /// <summary>Whether the banner would be on screen now.</summary>
    public bool IsBannerShown { get; private set; }

    protected override void Awake() => RunLongSingleton.Claim(ref Instance, this);

    /// <summary>The banner stays off while a play is running.</summary>
    public void ShowBanner()
    {
        GameManagerTest? play = GameManagerTest.instance;
        bool playing = play is not null && !play.IsDestroyed && GameManager.Instance().gameState == GameState.Game;
        if (!playing)
        {
            IsBannerShown = true;
        }
    }

    public void HideBanner() => IsBannerShown = false;

    /// <summary>The interstitial schedule; with nothing loaded the close action runs at once.</summary>
    public void CheckTimeToShowFullBanner() => ProcessWhenCloseFullAds();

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

    public bool HasLoadVideo() => false;

    public void ShowRewardVideo() => Log.Info("no rewarded video is loaded");
}
