using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.HudKit;
using static Tarnvale.Content.Views.Kit;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Content.Views;

/// <summary>
/// The HUD of a venue. It is laid out as one view, so that no two parts can overlap at any size: whatever else
/// belongs on it is added to one of its corners or edges.
/// </summary>
public sealed class HudView
{
    private const float SideWidth = 196f;

    private readonly VoskInput _input = new() { delayForButtonUp = 0.1f };
    private readonly PerRod<Button> _rodButtons = new();
    private Button _boatButton = null!;
    private Button _bivvyButton = null!;
    private VoskGameGui _gui = null!;

    private HudView() { }

    /// <summary>A column under the weather.</summary>
    public Element Left { get; } = Column().AlignItems(Align.Start);

    /// <summary>A column on the top edge, right of the weather.</summary>
    public Element BesideWeather { get; } = Column().AlignItems(Align.Centre);

    /// <summary>A column under the tools.</summary>
    public Element Right { get; } = Column().AlignItems(Align.End);

    /// <summary>The row of small buttons in the top right corner.</summary>
    public Element Tools { get; } = Row().Gap(6f);

    /// <summary>A column in the middle, above the hints.</summary>
    public Element BottomCentre { get; } = Column().AlignItems(Align.Centre);

    /// <summary>The list of what can be done while the bait boat is out.</summary>
    public Element BoatDeeds { get; } = Deeds();

    /// <summary>The whole HUD.</summary>
    public View Root { get; private set; } = null!;

    private static VOSKPlayerAngler? Angler => GameManager.Instance?.playerAngler;
    private static bool IsSetUp => Angler is { isSetup: true };

    public static HudView AddTo(SceneBuilder scene)
    {
        var hud = new HudView();
        scene.Add(AimViews.Binoculars());
        scene.Add(AimViews.Aim());
        hud.Right.Add(new View("Receiver").Holding(TackleViews.Receiver()));
        hud.Left.Add(Part("Debug Text", Glass(Literal().FontSize(13f).As(out var figures))));
        scene.World.Find<GameManager>()!.DebugText = figures;
        hud.Build(scene);
        return hud;
    }

    private static Element Deeds(params IEnumerable<Element?> rows) => Column(rows).Gap(4f).Width(SideWidth);

    private static void Tap(string element) => World.Current.Input.Custom.Tap(element);

    private void Build(SceneBuilder scene)
    {
        var top = Part(
                HudViews.Top,
                Row(Weather(), BesideWeather, Spacer(), ToolButtons()).AlignItems(Align.Start)
            )
            .Visible();
        var gear = GearBar();
        var middle = Column(
                CatchViews.Banner(out var species, out var weight),
                Spacer(),
                BottomCentre,
                Power(),
                PegPrompt(out var pegLabel),
                Hint()
            )
            .AlignItems(Align.Centre);
        var left = Column(
                Left,
                Spacer(),
                _input.LeftJoystickRegion = WalkStick(),
                Stick("Boat Stick", Icons.Boat, out _input.mappedTouchController)
            )
            .AlignItems(Align.Start);
        var right = Column(
                Right,
                CatchViews.Card(species, weight),
                Spacer(),
                Row(AimingSticks(), DeedLists(gear)).AlignItems(Align.End).Gap(Theme.Gap)
            )
            .AlignItems(Align.End);

        // The gear keeps to the left, clear of the reel in the angler's hand.
        var main = Column(
            Row(left.With(new Counterweight(left, right)), middle.Grow()).AlignItems(Align.Stretch).Grow(),
            gear.AlignSelf(Align.Start)
        );
        Root = scene.Add(
            Hud("HUD", Column(top, Row(main.Grow(), right).AlignItems(Align.Stretch).Grow())).Visible()
        );

        var pause = PauseViews.AddTo(scene, _input);
        _gui = Root.Object.Add(
            new VoskGameGui
            {
                PegLabel = pegLabel,
                Rod1Button = _rodButtons[rodType.Rod1],
                Rod2Button = _rodButtons[rodType.Rod2],
                Rod3Button = _rodButtons[rodType.Rod3],
                SpodButton = _rodButtons[rodType.Spod],
                MarkerButton = _rodButtons[rodType.Marker],
                BaitBoatButton = _boatButton,
                BivvyButton = _bivvyButton,
                ChangeTackleButton = pause.ChangeTackle,
                LeavePegButton = pause.LeavePeg,
            }
        );
        Root.Object.Add(_input);

        var colours = new VOSKUseButtonColours
        {
            Rod1ButtonImage = _gui.Rod1Button.Object.GetInChildren<Image>(includeInactive: true)!,
            Rod2ButtonImage = _gui.Rod2Button.Object.GetInChildren<Image>(includeInactive: true)!,
            Rod3ButtonImage = _gui.Rod3Button.Object.GetInChildren<Image>(includeInactive: true)!,
            InUseColor = Theme.Accent,
        };
        Root.With(colours).With(new RodInHandMarker(colours));
    }

