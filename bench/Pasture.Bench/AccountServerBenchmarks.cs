/*
 * Measures a burst of registrations followed by a burst of logins against an in-process dev
 * server. Each iteration starts its own server over a database in a new temporary folder, and
 * removes both afterwards. The benchmark posts all registrations together, takes the tokens out of
 * the replies, then logs in with those tokens and compares the counts with the database.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Pasture.DevServer;
using Pasture.DevServer.Fcm;

namespace Pasture.Bench;

/// <summary>
/// The dev server under 1,000 clients registering and then logging in at once; a run that loses or
/// refuses any account throws, so the figure is only reported for a run that lost nothing.
/// </summary>
[MemoryDiagnoser]
public class AccountServerBenchmarks
{
    /// <summary>
    /// Shared by all registrations, so the accounts of one run differ only by the token in each
    /// reply.
    /// </summary>
    private const string IdNumber = "110101199003074514";
    private WebApplication? _app;
    private HttpClient? _http;
    private string _dir = "";
    private string _host = "";

    [Params(1000)]
    public int Clients { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "pasture-bench-accounts-" + Guid.NewGuid().ToString("N"));
        _app = DevServerApp.Build(new DevServerOptions { Port = 0, AccountsFile = Path.Combine(_dir, "accounts.db") });
        _app.StartAsync().GetAwaiter().GetResult();
        // Read after the start, because port 0 leaves the choice of port to the system.
        _host = DevServerApp.BaseAddress(_app).ToString().TrimEnd('/');
        _http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 }) { Timeout = TimeSpan.FromMinutes(2) };
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _http?.Dispose();
        _app?.StopAsync().GetAwaiter().GetResult();
        ((IDisposable?)_app)?.Dispose();
        // Pooled connections can keep the database file open, which would make deleting the folder
        // fail on Windows.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public async Task RegisterThenLoginAtOnce()
    {
        var tokens = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => Task.Run(() => Post($$"""{"state":"register","cardNo":"{{IdNumber}}","realName":"张三","bundleId":"b"}"""))));
        // Takes the text between the marker and the next quote: "token":"abc" gives abc. A reply
        // without the marker throws here.
        var tokenList = tokens.Select(a => a.Split("\"token\":\"")[1].Split('"')[0]).ToArray();
        var logins = await Task.WhenAll(tokenList.Select(t => Task.Run(() => Post($$"""{"state":"login","token":"{{t}}","bundleId":"b"}"""))));
        var stored = new AccountStore(Path.Combine(_dir, "accounts.db")).Count();
        if (tokenList.Distinct().Count() != Clients || logins.Any(l => !l.Contains("\"isok\":true", StringComparison.Ordinal)) || stored != Clients)
            throw new InvalidOperationException($"lost accounts: {tokenList.Distinct().Count()} tokens, {logins.Count(l => l.Contains("\"isok\":true", StringComparison.Ordinal))} logins, {stored} stored");
    }

    private async Task<string> Post(string json)
    {
        // Form encoding escapes the plus signs in the Base64 text, which a form reader would
        // otherwise turn into spaces.
        using var content = new FormUrlEncodedContent([new("params", Convert.ToBase64String(Encoding.UTF8.GetBytes(json)))]);
        using var response = await _http!.PostAsync(_host + FcmModule.Path, content);
        response.EnsureSuccessStatusCode();
        return Encoding.UTF8.GetString(Convert.FromBase64String(await response.Content.ReadAsStringAsync()));
    }
}
