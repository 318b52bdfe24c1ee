/*
 * Creates accounts, checks passwords and hands out the tickets that tie later calls to a player.
 * Register and LogIn do the slow hashing on the caller's side and give their SQL to the database
 * thread as jobs; both end in OpenSession, which stores a ticket's digest and returns the ticket
 * itself. Identify turns a ticket back into a player id, and Rename works inside a job that its
 * caller has opened. A refusal thrown in a job undoes that job's writes and reaches the caller
 * through the awaited task.
 */
using System.Net.Mail;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Tarnvale.Protocol.Backend;
using static Tarnvale.Protocol.Backend.BackendErrorCode;

namespace Tarnvale.Server.Backend;

/// <summary>Registration, login, session tickets and display names.</summary>
internal sealed class Accounts
{
    private static readonly TimeSpan TicketLife = TimeSpan.FromHours(24);

    private readonly Database _database;
    private readonly TimeProvider _clock;
    private readonly PasswordHasher<Accounts> _hasher;
    private readonly Lazy<string> _decoyHash;
    private readonly Throttle _registrations;
    private readonly Throttle _failuresByAccountAndAddress;
    private readonly Throttle _failuresByAddress;

    public Accounts(Database database, ServerSettings settings, TimeProvider clock)
    {
        (_database, _clock) = (database, clock);
        _hasher = new(
            Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations })
        );
        // Made by the same hasher on first use and then kept, so checking against it costs the
        // same iterations as checking a real hash.
        _decoyHash = new(() => HashPassword(Secrets.NewToken()));
        _registrations = new(settings.RegistrationsPerHour, TimeSpan.FromHours(1), clock);
        // Guesses at one account are held up only where they come from, so that they never lock its owner out.
        _failuresByAccountAndAddress = new(10, TimeSpan.FromMinutes(10), clock);
        _failuresByAddress = new(60, TimeSpan.FromMinutes(10), clock);
    }

    /// <summary>The form in which an address is looked up: its case does not matter.</summary>
    public static string EmailKey(string email) =>
        email.Length <= 254 && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email
            ? email.ToLowerInvariant()
            : throw new Refusal(InvalidEmailAddress, "That is not an e-mail address.");

    /// <summary>Salted and slow on purpose, so never call it on the database's thread.</summary>
    public string HashPassword(string password) =>
        password.Length is >= 6 and <= 100
            ? _hasher.HashPassword(this, password)
            : throw new Refusal(InvalidPassword, "A password has 6 to 100 characters.");

    public Task<Session> Register(RegisterPlayFabUser call, string address)
    {
        string emailKey = EmailKey(call.Email);
        // Taken after the address is checked and before the password is hashed: a malformed
        // address uses up no registration, and no hashing is spent on a caller over the limit.
        _registrations.Take(address);
        string hash = HashPassword(call.Password);
        string id = RandomNumberGenerator.GetHexString(16);
        // The lookup and the insert share one job, and jobs run one at a time, so no other
        // registration can claim the address between them.
        return _database.Run(sql =>
        {
            if (sql.Value<string>($"SELECT id FROM players WHERE email_key = {emailKey}") is not null)
                throw new Refusal(EmailAddressNotAvailable, "That e-mail address already has an account.");
            sql.Execute(
                $"INSERT INTO players (id, email_key, email, password_hash) VALUES ({id}, {emailKey}, {call.Email}, {hash})"
            );
            // If the name is refused, the insert above is rolled back too, and the address stays
            // free for another try.
            if (call.DisplayName is not null)
                Rename(sql, id, new(call.DisplayName));
            return OpenSession(sql, id);
        });
    }

    /// <summary>
    /// Each Begin is paired with an End in a finally block, so both throttles hear the outcome even
    /// when something throws. Only a finished check that found no session sets isWrong; a storage
    /// failure, or a refusal by the inner throttle, is not reported as a wrong guess.
    /// </summary>
    public async Task<Session> LogIn(LoginWithEmailAddress call, string address)
    {
        string emailKey = EmailKey(call.Email);
        string guesser = $"{emailKey} from {address}";
        await _failuresByAddress.Begin(address);
        bool isWrong = false;
        try
        {
            await _failuresByAccountAndAddress.Begin(guesser);
            try
            {
                var session = await CheckPassword(emailKey, call.Password);
                isWrong = session is null;
                return session
                    ?? throw new Refusal(InvalidEmailOrPassword, "Wrong e-mail address or password.");
            }
            finally
            {
                _failuresByAccountAndAddress.End(guesser, isWrong);
            }
        }
        finally
        {
            _failuresByAddress.End(address, isWrong);
        }
    }

    /// <summary>The id of the player who holds a ticket.</summary>
    public string Identify(Sql sql, string ticket) =>
        sql.Value<string>(
            $"SELECT player FROM tickets WHERE digest = {Secrets.Digest(ticket)} AND expires > {_clock.UnixSeconds}"
        ) ?? throw new Refusal(InvalidSessionTicket, "Your session has ended. Please log in again.");

    /// <summary>
    /// Checks the normalised name, not the text as sent, and returns it so that the caller sees
    /// what was stored.
    /// </summary>
    public static DisplayNameResult Rename(Sql sql, string player, UpdateUserTitleDisplayName call)
    {
        string? name = PlayerNames.Normalise(call.DisplayName);
        Refusal.Unless(
            name is not null,
            nameof(call.DisplayName),
            "A display name cannot hold hidden characters, or letters under a pile of accents."
        );
        Refusal.Unless(
            PlayerNames.Length(name) is >= 3 and <= 25,
            nameof(call.DisplayName),
            "A display name has 3 to 25 characters."
        );
        // Names clash by key. The player's own row is left out of the search, so a new spelling
        // that has the same key as the old one is accepted.
        string key = PlayerNames.Key(name);
        if (
            sql.Value<string>($"SELECT id FROM players WHERE name_key = {key} AND id <> {player}") is not null
        )
            throw new Refusal(NameNotAvailable, "That display name is taken.");
        sql.Execute($"UPDATE players SET name = {name}, name_key = {key} WHERE id = {player}");
        return new(name);
    }

    /// <summary>A new session, or null for a wrong password or an unknown address.</summary>
    private async Task<Session?> CheckPassword(string emailKey, string password)
    {
        // Two jobs with the verification between them keep the slow hashing off the database
        // thread. The hash is null for an unknown address.
        string? hash = await _database.Run(sql =>
            sql.Value<string>($"SELECT password_hash FROM players WHERE email_key = {emailKey}")
        );

        // An unknown address takes as long to refuse as a wrong password.
        var verdict = _hasher.VerifyHashedPassword(this, hash ?? _decoyHash.Value, password);
        // With no stored hash the query compares with NULL, which matches no row in SQL, so the
        // decoy can never open a session.
        var session = await _database.Run(sql =>
            // Asking by the hash again shuts out a password that was reset while it was being checked.
            verdict != PasswordVerificationResult.Failed
            && sql.Value<string>(
                $"SELECT id FROM players WHERE email_key = {emailKey} AND password_hash = {hash}"
            )
                is { } id
                ? OpenSession(sql, id)
                : null
        );
        return session is null ? null : session with { NewlyCreated = false };
    }

    private Session OpenSession(Sql sql, string player)
    {
        string ticket = Secrets.NewToken();
        // A ticket opened at second 1000 expires at 87400: Identify still accepts it at 87399 and
        // refuses it at 87400, the same second from which the DELETE below may remove it. The
        // player's other unexpired tickets stay valid.
        long expires = _clock.UnixSeconds + (long)TicketLife.TotalSeconds;
        sql.Execute($"DELETE FROM tickets WHERE expires <= {_clock.UnixSeconds}");
        sql.Execute($"INSERT INTO tickets VALUES ({Secrets.Digest(ticket)}, {player}, {expires})");
        return new(player, ticket);
    }
}

/// <summary>Times as the database keeps them.</summary>
internal static class StoredTime
{
    extension(TimeProvider clock)
    {
        public long UnixSeconds => clock.GetUtcNow().ToUnixTimeSeconds();
    }
}
