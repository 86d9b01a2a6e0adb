using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The rewarded video: the promoted hero slides in and bobs while coins spin and a bar fills. When the bar is
/// full the video pays (once); its close button ends it at any time, before the end without pay.
/// </summary>
public sealed class RewardedVideoView : Behaviour
{
    public const float VIDEO_SECONDS = 5f;

    public const string CLOSE_BUTTON = InterstitialView.CLOSE_BUTTON;

    public const string EARNED = "Reward earned!";

    /// <summary>The hero's slide in from the left edge.</summary>
    private const float SLIDE_SECONDS = 0.6f;
    private const float SLIDE_DISTANCE = 500f;

    private static readonly string[] Captions = AdCountdown.Captions("Reward in ");

    public GameObject? closeButton;
    public UiText? countdown;
    public UiImage? picture;
    public UiText? headline;
    public UiText? line;
    public UiImage? progress;

    /// <summary>The hero's rest place; it slides in to it.</summary>
    public Vector2 heroRest;

    public Transform[] coins = [];

    private HouseRewardedVideo? playing;
    private float elapsed;
    private bool finished;

    public bool IsPlaying => playing is not null;

    public bool IsFinished => playing is not null && finished;

    /// <summary>The close button: pays nothing unless the video has run to the end.</summary>
    public void Close()
    {
        if (playing is null)
        {
            return;
        }
        HouseRewardedVideo ad = playing;
        playing = null;
        GameObject.SetActive(false);
        ad.NotifyClosed();
    }

    internal void Open(HouseRewardedVideo ad, HousePromo promo)
    {
        playing = ad;
        elapsed = 0f;
        finished = false;
        picture?.Sprite = promo.Picture;
        headline?.Text = promo.Headline;
        line?.Text = promo.Line;
        Animate(0f);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (playing is null)
        {
            return;
        }
        elapsed += Time.UnscaledDeltaTime;
        Animate(elapsed);
        if (finished || elapsed < VIDEO_SECONDS)
        {
            return;
        }
        finished = true;
        countdown?.Text = EARNED;
        playing.NotifyRewarded();
    }

    private void Animate(float t)
    {
        float shown = MathF.Min(t, VIDEO_SECONDS);
        progress?.FillAmount = shown / VIDEO_SECONDS;
        if (!finished)
        {
            countdown?.Text = AdCountdown.For(Captions, VIDEO_SECONDS - shown);
        }
        if (picture is not null)
        {
            float slide = MathF.Min(t / SLIDE_SECONDS, 1f);
            float eased = 1f - ((1f - slide) * (1f - slide));
            UiRect.Of(picture.GameObject).AnchoredPosition = heroRest + new Vector2(-SLIDE_DISTANCE * (1f - eased), 0f);
            float bob = 1f + (0.04f * MathF.Sin(t * 4f));
            picture.Transform.LocalScale = new Vector3(bob, bob, 1f);
        }
        for (int i = 0; i < coins.Length; i++)
        {
            float spin = MathF.Cos((t * 6f) + i);
            coins[i].LocalScale = new Vector3(MathF.Max(MathF.Abs(spin), 0.1f), 1f, 1f);
        }
    }
}
