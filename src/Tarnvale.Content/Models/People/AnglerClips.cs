/*
 * Turns a clip's phase, which runs from 0 to 1, into whole-body poses and wraps them as clips and
 * animator controllers. Walker and Stroller share Gait, whose poses come from Walking, which
 * blends out of Standing as the heading grows. Man and Woman play Standing or Sitting, and their
 * two triggered gestures are laid over that same rest clip. The fish-holding clips differ only in
 * legs and head. Static fields are initialised in the order they are written, so the limb poses
 * must stay above Admiring and Holds, and Holds above HoldingFish.
 */
using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>How anglers move. Poses are in centimetres on the resting skeleton, and limbs are given for the right side.</summary>
public static class AnglerClips
{
    /// <summary>
    /// Height of the ankle when the sole is flat on the ground; Walking adds its lift to this.
    /// </summary>
    private const float Ankle = 8.5f;

    /// <summary>
    /// Standing shifts this arm with the body, and the walking arm keeps its rotation and elbow but
    /// replaces its position.
    /// </summary>
    private static readonly LimbPose Hanging = Hand(
        new(23.5f, 89.5f, 5f),
        fingers: new(-0.14f, -1f, 0.25f),
        back: new(1f, 0f, 0.55f),
        elbow: new(0.5f, 0f, -1f),
        curl: 0.36f
    );
    /// <summary>
    /// The back of the hand faces down, so the palm is open upwards; the mirrored copy lies 34 cm
    /// away.
    /// </summary>
    private static readonly LimbPose PalmUp = Hand(
        new(17f, 64f, 30f),
        fingers: new(-0.08f, 0f, 1f),
        back: Vectors.Down,
        elbow: new(0.55f, -1f, -0.5f),
        curl: 0.25f
    );

    /// <summary>The knee on the ground and the toes tucked under, behind.</summary>
    private static readonly LimbPose Kneeling = new(
        new(12f, 16f, -36f),
        Rotations.Euler(68f, 0f, 0f),
        new(0.15f, -0.6f, 1f),
        Curl: 0.9f
    );
    /// <summary>
    /// The sole is flat, 20 cm ahead of the origin, whereas Kneeling has its ankle 36 cm behind.
    /// </summary>
    private static readonly LimbPose KneeUp = new(
        new(31f, Ankle, 20f),
        Rotations.Yaw(32f),
        new(0.6f, 0.5f, 1f)
    );

    /// <summary>The second of the holding poses, in which the angler has eyes only for the fish.</summary>
    public static AvatarClip Admiring { get; } =
        Hold("Hold And Admire", Kneeling, Kneeling, head: new(4f, -10f, 5f));

    /// <summary>
    /// The integer "Anim" indexes this array directly, so the order is part of what callers rely
    /// on, and a value outside 0 to 2 throws.
    /// </summary>
    private static readonly AvatarClip[] Holds =
    [
        Hold("Hold On One Knee", KneeUp, Kneeling, head: new(-7f, 0f, -4f)),
        Admiring,
        Hold("Hold On The Other Knee", Kneeling, KneeUp, head: new(-9f, 7f, 7f)),
    ];

    /// <summary>Stands, walks and runs by "WalkX" and "WalkY"; "Female" narrows the stance.</summary>
    public static AnimatorController Walker { get; } =
        new(Gait(animator => SmoothStep(0.7f, 1f, animator.GetEased("WalkY"))));

    /// <summary>The same for someone who never runs.</summary>
    public static AnimatorController Stroller { get; } = new(Gait(_ => 0f));

    /// <summary>Stands, or with "Sitting" sits in a low chair over the origin; knows "Swat Fly" and "Angry".</summary>
    public static AnimatorController Man { get; } = Idling(female: false);

    /// <inheritdoc cref="Man"/>
    public static AnimatorController Woman { get; } = Idling(female: true);

    /// <summary>"Start Anim" takes up the pose that "Anim" names.</summary>
    public static AnimatorController HoldingFish { get; } =
        new(Holds[0])
        {
            Triggers = new Dictionary<string, Func<AvatarAnimator, AvatarClip>>
            {
                ["Start Anim"] = animator => Holds[animator.GetInteger("Anim")],
            },
        };

