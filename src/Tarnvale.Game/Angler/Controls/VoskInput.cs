/*
 * Runs on two paths. Each frame OnFrame copies the touch sticks into the custom controller and
 * then acts on the mapped actions pressed, whichever device they came from. Each switch of player
 * state reaches SwapState, which shows and hides groups of on-screen controls. OnStarted must come
 * first, since it finds the game manager and HUD that both paths use. Bait boat mode joins the
 * two: while its flag is set, OnFrame keeps forcing the player state back to the boat.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Ui.HudViews;

namespace Tarnvale.Game.Angler;

/// <summary>
/// Feeds the on-screen sticks and buttons into the input map, shows the set of them that the player state calls
/// for, and carries out the actions that belong to the HUD: pause, the menus, the bait boat and a fish's release.
/// </summary>
public sealed partial class VoskInput : Component
{
    // The key that strikes also releases, so it is deaf until the fish has been shown.
    private const float SecondsBeforeKeyRelease = 2f;

    /// <summary>Seconds.</summary>
    public float delayForButtonUp = 1f;

    /// <summary>
    /// Feed reads these three and the boat's stick every frame without a null check, so all four
    /// must be assigned before the first frame.
    /// </summary>
    public TouchStick LeftTouchJoystick = null!,
        LookTouchJoystick = null!,
        RodJoystick = null!;

    /// <summary>The stick that steers the bait boat.</summary>
    public TouchStick mappedTouchController = null!;

    public Element LeftJoystickRegion = null!,
        RightJoystickRegion = null!,
        LookJoystickRegion = null!;

    /// <summary>
    /// The groups may share elements. Where one group is hidden and another shown, the hiding is
    /// done first, so a shared element ends up visible.
    /// </summary>
    public Element[] controlObjects = [],
        RodControlObjects = [],
        SpodMarkerRodControlObjects = [],
        PlayingFishControlObjects = [],
        ControlsToHideWhenPlayingFish = [],
        HoldingFishControls = [];

    public Element? SkipUnderwaterButton;

    private GameManager _game = null!;
    private VoskGameGui GuiScript = null!;
    private float _stateSwitchedAt;

    public bool BaitboatModeOn { get; private set; }

    /// <summary>
    /// Looked up at each use, because the boat is spawned with the gear and dropped when it is
    /// packed away; null when there is none.
    /// </summary>
    private VoskBaitboatControl? Boat => _game.playerAngler?.m_BaitBoat?.Get<VoskBaitboatControl>();

    private InputSystem inputPlayer => World.Input;
    private CustomController CustController => World.Input.Custom;

    public void ResumeButtonClicked() => World.Views.Hide(Pause, InGame);

    public void ChangeTackleButtonClicked() => LeavePauseFor(SetUp);

    public void SelectPegButtonClicked() => LeavePauseFor(SelectPeg);

    public void LeavePegButtonClicked() => ResumeButtonClicked();

    /// <summary>Nothing: the venue is left by <see cref="VoskLeaveLevel"/>.</summary>
    public void LeaveVenueButtonClicked() { }

    public void SkipUnderwaterButtonClicked() => Bus.Send("Skip Release");

    public void FishCaught()
    {
        Show(
            false,
            [
                .. controlObjects,
                .. RodControlObjects,
                .. SpodMarkerRodControlObjects,
                .. PlayingFishControlObjects,
                RightJoystickRegion,
            ]
        );
        Show(true, HoldingFishControls);
    }

    /// <summary>
    /// SwapState never shows this group itself, only RodControlObjects for the rod states, so the
    /// spod and marker controls appear through this call.
    /// </summary>
    public void HoldingSpodMarkerRod() => ShowWithLookStick(SpodMarkerRodControlObjects);

    protected override void OnStarted()
    {
        _game = GameManager.Instance!;
        GuiScript = Object.Require<VoskGameGui>();
        _game.onStateSwitched += SwapState;
        Bus.Subscribe("Resume Fishing", ResumeFishing);
        Bus.Subscribe("GearPackedAway", PackedAway);
        // These two calls lay out the starting controls without waiting for a message or a state
        // switch.
        ResumeFishing();
        SwapState(PlayerState.NotSetUp);
    }

    protected override void OnDestroyed()
    {
        _game?.onStateSwitched -= SwapState;
        // The custom controller belongs to World.Input, not to this component, so a button still
        // held here would otherwise stay down.
        CustController.ReleaseAll();
    }

    protected override void OnFrame()
    {
        Feed(LeftTouchJoystick, "LeftX", "LeftY");
        Feed(LookTouchJoystick, "RightX", "RightY");
        Feed(RodJoystick, "RodX", "RodY");
        Feed(mappedTouchController, "BoatX", "BoatY");
        // A menu opened from the boat holds the player until it closes, and then hands the boat back.
        if (BaitboatModeOn && _game.CurrentState != PlayerState.InMenu)
            _game.CurrentState = PlayerState.UsingBaitboat;

        if (inputPlayer.Pressed(Actions.Pause))
            GamePaused();
        // Without a boat set up at the peg the action is ignored, so the mode cannot be entered
        // with nothing to steer.
        if (inputPlayer.Pressed(Actions.BaitBoat) && _game.playerAngler?.m_BaitBoat is not null)
            BaitboatMode();
        if (inputPlayer.Pressed(Actions.ChooseGear) && _game.playerAngler?.PegDetails is { isTaken: false })
            World.Views.Show(Equipment, InGame);
        if (inputPlayer.Pressed(Actions.Menu))
            GuiScript.ShowSetupPanel();
        // For a fish held from 30 s, a press at 31.5 s is ignored and one at 32 s counts.
        if (
            inputPlayer.Pressed(Actions.ReleaseFish)
            && World.Time - _stateSwitchedAt >= SecondsBeforeKeyRelease
        )
            ReleaseFish();
        if (inputPlayer.Pressed(Actions.FreePointer))
            inputPlayer.IsPointerFreed = !inputPlayer.IsPointerFreed;
    }

    private static void Show(bool shown, params ReadOnlySpan<Element?> controls)
    {
        foreach (var control in controls)
            control?.Active = shown;
    }

    /// <summary>
    /// Written every frame, not just on movement, so a stick that springs back to zero clears its
    /// axes without a separate release.
    /// </summary>
    private void Feed(TouchStick stick, string x, string y)
    {
        CustController.SetAxis(x, stick.Vector.X);
        CustController.SetAxis(y, stick.Vector.Y);
    }

    private void SwapState(PlayerState state)
    {
        // Any switch restarts the wait for the release key, including a return from a menu to a
        // held fish.
        _stateSwitchedAt = World.Time;
        Show(state == PlayerState.UsingBaitboat, mappedTouchController);
        Show(false, SkipUnderwaterButton);
        // A state without a case leaves the groups as they stood; only the boat's stick and the
        // skip button above change on every switch.
        switch (state)
        {
            case PlayerState.NotSetUp or PlayerState.UsingNothing:
                Show(false, [.. RodControlObjects, .. SpodMarkerRodControlObjects, .. HoldingFishControls]);
                ShowWithLookStick(controlObjects);
                break;
            // Depends on the order of the enum: a new rod state must lie between these two. The
            // angler's own SwapState tests the same range.
            case >= PlayerState.UsingStandardRod and <= PlayerState.UsingMarkerRod:
                ShowWithLookStick(RodControlObjects);
                break;
            case PlayerState.UsingBaitboat:
                Show(
                    false,
                    [.. RodControlObjects, LookJoystickRegion, RightJoystickRegion, LeftJoystickRegion]
                );
                break;
            case PlayerState.PlayingFish:
                Show(false, [.. ControlsToHideWhenPlayingFish, LookJoystickRegion]);
                Show(true, [.. PlayingFishControlObjects, RightJoystickRegion]);
                break;
            case PlayerState.HoldingFish:
                FishCaught();
                break;
            case PlayerState.ReleasingFish:
                Show(false, [.. HoldingFishControls, RightJoystickRegion]);
                World.Views.Hide(Leaderboard, InGame);
                break;
        }
    }

    /// <summary>
    /// Undoes the swap made for PlayingFish, where the look region gives way to the right-hand one.
    /// </summary>
    private void ShowWithLookStick(Element[] controls)
    {
        Show(false, [.. PlayingFishControlObjects, RightJoystickRegion]);
        Show(true, [.. controls, LookJoystickRegion]);
    }

    /// <summary>
    /// FishRelease sends the message behind this after it has set the next player state, so this
    /// runs on top of what SwapState laid out.
    /// </summary>
    private void ResumeFishing()
    {
        Show(false, HoldingFishControls);
        Show(true, controlObjects);
    }

    private void GamePaused() => GuiScript.Pause();

    /// <summary>
    /// The key and the on-screen button both end here; the state check drops a press made when no
    /// fish is held.
    /// </summary>
    private void ReleaseFish()
    {
        if (_game.CurrentState == PlayerState.HoldingFish)
            Bus.Send("Fish Released");
    }

    private void BaitboatMode()
    {
        // The flag changes first because OnFrame acts on it: switched on, it brings the
        // UsingBaitboat state on the next frame; left on, it would overwrite the UsingNothing set
        // below.
        BaitboatModeOn = !BaitboatModeOn;
        if (BaitboatModeOn)
        {
            World.Views.Show(BoatControls, InGame);
            Boat?.UseBoat();
        }
        else
        {
            World.Views.Hide(BoatControls, InGame);
            _game.CurrentState = PlayerState.UsingNothing;
            Boat?.StopUsingBoat();
        }
    }

    // The mode would otherwise hold the player to a boat that is gone.
    private void PackedAway()
    {
        // The player state needs no change here, as the angler sets NotSetUp and forgets the boat
        // before sending the message.
        BaitboatModeOn = false;
        World.Views.Hide(BoatControls, InGame);
    }

    private void LeavePauseFor(string view)
    {
        ResumeButtonClicked();
        World.Views.Show(view, InGame);
    }
}