    private static Element Weather()
    {
        var display = new VoskWeatherDisplay
        {
            WeatherIcon = Symbol(Icons.Sun, 28f),
            TemperatureText = Heading().OneLine(),
            DateTimeText = Note().FontSize(12f).Set(label => label.LineHeight = 1.25f),
            LiveIcon = Note("Live").FontSize(11f).Coloured(Theme.Good).Inactive(),
            OvercastSprite = Icons.Overcast,
            CloudySprite = Icons.Cloud,
            PartlyCloudySprite = Icons.SunAndCloud,
            RainSprite = Icons.Rain,
            SnowSprite = Icons.Snow,
            SunnySprite = Icons.Sun,
            ClearNightSprite = Icons.Moon,
            PartlyCloudyNightSprite = Icons.MoonAndCloud,
            StormSprite = Icons.Storm,
        };
        return Glass(
                Row(
                        display.WeatherIcon,
                        display.TemperatureText,
                        display.DateTimeText.Coloured(Theme.Text * 0.88f),
                        display.LiveIcon
                    )
                    .Gap(10f)
            )
            .Padding(12f, 5f)
            .Named("Weather")
            .With(display);
    }

    private Element ToolButtons()
    {
        var torchIcon = Symbol(Icons.Torch);
        var torch = Tool(torchIcon, "Torch", Actions.Torch, () => Tap("Torch"));
        var click = new AudioSource();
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
        return bar.Only(() => IsSetUp && State != PlayerState.PlayingFish);

        Element RodTile(rodType slot, Button tile) =>
            Brought(
                _rodButtons[slot] = tile.With(
                    new RodStatus(slot, tile) { InHand = Theme.Accent, Fishing = Theme.Water.WithAlpha(0.7f) }
                )
            );

        Element Brought(Button tile) => tile.Only(() => _gui.ActiveButtons.Contains(tile));
    }

    private Element WalkStick() => Stack(Stick("Walk Stick", HudIcons.Walk, out _input.LeftTouchJoystick));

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
        Element[] casting =
        [
            Deed("Cast", Actions.Cast, _input.CastButtonDown, _input.CastButtonUp, icon: HudIcons.Cast),
            Deed("Line clip", Actions.LineClip, _input.ClipButtonDown, icon: HudIcons.Clip),
            Deed("Strike", Actions.Strike, _input.StrikeButtonDown, icon: HudIcons.Strike)
                .Only(() => World.Current.Input.IsAvailable(Actions.Strike)),
        ];
        var net = Deed("Net", Actions.LandingNet, _input.NetButtonDown, icon: Icons.Net);
        var rod = Deeds(
            Drag(),
            Deed("Bail arm", Actions.BailArm, _input.BailButtonDown, icon: HudIcons.Bail),
            casting[1],
            casting[2],
            net,
            casting[0],
            Deed("Reel in", Actions.ReelIn, _input.ReelButtonDown, _input.ReelButtonUp, icon: Icons.Refresh)
        );
        var walking = Deed("Run", Actions.Run, _input.RunButtonDown, _input.RunButtonUp, icon: HudIcons.Run)
            .Width(SideWidth)
            .Only(() => !IsSetUp);
        var release = Deed("Release", Actions.ReleaseFish, _input.ReleaseFishButtonDown, icon: Icons.Waves)
            .Primary()
            .Width(SideWidth);
        var boat = Part(
            HudViews.BoatControls,
            BoatDeeds.Holding(Deed("Drop", Actions.DropBait, _input.DropBaitButtonDown, icon: HudIcons.Drop))
        );

        _input.controlObjects = [gear, _input.LeftJoystickRegion];
        _input.RodControlObjects = [rod, .. casting, _input.LeftJoystickRegion];
        _input.SpodMarkerRodControlObjects = [rod, casting[0], casting[1]];
        _input.ControlsToHideWhenPlayingFish = casting;
        _input.PlayingFishControlObjects = [net];
        _input.HoldingFishControls = [release];
        return Column(walking, rod, boat, release).Gap(0f).AlignItems(Align.End);
    }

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

    private static Button Step(Icon icon, string name, Action clicked) =>
        IconButton(icon, name, clicked, 36f).Quiet();

    private static Element Power()
    {
        var panel = Glass(
                Row(
                    Gauge().Height(10f).Radius(5f).Grow().As(out var bar),
                    Heading().RightAligned().OneLine().Width(64f).As(out var distance)
                )
            )
            .Width(340f)
            .Padding(14f, 8f)
            .Inactive();
        return Stack(panel)
            .With(
                new PowerBar
                {
                    Panel = panel,
                    Bar = bar.Named("Power"),
                    Distance = distance,
                }
            )
            .ClickThrough();
    }

    private static View PegPrompt(out Label pegLabel) =>
        Part(
            HudViews.PegDetails,
            Glass(
                    Wrap(
                            Symbol(Icons.Pin, 26f).Ink(Theme.Accent),
                            Column(Note("Peg"), Heading().Untagged().OneLine().As(out pegLabel)).Gap(0f),
                            Deed("Set up here", Actions.ChooseGear, () => Tap("ChooseGear"))
                                .Primary()
                                .Margin(new Insets(14f, 0f, 0f, 0f))
                        )
                        .Gap(10f)
                )
                .Padding(14f, 10f)
        );

    private static Element Hint()
    {
        var words = Text().FontSize(15f).Font(Typeface.Medium);
        var panel = Glass(Row(KeyFor(null, out var key), words)).Padding(14f, 7f).Inactive();
        return Stack(panel)
            .ClickThrough()
            .With(
                new FishingHints
                {
                    Panel = panel,
                    Words = words,
                    Key = key,
                    UrgentColour = Theme.Accent,
                }
            );
    }

    /// <summary>Keeps the left edge as wide as the right where there is room, so that what is between is centred.</summary>
    private sealed class Counterweight(Element left, Element right) : Component
    {
        private const float RoomyWidth = 1100f;

        protected override void OnAfterFrame() =>
            left.MinWidth = World.Canvas.Size.X >= RoomyWidth ? right.Size.X : 0f;
    }
}
