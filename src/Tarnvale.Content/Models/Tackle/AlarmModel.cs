/*
 * Draws bite alarms and places them in a scene or a picture. Builds holds, for each kind, one body
 * model and the spots of its lamps; AddTo turns an entry into scene objects and Still turns it
 * into exhibits. Make adds the same steel stud to each body after the kind's own method has drawn
 * the rest. Measurements are metres from the rod's axis, so a body hangs below zero and its face
 * has negative z.
 */
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>
/// Each value needs an entry in Builds, since the lookups there throw for a missing key.
/// </summary>
public enum AlarmKind
{
    /// <summary>Squat and black, with a roller between rubber ears.</summary>
    Micro,

    /// <summary>Tall and square, with three dials and snag bars.</summary>
    Delsim,

    /// <summary>Tiny and round, on a steel neck.</summary>
    Satts,
}

/// <summary>A bite alarm whose face looks back along -z. Its origin is the axis of the rod that lies in it.</summary>
/// <param name="Leds">Pale lenses, to be tinted and lit.</param>
public sealed record AlarmModel(
    SceneObject Root,
    SceneObject RodPos,
    SceneObject LinePos,
    IReadOnlyList<ModelRenderer> Leds
)
{
    /// <summary>
    /// One lens model serves all the kinds. It stays out of the bodies so that each lamp can be
    /// tinted and lit by itself.
    /// </summary>
    internal static readonly Model Led = Workbench.Make(
        "LED",
        [Gloss],
        bench => bench[new(Gloss, 0xC8CCC8)].Ball(Vector3.Zero, 0.0046f)
    );

    /// <summary>
    /// The lamp spots are not derived from the bodies, so they must be moved by hand when a body
    /// changes. The lamp on the -x side comes first in each pair, and AddTo keeps that order in
    /// Leds.
    /// </summary>
    private static readonly Dictionary<AlarmKind, (Model Body, Vector3[] Leds)> Builds = new()
    {
        [AlarmKind.Micro] = (
            Make("Micro", AddMicro),
            [new(-0.02f, -0.006f, -0.0105f), new(0.02f, -0.006f, -0.0105f)]
        ),
        [AlarmKind.Delsim] = (
            Make("Delsim", AddDelsim),
            [new(-0.018f, -0.017f, -0.016f), new(0.018f, -0.017f, -0.016f)]
        ),
        [AlarmKind.Satts] = (Make("Satts", AddSatts), [new(-0.017f, 0.017f, 0f), new(0.017f, 0.017f, 0f)]),
    };

    /// <summary>
    /// The line position is 18 mm below the rod's axis for each kind. Rod, line and lamps are
    /// children of the root and move with it.
    /// </summary>
    public static AlarmModel AddTo(SceneObject parent, AlarmKind kind)
    {
        var root = parent.AddSmall($"{kind} Alarm", Builds[kind].Body).Object;
        return new(
            root,
            root.AddChild("Rod Position"),
            root.AddChild("Line Position", new(0f, -0.018f, 0f)),
            [.. Builds[kind].Leds.Select(place => root.AddSmall("LED", Led, place))]
        );
    }

    /// <summary>The alarm with its lights on, for a picture.</summary>
    public static Exhibit[] Still(AlarmKind kind, Colour light) =>
        [
            Builds[kind].Body,
            .. Builds[kind]
                .Leds.Select(place => new Exhibit(Led, Pose.At(place)) { Tint = light, Glow = light }),
        ];

    private static Model Make(string name, Action<Workbench> build) =>
        Workbench.Make(
            $"{name} Alarm",
            [Matt, Gloss, Metal],
            bench =>
            {
                // The stud starts at -0.05, inside the body that was just drawn, and ends in a
                // wider foot at -0.1.
                build(bench);
                bench[Steel]
                    .Cylinder(new(0f, -0.1f, 0f), new(0f, -0.05f, 0f), 0.0048f)
                    .Cylinder(new(0f, -0.1f, 0f), new(0f, -0.095f, 0f), 0.011f);
            }
        );

    /// <summary>
    /// Ears and their rubber are drawn for the +x side only; BothSides supplies the other.
    /// </summary>
    private static void AddMicro(Workbench bench)
    {
        bench[Plastic].Lump(new(0f, -0.054f, 0f), new(0.026f, 0.036f, 0.017f), 0.45f);
        bench.BothSides(() =>
        {
            bench.At(
                new(0.018f, -0.018f, 0f),
                new(0f, 0f, -12f),
                () => bench[Plastic].Box(Vector3.Zero, new(0.016f, 0.048f, 0.026f), 0.006f)
            );
            // The rubber shares the ear's tilt to lie flat on its inner face. That face is about
            // 10 mm from the middle at the ear's centre, and the 12 degree lean carries it some 2
            // mm further out at 9 mm higher up, hence 11.8 mm.
            bench.At(
                new(0.0118f, -0.009f, 0f),
                new(0f, 0f, -12f),
                () =>
                    bench[new(Matt, 0xB85A24)]
                        .Lump(Vector3.Zero, new(0.0022f, 0.012f, 0.008f), 0.5f, sides: 8)
            );
        });
        AddDial(bench, new(-0.012f, -0.04f, -0.016f), 0.0062f);
        AddDial(bench, new(-0.012f, -0.056f, -0.0165f), 0.0062f);
        bench[Steel].Wire(0.0013f, new(-0.012f, -0.073f, -0.014f), new(-0.012f, -0.07f, -0.026f));
        bench[Lacquer].Cylinder(new(-0.008f, -0.024f, 0f), new(0.008f, -0.024f, 0f), 0.009f);
        AddSpeaker(bench, new(0.0085f, -0.056f, -0.0158f), 0.0115f);
    }

    private static void AddDelsim(Workbench bench)
    {
        bench[Plastic].Box(new(0f, -0.053f, 0f), new(0.056f, 0.084f, 0.032f), 0.007f);
        // The case's front is at z = -0.016 and this plate's at -0.017, so it stands 1 mm proud.
        // The dials and speaker are placed to sit on the plate.
        bench[new(Gloss, 0x3C4147)].Box(new(0f, -0.058f, -0.0155f), new(0.046f, 0.064f, 0.003f), 0.0014f);
        bench.BothSides(() =>
        {
            bench.At(
                new(0.018f, -0.002f, 0f),
                new(0f, 0f, -16f),
                () => bench[Plastic].Box(Vector3.Zero, new(0.014f, 0.038f, 0.026f), 0.005f)
            );
            // The bars stand behind the ears, and the ball shares the wire's end point to round it
            // off.
            bench[Steel]
                .Wire(0.003f, new(0.025f, -0.03f, 0.018f), new(0.027f, 0.06f, 0.018f))
                .Ball(new(0.027f, 0.06f, 0.018f), 0.0042f);
        });
        for (int dial = -1; dial <= 1; dial++)
            AddDial(bench, new(dial * 0.0148f, -0.037f, -0.017f), 0.0058f);
        AddSpeaker(bench, new(0f, -0.068f, -0.0168f), 0.0155f);
    }

    /// <summary>
    /// The arms thin from 9 to 4.5 mm and end at a height of 14 mm, just under the lamps at 17 mm.
    /// </summary>
    private static void AddSatts(Workbench bench)
    {
        var shell = new Paint(Gloss, 0x39423C);
        bench[shell].Lump(new(0f, -0.04f, 0f), new(0.021f, 0.025f, 0.0145f), 0.8f);
        bench.BothSides(() =>
            bench[shell]
                .Wire(
                    t => 0.009f - 0.0045f * t,
                    10,
                    new(0.01f, -0.032f, 0f),
                    new(0.0155f, -0.012f, 0f),
                    new(0.017f, 0.014f, 0f)
                )
        );
        bench[new(Matt, 0xA8322A)].Cylinder(new(-0.007f, -0.02f, 0f), new(0.007f, -0.02f, 0f), 0.008f);
        bench.At(
            new(0f, -0.046f, 0f),
            default,
            () =>
            {
                // The rubber ring has the smaller radius but reaches 1.3 mm further forward, so it
                // shows inside the steel one.
                bench[Steel].Collar(0.0095f, -0.0155f, -0.01f);
                bench[Rubber].Collar(0.007f, -0.0168f, -0.01f);
            }
        );
        bench[Gunmetal].Cylinder(new(0f, -0.074f, 0f), new(0f, -0.062f, 0f), 0.007f, 0.01f);
    }

    /// <summary>
    /// The pointer's angle comes from the dial's x, so a row of dials does not look copied: the
    /// Delsim's three stand at about -23, 15 and 53 degrees. Dials with the same x, as on the
    /// Micro, point the same way.
    /// </summary>
    private static void AddDial(Workbench bench, Vector3 place, float radius) =>
        bench.At(
            place,
            new(0f, 0f, place.X * 2600f + 15f),
            () =>
            {
                bench[Gunmetal].Collar(radius, -0.006f, 0.002f, sides: 12);
                bench[new(Matt, 0xE6E4DA)]
                    .Box(new(0f, radius * 0.45f, -0.006f), new(0.0011f, radius * 0.8f, 0.0006f));
            }
        );

    private static void AddSpeaker(Workbench bench, Vector3 place, float radius) =>
        bench.At(
            place,
            default,
            () =>
            {
                bench[Rubber].Collar(radius, -0.002f, 0.003f);
                // Rings shrink by 4 mm while they are wider than 3 mm: a radius of 11.5 mm gives
                // 11.5, 7.5 and 3.5, and 15.5 mm gives four.
                for (float ring = radius; ring > 0.003f; ring -= 0.004f)
                    bench[Gunmetal].Hoop(new(0f, 0f, -0.002f), ring, 0.0007f);
            }
        );
}
