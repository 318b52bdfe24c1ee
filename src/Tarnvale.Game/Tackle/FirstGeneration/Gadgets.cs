namespace Tarnvale.Game.Tackle;

/// <summary>Keeps the hook's position in the world, less the rod tip's on its parent.</summary>
public sealed class getRelativePosition : Component
{
    public SceneObject? hookObject;
    public required SceneObject rodTipObject;

    public Vector3 relativePosition { get; private set; }

    protected override void OnAfterFrame()
    {
        if (hookObject.Exists())
            relativePosition = hookObject.Position - rodTipObject.LocalPosition;
    }
}

/// <summary>A value that swings between 0 and 1 until it is stopped.</summary>
public sealed class tweenPowerValue : Component
{
    /// <summary>Per second.</summary>
    public float SpeedAdjustment = 0.1f;

    public bool StopBar;

    private bool directionUp;

    public float Value { get; private set; }

    protected override void OnEnabled() => (StopBar, Value) = (false, 0f);

    protected override void OnFrame()
    {
        if (StopBar)
            return;
        Value += (directionUp ? DeltaTime : -DeltaTime) * SpeedAdjustment;
        if (Value is > 1f or < 0f)
            directionUp = Value < 0f;
    }
}

/// <summary>Aims a rod at a target, as seen along the world's z.</summary>
public sealed class ShipTest : Component
{
    public required SceneObject targetObject;
    public required SceneObject rodObject;

    public Quaternion direction { get; private set; }

    protected override void OnAfterFrame() =>
        rodObject.LocalRotation = direction = Rotations.Look(
            (targetObject.Position - Object.Position) with
            {
                Z = 0f,
            }
        );
}

/// <summary>A boat that only goes ahead and astern, and takes a moment to answer.</summary>
public sealed class BBoat : Component
{
    /// <summary>-1 to 1.</summary>
    public float VerticalInput;

    /// <summary>Metres a second.</summary>
    public float Speed = 2f;

    /// <summary>Seconds.</summary>
    public float smoothTime = 0.3f;

    private Vector3 yVelocity;

    /// <summary>The present speed.</summary>
    public float Acceleration { get; private set; }

    protected override void OnFrame()
    {
        Acceleration = Vectors
            .SmoothDamp(
                Vectors.Up * Acceleration,
                Vectors.Up * VerticalInput * Speed,
                ref yVelocity,
                smoothTime
            )
            .Y;
        Object.Position += Object.Forward * Acceleration * DeltaTime;
    }
}
