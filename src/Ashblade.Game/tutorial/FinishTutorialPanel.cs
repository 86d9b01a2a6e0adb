using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The buttons of the tutorial's finish picture: on to the main menu, or the tutorial once more.</summary>
public class FinishTutorialPanel : Behaviour
{
    public const int MENU_SCENE = 0;

    public void Ready()
    {
        Time.TimeScale = 1f;
        ShowInterstitial(TypeActionWhenCloseFullAds.QUIT);
        SceneManager.LoadScene(MENU_SCENE);
    }

    public void PlayAgain()
    {
        Time.TimeScale = 1f;
        ShowInterstitial(TypeActionWhenCloseFullAds.REPLAY);
        Scene active = SceneManager.ActiveScene;
        if (active.IsValid)
        {
            SceneManager.LoadScene(active.BuildIndex);
        }
    }

    /// <summary>
    /// An interstitial while the next scene loads; closing it runs <paramref name="action"/>, which loads that
    /// scene once more.
    /// </summary>
    private static void ShowInterstitial(TypeActionWhenCloseFullAds action)
    {
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is null || ads.IsDestroyed)
        {
            return;
        }
        ads.currentTypeActionWhenCloseFullAds = action;
        ads.ImmediatelyShowFullBanner();
    }
}
