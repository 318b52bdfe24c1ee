/*
 * Serves one fixed status and body from a bare Kestrel host, whatever the path or method. The
 * constructor returns only once it is listening.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tarnvale.Testing;

/// <summary>A web server on this machine that gives the same answer to every request.</summary>
public sealed class PageServer : IDisposable
{
    private readonly WebApplication _server;

    public PageServer(string page, int status = StatusCodes.Status200OK)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _server = builder.Build();
        _server.Run(context =>
        {
            context.Response.StatusCode = status;
            return context.Response.WriteAsync(page);
        });
        Task.Run(() => _server.StartAsync()).Wait();
    }

    /// <summary>
    /// Port 0 in the requested URL is replaced by the real port at startup. Single relies on
    /// exactly one URL being bound.
    /// </summary>
    public string Address => _server.Urls.Single();

    public void Dispose() => Task.Run(() => _server.DisposeAsync().AsTask()).Wait();
}
