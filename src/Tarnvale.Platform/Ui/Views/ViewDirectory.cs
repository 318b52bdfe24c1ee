namespace Tarnvale.Platform.Ui;

/// <summary>A world's views by name and category. A name that matches none does nothing.</summary>
public sealed class ViewDirectory(World world)
{
    /// <summary>The views that are showing.</summary>
    public IEnumerable<View> Visible
    {
        get
        {
            foreach (var view in world.Enabled<View>())
            {
                if (view.IsVisible)
                    yield return view;
            }
        }
    }

    public View? Find(string name, string category = View.Uncategorized)
    {
        foreach (var view in world.Enabled<View>())
        {
            if (view.Name == name && view.Category == category)
                return view;
        }
        return null;
    }

    public bool IsVisible(string name, string category = View.Uncategorized) =>
        Find(name, category)?.IsVisible == true;

    public void Show(string name, string category = View.Uncategorized, bool instantly = false) =>
        Find(name, category)?.Show(instantly);

    public void Hide(string name, string category = View.Uncategorized, bool instantly = false) =>
        Find(name, category)?.Hide(instantly);

    /// <summary>Queues a message on the <see cref="NotificationView"/> of that name. The texts are shown as they stand.</summary>
    /// <param name="lifetime">Seconds; at 0 it stays until the player closes it.</param>
    public void Notify(string name, string title, string message, float lifetime = 0f) =>
        (Find(name) as NotificationView)?.Enqueue(title, message, lifetime);

    /// <summary>Asks a question in the scene's message box, which closes when it is answered. True is yes.</summary>
    public void Ask(string message, string caption, string yes, string no, Action<bool> answered) =>
        world.Enabled<MessageBox>().First?.Ask(message, caption, yes, no, answered);

    /// <summary>The frontmost showing view that matches.</summary>
    internal View? Topmost(Func<View, bool> matches)
    {
        View? top = null;
        foreach (var view in world.Enabled<View>())
        {
            if (
                view.IsVisible
                && matches(view)
                && view.IsOnScreen
                && view.IsReachable
                && (top is null || Depth(view).CompareTo(Depth(top)) > 0)
            )
                top = view;
        }
        return top;

        static (int, long, long) Depth(View view) => (view.Root.Order, view.Root.Raised, view.Raised);
    }
}
