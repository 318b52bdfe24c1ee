/*
 * Queues short messages and plays them on the popups that have registered themselves. ShowPopup
 * only adds to the queue; OnFrame takes the next item when nothing is playing and runs Play. Play
 * shows the text on each popup of the item's name in turn, waits, and hides it again, with
 * _isPlaying holding back the rest of the queue meanwhile.
 */
namespace Tarnvale.Game.Ui;

/// <param name="Duration">Seconds.</param>
public sealed record PopupItem(string Message, string PopupName, float Duration);

/// <summary>Shows queued messages one after another, each on the scene's popups of its name.</summary>
public sealed class VOSKPopupManager : Component
{
    public const string DefaultPopup = "Default";

    /// <summary>Seconds.</summary>
    public float fadeTime = 0.2f,
        displayTime = 1.5f,
        timeBetweenPopups = 0.5f;
    public readonly List<VOSKPopup> scenePopups = [];

    private readonly Queue<PopupItem> _popupQueue = [];
    /// <summary>
    /// True from the moment a matching popup is shown until its fade-out and the gap after it are
    /// over.
    /// </summary>
    private bool _isPlaying;

    public static VOSKPopupManager? Inst => Singleton<VOSKPopupManager>.Current;

    public void ShowPopup(string mess, string popupName, float duration) =>
        _popupQueue.Enqueue(new(mess, popupName, duration));

    public void RegisterPopup(VOSKPopup popup) => scenePopups.Add(popup);

    public void DoTestPopup() => ShowPopup($"{World.Random.Range(10, 1000)}", DefaultPopup, 1.5f);

    protected override void OnCreated() => Singleton<VOSKPopupManager>.Claim(this);

    protected override void OnFrame()
    {
        if (!_isPlaying && _popupQueue.TryDequeue(out var item))
            Run(Play(item));
    }

    private IEnumerable<Wait> Play(PopupItem item)
    {
        // Goes through a copy, because a popup may register during the waits, and a list that
        // changes under a foreach makes it throw.
        foreach (var popup in scenePopups.ToArray())
        {
            // The names must match exactly, case included. If none does, the message is dropped
            // with only these log lines.
            if (popup.popupName != item.PopupName)
            {
                Log.Info($"Scene popup: {popup.popupName} didn't match popup name: {item.PopupName}");
                continue;
            }
            _isPlaying = true;
            popup.Show(fadeTime, item.Message);
            // The duration includes the fade-in. With 1.5 s and the default times, the hide starts
            // at 1.5 s and the gap ends at 1.5 + 0.2 + 0.5 = 2.2 s.
            yield return Wait.Seconds(item.Duration);
            popup.Hide(fadeTime);
            yield return Wait.Seconds(fadeTime + timeBetweenPopups);
            _isPlaying = false;
        }
    }
}

/// <summary>A place on the screen where <see cref="VOSKPopupManager"/> shows messages.</summary>
public sealed class VOSKPopup : Component
{
    public string popupName = "";
    public required Label messageLabel;

    private Element Group => Object.Require<Element>();

    public Label GetLabel() => messageLabel;

    public string GetName() => popupName;

    public void Show(float dur, string mess)
    {
        messageLabel.Text = mess;
        Group.FadeTo(1f, dur).Then(ShowComplete);
    }

    public void Hide(float dur) => Group.FadeTo(0f, dur).Then(HideComplete);

    public void ShowComplete() => Group.SetTakesInput(true);

    public void HideComplete() => Group.SetTakesInput(false);

    protected override void OnStarted()
    {
        Object.SetSiblingIndex(int.MaxValue);
        // The manager must exist by now, or this popup is not registered and gets no messages.
        VOSKPopupManager.Inst?.RegisterPopup(this);
        (Group.Offset, Group.Alpha) = (Vector2.Zero, 0f);
        HideComplete();
    }
}
