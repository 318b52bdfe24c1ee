/*
 * Draws a rig for a picture, as a few exhibits that share one set of coordinates. LaidOut first
 * asks LayoutOf for the line's course, the bait and the tilt of the weight, then places the
 * ready-made weight at the first point and has AddLink draw the line, hook and bait as one model.
 * AddLink in turn calls AddHook inside a frame turned along the end of the line. Nothing is kept
 * between calls, so the link is built afresh whenever the sequence is enumerated.
 */
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Models.Finishes;
using static Tarnvale.Game.Tackle.VOSKHookDefinition;
using static Tarnvale.Game.Tackle.VOSKRigDefinition;

namespace Tarnvale.Content.Models;

/// <summary>What a rig looks like, which follows from its type, its category and its hook.</summary>
public static class RigModels
{
    /// <summary>In a picture the business end is larger than life, or it could not be made out beside the lead.</summary>
    private const float Enlarged = 1.9f;

    /// <summary>
    /// Used for the line of hair rigs and for the hair itself; other links are drawn in Nylon.
    /// </summary>
    private static Paint Braid => new(Gloss, 0xA8A474);
    private static Paint Nylon => new(Gloss, 0xD4DED8);

    /// <summary>The lead, feeder or float that carries the rig out.</summary>
    public static Model Weight(VOSKRigDefinition rig) =>
        rig.rigType switch
        {
            RigType.Feeder => EndTackleModels.Feeder,
            RigType.Float => EndTackleModels.Waggler,
            RigType.Freeline => EndTackleModels.Controller,
            _ => EndTackleModels.Lead,
        };

    /// <summary>The whole rig, baited and laid out in the x-y plane, for a picture.</summary>
    public static IEnumerable<Exhibit> LaidOut(VOSKRigDefinition rig)
    {
        // One layout serves both the weight and the link, which is what makes them meet at
        // Link[0]. As this is an iterator, the work starts only when the caller enumerates it.
        var layout = LayoutOf(rig);
        // A float is drawn at 0.6 of its size. Its painted tip is a separate exhibit that reuses
        // this pose, so the two parts stay together whatever the roll.
        var weight = Pose.At(
            layout.Link[0],
            new(0f, 0f, layout.WeightRoll),
            rig.rigType == RigType.Float ? 0.6f : 1f
        );
        yield return new(Weight(rig), weight);
        if (rig.rigType == RigType.Float)
            yield return new(EndTackleModels.WagglerTip(EndTackleModels.FloatPaint(0xFF6A1E)), weight);
        // The bait brings its own finish, and Distinct drops it when it is already Gloss or Metal,
        // so that no finish is listed twice.
        yield return Workbench.Make(
            rig.Name,
            [.. new[] { Gloss, Metal, BaitModels.FinishOf(layout.Bait) }.Distinct()],
            bench => AddLink(bench, rig, layout)
        );
    }

    /// <summary>A hook hanging from its eye at the origin, with its point towards +x.</summary>
    internal static void AddHook(Workbench bench, HookPattern pattern)
    {
        // Lengths from eye to bend, from shank to point, and how far the shank bows towards -x.
        // Regular and Treble have no arm of their own and take the last one.
        var (shank, gape, curve) = pattern switch
        {
            HookPattern.LongShank or HookPattern.LongShankCurve => (0.019f, 0.007f, 0f),
            HookPattern.CurveShank => (0.014f, 0.008f, 0.002f),
            HookPattern.WideGape or HookPattern.Chod => (0.012f, 0.0095f, 0.0006f),
            _ => (0.011f, 0.007f, 0f),
        };
        var steel = new Paint(Metal, 0x9CA0A2);
        // The eye's radius of 1.3 mm reaches past the start of the wire, 1 mm below the origin, so
        // eye and shank join without a gap.
        bench[steel].Hoop(Vector3.Zero, 0.0013f, 0.0005f, steps: 8);
        // A treble is the same hook drawn at 0, 120 and 240 degrees about the shank, with one
        // shared eye.
        int points = pattern == HookPattern.Treble ? 3 : 1;
        for (int i = 0; i < points; i++)
        {
            // The wire runs down the shank, round the bend and up to the point. With a shank of
            // 0.011 and a gape of 0.007 it ends at x 0.0062, y -0.0061. The edges of SmoothStep
            // run from high to low, so the wire is full thickness up to t = 0.85 and then thins;
            // the upper edge lies beyond 1, so the point keeps a little width.
            bench.At(
                default,
                new(0f, i * 120f, 0f),
                () =>
                    bench[steel]
                        .Wire(
                            t => 0.0006f * Scalar.SmoothStep(1.04f, 0.85f, t),
                            5,
                            new(0f, -0.001f, 0f),
                            new(-curve, -shank * 0.5f, 0f),
                            new(-curve * 0.5f, -shank, 0f),
                            new(gape * 0.2f, -shank - gape * 0.42f, 0f),
                            new(gape * 0.7f, -shank - gape * 0.46f, 0f),
                            new(gape, -shank - gape * 0.05f, 0f),
                            new(gape * 0.88f, -shank + gape * 0.7f, 0f)
                        )
            );
        }
    }

