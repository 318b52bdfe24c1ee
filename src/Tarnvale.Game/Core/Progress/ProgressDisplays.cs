/*
 * Keeps labels in step with the saved progress record. The base class takes the data manager once
 * at start, listens to its update event and draws straight away; after that each event leads
 * through UpdateValue to the Show of the subclass, which writes its own label. Displays only read
 * the record.
 */
using Tarnvale.Game.Online;

namespace Tarnvale.Game.Core;

/// <summary>Something that shows the player's progress, from its start and after every change.</summary>
public abstract class ProgressDisplay : Component
{
    private VOSKGameDataManager? _source;

    protected override void OnStarted()
    {
        // The manager found here is kept for the life of the display, so leaving unsubscribes from
        // the same one. If there is none yet, nothing is drawn and no event is awaited.
        _source = VOSKGameDataManager.Instance;
        _source?.onDataUpdated += UpdateValue;
        // The record may have been loaded before this display subscribed, so the first drawing
        // cannot wait for an event.
        UpdateValue();
    }

    protected override void OnDestroyed() => _source?.onDataUpdated -= UpdateValue;

    protected abstract void Show(VOSKGameDataManager.PlayerData progress);

    private void UpdateValue()
    {
        if (_source is not null)
            Show(_source.playerData);
    }
}

/// <summary>Writes the experience points on the label beside it.</summary>
public sealed class VOSKXpDisplay : ProgressDisplay
{
    protected override void Show(VOSKGameDataManager.PlayerData progress)
    {
        Log.Info("Updating XP Display...");
        Object.Require<Label>().Text = $"{progress.XP}";
    }
}

/// <summary>Writes out the whole record, species by species.</summary>
public sealed class VOSKDisplayStats : ProgressDisplay
{
    private const string Summary =
        "{0}'s Tarnvale Stats\n\nTotal Sessions: {1}\nTotal Fishing Time: (currently not working) {2}\n\n\nCurrent XP: {3}\n\nSpecies Info\n\n";

    private const string Species =
        "{0}\nPersonal Best: {1}\nTimes Caught: {2}\nTimes Lost: {3}\nTargets Caught: {4}\nTargets Lost: {5}\n\n";

    public required Label StatText;
    public ScrollView? scrollRect;

    public void ResetScrollRect() => scrollRect?.VerticalPosition = 1f;

    protected override void Show(VOSKGameDataManager.PlayerData progress)
    {
        Log.Info("Updating Stats Display...");
        // The name is the player's own text, so it is escaped to keep any markup in it from
        // styling the rest of the label.
        string name = RichText.Escape(World.Settings.GetString(AccountKeys.Name));
        StatText.Text =
            Translate(Summary, name, progress.TotalSessions, progress.TotalFishingTime, progress.XP)
            + string.Concat(progress.FishSpeciesRecords.Select(Describe));
    }

    /// <summary>
    /// The species name is a term and is translated on its own before it fills the translated
    /// pattern; the best weight goes in as ounces and is converted to text.
    /// </summary>
    private string Describe(VOSKGameDataManager.FishSpeciesRecord record) =>
        Translate(
            Species,
            Translate(record.Name),
            VOSKFishWeightConvertor.Convert(record.MaxSizeCaught),
            record.TimesCaught,
            record.TimesLost,
            record.TargetTimesCaught,
            record.TargetTimesLost
        );
}
