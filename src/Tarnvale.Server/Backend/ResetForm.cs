/*
 * Serves the page where a player chooses a new password. GET checks the link's token and shows the
 * form; POST reads the password and has Recovery use the token up. Both go through Answer, which
 * takes the token from the query string and turns a Refusal into an error page.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.DependencyInjection;

namespace Tarnvale.Server.Backend;

/// <summary>The web page behind a recovery mail's link.</summary>
internal static class ResetForm
{
    public const string Path = "/reset";

    // It posts to its own address, token and all.
    private const string Form = """
        <form method="post">
        <label>New password <input name="password" type="password" minlength="6" maxlength="100"
          autocomplete="new-password" required autofocus></label>
        <button>Set password</button>
        </form>
        """;

    public static void MapResetForm(this WebApplication app)
    {
        var recovery = app.Services.GetRequiredService<Recovery>();
        // Check only reads, so opening or reloading the page does not use the link up.
        app.MapGet(Path, context => Answer(context, recovery.Check, Form));
        app.MapPost(
            Path,
            context =>
                Answer(
                    context,
                    async token => await recovery.Reset(token, await ReadPassword(context.Request)),
                    "<p>Your password has been changed. Log in with it in the game.</p>"
                )
        );
    }

    /// <summary>
    /// Gives an empty string when the field is missing or the body is longer than 4096 bytes, for
    /// which ReadBody returns null. ParseQuery undoes the form encoding, so a+b%21 becomes "a b!".
    /// </summary>
    private static async Task<string> ReadPassword(HttpRequest request)
    {
        string body = System.Text.Encoding.UTF8.GetString(await request.ReadBody(most: 4096) ?? []);
        return QueryHelpers.ParseQuery(body).GetValueOrDefault("password").ToString();
    }

    /// <summary>
    /// The content goes into the page as it stands, so callers must pass finished HTML.
    /// </summary>
    private static async Task Answer(HttpContext context, Func<string, Task> useToken, string content)
    {
        try
        {
            // A missing token becomes an empty string and is looked up like one that was given.
            await useToken(context.Request.Query["token"].ToString());
        }
        catch (Refusal refusal)
        {
            // Each refusal gets status 400 here, whatever its own Status says. Other exceptions
            // pass through.
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            content = $"<p>{WebUtility.HtmlEncode(refusal.Message)}</p>";
        }

        context.Response.ContentType = "text/html; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
        // The page's address holds the token, which the browser would otherwise be able to pass on
        // as the referrer.
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        await context.Response.WriteAsync(
            $$"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width">
            <title>Tarnvale password</title>
            <style>
            body { font: 17px system-ui; background: #14231c; color: #f1efe6; max-width: 22em; margin: 15vh auto; }
            input, button { display: block; box-sizing: border-box; width: 100%; margin: .6em 0; padding: .6em; font: inherit; }
            </style>
            <h1>Tarnvale</h1>
            {{content}}
            </html>
            """
        );
    }
}
