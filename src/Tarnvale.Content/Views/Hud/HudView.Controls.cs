/*
 * Builds what the player presses in the HUD and wires it to what acts on it. Each method returns
 * an element for the layout; most presses go to methods of _input, and a few are tapped as named
 * inputs. Building has side effects: GearBar records its tiles in fields, the stick methods store
 * their sticks in _input, and DeedLists gives _input the groups of controls for the different
 * states. Conditions passed to Only decide further what shows, on top of those groups.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.HudKit;
using static Tarnvale.Content.Views.Kit;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Content.Views;

// What the player presses: the tools, the gear, the sticks, and the list of what can be done just now.
public sealed partial class HudView
{
    private static Element Deeds(params IEnumerable<Element?> rows) => Column(rows).Gap(4f).Width(SideWidth);

    /// <summary>
    /// Sends the press through the input system, so that a button and a key can be answered in the
    /// same place.
    /// </summary>
    private static void Tap(string element) => World.Current.Input.Custom.Tap(element);

    private Element ToolButtons()
    {
        // Kept in a variable because the button shows this image and VoskTorchButton below holds
        // it along with the lit and unlit pictures.
        var torchIcon = Symbol(Icons.Torch);
        var torch = Tool(torchIcon, "Torch", Actions.Torch, () => Tap("Torch"));
        var click = new AudioSource();
        // With works on the button in place, so the result is dropped and the torch itself goes
        // into the row below.
        torch
            .With(click)
            .With(
                new VoskTorchButton
                {
                    TorchButton = torchIcon,
                    TorchOnImage = HudIcons.TorchLit,
                    TorchOffImage = Icons.Torch,
                    audio = click,
                    TorchOnClip = TackleSounds.TorchOn,
                    TorchOffClip = TackleSounds.TorchOff,
                }
            );
        // Binoculars, torch and camera go into Tools, while pointer and pause stay outside it and
        // are not affected when Tools is hidden. The test for the binoculars compares states by
        // order, so reordering PlayerState would change when they show.
        return Row(
                Tools.Holding(
                    Tool(
                            Symbol(Icons.Binoculars),
                            "Binoculars",
                            Actions.Binoculars,
                            _input.BinocularButtonDown
                        )
                        .Only(() => State <= PlayerState.UsingNothing),
                    torch,
                    Tool(Symbol(Icons.Camera), "Photo", Actions.Camera, _input.CameraButtonDown)
                ),
                Tool(
                        Symbol(HudIcons.Pointer),
                        "Pointer",
                        Actions.FreePointer,
                        () => World.Current.Input.IsPointerFreed = false
                    )
                    .Only(() => !IsTouch),
                Tool(Symbol(Icons.Menu), "Pause", Actions.Pause, _input.PauseButtonDown)
            )
            .Gap(6f);
    }

    private Element GearBar()
    {
        var bar = Row(
                RodTile(rodType.Rod1, Tile(Icons.Rod, "Rod 1", Actions.Rod1, _input.Rod1ButtonDown)),
                RodTile(rodType.Rod2, Tile(Icons.Rod, "Rod 2", Actions.Rod2, _input.Rod2ButtonDown)),
                RodTile(rodType.Rod3, Tile(Icons.Rod, "Rod 3", Actions.Rod3, _input.Rod3ButtonDown)),
                RodTile(rodType.Spod, Tile(HudIcons.Spod, "Spod", Actions.Spod, _input.SpodButtonDown)),
                RodTile(
                    rodType.Marker,
                    Tile(HudIcons.Marker, "Marker", Actions.Marker, _input.MarkerButtonDown)
                ),
                Brought(_boatButton = Tile(Icons.Boat, "Boat", Actions.BaitBoat, _input.BaitboatButtonDown)),
                Tile(Icons.Bait, "Feed", Actions.Throw, _input.ThrowButtonDown, _input.ThrowButtonUp),
                Tile(Icons.Hook, "Tackle", Actions.Menu, _input.MenuButtonDown),
                Brought(
                    _bivvyButton = Tile(Icons.Bivvy, "Bivvy", Actions.Bivvy, () => Tap("Bivvy"))
                        .With(new VoskBivvyButton())
                )
            )
            .Gap(6f);
        // This condition covers the whole bar, and the tiles' own conditions work within it: a
        // tile shows only if both hold.
        return bar.Only(() => IsSetUp && State != PlayerState.PlayingFish);

        // The button itself is recorded under its slot, not the holder that Brought puts round it.
        Element RodTile(rodType slot, Button tile) =>
            Brought(
                _rodButtons[slot] = tile.With(
                    new RodStatus(slot, tile) { InHand = Theme.Accent, Fishing = Theme.Water.WithAlpha(0.7f) }
                )
            );

        // A tile shows only while ActiveButtons contains that very button. Feed and Tackle are not
        // wrapped in this, so they show whenever the bar does.
        Element Brought(Button tile) => tile.Only(() => _gui.ActiveButtons.Contains(tile));
    }

    /// <summary>
    /// The out argument writes the stick straight into _input, which therefore has no walk stick
    /// until this has run.
    /// </summary>
    private Element WalkStick() => Stack(Stick("Walk Stick", HudIcons.Walk, out _input.LeftTouchJoystick));

    /// <summary>
    /// The two regions lie over each other and are stored in _input, apart from the sticks inside
    /// them. The look stick needs both a touch screen and a state other than HoldingFish.
    /// </summary>
    private Element AimingSticks() =>
        Stack(
            _input.LookJoystickRegion = Stack(
                Stick("Look Stick", Icons.Eye, out _input.LookTouchJoystick)
                    .Only(() => State != PlayerState.HoldingFish)
            ),
            _input.RightJoystickRegion = Stack(Stick("Rod Stick", Icons.Rod, out _input.RodJoystick))
        );

    private Element DeedLists(Element gear)
    {
        // Cast, clip, strike and net have variables because the groups below name them singly; the
        // rows written inline come and go only with the whole list.
        var cast = Deed(
            "Cast",
            Actions.Cast,
            _input.CastButtonDown,
            _input.CastButtonUp,
            icon: HudIcons.Cast
        );
        var clip = Deed("Line clip", Actions.LineClip, _input.ClipButtonDown, icon: HudIcons.Clip);
        // This variable holds the wrapper that Only returns, so the groups below act on the
        // wrapper while availability decides about the button inside it. Both must allow the
        // strike for it to show.
        var strike = Deed("Strike", Actions.Strike, _input.StrikeButtonDown, icon: HudIcons.Strike)
            .Only(() => World.Current.Input.IsAvailable(Actions.Strike));
        var net = Deed("Net", Actions.LandingNet, _input.NetButtonDown, icon: Icons.Net);
        var rod = Deeds(
            Drag(),
            Deed("Bail arm", Actions.BailArm, _input.BailButtonDown, icon: HudIcons.Bail),
            clip,
            strike,
            net,
            cast,
            Deed("Reel in", Actions.ReelIn, _input.ReelButtonDown, _input.ReelButtonUp, icon: Icons.Refresh)
        );
        // Belongs to none of the groups below; its own condition alone decides, so it shows until
        // the angler has set up.
        var run = Deed("Run", Actions.Run, _input.RunButtonDown, _input.RunButtonUp, icon: HudIcons.Run)
            .Width(SideWidth)
            .Only(() => !IsSetUp);
        var release = Deed("Release", Actions.ReleaseFish, _input.ReleaseFishButtonDown, icon: Icons.Waves)
            .Primary()
            .Width(SideWidth);
        // BoatDeeds starts here with Drop; BoatViews.AddTo adds the rows for marking and removing
        // a spot.
        var boat = Part(
            HudViews.BoatControls,
            BoatDeeds.Holding(Deed("Drop", Actions.DropBait, _input.DropBaitButtonDown, icon: HudIcons.Drop))
        );

        // LeftJoystickRegion is read now, so it must be set before this method runs; a later
        // assignment would not reach these lists.
        _input.controlObjects = [gear, _input.LeftJoystickRegion];
        // The groups overlap on purpose: cast and clip serve both kinds of rod and are hidden
        // while a fish is played, whereas strike is missing from the spod and marker group. The
        // net sits inside the rod list, so it can be seen only while that list is.
        _input.RodControlObjects = [rod, cast, clip, strike, _input.LeftJoystickRegion];
        _input.SpodMarkerRodControlObjects = [rod, cast, clip];
        _input.ControlsToHideWhenPlayingFish = [cast, clip, strike];
        _input.PlayingFishControlObjects = [net];
        _input.HoldingFishControls = [release];
        return Column(run, rod, boat, release).Gap(0f).AlignItems(Align.End);
    }

    /// <summary>
    /// The number reads 5 until something writes to NumberText. Only a pad shows a second key, for
    /// drag up; on other devices the key for drag down stands alone.
    /// </summary>
    private Element Drag() =>
        Glass(
                Row(
                        Column(
                                ControlText("Drag").FontSize(14f),
                                Row(KeyFor(Actions.DragDown), KeyFor(Actions.DragUp).Only(() => IsPad))
                                    .Gap(3f)
                            )
                            .Gap(2f)
                            .Grow(),
                        Step(Icons.Minus, "Drag down", _input.DragDownButtonDown),
                        Heading().Showing("5").Centred().Width(24f).As(out var number),
                        Step(Icons.Plus, "Drag up", _input.DragUpButtonDown)
                    )
                    .Gap(2f)
            )
            .Padding(new Insets(12f, 4f, 4f, 4f))
            .With(
                new VoskDragControl
                {
                    NumberText = number,
                    SafeColour = Theme.Text,
                    WearingColour = Theme.Bad,
                }
            );

    /// <summary>
    /// The plain icon button, without a key hint, keeps the two steps small enough to stand on
    /// either side of the number.
    /// </summary>
    private static Button Step(Icon icon, string name, Action clicked) =>
        IconButton(icon, name, clicked, 36f).Quiet();
}
