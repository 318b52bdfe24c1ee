/*
 * Describes carps and tenches as data, from body outlines and fins to skin and markings, and hands
 * them out through All. CommonCarp, GrassCarp, CrucianCarp and Tench are written out in full,
 * while the others are copies of CommonCarp or Tench made using "with", so whatever they don't
 * replace follows a change to their base. Static initialisers run in the order of the text, so a
 * base must stay above its copies, and KoiColourings above GhostKoi.
 */
using static Tarnvale.Content.Models.Fin;
using static Tarnvale.Content.Models.Markings;

namespace Tarnvale.Content.Models;

/// <summary>The carps and the tenches.</summary>
internal static class CarpDesigns
{
    /// <summary>
    /// Each function fades its patches from back to belly. In the first set the ground patches go
    /// from 0.75 to 0.15, the second layer reaches 0 at Down = 0.68, and the third is kept to the
    /// head by Along &lt; 0.24 and reaches 0 at about 0.62.
    /// </summary>
    public static IReadOnlyList<Marking>[] KoiColourings { get; } =
    [
        [
            Patches(0xD9A441, 16f, 0.2f, p => 0.75f - p.Down * 0.6f),
            Patches(0x4A463E, 9f, 0.22f, p => 0.85f - p.Down * 1.25f, layer: 1),
            Patches(0x26241F, 3.5f, 0.1f, p => p.Along < 0.24f ? 0.8f - p.Down * 1.3f : 0f, layer: 2),
        ],
        [
            Patches(0xD8742A, 15f, 0.05f, p => 0.8f - p.Down * 0.65f),
            Patches(0x8B8C88, 11f, 0.25f, p => 0.6f - p.Down * 0.8f, layer: 1),
            Patches(0x22201E, 6f, 0.06f, p => 0.45f - p.Down * 0.55f, layer: 2),
        ],
    ];

    /// <summary>
    /// Each outline needs nine values, one for each station of FishForm; a shorter list loses its
    /// last stations without an error. The body is 0.82 m and the tail brings the whole to about
    /// 0.99 m, so change the two together. The snout closes to a point midway between the first
    /// back and belly values, here (1.1 - 5) / 2 = -1.95, and the mouth's height of -2.6 has to
    /// stay near it.
    /// </summary>
    private static readonly FishDesign CommonCarp = new(
        "Common Carp",
        new(
            82f,
            back: [1.1f, 5.8f, 10.4f, 14.4f, 15.6f, 13f, 8f, 5.3f, 5.6f],
            belly: [5f, 7.2f, 9.6f, 12.2f, 13.4f, 12f, 7.8f, 4.9f, 5.3f],
            halfWidth: [2.5f, 4.6f, 6.5f, 7.7f, 7.8f, 6.2f, 3.6f, 1.9f, 0.8f]
        )
    )
    {
        Eye = new(0.098f, 0.37f, 1.5f, 0xC9A24E),
        Mouth = new(-2.6f, -4.1f, 0.036f, 0.7f, 0xD6A470) { Opening = 1.15f, Reach = 1.7f },
        Barbels =
        [
            new(0.04f, 0.62f, new(1.2f, -2.4f, -0.8f), 0.3f),
            new(0.022f, 0.5f, new(1f, -0.9f, -0.2f), 0.2f),
        ],
        Fins =
        [
            Dorsal(0.43f, 0.83f, 20, 11f, 8f, 5.8f, 5.2f, 5f, 4.8f, 3.8f),
            Tail(36f, 19f, 23f, 22.4f, 19f, 14.5f, 12.5f, 14.5f, 19f, 22.4f, 23f, 19f)
                .Tinted(0x54482C, 0x5A4232),
            Anal(0.76f, 0.85f, 8, 12f, 12f, 8.5f, 5f).Tinted(0x94703A, 0x8A4A2A),
            Pelvic(0.45f, 12f).Tinted(0x9C7A3E, 0x704A2C),
            Pectoral(0.245f, 14f, 0.7f).Tinted(0x96743A, 0x62462E),
        ],
        Skin = new(0x33301C, 0x7A5C26, 0xC2933A, 0xE6CE8E)
        {
            Scales = 36,
            Netting = 0.85f,
            Silver = 0.3f,
            Fins = (0x463E26, 0x4A4036),
        },
        Variety = Variety.Carp,
    };

