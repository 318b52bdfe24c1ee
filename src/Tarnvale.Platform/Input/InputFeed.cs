namespace Tarnvale.Platform.Input;

/// <summary>
/// Where the window, or a test, reports what the devices do. Reports wait here for the next tick, and a button
/// changes at most once in a tick, so that a click shorter than a frame is still a press and then a release.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<Report> _reports = [];
    private readonly InputSystem _input;

    internal InputFeed(InputSystem input) => _input = input;

    /// <summary>A key that is reported down again while held is repeating.</summary>
    public void Set(Key key, bool down) => _reports.Enqueue(new(Kind.Key, (long)key, down));

    public void Set(MouseButton button, bool down) =>
        _reports.Enqueue(new(Kind.MouseButton, (long)button, down));

    public void Set(PadButton button, bool down) => _reports.Enqueue(new(Kind.PadButton, (long)button, down));

    public void Set(PadAxis axis, float value) =>
        _reports.Enqueue(new(Kind.PadAxis, (long)axis, Amount: new(value, 0f)));

    public void Type(string text) => _reports.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Pixels, from the top left of the picture.</summary>
    public void MoveMouse(Vector2 position, Vector2 movement) =>
        _reports.Enqueue(new(Kind.MouseMove, Position: position, Amount: movement));

    public void TurnWheel(float notches) => _reports.Enqueue(new(Kind.Wheel, Amount: new(notches, 0f)));

    /// <summary>A finger comes down or moves (<paramref name="down"/>), or lifts. Pixels, as for the mouse.</summary>
    public void Touch(long finger, Vector2 position, bool down) =>
        _reports.Enqueue(new(Kind.Touch, finger, down, position));

    /// <summary>For when the window loses the focus or the pad is unplugged, and no release would be heard.</summary>
    public void ReleaseAll() => _reports.Enqueue(new(Kind.ReleaseAll));

    internal void Deliver()
    {
        while (_reports.TryPeek(out var report) && TryDeliver(report))
            _reports.Dequeue();
    }

    private bool TryDeliver(in Report report)
    {
        var (keyboard, mouse, pad) = (_input.Keyboard, _input.Mouse, _input.Pad);
        switch (report.Kind)
        {
            case Kind.Key:
                if (!keyboard.TrySet((Key)report.Code, report.Down))
                    return false;
                if (report.Down)
                    keyboard.Strokes.Add(new((Key)report.Code, null));
                return Used(ControllerType.Keyboard, report.Down);
            case Kind.Text:
                keyboard.Strokes.Add(new(Key.None, report.Text));
                return true;
            case Kind.MouseButton:
                return mouse.TrySet((MouseButton)report.Code, report.Down)
                    && Used(ControllerType.Mouse, report.Down);
            case Kind.MouseMove:
                // A click must be seen where it was made.
                if (!_input.IsPointerCaptured && (mouse.AnyPressed || mouse.Released(MouseButton.Left)))
                    return false;
                mouse.Position = report.Position;
                mouse.Movement += report.Amount;
                return Used(ControllerType.Mouse, mouse.Movement.Length() > 2f);
            case Kind.Wheel:
                mouse.Wheel += report.Amount.X;
                return Used(ControllerType.Mouse, true);
            case Kind.PadButton:
                return pad.TrySet((PadButton)report.Code, report.Down)
                    && Used(ControllerType.Pad, report.Down);
            case Kind.PadAxis:
                return pad.TrySet((PadAxis)report.Code, report.Amount.X)
                    && Used(ControllerType.Pad, MathF.Abs(report.Amount.X) > 2f * Pad.DeadZone);
            case Kind.Touch:
                return TryTouch(report.Code, report.Position, report.Down)
                    && Used(ControllerType.Touch, true);
            default:
                if (keyboard.AnyPressed || mouse.AnyPressed || pad.AnyPressed)
                    return false;
                keyboard.ReleaseAll();
                mouse.ReleaseAll();
                pad.ReleaseAll();
                for (int i = 0; i < _input.Touches.Count; i++)
                    _input.Touches[i] = _input.Touches[i] with { Phase = TouchPhase.Ended };
                return true;
        }
    }

    private bool TryTouch(long finger, Vector2 position, bool down)
    {
        var touches = _input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Id != finger)
                continue;
            if (touch.Phase != TouchPhase.Held)
                return false;
            var phase = down ? TouchPhase.Held : TouchPhase.Ended;
            touches[i] = new(finger, phase, position, touch.Movement + position - touch.Position);
            return true;
        }
        if (down)
            touches.Add(new(finger, TouchPhase.Began, position));
        return true;
    }

    private bool Used(ControllerType controller, bool deliberately)
    {
        if (deliberately)
            _input.LastController = controller;
        return true;
    }

    // csharpier-ignore
    private enum Kind { Key, Text, MouseButton, MouseMove, Wheel, PadButton, PadAxis, Touch, ReleaseAll }

    private readonly record struct Report(
        Kind Kind,
        long Code = 0,
        bool Down = false,
        Vector2 Position = default,
        Vector2 Amount = default,
        string? Text = null
    );
}
