/*
 * Plays the daily reward through clicks and a clock that each Restart moves on, checking the
 * coins, the stored ladder day and which cells can be pressed. OpenAndClaim is the shared step: it
 * opens the ladder, asserts that only the due day is enabled, and claims it. Tests that need
 * another starting day pass Start an action that writes it to the preferences. Coins are written
 * as sums from the opening 3000, so each payment stays visible.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Scenes.Menu;

namespace Ashblade.Game.Tests.Menus;

[Collection(WorldCollection.Name)]
public sealed class DailyRewardTests
{
    /// <summary>
    /// Panel indices in the menu: the ladder, and the panel that is showing after a claim.
    /// </summary>
    private const int DAILY = 2, COMEBACK = 6;

    /// <summary>
    /// Days count from 1 and the array from 0, so day 7 is element 6. A day outside the ladder
    /// would be out of range.
    /// </summary>
    private static bool Enabled(int day) => Ladder().dayRewardPanels[day - 1]!.rewardClaimButton!.Interactable;

    /// <summary>
    /// Fetched anew on each call, so it remains valid after a Restart.
    /// </summary>
    private static Game.DailyRewardPanel Ladder() => MenuDriver.PanelPart<Game.DailyRewardPanel>(DAILY);

    /// <summary>
    /// The daily reward button must be clickable when this is called, which means a reward is due;
    /// it leaves the menu on the panel that follows the claim.
    /// </summary>
    private static void OpenAndClaim(MenuDriver menu, int day)
    {
        menu.Click(MenuNames.DAILY_REWARD_BUTTON);
        for (int d = 1; d <= DailyRewardPanel.LADDER_DAYS; d++)
        {
            Assert.Equal(d == day, Enabled(d));
        }
        menu.Click(MenuNames.ClaimDay(day));
    }

    [Fact]
    public void The_cells_show_Day_1_to_Day_7_and_their_coins()
    {
        MenuDriver menu = MenuDriver.Start();
        menu.Click(MenuNames.DAILY_REWARD_BUTTON);
        DayRewardPanel?[] cells = Ladder().dayRewardPanels;
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7"], cells.Select(c => c!.titleTxt!.Text));
        Assert.Equal(["100", "300", "500", "1000", "1500", "2000", "3000"], cells.Select(c => c!.rewardTxt!.Text));
        Assert.Equal(500, DailyRewardPanel.GetRewardCoin(7));
    }

    [Fact]
    public void A_claimed_reward_leaves_its_button_in_place_greyed_until_tomorrow()
    {
        MenuDriver menu = MenuDriver.Start();
        GameObject button = MenuDriver.Menu.dailyRewardButton!;
        // Measured before the claim, so the later comparison shows that the longer "Come back
        // tomorrow" label neither moves nor resizes the button.
        Rect before = UiRect.Of(button).ScreenRect;
        Assert.Equal("Daily reward", button.GetComponentInChildren<UiText>()!.Text);
        OpenAndClaim(menu, day: 1);
        menu.Click(MenuNames.BACK_BUTTON);

        Assert.True(button.ActiveSelf);
        Assert.False(button.GetComponent<UiButton>()!.Interactable);
        Assert.Equal(before, UiRect.Of(button).ScreenRect);
        Assert.Equal("Come back tomorrow", button.GetComponentInChildren<UiText>()!.Text);

        // The checks after this go back to MenuDriver.Menu for the button, as the variable above
        // was taken from the menu before the restart.
        menu.Restart(TimeSpan.FromDays(1));
        Assert.True(menu.CanClick(MenuNames.DAILY_REWARD_BUTTON));
        Assert.Equal("Daily reward", MenuDriver.Menu.dailyRewardButton!.GetComponentInChildren<UiText>()!.Text);
    }

    /// <summary>
    /// The claim depends on the calendar date and not on 24 hours passing: the second reward comes
    /// due only a little after midnight, less than a day after the first.
    /// </summary>
    [Fact]
    public void A_reward_is_paid_once_per_calendar_day_along_the_ladder()
    {
        MenuDriver menu = MenuDriver.Start();
        OpenAndClaim(menu, day: 1);
        Assert.Equal(3000 + 100, MenuDriver.Coins);
        Assert.Equal(COMEBACK, MenuDriver.VisiblePanel());
        menu.Click(MenuNames.BACK_BUTTON);
        Assert.False(menu.CanClick(MenuNames.DAILY_REWARD_BUTTON));

        // Later the same day, and a restart at a minute to midnight: nothing more is due.
        menu.Restart(TimeSpan.FromHours(1));
        Assert.False(menu.CanClick(MenuNames.DAILY_REWARD_BUTTON));
        // Restart takes a span to move forward, so the gap between the wanted time and the clock's
        // present time lands it exactly on 23:59.
        menu.Restart(new DateTime(2026, 3, 14, 23, 59, 0) - menu.Clock.LocalNow);
        Assert.False(menu.CanClick(MenuNames.DAILY_REWARD_BUTTON));

        // Two minutes later it is the next day: the ladder's second day waits.
        menu.Restart(TimeSpan.FromMinutes(2));
        OpenAndClaim(menu, day: 2);
        Assert.Equal(3000 + 100 + 300, MenuDriver.Coins);
        // The stored value is the next day to claim, not the last one paid: after day 2 it reads
        // 3.
        Assert.Equal(3, MenuDriver.Data.GetCurrentDayReward());

        // A missed week neither resets nor skips the ladder.
        menu.Restart(TimeSpan.FromDays(9));
        OpenAndClaim(menu, day: 3);
        Assert.Equal(3000 + 100 + 300 + 500, MenuDriver.Coins);
    }

    /// <summary>
    /// Claiming the last day wraps the stored day from 7 to 1, yet nothing more can be claimed on
    /// that date.
    /// </summary>
    [Fact]
    public void The_seventh_day_pays_3000_and_starts_the_ladder_again()
    {
        MenuDriver menu = MenuDriver.Start(static () => Preferences.SetInt("currentDayReward", 7));
        OpenAndClaim(menu, day: 7);
        Assert.Equal(3000 + 3000, MenuDriver.Coins);
        Assert.Equal(1, MenuDriver.Data.GetCurrentDayReward());
        Assert.False(MenuDriver.Data.CanGetReward());
    }

    /// <summary>
    /// The values 0 and 8 lie just outside the valid 1 to 7, so they probe both ends: the ladder
    /// still opens, but offers nothing to claim.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_stored_day_off_the_ladder_enables_no_cell(int storedDay)
    {
        MenuDriver menu = MenuDriver.Start(() => Preferences.SetInt("currentDayReward", storedDay));
        menu.Click(MenuNames.DAILY_REWARD_BUTTON);
        for (int d = 1; d <= DailyRewardPanel.LADDER_DAYS; d++)
        {
            Assert.False(Enabled(d));
        }
    }
}
