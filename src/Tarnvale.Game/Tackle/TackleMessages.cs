namespace Tarnvale.Game.Tackle;

/// <summary>The names of the messages that the tackle sends and hears.</summary>
public static class TackleMessages
{
    /// <summary>Sent with a slot's <see cref="RodSlots.Suffix"/>.</summary>
    public const string OnLakebed = "OnLakebed",
        CastLanded = "CastLanded",
        Strike = "Strike",
        LineBite = "LineBite",
        RigFishHooked = "Rig_Fish_Hooked",
        BiteMissed = "BiteMissed";

    /// <summary>Sent with a suffix about one rod, and without about whichever is in hand.</summary>
    public const string CastRelease = "CastRelease",
        BailArmOpened = "BailArmOpened",
        BailArmClosed = "BailArmClosed";

    public const string GripLine = "GripLine";
    public const string ReleaseLine = "ReleaseLine";
    public const string StartCast = "StartCast";
    public const string StopCast = "StopCast";
    public const string StartThrow = "StartThrow";
    public const string StopThrow = "StopThrow";
    public const string UsingRod = "UsingRod";
    public const string ChangeMode = "ChangeMode";
    public const string HideDrag = "Hide Drag";
    public const string DragValue = "Drag Value";
    public const string LineSnapped = "Line Snapped";
    public const string HookPulled = "Hook Pulled";
    public const string DestroyAllLines = "DestroyAllLines";
}
