/*
 * Covers a scene change with a fading screen that shows progress and rotating tips. LoadScene
 * fades the screen in, waits a moment more, then starts the load and polls it each frame; when it
 * is done the screen fades out, whether or not it succeeded. The tips run as a separate routine
 * that watches the opacity of the screen to know when to end. The object must survive the scene
 * change, since these routines run across it.
 */
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Core;

/// <summary>Loads a scene behind the loading screen, which is the element on its own long-lived object.</summary>
public sealed class VOSKSceneManager : Component
{
    private const float FadeSeconds = 0.2f;
    private const float TipSeconds = 3f;
    private const float TipFadeSeconds = 0.5f;

    /// <summary>The tips are terms.</summary>
    public bool translateTips;
    public required Bar progressSlider;
    public required Label loadingLabel,
        tipsLabel;
    public required Element tipsCanvasGroup;
    public IReadOnlyList<string> tips = [];
    public Image? backgroundImage;
    public IReadOnlyList<Sprite> backgrounds = [];

    private Element _loadingCanvasGroup = null!;
    private string _sceneToLoad = "";
    private Routine? _tipRotation;

    public static VOSKSceneManager? Inst => Singleton<VOSKSceneManager>.Current;

    /// <summary>The scene could not be loaded, and the old one is still there.</summary>
    public event Action? LoadFailed;

    public void LoadScene(string sceneName)
    {
        Object.Get<VoskRealTimeWarning>()?.Process();
        // A rotation left from an earlier load would otherwise write to the same label as the new
        // one.
        _tipRotation?.Stop();
        _tipRotation = Run(GenerateTips());
        ShowProgress(0f);
        if (backgrounds.Count > 0)
            backgroundImage?.Sprite = World.Random.Pick(backgrounds);
        // Kept in a field because the load begins only after the fade and a further wait.
        _sceneToLoad = sceneName;
        _loadingCanvasGroup.FadeTo(1f, FadeSeconds).Then(OnFadeInCompleted);
    }

    public void TestLoadScene() => LoadScene(World.Scenes.ActiveName);

    public void HideLoadingScreen() => _loadingCanvasGroup.FadeTo(0f, FadeSeconds).Then(OnFadeOutComplete);

    protected override void OnCreated()
    {
        // The screen starts invisible and lets the pointer through, so it does not block the scene
        // before the first load.
        _loadingCanvasGroup = Object.Require<Element>();
        (_loadingCanvasGroup.Alpha, _loadingCanvasGroup.TakesPointer) = (0f, false);
        LongLived.Claim(this, logCopy: true);
    }

    private void OnFadeInCompleted()
    {
        _loadingCanvasGroup.TakesPointer = true;
        // The pause comes after the screen is fully opaque, so the old scene is covered before
        // loading starts.
        After(FadeSeconds, DoLoad);
    }

    /// <summary>
    /// The pointer is released only once the fade has ended, so the new scene takes no clicks
    /// through a half-visible screen.
    /// </summary>
    private void OnFadeOutComplete() => _loadingCanvasGroup.TakesPointer = false;

    private void DoLoad() => Run(GetSceneLoadProgress(World.Scenes.Load(_sceneToLoad)));

    private IEnumerable<Wait> GetSceneLoadProgress(SceneLoad load)
    {
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return Wait.Frame;
        }
        // The fade starts before listeners hear of a failure. The bar is filled only on success;
        // after a failure it stays at the last share shown.
        HideLoadingScreen();
        if (load.Failed)
            LoadFailed?.Invoke();
        else
            ShowProgress(1f);
    }

    /// <summary>
    /// The bar takes the share from 0 to 1 and the label a whole percentage: 0.456 reads 46%.
    /// </summary>
    private void ShowProgress(float share) =>
        (progressSlider.Value, loadingLabel.Text) = (share, $"{MathF.Round(share * 100f)}%");

    private IEnumerable<Wait> GenerateTips()
    {
        if (tips.Count == 0)
            yield break;
        int tipCount = World.Random.Range(0, tips.Count);
        ShowTip(tipCount);
        tipsCanvasGroup.FadeTo(1f, 0f);
        // The screen is still fading in when this routine starts, so its opacity is tested only
        // after a full round of 3.5 seconds. Once the screen begins to fade out the test fails and
        // the rotation ends.
        do
        {
            yield return Wait.Seconds(TipSeconds);
            tipsCanvasGroup.FadeTo(0f, TipFadeSeconds);
            yield return Wait.Seconds(TipFadeSeconds);
            // Steps on from the random first tip and wraps: with three tips, index 2 is followed
            // by 0. The text changes while the tip is faded out.
            ShowTip(tipCount = (tipCount + 1) % tips.Count);
            tipsCanvasGroup.FadeTo(1f, TipFadeSeconds);
        } while (_loadingCanvasGroup.Alpha == 1f);
    }

    private void ShowTip(int index) => tipsLabel.Text = translateTips ? Translate(tips[index]) : tips[index];
}
