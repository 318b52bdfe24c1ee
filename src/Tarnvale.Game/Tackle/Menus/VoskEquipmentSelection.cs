using Tarnvale.Game.Angler;
using Tarnvale.Game.Ui;

namespace Tarnvale.Game.Tackle;

/// <summary>The panel on which the player chooses what gear to bring, before setting up at a peg.</summary>
public sealed class VoskEquipmentSelection : Component
{
    public const string ViewName = "Equipment Selection";

    /// <summary>The float rod takes the place of rod 1.</summary>
    public required Toggle FloatRodToggle;

    public required Toggle Rod2Toggle,
        Rod3Toggle,
        SpodToggle,
        MarkerToggle;

    /// <summary>Each a group of exclusive toggles, by model key. The empty key stands for none.</summary>
    public required IReadOnlyDictionary<string, Toggle> BoatToggles,
        BivvyToggles,
        AlarmToggles,
        FishcareToggles;

    /// <summary>The model keys that the gear reads when it is spawned. Null until the panel is first confirmed.</summary>
    public string? AlarmChosen,
        BivvyChosen,
        BoatChosen,
        FishcareChosen;

    /// <summary>Switches the angler's tackle items to the choices on the panel, and closes it.</summary>
    public void ProcessToggleData()
    {
        BoatChosen = Chosen(BoatToggles) ?? BoatChosen;
        BivvyChosen = Chosen(BivvyToggles) ?? BivvyChosen;
        AlarmChosen = Chosen(AlarmToggles) ?? AlarmChosen;
        FishcareChosen = Chosen(FishcareToggles) ?? FishcareChosen;

        var gearSpawnScript = World.Find<VOSKPlayerAngler>();
        if (gearSpawnScript is null)
            Log.Error("gearSpawnScript is not found by VoskEquipmentSelection");
        foreach (var item in gearSpawnScript?.TackleItems ?? [])
            item.Spawn = IsBrought(item.Name) ?? item.Spawn;

        if (World.Find<VoskGameGui>() is { } GameGui)
            GameGui.ShowHideButtons(this);
        else
            Log.Error("GameGui is not found by VoskEquipmentSelection");
        World.Views.Hide(ViewName, "In Game");
    }

    protected override void OnStarted() => Log.Info("Proccessing Equipment Toggles...");

    private static string? Chosen(IReadOnlyDictionary<string, Toggle> group) =>
        group.FirstOrDefault(choice => choice.Value.IsOn).Key;

    /// <summary>Null for an item about which the panel says nothing.</summary>
    private bool? IsBrought(string item) =>
        item switch
        {
            "Rod 1" => !FloatRodToggle.IsOn,
            "Float Rod" => FloatRodToggle.IsOn,
            "Rod 2" => Rod2Toggle.IsOn,
            "Rod 3" => Rod3Toggle.IsOn,
            "Spod Rod" => SpodToggle.IsOn,
            "Marker Rod" => MarkerToggle.IsOn,
            "Bait Boat" => Chosen(BoatToggles) != "",
            "Bivvy" => Chosen(BivvyToggles) != "",
            _ => null,
        };
}
