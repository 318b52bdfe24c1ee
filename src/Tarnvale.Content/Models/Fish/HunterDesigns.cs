/*
 * Builds six fixed fish designs as static data, each joining a body form, eye, mouth, fins and
 * skin, and hands them out through one list. Nothing is drawn here: SkinPainter reads a design's
 * form, head, eye and skin to colour and emboss a flank. Static initialisers run from top to
 * bottom, so a shared fin marking must stand above the fish that uses it, and the list below them
 * all. Places on the skin are fractions, along from snout to tail and down from back to belly.
 */
using static Tarnvale.Content.Models.Fin;
using static Tarnvale.Content.Models.Markings;

namespace Tarnvale.Content.Models;

/// <summary>The fish that eat fish, and the sturgeon.</summary>
internal static class HunterDesigns
{
    /// <summary>
    /// One marking serves the pike's dorsal, tail and anal fins, so an edit here changes three fins
    /// at once. Its function ignores the place and gives 0.85 everywhere, unlike the one for the
    /// body spots, which depends on position.
    /// </summary>
    private static readonly Marking PikeFinMarks = Spots(0x26281A, 2.3f, 0.85f, _ => 0.85f, stretch: 0.7f);

    /// <summary>
    /// The three arrays run in step from snout to tail, nine values each, so a change at one index
    /// should be checked against the other two. The fifth values, for instance, give 7.7 above the
    /// axis and 8.2 below, 15.9 deep in all, by 9.6 wide.
    /// </summary>
    private static readonly FishDesign Pike = new(
        "Pike",
        new(
            87f,
            back: [0.5f, 2f, 4.9f, 6.9f, 7.7f, 7.6f, 6.1f, 3.4f, 3.4f],
            belly: [2.3f, 3.6f, 5.4f, 7f, 8.2f, 8.2f, 6.2f, 3.3f, 3.3f],
            halfWidth: [2f, 2.9f, 3.7f, 4.4f, 4.8f, 4.5f, 3.2f, 1.6f, 0.6f]
        )
        {
            Ridge = 0.02f,
        }
    )
    {
        // GillEdge bends this into a curve: the head ends at 0.275 where down is 0.55, at 0.22 by
        // the nape and at 0.1375 under the throat. The 0.27 limits in the two body markings sit
        // just ahead of it, so move them together. Behind 0.27 the spots' function rises from 0 at
        // down 0.1 through 0.5 at 0.2 to 1 at 0.3. Ahead of it the patches' function levels off at
        // 0.37 once down passes 0.525.
        Head = 0.275f,
        Eye = new(0.135f, 0.28f, 1.3f, 0xD8B440),
        Mouth = new(-0.7f, -2f, 0.14f, 0.3f, 0xB4B07E) { Opening = 0.45f },
        Fins =
        [
            Dorsal(0.75f, 0.875f, 15, 7f, 10.5f, 10f, 8f, 4.5f) with
            {
                Marking = PikeFinMarks,
            },
            Tail(33f, 16.5f, 18f, 15.5f, 12f, 10.5f, 12f, 15.5f, 18f, 16.5f) with
            {
                Marking = PikeFinMarks,
            },
            Anal(0.78f, 0.885f, 13, 7f, 10f, 9.5f, 7.5f, 4f) with
            {
                Marking = PikeFinMarks,
            },
            Pelvic(0.53f, 10f, 0.9f),
            Pectoral(0.265f, 10f, 0.9f),
        ],
        Skin = new(0x222E1A, 0x42562A, 0x71823E, 0xE8E6C8)
        {
            Scales = 110,
            Netting = 0.3f,
            Fins = (0x7C7438, 0xA05C2C),
            Markings =
            [
                Spots(
                    0xD8D488,
                    1.9f,
                    0.72f,
                    p => p.Along > 0.27f ? Scalar.SmoothStep(0.1f, 0.3f, p.Down) : 0f,
                    stretch: 1.75f
                ),
                Patches(
                    0xC2C27C,
                    1.5f,
                    0.12f,
                    p => p.Along is > 0.1f and < 0.27f ? MathF.Min(p.Down * 0.8f, 0.42f) - 0.05f : -1f
                ),
            ],
        },
        Suppleness = 0.2f,
    };

