/*
 * Serves small JSON files kept as database rows, and two plain texts that need no key. Every cloud
 * file request passes through Guarded, which lets Refuse check the key and the name before
 * Download or Upload runs. Failures are sent as a CloudFileError in JSON, with a matching HTTP
 * status.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Tarnvale.Protocol.Backend;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Tarnvale.Server.Backend;

/// <summary>The shared cloud files behind the access key, and the two public files that the game fetches.</summary>
internal static class FileEndpoints
{
    private const int LargestFile = 64 * 1024;
    /// <summary>
    /// With the size limit above, the stored contents come to at most 256 × 64 KiB, or 16 MiB.
    /// </summary>
    private const int MostFiles = 256;

    public static void MapPublicFiles(this WebApplication app)
    {
        var settings = app.Services.GetRequiredService<ServerSettings>();
        app.MapGet(PublicFiles.Connectivity, context => context.Response.WriteAsync("online"));
        app.MapGet(
            PublicFiles.AllowList,
            context => context.Response.WriteAsync(string.Join(',', settings.Developers))
        );
    }

    public static void MapCloudFiles(this WebApplication app)
    {
        var database = app.Services.GetRequiredService<Database>();
        string? key = app.Services.GetRequiredService<ServerSettings>().AccessKey;
        app.MapGet(CloudFileWire.Path, Guarded(key, (name, _) => Download(database, name)));
        app.MapPut(CloudFileWire.Path, Guarded(key, (name, request) => Upload(database, name, request)));
    }

    /// <summary>
    /// A refusal ends the request before the handler starts, so the body of a refused upload is not
    /// read here. A missing name parameter becomes an empty string, which Refuse turns down.
    /// </summary>
    private static RequestDelegate Guarded(string? key, Func<string, HttpRequest, Task<IResult>> handle) =>
        async context =>
        {
            string name = context.Request.Query[CloudFileWire.NameQuery].ToString();
            var result = Refuse(context.Request, key, name) ?? await handle(name, context.Request);
            await result.ExecuteAsync(context);
        };

    /// <summary>
    /// Returns null when the request may go on. The unset key is dealt with first, so that a
    /// request without a key header is never compared with an empty key; the name is judged only
    /// once the key matches.
    /// </summary>
    private static IResult? Refuse(HttpRequest request, string? key, string name)
    {
        if (string.IsNullOrEmpty(key))
            return Error(
                Status503ServiceUnavailable,
                CloudFileError.Unavailable,
                "This server has no access key set."
            );
        if (!Secrets.Match(request.Headers[CloudFileWire.KeyHeader].ToString(), key))
            return Error(Status403Forbidden, CloudFileError.WrongKey, "The access key is wrong.");
        // The length test comes first because name[0] needs at least one character. So
        // "scores.json" passes, while "", ".scores" and "a/b" do not.
        if (name is not { Length: > 0 and <= 100 } || name[0] == '.' || name.Any(IsPathOrControl))
            return Error(Status400BadRequest, CloudFileError.BadName, "That is not a plain file name.");
        return null;

        static bool IsPathOrControl(char c) => c is '/' or '\\' or ':' || char.IsControl(c);
    }

    private static async Task<IResult> Download(Database database, string name) =>
        await database.Run(sql => sql.Value<byte[]>($"SELECT content FROM files WHERE name = {name}"))
            is { } content
            ? Results.Bytes(content, "application/json")
            : Error(Status404NotFound, CloudFileError.NoSuchFile, "The server has no file of that name.");

    private static async Task<IResult> Upload(Database database, string name, HttpRequest request)
    {
        if (await request.ReadBody(LargestFile) is not { } content)
            return Error(
                Status413PayloadTooLarge,
                CloudFileError.TooLarge,
                $"A file has at most {LargestFile} bytes."
            );
        if (!RequestBodies.IsJsonObject(content))
            return Error(
                Status400BadRequest,
                CloudFileError.Malformed,
                "A file is a JSON object of keyed values."
            );

        // The limit counts only files of other names. With 256 stored, replacing one of them
        // counts 255 and goes ahead, while a new name counts 256, so the SELECT yields no row and
        // nothing is written. One statement does both the check and the write, so nothing can come
        // between them.
        int stored = await database.Run(sql =>
            sql.Execute(
                $"""
                INSERT OR REPLACE INTO files SELECT {name}, {content}
                WHERE (SELECT COUNT(*) FROM files WHERE name <> {name}) < {MostFiles}
                """
            )
        );
        // Zero rows means the limit was reached. The error code is the one used for an oversized
        // file, so the status, 507 or 413, tells them apart.
        return stored > 0
            ? Results.NoContent()
            : Error(
                Status507InsufficientStorage,
                CloudFileError.TooLarge,
                $"The server keeps {MostFiles} files."
            );
    }

    private static IResult Error(int status, long code, string text) =>
        Results.Json(new CloudFileError(code, text), BackendWire.Json, statusCode: status);
}
