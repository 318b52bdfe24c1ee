/*
 * Builds seven fish designs as static data, in the form SkinPainter reads: the body form is
 * measured column by column, the head marks where scales begin, and the skin gives colours, scale
 * count, netting and markings. One tail is shared by two species and one marking by several fins
 * of another. Both are declared above the fish that use them, because static initialisers run in
 * textual order and a later one would still be unset. The closing list gathers the finished
 * designs, so it has to come last.
 */
using static Tarnvale.Content.Models.Fin;
using static Tarnvale.Content.Models.Markings;

namespace Tarnvale.Content.Models;

/// <summary>The silver fish, the barbel and the trout's family.</summary>
internal static class RiverFishDesigns
{
    /// <summary>
    /// Roach and Rudd both take this tail and add their own tints, so a new number here reshapes
    /// two species. After the first number the rest mirror each other, from 24 in to 10 and back
    /// out to 24; edit them in pairs to keep the lobes even.
    /// </summary>
    private static readonly Fin ForkedTail = Tail(34f, 24f, 22f, 16.5f, 12f, 10f, 12f, 16.5f, 22f, 24f);

    /// <summary>
    /// The deepest and flattest body here: the fifth values give a half-depth of 17.8 against a
    /// half-width of 4.7. SiteAt makes that a flatness of 13.1 / 22.5, about 0.58, and uses it to
    /// even out steps of v that would otherwise stretch the scales on the flank. The tail runs from
    /// 25 to 28 and is not mirrored, so its order matters.
    /// </summary>
    private static readonly FishDesign Bream = new(
        "Bream",
        new(
            79f,
            back: [0f, 4.6f, 10.8f, 16.6f, 19.2f, 15.4f, 8f, 4.2f, 4.4f],
            belly: [3.2f, 5.8f, 9.8f, 13.8f, 16.4f, 15.8f, 8.6f, 4.1f, 4.3f],
            halfWidth: [1.4f, 3f, 4.1f, 4.7f, 4.7f, 3.7f, 2.2f, 1.3f, 0.6f]
        )
    )
    {
        Head = 0.23f,
        Eye = new(0.082f, 0.41f, 1.7f, 0xCDBE8C),
        Mouth = new(-2f, -3.1f, 0.032f, 0.42f, 0xC4AC88) { Opening = 0.7f, Reach = 1.8f },
        Fins =
        [
            Dorsal(0.53f, 0.66f, 11, 18f, 14.5f, 9f, 5f),
            Tail(35f, 25f, 22.5f, 16f, 11f, 9.5f, 12f, 18f, 25f, 28f),
            Anal(0.63f, 0.91f, 25, 12.5f, 9f, 5.5f, 4.6f, 4f, 3.4f),
            Pelvic(0.45f, 12f, 0.2f),
            Pectoral(0.225f, 16f, 0.2f),
        ],
        Skin = new(0x38352A, 0x756238, 0xAE9456, 0xDCCDA0)
        {
            Scales = 52,
            Netting = 0.45f,
            Silver = 0.35f,
            Fins = (0x5C5442, 0x35353A),
        },
    };

    /// <summary>
    /// Scales sets a density, not an exact count from snout to tail. Each of the 1024 columns adds
    /// 42 * 0.76 / 1024, about 0.031 of a scale, where the girth equals that at 0.42 along. It adds
    /// up to 1.44 times as much where the body narrows to 0.3 of that girth or less.
    /// </summary>
    private static readonly FishDesign Roach = new(
        "Roach",
        new(
            81f,
            back: [1f, 5f, 9.4f, 13.2f, 14.8f, 12.2f, 7.4f, 4.3f, 4.4f],
            belly: [2f, 5f, 8.4f, 11.4f, 13f, 11.6f, 7.2f, 4.1f, 4.3f],
            halfWidth: [1.6f, 3.7f, 5.4f, 6.4f, 6.4f, 5.1f, 3.1f, 1.6f, 0.6f]
        )
    )
    {
        Head = 0.225f,
        Eye = new(0.08f, 0.43f, 2.05f, 0xE0481E),
        Mouth = new(-0.8f, -1.8f, 0.034f, 0.36f, 0xCFC2B2) { Opening = 0.55f, Reach = 0.5f },
        Fins =
        [
            Dorsal(0.48f, 0.63f, 11, 15f, 12.5f, 8f, 5.2f).Tinted(0x5A5A50, 0x77504A),
            ForkedTail.Tinted(0x6A6A62, 0x8C4C40),
            Anal(0.72f, 0.85f, 11, 11.5f, 8.5f, 5.5f, 4.4f),
            Pelvic(0.48f, 12.5f, 0.3f),
            Pectoral(0.22f, 13f, 0.3f).Tinted(0xD2B494, 0xCB7A4C),
        ],
        Skin = new(0x2C3C40, 0x869496, 0xDCE0DC, 0xF0EEE6)
        {
            Scales = 42,
            Netting = 0.42f,
            Silver = 0.45f,
            Fins = (0xDCA070, 0xD2441E),
        },
    };

