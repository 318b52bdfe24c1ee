using Tarnvale.Game.Angler;

namespace Tarnvale.Content.Models;

/// <summary>
/// The colour tables of anglers. The first entry of each is its plainest, and the last clothing colour is only for
/// those who choose it.
/// </summary>
public static class AnglerColours
{
    public static VOSKAvatarColors All { get; } =
        new(
            skinColors: Table(0xCC9A7C, 0xDCB098, 0xD29882, 0xBE8C66, 0xB07C54, 0x8E5E3E, 0x68432E),
            hairColors: Table(0x5A3E2A, 0x221C1A, 0x3C2A20, 0x86603A, 0xBE9A5E, 0x9A4E28, 0x8A8682, 0xCCC8C0),
            eyeColors: Table(0x5E7C8C, 0x5A3A22, 0x8A6A34, 0x5E7A4A, 0x7E868A, 0x33221A),
            clothingColors: Table(
                0x566140,
                0x39442F,
                0x5E5442,
                0x8C7E5C,
                0x5C422C,
                0x2C2C2C,
                0x65696A,
                0x2E3E56,
                0x4C6A78,
                0x6E2E2A,
                0xA87A34,
                0xD8CFB4,
                0xD8641E
            ),
            lipstickColors: Table(0xB8706A, 0xA85A56, 0xC4827C, 0x983840, 0x844A48)
        );

    public static IReadOnlyList<Colour> ProHair { get; } = Table(0x221C1A, 0x3C2A20, 0x5A3E2A, 0x8A8682);

    /// <summary>Nothing that a carp could see from the water.</summary>
    public static IReadOnlyList<Colour> ProClothing { get; } =
        Table(0x566140, 0x39442F, 0x5E5442, 0x4A4A34, 0x6E6A48, 0x2C2C2C);

    private static Colour[] Table(params uint[] colours) => Array.ConvertAll(colours, rgb => Colour.Hex(rgb));
}
