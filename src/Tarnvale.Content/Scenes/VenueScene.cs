using Tarnvale.Content.Lakes;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Views;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;

namespace Tarnvale.Content.Scenes;

/// <summary>The scene of a venue: its lake, its sky, its fish, the angler and the interface.</summary>
public static class VenueScene
{
    public static SceneDefinition For(VoskVenue venue) =>
        new(venue.VenueSceneName, scene => Build(scene, venue))
        {
            Preparations = [() => Scenery.Of(Lake.Named(venue.VenueSceneName))],
            Assets = () => Scenery.Of(Lake.Named(venue.VenueSceneName)).Assets,
        };

    private static void Build(SceneBuilder scene, VoskVenue venue)
    {
        // First, so that everything after it finds the managers when it is created.
        scene.Add(Managers.SceneStart);
        scene.Add("Game Manager").Add(new GameManager { LineColor = Colour.Hex(0xD8DCC0) });
        scene.Add("Bait Manager").Add(new VOSKBaitManager());

        var lake = Lake.Named(venue.VenueSceneName);
        Landscape.AddTo(scene, lake);
        Scenery.Of(lake).AddTo(scene);
        WeatherScene.AddTo(scene);
        scene.Add("Feeding Areas").Add(new VoskGatherAreas());
        AnglerScene.AddTo(scene, lake.Start);
        HudView.AddTo(scene);
        OverlayViews.AddTo(scene);
    }
}
