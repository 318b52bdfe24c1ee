/*
 * Composes the window for choosing rods, alarms, fish care, a boat and a bivvy, and starts the
 * set-up from it. Rods are separate switches, while each other kind is a set of tiles of which one
 * is on, kept in a dictionary by model key. VoskEquipmentSelection gets those same toggles, so it
 * can read the choice straight from the screen. The Set up button has it process them and then
 * taps the set-up action.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Models.TacklePictures;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The window in which the gear is chosen, and from which it is set up.</summary>
public static class EquipmentView
{
    public static View Compose()
    {
        // The second and third rod are switched on explicitly. The switches are in no common
        // group, so any mix of them is possible.
        var rods = Card(
            Pictured(FloatRod, Switch("Float rod in place of rod 1").As(out var floatRod)),
            Pictured(CarpRod, Switch("Second rod", isOn: true).As(out var rod2)),
            Pictured(CarpRod, Switch("Third rod", isOn: true).As(out var rod3)),
            Pictured(Spod, Switch("Spod rod, to feed at range").As(out var spod)),
            Pictured(Marker, Switch("Marker rod, to read the bed").As(out var marker))
        );
        // The first string is the key under which the selection finds the tile; the second is just
        // its caption, so the caption can change freely.
        var alarms = Tiles(
            ("Micro", "Roller", MicroAlarm),
            ("Delsim", "Classic", DelsimAlarm),
            ("sAATs", "Slimline", SattsAlarm)
        );
        var care = Tiles(("Mat", "Mat", Mat), ("Cradle", "Cradle", Cradle));
        // The first choice is the one that starts on, so a player begins without a boat.
        var boats = Tiles(
            ("", "None", null),
            ("Atom", "Single Hull", AtomBoat),
            ("MicroDog", "Catamaran", MicroDogBoat)
        );
        // Here None comes last, so the Pram Hood starts on. Moving an entry to the front changes
        // the first choice.
        var bivvies = Tiles(
            ("Compact", "Pram Hood", CompactBivvy),
            ("Titan", "Frame Tent", TitanBivvy),
            ("SuperBrolly", "Brolly", SuperBrolly),
            ("Armor", "Camo Tunnel", ArmorBivvy),
            ("", "None", null)
        );

        var selection = new VoskEquipmentSelection
        {
            FloatRodToggle = floatRod,
            Rod2Toggle = rod2,
            Rod3Toggle = rod3,
            SpodToggle = spod,
            MarkerToggle = marker,
            AlarmToggles = alarms,
            FishcareToggles = care,
            BoatToggles = boats,
            BivvyToggles = bivvies,
        };
        // Needs a local, as it is both the first focus and a footer button.
        var confirm = Button("Set up", () => SetUp(selection), Icons.Tick).Primary();
        return Window(
                new View(VoskEquipmentSelection.ViewName, VoskTackleSetup.Category) { FirstFocus = confirm },
                Title("Choose your gear"),
                1080f,
                Columns(
                    Captioned("Rods", rods.Grow().Justify(Align.Centre)).Width(380f),
                    Column(
                            Row(Group("Bite alarms", alarms), Group("Fish care", care)).Gap(Theme.Inset),
                            Row(Group("Bivvy", bivvies)),
                            Row(Group("Bait boat", boats), Spacer().Grow(2f)).Gap(Theme.Inset)
                        )
                        .Gap(Theme.Gap)
                        .Grow()
                ),
                Footer(Button("Back").Closes(), confirm)
            )
            .With(selection);
    }

    private static void SetUp(VoskEquipmentSelection selection)
    {
        // The toggles have to be processed before the action is tapped, so that whatever answers
        // it finds the new choice and not the last one.
        selection.ProcessToggleData();
        selection.World.Input.Custom.Tap(Actions.SetUp);
    }

    private static Element Pictured(Texture picture, Toggle choice) =>
        Row(new Image { Sprite = picture }.Sized(76f, 57f), choice.Grow()).Gap(Theme.Gap);

    /// <summary>
    /// The number of tiles sets both the columns and the share of the row. Three alarms and two
    /// fish care tiles divide it 3 to 2, and the boats' row matches that with three tiles and a
    /// spacer of 2, so tiles line up from row to row.
    /// </summary>
    private static Element Group(string term, Dictionary<string, Toggle> tiles) =>
        Captioned(term, Grid(tiles.Count, tiles.Values)).Grow(tiles.Count);

    /// <summary>Exclusive choices by model key, the first of which is on.</summary>
    private static Dictionary<string, Toggle> Tiles(
        params (string Key, string Term, Texture? Picture)[] choices
    )
    {
        // Each call makes its own group, so choosing an alarm leaves the boats alone. Keys must
        // differ within a call, since ToDictionary throws on a duplicate, and at least one choice
        // is needed for the line that turns the first on.
        var group = new ToggleGroup();
        var tiles = choices.ToDictionary(
            choice => choice.Key,
            choice => Tile(group, choice.Picture, choice.Term)
        );
        tiles[choices[0].Key].IsOn = true;
        return tiles;
    }

    /// <summary>
    /// Without a picture a cross stands in, and its margin makes up the height: 24 plus twice 23 is
    /// 70, as high as a picture, so the captions stay level. The name is set from the term because
    /// Choice gets no caption of its own.
    /// </summary>
    private static Toggle Tile(ToggleGroup group, Sprite? picture, string term) =>
        Choice(
                group,
                null,
                Column(
                        (
                            picture is null
                                ? Symbol(Icons.Close, 24f).Margin(0f, 23f)
                                : new Image { Sprite = picture }.Sized(96f, 70f)
                        ),
                        ControlText(term).FontSize(13f)
                    )
                    .AlignItems(Align.Centre)
                    .Gap(4f)
                    .Grow()
            )
            .Named(term)
            .Padding(6f, 8f);
}
