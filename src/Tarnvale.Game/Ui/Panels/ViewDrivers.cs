namespace Tarnvale.Game.Ui;

/// <summary>The fade to black, which it lifts shortly after its scene starts.</summary>
public sealed class VoskFade : Component
{
    public const string ElementName = "Fade";

    public bool FadeInAtSceneStart = true;

    /// <summary>Seconds.</summary>
    public float delayTime = 1.5f;

    /// <summary>The screen goes dark.</summary>
    public static void FadeOut() => World.Current.Views.Show(ElementName);

    /// <summary>The scene shows again.</summary>
    public static void FadeIn() => World.Current.Views.Hide(ElementName);

    protected override void OnStarted() => After(delayTime, Init);

    private void Init() => World.Views.Hide(ElementName, instantly: !FadeInAtSceneStart);
}

/// <summary>Lifts the fade at the start of a menu, and shows the menu's first views when asked.</summary>
public sealed class VoskUiStart : Component
{
    public bool FadeInAtSceneStart = true;

    /// <summary>Seconds.</summary>
    public float FadeDelayTime = 1f,
        delayTime = 1.5f;
    public string FadeElementName = VoskFade.ElementName;
    public string[] Elements = [];

    public void ShowElements()
    {
        foreach (string name in Elements)
            World.Views.Show(name);
    }

    protected override void OnStarted()
    {
        if (FadeInAtSceneStart)
            After(FadeDelayTime, Fade);
        else
            World.Views.Hide(FadeElementName, instantly: true);
    }

    private void Fade() => World.Views.Hide(FadeElementName);
}

/// <summary>Loads a scene for a button, or by itself.</summary>
public sealed class VoskUiLoadScene : Component
{
    public required string SceneName;
    public bool LoadSceneAtStart;
    public bool UseDelayOnClick;

    /// <summary>Seconds.</summary>
    public float Delay = 1f;

    public void OnClick()
    {
        if (UseDelayOnClick)
            After(Delay, LoadScene);
        else
            LoadScene();
    }

    public void LoadScene() => World.Scenes.Load(SceneName);

    protected override void OnStarted()
    {
        if (LoadSceneAtStart)
            After(Delay, LoadScene);
    }
}

/// <summary>Lets a control send a message on the bus.</summary>
public sealed class VoskSendDispatcherMessage : Component
{
    public void SendNamedMessage(string name) => Bus.Send(name);
}

/// <summary>Marks a place for interface bindings; it does nothing itself.</summary>
public sealed class VoskUiEventHooks : Component;
