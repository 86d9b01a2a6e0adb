using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The share, rate and replay actions of buttons in the game scenes.</summary>
public sealed class ButtonScript : Behaviour
{
    public string storePageUrl = ServiceSettings.Current.StorePageUrl;

    /// <summary>The maker's social page.</summary>
    public string shareUrl = ServiceSettings.Current.FanpageUrl;

    /// <summary>The scene is reloaded at once, or after the interstitial when one is due.</summary>
    public void RePlay()
    {
        DataScript.Instance?.SetCurrentCoin(0);
        AdmobManager? ads = AdmobManager.Instance;
        if (ads is null)
        {
            return;
        }
        ads.currentTypeActionWhenCloseFullAds = TypeActionWhenCloseFullAds.REPLAY;
        ads.CheckTimeToShowFullBanner();
    }

    public void Share()
    {
        SoundManager.Instance?.MakeClickSound();
        UrlOpener.Open(shareUrl);
    }

    public void Rate()
    {
        SoundManager.Instance?.MakeClickSound();
        UrlOpener.OpenStorePage(storePageUrl);
    }
}
