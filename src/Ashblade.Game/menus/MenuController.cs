using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The main menu's controller. It registers itself when it wakes; the daily-reward button follows whether a
/// reward is waiting.
/// </summary>
public sealed class MenuController : Behaviour
{
    public static MenuController? instance;

    /// <summary>The menu's daily-reward button object.</summary>
    public GameObject? dailyRewardButton;

    protected override void Awake() => instance = this;

    public void ActiveDailyRewardButton() => dailyRewardButton?.SetActive(true);

    public void DeActiveDailyRewardButton() => dailyRewardButton?.SetActive(false);
}
