using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Turns a press on the play field into a left or right tap. The bottom fifth of the screen belongs to the
/// on-screen buttons, and nothing counts while paused. The middle column is neither side.
/// </summary>
public static class PlayFieldTap
{
    /// <summary>This frame's press, or <see cref="TapSide.None"/>.</summary>
    public static TapSide Read()
    {
        if (!Input.GetPointerDown())
        {
            return TapSide.None;
        }
        return Classify(Input.PointerPosition, Input.ScreenWidth, Input.ScreenHeight, GameManager.Instance().gameState);
    }

    /// <summary>The rule itself, in screen pixels with the origin at the bottom-left; limits in integer arithmetic.</summary>
    public static TapSide Classify(Vector2 position, int screenWidth, int screenHeight, GameState state)
    {
        if (!(position.Y > screenHeight / 5) || state == GameState.Paused)
        {
            return TapSide.None;
        }
        int middle = screenWidth / 2;
        if (position.X > middle)
        {
            return TapSide.Right;
        }
        return position.X < middle ? TapSide.Left : TapSide.None;
    }
}
