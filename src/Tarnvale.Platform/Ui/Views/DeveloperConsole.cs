namespace Tarnvale.Platform.Ui;

/// <summary>Shows the latest lines of the log. They are only collected until someone looks.</summary>
/// <param name="list">Where the lines go.</param>
/// <param name="composeLine">Makes the row for a line and the game time at which it was written.</param>
public sealed class DeveloperConsole(ScrollView list, Func<LogEntry, float, Element> composeLine)
    : View("Console")
{
    private const int MostLines = 300;

    private readonly Queue<(LogEntry Entry, float Time)> _unseen = [];
    private readonly Queue<Element> _rows = [];

    public void ClearLines()
    {
        _unseen.Clear();
        _rows.Clear();
        list.Content.Clear();
    }

    protected override void OnCreated() => Log.Written += Collect;

    protected override void OnDestroyed() => Log.Written -= Collect;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsVisible || _unseen.Count == 0)
            return;
        // Someone who has scrolled back to read is left where they are.
        if (!list.CanScroll || list.VerticalPosition < 0.01f)
            list.VerticalPosition = 0f;
        while (_unseen.TryDequeue(out var line))
            _rows.Enqueue(list.Content.Add(composeLine(line.Entry, line.Time)));
        while (_rows.Count > MostLines)
            _rows.Dequeue().Object.Destroy();
    }

    private void Collect(LogEntry entry)
    {
        _unseen.Enqueue((entry, World.Time));
        if (_unseen.Count > MostLines)
            _unseen.Dequeue();
    }
}
