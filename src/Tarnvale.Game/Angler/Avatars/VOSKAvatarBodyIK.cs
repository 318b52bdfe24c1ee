/*
 * Adds a BodyIK and an InteractionSystem to its object and hands both to the GameManager, if there
 * is one. The shoulder targets, weights and pulls are passed to the BodyIK when Init runs, so
 * later changes to these fields don't reach it. Init runs by itself only when InitOnStart is set;
 * otherwise a caller has to run it.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>Lets the local player's avatar take hold of things, and tells the game manager how.</summary>
public sealed class VOSKAvatarBodyIK : Component
{
    public bool InitOnStart;
    public SceneObject? LShoulderTarget,
        RShoulderTarget;
    public float LShoulderPosWeight = 1f,
        RShoulderPosWeight = 1f;
    public float PullBodyHorizontal,
        PullBodyVertical = -1f;

    public void Init()
    {
        var bodyIK = Object.Add(
            new BodyIK
            {
                LeftShoulder = { Target = LShoulderTarget, PositionWeight = LShoulderPosWeight },
                RightShoulder = { Target = RShoulderTarget, PositionWeight = RShoulderPosWeight },
                PullBodyHorizontal = PullBodyHorizontal,
                PullBodyVertical = PullBodyVertical,
            }
        );
        var interactionSystem = Object.Add(new InteractionSystem());
        if (GameManager.Instance is { } game)
            (game.bodyIK, game.interactionSystem) = (bodyIK, interactionSystem);
    }

    protected override void OnStarted()
    {
        if (InitOnStart)
            Init();
    }
}
