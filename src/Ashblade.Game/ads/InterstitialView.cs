using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The full-screen house ad. Its close button appears once a short countdown has run, in real time.</summary>
public sealed class InterstitialView : Behaviour
{
    /// <summary>Long enough to read the ad, short enough not to hold up a replay.</summary>
    public const float CLOSE_DELAY_SECONDS = 3f;

    public const string CLOSE_BUTTON = "AdCloseButton";

    private static readonly string[] Captions = AdCountdown.Captions(string.Empty);

    public GameObject? closeButton;
    public UiText? countdown;
    public UiImage? picture;
    public UiText? headline;
    public UiText? line;

    private HouseInterstitial? showing;
    private float closeIn;

    public bool IsOpen => showing is not null;

    public bool CanClose => showing is not null && closeIn <= 0f;

    /// <summary>The close button; usable once the countdown is over.</summary>
    public void Close()
    {
        if (!CanClose)
        {
            return;
        }
        HouseInterstitial ad = showing!;
        showing = null;
        GameObject.SetActive(false);
        ad.NotifyClosed();
    }

    internal void Open(HouseInterstitial ad, HousePromo promo)
    {
        showing = ad;
        closeIn = CLOSE_DELAY_SECONDS;
        picture?.Sprite = promo.Picture;
        headline?.Text = promo.Headline;
        line?.Text = promo.Line;
        closeButton?.SetActive(false);
        countdown?.GameObject.SetActive(true);
        countdown?.Text = AdCountdown.For(Captions, closeIn);
        GameObject.SetActive(true);
    }

    /// <summary>Takes <paramref name="ad"/> off the screen without a closed event.</summary>
    internal void Dismiss(HouseInterstitial ad)
    {
        if (showing == ad)
        {
            showing = null;
            GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (showing is null || closeIn <= 0f)
        {
            return;
        }
        closeIn -= Time.UnscaledDeltaTime;
        if (closeIn > 0f)
        {
            countdown?.Text = AdCountdown.For(Captions, closeIn);
            return;
        }
        countdown?.GameObject.SetActive(false);
        closeButton?.SetActive(true);
    }
}
