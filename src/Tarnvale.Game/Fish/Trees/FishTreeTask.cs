using Tarnvale.Platform.BehaviourTrees;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Game.Fish;

/// <summary>What the tasks of schools and of hooked fish have in common: a log, and swimming along a path.</summary>
public abstract class FishTreeTask(string category, string description) : ActionTask(category, description)
{
    /// <summary>Metres from a waypoint at which the next one is taken.</summary>
    public float minWaypointDistance = 4f;

    private IReadOnlyList<Vector3>? _path;
    private int _currentWaypoint;
    private float _speed;

    protected ref bool DoLog => ref Shared<bool>();
    protected ref int graphMask => ref Shared<int>();

    protected bool HasPath => _path is not null;
    protected bool IsAtEndOfPath => _currentWaypoint >= _path?.Count;
    protected string PathProgress =>
        $"Current Waypoint: {_currentWaypoint}. Vector Path Count: {_path?.Count}";

    protected Seeker Seeker
    {
        get
        {
            var seeker = Owner.Require<Seeker>();
            seeker.GraphMask = graphMask;
            return seeker;
        }
    }

    /// <summary>Drops the path and looks for one to <paramref name="goal"/>, to be swum at a speed in the range.</summary>
    protected void SwimTo(Vector3 goal, float slowest, float fastest)
    {
        SetOut(slowest, fastest);
        Seeker.FindPath(goal, OnPathComplete);
    }

    protected void SetOut(float slowest, float fastest) =>
        (_path, _speed) = (null, World.Random.Range(slowest, fastest));

    /// <summary>A point in the square about a centre, at its height.</summary>
    protected Vector3 Around(Vector3 centre, float radius) =>
        centre + new Vector3(World.Random.Range(-radius, radius), 0f, World.Random.Range(-radius, radius));

    protected virtual void OnPathComplete(FoundPath path)
    {
        if (path.Error)
            Note(path.Error.ToString());
        else
            (_path, _currentWaypoint) = (path.Waypoints, 0);
    }

    /// <summary>One frame's swimming, turning by at most <paramref name="turningSpeed"/> radians.</summary>
    protected void FollowPath(float turningSpeed = 0f)
    {
        if (_path is null || IsAtEndOfPath)
            return;
        var waypoint = _path[_currentWaypoint];
        if (turningSpeed > 0f && waypoint != Owner.Position)
        {
            var facing = Rotations.Look(waypoint - Owner.Position);
            Owner.Rotation = Rotations.RotateTowards(
                Owner.Rotation,
                facing,
                turningSpeed * Scalar.RadiansToDegrees
            );
        }
        Owner.Position = Vectors.MoveTowards(Owner.Position, waypoint, _speed * World.TickSeconds);
        if (Vector3.Distance(Owner.Position, waypoint) < minWaypointDistance)
            _currentWaypoint++;
    }

    protected void Splash(ObjectTemplate? splash)
    {
        if (splash is not null)
            World.Create(splash, Owner.Position with { Y = 0f }, Owner.Rotation);
    }

    protected void Note(string line)
    {
        if (DoLog)
            World.Log.Info(line);
    }

    /// <summary>A line that begins with the owner's name.</summary>
    protected void Say(string line) => Note($"{Owner.Name}: {line}");

    protected static Outcome SuccessIf(bool done) => done ? Outcome.Success : Outcome.Running;
}
