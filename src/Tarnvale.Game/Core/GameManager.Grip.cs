/*
 * Ties the avatar's hands to the current rod and frees them again, skipping whatever reference is
 * null.
 */
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Core;

// The avatar's grip on the rod in hand.
public sealed partial class GameManager
{
    public BodyIK? bodyIK;
    public InteractionSystem? interactionSystem;

    public void HoldRod()
    {
        // A release still pending would otherwise undo the new grip.
        Cancel(ReleaseRod);
        if (CurrentRodAndReel?.Object.GetInChildren<InteractionObject>() is { } grip)
            interactionSystem?.StartInteraction(grip);
    }

    public void ReleaseRod()
    {
        interactionSystem?.StopInteraction();
        // With zero weights, IK no longer pulls either hand.
        if (bodyIK is { LeftHand: var left, RightHand: var right })
            left.PositionWeight = left.RotationWeight = right.PositionWeight = right.RotationWeight = 0f;
    }
}
