using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// Keyboard and pad navigation over the controls on screen: an arrow key (or the d-pad) moves the focus to the
/// nearest reachable control that way (the first press picks the topmost one), Enter or the pad's A presses the
/// focused control, and a pointer press lets go of the focus. Only controls that are usable, navigable and not
/// covered at their centre can take the focus. Also holds the UI scale.
/// </summary>
public sealed partial class UiSystem
{
    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;

    private UiSelectable? _focused;
    private float _scale = 1f;

    /// <summary>The control keyboard or pad navigation rests on, if any.</summary>
    public UiSelectable? Focused => _focused;

    /// <summary>Arrow keys, the d-pad, Enter and the pad's A drive the focus while set.</summary>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>
    /// Size of the interface relative to the design layout. Canvases lay out in a screen of the design size
    /// divided by the scale, then grow by it, so corner-anchored widgets stay in their corners.
    /// </summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Clamp(value, MinScale, MaxScale) : 1f;
    }

    internal UiFrame RootFrame =>
        new(Vector2.Zero, new Vector2(Input.DesignWidth, Input.DesignHeight) / _scale, Vector2.Zero, new Vector2(_scale, _scale));

    /// <summary>Puts the focus on a control (null clears it).</summary>
    public void Focus(UiSelectable? control) => _focused = control;

    /// <summary>Clicks a control as a pointer would; false when it is not usable now.</summary>
    public bool TryPress(UiSelectable control)
    {
        if (!IsUsable(control))
        {
            return false;
        }
        control.Click();
        return true;
    }

    /// <summary>Clicks the usable control on the live object named <paramref name="objectName"/>; false when there is none.</summary>
    public bool TryPress(string objectName)
    {
        for (int i = 0; i < _selectables.Count; i++)
        {
            UiSelectable s = _selectables[i];
            if (!s.IsDestroyed && s.GameObject.Name == objectName && IsUsable(s))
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
        for (int i = 0; i < _selectables.Count; i++)
        {
            UiSelectable s = _selectables[i];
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
        if (s.IsDestroyed || !s.Navigable || !IsUsable(s))
        {
            return false;
        }
        Rect rect = s.Rect.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return false;
        }
        UiGraphic? top = HitTest(rect.Center);
        return top is not null && ControlOf(top) == s;
    }
}
