using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Ui;

/// <summary>
/// One line that says what to do next, and with which key. It knows only what the player could see or hear. The
/// lessons stop with the first fish of a session; the calls to act never do.
/// </summary>
public sealed class FishingHints : Component
{
    /// <summary>Metres within which a fish can be netted.</summary>
    public const float NettingDistance = 6f;

    private const float SecondsToAnswerAlarm = 6f;
    private const float SecondsOfStillRod = 4f;
    private const float SecondsToRead = 6f;
    private const float SecondsToTry = 15f;

    /// <summary>Metres of line tension below which a played fish has slack line, which loosens the hook.</summary>
    private const float SlackTension = -0.5f;

    private static readonly string[] RodActions = [Actions.Rod1, Actions.Rod2, Actions.Rod3];

    public required Element Panel;
    public required Label Words;
    public required KeyHint Key;

    /// <summary>The edge of a hint that cannot wait.</summary>
    public Colour UrgentColour;

    private readonly PerRod<float> _alarmHeardAt = new(float.NegativeInfinity);
    private readonly PerRod<bool> _answered = new();
    private Hint _shown;
    private float _shownAt;
    private bool _hasLandedFish;

    protected override void OnEnabled() => World.Localisation.LanguageChanged += ShowAfresh;

    protected override void OnDisabled() => World.Localisation.LanguageChanged -= ShowAfresh;

    protected override void OnAfterFrame()
    {
        if (GameManager.Instance is not { playerAngler: { } angler } game)
            return;
        ListenToAlarms(game);
        _hasLandedFish |= game.CurrentState == PlayerState.HoldingFish;

        var hint = Choose(game, angler);
        if (hint != _shown)
        {
            (_shown, _shownAt) = (hint, World.Time);
            Words.Text = hint.Term is null ? "" : World.Localisation.Translate(hint.Term, (int)hint.Rod + 1);
            Key.Action = hint.Action;
            Panel.Border = hint.IsUrgent ? UrgentColour : Colour.Clear;
            Words.Colour = hint.IsUrgent ? UrgentColour : null;
        }
        // A lesson has soon been read, and must not stand in front of the lake for the whole wait.
        float secondsLeft = _shownAt + (hint.Action is null ? SecondsToRead : SecondsToTry) - World.Time;
        Panel.Alpha =
            hint.IsUrgent ? 1f
            : _hasLandedFish ? 0f
            : Scalar.Clamp01(secondsLeft);
        Panel.Active = hint.Term is not null && Panel.Alpha > 0f;
    }

    private void ShowAfresh() => _shown = default;

    private void ListenToAlarms(GameManager game)
    {
        if (World.Enabled<VOSKAlarmReceiver>().First is not { } receiver)
            return;
        var held = game.playerAngler?.RodInHand;
        for (var slot = rodType.Rod1; slot <= rodType.Rod3; slot++)
        {
            // A strike answers the alarm, hit or miss: only a run after its lamp has gone out calls again.
            if (held?.rodTypeUsed == slot && World.Input.Pressed(Actions.Strike))
                _answered[slot] = true;
            else if (!receiver.IsLit(slot))
                _answered[slot] = false;
            if (game.PlayingFish || _answered[slot])
                _alarmHeardAt[slot] = float.NegativeInfinity;
            else if (receiver.ShowsRun(slot))
                _alarmHeardAt[slot] = World.Time;
        }
    }

    private Hint Choose(GameManager game, VOSKPlayerAngler angler)
    {
        if (World.Canvas.NeedsPointer || angler.IsMetering)
            return default;
        if (!angler.isSetup)
            return angler.PegDetails is null
                ? new("Walk along the bank to a free peg", Actions.WalkY)
                : default;
        if (game.PlayingFish && angler.RodInHand is { } played)
            return InFight(played, angler);
        if (angler.m_BaitBoat?.Get<VoskBaitboatControl>() is { UsingBoat: true } boat)
            return WithBoat(boat, angler);
        if (game.CurrentState > PlayerState.UsingMarkerRod)
            return default;

        for (var slot = rodType.Rod1; slot <= rodType.Rod3; slot++)
        {
            if (
                World.Time - _alarmHeardAt[slot] > SecondsToAnswerAlarm
                || angler.Rods[slot] is not { IsCastOut: true } rod
            )
                continue;
            return rod == angler.RodInHand
                ? new("Strike!", Actions.Strike, IsUrgent: true)
                : new("A bite on rod {0}: pick it up!", RodActions[(int)slot], slot, IsUrgent: true);
        }
        return angler.RodInHand is { } held ? WithRod(held) : EmptyHanded(angler);
    }