    /// <summary>
    /// Deeper than its base, 33.4 against 29 at the middle station, but with the same first back
    /// and belly values, so the inherited mouth still fits the snout. The new Skin replaces the old
    /// one whole: Scales and Netting are not carried over.
    /// </summary>
    private static readonly FishDesign MirrorCarp = CommonCarp with
    {
        Name = "Mirror Carp",
        Form = new(
            82f,
            back: [1.1f, 6f, 11.4f, 16.4f, 17.6f, 14.4f, 8.6f, 5.4f, 5.7f],
            belly: [5f, 7.4f, 10.2f, 13.8f, 15.8f, 14.2f, 8.6f, 5f, 5.4f],
            halfWidth: [2.5f, 4.7f, 6.8f, 8.2f, 8.4f, 6.7f, 3.7f, 1.9f, 0.8f]
        ),
        Skin = new(0x302E26, 0x66522F, 0xAC8640, 0xE6CC92)
        {
            HasPlates = true,
            Silver = 0.15f,
            Fins = (0x423C2E, 0x48403A),
            Markings =
            [
                Patches(0x54442E, 7f, 0.6f, p => 0.55f - p.Down * 0.85f),
                Spots(0x4A3C28, 0.7f, 0.45f, p => 0.45f - p.Down * 0.6f),
            ],
        },
        Variety = Variety.Mirror,
    };

    /// <summary>
    /// Shares the body and barbels of CommonCarp. The fins are copied with their tints cleared,
    /// since the browns set there would otherwise override the pale fin colours of this skin.
    /// </summary>
    private static readonly FishDesign GhostKoi = CommonCarp with
    {
        Name = "Ghost Koi",
        Mouth = CommonCarp.Mouth with { Colour = 0xE8CDB0 },
        Eye = CommonCarp.Eye with { Iris = 0xB8B29A },
        Fins = [.. CommonCarp.Fins.Select(fin => fin with { Colours = null })],
        Skin = new(0xBDB59E, 0xD8D0B8, 0xE4DDC8, 0xF0EBDC)
        {
            Scales = 36,
            Netting = 0.7f,
            Silver = 0.3f,
            Fins = (0x9C927A, 0xE2DAC4),
            Markings = KoiColourings[0],
        },
        Variety = Variety.Koi,
    };

    /// <summary>
    /// The low Ridge makes the back nearly as broad as the belly: a quarter of the way down, the
    /// width is scaled by 0.96 where the default Ridge gives 0.89.
    /// </summary>
    private static readonly FishDesign GrassCarp = new(
        "Grass Carp",
        new(
            84f,
            back: [1.6f, 4.4f, 7f, 9.2f, 10.2f, 9.3f, 6.8f, 4.9f, 5f],
            belly: [2f, 4.6f, 7.2f, 9.2f, 10.2f, 9.4f, 6.8f, 4.7f, 4.8f],
            halfWidth: [2.4f, 4.5f, 5.9f, 6.6f, 6.6f, 5.5f, 3.6f, 2f, 0.8f]
        )
        {
            Ridge = 0.05f,
        }
    )
    {
        // The pectoral fin starts 0.005 ahead of this, at 0.215. The other full designs keep the
        // same step, so move both together.
        Head = 0.22f,
        Eye = new(0.075f, 0.48f, 1.2f, 0xCDBB7A),
        Mouth = new(-0.2f, -1.5f, 0.042f, 0.4f, 0xBFB08C),
        Fins =
        [
            Dorsal(0.48f, 0.59f, 9, 12f, 12f, 9f, 5.5f),
            Tail(33f, 20f, 20.5f, 16.5f, 12.5f, 11f, 12.5f, 16.5f, 20.5f, 20f),
            Anal(0.77f, 0.85f, 9, 10f, 9.5f, 7f, 4.5f),
            Pelvic(0.51f, 10f).Tinted(0xA89E78, 0x6E6A54),
            Pectoral(0.215f, 13f).Tinted(0x968C66, 0x5C5A48),
        ],
        Skin = new(0x383C2C, 0x77744A, 0xB3AA7A, 0xE4E0C8)
        {
            Scales = 40,
            Netting = 0.9f,
            Silver = 0.35f,
            Fins = (0x4C4E3A, 0x41453E),
        },
        Suppleness = 0.1f,
    };

