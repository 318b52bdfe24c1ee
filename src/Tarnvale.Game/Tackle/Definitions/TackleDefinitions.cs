using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Tackle;

/// <summary>A hook pattern, as the rig menu shows it.</summary>
public sealed class VOSKHookDefinition : Definition
{
    public enum HookPattern
    {
        Regular,
        LongShank,
        LongShankCurve,
        CurveShank,
        WideGape,
        Chod,
        Treble,
        Zig,
    }

    public string HookBrand = "";
    public string HookName = "";
    public Texture? HookBrandImage;
    public HookPattern hookPattern;
}

public sealed class VOSKLineDefinition : Definition
{
    /// <summary>Breaking strain, before the rod's multiplier.</summary>
    public int LineStrength;

    public float MaxStretch;
}

public sealed class VOSKReelDefinition : Definition
{
    /// <summary>The tension at which the spool gives line, by clutch level 1 to 10. Entry 0 is not used.</summary>
    public float[] DragValues = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 1000];

    /// <summary>Turns of the rotor for each turn of the handle.</summary>
    public float Ratio = 4.8f;

    /// <summary>Metres of line for each turn of the handle.</summary>
    public float Crank = 1.1f;
}

public sealed class VOSKRodDefinition : Definition
{
    public enum RodType
    {
        Match,
        Carp,
        Specimen,
        Feeder,
        Float,
        Predator,
        Spinning,
        Beach,
        Boat,
        Pole,
        Fly,
    }

    /// <summary>Decides the player state while the rod is in hand.</summary>
    public RodType rodType = RodType.Carp;
}
