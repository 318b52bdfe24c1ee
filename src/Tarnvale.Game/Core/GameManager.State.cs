using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Core;

// The player state: anyone may request one, and the next frame applies it and tells everyone.
public sealed partial class GameManager
{
    public enum PlayerState
    {
        NotSetUp,
        UsingNothing,
        UsingStandardRod,
        UsingFloatRod,
        UsingSpodRod,
        UsingMarkerRod,
        UsingBaitboat,
        UsingKyak,
        UsingMotorBoat,
        UsingPole,
        PlayingFish,
        HoldingFish,
        ReleasingFish,
        InMenu,
    }

    public delegate void OnStateSwitched(PlayerState state);

    /// <summary>The wanted state. Of several assignments in one frame only the last counts.</summary>
    public PlayerState CurrentState;

    /// <summary>The rod on which the last fish was played.</summary>
    public VoskRodAndReel.rodType LastFishRod;

    private PlayerState oldState;

    /// <summary>Raised whenever a state is applied, and once two seconds into the scene whatever the state.</summary>
    public event OnStateSwitched? onStateSwitched;

    public bool HoldingRod { get; private set; }
    public bool WasHoldingRod { get; private set; }

    /// <summary>The state last applied is <see cref="PlayerState.PlayingFish"/>.</summary>
    public bool PlayingFish { get; private set; }

    /// <summary>A fish is being played, and has been neither lost nor landed since the last state was applied.</summary>
    public bool IsFishOn => PlayingFish && CurrentState == PlayerState.PlayingFish;

    /// <summary>A state's name in the log, its input category, and whether it has a rod in hand (null: as before).</summary>
    private static (string Title, string? Category, bool? HoldsRod) Describe(PlayerState state) =>
        state switch
        {
            PlayerState.NotSetUp => ("Not Set Up", "Normal", false),
            PlayerState.UsingNothing => ("Using Nothing", "Setup", false),
            PlayerState.UsingStandardRod => ("Using Standard Rod", "UsingRod", true),
            PlayerState.UsingFloatRod => ("Using Float Rod", "UsingRod", true),
            PlayerState.UsingSpodRod => ("Using Spod Rod", "UsingSpodMarker", true),
            PlayerState.UsingMarkerRod => ("Using Marker Rod", "UsingSpodMarker", true),
            PlayerState.UsingBaitboat => ("Using Bait Boat", "Bait Boat", false),
            PlayerState.UsingKyak => ("Using Kyak", null, false),
            PlayerState.UsingMotorBoat => ("Using Motorboat", null, false),
            PlayerState.UsingPole => ("Using Pole", null, true),
            PlayerState.PlayingFish => ("Playing Fish", "Playing Fish", null),
            PlayerState.HoldingFish => ("Holding Fish", "Holding Fish", false),
            PlayerState.ReleasingFish => ("Releasing Fish", "Releasing Fish", false),
            PlayerState.InMenu => ("Menu", "Menu", null),
            _ => throw new ArgumentOutOfRangeException(nameof(state)),
        };

    private void SwapState()
    {
        var state = CurrentState;
        var (title, category, holdsRod) = Describe(state);
        Announce($"{title} Mode Enabled");
        SwitchInputCategory(category);
        HoldingRod = holdsRod ?? HoldingRod;

        if (state == PlayerState.PlayingFish && CurrentRodAndReel is not null)
            LastFishRod = CurrentRodAndReel.rodTypeUsed;
        else if (state == PlayerState.HoldingFish)
            CanTakebait = false;
        else if (state == PlayerState.ReleasingFish)
            BeginCooldownPhase();

        Log.Info($"%%%%% Holding rod: {HoldingRod}, Was holding rod: {WasHoldingRod}");
        WasHoldingRod = HoldingRod;
        oldState = state;
        PlayingFish = state == PlayerState.PlayingFish;
        onStateSwitched?.Invoke(state);
    }
}
