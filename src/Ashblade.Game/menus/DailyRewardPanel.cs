using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The seven-day ladder of coin rewards. Only the stored day's claim button is enabled; a claim pays the coins
/// of the button pressed, moves the ladder on a day and shows the come-back panel.
/// </summary>
public sealed class DailyRewardPanel : Behaviour
{
    /// <summary>Paid for a ladder position outside the seven days.</summary>
    public const int OTHER_DAY_COIN = 500;

    public const int LADDER_DAYS = 7;

    /// <summary>The cells in day order.</summary>
    public DayRewardPanel?[] dayRewardPanels = [];

    protected override void Awake()
    {
        for (int i = 0; i < dayRewardPanels.Length; i++)
        {
            DayRewardPanel? cell = dayRewardPanels[i];
            if (cell is null)
            {
                continue;
            }
            cell.rewardTxt?.Text = GetRewardCoin(i).ToString(CultureInfo.InvariantCulture);
            cell.titleTxt?.Text = "Day " + (i + 1).ToString(CultureInfo.InvariantCulture);
            int position = i;
            cell.rewardClaimButton?.OnClick.AddListener(() => ClaimReward(position));
        }
        // A missing or out-of-range stored day (the store erased mid-run) enables no cell.
        int day = DataScript.Instance?.GetCurrentDayReward() ?? 0;
        if (day >= 1 && day <= dayRewardPanels.Length && dayRewardPanels[day - 1]?.rewardClaimButton is { } claim)
        {
            claim.Interactable = true;
        }
    }

    /// <summary>The coins of ladder position <paramref name="index"/> (day − 1), the persistent data's daily amounts.</summary>
    public static int GetRewardCoin(int index) => (uint)index < LADDER_DAYS ? Roster.DailyRewardCoin(index + 1) : OTHER_DAY_COIN;

    public void ClaimReward(int index)
    {
        MenuController? menu = MenuController.instance;
        menu?.DeActiveDailyRewardButton();
        DataScript? data = DataScript.Instance;
        if (data is not null)
        {
            // The ladder's step and the coins are one save: a claim is never paid twice or lost.
            using PreferenceTransaction claim = Preferences.Transaction();
            data.GetDailyReward();
            data.SetCoin(data.GetCoin() + GetRewardCoin(index));
        }
        if (index >= 0 && index < dayRewardPanels.Length)
        {
            dayRewardPanels[index]?.rewardClaimButton?.Interactable = false;
        }
        menu?.ShowPanel(menu.combackPanelIndex);
    }
}
