/*
 * Turns walk axes into the motion of a character controller. Steer sets m_MoveDir from the axes,
 * the ground's slope and gravity, and Move then carries the controller along it for the frame's
 * time. The Y of m_MoveDir lasts from one Steer to the next, so a fall gathers speed. The flags
 * that Move stores decide whether a body that is hit gets pushed.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Angler;

/// <summary>How an angler covers the ground. The player's own and the copies of other players move alike by it.</summary>
public abstract class Walker : Component
{
    /// <summary>Metres a second.</summary>
    public float m_WalkSpeed = 3f,
        m_RunSpeed = 6.5f,
        m_StickToGroundForce = 10f;

    public float m_GravityMultiplier = 1.5f;

    protected Vector3 m_MoveDir;

    private CollisionFlags m_CollisionFlags;

    protected CharacterController m_CharacterController => field ??= Object.Require<CharacterController>();

    /// <summary>Sets <see cref="m_MoveDir"/> along the ground by the walk axes, or falling. Gives the speed.</summary>
    protected float Steer(Vector2 axes, bool isRunning)
    {
        // The larger axis sets the pace, so a full diagonal (1, 1) walks at 3, not 4.24.
        float speed =
            (isRunning ? m_RunSpeed : m_WalkSpeed)
            * Scalar.Clamp01(MathF.Max(MathF.Abs(axes.X), MathF.Abs(axes.Y)));
        var capsule = m_CharacterController;
        var wanted = Object.Forward * axes.Y + Object.Right * axes.X;
        if (
            speed > 0f
            && World.Physics.SphereCast(
                Object.Position,
                capsule.Radius,
                Vectors.Down,
                out var ground,
                capsule.Height / 2f,
                ~Layers.Mask(Layers.Player)
            )
        )
            wanted = wanted.ProjectOnPlane(ground.Normal);
        // Only X and Z are replaced; Y still holds the fall so far.
        m_MoveDir = (wanted.Normalized() * speed) with { Y = m_MoveDir.Y };

        if (capsule.IsGrounded)
            m_MoveDir.Y = -m_StickToGroundForce;
        else
            m_MoveDir += PhysicsWorld.Gravity * (m_GravityMultiplier * DeltaTime);
        return speed;
    }

    protected void Move() => m_CollisionFlags = m_CharacterController.Move(m_MoveDir * DeltaTime);

    protected override void OnControllerHit(Collision collision)
    {
        // Flags of exactly Below mean mere standing, which pushes nothing.
        if (m_CollisionFlags != CollisionFlags.Below && collision.Other.Body is { IsKinematic: false } body)
            body.AddForceAtPosition(
                m_CharacterController.Velocity * 0.1f,
                collision.Point,
                ForceMode.Impulse
            );
    }
}
