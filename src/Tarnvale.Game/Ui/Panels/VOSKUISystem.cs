/*
 * Ties a scene's UI together through one instance that other components reach by Inst. It finds
 * the panels at the start and shows or hides them by name. Modal requests go on to VOSKModalPopup,
 * while the caller's callback waits in _resultTarget until ReturnModalResult brings the answer.
 * Panels that need the cursor enter and leave a shared list, which OnFrame watches to raise
 * OnRequiresCursorChange. The cover starts opaque and fades away after a delay.
 */
namespace Tarnvale.Game.Ui;

/// <summary>A scene's panels by name, its modal popup, and the cover from behind which the scene appears.</summary>
public sealed class VOSKUISystem : Component
{
    public required VOSKUIData uiData;
    public required Element sceneFadeCanvasGroup;

    /// <summary>Seconds.</summary>
    public float showFadeTime = 0.2f,
        hideFadeTime = 0.1f,
        fadeSceneInDelay = 1f,
        sceneFadeInTime = 1f,
        sceneFadeOutTime = 1f;
    public bool fadeSceneIn = true;
    public List<VOSKPanel> scenePanels = [];
    /// <summary>
    /// A panel joins when its show completes and leaves as soon as its hide is asked for.
    /// </summary>
    public readonly List<VOSKPanel> panelsRequiringCursor = [];
    public bool currentlyRequiringCursor;

    /// <summary>
    /// Holds one caller at a time: a new ShowModal replaces it, and null means that nobody wants
    /// the answer.
    /// </summary>
    private Action<ModelResult>? _resultTarget;

    public static VOSKUISystem? Inst => Singleton<VOSKUISystem>.Current;

    public event Action<bool>? OnRequiresCursorChange;

    /// <summary>Shows every panel of that name and, unless it is additive, hides all the others.</summary>
    public void ShowPanel(string pName, bool isAdditive)
    {
        foreach (var panel in scenePanels)
        {
            if (panel.panelName == pName)
                panel.ShowPanel(showFadeTime);
            else if (!isAdditive)
                panel.HidePanel(hideFadeTime);
        }
    }

    public void HidePanel(string pName) =>
        scenePanels
            .FindAll(panel => panel.panelName == pName)
            .ForEach(panel => panel.HidePanel(hideFadeTime));

    /// <summary>
    /// It is the scene that fades in: the cover goes to zero alpha, and blocks input until it has
    /// gone.
    /// </summary>
    public void FadeIn() =>
        sceneFadeCanvasGroup
            .FadeTo(0f, sceneFadeInTime)
            .Then(() => sceneFadeCanvasGroup.SetTakesInput(false));

    public void FadeOut() => sceneFadeCanvasGroup.FadeTo(1f, sceneFadeOutTime).Then(FadeOutComplete);

    public void AddToCursorList(VOSKPanel panel) => panelsRequiringCursor.Add(panel);

    public void RemoveFromCursorList(VOSKPanel panel) => panelsRequiringCursor.Remove(panel);

    public void ShowModal(
        string message,
        string title,
        ModalType type,
        Action<ModelResult>? result,
        ModalIcon icon
    )
    {
        _resultTarget = result;
        // The 1.5 seconds matter only if the type is Popup.
        VOSKModalPopup.Inst?.Show(message, title, type, icon, 1.5f);
    }

    /// <summary>A message without buttons that goes by itself.</summary>
    public void ShowPopup(string message, string title, float duration, ModalIcon icon) =>
        VOSKModalPopup.Inst?.Show(message, title, ModalType.Popup, icon, duration);

    public void ReturnModalResult(ModelResult result) => _resultTarget?.Invoke(result);

    protected override void OnCreated()
    {
        Singleton<VOSKUISystem>.Claim(this);
        (sceneFadeCanvasGroup.Active, sceneFadeCanvasGroup.Alpha) = (true, 1f);
    }

    protected override void OnStarted()
    {
        scenePanels = World.FindAll<VOSKPanel>();
        // Both calls ask for the last place, so the cover must be moved second to come after the
        // modal where they share a parent.
        VOSKModalPopup.Inst?.MoveSibling();
        sceneFadeCanvasGroup.Object.SetSiblingIndex(int.MaxValue);
        // Otherwise the cover stays opaque until FadeIn is called.
        if (fadeSceneIn)
            After(fadeSceneInDelay, FadeIn);
    }

    protected override void OnFrame()
    {
        // Compares the flag with whether the list has entries, so going from 0 to 1 raises the
        // event and from 1 to 2 does not. One panel replacing another between two frames raises
        // nothing.
        if (currentlyRequiringCursor == panelsRequiringCursor.Count > 0)
            return;
        currentlyRequiringCursor = !currentlyRequiringCursor;
        OnRequiresCursorChange?.Invoke(currentlyRequiringCursor);
    }

    private void FadeOutComplete() => sceneFadeCanvasGroup.SetTakesInput(true);
}
