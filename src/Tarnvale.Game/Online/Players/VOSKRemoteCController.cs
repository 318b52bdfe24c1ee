/*
 * Stores the latest stick input from the network and steers by it in each physics step, so the
 * angler keeps walking until other input arrives.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Online;

/// <summary>Walks another player's angler by their stick, as their own game does, between two reports of its pose.</summary>
public sealed class VOSKRemoteCController : Walker
{
    private Vector2 _axes;
    private bool m_IsWalking = true;
    private bool m_PreviouslyGrounded;

    /// <summary>
    /// Each axis is limited on its own: (3, -0.5) becomes (1, -0.5).
    /// </summary>
    public void SetAxis(Vector2 input, bool run) =>
        (_axes, m_IsWalking) = (Vector2.Clamp(input, -Vector2.One, Vector2.One), !run);

    protected override void OnCreated() =>
        Object.Require<NetworkObject>().Offer<Vector2, bool>(ChannelNames.SetAxis, SetAxis);

    protected override void OnFrame()
    {
        // Drops the vertical speed both on landing and on leaving the ground.
        if (m_CharacterController.IsGrounded != m_PreviouslyGrounded)
            m_MoveDir.Y = 0f;
        m_PreviouslyGrounded = m_CharacterController.IsGrounded;
    }

    protected override void OnPhysicsStep()
    {
        // Running sets the forward axis to full and keeps the sideways one: (0.3, 0) steers as
        // (0.3, 1).
        Steer(m_IsWalking ? _axes : _axes with { Y = 1f }, isRunning: !m_IsWalking);
        Move();
    }
}
