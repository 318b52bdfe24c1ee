using Tarnvale.Platform.Input;

namespace Tarnvale.Testing;

/// <summary>A test's hands: everything goes in through the devices, as it would from a window.</summary>
public static class TestInput
{
    /// <summary>Holds a key, button or stick from the next tick on.</summary>
    public static void Hold(this TestWorld test, Binding control, float amount = 1f)
    {
        var input = test.World.Input;
        bool down = amount > 0f;
        // csharpier-ignore
        switch (control)
        {
            case KeyBinding key: input.Feed.Set(key.Key, down); break;
            case MouseButtonBinding { Button: MouseButton.WheelUp }: input.Feed.TurnWheel(amount); break;
            case MouseButtonBinding { Button: MouseButton.WheelDown }: input.Feed.TurnWheel(-amount); break;
            case MouseButtonBinding mouse: input.Feed.Set(mouse.Button, down); break;
            case PadButtonBinding pad: input.Feed.Set(pad.Button, down); break;
            case PadAxisBinding stick: input.Feed.Set(stick.Axis, amount); break;
            default: throw new ArgumentException($"{control} cannot be held.");
        }
    }

    public static void Release(this TestWorld test, Binding control) => test.Hold(control, 0f);

    /// <summary>Down for one tick and up for one, or down for that many seconds.</summary>
    public static void Press(this TestWorld test, Binding control, float seconds = World.TickSeconds)
    {
        test.Hold(control);
        test.Run(seconds);
        test.Release(control);
        test.Tick();
    }

    /// <summary>Holds the key or mouse button of an action.</summary>
    public static void Hold(this TestWorld test, string action) => test.Hold(test.KeyOf(action));

    public static void Release(this TestWorld test, string action) => test.Release(test.KeyOf(action));

    public static void Press(this TestWorld test, string action, float seconds = World.TickSeconds) =>
        test.Press(test.KeyOf(action), seconds);

    public static void Type(this TestWorld test, string text)
    {
        test.World.Input.Feed.Type(text);
        test.Tick();
    }

    /// <summary>Pixels from the top left. Takes a tick.</summary>
    public static void MoveMouseTo(this TestWorld test, Vector2 position) =>
        test.MoveMouseBy(position - test.World.Input.Mouse.Position);

    /// <summary>Pixels right and down. Takes a tick.</summary>
    public static void MoveMouseBy(this TestWorld test, Vector2 movement)
    {
        var input = test.World.Input;
        input.Feed.MoveMouse(input.Mouse.Position + (input.IsPointerCaptured ? default : movement), movement);
        test.Tick();
    }

    public static void ClickAt(this TestWorld test, Vector2 position)
    {
        test.MoveMouseTo(position);
        test.Press(MouseButton.Left);
    }

    public static void TapAt(this TestWorld test, Vector2 position, long finger = 0)
    {
        test.World.Input.Feed.Touch(finger, position, down: true);
        test.World.Input.Feed.Touch(finger, position, down: false);
        test.Tick(2);
    }

    private static Binding KeyOf(this TestWorld test, string action) =>
        test.World.Input.BindingOf(action, ControllerType.Keyboard)
        ?? throw new ArgumentException($"The input map has no key for \"{action}\".");
}
