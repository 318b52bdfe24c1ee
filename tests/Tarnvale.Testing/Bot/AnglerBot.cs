using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Graphics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Testing;

/// <summary>
/// Plays as a person would: it goes by what is shown or heard, and does nothing but work the controls. Each of its
/// deeds runs the game until it is done, and fails if it cannot be done. This file gets it about and set up.
/// </summary>
public sealed partial class AnglerBot(TestWorld game)
{
    public const string UsualBait = "Fishmeal Boilie";
    public const string UsualRig = "Simple Hair Rig";

    private const float FadeSeconds = 0.25f;

    /// <summary>Where it stands to fish, in the peg's own space.</summary>
    private static readonly Vector3 Stance = new(0f, 0f, 2f);

    private Hands _hands = Hands.For(BotDevice.Keys, game);
    private float _pressedAt = float.NegativeInfinity;

    public BotDevice Device
    {
        get;
        set => _hands = Hands.For(field = value, game);
    }

    public VOSKPlayerAngler Angler =>
        Manager.playerAngler ?? throw new InvalidOperationException("No angler is here.");

    private GameManager Manager => game.World.Enabled<GameManager>().First!;
    private GameManager.PlayerState State => Manager.CurrentState;
    private SceneObject Peg =>
        Angler.ChosenPeg ?? throw new InvalidOperationException("The angler is at no peg.");

    /// <summary>How slowly it takes things in and works the controls; none is as quickly as the game allows.</summary>
    public Pace? Pace { get; set; }

    /// <summary>Presses an action's key or button, or its button on the HUD.</summary>
    public void Press(string action)
    {
        AwaitHand();
        _hands.Press(action);
    }

    public void Hold(string action, bool down = true)
    {
        if (down)
            AwaitHand();
        _hands.Hold(action, down);
    }

    /// <summary>Activates a control on the screen, and waits for what it opens or closes.</summary>
    public void Choose(string control, string? inRow = null)
    {
        AwaitHand();
        _hands.Choose(control, inRow);
        game.Run(FadeSeconds);
    }

    /// <summary>Waits, at a pace, until the hand is free for the next press.</summary>
    private void AwaitHand()
    {
        if (Pace is { } pace && _pressedAt + pace.PressGapSeconds - game.World.Time is > 0f and var wait)
            game.Run(wait);
        _pressedAt = game.World.Time;
    }

    /// <summary>Presses a switch or a choice unless it is as wanted already.</summary>
    public void Switch(string control, bool on)
    {
        if (((Toggle)game.Control(control)).IsOn != on)
            Choose(control);
    }

    /// <summary>Opens the pause view and chooses one of its entries.</summary>
    public void FromPause(string entry)
    {
        Open(Actions.Pause);
        Choose(entry, inRow: "Pause");
    }

    /// <summary>Turns to a compass heading, looking that many degrees above the horizon.</summary>
    public void Face(float heading, float pitch = -4f)
    {
        var (gain, lastError) = (1f, Vector2.Zero);
        game.RunUntil(
            () =>
            {
                var eye = Camera.Shown(game.World)!.Object.Euler;
                var error = new Vector2(Scalar.DeltaAngle(eye.Y, heading), pitch + eye.X);
                bool isThere = error.Length() < 0.15f;
                // It overshoots at a high look sensitivity, and learns to be gentler.
                (gain, lastError) = (Vector2.Dot(error, lastError) < 0f ? gain / 2f : gain, error);
                _hands.Look(isThere ? default : error * gain);
                return isThere;
            },
            seconds: 60,
            "facing the way it wants"
        );
        game.Tick(3);
    }

    /// <summary>Walks straight to a place on the ground.</summary>
    public void WalkTo(Vector3 place, float within = 0.25f)
    {
        var body = Angler.Object;
        Vector3 Way() => (place - body.Position) with { Y = 0f };

        if (Way().Length() <= within)
            return;
        Face(Way().Heading());
        game.RunUntil(
            () =>
            {
                bool isThere = Way().Length() <= within;
                _hands.Walk(isThere ? default : body.Rotation.Inverse().Rotate(Way()).XZ().Normalized());
                return isThere;
            },
            seconds: 5f + Way().Length()
        );
        game.Tick(3);
    }

    /// <summary>Goes to a peg by the peg menu: that of the number, or else the first that is free.</summary>
    public AnglerBot GoToPeg(int? number = null)
    {
        FromPause("Select Peg");
        var listed = game.World.FindAll<VOSKPegButton>().Select(button => button.label.Text);
        Choose(listed.First(title => number is null || title.StartsWith($"{number} ")));
        return this;
    }

