namespace Ashblade.Engine;

/// <summary>
/// Keyboard keys the game and the host know by name (scripted input uses these names). The Pad keys are the
/// buttons of any connected gamepad, which the host feeds in as keys so bindings and menus treat them alike.
/// </summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PadA, PadB, PadX, PadY,
    PadLeftShoulder, PadRightShoulder, PadLeftTrigger, PadRightTrigger,
    PadDPadLeft, PadDPadRight, PadDPadUp, PadDPadDown,
    PadStart, PadBack,
    Count,
}
