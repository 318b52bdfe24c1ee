using System.Runtime.CompilerServices;

namespace Tarnvale.Platform.Input;

/// <summary>The buttons of a device as they are in this tick.</summary>
public abstract class ButtonDevice<TButton>
    where TButton : struct, Enum
{
    private UInt128 _held;
    private UInt128 _changed;
    private UInt128 _swallowed;

    public bool AnyHeld => _held != 0;
    internal bool AnyPressed => (_held & _changed) != 0;

    public bool Held(TButton button) => (_held & Bit(button)) != 0;

    public bool Pressed(TButton button) => (_held & _changed & Bit(button)) != 0;

    public bool Released(TButton button) => (~_held & _changed & Bit(button)) != 0;

    /// <summary>Hides a held button from the actions until it is let go.</summary>
    public void Swallow(TButton button) => _swallowed |= _held & Bit(button);

    internal bool IsSwallowed(TButton button) => (_swallowed & Bit(button)) != 0;

    internal void SwallowHeld() => _swallowed |= _held;

    /// <summary>Hides the buttons pressed in this tick from the actions, all but those spared.</summary>
    internal void SwallowPressed(params ReadOnlySpan<TButton> spared)
    {
        var pressed = _held & _changed;
        foreach (var button in spared)
            pressed &= ~Bit(button);
        _swallowed |= pressed;
    }

    internal virtual void BeginTick() => _changed = 0;

    /// <summary>False when the button has changed in this tick already, so that the change must wait.</summary>
    internal bool TrySet(TButton button, bool down)
    {
        if (Held(button) == down)
            return true;
        var bit = Bit(button);
        if ((_changed & bit) != 0)
            return false;
        _changed |= bit;
        _held ^= bit;
        _swallowed &= ~bit;
        return true;
    }

    internal virtual void ReleaseAll()
    {
        _changed |= _held;
        _held = _swallowed = 0;
    }

    private static UInt128 Bit(TButton button) => UInt128.One << Unsafe.BitCast<TButton, int>(button);
}

public sealed class Keyboard : ButtonDevice<Key>
{
    /// <summary>What a text field has to act on in this tick, in order. Not to be changed.</summary>
    public List<KeyStroke> Strokes { get; } = [];

    internal override void BeginTick()
    {
        base.BeginTick();
        Strokes.Clear();
    }
}

public sealed class Mouse : ButtonDevice<MouseButton>
{
    private const float PixelsToFullLean = 160f;
    private const float LeanKeptPerTick = 0.97f;
    private const float MostWaitingNotches = 10f;

    private float _waitingNotches;

    /// <summary>Pixels from the top left of the picture.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the last tick, right and down being positive.</summary>
    public Vector2 Movement { get; internal set; }

    /// <summary>Notches turned since the last tick, away from the player being positive.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The mouse as a stick: pushed over by moving, and springing slowly back. Up is positive.</summary>
    internal Vector2 Lean { get; private set; }

    internal override void BeginTick()
    {
        base.BeginTick();
        (Movement, Wheel) = (default, 0f);
    }

    internal void EndReading()
    {
        var lean = Lean * LeanKeptPerTick + Movement * new Vector2(1f, -1f) / PixelsToFullLean;
        Lean = lean.Length() < 0.01f && Movement == default ? default : lean / MathF.Max(1f, lean.Length());

        TrySet(MouseButton.WheelUp, false);
        TrySet(MouseButton.WheelDown, false);
        _waitingNotches = Math.Clamp(_waitingNotches + Wheel, -MostWaitingNotches, MostWaitingNotches);
        var button = _waitingNotches > 0f ? MouseButton.WheelUp : MouseButton.WheelDown;
        if (MathF.Abs(_waitingNotches) >= 1f && TrySet(button, true))
            _waitingNotches -= MathF.Sign(_waitingNotches);
    }

    /// <summary>Hides new clicks from the actions, but not the wheel.</summary>
    internal void SwallowClicks() => SwallowPressed(MouseButton.WheelUp, MouseButton.WheelDown);

    /// <summary>Hides the notch of this tick, and those still waiting, from the actions.</summary>
    internal void SwallowWheel()
    {
        Swallow(MouseButton.WheelUp);
        Swallow(MouseButton.WheelDown);
        _waitingNotches = 0f;
    }
}

public sealed class Pad : ButtonDevice<PadButton>
{
    internal const float DeadZone = 0.18f;

    private readonly float[] _axes = new float[Enum.GetValues<PadAxis>().Length];

    public Vector2 LeftStick => Stick(PadAxis.LeftX, PadAxis.LeftY);
    public Vector2 RightStick => Stick(PadAxis.RightX, PadAxis.RightY);

    public float Axis(PadAxis axis) =>
        axis switch
        {
            PadAxis.LeftX => LeftStick.X,
            PadAxis.LeftY => LeftStick.Y,
            PadAxis.RightX => RightStick.X,
            PadAxis.RightY => RightStick.Y,
            _ => _axes[(int)axis],
        };

    internal bool TrySet(PadAxis axis, float value)
    {
        if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger)
        {
            // Two thresholds, or a trigger resting near one would chatter.
            var button = axis == PadAxis.LeftTrigger ? PadButton.LeftTrigger : PadButton.RightTrigger;
            if (!TrySet(button, value > (Held(button) ? 0.35f : 0.5f)))
                return false;
        }
        _axes[(int)axis] = Math.Clamp(value, -1f, 1f);
        return true;
    }

    internal override void ReleaseAll()
    {
        base.ReleaseAll();
        Array.Clear(_axes);
    }

    private Vector2 Stick(PadAxis x, PadAxis y)
    {
        var raw = new Vector2(_axes[(int)x], _axes[(int)y]);
        return raw.Normalized() * Scalar.InverseLerp(DeadZone, 1f, raw.Length());
    }
}
