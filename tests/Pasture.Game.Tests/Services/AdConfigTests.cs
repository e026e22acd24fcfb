/*
 * Checks how the ad configuration is fetched over HTTP and how it changes the pacing of
 * interstitials. A local route server plays the publisher host, and the settings must point to it
 * before a request starts. Some tests call the JSON request directly and look at its two
 * callbacks; the others start GameAdManager and read its counter, interval and stored value.
 * Replies come in from worker threads, so the tests step the host until a condition holds.
 */
using Pasture.Engine.Hosting;
using Pasture.Game.Tests.Compliance;
using Pasture.Services.Ads;
using Pasture.Services.Native.StandIns;
using Pasture.Storage;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Services;

public sealed class AdConfigTests : IDisposable
{
    private const string Query = "?p=android&b=com.pasture.idlefarm&f=json&c=marlow";

    private readonly HeadlessHost _host = new();
    private readonly RouteServer _server = new();

    public AdConfigTests()
    {
        GameScenes.RegisterAll();
        NativeStandIns.Register();
        GameSettings.Use(new GameSettings { PublisherHost = _server.Host });
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Turns the two callbacks into one pair: whichever fires sets its half and ends the wait, and
    /// the other half stays null. A test can therefore tell success from failure by which side is
    /// filled.
    /// </summary>
    private (string? Ok, string? Fail) Request(string url)
    {
        (string? ok, string? fail) = (null, null);
        var done = false;
        MarloAdAdc.HTTPReqJson(url, t => (ok, done) = (t, true), f => (fail, done) = (f, true));
        _host.StepUntil(() => done, ComplianceTestKit.ServerWait, waitForWorkers: true);
        return (ok, fail);
    }

    /// <summary>
    /// Columns are status, body, delay in milliseconds, expected text and expected failure. The
    /// first row loses its outer whitespace and the trailing ";,". In the last, the filler alone is
    /// MaxJsonBytes long and the JSON around it adds 13 bytes, which puts the body over the limit.
    /// </summary>
    public static TheoryData<int, string, int, string?, string?> Replies => new()
    {
        { 200, " \r\n{\"cfg_show_rate\":\"3\"};,\n", 0, "{\"cfg_show_rate\":\"3\"}", null },
        { 200, "<html>maintenance</html>", 0, null, "not a valid json" },
        { 200, "{ unfinished", 0, null, "not a valid json" },
        { 404, "{}", 0, null, "Request Finished with Error! HTTP status 404" },
        { 200, "{}", 3000, null, "Processing the request Timed Out!" },
        { 200, "{\"Layout\":\"" + new string('x', MarloAdAdc.MaxJsonBytes) + "\"}", 0, null, "reply too large" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_reaches_exactly_one_callback_trimmed_or_with_the_reason(int status, string body, int delayMs, string? ok, string? fail)
    {
        _server.Map("/ads/", body, status, TimeSpan.FromMilliseconds(delayMs));
        Assert.Equal((ok, fail), Request(_server.Host + "/ads/" + Query));
    }

    [Fact]
    public void An_unreachable_host_fails_with_the_transfer_error()
    {
        var (ok, fail) = Request("http://127.0.0.1:" + ComplianceTestKit.FreePort() + "/ads/");
        Assert.Null(ok);
        Assert.StartsWith("Request Finished with Error! Cannot connect to destination host", fail, StringComparison.Ordinal);
    }

    [Fact]
    public void Start_up_takes_the_pacing_from_the_dev_server_and_keeps_the_interval()
    {
        using var dev = new RunningDevServer();
        // This replaces the host set by the constructor and must come before Init, which starts
        // the request.
        GameSettings.Use(new GameSettings { PublisherHost = dev.Host });
        GameAdManager.Instance.Init();
        // The counter starts at 5, so any other value means the reply was applied. A dev server
        // configured with 5 would never end this wait.
        _host.StepUntil(() => GameAdManager.InstCounter != 5, ComplianceTestKit.ServerWait, waitForWorkers: true);
        Assert.Equal((3, 90, 90), (GameAdManager.InstCounter, GameAdManager.inst_interval, XPlayerPrefs.GetInt(GameAdManager.InstIntervalKey)));
        Assert.True(GameAdManager.Instance.fcm);
    }

    /// <summary>
    /// Words, zero and negative numbers are refused. So is the last row, where 3 is a bare JSON
    /// number and not a string.
    /// </summary>
    [Theory]
    [InlineData("{\"cfg_show_rate\":\"0\",\"inst_interval\":\"soon\",\"fcm\":false}")]
    [InlineData("{\"cfg_show_rate\":\"-4\",\"inst_interval\":\"0\"}")]
    [InlineData("{\"cfg_show_rate\":3}")]
    public void Pacing_that_is_not_a_positive_whole_number_changes_nothing(string body)
    {
        _server.Map("/ads/", body);
        GameAdManager.Instance.Init();
        _host.StepUntil(() => _server.Hits.ContainsKey("/ads/"), ComplianceTestKit.ServerWait, waitForWorkers: true);
        // The hit only proves that the request reached the server. The extra 30 frames give the
        // reply time to be handled before the values are checked for no change.
        _host.Step(30);
        Assert.Equal((5, 180, false), (GameAdManager.InstCounter, GameAdManager.inst_interval, XPlayerPrefs.HasKey(GameAdManager.InstIntervalKey)));
    }

    [Fact]
    public void Without_an_endpoint_nothing_is_requested_and_nothing_is_an_error()
    {
        // Default settings replace the constructor's, so Init has no publisher host to ask; the 30
        // frames would let a late error show up.
        GameSettings.Use(new GameSettings());
        GameAdManager.Instance.Init();
        _host.Step(30);
        Assert.Empty(_server.Hits);
        Assert.Empty(_host.Errors);
        Assert.Equal(5, GameAdManager.InstCounter);
    }
}
