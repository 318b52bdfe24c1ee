using Tarnvale.Content.Views;
using Tarnvale.Game.Ui;

namespace Tarnvale.Content.Scenes;

/// <summary>The main menu, over a live lake.</summary>
public static class MenuScene
{
    public const string Name = "Main Menu";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(SceneBuilder scene)
    {
        StartScenes.AddManagers(scene);
        scene
            .Add("Menu Start")
            .Add(new VoskUiStart { FadeInAtSceneStart = false, Elements = [MainMenuView.Name] });
        scene.Add(MainMenuView.Compose(scene.World));
        scene.Add(VenueListView.Compose());
        scene.Add(RecordsView.Compose());
        scene.Add(LoadingViews.Waiting());
        OverlayViews.AddTo(scene);
    }
}