    /// <summary>
    /// Picks the pose and the bait. Each layout needs at least two points, because AddLink takes
    /// the hook's direction from the last two, and a float or feeder needs a further two for the
    /// stretch that is skipped.
    /// </summary>
    private static Layout LayoutOf(VOSKRigDefinition rig)
    {
        // Shared by the deadbait, the plain and long-shank hair rigs and the fallback: weight on
        // the left, hook on the right, line sagging between.
        Vector3[] lying =
        [
            new(-0.07f, 0.03f, 0f),
            new(-0.035f, 0.038f, 0f),
            new(-0.01f, 0.005f, 0f),
            new(0.015f, -0.012f, 0f),
            new(0.04f, -0.008f, 0f),
        ];
        // The first match wins, so the order matters. Float and feeder come first and override the
        // category, and the hair arms with a named hook must stand before the general one. A
        // missing hook gives null, which matches no named pattern, so such a hair rig takes the
        // general arm, as does one with LongShankCurve.
        return (rig.rigCategory, rig.rigType, rig.Hook?.hookPattern) switch
        {
            (_, RigType.Float, _) => new(
                [
                    new(-0.05f, 0.05f, 0f),
                    new(-0.068f, -0.054f, 0f),
                    new(-0.035f, -0.058f, 0f),
                    new(0f, 0f, 0f),
                    new(0.035f, 0.03f, 0f),
                    new(0.06f, 0.01f, 0f),
                ],
                BaitShape.Maggot,
                0xC23A3A,
                WeightRoll: -10f
            ),
            (_, RigType.Feeder, _) => new(
                [
                    new(-0.03f, 0.035f, 0f),
                    new(-0.016f, -0.045f, 0f),
                    new(0.008f, -0.04f, 0f),
                    new(0.018f, -0.012f, 0f),
                    new(0.03f, 0f, 0f),
                ],
                BaitShape.Dumbbell,
                0xE89AB0,
                WeightRoll: 10f,
                HasHair: true
            ),
            (RigCategory.Surface, _, _) => new(
                [new(-0.06f, 0f, 0f), new(-0.03f, 0.014f, 0f), new(0f, 0.004f, 0f), new(0.03f, 0.012f, 0f)],
                BaitShape.Biscuit,
                0xB07A3C,
                WeightRoll: 0f,
                HasHair: true
            ),
            (RigCategory.Zig, _, _) => new(
                [
                    new(-0.01f, -0.04f, 0f),
                    new(0.02f, -0.035f, 0f),
                    new(0.03f, -0.01f, 0f),
                    new(0.032f, 0.02f, 0f),
                ],
                BaitShape.Bug,
                0x34343A,
                WeightRoll: -80f,
                HasHair: true
            ),
            (RigCategory.Deadbait, _, _) => new(lying, BaitShape.Smelt, 0xC8C8A8),
            (RigCategory.Hair, _, HookPattern.Chod) => new(
                [
                    new(-0.03f, -0.03f, 0f),
                    new(0.01f, -0.032f, 0f),
                    new(0.03f, -0.028f, 0f),
                    new(0.022f, -0.01f, 0f),
                    new(0.026f, 0.008f, 0f),
                ],
                BaitShape.Boilie,
                0xF0D23C,
                WeightRoll: -85f,
                HasHair: true
            ),
            (RigCategory.Hair, _, HookPattern.CurveShank) => new(
                [
                    new(-0.06f, -0.02f, 0f),
                    new(-0.02f, -0.027f, 0f),
                    new(0.02f, -0.034f, 0f),
                    new(0.036f, -0.03f, 0f),
                    new(0.038f, -0.008f, 0f),
                ],
                BaitShape.Boilie,
                0xF2EEE2,
                WeightRoll: -70f,
                HasHair: true
            ),
            (RigCategory.Hair, _, HookPattern.LongShank) => new(
                lying,
                BaitShape.Boilie,
                0xB8353A,
                HasHair: true
            ),
            (RigCategory.Hair, _, _) => new(lying, BaitShape.Boilie, 0x96603A, HasHair: true),
            _ => new(lying, BaitShape.Corn, 0xF2C53D),
        };
    }