    /// <summary>Sets up at the peg where it stands, leaving the set-up view open.</summary>
    /// <param name="gear">The choices and switches of the equipment view to press first.</param>
    public AnglerBot SetUp(params string[] gear)
    {
        Open(Actions.ChooseGear);
        foreach (string choice in gear)
            Choose(choice);
        Choose("Set up");
        game.RunUntil(() => Angler.isSetup, seconds: 1);
        game.Run(0.5f);
        return this;
    }

    /// <summary>Rigs a rod in the set-up view, which it opens if need be and leaves open. A float rod needs no rig.</summary>
    public AnglerBot Rig(rodType rod, string bait = UsualBait, string? rig = UsualRig, string size = "Small")
    {
        ChooseRig(rod, bait, rig, size).Choose("Rig up");
        return this;
    }

    /// <summary>Chooses what a rod is to be rigged with, and leaves it unsent.</summary>
    public AnglerBot ChooseRig(
        rodType rod,
        string bait = UsualBait,
        string? rig = UsualRig,
        string size = "Small"
    )
    {
        ChooseBait($"Rod {(int)rod + 1}", bait, size);
        if (rig is not null)
            PickFromMenu("Rig Button", rig);
        return this;
    }

    /// <summary>Rigs every rod that was brought alike, and closes the set-up view.</summary>
    public AnglerBot RigAll(string bait = UsualBait, string rig = UsualRig, string size = "Small")
    {
        foreach (var rod in RodSlots.Fishing.Where(rod => Angler.Rods[rod] is not null))
            Rig(rod, bait, Angler.Rods[rod]!.FloatRig is null ? rig : null, size);
        return CloseSetup();
    }

    /// <summary>Chooses the bait of "Loose Feed", "Spod" or "Bait Boat", leaving the set-up view open.</summary>
    public AnglerBot LoadFeed(string slot = "Loose Feed", string bait = UsualBait, string size = "Small")
    {
        ChooseBait(slot, bait, size);
        Choose("Use this bait");
        return this;
    }

    public AnglerBot CloseSetup()
    {
        if (IsSetupOpen)
            Choose("Done");
        return this;
    }

    public AnglerBot LeavePeg()
    {
        CloseSetup().FromPause("Leave Peg");
        Choose("Yes");
        game.RunUntil(() => !Angler.isSetup, seconds: 2);
        game.Run(FadeSeconds);
        return this;
    }

    /// <summary>Ends the session, as far as the session log.</summary>
    public AnglerBot EndSession()
    {
        CloseSetup().FromPause("Leave Venue");
        Choose("Yes");
        game.Run(0.5f);
        return this;
    }

    /// <summary>Ends the session and goes through its log to the main menu.</summary>
    public void LeaveVenue() => EndSession().CloseLog();

    public void CloseLog()
    {
        Choose("Back to the menu");
        game.RunUntil(() => game.World.Scenes.ActiveName == "Main Menu");
        game.Run(1f);
    }

    private bool IsSetupOpen => game.World.Views.IsVisible("Set Up", "In Game");

    private void Open(string action)
    {
        Press(action);
        game.Run(FadeSeconds);
    }

    private void ChooseBait(string slot, string bait, string size)
    {
        if (!IsSetupOpen)
            Open(Actions.Menu);
        Choose(slot, inRow: "Set Up");
        PickFromMenu("Bait Button", bait);
        Choose(size);
    }

    private void PickFromMenu(string menu, string entry)
    {
        Choose(menu);
        for (int page = 0; page < 10; page++)
        {
            var listed = game.OnScreen()
                .Select(element => element.Object.Get<TackleMenuEntry>()?.ButtonText.Text);
            if (listed.FirstOrDefault(text => text?.EndsWith(entry) == true) is { } shown)
            {
                AwaitHand();
                _hands.Choose(shown);
                // A second click on the same entry soon after the first chooses it.
                if (!IsSetupInFront)
                    Choose("Choose");
                return;
            }
            AwaitHand();
            _hands.Choose("Next Category");
        }
        throw new InvalidOperationException($"The menu does not list \"{entry}\".");
    }

    private bool IsSetupInFront =>
        !game.World.Views.Visible.Any(view => view.Name is "Bait Selection" or "Rig Selection");
}
