/*
 * Checks how catches are merged into the table of records that players of a venue share on the
 * server. The game's web requests pass through a Wiretap to a TestServer, while the test reads and
 * writes the same file with requests of its own, which the tap neither sees nor loses. A test
 * enters the venue, submits catches and then compares the file with what it should hold.
 */
using System.Text.Json;
using Tarnvale.Game.Online;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Tests.Game.Online;

public sealed class VenueRecordsTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly Wiretap _tap = new();
    private readonly TestGame _game;

    /// <summary>
    /// Field initialisers run before this body, so the server and the tap both exist here. The tap
    /// goes in last, around the options that the server has filled in.
    /// </summary>
    public VenueRecordsTests() =>
        _game = new TestGame(options => _tap.Insert(_server.Serve(options))).Launch();

    private string SharedFile
    {
        get => Exchange(HttpMethod.Get, null);
        set => Exchange(HttpMethod.Put, new StringContent(value));
    }

    private string[] SharedRows =>
        [
            .. JsonSerializer
                .Deserialize<Dictionary<string, VenueSpeciesRecord[]>>(SharedFile)!["records"]
                .Select(row => $"{row.species} {row.weight} {row.angler}"),
        ];

    public void Dispose()
    {
        // The game goes first, while the server it talks to is still running.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Catches_join_the_rows_that_others_have_added_meanwhile_each_with_its_own_values()
    {
        _game.Enter(TestGame.FirstVenue);
        // Written after the game has entered the venue, so these rows can only be kept if the
        // table is read again before the upload.
        SharedFile =
            """{"records":[{"species":"Pike","angler":"<u>Ann","weight":200},{"species":"Eel","angler":"","weight":30}]}""";

        // Anglers are numbered by position from 0. Pike 199 loses to Ann's 200, the second Tench
        // 50 replaces its equal and so belongs to Angler 3, and Roach 8 does not beat the 9 of
        // Angler 2.
        Submit(("Tench", 50), ("Pike", 199), ("Roach", 9), ("Tench", 50), ("Roach", 8));

        Assert.Equal(["Pike 200 <u>Ann", "Eel 30 ", "Tench 50 Angler 3", "Roach 9 Angler 2"], SharedRows);
        string shown = VOSKVenueRecords.Inst!.label.PlainText;
        // 200 ounces are 12 × 16 + 8, hence 12lb 8oz. The tag in Ann's name must appear as plain
        // text.
        Assert.Contains("Pike - 12lb 8oz (5.7kg) - <u>Ann\nEel - 1lb 14oz (0.9kg) - [UNKNOWN ANGLER]", shown);
    }

    /// <summary>
    /// The first two rows hold a good table: one loses the game's read, the other changes only the
    /// start time. The rest are read but unusable, through missing values, a null row, a missing or
    /// doubled key, or half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("""{"records":[{"species":"Pike","angler":"Ann","weight":200}]}""", "GET files", "0,0")]
    [InlineData("""{"records":[{"species":"Pike","angler":"Ann","weight":200}]}""", null, "6,9")]
    [InlineData("""{"records":[{"species":"Pike"}]}""", null, "0,0")]
    [InlineData("""{"records":[null]}""", null, "0,0")]
    [InlineData("""{"rows":[]}""", null, "0,0")]
    [InlineData("""{"records":[{"species":"\ud800","angler":"Ann","weight":200}]}""", null, "0,0")]
    [InlineData("""{"records":[],"records":[]}""", null, "0,0")]
    public void Nothing_is_uploaded_over_a_table_that_could_not_be_read_or_outside_real_time(
        string file,
        string? lost,
        string startTime
    )
    {
        (SharedFile, _tap.Loses) = (file, lost);
        _game.World.Settings.SetString("StartTime", startTime);
        _game.Enter(TestGame.FirstVenue);

        Submit(("Tench", 50));

        Assert.Equal(file, SharedFile);
    }

    private void Submit(params (string Species, int Ounces)[] catches)
    {
        foreach (var (index, (species, ounces)) in catches.Index())
            VOSKVenueRecords.Inst!.SubmitPotentialRecord($"Angler {index}", species, ounces);
        // Uploading takes several requests, which need the game to keep running.
        _game.Run(seconds: 2);
    }

    private string Exchange(HttpMethod method, HttpContent? content)
    {
        using var request = new HttpRequestMessage(
            method,
            $"{_server.Services.CloudFilesUrl}?name={TestGame.FirstVenue}.ven"
        )
        {
            Headers = { { CloudFileWire.KeyHeader, TestServer.AccessKey } },
            Content = content,
        };
        return new StreamReader(
            BackendCaller.Http.Send(request).EnsureSuccessStatusCode().Content.ReadAsStream()
        ).ReadToEnd();
    }
}
