/*
 * Modify measures the angle from the animated facing to the target, eases back and head through
 * most of it, and gives the eyes what remains.
 */
namespace Tarnvale.Platform.Avatars;

/// <summary>Turns the eyes of the animated avatar beside it towards an object; head and shoulders follow.</summary>
public sealed class EyeLook : Component, IPoseModifier
{
    /// <summary>Degrees up or down, and to either side.</summary>
    private static readonly Vector2 BodyLimit = new(30f, 105f),
        EyeLimit = new(14f, 26f);

    private Vector2 _turn;

    public SceneObject? Target { get; set; }

    public void Modify(ref BodyPose pose, Rig rig)
    {
        // Taken before the turn is added below, so that the angle wanted does not shrink as the
        // head comes round.
        var facing = pose.HipsTurn + pose.BackTurn + pose.HeadTurn;
        var wanted = Vector2.Zero;
        if (Target.Exists())
        {
            var eyes = (rig.Bones[Skeleton.Left.Eye].Position + rig.Bones[Skeleton.Right.Eye].Position) / 2f;
            var look =
                Rotations.Look(rig.ToSkeleton(Target.Position) - rig.ToSkeleton(eyes)).ToEuler() - facing;
            wanted = new(look.X, look.Y);
        }
        // For a target 40 degrees aside this settles at 34: 10.2 for the back and 23.8 for the
        // head. Without a target it eases back to zero.
        _turn = Vector2.Lerp(_turn, Vector2.Clamp(wanted * 0.85f, -BodyLimit, BodyLimit), 5f * DeltaTime);
        pose.BackTurn.Y += _turn.Y * 0.3f;
        pose.HeadTurn += new Vector3(_turn.X, _turn.Y * 0.7f, 0f);

        // While the head still lags, the eyes lead by up to their limit; in the example they
        // settle at 6 degrees.
        var gaze = Vector2.Clamp(
            (Target.Exists() ? wanted - _turn : default)
                + (Object.Get<ExpressionPlayer>()?.Glance ?? default),
            -EyeLimit,
            EyeLimit
        );
        rig.Bones[Skeleton.Left.Eye].LocalRotation = rig.Bones[Skeleton.Right.Eye].LocalRotation =
            Rotations.Euler(gaze.X, gaze.Y, 0f);
    }
}
