using Ashblade.Engine;

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Ashblade.Desktop;

/// <summary>
/// Window input to the engine's frame input. Key events arrive between frames and are queued as they come,
/// so a press and release inside one frame still counts; a poll of the keyboard catches any the events
/// missed. The pointer is the left mouse button or the first touch, mapped through the letterbox.
/// </summary>
internal sealed class DesktopInput
{
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _polledHeld = new bool[256];
    private bool _mouseHeld;
    private bool _touchHeld;
    private bool _ignoring;

    public DesktopInput(GameWindow window)
    {
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
    }

    /// <summary>Raised for a fresh press of a MonoGame key, before the game sees it (host shortcuts).</summary>
    public event Action<Keys>? KeyPressed;

    /// <summary>Gathers this frame's pointer and polled keys; with the window in the background, drops everything.</summary>
    public void Update(bool focused, Letterbox letterbox)
    {
        if (!focused)
        {
            if (!_ignoring)
            {
                Input.ReleaseAll();
                Array.Clear(_held);
                Array.Clear(_polledHeld);
                _mouseHeld = _touchHeld = false;
                _ignoring = true;
            }
            return;
        }
        if (_ignoring)
        {
            // Back in front: whatever is held now starts fresh, it does not fire as a new press.
            _ignoring = false;
            SyncPolledKeys();
            _mouseHeld = Mouse.GetState().LeftButton == ButtonState.Pressed;
            return;
        }
        PollKeys();
        bool touched = UpdateTouch(letterbox);
        UpdateMouse(letterbox, swallow: touched);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (_ignoring)
        {
            return;
        }
        Key key = KeyMap.ToEngine(e.Key);
        if (key != Key.None && !_held[(int)key])
        {
            _held[(int)key] = true;
            Input.QueueKeyDown(key);
            KeyPressed?.Invoke(e.Key);
        }
        else if (key == Key.None)
        {
            KeyPressed?.Invoke(e.Key);
        }
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        Key key = KeyMap.ToEngine(e.Key);
        if (key != Key.None && _held[(int)key])
        {
            _held[(int)key] = false;
            Input.QueueKeyUp(key);
        }
    }

    private void PollKeys()
    {
        KeyboardState state = Keyboard.GetState();
        foreach (Keys k in KeyMap.Mapped)
        {
            bool down = state.IsKeyDown(k);
            bool was = _polledHeld[(int)k];
            _polledHeld[(int)k] = down;
            if (down == was)
            {
                continue;
            }
            Key key = KeyMap.ToEngine(k);
            if (down && !_held[(int)key])
            {
                _held[(int)key] = true;
                Input.QueueKeyDown(key);
                KeyPressed?.Invoke(k);
            }
            else if (!down && _held[(int)key])
            {
                _held[(int)key] = false;
                Input.QueueKeyUp(key);
            }
        }
    }

    private void SyncPolledKeys()
    {
        KeyboardState state = Keyboard.GetState();
        foreach (Keys k in KeyMap.Mapped)
        {
            _polledHeld[(int)k] = state.IsKeyDown(k);
        }
    }

    private bool UpdateTouch(Letterbox letterbox)
    {
        TouchCollection touches = TouchPanel.GetState();
        if (touches.Count == 0)
        {
            if (_touchHeld)
            {
                _touchHeld = false;
                Input.QueuePointerUp(Input.PointerPosition);
                return true;
            }
            return false;
        }
        TouchLocation touch = touches[0];
        bool inside = letterbox.TryToEngine((int)touch.Position.X, (int)touch.Position.Y, out System.Numerics.Vector2 at);
        switch (touch.State)
        {
            case TouchLocationState.Pressed when inside && !_touchHeld:
                _touchHeld = true;
                Input.QueuePointerDown(at);
                break;
            case TouchLocationState.Released when _touchHeld:
                _touchHeld = false;
                Input.QueuePointerUp(at);
                break;
            default:
                Input.QueuePointerMove(at);
                break;
        }
        return true;
    }

    private void UpdateMouse(Letterbox letterbox, bool swallow)
    {
        MouseState mouse = Mouse.GetState();
        bool down = mouse.LeftButton == ButtonState.Pressed;
        if (swallow)
        {
            // Touch screens also send a made-up mouse; the touch already spoke for this frame.
            _mouseHeld = down;
            return;
        }
        bool inside = letterbox.TryToEngine(mouse.X, mouse.Y, out System.Numerics.Vector2 at);
        if (down && !_mouseHeld)
        {
            if (inside)
            {
                Input.QueuePointerDown(at);
                _mouseHeld = true;
            }
            return;
        }
        if (!down && _mouseHeld)
        {
            Input.QueuePointerUp(at);
            _mouseHeld = false;
            return;
        }
        Input.QueuePointerMove(at);
    }
}
