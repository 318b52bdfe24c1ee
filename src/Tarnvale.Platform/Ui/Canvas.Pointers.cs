using Tarnvale.Platform.Input;

namespace Tarnvale.Platform.Ui;

// The mouse and the fingers. Each holds the control that it came down on until it lifts.
public sealed partial class Canvas
{
    private const long MouseId = long.MinValue;

    private readonly Dictionary<long, Grip> _grips = [];
    private Control? _hovered;

    /// <summary>The free pointer is over something solid, or is dragging something.</summary>
    public bool IsPointerOverInterface { get; private set; }

    /// <summary>Pixels that a press may move before it scrolls the list that it is in.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>Whether a finger came down on the interface.</summary>
    public bool Holds(long finger) => _grips.ContainsKey(finger);

    private void FollowPointers()
    {
        var mouse = Input.Mouse;
        bool isMouseInUse = !Input.IsPointerCaptured && Input.LastController != ControllerType.Touch;
        var under = isMouseInUse ? ElementAt(mouse.Position) : null;
        IsPointerOverInterface = under is not null || _grips.ContainsKey(MouseId);
        if (IsPointerOverInterface)
            Input.SwallowPointer();
        Hover(Input.LastController == ControllerType.Mouse ? under?.Nearest<Control>() : null);

        // Over a list the wheel scrolls it, and behind a window it must not reach the game; over anything else,
        // such as the HUD beside the scene, it is still the game's.
        var scroller = under?.Nearest<ScrollView>();
        if (scroller is not null || (IsPointerOverInterface && NeedsPointer))
            Input.SwallowWheel();
        if (mouse.Wheel != 0f)
            scroller?.TurnWheel(mouse.Wheel);
        if (mouse.Pressed(MouseButton.Left) && isMouseInUse)
            Press(MouseId, mouse.Position);
        else
            Follow(MouseId, mouse.Position, isLifted: !mouse.Held(MouseButton.Left));

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                Press(touch.Id, touch.Position);
            else
                Follow(touch.Id, touch.Position, isLifted: touch.Phase == TouchPhase.Ended);
        }
    }

    private void Hover(Control? control)
    {
        if (control == _hovered)
            return;
        _hovered.OrNull()?.IsHovered = false;
        _hovered = control;
        _hovered?.IsHovered = true;
    }

    private void Press(long pointer, Vector2 pixel)
    {
        var under = ElementAt(pixel);
        var control = under?.Nearest<Control>() is { IsInteractable: true } usable ? usable : null;
        Focus(control is { CanFocus: true } ? control : null);
        _isFocusFromPointer = Focused is not null;
        if (under is null)
            return;
        var scroller = under.Nearest<ScrollView>();
        _grips[pointer] = new(control, scroller, pixel);
        control?.Press(pixel, canActNow: scroller is not { CanScroll: true });
    }

    private void Follow(long pointer, Vector2 pixel, bool isLifted)
    {
        if (!_grips.TryGetValue(pointer, out var grip))
            return;
        var (control, scroller, start) = grip;
        bool isUsable = control is { IsOnScreen: true, IsInteractable: true };
        if (isLifted)
        {
            _grips.Remove(pointer);
            control.OrNull()?.Release(activates: isUsable && ElementAt(pixel)?.Nearest<Control>() == control);
        }
        else if (isUsable && control!.TakesDrags)
        {
            control.Drag(pixel);
        }
        else if (
            scroller is { IsOnScreen: true, CanScroll: true }
            && Vector2.Distance(start, pixel) > DragThreshold
        )
        {
            control.OrNull()?.Release(activates: false);
            _grips[pointer] = new(scroller, null, pixel);
            scroller.Press(pixel, canActNow: false);
        }
    }

    private readonly record struct Grip(Control? Control, ScrollView? Scroller, Vector2 Start);
}
