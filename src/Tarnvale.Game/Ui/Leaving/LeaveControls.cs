using Tarnvale.Game.Core;

namespace Tarnvale.Game.Ui;

/// <summary>A control that asks the player first, and then has the angler put the rod down and pack away.</summary>
public abstract class LeaveControl : Component
{
    protected void Ask(string question, Action<bool> answered) =>
        World.Views.Ask(
            Translate(question),
            Translate("Confirmation Required"),
            Translate("Yes"),
            Translate("No"),
            answered
        );

    protected IEnumerable<Wait> StopUsing()
    {
        var playerAngler = GameManager.Instance?.playerAngler;
        playerAngler?.StopUsingItem();
        yield return Wait.Seconds(0.5f);
        // There has been time to snatch up a rod and strike.
        if (!RefusesForFish())
            playerAngler.OrNull()?.packAwayGear();
    }

    /// <summary>Tells whether a fish must be dealt with first, and if so tells the player.</summary>
    protected virtual bool RefusesForFish() => false;
}

/// <summary>Packs the gear away, so that the angler can walk on to another peg.</summary>
public sealed class VoskLeavePeg : LeaveControl
{
    public void Clicked()
    {
        if (!RefusesForFish())
            Ask("Are you sure Peg", OKPressed);
    }

    private void OKPressed(bool yes)
    {
        if (!yes || RefusesForFish())
            return;
        Bus.Send("Reset Bait Rig Selection");
        Run(StopUsing());
    }

    // Packing away would strand the fish, and no other could bite for the rest of the session.
    protected override bool RefusesForFish()
    {
        bool hasFish =
            GameManager.Instance?.CurrentState
            is GameManager.PlayerState.PlayingFish
                or GameManager.PlayerState.HoldingFish
                or GameManager.PlayerState.ReleasingFish;
        if (hasFish)
            GameManager.Instance!.VOSKUIManager.Notify(
                3f,
                "Land and return your fish before you leave the peg."
            );
        return hasFish;
    }
}

/// <summary>Clears the venue, shows the session log, and returns to the menu.</summary>
public sealed class VoskLeaveLevel : LeaveControl
{
    private static readonly string[] LivingThings =
    [
        PoolCategories.FishSchools,
        PoolCategories.Fish,
        PoolCategories.AiAnglers,
        PoolCategories.AiTackle,
    ];

    public bool ShowSessionLog = true;
    public required string SceneName;

    public void OnClick()
    {
        Log.Info("Leave venue: Confirm pop up shown");
        Ask("Are you sure Venue", ButtonPressed);
    }

    public void ExitLog() => LeaveLevel();

    public void LeaveLevel()
    {
        if (World.Net.IsInChannel)
            World.Net.LeaveChannel();
        if (!IsPending(ReturnToMenu))
            After(1f, ReturnToMenu);
    }

    private void ButtonPressed(bool yes)
    {
        Log.Info(yes ? "Leave veneue: Yes clicked" : "Leave veneue: No clicked");
        if (!yes)
            return;
        foreach (string category in LivingThings)
            World.Pool.DespawnCategory(category);
        Run(StopUsing());
        if (!ShowSessionLog)
        {
            LeaveLevel();
            return;
        }
        GameManager.Instance?.sessionDetails.DisplayLog();
        World.Views.Show(HudViews.SessionLog, HudViews.InGame);
        World.Views.Hide(HudViews.Pause, HudViews.InGame);
    }

    private void ReturnToMenu() => World.Scenes.Load(SceneName);
}
