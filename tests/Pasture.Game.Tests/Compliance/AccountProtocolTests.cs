/*
 * Exercises the account protocol from the client's HttpService to a server over HTTP, covering
 * registration, login, payment checks and failures. RunningDevServer gives real answers, while
 * CannedServer returns a chosen body or status and records the request. A test starts a server,
 * points the settings at it with UseHost, and sends requests through Register, Login or
 * HttpService. Answers come back through callbacks, so the engine host must be stepped until one
 * has fired. The clock is frozen, because ages and restrictions depend on the date and time.
 */
using System.Text;
using Pasture.Compliance.Entity;
using Pasture.Compliance.Services;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using static Pasture.Game.Tests.Compliance.ComplianceTestKit;

namespace Pasture.Game.Tests.Compliance;

public sealed class AccountProtocolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Runs before every test case, since xUnit creates a new instance for each. Tests that need
    /// another moment freeze the clock again.
    /// </summary>
    public AccountProtocolTests()
    {
        SystemClock.LocalZone = Beijing;
        SystemClock.Freeze(At("2026-06-05T20:50:00"));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Requests go to whichever host was set last, so a test can change servers midway by calling
    /// this again.
    /// </summary>
    private void UseHost(string host) => GameSettings.Use(new GameSettings { AccountHost = host });

    private RegisterResponseData Register(string name, string id)
    {
        RegisterResponseData? answer = null;
        // The service takes the id before the name, the reverse of this helper. A refusal by the
        // server arrives as an answer with isok false, so the failure callback here means the
        // exchange itself broke, and it fails the test.
        HttpService.postHttpRegister(id, name, "com.pasture.test", new SrvRegisterListener(r => answer = r, f => Assert.Fail(f)), null);
        _host.StepUntil(() => answer is not null, ComplianceTestKit.ServerWait, waitForWorkers: true);
        return answer!;
    }

    /// <summary>
    /// One of the two results is set when the wait ends: the answer or the failure text. A test
    /// that expects message texts must pass a dictionary, because the listener writes into it for
    /// each text received.
    /// </summary>
    private (LoginResponseData? answer, string? fail) Login(string token, Dictionary<string, string>? messages = null)
    {
        LoginResponseData? answer = null;
        string? fail = null;
        HttpService.postHttpLogin(token, "com.pasture.test", new SrvLoginListener(r => answer = r, f => fail = f),
            new SrvMessageListener(m => { foreach (var (k, v) in m) messages![k] = v; }));
        _host.StepUntil(() => answer is not null || fail is not null, ComplianceTestKit.ServerWait, waitForWorkers: true);
        return (answer, fail);
    }

    /// <summary>
    /// The birth date 2008-06-06 shows the birthday boundary: on 5 June 2026 the age is 17 with
    /// type 3, and at midnight on the 6th it becomes 18 with type 4 and no restriction. For the
    /// same child the restriction is 1 on a Wednesday evening and 2 on a Friday evening or Sunday
    /// morning.
    /// </summary>
    [Theory]
    [InlineData("19900101", "2026-06-05T20:50:00", 4, 36, 0)]
    [InlineData("20140101", "2026-06-05T20:50:00", 2, 12, 2)]
    [InlineData("20140101", "2026-06-07T10:00:00", 2, 12, 2)]
    [InlineData("20140101", "2026-06-03T20:30:00", 2, 12, 1)]
    [InlineData("20080606", "2026-06-05T20:50:00", 3, 17, 2)]
    [InlineData("20080606", "2026-06-06T00:00:00", 4, 18, 0)]
    [InlineData("20200301", "2026-06-05T20:50:00", 1, 6, 2)]
    public void Registration_then_login_answers_type_age_restriction_and_server_time(string birth, string now, int type, int age, int restrict)
    {
        using var server = new RunningDevServer();
        UseHost(server.Host);
        var registered = Register("张三", IdNumber(birth));
        Assert.True(registered.isok);
        Assert.Matches("^[0-9a-f]{32}$", registered.token);

        // The clock moves after registration, so the login must work out age and restriction for
        // the current moment rather than repeat values stored earlier.
        SystemClock.Freeze(At(now));
        var (answer, fail) = Login(registered.token!);
        Assert.Null(fail);
        Assert.True(answer!.isok);
        Assert.Equal((registered.token, type, age, restrict), (answer.token, answer.accountType, answer.age, answer.restrictType));
        Assert.Equal(At(now).ToUnixTimeSeconds(), answer.srvTime);

        // The name, the id number and the token must not appear in readable form in the accounts
        // file.
        var file = File.ReadAllText(server.Options.AccountsFile);
        Assert.DoesNotContain("张三", file, StringComparison.Ordinal);
        Assert.DoesNotContain(IdNumber(birth), file, StringComparison.Ordinal);
        Assert.DoesNotContain(registered.token!, file, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("张", "19900101", "姓名无效")]
    [InlineData("Zhang San", "19900101", "姓名无效")]
    [InlineData("张三", "bad-check", "身份证号码无效")]
    [InlineData("张三", "20300101", "身份证号码无效")]
    public void The_server_refuses_bad_names_and_id_numbers(string name, string birth, string msg)
    {
        using var server = new RunningDevServer();
        UseHost(server.Host);
        // Keeps the first 17 characters of a valid number and swaps the last one: '0' becomes '1'
        // and anything else becomes '0', so the check character is certain to be wrong. The 2030
        // birth date fails for another reason: it lies after the frozen clock.
        var id = birth == "bad-check" ? IdNumber("19900101")[..17] + (IdNumber("19900101")[17] == '0' ? '1' : '0') : IdNumber(birth);
        var answer = Register(name, id);
        Assert.False(answer.isok);
        Assert.Equal(msg, answer.msg);
    }

    [Fact]
    public void An_unknown_token_is_not_accepted_and_nothing_about_it_is_logged()
    {
        using var server = new RunningDevServer();
        UseHost(server.Host);
        const string token = "0123456789abcdef0123456789abcdef";
        var (answer, _) = Login(token);
        Assert.False(answer!.isok);
        // The client fills in the token it sent; an answer body without a token yields it too, as
        // the "{}" case among the bodies shows.
        Assert.Equal(token, answer.token);
        Assert.DoesNotContain(_host.Logs, l => l.Message.Contains(token, StringComparison.Ordinal));
    }

    /// <summary>
    /// At age 12 a payment of 51 is over the single cap and gives 1, four payments of 50 pass with
    /// 3, and then even 1 more gives 2 for the month. At 16 the same pattern appears with 101 and
    /// 100. At 6 any payment gives 1, and an adult gets 0.
    /// </summary>
    [Theory]
    [InlineData("19900101", new[] { 5000 }, new[] { 0 })]
    [InlineData("20200301", new[] { 1 }, new[] { 1 })]
    [InlineData("20140101", new[] { 51, 50, 50, 50, 50, 1 }, new[] { 1, 3, 3, 3, 3, 2 })]
    [InlineData("20090606", new[] { 101, 100, 100, 100, 100, 1 }, new[] { 1, 3, 3, 3, 3, 2 })]
    public void Payment_checks_apply_the_single_and_monthly_caps(string birth, int[] amounts, int[] expected)
    {
        using var server = new RunningDevServer();
        UseHost(server.Host);
        var token = Register("李四", IdNumber(birth)).token!;
        var got = new List<int>();
        // Payments are sent one at a time, each waiting for its answer, because the monthly result
        // depends on what went before.
        foreach (var amount in amounts)
        {
            PayLimitResponseData? answer = null;
            HttpService.postCheckPayment(token, amount, "com.pasture.test", new SrvCheckPayListener(r => answer = r, f => Assert.Fail(f)));
            _host.StepUntil(() => answer is not null, ComplianceTestKit.ServerWait, waitForWorkers: true);
            got.Add(answer!.restrictType);
        }
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Requests_are_a_form_field_params_holding_base64_json()
    {
        using var server = new CannedServer { Body = Base64("{}") };
        UseHost(server.Host);
        Login("0123456789abcdef0123456789abcdef");

        Assert.Equal("application/x-www-form-urlencoded", server.LastContentType);
        // The JSON is compared as exact text, with a space after each colon and none after the
        // commas, so a change of serializer or field order would break this test.
        Assert.Equal("{\"state\": \"login\",\"token\": \"0123456789abcdef0123456789abcdef\",\"bundleId\": \"com.pasture.test\"}",
            Encoding.UTF8.GetString(Convert.FromBase64String(server.LastParams!)));
    }

    /// <summary>
    /// Columns are the body, the expected failure text, isok, type, age and server time. Text that
    /// is no JSON still counts as an empty answer, while invalid base64 and JSON that is not an
    /// object fail. Values of the wrong kind fall back to false or 0, but a number such as 2.5 is
    /// cut to 2.
    /// </summary>
    public static TheoryData<string, string?, bool, int, int, long> Bodies => new()
    {
        { Base64("""{"isok":true,"accountType":2,"age":12,"restrictType":2,"saveTimeStamp":1600000000}"""), null, true, 2, 12, 1600000000 },
        { Base64("{}"), null, false, 0, 0, 0 },
        { Base64("not json"), null, false, 0, 0, 0 },
        { Base64("""{"isok":"true","age":"12","accountType":2.5}"""), null, false, 2, 0, 0 },
        { "%%% not base64", "服务器数据错误", false, 0, 0, 0 },
        { Base64("[1,2]"), "服务器数据错误", false, 0, 0, 0 },
        { Base64("42"), "服务器数据错误", false, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Login_answers_are_read_leniently_and_unreadable_ones_fail(string body, string? fail, bool isok, int type, int age, long srvTime)
    {
        using var server = new CannedServer { Body = body };
        UseHost(server.Host);
        var (answer, failed) = Login("0123456789abcdef0123456789abcdef");

        Assert.Equal(fail, failed);
        if (fail is null)
            Assert.Equal((isok, type, age, srvTime, "0123456789abcdef0123456789abcdef"), (answer!.isok, answer.accountType, answer.age, answer.srvTime, answer.token));
    }

    [Fact]
    public void Http_errors_and_unreachable_hosts_fail_with_the_network_text_and_log_the_status()
    {
        using var server = new CannedServer { Body = Base64("{}") };
        // The extra path makes the server answer 404, so the client gets a real status to log.
        UseHost(server.Host + "/nothing-here");
        Assert.Equal("网络错误， 暂时无法访问", Login("t").fail);
        Assert.Contains("[Register Error] post方式请求失败, 错误http代码 404", _host.Errors);

        // The status is changed on the running server. The payment request must end with the same
        // user text as a login, but log under its own prefix.
        server.Status = 500;
        UseHost(server.Host);
        PayLimitResponseData? paid = null;
        string? payFail = null;
        HttpService.postCheckPayment("t", 1, "b", new SrvCheckPayListener(r => paid = r, f => payFail = f));
        _host.StepUntil(() => payFail is not null || paid is not null, ComplianceTestKit.ServerWait, waitForWorkers: true);
        Assert.Equal("网络错误， 暂时无法访问", payFail);
        Assert.Contains("[Payment Error] post方式请求失败, 错误http代码 500", _host.Errors);

        UseHost("http://127.0.0.1:" + FreePort());
        Assert.Equal("网络错误， 暂时无法访问", Login("t").fail);
        UseHost("");
        Assert.Equal("网络错误， 暂时无法访问", Login("t").fail);
        // One entry comes from the port where nothing listens and one from the empty host; both
        // count as no answer, logged with code 0.
        Assert.Equal(2, _host.Errors.Count(e => e == "[Register Error] 服务器无响应 ,错误http代码 0"));
    }

    [Fact]
    public void A_message_block_passes_only_known_non_empty_texts()
    {
        using var server = new CannedServer
        {
            Body = Base64("""{"isok":true,"Message":{"denyLoginMessage":"请休息","mentionTitle":"标题","strictLimitMessage":"","payLimitDay8":5}}"""),
        };
        UseHost(server.Host);
        var messages = new Dictionary<string, string>();
        Login("0123456789abcdef0123456789abcdef", messages);
        // Three entries are dropped for different reasons: the title is not an accepted key, the
        // limit message is empty, and the last value is a number.
        Assert.Equal(new Dictionary<string, string> { ["denyLoginMessage"] = "请休息" }, messages);

        var config = CommonConfig.getInstance();
        // The configuration is a shared instance, so its current text is read first instead of
        // assuming a default. Updating must change the texts present in the map and leave the
        // others alone.
        var before = config.strictLimitMessage;
        config.updateFromMaps(messages);
        Assert.Equal(("请休息", before, "温馨提示"), (config.denyLoginMessage, config.strictLimitMessage, config.mentionTitle));
    }

    [Fact]
    public void The_dev_server_sends_its_configured_messages_with_login_answers()
    {
        // The '#' marks must reach the client untouched, as part of the text.
        using var server = new RunningDevServer(o => o.Messages["strictRemainMessage"] = "还剩#分钟#");
        UseHost(server.Host);
        var token = Register("王五", IdNumber("20140101")).token!;
        var messages = new Dictionary<string, string>();
        Login(token, messages);
        Assert.Equal("还剩#分钟#", messages["strictRemainMessage"]);
    }

    [Theory]
    [InlineData("an encoding the decoder rejects")]
    [InlineData("an answer of a megabyte")]
    public void A_hostile_answer_ends_in_the_failure_callback(string answer)
    {
        using var server = new CannedServer { Body = Base64("""{"isok":true,"accountType":4}""") };
        // The row's text doubles as the switch: the first announces gzip for a body that is not
        // compressed, and the other pads the answer until it is too large.
        if (answer == "an encoding the decoder rejects") server.Headers["Content-Encoding"] = "gzip";
        else server.PaddingBlocks = 16;
        UseHost(server.Host);

        Assert.Equal("网络错误， 暂时无法访问", Login("t").fail);
        // The status was 200, yet the request counts as failed, because the body could not be
        // read. The log keeps the status that was received.
        Assert.Contains("[Register Error] post方式请求失败, 错误http代码 200", _host.Errors);
    }

    [Fact]
    public void A_server_slower_than_three_seconds_counts_as_no_answer()
    {
        // The delay is far longer than the client waits, so the failure must come from the
        // client's own timeout, and it is logged like an unreachable host with code 0.
        using var server = new CannedServer { Body = Base64("{}"), Delay = TimeSpan.FromSeconds(20) };
        UseHost(server.Host);
        Assert.Equal("网络错误， 暂时无法访问", Login("t").fail);
        Assert.Contains("[Register Error] 服务器无响应 ,错误http代码 0", _host.Errors);
    }

    [Fact]
    public void Accounts_survive_a_server_restart()
    {
        var file = Path.Combine(_host.DataDir, "server", "accounts.json");
        string token;
        // The block disposes the first server before the second one opens the same file, so the
        // token can only be known from what was saved.
        using (var first = new RunningDevServer(o => o.AccountsFile = file))
        {
            UseHost(first.Host);
            token = Register("张三", IdNumber("20140101")).token!;
        }
        using var second = new RunningDevServer(o => o.AccountsFile = file);
        UseHost(second.Host);
        var (answer, _) = Login(token);
        Assert.Equal((true, 2), (answer!.isok, answer.accountType));
        // No temporary file may be left beside the accounts file after saving.
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Theory]
    [InlineData("not base64!", 400)]
    [InlineData("WzEsMl0=", 400)]
    [InlineData("eyJzdGF0ZSI6ImRhbmNlIn0=", 400)]
    [InlineData("eyJzdGF0ZSI6ImNoZWNrcGF5IiwidG9rZW4iOiJ0IiwiYW1vdW50IjoiLTUifQ==", 400)]
    [InlineData("eyJzdGF0ZSI6ImxvZ2luIiwidG9rZW4iOiJ0In0=", 200)]
    public async Task The_dev_server_answers_malformed_requests_with_400(string param, int status)
    {
        using var server = new RunningDevServer();
        using var client = new HttpClient();
        using var form = new FormUrlEncodedContent([new("params", param)]);
        // Posts directly instead of through HttpService, which builds the parameter itself and so
        // could not send these raw values. No engine stepping is needed, because the response is
        // awaited here.
        using var response = await client.PostAsync(new Uri(server.Host + "/api/fcm/"), form);
        Assert.Equal(status, (int)response.StatusCode);
    }
}
