/*
 * Polls the last used controller each frame and, when its type changes, stores it, translates it
 * to InputType and switches the highlight colours of the controls. Those are collected once, in
 * OnCreated, so a control made later is left alone.
 */
using Tarnvale.Platform.Input;

namespace Tarnvale.Game.Angler;

/// <summary>
/// Follows the kind of device that the player used last, and takes the highlight off buttons, toggles and text
/// fields for the mouse and for touch.
/// </summary>
public sealed class VOSKInputCheck : Component
{
    public enum InputType
    {
        Mouse,
        Controller,
        Touch,
        Keyboard,
    }

    private (Control Control, Colour Highlight)[] _controls = [];
    /// <summary>
    /// Starts as Touch to agree with OnCreated, which turns the highlights off.
    /// </summary>
    private ControllerType oldType = ControllerType.Touch;

    public InputType inputType { get; set; }

    public ControllerType CurrentControllerType => oldType;

    protected override void OnCreated()
    {
        // The highlight colours must be read before Highlight(false) overwrites them, as they are
        // restored from this copy.
        _controls =
        [
            .. World
                .FindAll<Control>()
                .Where(control => control is Button or Toggle or TextField)
                .Select(control => (control, control.Colours.Highlighted)),
        ];
        Highlight(false);
    }

    protected override void OnFrame()
    {
        // A null controller counts as no change, so the last known type stands.
        if (World.Input.LastController is not { } type || type == oldType)
            return;
        oldType = type;
        inputType = type switch
        {
            ControllerType.Keyboard => InputType.Keyboard,
            ControllerType.Mouse => InputType.Mouse,
            ControllerType.Pad => InputType.Controller,
            _ => InputType.Touch,
        };
        Log.Info($"<< Switching To {inputType} Input >>");
        Highlight(inputType is InputType.Keyboard or InputType.Controller);
    }

    private void Highlight(bool shown)
    {
        foreach (var (control, highlight) in _controls)
            control.Colours = control.Colours with
            {
                Highlighted = shown ? highlight : control.Colours.Normal,
            };
    }
}