    /// <summary>
    /// Draws line, fittings, hook and bait in the coordinates of the layout, where the weight
    /// already stands.
    /// </summary>
    private static void AddLink(Workbench bench, VOSKRigDefinition rig, Layout layout)
    {
        // A rig without a hook is still drawn with a Regular one.
        var (link, pattern) = (layout.Link, rig.Hook?.hookPattern ?? HookPattern.Regular);
        // Through a float or a feeder the line runs unseen, and the link starts at its foot.
        var shown = rig.rigType is RigType.Float or RigType.Feeder ? link[1..] : link;
        // The curve is sampled with t from 0 to 1 over the shown points only, at a constant radius
        // of 0.6 mm.
        bench[rig.rigCategory == RigCategory.Hair ? Braid : Nylon]
            .Tube(5, 40, t => TackleShapes.Through(shown, t), _ => 0.0006f);
        bench[Gunmetal].Hoop(shown[0], 0.003f, 0.0008f, steps: 10);
        // Places along the shown curve, as fractions and not as distances, so moving a link point
        // moves these balls too. Float is tested first, so a float rig in the Hair category gets
        // the four and not the one.
        foreach (
            float t in (ReadOnlySpan<float>)(
                rig.rigType == RigType.Float ? [0.08f, 0.13f, 0.5f, 0.8f]
                : rig.rigCategory == RigCategory.Hair ? [0.62f]
                : []
            )
        )
            bench[Gunmetal].Ball(TackleShapes.Through(shown, t), 0.0026f, sides: 8);
        // A treble rig carries a second treble one point up the line, turned along the same last
        // stretch and drawn at 1.9 x 0.7 = 1.33.
        if (pattern == HookPattern.Treble)
            bench.At(
                new(link[^2], Rotations.FromTo(Vectors.Down, link[^1] - link[^2]), Enlarged * 0.7f),
                () => AddHook(bench, pattern)
            );

        // The hook is modelled hanging down, so down is turned onto the last stretch of line. In
        // the shared course that stretch is (0.025, 0.004), about 9 degrees above +x. Hair and
        // bait are drawn in the same frame and so turn and grow with the hook.
        bench.At(
            new(link[^1], Rotations.FromTo(Vectors.Down, link[^1] - link[^2]), Enlarged),
            () =>
            {
                AddHook(bench, pattern);
                if (layout.HasHair)
                {
                    // A thick sleeve covers the eye and the top of the shank, and the thin hair
                    // leaves its lower end on the side away from the point.
                    bench[Braid]
                        .Wire(0.001f, new(0f, 0.002f, 0f), new(0f, -0.005f, 0f))
                        .Wire(
                            0.0003f,
                            new(0f, -0.005f, 0f),
                            new(-0.002f, -0.014f, 0f),
                            new(-0.006f, -0.024f, 0f)
                        );
                    // At 13 mm below the eye this ring sits on the 19 mm shank; on the 11 mm shank
                    // of a Regular hook it would be below the straight part.
                    if (pattern == HookPattern.LongShank)
                        bench[Steel].Torus(new(-0.0008f, -0.013f, 0f), 0.0018f, 0.0005f, steps: 8);
                }
                // With a hair the bait goes just past the hair's end at (-0.006, -0.024), so the
                // two must be moved together. Without one it sits by the bend, between shank and
                // point. The scale acts on top of the hook's own 1.9.
                var (place, scale) =
                    layout.Bait == BaitShape.Smelt
                        ? (new Vector3(-0.004f, -0.02f, 0.004f), 0.42f)
                        : (
                            layout.HasHair ? new(-0.007f, -0.028f, 0f) : new Vector3(0.003f, -0.017f, 0f),
                            0.85f
                        );
                bench.At(
                    place,
                    new(90f, layout.Bait == BaitShape.Smelt ? -90f : 180f, 0f),
                    () => BaitModels.Add(bench, layout.Bait, Colour.Hex(layout.BaitColour)),
                    scale
                );
            }
        );
    }

    /// <param name="Link">From the weight to the hook's eye.</param>
    /// <param name="WeightRoll">Degrees that the weight is swung from hanging straight down.</param>
    private sealed record Layout(
        Vector3[] Link,
        BaitShape Bait,
        uint BaitColour,
        float WeightRoll = -15f,
        bool HasHair = false
    );
}
