using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Testing;

/// <summary>How slowly a bot takes in what appears and works the controls.</summary>
/// <param name="NoticeSeconds">From a lamp lighting, or a new line of the hint, to acting on it.</param>
/// <param name="PressGapSeconds">The least time between two presses or clicks.</param>
public sealed record Pace(float NoticeSeconds, float PressGapSeconds)
{
    /// <summary>As a person on the bank, who is not staring at the handset.</summary>
    public static readonly Pace Person = new(3f, 0.4f);
}

// Fishing as a person does: by the handset's lamps and the hint line alone, and only once it has taken them in.
public sealed partial class AnglerBot
{
    private Pace Slowness => Pace ?? new(0f, 0f);

    /// <summary>The hint line as it stands on the screen, or empty when none is shown.</summary>
    public string HintLine =>
        game.World.Enabled<FishingHints>().First is { Panel.Active: true, Words.Text: var text } ? text : "";

    /// <summary>
    /// Fishes for that many seconds by what it sees: casts, waits, answers what the hint line calls for, plays
    /// and nets by the hint line, puts back what it lands and casts again after a loss.
    /// </summary>
    public AnglerBot FishFor(float seconds)
    {
        float end = game.World.Time + seconds;
        while (game.World.Time < end)
        {
            Recast();
            if (AwaitCall(end) is not { } rod)
                break;
            Take(rod);
            if (HintLine.StartsWith("Strike!", StringComparison.Ordinal))
                Press(Actions.Strike);
            game.Run(0.5f);
            if (State == PlayerState.PlayingFish && PlayByTheHint())
                Release();
            // A rod in hand hears no alarm: it goes back to its rest, as the angler waits again.
            Rest();
        }
        return this;
    }

    /// <summary>Watches the lamps and the hint line until it has taken in a call to pick up or strike a rod.</summary>
    private rodType? AwaitCall(float end)
    {
        var receiver = game.Find<VOSKAlarmReceiver>();
        var wasLit = new bool[3];
        string lastLine = HintLine;
        while (game.World.Time < end)
        {
            bool appeared = false;
            for (var rod = rodType.Rod1; rod.IsFishing(); rod++)
            {
                bool isLit = receiver.IsLit(rod);
                appeared |= isLit && !wasLit[(int)rod];
                wasLit[(int)rod] = isLit;
            }
            appeared |= HintLine != lastLine;
            lastLine = HintLine;
            if (!appeared)
            {
                game.Tick();
                continue;
            }
            game.Run(Slowness.NoticeSeconds);
            if (CalledRod() is { } called)
                return called;
            lastLine = HintLine;
        }
        return null;
    }

    private rodType? CalledRod()
    {
        string line = HintLine;
        if (line.StartsWith("Strike!", StringComparison.Ordinal))
            return Angler.RodInHand?.rodTypeUsed;
        for (var rod = rodType.Rod1; rod.IsFishing(); rod++)
        {
            if (line.StartsWith($"A bite on rod {(int)rod + 1}", StringComparison.Ordinal))
                return rod;
        }
        return null;
    }

    /// <summary>Winds and works the rod, and nets or eases the drag when the hint line, once read, asks. Tells whether it landed the fish.</summary>
    private bool PlayByTheHint()
    {
        Hold(Actions.ReelIn);
        float giveUp = game.World.Time + 3600f;
        var (line, lineSince, actedAt) = ("", game.World.Time, float.NegativeInfinity);
        while (State == PlayerState.PlayingFish)
        {
            float now = game.World.Time;
            if (now > giveUp)
                throw new TimeoutException(
                    $"The fish is still on after an hour, {Rod.DistanceToRig:f1} m out."
                );
            if (HintLine != line)
                (line, lineSince) = (HintLine, now);
            // Side strain for a second in every four, to left and right by turns.
            _hands.WorkRod(
                new(
                    now % 4f > 1f ? 0f
                        : now % 8f < 4f ? 0.5f
                        : -0.5f,
                    0f
                )
            );
            // A line is acted on once it has been read, and again only when it has stood as long once more.
            string? deed =
                now - lineSince < Slowness.NoticeSeconds || now - actedAt < Slowness.NoticeSeconds ? null
                : line.StartsWith("Put the net out", StringComparison.Ordinal) ? Actions.LandingNet
                : line.StartsWith("The line is straining", StringComparison.Ordinal) ? Actions.DragDown
                : null;
            if (deed is null)
                game.Tick();
            else
            {
                Press(deed);
                actedAt = now;
            }
        }
        _hands.WorkRod(default);
        Hold(Actions.ReelIn, false);
        game.Tick(2);
        return State == PlayerState.HoldingFish;
    }
}