    /// <summary>
    /// A first back value of 2.8 against a belly of 0.4 lifts the snout above the axis, and the
    /// mouth's 1.9 falls inside that span, so change them together. The pores fade out 40 * 0.0028
    /// = 0.112 rows from the lateral line, just over the floor of 0.09 that takes over below about
    /// 32 scales.
    /// </summary>
    private static readonly FishDesign Rudd = new(
        "Rudd",
        new(
            81f,
            back: [2.8f, 5.6f, 9.4f, 13.2f, 15.4f, 13.4f, 7.8f, 4.5f, 4.6f],
            belly: [0.4f, 5f, 9.4f, 12.8f, 14.8f, 13.4f, 7.8f, 4.3f, 4.5f],
            halfWidth: [1.6f, 3.6f, 5.2f, 6.2f, 6.2f, 5f, 3f, 1.6f, 0.6f]
        )
    )
    {
        Head = 0.225f,
        Eye = new(0.078f, 0.4f, 2.05f, 0xE8B232),
        Mouth = new(1.9f, -1f, 0.032f, 0.36f, 0xD8BE84) { Opening = 0.5f },
        Fins =
        [
            Dorsal(0.58f, 0.7f, 10, 14f, 12f, 8f, 5f).Tinted(0x6C5C30, 0xA8402A),
            ForkedTail.Tinted(0x86622E, 0xC02C1C),
            Anal(0.72f, 0.86f, 12, 12.5f, 9.5f, 6f, 4.6f),
            Pelvic(0.46f, 13f, 0.3f),
            Pectoral(0.22f, 14f, 0.3f).Tinted(0xD8AC5C, 0xD05428),
        ],
        Skin = new(0x3C4424, 0xA08C48, 0xE6C878, 0xF0E4B4)
        {
            Scales = 40,
            Netting = 0.48f,
            Silver = 0.42f,
            Fins = (0xD06C30, 0xB82418),
        },
    };

    /// <summary>
    /// The rows of scales depend on shape as well as on Scales: MeasureColumns multiplies the count
    /// by the half-girth at 0.42 along and divides by the length. Deepening the middle of the
    /// arrays therefore adds rows over the whole fish, even with the count left at 42.
    /// </summary>
    private static readonly FishDesign Chub = new(
        "Chub",
        new(
            83f,
            back: [1.9f, 5.2f, 8f, 10.2f, 11.2f, 9.8f, 6.8f, 4.7f, 4.8f],
            belly: [2.1f, 5f, 7.8f, 9.8f, 10.8f, 9.8f, 6.7f, 4.5f, 4.6f],
            halfWidth: [2.4f, 4.4f, 5.7f, 6.3f, 6.2f, 5.1f, 3.3f, 1.8f, 0.7f]
        )
        {
            Ridge = 0.06f,
        }
    )
    {
        // The netting of 0.85 is the strongest here. ShadeScale keeps it whole down to 0.62 and
        // lowers it to 30 per cent, about 0.255, from 0.9 on, so the scale edges soften towards
        // the belly.
        Head = 0.24f,
        Eye = new(0.085f, 0.38f, 1.55f, 0xD8C484),
        Mouth = new(0.1f, -2.1f, 0.066f, 0.55f, 0xE2D6BC),
        Fins =
        [
            Dorsal(0.52f, 0.63f, 9, 12.5f, 12.5f, 10f, 6f),
            Tail(32f, 21f, 20.5f, 17f, 14f, 12.8f, 14f, 17f, 20.5f, 21f),
            Anal(0.73f, 0.83f, 9, 9.5f, 10.5f, 9f, 5.5f).Tinted(0xDCAE7C, 0xD2622E),
            Pelvic(0.48f, 11.5f, 0.6f).Tinted(0xDCAE7C, 0xD2622E),
            Pectoral(0.235f, 13f).Tinted(0xAA966A, 0x7E6A4C),
        ],
        Skin = new(0x2C322A, 0x76704C, 0xBCAE7C, 0xEAE4D0)
        {
            Scales = 42,
            Netting = 0.85f,
            Silver = 0.4f,
            Fins = (0x52544A, 0x282C32),
        },
    };

