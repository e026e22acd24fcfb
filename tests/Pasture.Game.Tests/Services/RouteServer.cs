/*
 * Starts a web server on the loopback address in its constructor and answers from a table that
 * tests fill through Map. Requests are handled on other threads while a test goes on adding routes
 * and reading Hits, so both tables are concurrent dictionaries. Dispose stops the server before
 * releasing it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using Pasture.DevServer;

namespace Pasture.Game.Tests.Services;

/// <summary>A loopback server answering GETs from a table of paths (status, body, delay); other paths are 404.</summary>
internal sealed class RouteServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body, TimeSpan Delay)> _routes = new(StringComparer.Ordinal);

    public RouteServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system choose a free port, so several servers can run side by side.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        builder.Logging.SetMinimumLevel(LogLevel.Critical);
        _app = builder.Build();
        _app.Run(async context =>
        {
            var path = context.Request.Path.Value ?? "";
            // Counted before the lookup, so a path answered with 404 has hits too, and a missing
            // key means it was never requested.
            Hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            if (!_routes.TryGetValue(path, out var route))
            {
                context.Response.StatusCode = 404;
                return;
            }
            if (route.Delay > TimeSpan.Zero)
            {
                try { await Task.Delay(route.Delay, context.RequestAborted); }
                catch (TaskCanceledException) { return; }
            }
            context.Response.StatusCode = route.Status;
            await context.Response.Body.WriteAsync(route.Body);
        });
        _app.StartAsync().GetAwaiter().GetResult();
        // Read after the start, when the chosen port is known; without the trailing slash, paths
        // can be appended directly.
        Host = DevServerApp.BaseAddress(_app).ToString().TrimEnd('/');
    }

    /// <summary>"http://127.0.0.1:port".</summary>
    public string Host { get; }

    public ConcurrentDictionary<string, int> Hits { get; } = new(StringComparer.Ordinal);

    public RouteServer Map(string path, string body, int status = 200, TimeSpan delay = default) => Map(path, Encoding.UTF8.GetBytes(body), status, delay);

    /// <summary>
    /// Mapping a path again replaces its reply.
    /// </summary>
    public RouteServer Map(string path, byte[] body, int status = 200, TimeSpan delay = default)
    {
        _routes[path] = (status, body, delay);
        return this;
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
    }
}
