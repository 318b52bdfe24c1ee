using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Ui;

/// <summary>
/// One line that says what to do next, and with which key. It knows only what the player could see or hear. The
/// lessons stop with the first fish of a session; the calls to act never do, nor the word on what went wrong.
/// </summary>
public sealed class FishingHints : Component
{
    /// <summary>Metres within which a fish can be netted.</summary>
    public const float NettingDistance = 6f;

    private const float SecondsOfStillRod = 4f;

    /// <summary>Seconds for which the word on a missed take or a lost fish stands.</summary>
    private const float SecondsOfOutcome = 8f;

    /// <summary>Seconds that a lamp lit by a beep or two must stay so before it is called a touch: a run's first beeps come quicker.</summary>
    private const float SecondsOfTouch = 1f;

    /// <summary>Seconds after a strike by which a fish that it hooked is on.</summary>
    private const float SecondsToHook = 0.2f;

    /// <summary>Change of line tension, in metres of stretch, that tells a run goes on in the hand: an alarm's own band.</summary>
    private const float RunningLineBand = 0.1f;

    /// <summary>Seconds that a run goes on being called in the hand after the line last moved: as long as a lamp glows on.</summary>
    private const float SecondsOfRunningLine = 1.5f;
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

    /// <summary>When each rod's run, or its float's dive, began to be called; infinite while it is not.</summary>
    private readonly PerRod<float> _callSince = new(float.PositiveInfinity);
    private readonly PerRod<float> _litSince = new(float.PositiveInfinity);
    private readonly PerRod<bool> _answered = new();
    private readonly PerRod<(float Tension, float At)> _lineRan = new((0f, float.NegativeInfinity));
    private Hint _shown;
    private float _shownAt;
    private bool _hasLandedFish;
    private Hint _outcome;
    private float _outcomeAt = float.NegativeInfinity;
    private (rodType Rod, float At)? _strike;

    protected override void OnEnabled()
    {
        World.Localisation.LanguageChanged += ShowAfresh;
        Bus.Subscribe(TackleMessages.HookPulled, HookPulled);
        Bus.Subscribe(TackleMessages.LineSnapped, LineSnapped);
        // A method of its own, not a closure: the bus lets go of those alone when the hints go with their scene.
        for (var slot = rodType.Rod1; slot <= rodType.Rod3; slot++)
            Bus.Subscribe(TackleMessages.BiteMissed + slot.Suffix(), BiteMissed);
    }

    protected override void OnDisabled()
    {
        World.Localisation.LanguageChanged -= ShowAfresh;
        Bus.UnsubscribeAll(this);
    }

    protected override void OnAfterFrame()
    {
        if (GameManager.Instance is not { playerAngler: { } angler } game)
            return;
        ListenToAlarms(game, angler);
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
            hint.IsUrgent || hint.Stays ? 1f
            : _hasLandedFish ? 0f
            : Scalar.Clamp01(secondsLeft);
        Panel.Active = hint.Term is not null && Panel.Alpha > 0f;
    }

    private void ShowAfresh() => _shown = default;

    private void ListenToAlarms(GameManager game, VOSKPlayerAngler angler)
    {
        var receiver = World.Enabled<VOSKAlarmReceiver>().First;
        var held = angler.RodInHand;
        for (var slot = rodType.Rod1; slot <= rodType.Rod3; slot++)
        {
            var floating = FloatOf(angler.Rods[slot]);
            bool isLit = receiver?.IsLit(slot) == true;
            bool isSounding = floating?.IsUnder ?? isLit;
            // A strike answers the call, hit or miss: only a run after its lamp has gone out calls again.
            if (held?.rodTypeUsed == slot && World.Input.Pressed(Actions.Strike))
            {
                _answered[slot] = true;
                if (!game.PlayingFish)
                    _strike = (slot, World.Time);
            }
            else if (!isSounding)
                _answered[slot] = false;

            bool isCalling =
                !game.PlayingFish
                && !_answered[slot]
                && (floating?.IsUnder ?? IsRunning(slot, angler.Rods[slot], receiver));
            _callSince[slot] = isCalling ? MathF.Min(_callSince[slot], World.Time) : float.PositiveInfinity;
            _litSince[slot] =
                floating is null && receiver?.ShowsTouch(slot) == true
                    ? MathF.Min(_litSince[slot], World.Time)
                    : float.PositiveInfinity;
        }
        if (_strike is { } strike && World.Time - strike.At >= SecondsToHook)
        {
            _strike = null;
            if (game.CurrentState < PlayerState.PlayingFish)
                Tell(
                    FloatOf(angler.Rods[strike.Rod]) is null
                        ? "Nothing there yet: strike on a run, not on a single beep"
                        : "Nothing there yet: strike when the float goes under",
                    strike.Rod
                );
        }
    }

