/*
 * Turns a bot's wishes (press, hold, walk, look, choose) into raw input for keyboard and mouse,
 * pad or touch screen, so one bot deed can be played on each device. `Hands.For` picks the kind;
 * the base class builds `Press` out of `Hold` and `DriveBoat` out of `Walk`, and a device
 * overrides these where it differs. Held buttons and pushed sticks stay as they were last fed, so
 * a caller must end them with `false` or a zero vector, and must itself let the game tick for them
 * to act.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Input;

namespace Tarnvale.Testing;

/// <summary>What a bot plays with.</summary>
public enum BotDevice
{
    Keys,
    Pad,
    Touch,
}

/// <summary>The ways of working one kind of device. Holding and steering take effect with the next tick.</summary>
internal abstract class Hands(TestWorld test)
{
    protected TestWorld Test => test;
    protected InputSystem Input => test.World.Input;

    public static Hands For(BotDevice device, TestWorld test) =>
        device switch
        {
            BotDevice.Pad => new PadHands(test),
            BotDevice.Touch => new TouchHands(test),
            _ => new KeyHands(test),
        };

    public abstract void Hold(string action, bool down);

    /// <summary>Activates the control on the screen that has this text or name.</summary>
    public abstract void Choose(string control, string? inRow = null);

    /// <summary>Right and forward, up to 1.</summary>
    public abstract void Walk(Vector2 direction);

    /// <summary>Starts to turn right and up by about that many degrees, or stops at zero.</summary>
    public abstract void Look(Vector2 degrees);

    /// <summary>Right and up, up to 1.</summary>
    public abstract void WorkRod(Vector2 direction);

    /// <summary>Right and ahead, up to 1.</summary>
    public virtual void DriveBoat(Vector2 direction) => Walk(direction);

    /// <summary>
    /// The tick between down and up lets the game see the action held; fed together, the two would
    /// fall within the same tick. Two more ticks let the release take effect before the caller
    /// looks at the outcome.
    /// </summary>
    public virtual void Press(string action)
    {
        Hold(action, true);
        Test.Tick();
        Hold(action, false);
        Test.Tick(2);
    }

    /// <summary>
    /// The binding is a toggle, so it is pressed only while the pointer is freed; otherwise it
    /// would free the pointer instead. A view that needs the pointer keeps it.
    /// </summary>
    protected void TakeBackFromHud(Binding toggle)
    {
        if (Input.IsPointerFreed && !Test.World.Canvas.NeedsPointer)
            Test.Press(toggle);
    }

    /// <summary>The name of an action's button on the HUD.</summary>
    // csharpier-ignore
    protected static string ButtonOf(string action) => action switch
    {
        Actions.ChooseGear => "Set up here",
        Actions.Rod1 => "Rod 1", Actions.Rod2 => "Rod 2", Actions.Rod3 => "Rod 3",
        Actions.ReelIn => "Reel in", Actions.BailArm => "Bail arm", Actions.LineClip => "Line clip",
        Actions.DragUp => "Drag up", Actions.DragDown => "Drag down",
        Actions.LandingNet => "Net", Actions.ReleaseFish => "Release", Actions.Throw => "Feed",
        Actions.BaitBoat => "Boat", Actions.DropBait => "Drop", Actions.Menu => "Tackle", Actions.Camera => "Photo",
        _ => action,
    };

    /// <summary>How far to push a stick to make up an angle without overshooting, clear of its dead zone.</summary>
    protected static Vector2 PushFor(Vector2 degrees, float deadZone) =>
        degrees.Normalized() * MathF.Min(1f, deadZone + degrees.Length() / 12f);
}

internal sealed class KeyHands(TestWorld test) : Hands(test)
{
    private const float PixelsPerDegree = 5f;

    public override void Hold(string action, bool down)
    {
        TakeBackFromHud(Key.Tab);
        Test.Hold(Input.BindingOf(action, ControllerType.Keyboard)!, down ? 1f : 0f);
    }

    public override void Choose(string control, string? inRow = null) => Test.Click(control, inRow);

    public override void Walk(Vector2 direction) => HoldKeys(direction, Key.W, Key.A, Key.S, Key.D);

    /// <summary>
    /// Mouse travel is a single movement, not a held state, so a caller that is still turning sends
    /// it afresh each tick. Screen Y runs downward, hence the flip: 2 degrees right and 1 up moves
    /// the mouse by (10, -5) pixels.
    /// </summary>
    public override void Look(Vector2 degrees)
    {
        TakeBackFromHud(Key.Tab);
        Input.Feed.MoveMouse(Input.Mouse.Position, degrees * new Vector2(1f, -1f) * PixelsPerDegree);
    }

    public override void WorkRod(Vector2 direction) =>
        HoldKeys(direction, Key.Up, Key.Left, Key.Down, Key.Right);

    /// <summary>
    /// Keys are on or off, so a part push counts as full once it passes 0.3: (0.5, 0) holds only
    /// the right key, (0.7, 0.7) holds up and right, and zero lets go of all four.
    /// </summary>
    private void HoldKeys(Vector2 direction, Key up, Key left, Key down, Key right)
    {
        foreach (
            var (key, push) in (ReadOnlySpan<(Key, float)>)
                [(up, direction.Y), (left, -direction.X), (down, -direction.Y), (right, direction.X)]
        )
        {
            // The comparison with 0.3 binds first, so this asks whether the key's state differs
            // from the wanted one, and only changes are fed.
            if (Input.Keyboard.Held(key) != push > 0.3f)
                Input.Feed.Set(key, push > 0.3f);
        }
    }
}

internal sealed class PadHands(TestWorld test) : Hands(test)
{
    private const int MostSteps = 200;

    /// <summary>
    /// Ways are in screen space, where Y grows downward, so that they compare directly with the
    /// centres of controls.
    /// </summary>
    private static readonly (PadButton Button, Vector2 Way)[] Directions =
    [
        (PadButton.Up, -Vector2.UnitY),
        (PadButton.Down, Vector2.UnitY),
        (PadButton.Left, -Vector2.UnitX),
        (PadButton.Right, Vector2.UnitX),
    ];

    public override void Hold(string action, bool down)
    {
        TakeBackFromHud(PadButton.Back);
        Test.Hold(Input.BindingOf(action, ControllerType.Pad)!, down ? 1f : 0f);
    }

    /// <summary>
    /// An action without a pad binding is reached through its HUD button, by moving the focus
    /// there.
    /// </summary>
    public override void Press(string action)
    {
        if (Input.BindingOf(action, ControllerType.Pad) is null)
            Choose(ButtonOf(action));
        else
            base.Press(action);
    }

    public override void Choose(string control, string? inRow = null)
    {
        var canvas = Test.World.Canvas;
        // Moving the focus over the HUD needs the pointer freed first, unless an open view already
        // asks for it.
        if (!canvas.NeedsPointer && !Input.IsPointerFreed)
            Test.Press(PadButton.Back);
        var wanted = Test.Control(control, inRow);

        // As a person would: towards it, and another way from wherever that has been tried before.
        var tries = new Dictionary<(Control?, PadButton), int>();
        for (int step = 0; canvas.Focused != wanted; step++)
        {
            if (step == MostSteps)
                throw new InvalidOperationException($"The pad cannot reach {wanted.Object.Path}.");
            var from = canvas.Focused;
            // With nothing focused yet, the direction is taken from the screen's origin.
            var way = (wanted.ScreenRect.Centre - (from?.ScreenRect.Centre ?? default)).Normalized();
            // The match lies between -1 and 1, so a penalty of 3 per earlier try ranks an untried
            // button above any tried one. For a control straight to the right, Right scores 1 at
            // first and -2 after one try from the same place, so Up or Down, at 0, goes next.
            var (button, _) = Directions.MaxBy(each =>
                Vector2.Dot(each.Way, way) - 3 * tries.GetValueOrDefault((from, each.Button))
            );
            tries[(from, button)] = tries.GetValueOrDefault((from, button)) + 1;
            Test.Press(button);
        }
        Test.Press(PadButton.South);
        Test.Tick();
    }

    public override void Walk(Vector2 direction) => Push(PadAxis.LeftX, PadAxis.LeftY, direction);

    /// <summary>
    /// The right stick also works the rod, so whichever of the two was fed last holds. An error of
    /// 6 degrees pushes 0.18 + 0.5 = 0.68; from about 10 degrees the push is full.
    /// </summary>
    public override void Look(Vector2 degrees) =>
        Push(PadAxis.RightX, PadAxis.RightY, PushFor(degrees, deadZone: 0.18f));

    public override void WorkRod(Vector2 direction) => Push(PadAxis.RightX, PadAxis.RightY, direction);

    private void Push(PadAxis x, PadAxis y, Vector2 direction)
    {
        TakeBackFromHud(PadButton.Back);
        Input.Feed.Set(x, direction.X);
        Input.Feed.Set(y, direction.Y);
    }
}

internal sealed class TouchHands(TestWorld test) : Hands(test)
{
    /// <summary>
    /// Fingers now down, by control name. The id lets a later push move the same finger, and the
    /// place is where it will be lifted.
    /// </summary>
    private readonly Dictionary<string, (long Id, Vector2 Place)> _fingers = [];
    private long _lastFinger;

    /// <summary>
    /// A zero push rests the finger on the button's middle; null lifts it.
    /// </summary>
    public override void Hold(string action, bool down) =>
        Touch(ButtonOf(action), down ? Vector2.Zero : null);

    public override void Press(string action)
    {
        base.Press(action);
        // An on-screen button stays down for a moment.
        Test.Run(0.12f);
    }

    public override void Choose(string control, string? inRow = null)
    {
        Wake();
        Test.Tap(control, inRow);
    }

    public override void Walk(Vector2 direction) => Steer("Walk Stick", direction);

    public override void DriveBoat(Vector2 direction) => Steer("Boat Stick", direction);

    public override void Look(Vector2 degrees) => Steer("Look Stick", PushFor(degrees, deadZone: 0.12f));

    public override void WorkRod(Vector2 direction) => Steer("Rod Stick", direction);

    /// <summary>
    /// Zero lifts the finger here, rather than resting it on the stick's middle as it would on a
    /// button.
    /// </summary>
    private void Steer(string stick, Vector2 direction) =>
        Touch(stick, direction == Vector2.Zero ? null : direction);

    /// <summary>Puts a finger on a control, so far from its middle, or lifts it.</summary>
    private void Touch(string control, Vector2? push)
    {
        if (push is not { } way)
        {
            // Letting go of a control that no finger is on does nothing, so stopping twice is
            // harmless.
            if (_fingers.Remove(control, out var lifted))
                Input.Feed.Touch(lifted.Id, lifted.Place, down: false);
            return;
        }
        // Must come before the control's area is read, since waking changes what is shown and how
        // large it is.
        Wake();
        var area = Test.Control(control).ScreenRect;
        long id = _fingers.TryGetValue(control, out var finger) ? finger.Id : ++_lastFinger;
        // A full push to the right on a stick 100 wide puts the finger 29 right of its centre; Y
        // is flipped because the screen's runs downward.
        _fingers[control] = finger = (id, area.Centre + way * new Vector2(1f, -1f) * area.Size * 0.29f);
        Input.Feed.Touch(finger.Id, finger.Place, down: true);
    }

    /// <summary>The sticks appear, and the buttons grow, at the first touch.</summary>
    private void Wake()
    {
        if (Input.LastController == ControllerType.Touch)
            return;
        // The tap only makes touch the device in use; the tick lets the screen change before a
        // control is looked up.
        Test.TapAt(Vector2.One);
        Test.Tick();
    }
}
