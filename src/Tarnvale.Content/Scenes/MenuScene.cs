/*
 * Defines the menu scene and fills it in Build, which adds the managers first, then the lake with
 * its angler, then the views, some of which are composed around a shared object.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Views;
using Tarnvale.Game.Ui;

namespace Tarnvale.Content.Scenes;

/// <summary>The main menu, over a live lake.</summary>
public static class MenuScene
{
    public const string Name = "Main Menu";

    public static SceneDefinition Definition { get; } =
        new(Name, Build)
        {
            Preparations = [MenuLake.Prepare],
            Assets = () => MenuLake.Assets,
            LaterAssets = () => GameData.Shipped.Venues.Select(venue => venue.VenueImage!),
        };

    private static void Build(SceneBuilder scene)
    {
        StartScenes.AddManagers(scene);
        // The arguments are evaluated first, so the lake is in the scene, and its camera at hand,
        // before the angler is added.
        MenuAngler.AddTo(scene, MenuLake.AddTo(scene), MenuLake.Mooring);
        scene
            .Add("Menu Start")
            .Add(new VoskUiStart { FadeInAtSceneStart = false, Elements = [MainMenuView.Name] });
        var (account, lobby) = (new AccountViews(scene.World), new LobbyViews());
        scene.Add(MainMenuView.Compose(scene.World, account, lobby));
        account.AddTo(scene);
        lobby.AddTo(scene);
        scene.Add(VenueListView.Compose());
        // Hands out the leaderboard that the records view is composed with, so it must come before
        // that view.
        scene.Add(LeaderboardViews.InMenu(out var leaderboard));
        scene.Add(RecordsView.Compose(leaderboard));
        scene.Add(LoadingViews.Waiting());
        scene.Add(StatisticsView.Compose());
        SettingsView.AddTo(scene);
        OverlayViews.AddTo(scene);
    }
}