    /// <summary>
    /// The first back value is negative, which puts the whole snout below the axis: from 1.4 under
    /// it to 4.2 under it, 2.8 deep. Lowering the back further without raising the belly value
    /// thins the snout, and past -4.2 the two outlines would cross.
    /// </summary>
    private static readonly FishDesign Barbel = new(
        "Barbel",
        new(
            83f,
            back: [-1.4f, 2.6f, 6.2f, 9.2f, 10.6f, 8.6f, 5.7f, 3.9f, 4.1f],
            belly: [4.2f, 5.9f, 7.1f, 8f, 8.4f, 7.6f, 5.4f, 3.7f, 3.9f],
            halfWidth: [1.7f, 3.4f, 4.9f, 5.8f, 5.9f, 4.8f, 3.1f, 1.7f, 0.7f]
        )
        {
            Ridge = 0.22f,
        }
    )
    {
        // Head is left out, so the barbel takes the value FishDesign supplies, unlike the other
        // fish here. A change to that value moves its gill edge, scales and head shading, while
        // the pectoral stays at 0.245.
        Eye = new(0.12f, 0.33f, 1.05f, 0xD6B45C),
        Mouth = new(-4.3f, -5f, 0.055f, 0.6f, 0xE2BE96) { Opening = 0.4f, Reach = 0.8f },
        Barbels =
        [
            new(0.056f, 0.7f, new(1.4f, -3f, -1.4f), 0.3f),
            new(0.014f, 0.62f, new(1.3f, -2.4f, 0.8f), 0.26f),
        ],
        Fins =
        [
            Dorsal(0.46f, 0.58f, 10, 15f, 11.5f, 7.5f, 5.5f).Tinted(0x6A5630, 0x6C4C38),
            Tail(34f, 23.5f, 21f, 15.5f, 11f, 9.5f, 12f, 17f, 21f, 20.5f).Tinted(0x76582E, 0x94502E),
            Anal(0.76f, 0.83f, 7, 12.5f, 11.5f, 8f, 4.5f),
            Pelvic(0.5f, 12f, 0.4f),
            Pectoral(0.245f, 14.5f, 0.4f),
        ],
        Skin = new(0x403C20, 0x86692C, 0xC49C4A, 0xEEE2C0)
        {
            Scales = 58,
            Netting = 0.5f,
            Silver = 0.3f,
            Fins = (0xCE9A62, 0xC45E36),
        },
        Suppleness = 0.1f,
    };

    /// <summary>
    /// A fin holds a single marking, so Then joins the dorsal's spots and blot into one. On the
    /// body the band comes first and the spots go over it, since ColourAt hands each marking the
    /// colour left by the one before. The body spots' function is 0.45 inside a box, 0.21 to 0.55
    /// along and 0.3 to 0.6 down, and 0 outside with no fade. The box starts just behind the head's
    /// 0.195, so a longer head needs it moved.
    /// </summary>
    private static readonly FishDesign Grayling = new(
        "Grayling",
        new(
            85f,
            back: [0.3f, 3.6f, 6.8f, 9.4f, 10.2f, 8.6f, 5.7f, 3.4f, 3.5f],
            belly: [1.9f, 4f, 6.3f, 8.2f, 9.2f, 8.4f, 5.6f, 3.3f, 3.4f],
            halfWidth: [1.1f, 2.7f, 4f, 4.7f, 4.8f, 4f, 2.6f, 1.4f, 0.6f]
        )
    )
    {
        Head = 0.195f,
        Eye = new(0.072f, 0.42f, 1.7f, 0xC8B878),
        Mouth = new(-1.2f, -2.1f, 0.048f, 0.28f, 0xBCB6B0) { Opening = 0.4f },
        Fins =
        [
            Dorsal(0.3f, 0.6f, 21, 9f, 13.5f, 15.5f, 17f, 18f, 14f) with
            {
                Lean = new(18f, 62f),
                Colours = (0x4E5A66, 0x5E5470),
                Marking = Spots(0x201C2C, 2f, 0.7f, _ => 0.9f)
                    .Then(Blot(0xB8343C, new(0.7f, 1.03f), new(0.9f, 0.3f))),
            },
            Adipose(0.81f),
            Tail(32f, 20f, 18.5f, 14f, 10.5f, 9f, 10.5f, 14f, 18.5f, 20f),
            Anal(0.74f, 0.84f, 11, 9.5f, 8f, 5.5f, 4.5f),
            Pelvic(0.47f, 12f, 0.4f).Tinted(0xA69C88, 0x86687A),
            Pectoral(0.19f, 12f, 0.3f).Tinted(0xB4A884, 0x9A8A68),
        ],
        Skin = new(0x363E48, 0x747E8C, 0xB0B4BC, 0xE6E2D8)
        {
            Scales = 70,
            Netting = 0.45f,
            Silver = 0.4f,
            Fins = (0x626874, 0x5C5268),
            Markings =
            [
                Band(0xB89E62, 0.7f, 0.07f, 0.5f),
                Spots(
                    0x18181E,
                    2.6f,
                    0.36f,
                    p => p is { Along: > 0.21f and < 0.55f, Down: > 0.3f and < 0.6f } ? 0.45f : 0f
                ),
            ],
        },
        Suppleness = 0.1f,
    };

