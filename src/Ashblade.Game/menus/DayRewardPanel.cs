using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>One day of the daily-reward ladder: its title, its coins and its claim button.</summary>
public sealed class DayRewardPanel : Behaviour
{
    public UiText? titleTxt;
    public UiText? rewardTxt;
    public UiButton? rewardClaimButton;
}
