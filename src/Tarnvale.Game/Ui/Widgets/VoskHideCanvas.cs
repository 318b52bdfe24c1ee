/*
 * Compares, each frame, the time since the last input with WaitTime, and sets the canvas's alpha
 * to 1 or 0 accordingly.
 */
using Tarnvale.Platform.Input;

namespace Tarnvale.Game.Ui;

/// <summary>Takes the HUD away after a long time without any input, and brings it back at the next.</summary>
public sealed class VoskHideCanvas : Component
{
    public bool DoHide;

    /// <summary>Seconds.</summary>
    public float WaitTime = 60f;
    public required Element canvas;

    private float _lastInputTime;

    /// <summary>
    /// Counting from now gives a full WaitTime before the first hiding; from zero, a HUD started
    /// late would vanish at once.
    /// </summary>
    protected override void OnStarted() =>
        (DoHide, _lastInputTime) = (World.Settings.IsOn("Hide GUI", DoHide), World.Time);

    protected override void OnFrame()
    {
        if (!DoHide)
            return;
        // Comes before the comparison, so that the HUD returns in the very frame of the input.
        if (IsInUse(World.Input))
            _lastInputTime = World.Time;
        if (World.Time - _lastInputTime < WaitTime)
            ShowUI();
        else
            HideUI();
    }

    private void ShowUI() => canvas.Alpha = 1f;

    private void HideUI() => canvas.Alpha = 0f;

    private static bool IsInUse(InputSystem input) =>
        input.Touches.Count > 0
        || input.Keyboard.AnyHeld
        || input.Mouse.AnyHeld
        || input.Mouse.Movement != default
        || input.Pad.AnyHeld
        || (input.Pad.LeftStick, input.Pad.RightStick) != default;
}