    /// <summary>
    /// For clips of fixed length whose pose needs nothing from the animator.
    /// </summary>
    private static AvatarClip Loop(string name, float seconds, Func<float, BodyPose> pose) =>
        new(name, _ => seconds, (_, phase) => pose(phase));

    /// <summary>
    /// Fingers and back are directions, which together fix the turn of the wrist; elbow is the way
    /// the elbow points.
    /// </summary>
    private static LimbPose Hand(Vector3 wrist, Vector3 fingers, Vector3 back, Vector3 elbow, float curl) =>
        new(wrist, Rotations.Look(fingers, back), elbow, curl);

    /// <summary>
    /// Cycles must be whole for a loop to close without a jump, because only then are phases 0 and
    /// 1 the same point of the sine.
    /// </summary>
    private static float Wave(float phase, float cycles = 1f) => MathF.Sin(phase * cycles * MathF.Tau);

    private static AnimatorController Idling(bool female)
    {
        // "Sitting" is read whenever the pose is sampled, so sitting down needs no change of clip.
        var rest = new AvatarClip(
            "Idle",
            _ => 8f,
            (animator, phase) => animator.GetBool("Sitting") ? Sitting(phase) : Standing(phase, female)
        );
        var (swat, angry) = (Gesture("Swat Fly", 2.2f, Swat), Gesture("Angry", 3.2f, Remonstrate));
        return new(rest)
        {
            Triggers = new Dictionary<string, Func<AvatarAnimator, AvatarClip>>
            {
                [swat.Name] = _ => swat,
                [angry.Name] = _ => angry,
            },
        };

        // Wraps a change to the rest pose as a clip that fades in and out of it.
        AvatarClip Gesture(string name, float seconds, Func<BodyPose, float, BodyPose> gesture) =>
            new(
                name,
                _ => seconds,
                (animator, phase) =>
                {
                    // The rest pose is taken at phase 0, so the body under the gesture holds
                    // still, seated or standing as "Sitting" says.
                    var still = rest.Pose(animator, 0f);
                    // The weight is 0 at both ends and full from 0.18 to 0.8. For the swat of 2.2
                    // seconds that is about 0.4 seconds in and 0.44 out.
                    return BodyPose.Lerp(
                        still,
                        gesture(still, phase),
                        SmoothStep(0f, 0.18f, phase) * SmoothStep(1f, 0.8f, phase)
                    );
                }
            )
            {
                Loops = false,
            };
    }

    /// <summary>
    /// Sway stays between 0.3 and 1.7, so the hips move from 0.6 to 3.4 cm to the right and never
    /// cross the middle. Breath runs twice in each loop, once every four seconds in the idle clip.
    /// </summary>
    private static BodyPose Standing(float phase, bool female)
    {
        // The weight is mostly on the right leg.
        var (sway, breath) = (1f + Wave(phase) * 0.7f, Wave(phase, 2f));
        var foot = new LimbPose(
            new(female ? 9f : 12.5f, Ankle, 0f),
            Rotations.Yaw(female ? 6f : 11f),
            new(0.15f, 0f, 1f)
        );
        // Hands are placed in the space of the skeleton and not of the chest, so they need this
        // shift to go along with the body. It is added after mirroring; added before, it would
        // send the left hand the opposite way.
        var (shift, arm) = (
            new Vector3(sway * 1.2f, breath * 0.2f, 0f),
            Hanging with
            {
                Position = Hanging.Position - Vectors.Right * (female ? 1.5f : 0f),
            }
        );
        // The left foot's changes are made in right-side terms and mirrored last, which puts it
        // 1.5 cm further out and 6 cm ahead.
        return new()
        {
            Hips = new(sway * 2f, 96.2f, 0f),
            HipsTurn = new(0f, sway * 2f, sway * (female ? 3f : 1.8f)),
            BackTurn = new(1f - breath * 0.7f, -sway, -sway * (female ? 4f : 2.6f)),
            HeadTurn = new(breath * 0.6f, Wave(phase + 0.2f) * 4f, 0f),
            LeftHand = arm.Mirrored with { Position = arm.Mirrored.Position + shift },
            RightHand = arm with { Position = arm.Position + shift },
            LeftFoot = (
                foot with
                {
                    Position = foot.Position + new Vector3(1.5f, 0f, 6f),
                    Rotation = Rotations.Yaw(20f),
                }
            ).Mirrored,
            RightFoot = foot,
        };
    }

