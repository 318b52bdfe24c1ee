using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>Something that the water lifts.</summary>
public interface IBuoyant
{
    /// <summary>The lift as a multiple of gravity.</summary>
    float Buoyancy { get; }

    /// <summary>Metres of depth over which the lift grows to its full.</summary>
    float VolumeHeight { get; }

    /// <summary>Where the lift acts, in the body's own space.</summary>
    Vector3 LocalForcePoint { get; }
}

/// <summary>Floats its object's body.</summary>
public sealed class VoskBuoyantForce : Component, IBuoyant
{
    private Body? m_body;

    public float Buoyancy
    {
        get;
        set => field = Checked(value);
    } = 1.5f;

    public float VolumeHeight { get; set; } = 0.1f;
    public Vector3 LocalForcePoint { get; set; }
    public float WaterYPosition { get; set; }

    internal static float Checked(float buoyancy)
    {
        if (buoyancy < 0f)
            World.Current.Log.Error("BuoyantForce: Buoyancy must be positive!");
        return MathF.Max(buoyancy, 0f);
    }

    internal static void Lift(Body body, IBuoyant lift, float surface)
    {
        float depth = surface - body.Object.Position.Y;
        if (depth <= 0f)
            return;
        body.AddForceAtPosition(
            -PhysicsWorld.Gravity * lift.Buoyancy * MathF.Min(depth / lift.VolumeHeight, 1f),
            body.Object.ToWorld(lift.LocalForcePoint),
            ForceMode.Acceleration
        );
    }

    protected override void OnStarted()
    {
        m_body = Object.Get<Body>();
        if (m_body is not null)
            return;
        Log.Error("BuoyantForce: no Rigidbody component is attached to this game object!");
        Enabled = false;
    }

    protected override void OnPhysicsStep() => Lift(m_body!, this, WaterYPosition);
}
