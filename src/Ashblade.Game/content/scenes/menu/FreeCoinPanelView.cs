/*
 * Builds the free coins panel, with a row each for the video, like and rate rewards, a link to
 * another game, and a hidden message for when no video is ready. Build adds the FreeCoinPanel
 * component before the buttons because their clicks go to its methods and two captions show its
 * reward amounts. It then stores in the component the widgets it needs later.
 */
using System.Globalization;
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The free coins: a rewarded video, the one-time like and rate rewards, and the other game's page.</summary>
internal static class FreeCoinPanelView
{
    public static GameObject Build(Transform canvas)
    {
        GameObject box = MenuUi.Panel(canvas, MenuNames.FREE_COIN_PANEL, "Free coins", out GameObject panel);
        MenuUi.Back(box);
        Transform b = box.Transform;
        FreeCoinPanel free = panel.AddComponent<FreeCoinPanel>();
        Vector2 size = new(420f, 90f);

        // The button comes without a listener and is kept in watchBtn, so its click is attached in
        // a separate step below. Rows are 110 apart and 90 high, which leaves 20 between them.
        free.watchBtn = MenuUi.Unwired(b, MenuNames.WATCH_VIDEO_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Top, new Vector2(-160f, -140f), "Watch a video", size);
        free.watchBtn.OnClick.AddListener(free.RewardBtnClick);
        MenuUi.Caption(b, "VideoCoins", "Coins!", UiAnchor.Top, new Vector2(220f, -140f), new Vector2(260f, 90f), 38f);

        Button(b, MenuNames.LIKE_REWARD_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Top, new Vector2(-160f, -250f), free.LikeBtnClick, "Like our page", size);
        // The amount is read from the component once, at build time; a later change to likeReward
        // does not reach this text by itself.
        free.likeCoinTxt = MenuUi.Caption(b, "LikeCoins", Reward(free.likeReward), UiAnchor.Top, new Vector2(220f, -250f), new Vector2(260f, 90f), 38f);

        Button(b, MenuNames.RATE_REWARD_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Top, new Vector2(-160f, -360f), free.RateBtnClick, "Rate the game", size);
        free.rateCoinTxt = MenuUi.Caption(b, "RateCoins", Reward(free.rateReward), UiAnchor.Top, new Vector2(220f, -360f), new Vector2(260f, 90f), 38f);

        Button(b, MenuNames.OTHER_GAME_BUTTON, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(0f, 40f), free.DownloadHalvornGame, "Our other game", size);

        // Created inactive, so the message stays hidden until something activates it through
        // errLoadVideoPanel; its OK button calls HideVideoErrPanel.
        GameObject error = Node(b, MenuNames.VIDEO_ERROR_PANEL, UiAnchor.Center, Vector2.Zero, new Vector2(620f, 300f), active: false);
        Image(error, UiSkin.Get(UiSprite.Panel));
        MenuUi.Caption(error.Transform, "Message", "No video is ready. Try again later.", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(580f, 120f), 34f);
        Button(error.Transform, MenuNames.VIDEO_ERROR_CLOSE_BUTTON, UiSprite.ButtonPrimary, UiAnchor.Bottom, new Vector2(0f, 36f), free.HideVideoErrPanel, "OK", MenuUi.SmallButton);
        free.errLoadVideoPanel = error;
        return panel;
    }

    /// <summary>
    /// A reward of 50 becomes "+50"; the invariant culture keeps the digits and sign the same on
    /// every system.
    /// </summary>
    private static string Reward(int coins) => "+" + coins.ToString(CultureInfo.InvariantCulture);
}
