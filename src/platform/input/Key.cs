namespace Vantrel.Platform;

/// <summary>Anything that is either down or up: a key (by its place on a US keyboard), a mouse button or a gamepad button.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Return, Escape, Tab, Backspace,
    Up, Down, Left, Right, PageUp, PageDown, Home, End, Insert, Delete,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt,
    Grave, Minus, EqualsSign, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    MouseLeft, MouseRight, MouseMiddle, MouseBack, MouseForward,
    PadSouth, PadEast, PadWest, PadNorth, PadBack, PadStart, PadLeftStick, PadRightStick,
    PadLeftShoulder, PadRightShoulder, PadLeftTrigger, PadRightTrigger, PadUp, PadDown, PadLeft, PadRight,
}
