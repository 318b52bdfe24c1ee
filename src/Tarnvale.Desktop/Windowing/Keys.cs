/*
 * Translates SDL's key, button and axis codes into the game's own by plain lookup, with no state.
 * Devices calls the overloads in its case guards, where null makes the case fail and the event is
 * passed over. Stick axes that run up and down carry a sign of -1, because SDL counts down as
 * positive; Devices multiplies the reading by it.
 */
using SDL;
using Tarnvale.Platform.Input;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Tarnvale.Desktop.Windowing;

/// <summary>The game's names for SDL's keys and buttons; null for those that it has no use for.</summary>
internal static class Keys
{
    /// <summary>
    /// Scancodes name places on the keyboard, not the letters printed there; typed text reaches the
    /// game through SDL's text events instead. The ranges are mapped by offset, so C, two after A,
    /// becomes Key.A + 2. That holds only while the game's letters, digits and function keys stand
    /// in the same unbroken order as SDL's. Zero has its own line because SDL places it after 9,
    /// outside the range that starts at 1. Left and right modifiers become one key, so the game
    /// cannot tell them apart.
    /// </summary>
    public static Key? Of(SDL_Scancode code) =>
        code switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_HOME => Key.Home,
            SDL_SCANCODE_END => Key.End,
            SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
            SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
            SDL_SCANCODE_GRAVE => Key.Backquote,
            SDL_SCANCODE_MINUS => Key.Minus,
            SDL_SCANCODE_EQUALS => Key.Equals,
            _ => null,
        };

    /// <summary>
    /// Side buttons give null, and so never reach the game.
    /// </summary>
    public static MouseButton? Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    /// <summary>
    /// The four face buttons go by position, not by label, so South is the lowest one whatever the
    /// pad prints on it.
    /// </summary>
    public static PadButton? Of(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
            SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
            SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
            SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
            SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
            SDL_GAMEPAD_BUTTON_START => PadButton.Start,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
            SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
            _ => null,
        };

    /// <summary>With the sign that makes up positive.</summary>
    public static (PadAxis Axis, float Sign)? Of(SDL_GamepadAxis axis) =>
        axis switch
        {
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => (PadAxis.LeftX, 1f),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => (PadAxis.LeftY, -1f),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => (PadAxis.RightX, 1f),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => (PadAxis.RightY, -1f),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => (PadAxis.LeftTrigger, 1f),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => (PadAxis.RightTrigger, 1f),
            _ => null,
        };
}
