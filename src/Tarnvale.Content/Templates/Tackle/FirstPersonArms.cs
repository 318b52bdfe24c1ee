using Tarnvale.Content.Models;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Content.Templates;

/// <summary>
/// The player's hands on the rod and under a helping of feed. They belong to a headless double of the avatar that
/// rides just below the view: the real body stands too far back to reach, and does not tilt with the eyes.
/// </summary>
internal sealed class FirstPersonArms(VOSKPlayerAngler angler, Camera eyes, SceneObject feedHand) : Component
{
    /// <summary>Metres from the eyes to the double's neck.</summary>
    private static readonly Vector3 NeckOffset = new(0.15f, -0.42f, 0.24f);

    // The left palm: from the handle's knob and from the reel's foot along the rod's axes, and from the feed.
    private static readonly Pose OnHandle = new(
        new(-0.025f, 0f, -0.015f),
        Rotations.Look(new(0.45f, 0.25f, 1f), new(-1f, 0.5f, 0.3f))
    );
    private static readonly Pose OnButt = new(
        new(-0.015f, 0f, -0.42f),
        Rotations.Look(new(0f, -1f, 0.7f), -Vectors.Right)
    );
    private static readonly Pose UnderFeed = new(
        new(0f, -0.024f, 0.008f),
        Rotations.Look(new(0.1f, 0.12f, 1f), Vectors.Down)
    );

    private Avatar _double = null!;
    private BodyIK _reach = null!;
    private SceneObject _leftTarget = null!;

    /// <summary>0 with the left hand at the reel, and 1 with it at the butt for a cast.</summary>
    private float _onButt;

    public static void AddTo(Camera eyes, VOSKPlayerAngler angler, SceneObject feedHand)
    {
        var body = eyes.Object.AddChild("Arms");
        var arms = eyes.Object.Add(new FirstPersonArms(angler, eyes, feedHand));
        // Nearer the eyes than anything else, the finest hands and sleeves would be most of what a picture draws:
        // a level coarser looks the same and has less than half the triangles; two coarser, the skin shows through.
        arms._double = body.Add(new Avatar(AnglerKit.Kit) { Head = HeadDetail.None, Simplification = 1 });
        body.Add(new AvatarAnimator { Controller = new(new("Elbows In", _ => 1f, ElbowsIn)) });
        arms._reach = body.Add(new BodyIK());
        arms._leftTarget = eyes.Object.AddChild("Left Hand");
        body.Active = false;
        arms._double.Created += PutBelowTheView;
        angler.Object.Require<VOSKPlayerAvatar>().PlayerAvatarObject.Require<Avatar>().Created += real =>
            arms._double.Load($"{real.Definition}");
    }

    /// <summary>Marks where the right hand closes round a rod's reel seat.</summary>
    public static void AddGrip(SceneObject reelSeat)
    {
        var grip = reelSeat.AddChild("Grip", new(0.014f, 0.002f, 0.005f));
        grip.LocalRotation = Rotations.Look(new(0f, -0.65f, 1f), new(1f, 0f, 0f));
        grip.Add(new InteractionObject { Grip = 0.85f });
    }

    protected override void OnFrame()
    {
        var rod = angler.RodInHand;
        _double.Object.Active =
            (rod is not null || angler.ThrowStarted)
            && eyes.Enabled
            && GameManager.Instance?.CurrentState != GameManager.PlayerState.HoldingFish;
        var grip = rod?.Object.GetInChildren<InteractionObject>();
        Hold(_reach.RightHand, grip?.Object, grip?.Grip);
        bool isCasting = angler.CastStarted || rod?.RodAnimation?.Playing is not null;
        _onButt = Scalar.MoveTowards(_onButt, isCasting ? 1f : 0f, 4f * DeltaTime);
    }

    // After the reel has turned and the rod has swung, and before the double is posed.
    protected override void OnAfterFrame()
    {
        Pose left;
        if (angler.ThrowStarted)
            left = feedHand.WorldPose.Carry(UnderFeed);
        else if (angler.RodInHand is { HandObject: { } knob, reelAnimScript.Object: var reel })
        {
            var onHandle = OnHandle with { Position = reel.ToLocal(knob.Position) + OnHandle.Position };
            left = reel.WorldPose.Carry(Pose.Lerp(onHandle, OnButt, Scalar.SmoothStep(0f, 1f, _onButt)));
        }
        else
            return;
        _leftTarget.SetPose(left.Position, left.Rotation);
        Hold(_reach.LeftHand, _leftTarget, angler.ThrowStarted ? 0.25f : float.Lerp(0.62f, 0.85f, _onButt));
    }

    private static void Hold(Effector hand, SceneObject? target, float? grip) =>
        (hand.Target, hand.Grip, hand.PositionWeight, hand.RotationWeight) = (target, grip, 1f, 1f);

    private static BodyPose ElbowsIn(AvatarAnimator animator, float phase)
    {
        var pose = AnglerClips.Walker.First.Pose(animator, 0f);
        (pose.LeftHand.Bend, pose.RightHand.Bend) = (new(-0.25f, -1f, -0.3f), new(0.35f, -1f, -0.3f));
        return pose;
    }

    private static void PutBelowTheView(Avatar built)
    {
        (built.Renderer!.CastsShadows, built.Renderer.IsReflected) = (false, false);
        var neck = built.Rig!.Bones[Skeleton.Neck];
        built.Object.LocalPosition = NeckOffset - built.Object.ToLocal(neck.Position);
    }
}
