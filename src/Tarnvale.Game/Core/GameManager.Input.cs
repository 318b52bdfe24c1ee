using Tarnvale.Game.Angler;
using Tarnvale.Platform.Input;

namespace Tarnvale.Game.Core;

// The player: the angler, the input that drives it, and the kind of device that the input comes from.
public sealed partial class GameManager
{
    public enum InputType
    {
        MouseAndKeyboard,
        Controller,
        Touch,
    }

    /// <summary>The local angler, once it is spawned.</summary>
    public VOSKPlayerAngler? playerAngler;

    public VOSKCharacterController? VoskController;

    private ControllerType oldType = ControllerType.Keyboard;

    public InputSystem inputPlayer => World.Input;

    public InputType inputType { get; private set; }

    public void CheckInputType()
    {
        if (inputPlayer.LastController is not { } type || type == oldType)
            return;
        oldType = type;
        // The mouse alone says nothing of the device: the next key does.
        if (type == ControllerType.Mouse)
            return;
        (inputType, string name) = type switch
        {
            ControllerType.Touch => (InputType.Touch, "Touch"),
            ControllerType.Pad => (InputType.Controller, "Controller"),
            _ => (InputType.MouseAndKeyboard, "Mouse & Keyboard"),
        };
        Announce($"Switching To {name} Input");
    }

    private void SwitchInputCategory(string? category)
    {
        inputPlayer.DisableAllCategories();
        inputPlayer.EnableCategory(InputCategories.Default);
        if (category is not null)
            inputPlayer.EnableCategory(category);
    }
}
