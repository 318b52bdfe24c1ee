using Tarnvale.Content.Lakes;
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Views;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;

namespace Tarnvale.Content.Scenes;

/// <summary>The scene of a venue: its lake, its sky, its fish, the angler and the interface.</summary>
public static class VenueScene
{
    /// <summary>
    /// The windows that take the player away from the rods while they are open: the pause view and all that it
    /// leads to, the baits and rigs, and the questions asked before leaving. The choice of gear is not one: it
    /// sets up through the input map, which a menu would have switched off.
    /// </summary>
    private static readonly (string Name, string Category)[] Menus =
    [
        (HudViews.Pause, HudViews.InGame),
        (HudViews.SelectPeg, HudViews.InGame),
        (HudViews.SessionLog, HudViews.InGame),
        (LeaderboardViews.VenueRecords, HudViews.InGame),
        (SettingsView.Name, View.Uncategorized),
        (VOSKWelcomeMessage.ViewName, View.Uncategorized),
        (MessageBox.ViewName, View.Uncategorized),
        (VoskTackleSetup.ViewName, VoskTackleSetup.Category),
        (VOSKBaitSelectMenu.ViewName, VoskTackleSetup.Category),
        (VOSKRigSelection.ViewName, VoskTackleSetup.Category),
        (VOSKBaitRigSelector.ViewName, VoskTackleSetup.Category),
    ];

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
        scene.Add("Menu Mode").Add(new VOSKMenuMode { Menus = Menus });
    }
}
