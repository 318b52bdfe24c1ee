/*
 * Puts the instruments for the marker and the bait boat into the HUD's slots and joins each to the
 * component that feeds it. AddTo places the marker's reading, the fish finder and the radar, gives
 * the radar's icons a view of their own, and sets up the points of interest. The buttons for
 * points only tap an input action; PointKeys looks for that action each frame and calls the
 * VOSKPoiManager, so buttons and keys take one path.
 */
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using static Tarnvale.Content.Views.HudKit;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The HUD's instruments for finding a spot: the marker's reading, and the boat's finder, radar and points.</summary>
public static class BoatViews
{
    /// <summary>Metres.</summary>
    private const float RadarRange = 60f;

    public static void AddTo(SceneBuilder scene, HudView hud)
    {
        hud.BottomCentre.Add(MarkerDetails());
        hud.Left.Add(FishFinder());

        // The icons lie under the HUD, over the whole screen, so they are a view of their own.
        var icons = scene.Add(
            new View("Radar Icons") { Order = ViewOrder.Hud - 1 }
                .Holding(new ScreenIcons())
                .ClickThrough()
        );
        // The icons are not children of the radar, so they must be shown and hidden along with it,
        // or they would stay on screen after it has gone.
        hud.Right.Add(Radar().OnShow(() => icons.Show()).OnHide(() => icons.Hide()));

        var points = scene
            .Add("Points of Interest")
            .Add(new VOSKPoiManager { PoiTemplate = BoatTemplates.PointMarker });
        AddDeed("Mark this spot", Actions.AddPoint, Icons.Pin);
        AddDeed("Remove mark", Actions.RemovePoint, Icons.Close);
        // Sits on the same object as the manager it drives.
        points.Object.Add(new PointKeys(points));

        void AddDeed(string term, string action, Icon icon) =>
            hud.BoatDeeds.Add(Deed(term, action, () => scene.World.Input.Custom.Tap(action), icon: icon));
    }

    private static View MarkerDetails()
    {
        // The component is told to update only while its part is shown.
        var info = new VoskMarkerInfo { label = Heading().OneLine() };
        return Part(
                HudViews.MarkerDetails,
                Glass(Row(Symbol(Icons.Waves).Ink(Theme.Water), info.label).Gap(10f)).Padding(14f, 10f)
            )
            .With(info)
            .OnShow(() => info.SetUpdateBool(true))
            .OnHide(() => info.SetUpdateBool(false));
    }

    private static View FishFinder()
    {
        // The two series are shared: the receiver holds them and the graph below draws the same
        // objects, so replacing one in the receiver would not reach the graph.
        var receiver = new VoskFishFinderReceiver
        {
            DepthLabel = Heading().OneLine().Named("Depth"),
            DepthSeries = new() { Colour = Theme.Accent, IsFilled = true },
            AreaSeries = new() { Colour = Theme.Good },
        };
        // Depths are plotted as negative feet with the surface at the top, and the label turns the
        // sign round: a line at -10 reads "10". The boat's line at half the width matches 4 on the
        // axis from 0 to 8.
        var graph = new Graph
        {
            Series = [receiver.DepthSeries, receiver.AreaSeries],
            Min = new(0f, -24f),
            Max = new(8f, 0f),
            StepY = 5f,
            LabelY = feet => $"{-feet}",
        };
        // The boat is the middle sounding, and what lies ahead of it is on the right.
        var boatLine = new Drawing(
            (painter, size) =>
                painter.Line(new(size.X / 2f, 1f), new(size.X / 2f, size.Y - 1f), Theme.Text.WithAlpha(0.45f))
        );
        // The sonar shows the whole panel; the player can fold away the trace, a view of the same name inside it.
        var trace = new View(VoskFishFinderSonar.FinderView)
            .Holding(Stack(graph.Fill(Colour.Hex(0x0E2A34, 0.85f)).Radius(6f), boatLine).Height(120f))
            .Visible();
        var folder = new VoskShowHideFishFinder();
        // Whether to fold or unfold is decided at each press from the trace's present state, so no
        // flag has to be kept in step.
        var fold = Tool(
                Symbol(Icons.Up, 16f),
                "Fold Fish Finder",
                action: null,
                () => (trace.IsVisible ? (Action)folder.Hide : folder.Show)()
            )
            .Quiet()
            .MinHeight(30f)
            .Gap(0f)
            .Padding(7f);
        // The arrow follows the trace being shown or hidden, not the press, so it stays right
        // whatever folds the trace.
        trace.OnShow(() => fold.Rotation = 0f).OnHide(() => fold.Rotation = 180f);
        return Part(
                VoskFishFinderSonar.FinderView,
                Glass(Row(Note("Fish Finder").OneLine().Grow(), receiver.DepthLabel, fold).Gap(4f), trace)
                    .Padding(new Insets(10f, 6f, 10f, 8f))
                    .Width(220f)
            )
            .With(receiver)
            .With(folder);
    }

    private static View Radar()
    {
        // A radius of half the side makes the panel round.
        var radar = new Radar { Range = RadarRange }
            .Sized(140f, 140f)
            .Radius(70f)
            .Fill(Theme.Glass);
        // The boat is looked up at each showing, as there may be no game or angler when the view
        // is built; without them the centre becomes null.
        return new View(VoskBaitboatControl.RadarView)
            .Holding(radar)
            .OnShow(() => radar.Centre = GameManager.Instance?.playerAngler?.m_BaitBoat);
    }

    private sealed class PointKeys(VOSKPoiManager points) : Component
    {
        protected override void OnFrame()
        {
            // The two checks are independent: if both actions come in one frame, a point is added
            // before one is removed.
            if (World.Input.Pressed(Actions.AddPoint))
                points.AddPoi();
            if (World.Input.Pressed(Actions.RemovePoint))
                points.RemovePoi();
        }
    }
}
