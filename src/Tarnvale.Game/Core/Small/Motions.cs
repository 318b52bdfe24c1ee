using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Core;

/// <summary>A slow wandering offset: on each axis from 0 to a distance in metres, at a pace of its own.</summary>
public sealed class NoiseDrift
{
    public float XMoveDist = 0.1f,
        YMoveDist = 0.1f,
        ZMoveDist = 0.1f;
    public float XMoveSpeed = 0.1f,
        YMoveSpeed = 0.2f,
        ZMoveSpeed = 0.3f;

    public Vector3 At(float time) =>
        new(
            XMoveDist * Noise.Perlin(time * XMoveSpeed, 0f),
            YMoveDist * Noise.Perlin(time * YMoveSpeed, 0f),
            ZMoveDist * Noise.Perlin(time * ZMoveSpeed, 0f)
        );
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
