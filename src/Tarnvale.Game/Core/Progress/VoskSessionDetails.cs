/*
 * Counts the seconds of a visit and collects a timed line for each catch, loss and missed bite.
 * Two texts are built from this state: the pause summary, rewritten when the panel appears and on
 * each tick while it is visible, and the closing log, written only when DisplayLog is called. Peg
 * and rigs are set from outside and appear in the summary alone, while catches appear in the
 * closing log alone.
 */
using System.Globalization;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Core;

/// <summary>The clock and the diary of one visit to a venue, shown in the pause panel and on leaving.</summary>
public sealed class VoskSessionDetails : Component
{
    /// <summary>The title and the body of the log at the end.</summary>
    public Label? titleText,
        Label;

    /// <summary>The summary, kept up to date while <see cref="PausePanel"/> shows.</summary>
    public Label? SessionText;

    public View? PausePanel;
    public Colour FishSpeciesNameColor = new(1f, 0f, 0f),
        MissedFishColor = Colour.White,
        LostFishColor = Colour.White;

    public string currentPeg = "";

    /// <summary>The rig and bait of rods 1 to 3.</summary>
    public readonly PerRod<string> RodBaits = new("Unused");

    /// <summary>
    /// Lines are stored finished, in order of arrival, each with its time, colour, translation and
    /// line break.
    /// </summary>
    private readonly List<string> _lines = [];
    private string startTime = "";

    /// <summary>Whole seconds.</summary>
    private int time;

    public string rod1Bait => RodBaits[VoskRodAndReel.rodType.Rod1];
    public string rod2Bait => RodBaits[VoskRodAndReel.rodType.Rod2];
    public string rod3Bait => RodBaits[VoskRodAndReel.rodType.Rod3];
    public int CatchCount { get; private set; }

    /// <summary>Ounces.</summary>
    public int WeightCount { get; private set; }

    /// <summary>
    /// Losses and missed bites are lines too, so the fallback text appears only when nothing at all
    /// was logged.
    /// </summary>
    public string TotalLog => _lines.Count == 0 ? Translate("Nothing Caught") : string.Concat(_lines);

    /// <summary>
    /// Integer division splits the seconds: 3725 gives 01h:02m:05s. Hours wrap at a full day, so
    /// 90000 seconds, or 25 hours, reads 01h:00m:00s.
    /// </summary>
    public string sessionTime => $"{time / 3600 % 24:D2}h:{time / 60 % 60:D2}m:{time % 60:D2}s";

    /// <summary>
    /// The time in the sky goes first, so that the diary agrees with the scene; the local clock
    /// serves where there is no sky dome.
    /// </summary>
    private string TimeOfDay =>
        (SkyDome.Instance?.Now ?? World.Clock.GetLocalNow().DateTime).ToString(
            @"hh\:mm\:ss",
            CultureInfo.InvariantCulture
        );

    public void FishCaught(string species, int weight)
    {
        CatchCount++;
        WeightCount += weight;
        string name = VOSKColourLog.Coloured(Translate(species), FishSpeciesNameColor);
        AddLine($"{Translate("Fish Caught")}: {name} {VOSKFishWeightConvertor.Convert(weight)}");
    }

    /// <summary>
    /// A lost fish leaves only a line; the catch count and the total weight stay as they were.
    /// </summary>
    public void FishLost(int weight) =>
        AddLine(
            VOSKColourLog.Coloured(
                Translate("Fish Lost ~ approximate size: {0}", VOSKFishWeightConvertor.Convert(weight)),
                LostFishColor
            )
        );

    public void MissedBite() => AddLine(VOSKColourLog.Coloured(Translate("Missed Bite!"), MissedFishColor));

    /// <summary>
    /// The duration and end time are those of the moment of the call, so a later call gives a later
    /// end.
    /// </summary>
    public void DisplayLog()
    {
        string name = World.Settings.GetString(AccountKeys.Name);
        string venue = GameManager.Instance?.CurrentVenue?.VenueName ?? "";
        titleText?.Text =
            name.Length > 0
                ? Translate("{0}'s {1} Session Log", name, venue)
                : Translate("{0} Session Log", venue);
        Label?.Text =
            $"{Translate("Session Start")}: {startTime} - {Translate("Session End")}: {TimeOfDay} - "
            + $"{Translate("Session Duration")}: {sessionTime}\n\n"
            + $"{Translate("Total Fish Caught")}: {CatchCount}\n\n"
            + $"{Translate("Total Weight")}: {VOSKFishWeightConvertor.Convert(WeightCount)}\n\n{TotalLog}";
    }

    protected override void OnStarted()
    {
        startTime = TimeOfDay;
        Every(0f, 1f, Count);
        // Fills the summary at once on opening, instead of leaving old text until the next tick.
        PausePanel?.Shown += SetText;
        Bus.Subscribe("GearPackedAway", ForgetRigs);
    }

    private void Count()
    {
        time++;
        if (PausePanel is { IsVisible: true })
            SetText();
    }

    /// <summary>
    /// With the gear packed away the rods no longer carry the rigs that the summary would name.
    /// </summary>
    private void ForgetRigs() => RodBaits.Reset();

    private void SetText() =>
        SessionText?.Text =
            $"{Translate("Session Time")}: {sessionTime}\n"
            // Before setting up there is no peg to name, and an empty row would only puzzle.
            + (currentPeg == "" ? "" : $"\n{Translate("Current Peg")}: {currentPeg}\n")
            + string.Concat(
                RodSlots.Fishing.Select(rod =>
                    $"\n{Translate("Rod {0} Rig/Bait", (int)rod + 1)}: {Translated(RodBaits[rod])}\n"
                )
            );

    /// <summary>
    /// Rig and bait are separate terms joined by a slash, so each is looked up alone and the pair
    /// is joined again. A text without the separator, such as Unused, passes through as a single
    /// term.
    /// </summary>
    private string Translated(string rigAndBait) =>
        string.Join(" / ", rigAndBait.Split(" / ").Select(Translate));

    private void AddLine(string line) => _lines.Add($"{TimeOfDay}: {line}\n");
}
