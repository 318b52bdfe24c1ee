using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.HudKit;
using static Tarnvale.Content.Views.Kit;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Content.Views;

/// <summary>
/// The HUD of a venue. It is laid out as one view, so that no two parts can overlap at any size: whatever else
/// belongs on it is added to one of its corners or edges.
/// </summary>
public sealed partial class HudView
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

    /// <summary>Keeps the left edge as wide as the right where there is room, so that what is between is centred.</summary>
    private sealed class Counterweight(Element left, Element right) : Component
    {
        private const float RoomyWidth = 1100f;

        protected override void OnAfterFrame() =>
            left.MinWidth = World.Canvas.Size.X >= RoomyWidth ? right.Size.X : 0f;
    }
}
