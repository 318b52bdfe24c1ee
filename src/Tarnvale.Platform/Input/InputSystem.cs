using System.Runtime.InteropServices;

namespace Tarnvale.Platform.Input;

/// <summary>
/// The player's devices, and the actions that they drive. Each tick the devices are read, then the interface
/// takes what is meant for it, and what is left becomes the actions that the game reads by name.
/// </summary>
public sealed class InputSystem
{
    private readonly HashSet<string> _categories = [];
    private readonly Dictionary<string, ActionState> _actions = [];
    private bool _isPointerNeeded;
    private bool _wasPointerNeeded;

    internal InputSystem() => Feed = new(this);

    public InputFeed Feed { get; }
    public Keyboard Keyboard { get; } = new();
    public Mouse Mouse { get; } = new();
    public Pad Pad { get; } = new();
    public CustomController Custom { get; } = new();

    /// <summary>The fingers on the screen, and those that left it in this tick. Not to be changed.</summary>
    public List<Touch> Touches { get; } = [];

    /// <summary>How the device in the player's hands is tilted or shaken, in multiples of gravity.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>What the player touched last; nothing before the first input.</summary>
    public ControllerType? LastController { get; internal set; }

    public MappedAction[] Map { get; set; } = [];

    /// <summary>The game would like the mouse for looking around.</summary>
    public bool WantsPointer { get; set; }

    /// <summary>The player has taken the pointer back. A click beside the interface hands it over again.</summary>
    public bool IsPointerFreed { get; set; }

    /// <summary>The window should hide the pointer and hold it still.</summary>
    public bool IsPointerCaptured =>
        WantsPointer && !IsPointerFreed && !_wasPointerNeeded && LastController != ControllerType.Touch;

    /// <summary>A text field is being typed in: the window should report text, and show its keyboard if it has one.</summary>
    public bool WantsText { get; set; }

    internal bool IsPadSwallowed { get; private set; }

    /// <summary>The pad should rumble, with a strength from 0 to 1 for some seconds.</summary>
    public event Action<float, float>? VibrationRequested;

    public void Vibrate(float strength = 0.6f, float seconds = 0.2f) =>
        VibrationRequested?.Invoke(strength, seconds);

    public bool Held(string action) => _actions.GetValueOrDefault(action).Held;

    /// <summary>In this tick, unless its category has been disabled since the tick began.</summary>
    public bool Pressed(string action) => _actions.GetValueOrDefault(action).Pressed && IsAvailable(action);

    /// <summary>In this tick; also when its category was disabled while it was held.</summary>
    public bool Released(string action) =>
        _actions.GetValueOrDefault(action) is { WasHeld: true, Held: false };

    /// <summary>The strongest of the action's controls, opposite keys cancelling out.</summary>
    public float Axis(string action) => _actions.GetValueOrDefault(action).Value;

    public Vector2 Axes(string x, string y) => new(Axis(x), Axis(y));

    /// <summary>Takes effect with the next tick. A control that is already held gives no new press.</summary>
    public void EnableCategory(string category) => _categories.Add(category);

    public void DisableAllCategories() => _categories.Clear();

    /// <summary>Whether any enabled category has the action.</summary>
    public bool IsAvailable(string action)
    {
        foreach (var mapped in Map)
        {
            if (mapped.Action == action && IsEnabled(mapped))
                return true;
        }
        return false;
    }

    /// <summary>The first control of an action on a device; keyboard and mouse count as one.</summary>
    public Binding? BindingOf(string action, ControllerType device)
    {
        foreach (var mapped in Map)
        {
            foreach (var binding in mapped.Action == action ? mapped.Bindings : [])
            {
                if (Desk(binding.Controller) == Desk(device))
                    return binding;
            }
        }
        return null;

        static ControllerType Desk(ControllerType type) =>
            type == ControllerType.Mouse ? ControllerType.Keyboard : type;
    }

    /// <summary>What to press for an action on the device used last; empty if there is nothing to name.</summary>
    public string HintFor(string action) =>
        BindingOf(action, LastController ?? ControllerType.Keyboard)?.Name ?? "";

    /// <summary>For the interface, each tick that the pointer is over it: new clicks drive no action.</summary>
    public void SwallowPointer() => Mouse.SwallowClicks();

    /// <summary>For the interface, each tick that the wheel is its own: the wheel drives no action.</summary>
    public void SwallowWheel() => Mouse.SwallowWheel();

    /// <summary>For the interface, each tick that it takes the keys: none drives an action until pressed afresh.</summary>
    public void SwallowKeyboard() => Keyboard.SwallowHeld();

    /// <summary>For the interface, each tick that it takes the pad.</summary>
    public void SwallowPad()
    {
        Pad.SwallowHeld();
        IsPadSwallowed = true;
    }

    /// <summary>For the interface, each tick that a view needs the pointer to be free.</summary>
    public void NeedPointer() => _isPointerNeeded = _wasPointerNeeded = true;

    internal void ReadDevices()
    {
        (_wasPointerNeeded, _isPointerNeeded, IsPadSwallowed) = (_isPointerNeeded, false, false);
        Keyboard.BeginTick();
        Mouse.BeginTick();
        Pad.BeginTick();
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        foreach (ref var touch in CollectionsMarshal.AsSpan(Touches))
            touch = new(touch.Id, TouchPhase.Held, touch.Position);
        Feed.Deliver();
        Mouse.EndReading();
    }

    internal void ReadActions()
    {
        if (IsPointerFreed && Mouse.Pressed(MouseButton.Left) && !Mouse.IsSwallowed(MouseButton.Left))
        {
            Mouse.Swallow(MouseButton.Left);
            IsPointerFreed = false;
        }
        Custom.Advance();
        foreach (var (action, state) in _actions)
            CollectionsMarshal.GetValueRefOrNullRef(_actions, action) = new() { WasHeld = state.Held };
        foreach (var mapped in Map)
        {
            if (!IsEnabled(mapped))
                continue;
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(_actions, mapped.Action, out _);
            foreach (var binding in mapped.Bindings)
            {
                var (value, pressed) = binding.Read(this);
                state.Most = MathF.Max(state.Most, value * binding.Scale);
                state.Least = MathF.Min(state.Least, value * binding.Scale);
                state.Pressed |= pressed;
            }
        }
    }

    private bool IsEnabled(MappedAction mapped)
    {
        foreach (string category in mapped.Categories)
        {
            if (_categories.Contains(category))
                return true;
        }
        return false;
    }

    private struct ActionState
    {
        public float Most;
        public float Least;
        public bool Pressed;
        public bool WasHeld;

        public readonly float Value => Most + Least;
        public readonly bool Held => Most > 0f;
    }
}
