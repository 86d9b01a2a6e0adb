namespace Ashblade.Game;

/// <summary>
/// How a steered skill is turned while it runs: a tap on a half of the play field, or the keys and pad buttons
/// of the left and right actions (the arrows, their bound keys, the shoulders), as a tap on that half would.
/// </summary>
public static class SkillSteering
{
    public static TapSide Read()
    {
        TapSide tap = PlayFieldTap.Read();
        if (tap != TapSide.None || GameManager.Instance().gameState == GameState.Paused)
        {
            return tap;
        }
        bool left = PlayControls.Down(InputAction.Left);
        bool right = PlayControls.Down(InputAction.Right);
        if (left == right)
        {
            return TapSide.None;
        }
        return left ? TapSide.Left : TapSide.Right;
    }
}
