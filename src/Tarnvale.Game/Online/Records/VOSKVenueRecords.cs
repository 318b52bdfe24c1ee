using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Storage;
using Tarnvale.Platform.Web;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

/// <summary>One row of a venue's records. The names are those in the shared file.</summary>
/// <param name="weight">Ounces.</param>
public sealed record VenueSpeciesRecord(string species, string angler, int weight);

/// <summary>
/// The heaviest fish of each species that anyone has caught at this venue in real time, kept in a file that all
/// players share. A record is only ever written into a table that has just been downloaded.
/// </summary>
public sealed class VOSKVenueRecords : Component
{
    private const string Key = "records";

    public required Label label;

    private readonly Queue<VenueSpeciesRecord> _catches = [];
    private List<VenueSpeciesRecord> _venueRecords = [];
    private string venueName = "";

    /// <summary>The last download told us what the server holds, if anything.</summary>
    private bool _isUpToDate;

    public static VOSKVenueRecords? Inst => Singleton<VOSKVenueRecords>.Current;

    private string FileName => $"{venueName}.ven";
    private KeyedFiles Files => new(World.Storage);
    private CloudFiles Cloud => new(World);

    /// <param name="weight">Ounces.</param>
    public void SubmitPotentialRecord(string anglerName, string speciesName, int weight)
    {
        if (RealTime.IsChosen(World))
            _catches.Enqueue(new(speciesName, anglerName, weight));
    }

    protected override void OnCreated() => Singleton<VOSKVenueRecords>.Claim(this);

    protected override void OnStarted() => Run(Keep());

    // One catch at a time, so that no download comes between another's save and its upload.
    private IEnumerable<Wait> Keep()
    {
        yield return Wait.Until(() => GameManager.Instance?.CurrentVenue is not null);
        venueName = GameManager.Instance!.CurrentVenue!.VenueName;
        Note("Downloading Data from server");
        yield return Wait.For(Run(Download()));

        while (true)
        {
            yield return Wait.Until(() => _catches.Count > 0);
            yield return Wait.For(Run(SubmitRecord(_catches.Dequeue())));
        }
    }

    private IEnumerable<Wait> SubmitRecord(VenueSpeciesRecord caught)
    {
        Note($"Checking for potential {caught.species} venue record...");
        if (IsBeaten(caught))
            yield break;
        Note($"Potential record {caught.species} caught. Downloading latest data");
        yield return Wait.For(Run(Download()));
        if (!_isUpToDate)
            yield break;
        Note("Checking latest data for record");
        if (IsBeaten(caught))
            yield break;

        int row = RowOf(caught);
        if (row < 0)
        {
            Note($"No venue record was found for species [{caught.species}]");
            _venueRecords.Add(caught);
        }
        else
        {
            _venueRecords[row] = caught;
        }
        Note($"The {caught.species} was a {venueName} record!");
        if (!SaveLocalData())
            yield break;
        if (row >= 0)
            yield return Wait.Seconds(1f);

        Note("Uploading data to server");
        var upload = Cloud.Upload(FileName);
        yield return Wait.Until(() => upload.IsDone);
        if (upload.Error is { } error)
            Report(error);
        else
            Note($"File [{FileName}] uploaded to server");
    }

    private IEnumerable<Wait> Download()
    {
        var download = Cloud.Download(FileName);
        yield return Wait.Until(() => download.IsDone);
        if (download.Error is { } error)
            Report(error);
        _isUpToDate = download.Error is null or { Code: CloudFileError.NoSuchFile } && LoadLocalData();
    }

    /// <summary>False when the file is there but its table does not decode.</summary>
    private bool LoadLocalData()
    {
        if (Files.Exists(FileName))
        {
            Note("Local data found. Loading");
            if (!Files.TryLoad(Key, FileName, out List<VenueSpeciesRecord>? rows) || rows.Contains(null!))
            {
                Report(new(CloudFileError.Malformed, $"The records in {FileName} could not be read."));
                return false;
            }
            _venueRecords = rows;
        }
        else
        {
            Note("No local data found.");
        }
        DisplayRecords();
        return true;
    }

    private bool SaveLocalData()
    {
        Note("Saving local data");
        DisplayRecords();
        return Files.Save(Key, _venueRecords, FileName);
    }

    private void DisplayRecords()
    {
        string rows = string.Concat(
            _venueRecords.Select(row =>
                $"\n{OutsideText.Line(row.species)} - {VOSKFishWeightConvertor.Convert(row.weight)} - {OutsideText.Name(row.angler)}"
            )
        );
        if (rows == "")
            rows =
                $"\n{Translate(LeaderboardText.NoRows)}\n{Translate("Maybe there was a connection error?")}";
        label.Text = $"<u>{venueName} - {Translate("Venue Records")}</u>\n{rows}";
    }

    private int RowOf(VenueSpeciesRecord caught) =>
        _venueRecords.FindIndex(row => row.species == caught.species);

    private bool IsBeaten(VenueSpeciesRecord caught)
    {
        bool isBeaten = RowOf(caught) is >= 0 and var row && _venueRecords[row].weight > caught.weight;
        if (isBeaten)
            Note($"Unfortunately the {caught.species} was not a venue record");
        return isBeaten;
    }

    // Never an error: every new venue has no file yet, and every offline session has no server.
    private void Report(CloudFileError error)
    {
        string line = $"[{nameof(VOSKVenueRecords)}] [Errorcode:{error.Code}] {error.Text}";
        if (error.Code == CloudFileError.NoSuchFile)
            Log.Info(line);
        else
            Log.Warning(line);
    }

    private void Note(string line)
    {
        if (World.IsDevelopment)
            Log.Info($"[{nameof(VOSKVenueRecords)}] {line}");
    }
}

/// <summary>A tool's list of venues, without behaviour.</summary>
public sealed class VOSKDeleteAllOnlineVenueData : Component
{
    public bool DoLog;
    public List<VoskVenue> venues = [];
}
