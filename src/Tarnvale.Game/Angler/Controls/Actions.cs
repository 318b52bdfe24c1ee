namespace Tarnvale.Game.Angler;

/// <summary>The names of everything that the player can do; <see cref="InputMap"/> says with what.</summary>
public static class Actions
{
    public const string WalkX = "WalkX";
    public const string WalkY = "WalkY";
    public const string Run = "Run";
    public const string Jump = "Jump";

    /// <summary>A turn for this tick, in degrees before the look sensitivity; right and up are positive.</summary>
    public const string LookX = "LookX",
        LookY = "LookY";

    /// <summary>How far the rod is held over in a fight, from -1 to 1.</summary>
    public const string RodX = "RodX",
        RodY = "RodY";

    /// <summary>Opens the choice of gear at a peg, whose confirmation is <see cref="SetUp"/>.</summary>
    public const string ChooseGear = "ChooseGear";
    public const string SetUp = "SetUp";
    public const string Rod1 = "Rod1";
    public const string Rod2 = "Rod2";
    public const string Rod3 = "Rod3";
    public const string Spod = "Spod";
    public const string Marker = "Marker";
    public const string Cast = "Cast";
    public const string ReelIn = "Reel In";
    public const string Strike = "Strike";
    public const string DragUp = "Drag Up";
    public const string DragDown = "Drag Down";
    public const string BailArm = "BailArm";
    public const string LineClip = "LineClip";
    public const string LandingNet = "Landing Net";
    public const string ReleaseFish = "ReleaseFish";
    public const string Throw = "Throw";
    public const string BaitBoat = "BaitBoat";
    public const string BoatX = "BoatX";
    public const string BoatY = "BoatY";
    public const string DropBait = "DropBait";
    public const string AddPoint = "AddPoint";
    public const string RemovePoint = "RemovePoint";

    /// <summary>Change tackle.</summary>
    public const string Menu = "Menu";
    public const string Bivvy = "Bivvy";
    public const string Torch = "Torch";
    public const string Binoculars = "Binoculars";
    public const string Camera = "Camera";
    public const string FreePointer = "FreePointer";
    public const string Chat = "Chat";
    public const string Pause = "Pause";
}

/// <summary>The parts of the input map that are switched on and off with the player's state.</summary>
public static class InputCategories
{
    public const string Default = "Default";
    public const string Normal = "Normal";
    public const string Setup = "Setup";
    public const string UsingRod = "UsingRod";
    public const string UsingSpodMarker = "UsingSpodMarker";
    public const string BaitBoat = "Bait Boat";
    public const string PlayingFish = "Playing Fish";
    public const string HoldingFish = "Holding Fish";
    public const string ReleasingFish = "Releasing Fish";
    public const string Menu = "Menu";
}
