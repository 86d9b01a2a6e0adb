using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The buttons of the tutorial's finish picture: on to the main menu, or the tutorial once more.</summary>
public class FinishTutorialPanel : Behaviour
{
    public const int MENU_SCENE = 0;

    /// <summary>The ad manager's interstitial that skips the 30-second rule, where the manager has one.</summary>
    private const string IMMEDIATE_INTERSTITIAL = "ImmediatelyShowFullBanner";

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
    /// scene once more. Without an immediate interstitial the manager's regular schedule decides.
    /// </summary>
    private static void ShowInterstitial(TypeActionWhenCloseFullAds action)
    {
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is null || ads.IsDestroyed)
        {
            return;
        }
        ads.currentTypeActionWhenCloseFullAds = action;
        Action<Component>? immediate = Messages.FindNoArg(typeof(AdmobManager), IMMEDIATE_INTERSTITIAL, publicOnly: true);
        if (immediate is not null)
        {
            immediate(ads);
        }
        else
        {
            ads.CheckTimeToShowFullBanner();
        }
    }
}
