/*
 * Builds the banner, interstitial and rewarded video screens and returns their views together.
 * Each builder makes an inactive canvas under the given parent, lays out its pictures and texts,
 * then hands those elements to a view component on that canvas. Headlines, lines and countdowns
 * start empty and ad pictures start without a sprite, as the views receive them to fill. Canvas,
 * Cover, Picture and Tag are the shared pieces; the two full-screen ads also lay a cover under
 * their content.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The house ads' screens, built hidden under the ad service's object (which survives scene loads): the
/// banner strip at the bottom, the full-screen interstitial and the rewarded video, all above the game's own
/// canvases.
/// </summary>
public static class AdOverlayPrefab
{
    public const string BANNER = "AdBanner";
    public const string INTERSTITIAL = "AdInterstitial";
    public const string VIDEO = "AdVideo";

    /// <summary>Above every screen of the game; the full-screen ads above the banner.</summary>
    public const int BANNER_ORDER = 900;
    public const int FULL_SCREEN_ORDER = 1000;

    /// <summary>The standard wide banner, in design pixels.</summary>
    public static readonly Vector2 BannerSize = new(640f, 56f);

    /// <summary>Opaque: nothing of the play shows through a full-screen ad.</summary>
    private static readonly Color Backdrop = new(0.04f, 0.03f, 0.07f, 1f);
    private static readonly Color TagColor = Color.FromHex("#ffd36b");

    /// <summary>
    /// Nothing here activates the canvases, so a screen stays hidden until its canvas object is
    /// switched on.
    /// </summary>
    public static AdOverlay Create(Transform parent) => new(Banner(parent), Interstitial(parent), Video(parent));

    private static HouseBannerView Banner(Transform parent)
    {
        GameObject canvas = Canvas(parent, BANNER, BANNER_ORDER);
        GameObject strip = Node(canvas.Transform, "AdBannerStrip", UiAnchor.Bottom, Vector2.Zero, BannerSize);
        Image(strip, UiSkin.Get(UiSprite.Panel));
        strip.AddComponent<ScreenFit>().kind = ScreenFitKind.Unscaled;
        Transform s = strip.Transform;
        UiImage picture = Picture(Node(s, "AdBannerPicture", UiAnchor.Left, new Vector2(10f, 0f), new Vector2(50f, 50f)));
        UiText headline = Text(Node(s, "AdBannerHeadline", UiAnchor.Left, new Vector2(70f, 0f), new Vector2(170f, 40f)), "", 26f, UiTextAlignment.MiddleLeft);
        UiText line = Text(Node(s, "AdBannerLine", UiAnchor.Left, new Vector2(240f, 0f), new Vector2(330f, 34f)), "", 18f, UiTextAlignment.MiddleLeft);
        Tag(s, UiAnchor.Right, new Vector2(-10f, 0f));
        HouseBannerView view = canvas.AddComponent<HouseBannerView>();
        view.picture = picture;
        view.headline = headline;
        view.line = line;
        return view;
    }

    private static InterstitialView Interstitial(Transform parent)
    {
        GameObject canvas = Canvas(parent, INTERSTITIAL, FULL_SCREEN_ORDER);
        Cover(canvas);
        GameObject box = Node(canvas.Transform, "AdInterstitialBox", UiAnchor.Center, Vector2.Zero, new Vector2(900f, 560f));
        Image(box, UiSkin.Get(UiSprite.Panel));
        // This canvas sorts at 1000, over the banner's 900, so the box need not keep clear of the
        // banner.
        box.AddComponent<ScreenFit>().clearsBanner = false;
        Transform b = box.Transform;
        UiImage picture = Picture(Node(b, "AdInterstitialPicture", UiAnchor.Left, new Vector2(40f, 0f), new Vector2(380f, 380f)));
        UiText headline = Text(Node(b, "AdInterstitialHeadline", UiAnchor.Right, new Vector2(-30f, 80f), new Vector2(440f, 90f)), "", 60f);
        UiText line = Text(Node(b, "AdInterstitialLine", UiAnchor.Right, new Vector2(-30f, -10f), new Vector2(440f, 80f)), "", 24f);
        Text(Node(b, "AdInterstitialHint", UiAnchor.Right, new Vector2(-30f, -100f), new Vector2(440f, 60f)), "Ashblade: thirty-five ninjas to unlock", 20f);
        Tag(b, UiAnchor.TopLeft, new Vector2(20f, -14f));

        // The view is added before the close button because the button takes the view's Close
        // method as its press handler.
        InterstitialView view = canvas.AddComponent<InterstitialView>();
        UiButton close = Button(b, InterstitialView.CLOSE_BUTTON, UiSprite.CloseButton, UiAnchor.TopRight, new Vector2(-16f, -16f), view.Close);
        // The countdown has the same anchor and offset as the close button, so the two overlap in
        // the corner whenever both are shown; the view holds both.
        UiText countdown = Text(Node(b, "AdInterstitialCountdown", UiAnchor.TopRight, new Vector2(-16f, -16f), new Vector2(96f, 96f)), "", 48f);
        view.closeButton = close.GameObject;
        view.countdown = countdown;
        view.picture = picture;
        view.headline = headline;
        view.line = line;
        return view;
    }

    private static RewardedVideoView Video(Transform parent)
    {
        GameObject canvas = Canvas(parent, VIDEO, FULL_SCREEN_ORDER);
        Cover(canvas);
        // The video is laid out for the whole screen: at a larger interface size it keeps that room, shrunk to fit.
        GameObject room = Node(canvas.Transform, "AdVideoRoom", UiAnchor.Center, Vector2.Zero, new Vector2(Input.DesignWidth, Input.DesignHeight));
        room.AddComponent<ScreenFit>().kind = ScreenFitKind.WholeScreen;
        Transform c = room.Transform;
        Text(Node(c, "AdVideoTitle", UiAnchor.Top, new Vector2(0f, -30f), new Vector2(800f, 70f)), "Watch to earn coins", 48f);
        Tag(c, UiAnchor.TopLeft, new Vector2(30f, -30f));
        // One value serves both the picture's layout position and the view's heroRest, so the two
        // cannot drift apart.
        var heroAt = new Vector2(160f, 20f);
        UiImage picture = Picture(Node(c, "AdVideoPicture", UiAnchor.Left, heroAt, new Vector2(420f, 420f)));
        UiText headline = Text(Node(c, "AdVideoHeadline", UiAnchor.Right, new Vector2(-120f, 110f), new Vector2(520f, 90f)), "", 64f);
        UiText line = Text(Node(c, "AdVideoLine", UiAnchor.Right, new Vector2(-120f, 30f), new Vector2(520f, 60f)), "", 28f);

        var coins = new Transform[5];
        for (int i = 0; i < coins.Length; i++)
        {
            // Coins are 64 wide and step by 80, leaving gaps of 16: the offsets run -480, -400,
            // -320, -240, -160 from the right edge. The array keeps that left-to-right order for
            // the view.
            GameObject coin = Node(c, "AdVideoCoin", UiAnchor.Right, new Vector2(-480f + (i * 80f), -60f), new Vector2(64f, 64f));
            Image(coin, UiSkin.Get(UiSprite.CoinIcon), raycast: false);
            coins[i] = coin.Transform;
        }

        Vector2 frameSize = SizeOf(UiSprite.TimerBarFrame);
        GameObject frame = Node(c, "AdVideoBar", UiAnchor.Bottom, new Vector2(0f, 70f), frameSize);
        Image(frame, UiSkin.Get(UiSprite.TimerBarFrame), raycast: false);
        // The fill is a child centred in the frame, so it moves with the bar. Filling horizontally
        // from the left lets the view show progress through the fill image alone, without resizing
        // it.
        GameObject fillObject = Node(frame.Transform, "AdVideoBarFill", UiAnchor.Center, Vector2.Zero, SizeOf(UiSprite.TimerBarFill));
        UiImage fill = Image(fillObject, UiSkin.Get(UiSprite.TimerBarFill), raycast: false);
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillOrigin = UiFillOrigin.Left;
        UiText countdown = Text(Node(c, "AdVideoCountdown", UiAnchor.Bottom, new Vector2(0f, 112f), new Vector2(600f, 50f)), "", 34f);

        RewardedVideoView view = canvas.AddComponent<RewardedVideoView>();
        // As in the interstitial, the view must exist before this button can be given its Close
        // method.
        UiButton close = Button(c, RewardedVideoView.CLOSE_BUTTON, UiSprite.CloseButton, UiAnchor.TopRight, new Vector2(-24f, -24f), view.Close);
        view.closeButton = close.GameObject;
        view.countdown = countdown;
        view.picture = picture;
        view.headline = headline;
        view.line = line;
        view.progress = fill;
        view.heroRest = heroAt;
        view.coins = coins;
        return view;
    }

    private static GameObject Canvas(Transform parent, string name, int order)
    {
        // Starting inactive lets the caller add and wire the view before anything on the canvas
        // wakes. The canvas keeps its local placement under the parent.
        GameObject canvas = GameObject.CreateInactive(name);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        canvas.AddComponent<UiCanvas>().SortingOrder = order;
        return canvas;
    }

    /// <summary>Dims whatever is behind and takes every press, so no tap reaches the play underneath.</summary>
    private static void Cover(GameObject canvas)
    {
        // Called right after the canvas is made, so the cover is its first child and the ad's
        // content is added after it. Its image keeps its raycast target on, unlike the decorative
        // pictures, which is how it catches presses.
        var cover = new GameObject("AdCover");
        cover.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        UiRect.Of(cover).SetStretch();
        cover.AddComponent<UiImage>().Color = Backdrop;
    }

    private static UiImage Picture(GameObject go)
    {
        // The sprite is left for the view to set. Keeping its aspect means a picture that is not
        // square fits the square node without being stretched, and turning the raycast target off
        // stops it taking presses.
        UiImage image = go.AddComponent<UiImage>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The small "Ad" mark every house ad carries.</summary>
    private static void Tag(Transform parent, UiAnchor anchor, Vector2 at)
    {
        UiText tag = Text(Node(parent, "AdTag", anchor, at, new Vector2(60f, 30f)), "Ad", 22f);
        tag.Color = TagColor;
    }
}
