namespace Tarnvale.Platform.Input;

/// <summary>A key, named by its place on a US keyboard. Letters, digits and F keys are each numbered in a row.</summary>
// csharpier-ignore
public enum Key
{
    None,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    PageUp,
    PageDown,
    Left,
    Right,
    Up,
    Down,
    Shift,
    Control,
    Alt,
    Backquote,
    Minus,
    Equals,
}

/// <summary>Each notch of the wheel is also a press of one of the last two.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
    WheelUp,
    WheelDown,
}

/// <summary>A trigger counts as a button once it is pulled half way.</summary>
// csharpier-ignore
public enum PadButton
{
    South,
    East,
    West,
    North,
    Back,
    Start,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    LeftStick,
    RightStick,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Sticks run from -1 to 1, right and up being positive; triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

public enum ControllerType
{
    Keyboard,
    Mouse,
    Pad,
    Touch,
}

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>A finger on the screen. Position and movement are in pixels, from the top left.</summary>
public record struct Touch(long Id, TouchPhase Phase, Vector2 Position, Vector2 Movement = default);

/// <summary>Typed text, or else a key going down or repeating.</summary>
public readonly record struct KeyStroke(Key Key, string? Text);
