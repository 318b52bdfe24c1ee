using Tarnvale.Content.Templates;
using Tarnvale.Content.Views;
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;

namespace Tarnvale.Content.Scenes;

/// <summary>The two short scenes between the launch and the main menu.</summary>
public static class StartScenes
{
    public static SceneDefinition Start { get; } = new(GameScenes.First, BuildStart);

    public static SceneDefinition Setup { get; } = new(VOSKCheckInternetConnection.SetupScene, BuildSetup);

    /// <summary>Adds those of the menu's long-lived managers that are missing, as they are when a scene is opened directly.</summary>
    public static void AddManagers(SceneBuilder scene)
    {
        if (VOSKResourceData.Instance is null)
            scene.Add(Managers.ResourceData);
        if (VOSKGameDataManager.Instance is null)
            scene.Add(Managers.PlayerData);
        if (VOSKSnagValues.Instance is null)
            scene.Add(Managers.SnagValues);
        if (VoskSaveData.Instance is null)
            scene.Add(Managers.SaveData);
        if (VOSKSceneManager.Inst is null)
            scene.Add(LoadingViews.LoadingScreen());
    }

    private static void BuildStart(SceneBuilder scene)
    {
        // Never opened here: its lines put the stored scale and window size in place from the first picture.
        SettingsView.AddTo(scene);
        scene.Add("Quality Reset").Add(new VoskResetQuality());
        scene.Add(LoadingViews.Splash(new(), new()));
        scene
            .Add("Language")
            .Add(
                new VoskSetLangSource
                {
                    NextSceneName = VOSKCheckInternetConnection.SetupScene,
                    Delay = 0.05f,
                }
            );
    }

    private static void BuildSetup(SceneBuilder scene)
    {
        DeveloperViews.AddTo(scene);
        scene.Add("Scene Load Logger").Add(new VOSKSceneLoadLogger());
        AddManagers(scene);
        var loader = new VOSKLoadFromSetupScene { progressSlider = Kit.Gauge(), loadingLabel = Kit.Note() };
        var check = new VOSKCheckInternetConnection { infoLabel = Kit.Note() };
        scene.Add(
            LoadingViews
                .Splash(Kit.Column(loader.progressSlider, loader.loadingLabel.Centred()), check.infoLabel)
                .With(loader)
        );
        scene.Add("Internet Check").Add(check);
    }
}
