namespace Tarnvale.Game.Core;

/// <summary>The first step of all: refreshes the translations, then goes on to the next scene.</summary>
public sealed class VoskSetLangSource : Component
{
    public required string NextSceneName;

    /// <summary>Seconds.</summary>
    public float Delay = 5f;

    protected override void OnStarted()
    {
        World.Localisation.Refresh();
        After(Delay, LoadNewLevel);
    }

    private void LoadNewLevel() => World.Scenes.Load(NextSceneName);
}

/// <summary>Loads the main menu from the set-up scene, behind a progress bar.</summary>
public sealed class VOSKLoadFromSetupScene : Component
{
    public required Bar progressSlider;
    public Label? loadingLabel;
    public string sceneToLoad = "Main Menu";

    public void DoTryLoadScene() => Run(GetSceneLoadProgress(World.Scenes.Load(sceneToLoad)));

    protected override void OnCreated() => ShowProgress(0f);

    private IEnumerable<Wait> GetSceneLoadProgress(SceneLoad load)
    {
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return Wait.Frame;
        }
    }

    private void ShowProgress(float share)
    {
        progressSlider.Value = share;
        loadingLabel?.Text = Translate("Loading... {0}%", MathF.Round(share * 100f));
    }
}

/// <summary>Writes a line to the log for every scene that is loaded.</summary>
public sealed class VOSKSceneLoadLogger : Component
{
    public string logCol = "white",
        highlightCol = "cyan";

    protected override void OnCreated() => LongLived.Claim(this);

    protected override void OnEnabled() => World.Scenes.Loaded += Write;

    protected override void OnDisabled() => World.Scenes.Loaded -= Write;

    private void Write(string scene) =>
        Log.Info(
            $"<color={logCol}>[{nameof(VOSKSceneLoadLogger)}] Scene <color={highlightCol}>[ {scene} ]</color> loaded via mode [ Single ]</color>"
        );
}

/// <summary>May stand on an object; it does nothing.</summary>
public sealed class VOSKSceneLoader : Component
{
    public bool DoLog;
}
