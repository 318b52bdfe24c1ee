using Tarnvale.Content.Lakes;
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Views;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;

namespace Tarnvale.Content.Scenes;

/// <summary>The scene of a venue: its lake, its sky, its fish, the angler and the interface.</summary>
public static class VenueScene
{
    public static SceneDefinition For(VoskVenue venue) =>
        new(venue.VenueSceneName, scene => Build(scene, venue))
        {
            Preparations =
            [
                () => LakeScene.Prepare(venue.VenueSceneName),
                () => PeopleScene.GridOf(Lake.Named(venue.VenueSceneName)),
                () => FishScene.GridOf(Lake.Named(venue.VenueSceneName)),
            ],
            Assets = () => LakeScene.Assets(venue.VenueSceneName),
            LaterAssets = () => GearAssets.All,
        };

    private static void Build(SceneBuilder scene, VoskVenue venue)
    {
        Preferences.StoreMissing(scene.World);
        // First, so that everything after it finds the managers when it is created.
        scene.Add(Managers.SceneStart);
        scene
            .Add("Game Manager")
            .Add(
                new GameManager
                {
                    GreenWater = Lake.Named(venue.VenueSceneName).Plan.Water.Deep,
                    BrownWater = Colour.Hex(0x3A3422),
                    RigRadarColor = Theme.Accent,
                    PoiColor = Theme.Water,
                    LineColor = Colour.Hex(0xD8DCC0),
                }
            );
        scene.Add("Bait Manager").Add(new VOSKBaitManager());
        scene.Add("Float Depth").Add(new VoskFloatDepth());

        var lake = Lake.Named(venue.VenueSceneName);
        LakeScene.AddTo(scene, lake);
        WeatherScene.AddTo(scene);
        FishScene.AddTo(scene, lake);
        FishScene.Stock(scene);
        AnglerScene.AddTo(scene, lake.Start);
        PeopleScene.AddTo(scene, lake);
        var hud = HudView.AddTo(scene);
        hud.Left.Add(LeaderboardViews.AfterCatch(out var leaderboard));
        hud.BottomCentre.Add(RewardViews.Compose(leaderboard));
        ChatView.AddTo(hud);
        scene.Add(LeaderboardViews.OfVenue(venue));
        scene.Add(EquipmentView.Compose());
        scene.Add(SetupView.Compose());
        scene.Add(TackleMenuViews.Baits());
        scene.Add(TackleMenuViews.Rigs());
        scene.Add(CarouselView.Compose());
        BoatViews.AddTo(scene, hud);
        scene.Add(TeachingViews.Welcome());
        SettingsView.AddTo(scene);
        OverlayViews.AddToVenue(scene);
        HudWidgets.AddTo(scene, hud);
    }
}
