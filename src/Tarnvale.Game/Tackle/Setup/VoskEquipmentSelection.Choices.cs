namespace Tarnvale.Game.Tackle;

// What the player has chosen, for the gear that shows it.
public sealed partial class VoskEquipmentSelection : Component
{
    public string AlarmChosen = "Delsim";
    public string BivvyChosen = "Compact";
    public string FishcareChosen = "Mat";

    /// <summary>Rod 1 is a float rod.</summary>
    public bool IsFloatRodChosen;
}
