namespace Tarnvale.Platform.Input;

/// <summary>What a control, or an action, amounts to in one tick.</summary>
internal readonly record struct Reading(float Value, bool Pressed = false);

/// <summary>One control that drives an action. Keys, buttons and axes convert to one by themselves.</summary>
public abstract record Binding
{
    /// <summary>What the control's value is multiplied by: -1 for the key that walks backwards.</summary>
    public float Scale { get; private init; } = 1f;

    public abstract ControllerType Controller { get; }

    /// <summary>What is printed on the control, for a hint.</summary>
    public abstract string Name { get; }

    public static implicit operator Binding(Key key) => new KeyBinding(key);

    public static implicit operator Binding(MouseButton button) => new MouseButtonBinding(button);

    public static implicit operator Binding(PadButton button) => new PadButtonBinding(button);

    public static implicit operator Binding(PadAxis axis) => new PadAxisBinding(axis);

    public static Binding Scaled(Binding binding, float scale) => binding with { Scale = scale };

    public static Binding Negative(Binding binding) => Scaled(binding, -1f);

    internal abstract Reading Read(InputSystem input);

    private protected static Reading Read<T>(ButtonDevice<T> device, T button)
        where T : struct, Enum =>
        device.Held(button) && !device.IsSwallowed(button) ? new(1f, device.Pressed(button)) : default;
}

public sealed record KeyBinding(Key Key) : Binding
{
    public override ControllerType Controller => ControllerType.Keyboard;

    public override string Name { get; } = Key == Key.Escape ? "Esc" : Key.ToString().Replace("Digit", "");

    internal override Reading Read(InputSystem input) => Read(input.Keyboard, Key);
}

public sealed record MouseButtonBinding(MouseButton Button) : Binding
{
    public override ControllerType Controller => ControllerType.Mouse;

    public override string Name =>
        Button switch
        {
            MouseButton.Left => "LMB",
            MouseButton.Right => "RMB",
            MouseButton.Middle => "MMB",
            _ => "Wheel",
        };

    internal override Reading Read(InputSystem input) => Read(input.Mouse, Button);
}

/// <summary>
/// The captured mouse along one axis, right or up being positive: pixels moved in this tick or, as a stick, how
/// far it has lately been pushed.
/// </summary>
public sealed record MouseAxisBinding(bool Vertical, bool AsStick = false) : Binding
{
    public override ControllerType Controller => ControllerType.Mouse;
    public override string Name => "Mouse";

    internal override Reading Read(InputSystem input)
    {
        var value = AsStick ? input.Mouse.Lean : input.Mouse.Movement * new Vector2(1f, -1f);
        return input.IsPointerCaptured ? new(Vertical ? value.Y : value.X) : default;
    }
}

public sealed record PadButtonBinding(PadButton Button) : Binding
{
    public override ControllerType Controller => ControllerType.Pad;

    // csharpier-ignore
    public override string Name { get; } = Button switch
    {
        PadButton.South => "A", PadButton.East => "B", PadButton.West => "X", PadButton.North => "Y",
        PadButton.LeftShoulder => "LB", PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT", PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "LS", PadButton.RightStick => "RS",
        PadButton.Up => "↑", PadButton.Down => "↓", PadButton.Left => "←", PadButton.Right => "→",
        _ => Button.ToString(),
    };

    internal override Reading Read(InputSystem input) => Read(input.Pad, Button);
}

public sealed record PadAxisBinding(PadAxis Axis) : Binding
{
    public override ControllerType Controller => ControllerType.Pad;
    public override string Name => Axis is PadAxis.LeftX or PadAxis.LeftY ? "LS" : "RS";

    internal override Reading Read(InputSystem input) =>
        input.IsPadSwallowed ? default : new(input.Pad.Axis(Axis));
}

/// <summary>An element of the <see cref="CustomController"/>.</summary>
public sealed record CustomBinding(string Element) : Binding
{
    public override ControllerType Controller => ControllerType.Touch;
    public override string Name => "";

    internal override Reading Read(InputSystem input) => input.Custom.Read(Element);
}

/// <summary>An action's controls, which work while any of the categories is enabled.</summary>
public sealed record MappedAction(string Action, string[] Categories, params Binding[] Bindings);