    /// <summary>
    /// The head of 0.3 is the longest of the six and starts the scales furthest back, since ScaleAt
    /// gives none ahead of the gill edge. The with blocks replace only the properties they name, so
    /// the numbers passed to Dorsal and Tail still hold. The bars are painted before ShadeScale
    /// runs, so the netting darkens them along with the ground colour.
    /// </summary>
    private static readonly FishDesign Perch = new(
        "Perch",
        new(
            84f,
            back: [1f, 4.8f, 10f, 14.4f, 14.8f, 11.6f, 6.8f, 3.8f, 3.9f],
            belly: [2f, 5.2f, 8.6f, 11f, 12f, 10.8f, 6.4f, 3.7f, 3.8f],
            halfWidth: [1.5f, 3.4f, 5f, 6f, 6f, 4.7f, 2.8f, 1.5f, 0.6f]
        )
    )
    {
        Head = 0.3f,
        Eye = new(0.098f, 0.35f, 2f, 0xDCA432),
        Mouth = new(-0.2f, -3f, 0.092f, 0.45f, 0xBCB88E) { Opening = 0.6f },
        Fins =
        [
            Dorsal(0.29f, 0.61f, 14, 8f, 12.5f, 12.5f, 10.5f, 7.5f, 3.5f) with
            {
                IsSpiny = true,
                Lean = new(8f, 55f),
                Colours = (0x66704E, 0x80866E),
                Marking = Blot(0x121412, new(0.9f, 0.5f), new(0.17f, 0.7f)),
            },
            Dorsal(0.635f, 0.82f, 14, 8f, 9.5f, 8f, 5f).Tinted(0x6A7442, 0x7C7E54),
            Tail(32f, 18f, 19.5f, 17f, 14.4f, 13.4f, 14.4f, 17f, 19.5f, 18f) with
            {
                Colours = (0x666C3A, 0x8C643A),
                Marking = Blot(0xD23E1A, new(1f, 0.8f), new(0.6f, 0.9f)),
            },
            Anal(0.69f, 0.8f, 10, 10f, 11f, 8.5f, 5f),
            Pelvic(0.34f, 13.5f, 0.6f),
            Pectoral(0.29f, 13f, 0.8f).Tinted(0xB4A860, 0xC0A060),
        ],
        Skin = new(0x2C3822, 0x687436, 0xB2AC5A, 0xEEEAD0)
        {
            Scales = 64,
            Netting = 0.36f,
            Fins = (0xD68444, 0xC23A1C),
            Markings = [Bars(0x182214, 6, 0.7f, 0.85f)],
        },
    };

    /// <summary>
    /// Shared by both dorsals and the tail; the other three fins are tinted instead.
    /// </summary>
    private static readonly Marking ZanderFinMarks = Spots(0x24261F, 1.9f, 0.62f, _ => 0.95f, stretch: 0.8f);

    /// <summary>
    /// HeightAt divides 0.022 by the scale count, so these 88 scales start from a thickness of
    /// 0.00025, where the perch's 64 start from about 0.00034: more scales means finer and flatter
    /// ones. Silver becomes the Metallic value of the whole skin material.
    /// </summary>
    private static readonly FishDesign Zander = new(
        "Zander",
        new(
            86f,
            back: [0.5f, 3.1f, 6f, 8.6f, 9.3f, 8f, 5.6f, 3.5f, 3.5f],
            belly: [1.7f, 3.8f, 6.1f, 7.9f, 8.8f, 8f, 5.4f, 3.4f, 3.4f],
            halfWidth: [1.2f, 2.7f, 4f, 4.9f, 5f, 4.2f, 2.8f, 1.6f, 0.6f]
        )
    )
    {
        Head = 0.275f,
        Eye = new(0.088f, 0.33f, 1.7f, 0xB8BCA4),
        Mouth = new(-0.5f, -2.5f, 0.12f, 0.34f, 0xB8B8A4) { Opening = 0.5f },
        Fins =
        [
            Dorsal(0.29f, 0.56f, 14, 6.5f, 10f, 10.2f, 9f, 6.5f, 3f) with
            {
                IsSpiny = true,
                Lean = new(10f, 52f),
                Marking = ZanderFinMarks,
            },
            Dorsal(0.585f, 0.84f, 20, 8f, 9f, 7.5f, 6f, 4f) with
            {
                Marking = ZanderFinMarks,
            },
            Tail(31f, 18f, 18.5f, 15.5f, 12.6f, 11.4f, 12.6f, 15.5f, 18.5f, 18f) with
            {
                Marking = ZanderFinMarks,
            },
            Anal(0.68f, 0.81f, 12, 9.5f, 9.5f, 7f, 4f).Tinted(0xC0BCA4, 0xB4B0A0),
            Pelvic(0.33f, 12f).Tinted(0xC8C2A8, 0xC4BCA8),
            Pectoral(0.27f, 12f, 0.7f).Tinted(0xB0AA84, 0xB4AE94),
        ],
        Skin = new(0x323A30, 0x6E7658, 0xB2B08C, 0xECEADE)
        {
            Scales = 88,
            Netting = 0.34f,
            Silver = 0.35f,
            Fins = (0x7C8068, 0x94947E),
            Markings = [Bars(0x2A3026, 9, 0.56f, 0.62f)],
        },
        Suppleness = 0.15f,
    };

