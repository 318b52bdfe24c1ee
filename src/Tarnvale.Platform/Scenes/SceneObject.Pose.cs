namespace Tarnvale.Platform.Scenes;

// Where the object is: relative to its parent, in the world, and between two ticks for drawing.
public sealed partial class SceneObject
{
    private Pose _local = Pose.Identity;
    private Pose _localBeforeTick = Pose.Identity;
    private Pose _world;
    private bool _worldIsStale = true;
    private long _lastMoveTick;
    private long _lastJumpTick;

    /// <summary>Raised when the world pose changes, once until it is next read.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _local.Position;
        set => Move(_local with { Position = value });
    }

    public Quaternion LocalRotation
    {
        get => _local.Rotation;
        set => Move(_local with { Rotation = Quaternion.Normalize(value) });
    }

    public Vector3 LocalScale
    {
        get => _local.Scale;
        set => Move(_local with { Scale = value });
    }

    /// <summary>Degrees; read back as -180 to 180.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldPose.Position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => WorldPose.Rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverse() * value;
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 WorldScale => WorldPose.Scale;
    public Vector3 Right => Rotation.Rotate(Vectors.Right);
    public Vector3 Up => Rotation.Rotate(Vectors.Up);
    public Vector3 Forward => Rotation.Rotate(Vectors.Forward);

    public Pose WorldPose
    {
        get
        {
            if (_worldIsStale)
            {
                _world = Parent is null ? _local : Parent.WorldPose.Carry(_local);
                _worldIsStale = false;
            }
            return _world;
        }
    }

    private bool HasVolume => WorldScale is { X: not 0f, Y: not 0f, Z: not 0f };

    public Vector3 ToWorld(Vector3 localPoint) => WorldPose.ToWorld(localPoint);

    public Vector3 ToLocal(Vector3 worldPoint) => HasVolume ? WorldPose.ToLocal(worldPoint) : Vector3.Zero;

    public float DistanceTo(SceneObject other) => Vector3.Distance(Position, other.Position);

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Moves without being drawn on the way.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Jump();
        SetPose(position, rotation);
    }

    public void LookAt(Vector3 worldPoint)
    {
        if (worldPoint != Position)
            Rotation = Rotations.Look(worldPoint - Position);
    }

    /// <summary>Turns by Euler degrees about the object's own axes.</summary>
    public void Turn(Vector3 euler) => LocalRotation *= Rotations.Euler(euler);

    /// <summary>The world pose part of the way from the tick before (0) to the last tick (1).</summary>
    public Pose DrawnPose(float blend)
    {
        if (!IsGliding)
            return WorldPose;
        var local = GlidesLocally ? Pose.Lerp(_localBeforeTick, _local, blend) : _local;
        return Parent is null ? local : Parent.DrawnPose(blend).Carry(local);
    }

    private bool GlidesLocally => _lastMoveTick == World.TickCount && _lastJumpTick != World.TickCount;

    private bool IsGliding => GlidesLocally || (Parent?.IsGliding ?? false);

    private void Move(in Pose local)
    {
        if (_lastMoveTick != World.TickCount)
            (_localBeforeTick, _lastMoveTick) = (_local, World.TickCount);
        _local = local;
        MarkStale();
    }

    private void Jump()
    {
        _lastJumpTick = World.TickCount;
        MarkStale();
    }

    // A child is refreshed only after its parent, so everything below a stale object is stale already.
    private void MarkStale()
    {
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.MarkStale();
    }
}
