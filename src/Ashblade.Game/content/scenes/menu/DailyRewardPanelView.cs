using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>The seven days of the reward ladder side by side; only the waiting day's claim button is enabled.</summary>
internal static class DailyRewardPanelView
{
    /// <summary>Seven cells and their gaps fit inside the frame's rim, clear of the close button above them.</summary>
    private static readonly Vector2 CellSize = new(140f, 320f);
    private const float CELL_STEP = 150f;

    public static GameObject Build(Transform canvas, MenuController menu)
    {
        GameObject box = MenuUi.Panel(canvas, MenuNames.DAILY_REWARD_PANEL, "Daily reward", out GameObject panel);
        Transform b = box.Transform;
        // The back key does nothing here (a reward may be waiting); this button leaves for the main panel.
        // The same arrow, in the same corner, as every other panel's way back.
        Button(b, MenuNames.CLOSE_BUTTON, UiSprite.BackButton, UiAnchor.TopLeft, new Vector2(28f, -24f),
            () => menu.ShowPanel(menu.mainPanelIndex));

        var cells = new DayRewardPanel[DailyRewardPanel.LADDER_DAYS];
        float left = -CELL_STEP * (cells.Length - 1) / 2f;
        for (int i = 0; i < cells.Length; i++)
        {
            GameObject cellObject = Node(b, "Day" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiAnchor.Center, new Vector2(left + (i * CELL_STEP), -20f), CellSize);
            Image(cellObject, UiSkin.Get(UiSprite.Panel), raycast: false);
            Transform c = cellObject.Transform;
            DayRewardPanel cell = cellObject.AddComponent<DayRewardPanel>();
            cell.titleTxt = MenuUi.Caption(c, "DayTitle", "", UiAnchor.Top, new Vector2(0f, -16f), new Vector2(130f, 50f), 32f);
            Image(Node(c, "DayCoin", UiAnchor.Center, new Vector2(0f, 30f), new Vector2(70f, 70f)), UiSkin.Get(UiSprite.CoinIcon), raycast: false);
            cell.rewardTxt = MenuUi.Caption(c, "DayCoins", "", UiAnchor.Center, new Vector2(0f, -34f), new Vector2(130f, 50f), 32f);
            // The panel connects each claim to its day when it wakes, and enables the waiting one.
            UiButton claim = MenuUi.Unwired(c, MenuNames.ClaimDay(i + 1), UiSprite.ButtonPrimary, UiAnchor.Bottom, new Vector2(0f, 16f),
                "Claim", new Vector2(124f, 64f));
            claim.Interactable = false;
            cell.rewardClaimButton = claim;
            cells[i] = cell;
        }
        panel.AddComponent<DailyRewardPanel>().dayRewardPanels = cells;
        return panel;
    }
}
