/*
 * Builds the stand that holds a rod and hands back the parts that a caller moves, hides or
 * attaches things to. The models are made once as static fields and shared, and AddTo arranges
 * them under a parent in the rod's own coordinates. The alarm base and the float rest are
 * alternatives on the front stick: AddTo leaves the first showing and the second hidden. The
 * swinger is turned as a whole, and its arm, head and line point follow.
 */
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>
/// Two stainless banksticks under a level rod, whose reel seat is at the origin and whose tip lies along +z. The
/// sticks are long enough to reach into any ground up to a metre below.
/// </summary>
/// <param name="AlarmBase">Holds the alarm, the swinger and the night light; hidden for a float rod.</param>
/// <param name="AlarmMount">Where an <see cref="AlarmModel"/> goes.</param>
/// <param name="FloatRest">The plain head that stands in for the alarm.</param>
/// <param name="Swinger">Turns about its x axis: 100 degrees hangs low, 150 is level, 180 is up against the rod.</param>
public sealed record RodRestModel(
    SceneObject AlarmBase,
    SceneObject AlarmMount,
    SceneObject FloatRest,
    SceneObject RestLinePoint,
    SceneObject Swinger,
    SceneObject BobbinLinePoint,
    ModelRenderer SwingerLed,
    ModelRenderer NightLight
)
{
    /// <summary>Metres from the reel seat to the two banksticks.</summary>
    public const float Front = 0.66f,
        Rear = -0.44f;

    /// <summary>
    /// Height of the front stick's top. The plain head starts here and the night light is placed
    /// from it; the rear stick stands higher, at -0.042.
    /// </summary>
    private const float StickTop = -0.1f;
    private const float ArmLength = 0.18f;
    /// <summary>
    /// The swinger angle at which the arm lies level; the arm is turned back by this much in AddTo.
    /// </summary>
    private const float LevelAngle = 150f;

    /// <summary>
    /// The hinge, 28 mm behind the front stick. Bracket and swinger are both placed here, so they
    /// stay joined if it moves.
    /// </summary>
    private static readonly Vector3 SwingerPivot = new(0f, -0.125f, Front - 0.028f);

    private static readonly Model Sticks = Workbench.Make(
        "Banksticks",
        [Metal, Matt],
        bench =>
        {
            bench.At(new(0f, StickTop, Front), default, () => AddStick(bench));
            // The horns are widest about 2 mm above the rod's axis and lean inwards to end 16 mm
            // above it, so they curl round the butt.
            bench.At(
                new(0f, -0.042f, Rear),
                default,
                () =>
                {
                    AddStick(bench);
                    bench[Rubber].Cylinder(Vector3.Zero, new(0f, 0.022f, 0f), 0.009f, 0.012f);
                    bench.BothSides(() =>
                        bench[Rubber]
                            .Wire(
                                t => 0.0075f - 0.003f * t,
                                8,
                                new(0f, 0.022f, 0f),
                                new(0.015f, 0.028f, 0f),
                                new(0.0195f, 0.044f, 0f),
                                new(0.015f, 0.058f, 0f)
                            )
                            .Ball(new(0.015f, 0.058f, 0f), 0.0052f)
                    );
                }
            );
        }
    );

    /// <summary>
    /// Modelled with its origin at rod level, not at the stick, so the stem has to begin at
    /// StickTop to stand on it.
    /// </summary>
    private static readonly Model PlainHead = Workbench.Make(
        "Rest Head",
        [Metal, Matt],
        bench =>
        {
            bench[Steel].Cylinder(new(0f, StickTop, 0f), new(0f, -0.04f, 0f), 0.005f);
            bench[Plastic].Cylinder(new(0f, -0.05f, 0f), new(0f, -0.03f, 0f), 0.008f, 0.011f);
            bench.BothSides(() =>
                bench[new(Matt, 0x3F5A34)]
                    .Wire(
                        0.005f,
                        new(0f, -0.034f, 0f),
                        new(0.008f, -0.014f, 0f),
                        new(0.035f, -0.002f, 0f),
                        new(0.055f, 0.024f, 0f)
                    )
                    .Ball(new(0.055f, 0.024f, 0f), 0.006f)
            );
        }
    );

    /// <summary>
    /// The plate reaches 39 mm ahead of the hinge, past the stick's axis at 28 mm, and passes just
    /// below the stick's top.
    /// </summary>
    private static readonly Model Bracket = Workbench.Make(
        "Swinger Bracket",
        [Matt],
        bench =>
            bench[Plastic]
                .Box(new(0f, 0.014f, 0.016f), new(0.022f, 0.005f, 0.046f), 0.002f)
                .Box(new(0f, 0.004f, 0f), new(0.016f, 0.024f, 0.014f), 0.004f)
    );

    /// <summary>
    /// Lies along -z from the hinge at its origin, so turning the parent swings the far end.
    /// </summary>
    private static readonly Model Arm = Workbench.Make(
        "Swinger Arm",
        [Metal],
        bench =>
        {
            // The collar covers the front rim of the head, which lies at -0.162 once the head is
            // placed at the arm's end.
            bench[Steel]
                .Wire(0.0018f, Vector3.Zero, new(0f, 0f, -ArmLength))
                .Collar(0.0105f, -ArmLength + 0.017f, -ArmLength + 0.024f);
            bench[Gunmetal].Collar(0.0065f, -0.085f, -0.06f);
            // Two short posts whose balls nearly meet above the line point at y 0.016, so the line
            // looks held between them.
            bench.BothSides(() =>
                bench[Steel]
                    .Wire(0.0012f, new(0.003f, 0.008f, -ArmLength), new(0.0025f, 0.02f, -ArmLength))
                    .Ball(new(0.0025f, 0.021f, -ArmLength), 0.0026f, sides: 6)
            );
        }
    );

    /// <summary>
    /// Separate from the arm so that it has a renderer of its own, which AddTo returns as
    /// SwingerLed.
    /// </summary>
    private static readonly Model Head = Workbench.Make(
        "Swinger Head",
        [Gloss],
        bench =>
            bench[new(Gloss, 0xD9DDD6)]
                .Turned(
                    12,
                    (0.0102f, 0.018f),
                    (0.0115f, 0.004f),
                    (0.0105f, -0.012f),
                    (0.007f, -0.021f),
                    (0f, -0.024f)
                )
    );

    private static readonly Model Stand = Workbench.Make(
        "Stage Stand",
        [Metal],
        bench =>
        {
            // The foot goes 1 cm below the origin, so it sinks into the boards and leaves no gap.
            bench[Steel]
                .Upright(
                    16,
                    (0f, 0.09f),
                    (0.0125f, 0.09f),
                    (0.0125f, 0.042f),
                    (0.036f, 0.036f),
                    (0.038f, -0.01f)
                );
            bench[Gunmetal]
                .Cylinder(new(0.012f, 0.07f, 0f), new(0.028f, 0.07f, 0f), 0.004f, 0.008f, sides: 8);
        }
    );

    /// <summary>Adds the two plates that hold the sticks on boards that many metres below the rod.</summary>
    public static void AddStageStands(SceneObject parent, float below)
    {
        // The distance is given as a positive number and negated here.
        parent.AddSmall("Front Stand", Stand, new(0f, -below, Front));
        parent.AddSmall("Rear Stand", Stand, new(0f, -below, Rear));
    }

    public static RodRestModel AddTo(SceneObject parent)
    {
        parent.AddSmall("Banksticks", Sticks);
        var alarmBase = parent.AddChild("Alarm Base");
        alarmBase.AddSmall("Bracket", Bracket, SwingerPivot);
        // Starts at 140, ten degrees below level.
        var swinger = alarmBase.AddChild("Swinger", SwingerPivot, new(140f, 0f, 0f));
        var arm = swinger.AddSmall("Arm", Arm).Object;
        // Cancels the swinger's angle at level. At 150 the two turns add up to 0 and the arm lies
        // along -z as modelled; at 100 they leave -50 and it hangs, and at 180 they leave 30 and
        // it is raised.
        arm.LocalEuler = new(-LevelAngle, 0f, 0f);
        var floatRest = parent.AddSmall("Float Rest", PlainHead, new(0f, 0f, Front)).Object;
        floatRest.Active = false;
        // The rest line point belongs to the parent and not to the alarm base, so hiding the base
        // does not take it away. The bobbin line point and the head belong to the arm and swing
        // with it.
        return new(
            alarmBase,
            alarmBase.AddChild("Alarm Mount", new(0f, 0f, Front)),
            floatRest,
            parent.AddChild("Rest Line Point", new(0f, -0.018f, Front)),
            swinger,
            arm.AddChild("Bobbin Line Point", new(0f, 0.016f, -ArmLength)),
            arm.AddSmall("Head", Head, new(0f, 0f, -ArmLength)),
            alarmBase.AddSmall("Night Light", AlarmModel.Led, new(0f, StickTop + 0.001f, Front - 0.012f))
        );
    }

    /// <summary>The top of a bankstick at the origin, with its thumbscrew and outer tube below.</summary>
    internal static void AddStick(Workbench bench)
    {
        // Pairs of radius and height from the top down: a thin inner rod, the clamp at -0.2, then
        // the thicker tube, which narrows to a point one metre below the top.
        bench[Steel]
            .Upright(
                10,
                (0f, 0f),
                (0.0095f, 0f),
                (0.0095f, -0.014f),
                (0.006f, -0.018f),
                (0.006f, -0.2f),
                (0.0115f, -0.2f),
                (0.0115f, -0.228f),
                (0.0085f, -0.232f),
                (0.0085f, -0.92f),
                (0f, -1f)
            );
        // The screw comes out at -0.214, the middle of the clamp, and must move with it.
        bench[Gunmetal]
            .Cylinder(new(0.01f, -0.214f, 0f), new(0.02f, -0.214f, 0f), 0.003f, sides: 6)
            .Cylinder(new(0.02f, -0.214f, 0f), new(0.028f, -0.214f, 0f), 0.009f, sides: 10);
    }
}
