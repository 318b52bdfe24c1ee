/*
 * Holds a control scheme as one table, in which each row ties an action to the input categories
 * where it counts and to the keys, mouse, pad and on-screen elements that drive it. The category
 * arrays come first and the rows are built from them. One key can serve several actions because
 * their categories differ: Space jumps when empty-handed, strikes with a rod, releases a held fish
 * and drops bait from the boat. On-screen elements are known by strings, which VoskInput writes to
 * the custom controller and the Screen bindings here read.
 */
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Angler.InputCategories;
using static Tarnvale.Platform.Input.Binding;

namespace Tarnvale.Game.Angler;

/// <summary>Which key, pad button and on-screen control drives each action, and in which of the player's states.</summary>
public static class InputMap
{
    // At the default look sensitivity of 2: a tenth of a degree a pixel, and 140 degrees a second on a stick.
    private const float LookPerPixel = 0.05f;
    /// <summary>
    /// Scales both the pad's right stick and the on-screen RightX, so a change here alters the
    /// turning speed of the two together.
    /// </summary>
    private const float StickTurn = 1.15f;
    /// <summary>
    /// Tilt runs at 0.7 / 1.15, about 0.61 of the turning rate: roughly 85 degrees a second where
    /// the turn gives 140.
    /// </summary>
    private const float StickTilt = 0.7f;

    private static readonly string[] Always = [Default];
    private static readonly string[] EmptyHanded = [Normal, Setup];
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay above AtPeg and
    /// Reeling: spreading an array that is still null would throw while the class is initialised.
    /// </summary>
    private static readonly string[] Casting = [UsingRod, UsingSpodMarker];
    private static readonly string[] AtPeg = [Setup, .. Casting];
    /// <summary>
    /// Lets the actions for rods 1 to 3, the marker and the menu count while the boat is steered.
    /// Spod uses AtPeg and does not.
    /// </summary>
    private static readonly string[] AtPegOrBoat = [.. AtPeg, BaitBoat];
    private static readonly string[] Looking = [Normal, .. AtPeg];
    /// <summary>
    /// HoldingFish is left out; the BailArm row adds it for itself, since the angler taps that
    /// element on taking hold of a fish.
    /// </summary>
    private static readonly string[] Reeling = [.. Casting, PlayingFish];
    /// <summary>
    /// PlayingFish is added for walking but not for looking, because the mouse and right stick then
    /// move the rod and would otherwise turn the view as well.
    /// </summary>
    private static readonly string[] Walking = [.. Looking, PlayingFish];

    // csharpier-ignore
    public static readonly MappedAction[] All =
    [
        new(Actions.WalkX, Walking, Key.D, Negative(Key.A), PadAxis.LeftX, Screen("LeftX")),
        new(Actions.WalkY, Walking, Key.W, Negative(Key.S), PadAxis.LeftY, Screen("LeftY")),
        new(Actions.Run, EmptyHanded, Key.Shift, PadButton.LeftStick, Screen("Run")),
        new(Actions.Jump, EmptyHanded, Key.Space, PadButton.South),
        new(Actions.LookX, Looking, Scaled(new MouseAxisBinding(Vertical: false), LookPerPixel),
            Scaled(PadAxis.RightX, StickTurn), Scaled(Screen("RightX"), StickTurn)),
        new(Actions.LookY, Looking, Scaled(new MouseAxisBinding(Vertical: true), LookPerPixel),
            Scaled(PadAxis.RightY, StickTilt), Scaled(Screen("RightY"), StickTilt)),
        new(Actions.RodX, [PlayingFish], new MouseAxisBinding(Vertical: false, AsStick: true),
            Key.Right, Negative(Key.Left), PadAxis.RightX, Screen("RodX")),
        // Positive dips the rod, and whatever raises the view should raise the rod too.
        new(Actions.RodY, [PlayingFish], Negative(new MouseAxisBinding(Vertical: true, AsStick: true)),
            Key.Down, Negative(Key.Up), Negative(PadAxis.RightY), Negative(Screen("RodY"))),

        new(Actions.ChooseGear, [Normal], Key.E, PadButton.South, Screen("ChooseGear")),
        new(Actions.SetUp, [Normal], Screen("SetUp")),
        new(Actions.Rod1, AtPegOrBoat, Key.Digit1, PadButton.Left, Screen("Rod1")),
        new(Actions.Rod2, AtPegOrBoat, Key.Digit2, PadButton.Up, Screen("Rod2")),
        new(Actions.Rod3, AtPegOrBoat, Key.Digit3, PadButton.Right, Screen("Rod3")),
        new(Actions.Spod, AtPeg, Key.Digit4, PadButton.Down, Screen("Spod")),
        new(Actions.Marker, AtPegOrBoat, Key.Digit5, Screen("Marker")),

        new(Actions.Cast, Casting, MouseButton.Left, PadButton.RightTrigger, Screen("Cast")),
        new(Actions.ReelIn, Reeling, MouseButton.Right, Key.R, PadButton.LeftTrigger, Screen("ReelIn")),
        new(Actions.Strike, [UsingRod], Key.Space, PadButton.South, Screen("Strike")),
        new(Actions.DragUp, Reeling, MouseButton.WheelUp, PadButton.RightShoulder, Screen("DragUp")),
        new(Actions.DragDown, Reeling, MouseButton.WheelDown, PadButton.LeftShoulder, Screen("DragDown")),
        new(Actions.BailArm, [.. Reeling, HoldingFish], Key.Q, PadButton.West, Screen("BailArm")),
        new(Actions.LineClip, Casting, Key.C, PadButton.North, Screen("LineClip")),
        new(Actions.LandingNet, [PlayingFish], Key.F, PadButton.East, Screen("Net")),
        new(Actions.ReleaseFish, [HoldingFish], Key.Space, PadButton.South, Screen("ReleaseFish")),
        new(Actions.Throw, AtPeg, Key.G, PadButton.East, Screen("Throw")),

        new(Actions.BaitBoat, AtPegOrBoat, Key.B, Screen("BaitBoat")),
        new(Actions.BoatX, [BaitBoat], Key.D, Negative(Key.A), PadAxis.LeftX, Screen("BoatX")),
        new(Actions.BoatY, [BaitBoat], Key.W, Negative(Key.S), PadAxis.LeftY, Screen("BoatY")),
        new(Actions.DropBait, [BaitBoat], Key.Space, PadButton.South, Screen("DropBait")),
        new(Actions.AddPoint, [BaitBoat], Key.E, PadButton.North, Screen("AddPoint")),
        new(Actions.RemovePoint, [BaitBoat], Key.Q, PadButton.West, Screen("RemovePoint")),

        new(Actions.Menu, AtPegOrBoat, Key.T, Screen("Menu")),
        new(Actions.Bivvy, AtPeg, Key.V, Screen("Bivvy")),
        new(Actions.Binoculars, EmptyHanded, Key.Z, Screen("Binoculars")),
        new(Actions.Torch, Always, Key.L, Screen("Torch")),
        new(Actions.Camera, Always, Key.P, Screen("Camera")),
        new(Actions.FreePointer, Always, Key.Tab, PadButton.Back),
        new(Actions.Chat, Always, Key.Enter, Screen("Chat")),
        new(Actions.Pause, Always, Key.Escape, PadButton.Start, Screen("Pause")),
    ];

    /// <summary>
    /// The element must be the name that VoskInput sets, which need not be the action's own:
    /// LandingNet reads "Net" and WalkX reads "LeftX".
    /// </summary>
    private static CustomBinding Screen(string element) => new(element);
}