    /// <summary>
    /// That rod's alarm is running; or its run was called and the rod has been taken off the alarm, which falls
    /// silent, while the fish goes on taking line.
    /// </summary>
    private bool IsRunning(rodType slot, VoskRodAndReel? rod, VOSKAlarmReceiver? receiver)
    {
        if (rod is null)
            return false;
        bool isSounding = receiver?.ShowsRun(slot) == true;
        if (isSounding || MathF.Abs(rod.LineTension - _lineRan[slot].Tension) > RunningLineBand)
            _lineRan[slot] = (rod.LineTension, World.Time);
        if (!rod.rodInUse)
            return isSounding;
        return _callSince[slot] < float.PositiveInfinity
            && World.Time - _lineRan[slot].At < SecondsOfRunningLine;
    }

    /// <summary>The rod whose alarm is running, or whose float is under: the first to begin, while it goes on.</summary>
    private rodType? Calling(VOSKPlayerAngler angler)
    {
        rodType? calling = null;
        for (var slot = rodType.Rod1; slot <= rodType.Rod3; slot++)
        {
            if (
                _callSince[slot] < float.PositiveInfinity
                && angler.Rods[slot] is { IsCastOut: true }
                && (calling is not { } other || _callSince[slot] < _callSince[other])
            )
                calling = slot;
        }
        return calling;
    }

    private static VoskBasicFloat? FloatOf(VoskRodAndReel? rod) =>
        rod?.FloatRig is null ? null : rod.spawnedTackleObject?.Get<VoskBasicFloat>();

    private void Tell(string term, rodType rod = default) =>
        (_outcome, _outcomeAt) = (new(term, Rod: rod, Stays: true), World.Time);

    private void BiteMissed(Message message)
    {
        var rod = rodType.Rod1;
        while (rod < rodType.Rod3 && !message.Name.EndsWith(rod.Suffix(), StringComparison.Ordinal))
            rod++;
        // The line still springs back for a moment, and the fish it stood for is gone.
        _answered[rod] = true;
        bool isFloat =
            GameManager.Instance?.playerAngler is { } angler && FloatOf(angler.Rods[rod]) is not null;
        Tell(
            isFloat ? "Too late: strike while the float is under" : "Too late: strike while the alarm runs",
            rod
        );
    }

    private void HookPulled()
    {
        // Only a hard drag wears the hook's hold; otherwise the rod was left still.
        var rod = GameManager.Instance?.playerAngler?.RodInHand;
        Tell(
            rod is { rodControl.DidHookPull: false, CurrentClutchLevel: >= WearingClutchLevel }
                ? "The hook pulled: play the fish on a lighter drag"
                : "The hook pulled: sweep the rod from side to side"
        );
    }

    private void LineSnapped()
    {
        // Below the wearing drag only a snag takes from the line.
        var rod = GameManager.Instance?.playerAngler?.RodInHand;
        Tell(
            rod is null || rod.CurrentClutchLevel >= WearingClutchLevel
                ? "The line snapped: ease the drag when it strains"
                : "The line snapped on a snag: lead the fish away from it"
        );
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

        if (Calling(angler) is { } calling)
            return angler.Rods[calling] == angler.RodInHand
                ? new("Strike!", Actions.Strike, IsUrgent: true)
                : new("A bite on rod {0}: pick it up!", RodActions[(int)calling], calling, IsUrgent: true);
        if (World.Time - _outcomeAt < SecondsOfOutcome)
            return _outcome;
        for (var slot = rodType.Rod1; slot <= rodType.Rod3; slot++)
        {
            if (
                World.Time - _litSince[slot] >= SecondsOfTouch
                && !_answered[slot]
                && angler.Rods[slot] is { IsCastOut: true, rodInUse: false }
            )
                return new(
                    "Only a fish brushing the line of rod {0}: wait for a run",
                    Rod: slot,
                    Stays: true
                );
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

    /// <param name="Stays">Shown in full, however many fish have been landed: it is news, not a lesson.</param>
    private readonly record struct Hint(
        string? Term,
        string? Action = null,
        rodType Rod = default,
        bool IsUrgent = false,
        bool Stays = false
    );
}
