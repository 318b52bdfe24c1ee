namespace Tarnvale.Game.Ui;

/// <summary>The HUD's short message: "Fish Hooked!", "Line Snapped!".</summary>
public sealed class VOSKUIManager : Component
{
    public const string EventElement = "Event_Notification";

    /// <summary>The view that was shown last.</summary>
    public string elementName = EventElement;
    public required Label MessageText;

    /// <summary>Seconds that every message stays on top of its own duration.</summary>
    public float TransitionDuration = 1f;

    /// <summary>Replaces the message at once, whatever <paramref name="queue"/> says. The text is shown as it stands.</summary>
    public void ShowNotification(string eventName, float duration, bool queue, string message)
    {
        (elementName, MessageText.Text) = (eventName, message);
        World.Views.Show(elementName);
        After(TransitionDuration + duration, HideNotification);
    }

    /// <summary>Shows a term, translated and with its places filled.</summary>
    public void Notify(float duration, string term, params ReadOnlySpan<object?> values) =>
        ShowNotification(EventElement, duration, queue: false, Translate(term, values));

    public void HideNotification() => World.Views.Hide(elementName);
}