    private static Hint InFight(VoskRodAndReel rod, VOSKPlayerAngler angler)
    {
        if (rod.rodControl?.idleTime >= SecondsOfStillRod)
            return new(
                "Sweep the rod from side to side, or the hook will fall out!",
                Actions.RodX,
                IsUrgent: true
            );
        if (rod.CurrentClutchLevel >= WearingClutchLevel && rod.LineConditionDepletionRate > 0f)
            return new("The line is straining: ease the drag!", Actions.DragDown, IsUrgent: true);
        if (
            rod.spawnedTackleObject is { } rig
            && (rig.Position - angler.Object.Position).XZ().Length() < NettingDistance
        )
            return new("Put the net out and draw the fish over it", Actions.LandingNet, IsUrgent: true);
        if (rod.LineTension < SlackTension)
            return new("The line is slack: reel in until it pulls tight", Actions.ReelIn, IsUrgent: true);
        // The clutch is heard giving line.
        if (rod.DragSoundSource.IsPlaying)
            return new("It is taking line: let it run, and keep the rod moving", Actions.RodX);
        return new("Hold to reel in, and keep the rod moving", Actions.ReelIn);
    }

    private static Hint WithRod(VoskRodAndReel rod)
    {
        var slot = rod.rodTypeUsed;
        if (rod.spawnedTackleObject is null)
            return new("Your rig is gone: tie on another", Actions.Menu, IsUrgent: true);
        if (!rod.IsCastOut)
            return new("Hold to cast, and let go when the pin is on your spot", Actions.Cast);
        if (!slot.IsFishing() || rod.spawnedTackleObject.Position.Y > 0.1f && rod.bailOpen)
            return default;
        if (rod is { bailOpen: true, AutoBail: false })
            return new("Close the bail arm, or a bite will not show", Actions.BailArm);
        return rod.RodDefinition.rodType == VOSKRodDefinition.RodType.Float
            ? new("Watch the float, and strike when it goes under", Actions.Strike)
            : new("Put the rod on its alarm", RodActions[(int)slot]);
    }

    private static Hint WithBoat(VoskBaitboatControl boat, VOSKPlayerAngler angler)
    {
        if (boat.BaitDropped)
            return new("Bring the boat back", Actions.BaitBoat);
        for (var slot = rodType.Rod1; slot <= rodType.Rod3 && !boat.HoldingRig; slot++)
        {
            if (angler.Rods[slot] is { spawnedTackleObject: not null, IsCastOut: false })
                return new("Load the rig of rod {0} into the boat", RodActions[(int)slot], slot);
        }
        return new("Drive to your spot, and drop the load there", Actions.BoatY);
    }

    private static Hint EmptyHanded(VOSKPlayerAngler angler)
    {
        bool isFishing = false;
        for (var slot = rodType.Rod1; slot <= rodType.Rod3; slot++)
        {
            if (angler.Rods[slot] is { spawnedTackleObject: not null, IsCastOut: false })
                return new("Pick up rod {0}", RodActions[(int)slot], slot);
            isFishing |= angler.Rods[slot]?.IsCastOut == true;
        }
        return isFishing
            ? new("Now wait for an alarm to sound")
            : new("Choose a bait and a rig for a rod", Actions.Menu);
    }

    private readonly record struct Hint(
        string? Term,
        string? Action = null,
        rodType Rod = default,
        bool IsUrgent = false
    );
}
