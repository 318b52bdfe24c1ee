namespace Tarnvale.Platform.Navigation;

/// <summary>Asks for paths from its object. The answer comes in the next tick; a new question replaces an open one.</summary>
public sealed class Seeker : Component
{
    private (Func<PathFinder, FoundPath> Search, Action<FoundPath> Completed)? _question;

    public bool IsSearching => _question is not null;

    /// <summary>A bit for each of the scene's path finders, oldest first. The first whose bit is set answers.</summary>
    public int GraphMask { get; set; } = ~0;

    internal PathFinder? Finder
    {
        get
        {
            int graph = 0;
            foreach (var finder in World.Enabled<PathFinder>())
            {
                if ((GraphMask >> graph++ & 1) != 0)
                    return finder;
            }
            return null;
        }
    }

    public void FindPath(Vector3 to, Action<FoundPath> completed) =>
        Ask(finder => finder.Between(Object.Position, to), completed);

    /// <inheritdoc cref="PathFinder.AwayFrom"/>
    public void FindFleePath(
        Vector3 threat,
        int length,
        float aim,
        int spread,
        Action<FoundPath> completed
    ) => Ask(finder => finder.AwayFrom(Object.Position, threat, length, aim, spread), completed);

    protected override void OnDisabled() => _question = null;

    private void Ask(Func<PathFinder, FoundPath> search, Action<FoundPath> completed)
    {
        _question = (search, completed);
        if (!IsPending(Answer))
            After(0f, Answer);
    }

    private void Answer()
    {
        if (_question is not var (search, completed))
            return;
        _question = null;
        completed(Finder is { } finder ? search(finder) : new([]));
    }
}
