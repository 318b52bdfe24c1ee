namespace Tarnvale.Platform.Physics;

public enum ForceMode
{
    /// <summary>Newtons, through the next step.</summary>
    Force,

    /// <summary>Through the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds, at once.</summary>
    Impulse,
}

public enum CollisionDetection
{
    Discrete,

    /// <summary>Looks as far ahead as the step will carry the body, so that it cannot jump a thin obstacle.</summary>
    ContinuousSpeculative,
}

/// <summary>
/// Lets forces, joints and contacts move its object; setting the object's pose moves the body. Bodies are small
/// things: they slide and stick on scenery and on kinematic bodies but never roll, and pass through each other.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Radians a second. Keeps a light body on an off-centre joint from buzzing.</summary>
    private const float MaxSpin = 20f;

    private Vector3 _acceleration;
    private Vector3 _angularAcceleration;

    /// <summary>Kilograms.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Metres: the body turns as a solid ball of this radius would.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>Per second: a falling body levels off at gravity divided by this.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The steepest slope, as rise over run, on which it lies still.</summary>
    public float Friction { get; set; } = 0.6f;

    public bool UseGravity { get; set; } = true;
    public bool FreezeRotation { get; set; }
    public CollisionDetection CollisionDetection { get; set; }

    /// <summary>Moved only through its object. Becoming so stops the body.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Stop();
        }
    }

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal bool IsDynamic => !IsKinematic && IsActiveAndEnabled;
    internal float InverseMass => IsDynamic ? 1f / Mass : 0f;
    internal float InverseInertia => FreezeRotation ? 0f : InverseMass / (0.4f * Radius * Radius);

    public void Stop() => Velocity = AngularVelocity = _acceleration = _angularAcceleration = Vector3.Zero;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsDynamic)
            return;
        if (mode == ForceMode.Impulse)
            Velocity += force * InverseMass;
        else
            _acceleration += mode == ForceMode.Force ? force * InverseMass : force;
    }

    /// <summary>Along the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Object.Rotation.Rotate(force), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        var torque = Vector3.Cross(worldPoint - Object.Position, force);
        if (mode == ForceMode.Impulse)
            AngularVelocity += torque * InverseInertia;
        else
            AddTorque(mode == ForceMode.Force ? torque : torque * Mass);
    }

    /// <summary>Newton-metres, through the next step.</summary>
    public void AddTorque(Vector3 torque) => _angularAcceleration += torque * InverseInertia;

    /// <summary>About the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque) => AddTorque(Object.Rotation.Rotate(torque));

    internal Vector3 VelocityAt(Vector3 arm) =>
        IsDynamic ? Velocity + Vector3.Cross(AngularVelocity, arm) : Vector3.Zero;

    internal void Push(Vector3 impulse, Vector3 arm)
    {
        Velocity += impulse * InverseMass;
        AngularVelocity += Vector3.Cross(arm, impulse) * InverseInertia;
    }

    /// <summary>The speed that a unit impulse along a direction gives to the point it is applied at.</summary>
    internal float Response(Vector3 direction, Vector3 arm) =>
        InverseMass + Vector3.Cross(arm, direction).LengthSquared() * InverseInertia;

    internal void Accelerate()
    {
        if (UseGravity)
            _acceleration += PhysicsWorld.Gravity;
        Velocity = (Velocity + _acceleration * DeltaTime) / (1f + Drag * DeltaTime);
        AngularVelocity = FreezeRotation
            ? Vector3.Zero
            : (AngularVelocity + _angularAcceleration * DeltaTime) / (1f + AngularDrag * DeltaTime);
        _acceleration = _angularAcceleration = Vector3.Zero;
    }

    internal void Advance()
    {
        if (!Velocity.IsFinite() || !AngularVelocity.IsFinite())
        {
            Log.Error($"{this} was given a speed that is not a number, and has been stopped.");
            Stop();
        }
        // A body at rest leaves its object alone, and so costs the collider tree nothing.
        if (Velocity.LengthSquared() > 1e-8f)
            Object.Position += Velocity * DeltaTime;
        AngularVelocity = AngularVelocity.ClampLength(MaxSpin);
        if (AngularVelocity.Length() is > 1e-3f and var spin)
            Object.Rotation =
                Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * DeltaTime) * Object.Rotation;
    }

    // A body from the pool must not set off as it was going when it was put away.
    protected override void OnDisabled() => Stop();
}
