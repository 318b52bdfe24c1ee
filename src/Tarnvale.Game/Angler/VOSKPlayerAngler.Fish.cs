using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Game.Angler;

// What the angler does while a fish is played, held and released.
public sealed partial class VOSKPlayerAngler
{
    /// <summary>After releasing a held fish the angler stands at the front of the peg again.</summary>
    public bool MovePlayerToMat = true;

    /// <summary>The last state that the angler acted on, and whether a menu has covered it since.</summary>
    private (PlayerState State, bool IsCovered) _followed;

    private static bool HoldsFish => VOSKFishLandManager.Inst?.CanHoldFish() == true;

    private void SwapState(PlayerState state)
    {
        // Behind a menu the fish stays on, or stays held; when the menu closes, nothing is to begin again.
        if (state == PlayerState.InMenu)
        {
            _followed.IsCovered = true;
            return;
        }
        bool isUncovered = _followed == (state, true);
        bool hadFish = _followed.State is PlayerState.PlayingFish or PlayerState.HoldingFish;
        _followed = (state, false);
        if (isUncovered)
            return;

        if (BinocularsEnabled && state is not (PlayerState.NotSetUp or PlayerState.UsingNothing))
            Binoculars();

        if (state is >= PlayerState.UsingStandardRod and <= PlayerState.UsingMarkerRod)
        {
            StopRodControl();
            // Wherever the fish led the eye, the next wait begins looking out over the water.
            if (hadFish && ChosenPeg is { } peg)
                VoskController.m_MouseLook.TurnBack(peg.Forward.Heading());
        }
        else if (state == PlayerState.PlayingFish)
        {
            VoskController.DoLookAt = true;
            VoskController.LookAtFraming = ChosenPeg?.Forward.Heading();
            RodInHand?.GetBaitRef();
            RodInHand?.PlayingFish();
        }
        else if (state == PlayerState.HoldingFish)
        {
            StopRodControl();
            if (!HoldsFish)
                return;
            inputScript?.BailButtonDown();
            DropRod();
            Cameras?.SwitchCamera(VoskCamera.Catch, doFade: true);
        }
    }

    private void StopRodControl()
    {
        (VoskController.DoLookAt, VoskController.LookAtFraming) = (false, null);
        RodInHand?.StopPlayingFish();
        if (RodInHand is null)
            Log.Info(ColorLog("VOSKPlayerManager: ObjectInUse is null."));
    }

    private void PlayingFish() => _game.CurrentState = PlayerState.PlayingFish;

    private void FishCaught() => _game.CurrentState = PlayerState.HoldingFish;

    private void FishReleased() => Run(FishRelease());

    private IEnumerable<Wait> FishRelease()
    {
        if (HoldsFish)
        {
            World.Views.Show("Fade");
            _game.CurrentState = PlayerState.ReleasingFish;
            if (MovePlayerToMat)
                MoveToMat();
            yield return Wait.Seconds(1f);
            _game.CurrentState = PlayerState.UsingNothing;
            Cameras?.SwitchCamera(VoskCamera.Player, doFade: true);
        }
        else
        {
            _game.CurrentState = _game.CurrentRodAndReel?.RodDefinition.rodType switch
            {
                VOSKRodDefinition.RodType.Float => PlayerState.UsingFloatRod,
                VOSKRodDefinition.RodType.Carp => PlayerState.UsingStandardRod,
                _ => _game.CurrentState,
            };
            World.Views.Hide(HudViews.Leaderboard, HudViews.InGame);
            VOSKFishDepthScreen.Inst?.ShowHideBG(false);
            _game.DoCooldown();
        }
        Bus.Send("Resume Fishing");
    }

    private void MoveToMat()
    {
        if (ChosenPeg is { } peg)
            MoveTo(peg.ToWorld(new(0f, 0f, 2f)), peg.Rotation);
        else
            Log.Error("VOSKPlayerAngler: ChosenPeg is null.. aborting next function 'MoveTo'");
    }
}
