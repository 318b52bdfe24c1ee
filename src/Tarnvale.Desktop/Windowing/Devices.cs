/*
 * Carries input from SDL to the world and the world's wishes back to SDL. Poll empties the event
 * queue into Report, which translates codes through Keys and passes what it does not handle to
 * ReportPad. FollowGame goes the other way, matching mouse capture and text input to what the game
 * wants, while rumble and links arrive through events subscribed to in the constructor.
 */
using SDL;
using Tarnvale.Platform.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarnvale.Desktop.Windowing;

/// <summary>Reports the keyboard, mouse, pads and touch screen to a world, and captures, types and rumbles as it asks.</summary>
internal sealed unsafe class Devices : IDisposable
{
    /// <summary>
    /// Borrowed from the GlWindow, which destroys it; Dispose here leaves it alone.
    /// </summary>
    private readonly SDL_Window* _window;
    private readonly World _world;
    private readonly InputFeed _feed;
    /// <summary>
    /// The pad last plugged in or last to have a button pressed or released, and so the one that
    /// rumbles. Moving a stick does not change it.
    /// </summary>
    private SDL_JoystickID _lastPad;

    public Devices(GlWindow window, World world)
    {
        _window = window.Handle;
        (_world, _feed) = (world, world.Input.Feed);
        // The game tells a finger from a mouse, and must not hear each touch twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Failure is only logged, as the keyboard and mouse work without pads.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            world.Log.Warning($"Pads cannot be used ({SDL_GetError()}).");
        world.Input.VibrationRequested += Rumble;
        world.Links.Opened += address => SDL_OpenURL(address.AbsoluteUri);
    }

    public void Poll()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Report(happening);
    }

    public void FollowGame()
    {
        var input = _world.Input;
        // SDL is called only when its state differs from the game's, so this can be run over and
        // over.
        if (input.IsPointerCaptured != SDL_GetWindowRelativeMouseMode(_window))
            SDL_SetWindowRelativeMouseMode(_window, input.IsPointerCaptured);
        if (input.WantsText != SDL_TextInputActive(_window))
            _ = input.WantsText ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
    }

    public void Dispose()
    {
        _world.Input.VibrationRequested -= Rumble;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private void Report(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                _world.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // A key let go while another window has the focus may not be reported here, and
                // would seem held for ever.
                _feed.ReleaseAll();
                break;
            // Has to stand before the general key case, which would otherwise take the V as a key
            // press. Line breaks become spaces, so two copied lines are typed as one.
            case SDL_EVENT_KEY_DOWN when IsPaste(e.key):
                _feed.Type((SDL_GetClipboardText() ?? "").ReplaceLineEndings(" ").Trim());
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Keys.Of(e.key.scancode) is { } key:
                _feed.Set(key, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                _feed.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // The position is scaled from window units to pixels: at a density of 2, (100, 50)
                // becomes (200, 100). The relative motion is passed on unscaled.
                _feed.MoveMouse(
                    new Vector2(e.motion.x, e.motion.y) * SDL_GetWindowPixelDensity(_window),
                    new(e.motion.xrel, e.motion.yrel)
                );
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when Keys.Of(e.button.Button) is { } button:
                _feed.Set(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _feed.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN
            or SDL_EVENT_FINGER_MOTION
            or SDL_EVENT_FINGER_UP
            or SDL_EVENT_FINGER_CANCELED:
                bool isDown = e.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION;
                // SDL gives finger positions as fractions of the window, so 0.5 across a canvas
                // 1920 pixels wide is 960.
                _feed.Touch(
                    (long)e.tfinger.fingerID,
                    new Vector2(e.tfinger.x, e.tfinger.y) * _world.Canvas.PixelSize,
                    isDown
                );
                break;
            // Keys and mouse buttons that Keys does not know also end up here, and ReportPad
            // ignores them.
            default:
                ReportPad(e);
                break;
        }
    }

    private void ReportPad(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                var pad = SDL_OpenGamepad(_lastPad = e.gdevice.which);
                SDL_SetGamepadSensorEnabled(pad, SDL_SensorType.SDL_SENSOR_ACCEL, true);
                break;
            // Dividing by gravity gives units of g: a pad lying flat and still reads about 9.8 on
            // its y, which becomes (0, 0, -1).
            case SDL_EVENT_GAMEPAD_SENSOR_UPDATE:
                // A pad lies flat with its y up, so its z is the way that it tips forward.
                _world.Input.Acceleration =
                    new Vector3(-e.gsensor.data[0], e.gsensor.data[2], -e.gsensor.data[1])
                    / SDL_STANDARD_GRAVITY;
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                // A button held while the pad is unplugged would otherwise stay down.
                _feed.ReleaseAll();
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN
            or SDL_EVENT_GAMEPAD_BUTTON_UP when Keys.Of(e.gbutton.Button) is { } button:
                _lastPad = e.gbutton.which;
                _feed.Set(button, e.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when Keys.Of(e.gaxis.Axis) is var (axis, sign):
                // The clamp is needed because -32768 / 32767 falls just below -1.
                _feed.Set(axis, Math.Clamp(sign * e.gaxis.value / short.MaxValue, -1f, 1f));
                break;
        }
    }

    private bool IsPaste(SDL_KeyboardEvent key) =>
        _world.Input.WantsText
        && key.key == SDL_Keycode.SDLK_V
        && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    private void Rumble(float strength, float seconds)
    {
        // Clamped before the cast, so that too great a strength cannot wrap round to a weak one;
        // 0.5 gives 32767.
        ushort speed = (ushort)(Scalar.Clamp01(strength) * ushort.MaxValue);
        // Null once the pad has been closed, and then nothing rumbles.
        if (SDL_GetGamepadFromID(_lastPad) is var pad and not null)
            SDL_RumbleGamepad(pad, speed, speed, (uint)(seconds * 1000f));
    }
}