    private static Vector2 Heading(AvatarAnimator animator) =>
        new(animator.GetEased("WalkX"), animator.GetEased("WalkY"));

    /// <param name="running">0 for a walk and 1 for a run.</param>
    private static AvatarClip Gait(Func<AvatarAnimator, float> running) =>
        new(
            "Walk",
            animator => float.Lerp(1f, 0.7f, running(animator)),
            (animator, phase) => Walking(animator, phase, running(animator))
        )
        {
            // At a heading of 0.2 Walking gives the moving pose half the weight, so smaller drifts
            // do not count as steps.
            Steps = animator => Heading(animator).Length() > 0.2f,
        };

    /// <summary>
    /// Blends the standing pose with one full stride of both legs; run goes from 0 for a walk to 1
    /// for a run.
    /// </summary>
    private static BodyPose Walking(AvatarAnimator animator, float phase, float run)
    {
        var heading = Heading(animator);
        // Standing follows world time over its own eight seconds, since the phase here belongs to
        // a stride of a second or less and would rush the breathing.
        var still = Standing(animator.World.Time / 8f % 1f, animator.GetBool("Female"));
        // Half the length of a step along the ground: 30 cm straight ahead at a walk, 38 at a run,
        // 13 sideways. Only the direction of the heading counts here, and a backward one makes the
        // stride negative, which reverses the feet.
        var stride = (heading.Normalized() * new Vector2(13f, 30f + 8f * run)).AtHeight(0f);
        // This is 1 at phase 0, when the right foot is furthest ahead, so the right arm gets its
        // negative and swings against the leg.
        float swing = Wave(phase + 0.25f);
        // The hips bob twice a cycle, once for each foot. The left foot runs half a cycle behind,
        // and its sideways reach is negated first because mirroring negates it again; otherwise
        // the feet would step apart when walking sideways.
        var moving = new BodyPose
        {
            Hips = new(
                Wave(phase) * 1.5f,
                94.2f - 2.2f * run - Wave(phase + 0.11f - run * 0.12f, 2f) * 2.2f,
                0f
            ),
            HipsTurn = new(2f + 5f * run, -swing * 6f, 0f),
            BackTurn = new(2f + 3f * run, swing * 12f, 0f),
            HeadTurn = new(-2f - 6f * run, -swing * 6f, 0f),
            RightFoot = Foot(phase, stride),
            LeftFoot = Foot((phase + 0.5f) % 1f, stride with { X = -stride.X }).Mirrored,
            RightHand = Arm(-swing),
            LeftHand = Arm(swing).Mirrored,
        };
        // Standing at no heading, wholly walking from 0.4 upwards.
        return BodyPose.Lerp(still, moving, SmoothStep(0f, 0.4f, heading.Length()));

        // The heel comes down ahead at 0, the toes leave behind at the end of the stance, and the foot swings through.
        LimbPose Foot(float cycle, Vector3 reach)
        {
            // The share of the cycle spent on the ground. At 0.58 both feet are down for 0.08 of
            // the cycle at each change; at a run's 0.4 neither is for 0.1.
            float stance = 0.58f - 0.18f * run;
            float swung = InverseLerp(stance, 1f, cycle);
            // The foot slides back evenly from 1 to -1 while it bears weight, as the ground does
            // under a steady walker. The cosine then starts at -1 and ends at 1, so the two halves
            // meet without a jump.
            float ahead = cycle < stance ? 1f - 2f * cycle / stance : -MathF.Cos(swung * MathF.PI);
            // The heel is highest just after the stance ends, at 0.63 of a walking cycle.
            float heelUp = Bell(cycle - stance - 0.05f, 0.15f);
            float lift = MathF.Sin(swung * MathF.PI) * (5f + 13f * run) + heelUp * (9f + 6f * run);
            // Landing falls where the cycle wraps, so one bell covers the moments after 0 and the
            // other those before 1; both tip the toes up.
            float pitch = heelUp * 48f - 14f * (Bell(cycle, 0.08f) + Bell(cycle - 1f, 0.1f));
            return new(
                new Vector3(10f, Ankle + lift, -3f) + reach * ahead,
                Rotations.Euler(pitch, 5f, 0f),
                new(0.08f, 0f, 1f),
                heelUp * (1f - swung) * 0.6f
            );
        }

        // Forward runs from -1 to 1. A walking hand moves half as far as the foot, 15 cm either
        // way, and rises only in front; a running one is bent at the elbow, and run blends between
        // them.
        LimbPose Arm(float forward) =>
            LimbPose.Lerp(
                Hanging with
                {
                    Position = new(24f, 86f + MathF.Max(forward, 0f) * 5f, 7f + forward * stride.Z * 0.5f),
                },
                Hand(
                    new(21f - forward * 4f, 107f + forward * 9f, 17f + forward * 17f),
                    new(-0.25f, forward * 0.5f, 1f),
                    Vectors.Right,
                    new(0.25f, -0.5f, -1f),
                    0.75f
                ),
                run
            );
    }

