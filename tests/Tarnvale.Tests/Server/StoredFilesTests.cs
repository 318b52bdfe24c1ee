/*
 * Checks that what the server has stored survives bad uploads, an older database layout, a sudden
 * end and a broken database file. The cloud file tests go through Send, which builds the raw HTTP
 * request, and CodeOf, which reads the error code from the reply. The others use BackendCaller or
 * a plain request, and stop or dispose one server before they touch its folder or start the next
 * on it.
 */
using System.Net.Http.Json;
using Microsoft.Data.Sqlite;
using Tarnvale.Protocol.Backend;
using Tarnvale.Server;
using static Tarnvale.Testing.BackendCaller;

namespace Tarnvale.Tests.Server;

public sealed class StoredFilesTests
{
    private const string Name = "Alder Mere.ven";
    private const string Key = TestServer.AccessKey;

    [Theory]
    [InlineData("ffffffffffff", Name, "{}", CloudFileError.WrongKey)]
    [InlineData("", Name, "{}", CloudFileError.WrongKey)]
    [InlineData(Key, "../" + Name, "{}", CloudFileError.BadName)]
    [InlineData(Key, "a\\" + Name, "{}", CloudFileError.BadName)]
    [InlineData(Key, "", "{}", CloudFileError.BadName)]
    [InlineData(Key, Name, "{\"records\":[", CloudFileError.Malformed)]
    [InlineData(Key, Name, "big", CloudFileError.TooLarge)]
    public async Task A_bad_upload_gets_a_clear_error_and_changes_nothing(
        string key,
        string name,
        string body,
        long code
    )
    {
        using var server = new TestServer();
        // Shows that the file is missing at first, so the content read at the end can only come
        // from the good upload below.
        Assert.Equal(
            CloudFileError.NoSuchFile,
            await CodeOf(Send(server.Address, HttpMethod.Get, Key, Name))
        );
        await Send(server.Address, HttpMethod.Put, Key, Name, """{"good":1}""");

        // An attribute argument must be a constant, so "big" stands for a body built here. It is
        // well-formed JSON of 70,008 characters, so only its size can be at fault.
        body = body == "big" ? $$"""{"a":"{{new string('x', 70_000)}}"}""" : body;
        Assert.Equal(code, await CodeOf(Send(server.Address, HttpMethod.Put, key, name, body)));

        var download = await Send(server.Address, HttpMethod.Get, Key, Name);
        Assert.Equal("""{"good":1}""", await download.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task User_data_kept_before_permissions_existed_stays_private_and_whole()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");
        await ann.Call(new UpdateUserData(new() { ["personalRecords"] = "kept" }));
        server.Stop();
        // Without pooling, disposing the connection closes the database file, so nothing holds it
        // when the server starts again.
        using (var database = new SqliteConnection($"Data Source={server.Folder}/backend.db;Pooling=False"))
        {
            database.Open();
            new SqliteCommand("ALTER TABLE user_data DROP COLUMN permission", database).ExecuteNonQuery();
        }

        server.Start();
        ann.Address = server.Address;
        // This update names only "trophies", so "personalRecords" must keep both its value and its
        // Private permission although Public is asked for here.
        await ann.Call(new UpdateUserData(new() { ["trophies"] = "1_0_0_0_0_0" }, Permission: "Public"));

        var data = await ann.Call(new GetUserData());
        Assert.Equal(
            ["personalRecords kept Private", "trophies 1_0_0_0_0_0 Public"],
            data.Data!.Select(entry => $"{entry.Key} {entry.Value!.Value} {entry.Value.Permission}").Order()
        );
    }

    [Fact]
    public async Task Without_an_access_key_set_the_files_are_closed_to_everyone()
    {
        using var server = new TestServer(("AccessKey", ""));

        // Expects Unavailable, not the WrongKey that a server with a key gives in the theory
        // above.
        Assert.Equal(
            CloudFileError.Unavailable,
            await CodeOf(Send(server.Address, HttpMethod.Get, "", Name))
        );
    }

    [Fact]
    public async Task Killing_the_server_in_mid_write_loses_nothing_that_was_acknowledged()
    {
        using var folder = new TemporaryFolder();
        var (ann, acknowledged, writers) = ((BackendCaller?)null, 0, Array.Empty<Task>());
        using (var doomed = new ServerProcess(folder.Path))
        {
            ann = await Register(doomed.Address, "Ann");
            writers = [.. Enumerable.Range(0, 8).Select(_ => Task.Run(CatchUntilCutOff))];
            // Also stops when the first writer has ended, which happens only on an exception, so
            // that an early failure cannot leave this waiting forever.
            while (Volatile.Read(ref acknowledged) < 100 && !writers[0].IsCompleted)
                await Task.Delay(5);
        }
        // Waits for every writer to end before the address changes, because they share ann and
        // would otherwise go on against the new server. It also makes the count of acknowledged
        // catches final.
        foreach (var writer in writers)
            Assert.True(await Record.ExceptionAsync(() => writer) is HttpRequestException or IOException);

        using var server = new ServerProcess(folder.Path);
        ann.Address = server.Address;
        int caught = Assert.Single(await ann.Board(Competitions.FishCaught)).StatValue;
        // Each of the 8 writers has at most one catch under way, which may be stored without its
        // reply arriving. With 103 acknowledged, 103 to 111 are right. The floor of 100 fails a
        // run that was cut off too early.
        Assert.InRange(caught, Math.Max(100, acknowledged), acknowledged + writers.Length);
        // Each catch weighs 7, so the total matches only if count and weight were stored together.
        Assert.Equal(7 * caught, Assert.Single(await ann.Board(Competitions.TotalWeight)).StatValue);

        async Task CatchUntilCutOff()
        {
            while (true)
            {
                await ann.Catch("Rudd", 7);
                // Reached only once the reply has come, so a catch that was cut off is not
                // counted.
                Interlocked.Increment(ref acknowledged);
            }
        }
    }

    [Fact]
    public async Task The_games_own_server_answers_an_early_request_and_reports_a_broken_database()
    {
        using var folder = new TemporaryFolder();
        using (var server = new LocalServer(folder.Path, "tarnvale", Assert.Fail))
        {
            Assert.Equal("online", await Http.GetStringAsync(server.Address + PublicFiles.Connectivity));
            ChannelCaller.Connect(server.ChannelPort).Dispose();
        }

        string junk = new('x', 5000);
        File.WriteAllText(folder.PathOf("backend.db"), junk);
        string? failure = null;
        // The reason is caught in a variable rather than failing the test, as the first server's
        // does, since a failure to start is expected here.
        using (var broken = new LocalServer(folder.Path, "tarnvale", reason => failure = reason))
            await Assert.ThrowsAsync<HttpRequestException>(() =>
                Http.GetStringAsync(broken.Address + PublicFiles.Connectivity)
            );
        Assert.Contains("could not start", failure);
        // The unreadable file must be left as it was, not replaced by a new database.
        Assert.Equal(junk, File.ReadAllText(folder.PathOf("backend.db")));
    }

    /// <summary>
    /// Escapes the name so that "../" or a backslash reaches the server as part of the query value
    /// instead of changing the URL.
    /// </summary>
    private static Task<HttpResponseMessage> Send(
        Uri server,
        HttpMethod method,
        string key,
        string name,
        string? body = null
    ) =>
        Http.SendAsync(
            new(method, $"{server}{CloudFileWire.Path}?name={Uri.EscapeDataString(name)}")
            {
                Headers = { { CloudFileWire.KeyHeader, key } },
                Content = body is null ? null : new StringContent(body),
            }
        );

    /// <summary>
    /// Takes the task unawaited so that a call to Send can be nested in it. It reads the body
    /// whatever the HTTP status, so it fits only replies that carry an error.
    /// </summary>
    private static async Task<long> CodeOf(Task<HttpResponseMessage> response) =>
        (await (await response).Content.ReadFromJsonAsync<CloudFileError>(BackendWire.Json))!.Code;
}
