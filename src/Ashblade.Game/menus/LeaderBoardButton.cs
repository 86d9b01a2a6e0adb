using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Erases every stored preference (progress, coins, unlocks, settings and dates) and puts a first start's values
/// back at once, so the menu the player is looking at shows a fresh profile rather than an empty one.
/// </summary>
public sealed class LeaderBoardButton : Behaviour
{
    public void Click()
    {
        SoundManager.Instance?.MakeClickSound();
        Preferences.DeleteAll();
        SettingController.ResetAllToFirstStart();
        if (DataScript.Instance is { IsDestroyed: false } data)
        {
            data.RestoreFirstStart();
        }
        if (ItemData.instance is { IsDestroyed: false } items)
        {
            // Setting each count to itself stores it and tells the shop's counters.
            items.NumKunai = items.NumKunai;
            items.NumHealth = items.NumHealth;
            items.NumMana = items.NumMana;
        }
        MenuController.instance?.tutorialTxt?.SetActive(true);
        Preferences.Save();
    }
}