    private static BodyPose Sitting(float phase)
    {
        var foot = new LimbPose(new(19f, Ankle, 58f), Rotations.Yaw(14f), new(0.3f, 1f, 0.5f));
        var hand = Hand(
            new(19f, 58f, 20f),
            fingers: new(-0.1f, -0.05f, 1f),
            back: new(0.3f, 1f, 0f),
            elbow: new(0.8f, -0.4f, -1f),
            curl: 0.25f
        );
        // The left foot's position replaces the mirrored one, so its sideways value is negative
        // here, and it rests 12 cm nearer the chair than the right.
        return new()
        {
            Hips = new(0f, 52f, -6f),
            HipsTurn = new(-20f, 0f, 0f),
            BackTurn = new(14f - Wave(phase, 2f) * 0.8f, 0f, 0f),
            HeadTurn = new(7f, Wave(phase) * 9f, 0f),
            LeftHand = hand.Mirrored,
            RightHand = hand,
            LeftFoot = foot.Mirrored with { Position = new(-17f, Ankle, 46f) },
            RightFoot = foot,
        };
    }

    private static BodyPose Swat(BodyPose pose, float phase)
    {
        float flap = Wave(phase, 4f);
        // Measured from the hips, so that the hand reaches head height whether they are at 52 cm
        // seated or 96 standing. Four whole flaps fit the clip.
        pose.RightHand = Hand(
            pose.Hips + new Vector3(24f + flap * 8f, 54f, 26f),
            new(flap * 0.5f, 1f, 0.2f),
            new(1f, 0f, -0.4f),
            new(0.6f, -1f, 0f),
            0.08f
        );
        pose.HeadTurn += new Vector3(-4f, -14f + flap * 5f, 7f);
        pose.BackTurn += new Vector3(-3f, 0f, 3f);
        return pose;
    }

    /// <summary>Shakes a fist, with the other hand thrown out.</summary>
    private static BodyPose Remonstrate(BodyPose pose, float phase)
    {
        float shake = Wave(phase, 7f);
        pose.RightHand = Hand(
            pose.Hips + new Vector3(25f, 52f + shake * 2f, 27f + shake * 5f),
            new(-0.1f, 1f, 0.3f + shake * 0.2f),
            new(0.6f, 0f, 1f),
            new(0.6f, -1f, 0f),
            1f
        );
        // Described as a right hand and mirrored as a whole, like the limbs elsewhere.
        pose.LeftHand = Hand(
            pose.Hips + new Vector3(33f, 20f, 27f),
            new(0.6f, 0.1f, 1f),
            new(0.4f, -1f, 0f),
            new(0.3f, -1f, -0.6f),
            0.1f
        ).Mirrored;
        pose.BackTurn.X += 8f;
        pose.HeadTurn += new Vector3(-6f + shake, Wave(phase, 3f) * 5f, 0f);
        return pose;
    }

    /// <summary>
    /// Only the back moves, by 0.8 either way as the angler breathes, so the hands and the head
    /// stay exactly where they are given. Both legs are passed as right legs.
    /// </summary>
    private static AvatarClip Hold(string name, LimbPose leftLeg, LimbPose rightLeg, Vector3 head) =>
        Loop(
            name,
            4f,
            phase =>
                new()
                {
                    Hips = new(0f, 51f, -6f),
                    HipsTurn = new(6f, 0f, 0f),
                    BackTurn = new(6f - Wave(phase) * 0.8f, 0f, 0f),
                    HeadTurn = head,
                    LeftHand = PalmUp.Mirrored,
                    RightHand = PalmUp,
                    LeftFoot = leftLeg.Mirrored,
                    RightFoot = rightLeg,
                }
        );
}