    /// <summary>
    /// The head is wider than it is deep: the first values give a half-depth of 1.6 against a
    /// half-width of 5. Flatness in SiteAt is then about -0.5, and its correction of v runs the
    /// other way. By the sixth values, 5 against 2.8, it is about 0.28.
    /// </summary>
    private static readonly FishDesign Catfish = new(
        "Catfish",
        new(
            92f,
            back: [1.1f, 3.3f, 5.4f, 6.8f, 6.4f, 5.1f, 3.7f, 2.5f, 1.9f],
            belly: [2.1f, 4.3f, 6.4f, 8.2f, 6.8f, 4.9f, 3.5f, 2.4f, 1.8f],
            halfWidth: [5f, 6.4f, 6.7f, 6.3f, 4.4f, 2.8f, 1.7f, 1f, 0.4f]
        )
        {
            Ridge = 0.08f,
        }
    )
    {
        // Scales is not set, unlike in the three fish above. With a count of 0, ScaleAt gives no
        // cover, so netting and pores drop out and the fine mottle shows in full. The first
        // patches' function falls from 1.15 at the back to 0 at down 0.92. The second peaks at
        // 0.55 where down is 0.62, reaches 0 near 0.39 and 0.85, and is painted over the first.
        Head = 0.19f,
        Eye = new(0.062f, 0.33f, 0.58f, 0xB4A468),
        Mouth = new(0f, -1f, 0.062f, 0.52f, 0x8C8874) { Opening = 0.6f },
        Barbels =
        [
            new(0.042f, 0.42f, new(14f, 3f, -3f), 0.36f),
            new(0.04f, 0.84f, new(1f, -4f, 0.6f), 0.2f),
            new(0.07f, 0.74f, new(2f, -5f, -0.4f), 0.22f),
        ],
        Fins =
        [
            Dorsal(0.29f, 0.312f, 4, 5f, 5.6f, 4.6f, 2.6f),
            Tail(26f, 8f, 10.6f, 11.6f, 11.6f, 10.6f, 8f),
            Anal(0.42f, 0.985f, 56, 3f, 5.2f, 5.5f, 5.5f, 5.5f, 5.4f, 5.2f),
            Pelvic(0.36f, 7f, 1f),
            Pectoral(0.185f, 11f, 1f),
        ],
        Skin = new(0x1C201E, 0x3C4234, 0x868664, 0xE2DECA)
        {
            Silver = 0.05f,
            Fins = (0x3A3E32, 0x32302E),
            Markings =
            [
                Patches(0x20261F, 2.6f, 0.14f, p => 1.15f - p.Down * 1.25f),
                Patches(0x5A5E4A, 1.2f, 0.2f, p => 0.55f - MathF.Abs(p.Down - 0.62f) * 2.4f, layer: 1),
            ],
        },
        Suppleness = 0.7f,
    };