    /// <summary>
    /// The deepest body here, 21 + 17.2 = 38.2 hundredths at the middle station. The dorsal lengths
    /// rise before they fall, which rounds the fin where CommonCarp's drops from its first ray.
    /// </summary>
    private static readonly FishDesign CrucianCarp = new(
        "Crucian Carp",
        new(
            81f,
            back: [2f, 7f, 13.6f, 19f, 21f, 17.6f, 10.6f, 6.3f, 6.4f],
            belly: [2f, 6.4f, 11.2f, 15.2f, 17.2f, 15.8f, 10.2f, 6f, 6.2f],
            halfWidth: [1.8f, 4.2f, 6.2f, 7.2f, 7.2f, 5.7f, 3.4f, 1.8f, 0.8f]
        )
    )
    {
        Head = 0.26f,
        Eye = new(0.092f, 0.41f, 1.9f, 0xD4A848),
        Mouth = new(0.3f, -1.4f, 0.032f, 0.42f, 0xD2A660) { Opening = 0.5f },
        Fins =
        [
            Dorsal(0.45f, 0.83f, 19, 8.5f, 11f, 11f, 10f, 8.5f, 5f).Tinted(0x5E4A22, 0x5C442A),
            Tail(30f, 19f, 21.5f, 20.5f, 18.5f, 17.5f, 18.5f, 20.5f, 21.5f, 19f).Tinted(0x7A5824, 0x74482A),
            Anal(0.75f, 0.86f, 8, 10f, 12f, 10.5f, 6f),
            Pelvic(0.45f, 13f, 0.9f),
            Pectoral(0.255f, 13f, 0.9f),
        ],
        Skin = new(0x4A3E1A, 0x9A7222, 0xD8A432, 0xEBC563)
        {
            Scales = 32,
            Netting = 0.5f,
            Silver = 0.35f,
            Fins = (0xBC8232, 0xB0522A),
        },
        Variety = Variety.Crucian,
    };

    /// <summary>
    /// A roundness of 1 makes the middle ray of the paired fins the longest: for a length of 14 the
    /// five key lengths are about 10.1, 13.7, 14, 12 and 7. No fin is tinted, so GoldenTench can
    /// reuse them without clearing any colours.
    /// </summary>
    private static readonly FishDesign Tench = new(
        "Tench",
        new(
            84f,
            back: [1.6f, 5.6f, 9.4f, 12.6f, 13.6f, 11.8f, 8.2f, 6.4f, 6.6f],
            belly: [3.6f, 6.2f, 8.8f, 11f, 12f, 10.8f, 7.8f, 6.1f, 6.4f],
            halfWidth: [2f, 4.2f, 5.9f, 6.8f, 6.8f, 5.6f, 3.6f, 2.2f, 0.9f]
        )
    )
    {
        Eye = new(0.095f, 0.38f, 1.25f, 0xE23A14),
        Mouth = new(-0.9f, -2.4f, 0.036f, 0.55f, 0xC9A456) { Opening = 0.8f, Reach = 0.9f },
        Barbels = [new(0.038f, 0.62f, new(0.7f, -1f, -0.3f), 0.18f)],
        Fins =
        [
            Dorsal(0.52f, 0.66f, 10, 9.5f, 14f, 14.2f, 12f, 7f) with
            {
                Lean = new(22f, 72f),
            },
            Tail(27f, 16.5f, 19.5f, 19.6f, 18.6f, 18f, 18.6f, 19.6f, 19.5f, 16.5f),
            Anal(0.74f, 0.83f, 9, 8.5f, 12f, 11.5f, 7f),
            Pelvic(0.49f, 14f, 1f),
            Pectoral(0.245f, 14f, 1f),
        ],
        Skin = new(0x222C16, 0x465220, 0x7C7C2A, 0xD6B04A)
        {
            Scales = 96,
            Netting = 0.3f,
            Silver = 0.2f,
            Fins = (0x42461E, 0x2A2E22),
        },
    };

    /// <summary>
    /// Silver is not set here, so it takes the default of SkinPattern and not the 0.2 of Tench. The
    /// spots thin out down the flank and their function reaches 0 at Down = 0.68.
    /// </summary>
    private static readonly FishDesign GoldenTench = Tench with
    {
        Name = "Golden Tench",
        Eye = Tench.Eye with { Iris = 0x5A3416 },
        Mouth = Tench.Mouth with { Colour = 0xF0BE86 },
        Skin = new(0xD0741A, 0xE8962A, 0xF0B640, 0xF6DC96)
        {
            Scales = 96,
            Netting = 0.22f,
            Fins = (0xE49A3A, 0xECC088),
            Markings = [Spots(0x2A1E14, 5f, 0.42f, p => 0.75f - p.Down * 1.1f, stretch: 1.3f)],
        },
    };

    /// <summary>
    /// The designs are private, so a new one has to be listed here to be reached from outside.
    /// Declared above a design, this list would hold null in its place.
    /// </summary>
    public static IReadOnlyList<FishDesign> All { get; } =
    [CommonCarp, MirrorCarp, GhostKoi, GrassCarp, CrucianCarp, Tench, GoldenTench];
}
