using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// The pointer and the focus over the controls on screen. A press (<see cref="Input.RawPointerDown"/>) goes to the
/// topmost raycast target under the pointer. Any such hit keeps the press off the play field
/// (<see cref="Input.PointerTakenByUi"/>), even on a control that is not interactable: a greyed-out button still
/// covers what lies behind it. When the hit graphic belongs to a control (on its object or a parent's) that is
/// interactable, the control is pressed; releasing over the same control clicks it, unless it stopped being
/// interactable or went inactive in between.
///
/// Keyboard and pad navigation: an arrow key (or the d-pad) moves the focus to the nearest reachable control that
/// way (the first press picks the topmost one), Enter or the pad's A presses the focused control, and a pointer
/// press lets go of the focus. Only controls that are usable, navigable and not covered at their centre can take
/// the focus. Each control's state (normal, highlighted, pressed, focused, disabled) follows from both.
/// </summary>
internal sealed class UiInput(UiSystem ui, List<UiSelectable> selectables)
{
    private UiSelectable? _pressed;
    private UiSelectable? _focused;

    /// <summary>The control the pointer went down on and that waits for the release, if any.</summary>
    public UiSelectable? Pressed => _pressed;

    /// <summary>The control keyboard or pad navigation rests on, if any.</summary>
    public UiSelectable? Focused => _focused;

    /// <summary>Arrow keys, the d-pad, Enter and the pad's A drive the focus while set.</summary>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>Runs at the start of each frame, after the frame's input became current and before behaviours start.</summary>
    public void Process()
    {
        Vector2 pointer = Input.PointerPosition;
        UiGraphic? top = ui.HitTest(pointer);
        UiSelectable? over = top is null ? null : UiHierarchy.ControlOf(top);
        if (over is not null && !UiHierarchy.IsUsable(over))
        {
            over = null;
        }

        if (Input.RawPointerDown)
        {
            if (top is not null)
            {
                Input.PointerTakenByUi = true;
            }
            _pressed = over;
        }
        if (Input.PointerUp && _pressed is not null)
        {
            UiSelectable pressed = _pressed;
            _pressed = null;
            if (over == pressed && UiHierarchy.IsUsable(pressed))
            {
                pressed.Click();
            }
        }
        else if (!Input.PointerHeld)
        {
            _pressed = null; // the pointer was let go without a release (focus lost)
        }
        Navigate();
        UpdateStates(over);
    }

    private void UpdateStates(UiSelectable? over)
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < selectables.Count; i++)
        {
            UiSelectable s = selectables[i];
            UiSelectionState state;
            if (!UiHierarchy.IsUsable(s))
            {
                state = UiSelectionState.Disabled;
            }
            else if (s == _pressed)
            {
                state = over == s ? UiSelectionState.Pressed : UiSelectionState.Highlighted;
            }
            else if (over == s && _pressed is null)
            {
                state = UiSelectionState.Highlighted;
            }
            else
            {
                state = s == _focused ? UiSelectionState.Focused : UiSelectionState.Normal;
            }
            s.SetState(state, dt);
        }
    }

    /// <summary>A control that leaves the interface is no longer pressed.</summary>
    public void Forget(UiSelectable s)
    {
        if (_pressed == s)
        {
            _pressed = null;
        }
    }

    /// <summary>Puts the focus on a control (null clears it).</summary>
    public void Focus(UiSelectable? control) => _focused = control;

    /// <summary>Clicks a control as a pointer would; false when it is not usable now.</summary>
    public bool TryPress(UiSelectable control)
    {
        if (!UiHierarchy.IsUsable(control))
        {
            return false;
        }
        control.Click();
        return true;
    }

    /// <summary>Clicks the usable control on the live object named <paramref name="objectName"/>; false when there is none.</summary>
    public bool TryPress(string objectName)
    {
        for (int i = 0; i < selectables.Count; i++)
        {
            UiSelectable s = selectables[i];
            if (!s.IsDestroyed && s.GameObject.Name == objectName && UiHierarchy.IsUsable(s))
            {
                s.Click();
                return true;
            }
        }
        return false;
    }

    private void Navigate()
    {
        if (_focused is not null && !CanTakeFocus(_focused))
        {
            _focused = null;
        }
        if (!NavigationEnabled)
        {
            return;
        }
        if (Input.RawPointerDown)
        {
            _focused = null;
            return;
        }
        Vector2 direction = NavigationDirection();
        if (direction != Vector2.Zero)
        {
            MoveFocus(direction);
        }
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (_focused is not null && !alt && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.PadA)))
        {
            _focused.Click();
        }
    }

    private static Vector2 NavigationDirection()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.PadDPadUp))
        {
            return Vector2.UnitY;
        }
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.PadDPadDown))
        {
            return -Vector2.UnitY;
        }
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PadDPadLeft))
        {
            return -Vector2.UnitX;
        }
        return Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PadDPadRight) ? Vector2.UnitX : Vector2.Zero;
    }

    private void MoveFocus(Vector2 direction)
    {
        UiSelectable? best = null;
        float bestScore = float.MaxValue;
        Vector2 from = _focused?.Rect.ScreenRect.Center ?? Vector2.Zero;
        for (int i = 0; i < selectables.Count; i++)
        {
            UiSelectable s = selectables[i];
            if (s == _focused || !CanTakeFocus(s))
            {
                continue;
            }
            Vector2 at = s.Rect.ScreenRect.Center;
            float score;
            if (_focused is null)
            {
                // The first press picks the topmost control, then the leftmost.
                score = (-at.Y * 10000f) + at.X;
            }
            else
            {
                Vector2 d = at - from;
                float along = Vector2.Dot(d, direction);
                if (along <= 1f)
                {
                    continue;
                }
                float across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
                score = along + (2f * across);
            }
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        if (best is not null)
        {
            _focused = best;
        }
    }

    private bool CanTakeFocus(UiSelectable s)
    {
        if (s.IsDestroyed || !s.Navigable || !UiHierarchy.IsUsable(s))
        {
            return false;
        }
        Rect rect = s.Rect.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return false;
        }
        UiGraphic? top = ui.HitTest(rect.Center);
        return top is not null && UiHierarchy.ControlOf(top) == s;
    }
}
