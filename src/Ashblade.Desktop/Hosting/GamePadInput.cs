using Ashblade.Engine;

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Ashblade.Desktop;

/// <summary>
/// The first connected gamepad, fed to the engine as the Pad keys: a button's press and release queue that
/// key's down and up. The left stick pushed well over counts as the d-pad. Pads are looked up every frame, so
/// one plugged in mid-game works at once and one pulled out lets go of everything it held.
/// </summary>
internal sealed class GamePadInput
{
    /// <summary>How far a trigger or the stick must go to count as pressed.</summary>
    private const float PressThreshold = 0.5f;

    private const int PadCount = 4;

    private readonly bool[] _held = new bool[(int)Key.Count];

    public void Update(bool focused)
    {
        if (!focused)
        {
            ReleaseAll();
            return;
        }
        GamePadState state = default;
        bool connected = false;
        for (int i = 0; i < PadCount && !connected; i++)
        {
            state = GamePad.GetState((PlayerIndex)i);
            connected = state.IsConnected;
        }
        Apply(state, connected);
    }

    /// <summary>One frame of the pad: what changed since the last frame goes in as key presses and releases.</summary>
    public void Apply(GamePadState state, bool connected)
    {
        if (!connected)
        {
            ReleaseAll();
            return;
        }
        GamePadButtons b = state.Buttons;
        GamePadDPad d = state.DPad;
        Vector2 stick = state.ThumbSticks.Left;
        Set(Key.PadA, b.A == ButtonState.Pressed);
        Set(Key.PadB, b.B == ButtonState.Pressed);
        Set(Key.PadX, b.X == ButtonState.Pressed);
        Set(Key.PadY, b.Y == ButtonState.Pressed);
        Set(Key.PadLeftShoulder, b.LeftShoulder == ButtonState.Pressed);
        Set(Key.PadRightShoulder, b.RightShoulder == ButtonState.Pressed);
        Set(Key.PadLeftTrigger, state.Triggers.Left >= PressThreshold);
        Set(Key.PadRightTrigger, state.Triggers.Right >= PressThreshold);
        Set(Key.PadDPadLeft, d.Left == ButtonState.Pressed || stick.X <= -PressThreshold);
        Set(Key.PadDPadRight, d.Right == ButtonState.Pressed || stick.X >= PressThreshold);
        Set(Key.PadDPadUp, d.Up == ButtonState.Pressed || stick.Y >= PressThreshold);
        Set(Key.PadDPadDown, d.Down == ButtonState.Pressed || stick.Y <= -PressThreshold);
        Set(Key.PadStart, b.Start == ButtonState.Pressed);
        Set(Key.PadBack, b.Back == ButtonState.Pressed);
    }

    private void Set(Key key, bool down)
    {
        if (down == _held[(int)key])
        {
            return;
        }
        _held[(int)key] = down;
        if (down)
        {
            Input.QueueKeyDown(key);
        }
        else
        {
            Input.QueueKeyUp(key);
        }
    }

    private void ReleaseAll()
    {
        for (int k = (int)Key.PadA; k <= (int)Key.PadBack; k++)
        {
            Set((Key)k, false);
        }
    }
}
