/*
 * Checks the dev server over real HTTP, its option parser by direct calls, and its command line as
 * a separate process. The HTTP tests start a server on an accounts file in a temporary folder and
 * post forms whose single params field holds Base64 JSON. RegisterAsync returns the token that
 * LogsInAsync then presents, so a register followed by a login serves as the proof that the server
 * still works.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Pasture.DevServer;
using Pasture.DevServer.Fcm;
using Pasture.Game.Tests.Compliance;
using static Pasture.Game.Tests.Compliance.ComplianceTestKit;

namespace Pasture.Game.Tests.Tools;

/// <summary>The dev server under hostile requests, damaged files, bad options and many clients at once.</summary>
public sealed class DevServerTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pasture-devserver-test-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public void Dispose()
    {
        _http.Dispose();
        // Pooled SQLite connections keep the database file open after use, which on Windows would
        // make deleting the folder fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // The option tests never create the folder, so it may not be there.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string AccountsFile => Path.Combine(_dir, "accounts.db");

    private RunningDevServer Start() => new(o => o.AccountsFile = AccountsFile);

    private static FormUrlEncodedContent Params(string json) => new([new("params", Base64(json))]);

    /// <summary>
    /// Registers one account and cuts the token out of the decoded answer. If the answer holds no
    /// token, the split has no second part and the index throws, so a refused registration fails
    /// the test here. The name varies with n modulo 8: 0 and 8 both give 张三.
    /// </summary>
    private async Task<string> RegisterAsync(RunningDevServer server, int n)
    {
        var body = $$"""{"state":"register","cardNo":"{{IdNumber("19900101")}}","realName":"张{{"三四五六七八九十"[n % 8]}}","bundleId":"b"}""";
        using var response = await _http.PostAsync(server.Host + FcmModule.Path, Params(body));
        var answer = Encoding.UTF8.GetString(Convert.FromBase64String(await response.Content.ReadAsStringAsync()));
        return answer.Split("\"token\":\"")[1].Split('"')[0];
    }

    private async Task<bool> LogsInAsync(RunningDevServer server, string token)
    {
        using var response = await _http.PostAsync(server.Host + FcmModule.Path, Params($$"""{"state":"login","token":"{{token}}","bundleId":"b"}"""));
        // Matches the exact JSON text, so a space after the colon in the answer would read as a
        // failed login.
        return Encoding.UTF8.GetString(Convert.FromBase64String(await response.Content.ReadAsStringAsync())).Contains("\"isok\":true", StringComparison.Ordinal);
    }

    public static TheoryData<string, HttpStatusCode> HostileRequests => new()
    {
        { "1100 fields", HttpStatusCode.BadRequest },
        { "a 2 MB value", HttpStatusCode.RequestEntityTooLarge },
        { "not a form", HttpStatusCode.BadRequest },
        { "params not Base64", HttpStatusCode.BadRequest },
    };

    [Theory]
    [MemberData(nameof(HostileRequests))]
    public async Task Bad_requests_get_a_4xx_and_the_server_goes_on(string what, HttpStatusCode expected)
    {
        using var server = Start();
        HttpContent content = what switch
        {
            "1100 fields" => new FormUrlEncodedContent(Enumerable.Range(0, 1100).Select(i => new KeyValuePair<string, string>("f" + i, "v"))),
            "a 2 MB value" => new FormUrlEncodedContent([new("params", new string('a', 2 << 20))]),
            "not a form" => new StringContent("{}", Encoding.UTF8, "application/json"),
            _ => new FormUrlEncodedContent([new("params", "%%%")]),
        };
        using (content)
        using (var response = await _http.PostAsync(server.Host + FcmModule.Path, content))
            Assert.Equal(expected, response.StatusCode);

        // The same server must still register and log in a player after the bad request.
        Assert.True(await LogsInAsync(server, await RegisterAsync(server, 0)));
    }

    [Fact]
    public async Task A_damaged_accounts_file_is_kept_aside_and_a_new_one_is_private_to_its_owner()
    {
        Directory.CreateDirectory(_dir);
        // The file has to be in place before the server starts. Its content is cut-off JSON, which
        // is not a SQLite database.
        await File.WriteAllTextAsync(AccountsFile, "[{\"TokenHash\": \"an accounts file from an older build\"");
        using var server = Start();

        Assert.True(await LogsInAsync(server, await RegisterAsync(server, 1)));
        // Exactly one copy is set aside, and it still begins with the old text, so the damaged
        // data was moved and not overwritten.
        var aside = Assert.Single(Directory.GetFiles(_dir, "accounts.db.corrupt-*"));
        Assert.StartsWith("[{", await File.ReadAllTextAsync(aside), StringComparison.Ordinal);
        // The new file must be readable and writable by its owner alone. Unix file modes are not
        // supported on Windows, hence the condition.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(AccountsFile));
    }

    [Fact]
    public async Task Many_clients_registering_and_logging_in_at_once_lose_no_account()
    {
        const int clients = 100;
        using var server = Start();

        // Every registration finishes before the first login starts, so the logins run against the
        // full set of accounts.
        var tokens = await Task.WhenAll(Enumerable.Range(0, clients).Select(n => Task.Run(() => RegisterAsync(server, n))));
        var logins = await Task.WhenAll(tokens.Select(t => Task.Run(() => LogsInAsync(server, t))));

        Assert.Equal(clients, tokens.Distinct().Count());
        Assert.All(logins, Assert.True);
        // Counts through a second store opened on the same file, so the accounts must be on disk
        // and not just in the server's memory.
        Assert.Equal(clients, new AccountStore(AccountsFile).Count());
    }

    [Theory]
    [InlineData("--port")]
    [InlineData("--port", "eighty")]
    [InlineData("--zone", "Nowhere/Atlantis")]
    [InlineData("--clock", "yesterday")]
    [InlineData("--message", "novalue")]
    [InlineData("--colour", "red")]
    public void Bad_options_are_refused_with_a_message(params string[] args)
    {
        // Record.Exception gives null when nothing is thrown. Null matches none of the three
        // types, so an option accepted by mistake fails the next line.
        var e = Record.Exception(() => DevServerOptions.Parse(args));
        Assert.True(e is ArgumentException or FormatException or TimeZoneNotFoundException, e?.GetType().Name);
    }

    [Fact]
    public void A_bad_option_prints_the_usage_and_exits_non_zero()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Pasture.DevServer.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [dll, "--port", "eighty"]) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        // Reading to the end comes before waiting, because a child blocked on a full error pipe
        // would never exit.
        var error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));

        Assert.Equal(2, process.ExitCode);
        Assert.Contains("--port takes a number", error, StringComparison.Ordinal);
        Assert.Contains("usage:", error, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so the user must see a message and not a
        // crash dump.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// All four rows name the same moment, 12:50:00 UTC. 20:50 without an offset is read in
    /// Shanghai, eight hours ahead, whichever option comes first; a time with Z or +08:00 keeps its
    /// own offset whatever the zone.
    /// </summary>
    [Theory]
    [InlineData("--zone", "Asia/Shanghai", "--clock", "2026-06-05T20:50:00")]
    [InlineData("--clock", "2026-06-05T20:50:00", "--zone", "Asia/Shanghai")]
    [InlineData("--clock", "2026-06-05T12:50:00Z", "--zone", "America/New_York")]
    [InlineData("--zone", "Asia/Tokyo", "--clock", "2026-06-05T20:50:00+08:00")]
    public void A_clock_without_an_offset_is_read_in_the_zone_given(params string[] args)
    {
        var options = DevServerOptions.Parse(args);
        var now = options.Now();
        // The minute of slack allows for a clock that has moved on between parsing and reading.
        Assert.InRange((now - new DateTimeOffset(2026, 6, 5, 12, 50, 0, TimeSpan.Zero)).TotalSeconds, 0, 60);
    }
}
