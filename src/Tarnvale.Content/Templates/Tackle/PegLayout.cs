/*
 * Lists the gear of a peg with its template, its place relative to the peg and whether it is
 * spawned from the start. Items makes a fresh list at each call, through Item and the two rod
 * helpers that fix a rod's height and its distance towards the water.
 */
using static Tarnvale.Game.Angler.VOSKPlayerAngler;

namespace Tarnvale.Content.Templates;

/// <summary>
/// Where the gear goes at a peg, whose +z faces the water: rods on the right of the staging, net on the left, and
/// the middle left clear for casting and netting.
/// </summary>
public static class PegLayout
{
    /// <summary>
    /// RodRestTemplates builds its stands to this same height, so rods and rests move together when
    /// it changes.
    /// </summary>
    public const float RodHeight = 0.55f;

    /// <summary>
    /// The float rod shares place 0 with Rod 1, which is why it is not spawned. The catch photo
    /// shares the fish care's spot, turned half round from it: 188 against 8.
    /// </summary>
    public static List<TackleItem> Items() =>
        [
            Item("Peg Marker", PegGearTemplates.PegMarker, new(0f, 0.9f, 1f)),
            Item("Landing Net", PegGearTemplates.LandingNet, new(-1.05f, 0.03f, -1.3f), turn: 2f),
            Rod("Rod 1", RodTemplates.Carp, 0),
            Rod("Float Rod", RodTemplates.Float, 0, spawn: false),
            Rod("Rod 2", RodTemplates.Carp, 1),
            Rod("Rod 3", RodTemplates.Carp, 2),
            SpareRod("Spod Rod", FloatTemplates.SpodRod, x: -1.9f),
            SpareRod("Marker Rod", FloatTemplates.MarkerRod, x: -1.6f),
            Item("Bait Boat", BoatTemplates.Boat, new(-1f, 0.045f, 2.9f), spawn: false),
            Item("Fish Care", PegGearTemplates.FishCare, new(3.2f, 0f, 0.4f), turn: 8f),
            Item("Catch Photo", CatchPhotoAngler.Template, new(3.2f, 0f, 0.4f), turn: 188f),
            Item("Bivvy", PegGearTemplates.Bivvy, new(-2.4f, 0f, -4f), turn: 18f),
            Item("Belongings", PegGearTemplates.Belongings, new(1.7f, 0f, -1.6f), turn: -8f),
        ];

    private static TackleItem SpareRod(string name, ObjectTemplate template, float x)
    {
        var rod = Item(name, template, new(x, RodHeight, 2.65f), spawn: false);
        rod.ExtraTemplates = [RodRestTemplates.Plain];
        return rod;
    }

    /// <summary>
    /// Places run to the right in steps of 0.3: 0.75, 1.05 and 1.35 for places 0, 1 and 2.
    /// </summary>
    private static TackleItem Rod(string name, ObjectTemplate template, int place, bool spawn = true) =>
        Item(name, template, new(0.75f + 0.3f * place, RodHeight, 2.65f), turn: 0f, spawn);

    private static TackleItem Item(
        string name,
        ObjectTemplate template,
        Vector3 position,
        float turn = 0f,
        bool spawn = true
    ) =>
        new()
        {
            Name = name,
            Template = template,
            Position = position,
            Rotation = new(0f, turn, 0f),
            Spawn = spawn,
        };
}
