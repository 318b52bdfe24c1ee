/*
 * Exercises a running backend server over HTTP: registration, logins and tickets, rate limits,
 * recovery mails, display names and user data. Each test starts its own TestServer, so accounts
 * and limits never carry over from one test to another. Register returns a caller with a session,
 * through which Call expects success, Try also returns refusals, and Post sends a raw body. Expiry
 * and waiting are tested by moving the server's clock, while mail delivery runs in real time.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using Tarnvale.Protocol.Backend;
using static Tarnvale.Protocol.Backend.BackendErrorCode;
using static Tarnvale.Testing.BackendCaller;

namespace Tarnvale.Tests.Server;

public sealed class AccountSecurityTests
{
    [Fact]
    public async Task Replies_have_the_published_envelope_and_no_null_keys()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");

        var success = await ann.Post(typeof(UpdateUserData), new StringContent("""{"Data":{"a":"1"}}"""));
        // A new caller has no session, which is what brings the 401. Both replies are compared as
        // whole strings, so an extra key with a null value would fail the test.
        var failure = await new BackendCaller(server.Address).Post(
            typeof(GetTitleData),
            new StringContent("{}")
        );

        Assert.Equal(
            """{"code":200,"status":"OK","data":{"DataVersion":1}}""",
            await success.Content.ReadAsStringAsync()
        );
        Assert.Equal(HttpStatusCode.Unauthorized, failure.StatusCode);
        Assert.Equal(
            """{"code":401,"status":"Unauthorized","error":"NotAuthenticated","errorCode":1074,"errorMessage":"You must be logged in to do that."}""",
            await failure.Content.ReadAsStringAsync()
        );
    }

    [Theory]
    [InlineData("not an address", Password, "Bob", InvalidEmailAddress)]
    [InlineData("Bob <bob@example.org>", Password, "Bob", InvalidEmailAddress)]
    [InlineData("ANN@example.org", Password, "Bob", EmailAddressNotAvailable)]
    [InlineData("bob@example.org", "short", "Bob", InvalidPassword)]
    [InlineData("bob@example.org", Password, "ann", NameNotAvailable)]
    [InlineData("bob@example.org", Password, "B", InvalidParams)]
    public async Task A_refused_registration_leaves_no_account(
        string email,
        string password,
        string name,
        BackendErrorCode error
    )
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");

        Assert.Equal(error, (await ann.Try(new RegisterPlayFabUser(email, password, name))).ErrorCode);

        // Bob can still register with his own address and name, which would fail if the refused
        // attempt had left either of them taken.
        await Register(server.Address, "Bob");
    }

    [Fact]
    public async Task Passwords_are_salted_and_slow_and_no_secret_is_stored_or_logged()
    {
        using var mail = new TestMailServer();
        // The default iteration count is passed in explicitly, so that the hash check at the end
        // measures what a server with default settings would do.
        string iterations = $"{new Tarnvale.Server.ServerSettings().PasswordIterations}";
        using var server = new TestServer([.. mail.Settings, ("PasswordIterations", iterations)]);
        var ann = await Register(server.Address, "Ann");
        await Register(server.Address, "Bob");
        await ann.Call(new SendAccountRecoveryEmail(EmailOf("Ann")));
        string link = await mail.NextLink();
        // Opening the link sends its token through the server, which gives the server a chance to
        // log it before the search below.
        await Http.GetStringAsync(link);
        // The server is stopped first, so that its files and log are no longer changing while they
        // are read.
        server.Stop();

        // Latin-1 turns every byte into one character, so binary database files can be searched
        // for plain text without decoding errors.
        string kept = string.Concat(
            Directory
                .GetFiles(server.Folder)
                .Select(file => File.ReadAllText(file, Encoding.Latin1))
                .Concat(server.LogLines)
        );
        // Finding the address proves that the search covers the stored data. Without this, the
        // checks for missing secrets could pass on empty text.
        Assert.Contains(EmailOf("Ann"), kept);
        // The token is whatever follows the first equals sign of the link, so this depends on the
        // link having just one parameter.
        string[] secrets = [Password, ann.Session!.SessionTicket, link.Split('=')[1], TestServer.AccessKey];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, kept));

        // Pooling is off so that disposing the connection really closes the database file instead
        // of keeping it open in a pool.
        using var database = new SqliteConnection($"Data Source={server.Folder}/backend.db;Pooling=False");
        database.Open();
        string[] hashes =
            $"{new SqliteCommand("SELECT group_concat(password_hash) FROM players", database).ExecuteScalar()}".Split(
                ','
            );
        // Ann and Bob share one password, so only a salt can make their hashes differ.
        Assert.NotEqual(hashes[0], hashes[1]);
        // The iteration count is read from the decoded hash itself, as a big-endian integer
        // starting at byte 5, and so shows what was used and not just what was configured.
        Assert.True(
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(
                Convert.FromBase64String(hashes[0]).AsSpan(5)
            ) >= 210_000
        );
    }

    [Fact]
    public async Task A_ticket_is_new_for_each_login_cannot_be_made_up_and_expires()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");
        var login = new LoginWithEmailAddress(EmailOf("Ann"), Password);
        // The old ticket is read before the login runs, because arguments are evaluated from left
        // to right.
        Assert.NotEqual(ann.Session!.SessionTicket, (await ann.Call(login)).SessionTicket);
        Assert.Equal(InvalidTitleId, (await ann.Try(login with { TitleId = "other" })).ErrorCode);

        // The forged session puts Ann's player id where the ticket belongs, since an id is
        // something that other players can learn.
        var forger = new BackendCaller(server.Address)
        {
            Session = ann.Session with { SessionTicket = ann.Session.PlayFabId },
        };
        Assert.Equal(InvalidSessionTicket, (await forger.Try(new GetUserData())).ErrorCode);

        // The ticket works at 23 hours and is refused at 24. The call in between doesn't extend
        // it, so its life is counted from the login and not from the last use.
        server.Clock.Now += TimeSpan.FromHours(23);
        await ann.Call(new GetUserData());
        server.Clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(InvalidSessionTicket, (await ann.Try(new GetUserData())).ErrorCode);
    }

    [Fact]
    public async Task Guessing_a_password_is_held_up_but_honest_logins_are_not()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");
        var right = new LoginWithEmailAddress(EmailOf("Ann"), Password);
        // Fifteen right logins come before the guesses. If they counted towards the limit, the ten
        // guesses after them would be refused for their rate and not for their password.
        for (int i = 0; i < 15; i++)
            await ann.Call(right);
        for (int i = 0; i < 10; i++)
            Assert.Equal(
                InvalidEmailOrPassword,
                (await ann.Try(right with { Password = $"guess {i}" })).ErrorCode
            );

        // The password is right here, but the limit is already reached. Writing the address in
        // capitals doesn't get round it, so both spellings count as the same account.
        var refused = await ann.Try(right with { Email = "ANN@example.org" });

        Assert.Equal((429, APIClientRequestRateLimitExceeded), (refused.Code, refused.ErrorCode));
        // The clock moves by exactly the wait that the refusal named, so that figure has to be
        // enough for the next login to pass.
        server.Clock.Now += TimeSpan.FromSeconds(refused.RetryAfterSeconds!.Value);
        await ann.Call(right);
    }

    [Fact]
    public async Task User_data_merges_by_version_and_is_closed_to_other_players()
    {
        using var server = new TestServer();
        var (ann, bob) = (await Register(server.Address, "Ann"), await Register(server.Address, "Bob"));
        string annId = ann.Session!.PlayFabId;
        // The SQL in the value must be stored as plain text and come back letter for letter below,
        // with the players table intact.
        await ann.Call(new UpdateUserData(new() { ["kept"] = "'); DROP TABLE players; --", ["gone"] = "x" }));
        // A null value removes its key. This is the second write, so the data now stands at
        // version 2.
        await ann.Call(new UpdateUserData(new() { ["gone"] = null }));

        // Bob's raw body names Ann as the owner. The reply isn't checked; the version and value
        // read at the end show that nothing of hers changed.
        await bob.Post(
            typeof(UpdateUserData),
            new StringContent($$$"""{"PlayFabId":"{{{annId}}}","Data":{"kept":"mine"}}""")
        );

        // Reading private data of another player succeeds but gives no entries, and the currency
        // below is likewise left out and not reported as an error.
        Assert.Empty((await bob.Call(new GetUserData(PlayFabId: annId))).Data!);
        Assert.Null(
            (await bob.Call(new GetPlayerCombinedInfo(new(true, true), annId)))
                .InfoResultPayload!
                .UserVirtualCurrency
        );
        // Data is sent only if it is newer than the version named: asking from 2, the current one,
        // gives nothing, while asking from 1 gives everything.
        Assert.Empty((await ann.Call(new GetUserData(IfChangedFromDataVersion: 2))).Data!);
        var data = await ann.Call(new GetUserData(IfChangedFromDataVersion: 1));
        Assert.Equal(
            (2, "'); DROP TABLE players; --"),
            (data.DataVersion, Assert.Single(data.Data!).Value!.Value)
        );
    }

    /// <summary>
    /// Pairs each body with the error it must bring. The body with a value of 10,001 characters
    /// also has a valid key "a", so storing the good half of a bad request would show up in the
    /// final check. The value of 70,000 characters makes the whole body too large, which is a
    /// different error.
    /// </summary>
    private static Dictionary<string, BackendErrorCode> BadBodies =>
        new()
        {
            { """{"Data":{"a":"1""", InvalidJSONContent },
            { "", InvalidJSONContent },
            { "null", InvalidJSONContent },
            { new string('[', 5000), InvalidJSONContent },
            { "{}", InvalidParams },
            { """{"Data":null}""", InvalidParams },
            { """{"Data":{"a":7}}""", InvalidParams },
            { $$$"""{"Data":{"a":"1","b":"{{{new string('x', 10_001)}}}"}}""", InvalidParams },
            { $$$"""{"Data":{"a":"{{{new string('x', 70_000)}}}"}}""", BodyTooLarge },
        };

    [Fact]
    public async Task A_malformed_or_oversized_body_gets_a_clear_error_and_changes_nothing()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");

        foreach (var (body, error) in BadBodies)
        {
            // The bodies are posted raw because typed requests could not be made to serialise into
            // most of these.
            var response = await ann.Post(typeof(UpdateUserData), new StringContent(body));
            Assert.Contains($"\"error\":\"{error}\"", await response.Content.ReadAsStringAsync());
        }

        var data = await ann.Call(new GetUserData());
        // Version 0 with no entries is the state of an account never written to, so none of the
        // bodies was applied even in part.
        Assert.Equal((0, 0), (data.DataVersion, data.Data!.Count));
    }

    [Fact]
    public async Task A_recovery_link_works_once_within_the_hour_and_ends_old_sessions()
    {
        using var mail = new TestMailServer();
        using var server = new TestServer(mail.Settings);
        var ann = await Register(server.Address, "Ann");
        // An unknown address is answered like a known one but gets no mail, which is why only one
        // mail is counted below.
        await ann.Call(new SendAccountRecoveryEmail("nobody@example.org"));
        await ann.Call(new SendAccountRecoveryEmail(EmailOf("Ann")));
        string stale = await mail.NextLink();
        Assert.Single(mail.Mails);
        // One full hour is already too late: the link must be younger than that to work.
        server.Clock.Now += TimeSpan.FromHours(1);
        Assert.False(await TestMailServer.ChoosePassword(stale, "too late"));

        await ann.Call(new SendAccountRecoveryEmail(EmailOf("Ann")));
        string link = await mail.NextLink();
        // Fetching the page must not use the link up, since the password is chosen by a later
        // request.
        Assert.Contains("<form", await Http.GetStringAsync(link));
        // A password that is too short is refused without spending the link, so the next attempt
        // still succeeds. Only a successful change spends it.
        Assert.False(await TestMailServer.ChoosePassword(link, "short"));
        // The space and the ampersand have to survive form encoding, which the login at the end
        // confirms.
        Assert.True(await TestMailServer.ChoosePassword(link, "new & better"));
        Assert.False(await TestMailServer.ChoosePassword(link, "a second go"));

        // Changing the password also ends the session that Ann opened when she registered, though
        // its ticket had not yet reached its own age limit.
        Assert.Equal(InvalidSessionTicket, (await ann.Try(new GetUserData())).ErrorCode);
        Assert.Equal(
            InvalidEmailOrPassword,
            (await ann.Try(new LoginWithEmailAddress(EmailOf("Ann"), Password))).ErrorCode
        );
        await ann.Call(new LoginWithEmailAddress(EmailOf("Ann"), "new & better"));
    }

    [Fact]
    public async Task Recovery_answers_alike_for_every_address_and_mails_afterwards()
    {
        // The mail server takes two seconds, so an answer within one second can't have waited for
        // the mail to be delivered.
        using var mail = new TestMailServer { Delay = TimeSpan.FromSeconds(2) };
        using var server = new TestServer(mail.Settings);
        var ann = await Register(server.Address, "Ann");

        var known = Stopwatch.StartNew();
        var answer = await ann.Try(new SendAccountRecoveryEmail(EmailOf("Ann")));
        known.Stop();
        var unknown = await ann.Try(new SendAccountRecoveryEmail("nobody@example.org"));

        Assert.InRange(known.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.Equal((200, null), (answer.Code, answer.ErrorCode));
        // The replies are compared member by member, so nothing in them tells a caller whether an
        // address has an account.
        Assert.Equivalent(answer, unknown);
        Assert.StartsWith("http", await mail.NextLink());
    }

    [Fact]
    public async Task Recovery_without_mail_says_so_and_a_mail_that_fails_is_logged()
    {
        // The settings are taken while the mail server runs, and it is shut down before any mail
        // is sent. The second server is therefore set up for mail but has nobody to deliver it to.
        var mail = new TestMailServer();
        using var withoutMail = new TestServer();
        using var withBrokenMail = new TestServer(mail.Settings);
        mail.Dispose();

        var ann = await Register(withoutMail.Address, "Ann");
        Assert.Equal(
            SmtpAddonNotEnabled,
            (await ann.Try(new SendAccountRecoveryEmail(EmailOf("Ann")))).ErrorCode
        );
        var bob = await Register(withBrokenMail.Address, "Bob");
        // The call itself succeeds, because delivery comes after the answer. The failure can only
        // be seen in the log.
        await bob.Call(new SendAccountRecoveryEmail(EmailOf("Bob")));
        // The log line is written at some later moment, so it is polled for every ten
        // milliseconds, for at most 20 seconds, before the test gives up.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalSeconds < 20; await Task.Delay(10))
        {
            if (withBrokenMail.LogLines.Any(line => line.Contains("could not be sent")))
                return;
        }
        Assert.Fail("The failed mail was not logged.");
    }

    [Fact]
    public async Task A_crowd_of_right_passwords_all_log_in_from_one_address()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");
        await Register(server.Address, "Bob");

        // The 200 logins overlap, 100 for each account, and all come from one address. None may be
        // refused, so right passwords must not use up the limits even while many are still being
        // checked.
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 200)
                .Select(i =>
                    ann.Try(new LoginWithEmailAddress(EmailOf(i % 2 == 0 ? "Ann" : "Bob"), Password))
                )
        );

        Assert.All(replies, reply => Assert.Equal(200, reply.Code));
    }

    [Fact]
    public async Task Guesses_from_one_address_never_lock_the_owner_out_from_another()
    {
        using var server = new TestServer();
        var owner = await Register(server.Address, "Ann");
        // A second loopback address makes the guesser a different client from the owner in the
        // server's eyes.
        var guesser = new BackendCaller(server.Address) { Client = From(IPAddress.Parse("127.0.0.2")) };
        var right = new LoginWithEmailAddress(EmailOf("Ann"), Password);

        // The guesses are sent together to catch a limit that checks first and counts later.
        // Exactly 10 of the 40 may be tested against the password, and the other 30 are turned
        // away.
        var guesses = await Task.WhenAll(
            Enumerable.Range(0, 40).Select(i => guesser.Try(right with { Password = $"guess {i}" }))
        );
        var refusedRight = await guesser.Try(right);

        Assert.Equal(10, guesses.Count(reply => reply.ErrorCode == InvalidEmailOrPassword));
        Assert.Equal(30, guesses.Count(reply => reply.ErrorCode == APIClientRequestRateLimitExceeded));
        Assert.Equal(APIClientRequestRateLimitExceeded, refusedRight.ErrorCode);
        // The owner logs in from her own address without any movement of the clock, although the
        // guesser's right password has just been refused for the same account.
        await owner.Call(right);

        // Spread over many accounts, guesses from one address are held back as well.
        var spread = await Task.WhenAll(
            Enumerable
                .Range(0, 70)
                .Select(i => guesser.Try(new LoginWithEmailAddress($"nobody{i}@example.org", "a guess")))
        );
        // No account is guessed at twice here, so only a limit on the address can stop them. It
        // lets 50 of the 70 through, on top of the 10 answered earlier from the same address.
        Assert.Equal(50, spread.Count(reply => reply.ErrorCode == InvalidEmailOrPassword));
    }

    /// <summary>
    /// Names that fold to the same form as Alice are taken, whether by case, a dotless i,
    /// full-width letters or outer spaces. Invisible, control and direction characters are invalid,
    /// as is a pile of accents on one letter. Length is counted in visible characters: two fish are
    /// too few though they fill four UTF-16 units, and twenty are allowed though they fill forty.
    /// An accent makes a name distinct, so "Alíce" is free.
    /// </summary>
    [Theory]
    [InlineData("Alice", NameNotAvailable)]
    [InlineData("ALICE", NameNotAvailable)]
    [InlineData("Alıce", NameNotAvailable)]
    [InlineData("Ａｌｉｃｅ", NameNotAvailable)]
    [InlineData(" Alice ", NameNotAvailable)]
    [InlineData("\uFEFFAlice", InvalidParams)]
    [InlineData("Ali\u200Bce", InvalidParams)]
    [InlineData("\u202Eecila", InvalidParams)]
    [InlineData("Ali\u0007ce", InvalidParams)]
    [InlineData(
        "e\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301ee",
        InvalidParams
    )]
    [InlineData("🎣🎣", InvalidParams)]
    [InlineData("Ali\u0301ce", null)]
    [InlineData("🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣🎣", null)]
    public async Task A_display_name_is_refused_when_hidden_parts_or_another_form_make_it_pass_for_anothers(
        string name,
        BackendErrorCode? error
    )
    {
        using var server = new TestServer();
        await Register(server.Address, "Alice");
        var bob = await Register(server.Address, "Bob");

        var reply = await bob.Try(new UpdateUserTitleDisplayName(name));

        Assert.Equal(error, reply.ErrorCode);
        // The server gives back the name in compatibility-composed form, so an i followed by a
        // combining accent returns as the single letter "í".
        if (error is null)
            Assert.Equal(name.Normalize(NormalizationForm.FormKC), reply.Data!.DisplayName);
    }

    [Fact]
    public async Task User_data_honours_keys_to_remove_and_public_keys_are_for_all_to_read()
    {
        using var server = new TestServer();
        var (ann, bob) = (await Register(server.Address, "Ann"), await Register(server.Address, "Bob"));
        await ann.Call(new UpdateUserData(new() { ["secret"] = "mine", ["gone"] = "x" }));
        // The permission applies only to the keys of this request, so "secret" stays private, as
        // the listing below shows.
        await ann.Call(new UpdateUserData(new() { ["shown"] = "to all" }, Permission: "Public"));

        // Removal by KeysToRemove needs no Data in the body and counts as a write, the third,
        // which gives version 3.
        var removed = await ann.Post(
            typeof(UpdateUserData),
            new StringContent("""{"KeysToRemove":["gone"]}""")
        );
        var wrong = await ann.Try(new UpdateUserData(new() { ["x"] = "y" }, Permission: "Friends"));

        Assert.Equal(
            """{"code":200,"status":"OK","data":{"DataVersion":3}}""",
            await removed.Content.ReadAsStringAsync()
        );
        Assert.Equal(InvalidParams, wrong.ErrorCode);
        var own = await ann.Call(new GetUserData());
        Assert.Equal(
            ["secret Private", "shown Public"],
            own.Data!.Select(entry => $"{entry.Key} {entry.Value!.Permission}").Order()
        );
        // Bob gets only the public key, but the version is that of all Ann's data. It is still 3,
        // so the refused permission left no trace.
        var seenByBob = await bob.Call(new GetUserData(PlayFabId: ann.Session!.PlayFabId));
        Assert.Equal((3, "to all"), (seenByBob.DataVersion, Assert.Single(seenByBob.Data!).Value!.Value));
    }

    [Fact]
    public async Task An_unknown_call_is_answered_in_the_envelope()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");

        // Stopwatch is no backend call, so a path made from it is one that the server doesn't
        // know.
        var response = await ann.Post(typeof(Stopwatch), new StringContent("{}"));
        string body = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        // Only the start is compared, up to the error code, which leaves the wording of the
        // message free to change.
        Assert.StartsWith(
            """{"code":404,"status":"NotFound","error":"InvalidParams","errorCode":1000,""",
            body
        );
    }
}
