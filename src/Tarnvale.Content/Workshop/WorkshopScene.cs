using Tarnvale.Content.Data;
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Views;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Scenes;

/// <summary>
/// A staging on the first lake where the first-generation tackle and the design tools are set up side by side,
/// each with plain controls. No menu leads here: it is opened with <c>--scene Workshop</c>.
/// </summary>
public static class WorkshopScene
{
    private const string LakeName = "Alder Mere";

    public static readonly SceneDefinition Definition = new("Workshop", Build)
    {
        Preparations = [() => LakeScene.Prepare(LakeName), () => FishScene.GridOf(Lake.Named(LakeName))],
        Assets = () => LakeScene.Assets(LakeName),
    };

    private static void Build(SceneBuilder scene)
    {
        scene.Add(Managers.SceneStart);
        // The state whose controls are the reel's.
        scene
            .Add("Game Manager")
            .Add(
                new GameManager
                {
                    HasInterface = false,
                    CurrentVenue = GameData.Shipped.Venues.First(venue => venue.Name == LakeName),
                    CurrentState = GameManager.PlayerState.UsingStandardRod,
                }
            );
        scene.Add("Bait Manager").Add(new VOSKBaitManager());
        var lake = Lake.Named(LakeName);
        LakeScene.AddTo(scene, lake);
        WeatherScene.AddTo(scene);
        FishScene.AddTo(scene, lake);

        // The line's harness throws along the world's x.
        var peg = lake.Pegs.MaxBy(each => each.Pose.Rotation.Rotate(Vectors.Forward).X)!;
        var bench = scene.Add("Bench", peg.Pose.Position, peg.Pose.Rotation.ToEuler());
        bench.AddChild("Workshop Camera", new(0.3f, 1.75f, -0.1f), new(13f, -4f, 0f)).Add(new Camera());

        var stations = Wrap().AlignItems(Align.End).Justify(Align.Centre).AlignSelf(Align.Stretch);
        stations.Holding(
            FirstGenerationStation.AddTo(bench),
            SimpleRodStation.AddTo(bench),
            SaggingLineStation.AddTo(bench)
        );
        var fishStations = Row(
                TreeFishStation.AddTo(bench),
                FishToolsStation.AddTo(bench),
                FishToolsStation.AddPopulation(scene, lake)
            )
            .AlignItems(Align.Start)
            .Justify(Align.Centre);
        var view = Hud(
                "Workshop",
                Column(fishStations, Row().Justify(Align.Centre).Named("MainPanel"), Spacer(), stations)
            )
            .Visible();
        view.NeedsPointer = true;
        scene.Add(view);
        OverlayViews.AddTo(scene);
    }
}
