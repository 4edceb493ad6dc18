namespace Ironyard.Platform;

/// <summary>
/// Every key of the keyboard and the pointer buttons. <see cref="None"/> (0) is no key: it is never
/// held, pressed or released, so an unassigned binding cannot fire.
/// </summary>
public enum KeyCode
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right,
    Space, Return, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper, Menu,
    CapsLock, ScrollLock, NumLock, PrintScreen, Pause,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Quote, Comma, Period, Slash, BackQuote,
    Mouse0, Mouse1, Mouse2,
    // The gamepad's buttons: the face buttons, the shoulders, the d-pad, start and back.
    PadA, PadB, PadX, PadY, PadLeftShoulder, PadRightShoulder, PadUp, PadDown, PadLeft, PadRight, PadStart, PadBack,
}

/// <summary>The gamepad's sticks (−1 to 1, y down) and triggers (0 to 1).</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>
/// A gamepad button that holds a key while it is down: alone (no shoulder button held, unless it is a
/// shoulder itself), or only with <see cref="Shoulder"/> held, as a keyboard chord would.
/// </summary>
public readonly record struct PadMapping(KeyCode Button, KeyCode Key, KeyCode Shoulder = KeyCode.None);
