using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Erases every stored preference at once: progress, coins, unlocks, settings and dates.</summary>
public sealed class LeaderBoardButton : Behaviour
{
    public void Click()
    {
        SoundManager.Instance?.MakeClickSound();
        Preferences.DeleteAll();
        Preferences.Save();
    }
}
