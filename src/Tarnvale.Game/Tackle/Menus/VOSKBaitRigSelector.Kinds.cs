namespace Tarnvale.Game.Tackle;

// What a tackle button chooses, and for which piece of gear.
public sealed partial class VOSKBaitRigSelector
{
    public enum SelectorType
    {
        Rig,
        Bait,
    }

    public enum EquipmentType
    {
        Rod1,
        Rod2,
        Rod3,
        FloatRod,
        BaitBoat,
        SpodRod,
        Loosefeed,
    }
}
