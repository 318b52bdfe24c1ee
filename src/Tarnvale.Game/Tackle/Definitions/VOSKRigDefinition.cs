using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Game.Tackle;

public enum RigCategory
{
    Standard,
    Hair,
    Surface,
    Zig,
    Deadbait,
}

/// <summary>An end rig. The menus write the player's hook size and barb into it, for every rod that uses it.</summary>
public sealed class VOSKRigDefinition : Definition
{
    public enum RigType
    {
        Bottom,
        Feeder,
        Float,
        Freeline,
        Lure,
        Spinner,
    }

    public enum Barb
    {
        Barbed,
        Barbless,
    }

    public string RigBrand = "";
    public string RigName = "";
    public string RigDescription = "";
    public Texture? RigImage;
    public Texture? BrandLogo;

    /// <summary>The bait hangs this many times 3 cm from the lead.</summary>
    public int RigLength = 6;

    /// <summary>The end tackle that the rod spawns.</summary>
    public ObjectTemplate? RigTemplate;

    public RigType rigType;

    /// <summary>On a float rig, hangs the bait at the chosen float depth instead.</summary>
    public bool UsesFloatDepth;

    public bool UsesFloatingBait;
    public RigCategory rigCategory = RigCategory.Hair;
    public VOSKHookDefinition? Hook;
    public int HookSize = 8;
    public Barb barbType = Barb.Barbless;

    /// <summary>The float rod's own rig, which it is given without asking and which no menu offers.</summary>
    public bool IsWaggler => RigName == "Waggler Rig";

    public string GetFullName() => $"{RigBrand} {RigName}";

    /// <summary>The full name as the player reads it. A brand is the same in any language.</summary>
    public string NameIn(Translator language) => $"{RigBrand} {language.Translate(RigName)}";

    /// <summary>For a world of its own to change.</summary>
    public VOSKRigDefinition Copy() => (VOSKRigDefinition)MemberwiseClone();
}
