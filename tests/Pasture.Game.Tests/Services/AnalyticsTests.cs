/*
 * Tests the analytics trackers, the price brackets, the configuration reader and the broadcaster
 * that holds the trackers. The constructor puts a RecordingBackend into the static
 * TalkingDataSDK.Backend, so what a tracker sends to the SDK ends up as lines of text in
 * _sdk.Lines. Tests compare those lines in order, which checks content, sequence and the absence
 * of extra calls together. The headless host supplies the platform setting and the log that some
 * tests read.
 */
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Services.Analytics;

namespace Pasture.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingBackend _sdk = new();

    public AnalyticsTests() => TalkingDataSDK.Backend = _sdk;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A bracket includes its lower bound and leaves out its upper one: 10 falls into 10~30 and
    /// 299.99 stays in 100~300. The price is taken in whole cents, so 9.994 becomes 999 and stays
    /// below the 1000 where the next bracket starts.
    /// </summary>
    [Theory]
    [InlineData(6f, "0~10")]
    [InlineData(9.994f, "0~10")]
    [InlineData(10f, "10~30")]
    [InlineData(299.99f, "100~300")]
    [InlineData(999.99f, "500~1000")]
    [InlineData(1000f, "1000以上")]
    public void Prices_fall_into_brackets_by_cents(float price, string bracket) => Assert.Equal(bracket, BrackwellTrackerTD.PriceBracket(price));

    [Fact]
    public void A_paid_order_is_reported_only_after_its_request()
    {
        var td = new BrackwellTrackerTD();
        // A success whose order was never requested is dropped without a line.
        td.OnRecordPurchaseSuccess("O1", "p", 6f, "CNY", "alipay");
        Assert.Empty(_sdk.Lines);
        td.OnRecordPurchaseRequest("O1", "p", 6f, "CNY", "alipay");
        td.OnRecordPurchaseSuccess("O1", "p", 6f, "CNY", "alipay");
        // The first success uses the order up, so repeating it adds no second paid line.
        td.OnRecordPurchaseSuccess("O1", "p", 6f, "CNY", "alipay");
        // The price of 6 goes out in cents as 600, both as the total and as the unit price of the
        // single item.
        Assert.Equal(["placed O1 600 CNY p/iap/600x1", "event iapevent p 价格(元)=0~10 货币单位=CNY 支付方式=alipay", "paid O1 alipay"], _sdk.Lines);
    }

    /// <summary>
    /// Both conditions must hold: the flag alone is not enough on a desktop platform, nor the phone
    /// alone without the flag.
    /// </summary>
    [Theory]
    [InlineData(false, RuntimePlatform.Android, false)]
    [InlineData(true, RuntimePlatform.LinuxPlayer, false)]
    [InlineData(true, RuntimePlatform.IPhonePlayer, true)]
    public void Purchases_are_recorded_only_with_charge_recording_on_a_phone(bool enabled, RuntimePlatform platform, bool recorded)
    {
        Application.platform = platform;
        var td = new BrackwellTrackerTD();
        td.SetChargeRecordEnabled(enabled);
        td.OnRecordPurchaseRequest("O1", "p", 1f, "CNY", "wxpay");
        // A request by itself writes one line, the placed order; the event and paid lines come
        // with the success.
        Assert.Equal(recorded, _sdk.Lines.Count == 1);
    }

    /// <summary>
    /// Failures differ by type: a failed video has its own fail label with the value 1, while a
    /// failed interstitial keeps the success label with the value 0.
    /// </summary>
    [Theory]
    [InlineData(ADAnalyticsType.VIDEO, true, "event adevent video ad_video_show_success=1")]
    [InlineData(ADAnalyticsType.VIDEO, false, "event adevent video ad_video_show_fail=1")]
    [InlineData(ADAnalyticsType.INST, false, "event adevent inst ad_inst_show_success=0")]
    [InlineData(ADAnalyticsType.BANNER, true, "event adevent banner ad_banner_show_success=1")]
    public void Ad_events_carry_their_label_and_value(ADAnalyticsType type, bool success, string expected)
    {
        new BrackwellTrackerTD().OnRecordAdEvent(type, success);
        Assert.Equal([expected], _sdk.Lines);
    }

    /// <summary>
    /// Text without braces and a broken object are handled alike: both ids come back empty and the
    /// failure is logged, with no exception for the caller.
    /// </summary>
    [Theory]
    [InlineData("{\"AnalyticsAppID\":\"A\",\"AnalyticsChannelID\":\"C\"}", "A", "C", "Load QConfigFile... ok")]
    [InlineData("no braces", "", "", "Load QConfigFile... failed")]
    [InlineData("{bad}", "", "", "Load QConfigFile... failed")]
    public void The_analytics_configuration_reader(string json, string app, string channel, string log)
    {
        var config = QTDConfig.Load(json);
        Assert.Equal((app, channel), (config.AnalyticsAppID, config.AnalyticsChannelID));
        Assert.Contains(_host.Logs, l => l.Message == log);
    }

    [Fact]
    public void The_broadcaster_answers_the_first_trackers_channel()
    {
        var broadcast = new AddonBroadcast();
        // Before any tracker is registered the broadcaster answers with a channel of its own.
        Assert.Equal("marlow", broadcast.GetChannelID());
        broadcast.RegisterAddon<BrackwellTrackerTenjin>();
        broadcast.RegisterAddon<BrackwellTrackerTD>();
        // A tracker type is held once, so this repeat leaves the count at 2 and the first tracker
        // in first place.
        broadcast.RegisterAddon<BrackwellTrackerTenjin>();
        Assert.Equal(2, broadcast.addons!.Count);
        Assert.Equal("googleplay", broadcast.GetChannelID());
    }

    private sealed class RecordingBackend : ITalkingDataBackend
    {
        public List<string> Lines { get; } = [];

        public void SessionStarted(string appId, string channelId) => Lines.Add($"session {appId} {channelId}");
        /// <summary>
        /// Leaves no line, so switching exception reports on or off cannot disturb the compared
        /// lists.
        /// </summary>
        public void ExceptionReportEnabled(bool enabled) { }
        public void AccountRegistered(string accountId, string accountType, string accountName) => Lines.Add($"account {accountId}");

        /// <summary>
        /// A null label and missing parameters drop out of the line, so an event with neither reads
        /// as the word event and its name. Parameters follow as key=value in the order the
        /// dictionary gives them.
        /// </summary>
        public void EventTracked(string name, string? label, IReadOnlyDictionary<string, object>? parameters) =>
            Lines.Add(string.Join(' ', new[] { "event", name, label }.Concat(parameters?.Select(p => $"{p.Key}={p.Value}") ?? []).Where(s => s is not null)));

        /// <summary>
        /// Items are written as id/category/unit price x count, as in p/iap/600x1, with commas
        /// between them.
        /// </summary>
        public void OrderPlaced(string accountId, TalkingDataOrder order) =>
            Lines.Add($"placed {order.OrderId} {order.Total} {order.Currency} " + string.Join(',', order.Items.Select(i => $"{i.ItemId}/{i.Category}/{i.UnitPrice}x{i.Count}")));

        public void OrderPaid(string accountId, string paymentType, TalkingDataOrder order) => Lines.Add($"paid {order.OrderId} {paymentType}");
    }
}
