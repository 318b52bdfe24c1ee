namespace Tarnvale.Platform.Ui;

/// <summary>Shows messages one after another, each until its time is up or the player closes it.</summary>
public sealed class NotificationView(string name, Label title, Label message) : View(name)
{
    private readonly Queue<(string Title, string Message, float Lifetime)> _waiting = [];

    /// <summary>Closes the message that is showing; the next follows.</summary>
    public void Dismiss()
    {
        Cancel(Dismiss);
        Hide();
    }

    internal void Enqueue(string heading, string text, float lifetime)
    {
        // A fault that repeats must not leave a stack of copies to click away.
        bool isShowing = IsVisible && title.Text == heading && message.Text == text;
        if (!isShowing && !_waiting.Contains((heading, text, lifetime)))
            _waiting.Enqueue((heading, text, lifetime));
        ShowNext();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ShowNext();
    }

    private void ShowNext()
    {
        if (!IsCollapsed || !_waiting.TryDequeue(out var next))
            return;
        (title.Text, message.Text) = (next.Title, next.Message);
        Show();
        if (next.Lifetime > 0f)
            After(next.Lifetime, Dismiss);
    }
}
