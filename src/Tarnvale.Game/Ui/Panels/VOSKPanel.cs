using Tarnvale.Platform.Animation;

namespace Tarnvale.Game.Ui;

/// <summary>
/// Shows and hides the element on its object with a fade, a change of scale, or both. A show that is asked for
/// during a hide is ignored, and the other way round.
/// </summary>
public sealed class VOSKPanel : Component
{
    public string panelName = "";
    public bool hideAtStart = true;
    public bool requiresCursor;
    public bool fadeIn = true,
        fadeOut = true;
    public bool scaleIn,
        scaleOut;
    public Ease scaleShowEase = Ease.OutBack,
        scaleHideEase = Ease.InBack;

    /// <summary>The background that the theme colours.</summary>
    public Element? panelImage;

    // From the end of a show to the end of the next hide.
    private bool _isVisible;

    public event Action? onShowComplete;
    public event Action? onHideComplete;

    private Element Group => Object.Require<Element>();

    public string GetName() => panelName;

    public bool IsPanelVisible() => _isVisible;

    public void Init(Element img, Colour col) => (panelImage = img).Fill = col;

    public void SetPanelColour(Colour col) => panelImage?.Fill = col;

    public void SetAddToCursorList() => VOSKUISystem.Inst?.AddToCursorList(this);

    public void ShowPanel(float dur)
    {
        if (_isVisible)
            return;
        (Group.Alpha, Group.Scale) = (fadeIn ? 0f : 1f, scaleIn ? 0f : 1f);
        Animate(1f, dur, fadeIn, scaleIn ? scaleShowEase : null, ShowComplete);
    }

    public void HidePanel(float dur)
    {
        if (requiresCursor)
            VOSKUISystem.Inst?.RemoveFromCursorList(this);
        if (!_isVisible)
            return;
        (Group.Alpha, Group.Scale) = (fadeOut || scaleOut ? 1f : 0f, 1f);
        Animate(0f, dur, fadeOut, scaleOut ? scaleHideEase : null, HideComplete);
    }

    public void ShowComplete()
    {
        Group.SetTakesInput(_isVisible = true);
        if (requiresCursor)
            SetAddToCursorList();
        onShowComplete?.Invoke();
    }

    public void HideComplete()
    {
        Group.SetTakesInput(_isVisible = false);
        onHideComplete?.Invoke();
    }

    protected override void OnStarted()
    {
        (Group.Offset, Group.Alpha) = (Vector2.Zero, hideAtStart ? 0f : 1f);
        if (hideAtStart && scaleIn)
            Group.Scale = 0f;
        if (hideAtStart)
            HideComplete();
        else
            ShowComplete();
    }

    private void Animate(float goal, float seconds, bool fades, Ease? scaleEase, Action completed)
    {
        var scaling = scaleEase is { } ease ? Group.ScaleTo(goal, seconds).Eased(ease) : null;
        if ((fades ? Group.FadeTo(goal, seconds) : scaling) is { } last)
            last.Then(completed);
        else
            completed();
    }
}
