using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Core;

/// <summary>A slow wandering offset: on each axis from 0 to a distance in metres, at a pace of its own.</summary>
public sealed class NoiseDrift
{
    public Vector3 MoveDist = new(0.1f);
    public Vector3 MoveSpeed = new(0.1f, 0.2f, 0.3f);

    public Vector3 At(float time)
    {
        var along = MoveSpeed * time;
        return MoveDist
            * new Vector3(Noise.Perlin(along.X, 0f), Noise.Perlin(along.Y, 0f), Noise.Perlin(along.Z, 0f));
    }
}

/// <summary>Lets its object drift about the world origin.</summary>
public sealed class VoskNoise : Component
{
    public NoiseDrift Drift = new();

    protected override void OnFrame() => Object.Position = Drift.At(World.Time);
}

/// <summary>Keeps its object turning.</summary>
public sealed class VOSKRotator : Component
{
    /// <summary>Degrees a second about the object's own axes.</summary>
    public Vector3 rotationSpeed;

    protected override void OnFrame() => Object.Turn(rotationSpeed * DeltaTime);
}

/// <summary>Spins a piece of the interface once it is told to.</summary>
public sealed class VOSKRotateUI : Component
{
    /// <summary>Degrees a second.</summary>
    public float RotateSpeed = 10f;

    public bool Spin;

    public void Begin() => Spin = true;

    protected override void OnFrame()
    {
        if (Spin)
            Object.Turn(Vectors.Forward * RotateSpeed * DeltaTime);
    }
}

/// <summary>Faces along the world's z axis, towards the side on which its target lies.</summary>
public sealed class LookatonZaxis : Component
{
    public required SceneObject target;

    protected override void OnFrame() => Object.LookAt(Object.Position with { Z = target.Position.Z });
}

/// <summary>Faces the way its body is moving.</summary>
public sealed class lookatVelocity : Component
{
    protected override void OnFrame() => Object.LookAt(Object.Position + Object.Require<Body>().Velocity);
}

/// <summary>Measures where a target lies in its object's own x-y plane.</summary>
public sealed class get2dAngle : Component
{
    public required SceneObject target;

    public Vector3 localTarget { get; private set; }

    /// <summary>Degrees from straight up, positive to the right.</summary>
    public float targetAngle => MathF.Atan2(localTarget.X, localTarget.Y) * Scalar.RadiansToDegrees;

    protected override void OnFrame() => localTarget = Object.ToLocal(target.Position);
}

/// <summary>Puts its object on the surface of the water a while after it starts.</summary>
public sealed class VoskSetStartPos : Component
{
    public float waitTime = 2f;

    protected override void OnStarted() =>
        After(waitTime, () => Object.Position = Object.Position with { Y = 0f });
}
