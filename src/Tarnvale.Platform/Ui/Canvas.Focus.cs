using Tarnvale.Platform.Input;

namespace Tarnvale.Platform.Ui;

// Working the interface by keys or pad. They are taken from the game only while a view needs the pointer, the
// player has freed it, or someone is typing.
public sealed partial class Canvas
{
    private const int TicksBeforeRepeat = 22;
    private const int TicksBetweenRepeats = 6;
    private const float StickScrollSpeed = 14f;

    private static readonly Key[] MenuKeys = [Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly List<Control> _candidates = [];
    private Control? _submitted;
    private Vector2 _heldDirection;
    private int _heldTicks;
    private bool _isFocusFromPointer;

    /// <summary>The control on which keys and pad act.</summary>
    public Control? Focused { get; private set; }

    /// <summary>
    /// The player is using keys or pad, so the focus is drawn; not where a click put it, as on a HUD button that
    /// would otherwise stay lit while the keys go on to play the game.
    /// </summary>
    public bool ShowsFocus =>
        !_isFocusFromPointer && Input.LastController is ControllerType.Keyboard or ControllerType.Pad;

    public void Focus(Control? control)
    {
        _isFocusFromPointer = false;
        if (control == Focused)
            return;
        var old = Focused.OrNull();
        Focused = control;
        old?.FocusChanged();
        control?.Nearest<View>()?.LastFocus = control;
        control?.FocusChanged();
    }

    private void FollowKeysAndPad()
    {
        var (keys, pad) = (Input.Keyboard, Input.Pad);
        bool isMenu = NeedsPointer;
        bool isSteering = isMenu || Input.IsPointerFreed;
        if (Focused is not null && !(CanTakeFocus(Focused) && (isSteering || IsTyping)))
            Focus(null);
        if (
            _submitted is { } submitted
            && !keys.Held(Key.Enter)
            && !keys.Held(Key.Space)
            && !pad.Held(PadButton.South)
        )
        {
            _submitted = null;
            submitted.OrNull()?.Release(activates: false);
        }
        var direction = ReadDirection();

        if (Focused is TextField { IsEditing: true } field)
        {
            Input.SwallowKeyboard();
            Input.SwallowPad();
            if (keys.Pressed(Key.Tab))
                FocusNext();
            else
                field.Type(Input, Input.LastController == ControllerType.Pad ? direction : default);
        }
        else if (!TakeCancel() && isSteering)
        {
            Steer(direction, isMenu);
        }
    }

    private bool TakeCancel()
    {
        var (keys, pad) = (Input.Keyboard, Input.Pad);
        if (!keys.Pressed(Key.Escape) && !pad.Pressed(PadButton.East) && !pad.Pressed(PadButton.Start))
            return false;
        if (_world.Views.Topmost(static view => view.IsModal || view.Cancelled is not null) is not { } front)
            return false;
        keys.Swallow(Key.Escape);
        Input.SwallowPad();
        front.Cancelled?.Invoke();
        return true;
    }

    private void Steer(Vector2 direction, bool isMenu)
    {
        var (keys, pad) = (Input.Keyboard, Input.Pad);
        bool isPad = Input.LastController == ControllerType.Pad;
        foreach (var key in MenuKeys)
            keys.Swallow(key);
        if (isPad && !pad.Pressed(PadButton.Start))
            Input.SwallowPad();
        if (!isMenu && (pad.Pressed(PadButton.Back) || pad.Pressed(PadButton.East)))
        {
            Input.IsPointerFreed = false;
            return;
        }

        bool isTab = isMenu && keys.Pressed(Key.Tab);
        if (isTab)
            keys.Swallow(Key.Tab);
        if (isTab || direction != default)
            _isFocusFromPointer = false;
        if (Focused is null)
        {
            if (direction != default || isTab || isPad || (isMenu && ShowsFocus))
                MoveFocusTo(FirstFocus(direction != default || isTab));
        }
        else if (isTab)
        {
            FocusNext();
        }
        else if (direction != default)
        {
            if (!Focused.Move(direction))
                MoveFocusTo(NextInRow(Focused, (int)direction.Y) ?? Neighbour(Focused, direction));
        }
        else if (
            keys.Pressed(Key.Enter)
            || (isMenu && keys.Pressed(Key.Space))
            || pad.Pressed(PadButton.South)
        )
        {
            keys.Swallow(Key.Enter);
            keys.Swallow(Key.Space);
            (_submitted = Focused).Submit();
        }
        // The game must not be played blind from behind a window.
        if (_world.Views.Topmost(static view => view.IsModal) is not null)
            Input.SwallowKeyboard();

        if (pad.RightStick.Y != 0f)
            Focused
                ?.Nearest<View>()
                ?.Object.GetInChildren<ScrollView>()
                ?.Scrolled -= pad.RightStick.Y * StickScrollSpeed;
    }

    /// <summary>Arrow keys, d-pad and left stick as one direction, at once and then repeating. Down is positive.</summary>
    private Vector2 ReadDirection()
    {
        var (keys, pad) = (Input.Keyboard, Input.Pad);
        var push =
            pad.LeftStick * new Vector2(1f, -1f)
            + new Vector2(
                Held(Key.Right, PadButton.Right) - Held(Key.Left, PadButton.Left),
                Held(Key.Down, PadButton.Down) - Held(Key.Up, PadButton.Up)
            );
        Vector2 direction =
            push.Length() < 0.5f ? default
            : Math.Abs(push.X) > Math.Abs(push.Y) ? new(Math.Sign(push.X), 0f)
            : new(0f, Math.Sign(push.Y));
        (_heldTicks, _heldDirection) = (direction == _heldDirection ? _heldTicks + 1 : 0, direction);
        bool isDue =
            _heldTicks == 0 || (_heldTicks >= TicksBeforeRepeat && _heldTicks % TicksBetweenRepeats == 0);
        return isDue ? direction : default;

        float Held(Key key, PadButton button) => keys.Held(key) || pad.Held(button) ? 1f : 0f;
    }

    private void MoveFocusTo(Control? control)
    {
        if (control is null)
            return;
        Focus(control);
        control.Parent?.Nearest<ScrollView>()?.Reveal(control);
    }

    private void FocusNext()
    {
        var all = Candidates();
        if (all.Count == 0)
            return;
        int step = Input.Keyboard.Held(Key.Shift) ? all.Count - 1 : 1;
        MoveFocusTo(all[(all.IndexOf(Focused!) + step) % all.Count]);
        // As on any desktop, a field reached by Tab is typed over.
        if (Focused is TextField field)
        {
            field.BeginEditing();
            field.SelectAll();
        }
    }

    private Control? FirstFocus(bool wasAskedFor)
    {
        var front = _world.Views.Topmost(static view => view.IsModal || view.NeedsPointer);
        if (front is { SelectsOnShow: false } && !wasAskedFor)
            return null;
        if ((front?.LastFocus.OrNull() ?? front?.FirstFocus) is { } preferred && CanTakeFocus(preferred))
            return preferred;
        Control? first = null;
        foreach (var control in Candidates())
        {
            if (front is not null && control.Object.IsBelow(front.Object) && !control.IsLastResort)
                return control;
            first ??= control;
        }
        return first;
    }

    /// <summary>A slider or stepper keeps left and right for itself, so up and down lead to what stands beside it.</summary>
    private Control? NextInRow(Control from, int step)
    {
        if (step == 0 || from is not (Slider or Stepper))
            return null;
        var all = Candidates();
        var next = all.ElementAtOrDefault(all.IndexOf(from) + step);
        float middle = from.ScreenRect.Centre.Y;
        return
            next?.ScreenRect is { } rect
            && rect.Top < middle
            && middle < rect.Bottom
            && next.Nearest<ScrollView>() == from.Nearest<ScrollView>()
            ? next
            : null;
    }

    /// <summary>The control that lies most nearly in a direction: straight ahead counts for more than close by.</summary>
    private Control? Neighbour(Control from, Vector2 direction)
    {
        var origin = from.ScreenRect;
        var scroller = from.Parent?.Nearest<ScrollView>();
        var (best, bestScore) = ((Control?)null, float.MaxValue);
        foreach (var control in Candidates())
        {
            var rect = control.ScreenRect;
            var offset = rect.Centre - origin.Centre;
            var gap = Vector2.Abs(offset) - (rect.Size + origin.Size) / 2f;
            var (along, across) = direction.X != 0f ? (gap.X, gap.Y) : (gap.Y, gap.X);
            if (control == from || along < -2f || Vector2.Dot(offset, direction) <= 0f)
                continue;
            float score = along + 3f * Math.Max(0f, across + 1f) + 0.02f * offset.Length();
            // A list is walked to its end before it is left, and is entered only at what can be seen of it.
            var itsScroller = control.Parent?.Nearest<ScrollView>();
            if (itsScroller != scroller && itsScroller?.ScreenRect.Contains(rect.Centre) == false)
                score += 20000f;
            else if (itsScroller != scroller && scroller is not null)
                score += 10000f;
            if (score < bestScore)
                (best, bestScore) = (control, score);
        }
        return best;
    }

    private bool CanTakeFocus(Control control) =>
        control
            is {
                IsDestroyed: false,
                IsOnScreen: true,
                IsReachable: true,
                IsInteractable: true,
                CanFocus: true
            }
        && (
            _world.Views.Topmost(static view => view.IsModal) is not { } modal || IsInOrBefore(control, modal)
        );

    private bool IsInOrBefore(Control control, View modal) =>
        control.Object.IsBelow(modal.Object) || Roots.IndexOf(control.Root) > Roots.IndexOf(modal.Root);

    /// <summary>
    /// Every control that could have the focus, in reading order. The list is reused, and emptied once the input
    /// is taken.
    /// </summary>
    private List<Control> Candidates()
    {
        _candidates.Clear();
        foreach (var root in Roots)
            Collect(root);
        return _candidates;
    }

    private void Collect(Element element)
    {
        if (!element.IsDrawn)
            return;
        if (element is Control control && CanTakeFocus(control))
            _candidates.Add(control);
        foreach (var child in element.ActiveChildren)
            Collect(child);
    }
}