    /// <summary>
    /// The last back value, 2.4, far outweighs the belly's 0.6, so the body ends mostly above its
    /// axis. The tail is uneven too: the other tails here read the same in both directions, this
    /// one does not, so keep its numbers in order.
    /// </summary>
    private static readonly FishDesign Sturgeon = new(
        "Sturgeon",
        new(
            84f,
            back: [0.3f, 1.5f, 4.4f, 6.2f, 6.4f, 5.3f, 3.6f, 2.2f, 2.4f],
            belly: [0.7f, 2.2f, 4f, 5f, 5.4f, 4.8f, 3.3f, 1.8f, 0.6f],
            halfWidth: [0.7f, 2.4f, 4.1f, 5f, 5f, 4f, 2.6f, 1.5f, 0.7f]
        )
        {
            Ridge = 0.3f,
        }
    )
    {
        // The eye also places the nostril, at 0.6 of its distance along, here 0.072, and its
        // radius sizes the nostril and the socket. The spots' function falls from 0.7 at the back
        // to 0.1 at the belly, so it stays above 0 over the whole flank.
        Head = 0.235f,
        Eye = new(0.12f, 0.36f, 0.68f, 0xB8B08A),
        Mouth = new(-3.3f, -3.3f, 0.165f, 0.42f, 0xD8C4B4) { Opening = 0.2f },
        Barbels =
        [
            new(0.07f, 0.9f, new(0.2f, -3f, 0.6f), 0.17f),
            new(0.074f, 0.72f, new(0.7f, -3f, 0.6f), 0.17f),
        ],
        ScuteRows = [0f, 0.46f, 0.78f],
        Fins =
        [
            Dorsal(0.75f, 0.87f, 20, 8f, 6.5f, 4f, 2.6f) with
            {
                Lean = new(40f, 66f),
            },
            Tail(0f, 21.5f, 17f, 11f, 8f, 7.5f, 9f, 11.5f, 12f) with
            {
                Lean = new(25f, -44f),
            },
            Anal(0.81f, 0.87f, 12, 7.5f, 6.5f, 4f, 2.6f),
            Pelvic(0.64f, 7f, 0.2f),
            Pectoral(0.23f, 13f, 0.2f),
        ],
        Skin = new(0x2E3234, 0x505656, 0x82857E, 0xE4E0D4)
        {
            Silver = 0.05f,
            Fins = (0x484C4C, 0x5E605E),
            Markings = [Spots(0x9C9E94, 0.9f, 0.4f, p => 0.7f - p.Down * 0.6f)],
        },
        Suppleness = 0.35f,
    };

    /// <summary>
    /// The body is nearly round: the fifth values give a half-depth of 2.95 against a half-width of
    /// 2.5, a flatness of about 0.08, so SiteAt hardly shifts v.
    /// </summary>
    private static readonly FishDesign Eel = new(
        "Eel",
        new(
            97f,
            back: [0.5f, 2.1f, 2.7f, 2.9f, 2.9f, 2.6f, 2.1f, 1.4f, 0.4f],
            belly: [0.8f, 2.1f, 2.7f, 3f, 3f, 2.6f, 2f, 1.3f, 0.4f],
            halfWidth: [0.7f, 2f, 2.4f, 2.6f, 2.5f, 2f, 1.3f, 0.7f, 0.2f]
        )
        {
            Ridge = 0.02f,
        }
    )
    {
        // Head shading is measured in head lengths, so the cheek crease and gill line shrink with
        // this small value. The pectoral's 0.118 sits right beside it; shift the two together.
        Head = 0.115f,
        Eye = new(0.028f, 0.35f, 0.46f, 0xC8B060),
        Mouth = new(0f, -0.5f, 0.04f, 0.15f, 0xA8A070) { Opening = 0.2f },
        Fins =
        [
            Dorsal(0.34f, 0.985f, 80, 0.5f, 1.7f, 2f, 2.3f, 2.8f, 3.4f, 3.4f),
            Tail(15f, 5.4f, 6.6f, 7.4f, 6.6f, 5.4f),
            Anal(0.46f, 0.985f, 70, 0.6f, 1.8f, 2.1f, 2.6f, 3.2f, 3.4f),
            Pectoral(0.118f, 4.2f, 1f),
        ],
        Skin = new(0x20261A, 0x42482A, 0x8A8444, 0xDAD4A4) { Silver = 0.1f, Fins = (0x4A4C2C, 0x3C3A28) },
        Suppleness = 1f,
    };

    /// <summary>
    /// Built once, so each read returns the same list. The fields are private, and a design left
    /// out here cannot be reached from outside.
    /// </summary>
    public static IReadOnlyList<FishDesign> All { get; } = [Pike, Perch, Zander, Catfish, Sturgeon, Eel];
}
