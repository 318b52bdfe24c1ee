namespace Tarnvale.Platform.Navigation;

/// <summary>Moves its object along the ground to a destination, by the paths of the <see cref="Seeker"/> beside it.</summary>
public sealed class PathAgent : Component
{
    private Seeker _seeker = null!;
    private IReadOnlyList<Vector3> _waypoints = [];
    private int _next;

    public Vector3 Destination { get; set; }

    /// <summary>Metres a second.</summary>
    public float MaxSpeed { get; set; } = 1f;

    public bool PathPending => _seeker.IsSearching;
    public bool HasPath => _waypoints.Count > 0;
    public bool ReachedEndOfPath => HasPath && _next == _waypoints.Count;

    /// <summary>Looks for the way to <see cref="Destination"/>, and keeps to the old path until it is found.</summary>
    public void SearchPath() =>
        _seeker.FindPath(Destination, path => (_waypoints, _next) = (path.Waypoints, 0));

    protected override void OnCreated() => _seeker = Object.Require<Seeker>();

    protected override void OnDisabled() => (_waypoints, _next) = ([], 0);

    protected override void OnFrame()
    {
        if (_next == _waypoints.Count || _seeker.Finder is not { } finder)
            return;
        var place = Object.Position.XZ();
        for (float stride = MaxSpeed * DeltaTime; stride > 0f && _next < _waypoints.Count; )
        {
            var ahead = _waypoints[_next].XZ() - place;
            float step = MathF.Min(stride, ahead.Length());
            place += ahead.Normalized() * step;
            stride -= step;
            if (step == ahead.Length())
                _next++;
        }
        Object.Position = finder.Grid.Ground.GroundAt(place);
    }
}
