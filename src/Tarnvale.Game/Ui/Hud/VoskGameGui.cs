/*
 * Listens for the game's state switches and passes each to SwapState, which sets the buttons, the
 * receiver and the catch views. ShowHideButtons decides beforehand which gear SwapState may
 * enable, by filling ActiveButtons; a button left out is disabled and stays so. The panel methods
 * open and close single views for other code, and do not depend on the state.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Ui.HudViews;

namespace Tarnvale.Game.Ui;

/// <summary>Keeps the HUD in step with the player state: which gear buttons work, and which views are open.</summary>
public sealed class VoskGameGui : Component
{
    private static readonly string[] CatchViews = [FishCaught, CatchDetails, CoinsEarned];

    public required Label PegLabel;

    public required Button Rod1Button,
        Rod2Button,
        Rod3Button,
        SpodButton,
        MarkerButton,
        BaitBoatButton,
        BivvyButton,
        ChangeTackleButton,
        LeavePegButton;

    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the same instance that OnStarted subscribed to.
    /// </summary>
    private GameManager? _game;
    /// <summary>
    /// True while the catch views are open, so that they are opened once on entering HoldingFish
    /// and closed once on leaving it.
    /// </summary>
    private bool catchDetailsShown;

    /// <summary>The buttons of the gear that was brought along.</summary>
    public List<Button> ActiveButtons { get; } = [];

    private ViewDirectory Views => World.Views;

    /// <summary>Offers the buttons of the gear that was chosen.</summary>
    public void ShowHideButtons(VoskEquipmentSelection equipment)
    {
        Log.Info("Attempting To Show or Hide buttons...");
        // Starts afresh, or gear from an earlier choice would still be enabled by SwapState.
        ActiveButtons.Clear();
        Offer(Rod1Button, true);
        Offer(Rod2Button, equipment.Rod2Toggle.IsOn);
        Offer(Rod3Button, equipment.Rod3Toggle.IsOn);
        Offer(SpodButton, equipment.SpodToggle.IsOn);
        Offer(MarkerButton, equipment.MarkerToggle.IsOn);
        // The boat and bivvy tests are reversed: the button is offered while the toggle looked up
        // is off.
        Offer(BaitBoatButton, !equipment.BoatToggles[""].IsOn);
        Offer(BivvyButton, !equipment.BivvyToggles[""].IsOn);
        ChangeTackleButton.Interactable = false;

        // A brought button is only listed here, and its Interactable waits for the next SwapState;
        // the others are disabled at once.
        void Offer(Button button, bool isBrought)
        {
            if (isBrought)
                ActiveButtons.Add(button);
            else
                button.Interactable = false;
        }
    }

    public void ShowPegPanel(string text)
    {
        PegLabel.Text = text;
        Views.Show(PegDetails, InGame);
    }

    public void HidePegPanel() => Views.Hide(PegDetails, InGame);

    public void ShowMarkerPanel() => Views.Show(MarkerDetails, InGame);

    public void HideMarkerPanel() => Views.Hide(MarkerDetails, InGame);

    public void ShowSetupPanel() => Views.Show(SetUp, InGame);

    public void HideSetupPanel() => Views.Hide(SetUp, InGame);

    /// <summary>
    /// The class name is needed, because within this class plain Pause means this method and not
    /// the imported constant.
    /// </summary>
    public void Pause() => Views.Show(HudViews.Pause, InGame);

    protected override void OnStarted()
    {
        _game = GameManager.Instance;
        _game?.onStateSwitched += SwapState;
        // The event tells only of later switches, so the starting look is set by hand.
        SwapState(PlayerState.NotSetUp);
    }

    protected override void OnDestroyed() => _game?.onStateSwitched -= SwapState;

    private void SwapState(PlayerState state)
    {
        // Relies on the order in which PlayerState is declared: states after PlayingFish leave the
        // gear buttons as they were.
        if (state <= PlayerState.PlayingFish)
        {
            bool areUsable = state is not (PlayerState.NotSetUp or PlayerState.PlayingFish);
            foreach (var button in ActiveButtons)
                button.Interactable = areUsable;
            ChangeTackleButton.Interactable = areUsable;
        }
        // Other states leave this button untouched: once UsingNothing has enabled it, it stays
        // enabled until NotSetUp.
        if (state is PlayerState.NotSetUp or PlayerState.UsingNothing)
            LeavePegButton.Interactable = state == PlayerState.UsingNothing;
        // The receiver comes out with the gear and goes with it; in between it stays as it is.
        if (state == PlayerState.UsingNothing && World.Settings.IsOn("Show Receiver"))
            Views.Show("Receiver");
        else if (state == PlayerState.NotSetUp && World.Settings.IsOn("Show Receiver"))
            Views.Hide("Receiver");

        // Both branches test the flag, so a repeated state does nothing, and any state other than
        // HoldingFish closes the card.
        if (state == PlayerState.HoldingFish && !catchDetailsShown)
            ShowCatchDetails();
        else if (state != PlayerState.HoldingFish && catchDetailsShown)
            HideCatchDetails();
    }

    private void ShowCatchDetails()
    {
        Views.Hide("Chat Window");
        Views.Hide("Online Buttons");
        Views.Hide(Top, InGame);
        foreach (string view in CatchViews)
            Views.Show(view, InGame);
        catchDetailsShown = true;
    }

    private void HideCatchDetails()
    {
        Views.Show("Online Buttons");
        Views.Show(Top, InGame);
        foreach (string view in CatchViews)
            Views.Hide(view, InGame);
        catchDetailsShown = false;
    }
}
