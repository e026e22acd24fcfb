using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Pasture.DevServer;
using Pasture.Engine.Timing;

namespace Pasture.Game.Tests.Compliance;

/// <summary>Shared helpers: the real dev server on loopback, a canned-answer server, ID numbers, waiting on the frame loop.</summary>
internal static class ComplianceTestKit
{
    /// <summary>
    /// A custom zone with a fixed offset does not depend on the time zone data of the machine.
    /// </summary>
    public static readonly TimeZoneInfo Beijing = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");

    /// <summary>
    /// Takes a time without an offset and reads it as UTC+8, so 20:50 is 12:50 UTC.
    /// </summary>
    public static DateTimeOffset At(string localTime) => DateTimeOffset.Parse(localTime + "+08:00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A resident ID number with a correct check character for the given birth date (yyyyMMdd).</summary>
    public static string IdNumber(string birth, bool lowerX = false)
    {
        // A six-digit area, the birth date and a sequence number make 17 digits, whose weighted
        // sum modulo 11 picks the check character. For 19900101, sequence 100 sums to 112,
        // remainder 2, which is X and is skipped; 101 sums to 114, remainder 4, which gives 8. The
        // same date always yields the same number, and tests rely on that when they call this
        // twice.
        int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        for (var seq = 100; seq < 1000; seq++)
        {
            var body = "110101" + birth + seq.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var sum = 0;
            for (var i = 0; i < 17; i++) sum += (body[i] - '0') * weights[i];
            var check = "10X98765432"[sum % 11];
            // By default numbers ending in X are passed over; with lowerX only those are accepted,
            // and the X is returned in lower case.
            if (lowerX != (check == 'X')) continue;
            return body + (lowerX ? 'x' : check);
        }
        throw new InvalidOperationException("no number found");
    }

    /// <summary>Frame time a test waits for an answer of a loopback server: generous, a few seconds of real time.</summary>
    public const float ServerWait = 120f;

    public static int FreePort()
    {
        // Port 0 lets the system pick. The listener is closed on return, so nothing answers on the
        // port, as the unreachable-host test needs.
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }

    public static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}

/// <summary>The development account server, in-process on a free loopback port, with the game's clock.</summary>
internal sealed class RunningDevServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pasture-devserver-" + Guid.NewGuid().ToString("N"));

    public RunningDevServer(Action<DevServerOptions>? configure = null)
    {
        // Now is read at each call, so a later Freeze in a test also moves the server's time.
        Options = new DevServerOptions
        {
            Port = 0,
            AccountsFile = Path.Combine(_dir, "accounts.json"),
            Zone = ComplianceTestKit.Beijing,
            Now = () => SystemClock.UtcNow,
        };
        // Runs after the defaults and before the build, so a test can replace any of them.
        configure?.Invoke(Options);
        _app = DevServerApp.Build(Options);
        _app.StartAsync().GetAwaiter().GetResult();
        // The real port is known only once the server has started. The slash is trimmed because
        // request paths begin with one.
        Host = DevServerApp.BaseAddress(_app).ToString().TrimEnd('/');
    }

    public DevServerOptions Options { get; }

    /// <summary>"http://127.0.0.1:port", the value for the account host setting.</summary>
    public string Host { get; }

    /// <summary>
    /// Stops the server before deleting its files. The directory may not exist, for instance when a
    /// test chose another accounts file, and the resulting DirectoryNotFoundException is an
    /// IOException, so it is ignored.
    /// </summary>
    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}

/// <summary>A loopback server that answers "/api/fcm/" with a fixed status and body and records the last form.</summary>
internal sealed class CannedServer : IDisposable
{
    private readonly WebApplication _app;

    public CannedServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        _app = builder.Build();
        _app.MapPost("/api/fcm/", async context =>
        {
            var form = await context.Request.ReadFormAsync();
            LastParams = form["params"].ToString();
            LastContentType = context.Request.ContentType;
            Interlocked.Increment(ref _requests);
            if (Delay > TimeSpan.Zero) await Task.Delay(Delay, context.RequestAborted);
            context.Response.StatusCode = Status;
            foreach (var (name, value) in Headers) context.Response.Headers[name] = value;
            await context.Response.WriteAsync(Body);
            for (var i = 0; i < PaddingBlocks; i++) await context.Response.Body.WriteAsync(new byte[64 * 1024], context.RequestAborted);
        });
        _app.StartAsync().GetAwaiter().GetResult();
        Host = DevServerApp.BaseAddress(_app).ToString().TrimEnd('/');
    }

    public string Host { get; }
    public int Status { get; set; } = 200;
    public TimeSpan Delay { get; set; }
    public string Body { get; set; } = "";

    /// <summary>Blocks of 64 KB sent after the body, for answers larger than any real one.</summary>
    public int PaddingBlocks { get; set; }

    public Dictionary<string, string> Headers { get; } = [];

    public int Requests => Volatile.Read(ref _requests);

    private int _requests;

    public string? LastParams { get; private set; }
    public string? LastContentType { get; private set; }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
    }
}
