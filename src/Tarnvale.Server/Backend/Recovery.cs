using System.Net;
using System.Net.Mail;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Server.Backend;

/// <summary>Mails a one-time link to a player who has forgotten their password, and honours it.</summary>
internal sealed class Recovery(
    Database database,
    Accounts accounts,
    ServerSettings settings,
    IServer web,
    TimeProvider clock,
    ILogger<Recovery> log
)
{
    private const int LinkLifeSeconds = 3600;

    /// <summary>No player has this id.</summary>
    private const string NoAccount = "";

    private readonly Throttle _mailsByAccount = new(3, TimeSpan.FromHours(1), clock);
    private readonly Throttle _mailsByAddress = new(10, TimeSpan.FromHours(1), clock);

    // Never the request's Host header: whoever asks for the mail could point its link at a site of their own.
    private string PublicUrl =>
        settings.PublicUrl ?? web.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();

    /// <summary>
    /// An address without an account gets the same answer, and no mail. The answer comes before the mail is sent,
    /// so that it takes as long either way; a mail that cannot be sent is only logged.
    /// </summary>
    public async Task<Done> SendLink(SendAccountRecoveryEmail call, string address)
    {
        string emailKey = Accounts.EmailKey(call.Email);
        if (settings.Smtp is not { Host.Length: > 0, From.Length: > 0 })
            throw new Refusal(
                BackendErrorCode.SmtpAddonNotEnabled,
                "This server is not set up to send e-mail, so no recovery link was sent."
            );
        _mailsByAddress.Take(address);
        _mailsByAccount.Take(emailKey);

        string token = Secrets.NewToken();
        string? recipient = await database.Run(sql =>
        {
            // An address without an account writes a link too, which no mail names, so that the disk is kept as
            // long either way.
            sql.Execute(
                $"""
                INSERT OR REPLACE INTO reset_links VALUES (
                    COALESCE((SELECT id FROM players WHERE email_key = {emailKey}), {NoAccount}),
                    {Secrets.Digest(token)},
                    {clock.UnixSeconds + LinkLifeSeconds})
                """
            );
            return sql.Value<string>($"SELECT email FROM players WHERE email_key = {emailKey}");
        });
        if (recipient is not null)
            _ = Task.Run(() => Mail(recipient, $"{PublicUrl.TrimEnd('/')}{ResetForm.Path}?token={token}"));
        return new();
    }

    /// <summary>Refuses a link that has been used or has run out.</summary>
    public Task Check(string token) => database.Run(sql => HolderOf(sql, token));

    /// <summary>Uses the link up, and logs the player out everywhere.</summary>
    public async Task Reset(string token, string password)
    {
        await Check(token);
        string hash = accounts.HashPassword(password);
        await database.Run(sql =>
        {
            string player = HolderOf(sql, token);
            sql.Execute($"DELETE FROM reset_links WHERE player = {player}");
            sql.Execute($"DELETE FROM tickets WHERE player = {player}");
            return sql.Execute($"UPDATE players SET password_hash = {hash} WHERE id = {player}");
        });
    }

    private string HolderOf(Sql sql, string token) =>
        sql.Value<string>(
            $"SELECT player FROM reset_links WHERE digest = {Secrets.Digest(token)} AND expires > {clock.UnixSeconds} AND player <> {NoAccount}"
        )
        ?? throw new Refusal(
            BackendErrorCode.NotAuthenticated,
            "This link has been used or has run out. Ask the game for a new one."
        );

    /// <summary>Never throws: by now the player has had their answer.</summary>
    private async Task Mail(string recipient, string link)
    {
        var smtp = settings.Smtp;
        try
        {
            using var client = new SmtpClient(smtp.Host, smtp.Port) { EnableSsl = smtp.StartTls };
            if (smtp.User is not null)
                client.Credentials = new NetworkCredential(smtp.User, smtp.Password);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
            await client.SendMailAsync(
                smtp.From!,
                recipient,
                "Your Tarnvale password",
                $"Choose a new password within the hour:\r\n\r\n{link}\r\n\r\nIf you did not ask, ignore this mail.",
                patience.Token
            );
        }
        catch (Exception e)
        {
            log.LogError("A recovery mail could not be sent: {Reason}", e.Message);
        }
    }
}