    /// <summary>
    /// Shared by the trout's dorsal, adipose and tail; its other fins carry tints and no marking.
    /// The function gives 0.9 whatever the place.
    /// </summary>
    private static readonly Marking TroutFinSpots = Spots(0x1A1C18, 1.6f, 0.55f, _ => 0.9f);

    /// <summary>
    /// With 125 scales, the most here, the relief starts from a thickness of 0.022 / 125 =
    /// 0.000176, about a third of the roach's, so the flank looks smoother. The name also goes into
    /// the names of the skin and relief textures.
    /// </summary>
    private static readonly FishDesign RainbowTrout = new(
        "Rainbow Trout",
        new(
            87f,
            back: [1f, 4.4f, 7.6f, 10f, 11f, 9.6f, 6.6f, 4.3f, 4.5f],
            belly: [1.7f, 4.6f, 7.6f, 9.8f, 11f, 10f, 6.8f, 4.2f, 4.4f],
            halfWidth: [1.3f, 3.1f, 4.5f, 5.3f, 5.4f, 4.5f, 3f, 1.7f, 0.7f]
        )
        {
            Ridge = 0.08f,
        }
    )
    {
        // The body spots thin out downwards and reach lower towards the tail: their function hits
        // 0 at down 0.63 where along is 0.3, but at 0.74 at the tail. Halfway along, at down 0.3,
        // it gives 1.35 - 0.69 + 0.175 = 0.835. The SmoothStep factor fades them over the head,
        // from nothing at 0.02 along to half strength at 0.16 and full at 0.3. They follow the
        // band in the list and so lie over it.
        Head = 0.215f,
        Eye = new(0.072f, 0.37f, 1.5f, 0xCDB878),
        Mouth = new(-0.4f, -2.4f, 0.105f, 0.34f, 0xC4BCAC) { Opening = 0.5f },
        Fins =
        [
            Dorsal(0.45f, 0.59f, 12, 11f, 10f, 7.5f, 4.8f) with
            {
                Marking = TroutFinSpots,
            },
            Adipose(0.8f) with
            {
                Marking = TroutFinSpots,
            },
            Tail(31f, 18.5f, 17.5f, 15.8f, 14.4f, 13.8f, 14.4f, 15.8f, 17.5f, 18.5f) with
            {
                Marking = TroutFinSpots,
            },
            Anal(0.74f, 0.84f, 10, 10.5f, 9f, 6f, 4f).Tinted(0xB8A8A0, 0x9C8484),
            Pelvic(0.52f, 9.5f, 0.4f).Tinted(0xC0AEA4, 0xB08A84),
            Pectoral(0.21f, 11.5f, 0.3f).Tinted(0xB4A090, 0x9C7E72),
        ],
        Skin = new(0x34462E, 0x82926C, 0xC6CAC0, 0xF0EEE6)
        {
            Scales = 125,
            Netting = 0.2f,
            Silver = 0.4f,
            Fins = (0x66725A, 0x68706A),
            Markings =
            [
                Band(0xD2607A, 0.5f, 0.13f, 0.8f),
                Spots(
                    0x181A16,
                    1.7f,
                    0.48f,
                    p => (1.35f - p.Down * 2.3f + p.Along * 0.35f) * Scalar.SmoothStep(0.02f, 0.3f, p.Along)
                ),
            ],
        },
        Suppleness = 0.15f,
    };

    /// <summary>
    /// A new species needs an entry here as well as its private field, or no caller can reach it.
    /// Callers see the designs in the order written, in one list made when the type is initialised.
    /// </summary>
    public static IReadOnlyList<FishDesign> All { get; } =
    [Bream, Roach, Rudd, Chub, Barbel, Grayling, RainbowTrout];
}
