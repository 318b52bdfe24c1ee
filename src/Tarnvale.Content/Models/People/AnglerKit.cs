/*
 * Gathers the races, wearable slots, dyes and body shapes into the one kit that avatars are built
 * from, and holds ready-made definitions of people written in terms of it. A definition names a
 * race, then pieces by slot, colours and shapes. Those names are plain text, so renaming a race,
 * slot, piece, dye or shape also means changing the strings that mention it.
 */
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Content.Models;

/// <summary>The people of the lakes: the races, clothes, colours and shapes that their avatars are made of.</summary>
public static class AnglerKit
{
    /// <summary>
    /// Entries are separated by semicolons. This is also the kit's default definition, and the only
    /// one here with a race of detail 0.
    /// </summary>
    public const string DefaultMan =
        "avatar1;race=HumanMaleHighPoly;wear.Helmet=Cap;wear.Beard=Short Beard;wear.Chest=Hoodie;wear.Legs=Cargo Trousers;wear.Feet=Walking Boots";

    public const string PlainMan =
        "avatar1;race=HumanMale;wear.Helmet=Beanie;wear.Beard=Stubble;wear.Chest=Camo Smock;wear.Legs=Cargo Trousers;wear.Feet=Walking Boots";

    /// <summary>
    /// Colours are written as RRGGBB without a prefix, and replace the kit's own for hair, shoes
    /// and top.
    /// </summary>
    public const string Bailiff =
        "avatar1;race=HumanMale;wear.Helmet=Bucket Hat;wear.Beard=Moustache;wear.Complexion=Weathered;wear.Chest=Field Jacket;wear.Legs=Cargo Trousers;wear.Feet=Wellingtons;colour.Hair=8A8682;colour.Shoes=39442F;colour.Top=5E5442;shape.belly=0.9;shape.waist=0.8";

    public const string PlainWoman =
        "avatar1;race=HumanFemale;wear.Hair=Ponytail;wear.Chest=Field Jacket;wear.Legs=Cargo Trousers;wear.Feet=Wellingtons;colour.Shoes=39442F";

    /// <summary>
    /// Names both the slot and the slot of each piece in it, and must agree with "wear.Complexion"
    /// in Bailiff.
    /// </summary>
    private const string Complexion = "Complexion";

    /// <summary>
    /// Complexion pieces are chosen through the wearer's head, so that they fit it. The skin, hair,
    /// eye, lipstick and top colours equal the first entries of the tables in AnglerColours.All.
    /// </summary>
    public static AvatarKit Kit { get; } =
        new()
        {
            Races =
            [
                Race("HumanMale", female: false, detail: 1),
                Race("HumanFemale", female: true, detail: 1),
                Race("HumanMaleHighPoly", female: false, detail: 0),
                Race("HumanFemaleHighPoly", female: true, detail: 0),
            ],
            Slots =
            [
                new(
                    Complexion,
                    [
                        new(Complexion, "Freckles", wearer => [HumanHead.Of(wearer).Freckles]),
                        new(Complexion, "Weathered", wearer => [HumanHead.Of(wearer).Wrinkles]),
                    ]
                ),
                Hairstyles.Hair,
                Hairstyles.Beards,
                Headwear.Hats,
                Headwear.Eyewear,
                Tops.Slot,
                Legwear.Trousers,
                Legwear.Footwear,
            ],
            Colours =
            [
                new(Dyes.Skin, Colour.Hex(0xCC9A7C)),
                new(Dyes.Hair, Colour.Hex(0x5A3E2A)),
                new(Dyes.Eyes, Colour.Hex(0x5E7C8C)),
                new(Dyes.Lipstick, Colour.Hex(0xB8706A)),
                new(Dyes.Top, Colour.Hex(0x566140)),
                new(Dyes.Logo, Colour.Hex(0xD8CFB4)),
                new(Dyes.Legs, Colour.Hex(0x5E5442)),
                new(Dyes.Shoes, Colour.Hex(0x5C422C)),
                new(Dyes.Hat, Colour.Hex(0x6E6A48)),
                new(Dyes.Misc, Colour.Hex(0x2C2C2C)),
            ],
            Shapes = HumanShapes.All,
            DefaultDefinition = DefaultMan,
        };

    /// <summary>What to make ahead so that the editor can step through the wardrobe without a stutter.</summary>
    public static IEnumerable<IAsset> FinestAssets =>
        Kit.Pieces.SelectMany(piece => piece.FinestAssets).Append(Kit.Rehearsal);

    /// <summary>
    /// Both details of a sex get the same head pieces and hands, and differ only in the number
    /// passed on. Men have no extra shapes, hence the null.
    /// </summary>
    private static Race Race(string name, bool female, int detail) =>
        new(
            name,
            female,
            detail,
            female ? 0.94f : 1f,
            female ? HumanShapes.Womanly : null,
            [.. (female ? HumanHead.Female : HumanHead.Male).Pieces, HumanBody.Hands]
        );
}
