/*
 * Covers the cross-promotion panel: which counted starts open it, how its list and pictures load,
 * and when a click opens a link. MarloRec counts starts and opens the panel or the rating call;
 * SimpleWebview fetches the list from the publisher host and makes a GViewButton for each entry. A
 * local route server plays that host, so the settings are pointed to it before anything opens.
 * Loading ends on worker threads, and the tests step the host until the state they expect is
 * reached.
 */
using System.Buffers.Binary;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Pasture.Engine.UI;
using Pasture.Game.Tests.Compliance;
using Pasture.Services.Native;
using Pasture.Services.Native.StandIns;
using Pasture.Services.Promo;
using Pasture.Storage;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Services;

public sealed class CrossPromotionTests : IDisposable
{
    private readonly HeadlessHost _host = new(region: "JP");
    private readonly RouteServer _server = new();
    /// <summary>
    /// A count and not a flag, so that a close callback fired twice fails the test.
    /// </summary>
    private int _closed;

    public CrossPromotionTests()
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

    internal static byte[] Png(int width, int height) => new Texture2D(width, height).EncodeToPNG();

    /// <summary>
    /// Looked up afresh on each use, because the panel can go while its holder object stays. Null
    /// therefore means that either the holder or the panel in it is missing.
    /// </summary>
    private static SimpleWebview? Panel => GameObject.Find(SimpleWebview.HolderName)?.GetComponentInChildren<SimpleWebview>();

    private void Open() => SimpleWebview.ShowWebviewInformation("com.pasture.idlefarm", "marlow", "android", () => _closed++);

    /// <summary>
    /// Replaces the bridge's asset reader: the second argument is the asset name, and any name but
    /// the game configuration gives empty text. It has to be called before the code that reads the
    /// switches.
    /// </summary>
    private void GameConf(string json) =>
        JavaBridge.StandInFor(NativeClassNames.CoreUtils)!.Define("readTextFileFromAssets", args => (string)args[1]! == BKCoreUtils.GameConfAsset ? json : "");

    /// <summary>
    /// Columns are the stored count before the start, what opens, and the count afterwards. The new
    /// count decides: 1 and 2 open nothing, 6 and 7 ask for a rating, and the other rows open the
    /// panel. Counting stops at 100, so a start at 100 stays there and still opens the panel.
    /// </summary>
    [Theory]
    [InlineData(0, "", 1)]
    [InlineData(1, "", 2)]
    [InlineData(2, "panel", 3)]
    [InlineData(4, "panel", 5)]
    [InlineData(5, "rate", 6)]
    [InlineData(6, "rate", 7)]
    [InlineData(7, "panel", 8)]
    [InlineData(99, "panel", 100)]
    [InlineData(100, "panel", 100)]
    public void Each_counted_start_after_the_login_opens_the_panel_or_the_rate_call(int before, string shown, int stored)
    {
        // For 0 the key is left absent, as on a very first start.
        if (before > 0) XPlayerPrefs.SetInt(MarloRec.AppStartTimesKey, before);
        // The panel covers only the meadow after the tutorial; the main scene brings its own bootstrap.
        DataManager.Instance.SetTutorialState(Config.TUTORIAL_END_NUM);
        DataManager.Instance.ShowOpening = true;
        _host.LoadScene(GameScenes.MainScene);
        // The start is counted about two seconds after the compliance delay. At 1.9 seconds the
        // stored value must be untouched, and the next 0.2 seconds carry the test past that point.
        _host.Run(MarloRec.ComplianceDelay + 1.9f);
        Assert.Equal(before, XPlayerPrefs.GetInt(MarloRec.AppStartTimesKey));
        _host.Run(0.2f);

        var rate = _host.Logs.Any(l => l.Message == "Show RateApp");
        var panel = GameObject.Find(SimpleWebview.HolderName) is not null;
        Assert.Equal(shown, panel ? "panel" : rate ? "rate" : "");
        Assert.Equal(stored, XPlayerPrefs.GetInt(MarloRec.AppStartTimesKey));
        Assert.Contains(_host.Logs, l => l.Message == "app start times" + stored);
        // The stored count survives in the framework's file, not only in memory.
        Assert.Contains(MarloRec.AppStartTimesKey, File.ReadAllText(XPlayerPrefs.GetSavePath()), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_network_or_with_the_switches_off_no_start_is_counted_and_no_panel_opens()
    {
        Application.internetReachability = NetworkReachability.NotReachable;
        var first = new GameObject(nameof(MarloRec)).AddComponent<MarloRec>();
        // Ten seconds leave time for a start to be counted, so the missing key shows that none
        // was.
        _host.Run(10f);
        Assert.False(XPlayerPrefs.HasKey(MarloRec.AppStartTimesKey));

        // A second copy removes itself; the first keeps running.
        new GameObject("Second").AddComponent<MarloRec>();
        _host.Step();
        Assert.Null(GameObject.Find("Second"));
        Assert.Same(first, MarloRec.Instance);

        // With the switch off, Open calls back at once, before any frame is stepped, and neither
        // creates the holder nor asks for the list.
        GameConf("{\"ShowMarloAd\":false,\"ShowFcm\":false}");
        Open();
        Assert.Equal(1, _closed);
        Assert.Null(GameObject.Find(SimpleWebview.HolderName));
        Assert.False(_server.Hits.ContainsKey("/ads/"));
    }

    [Fact]
    public void With_compliance_switched_off_the_kit_never_starts()
    {
        // The switch must be in place before the component is created, because it decides whether
        // the kit is started at all.
        GameConf("{\"ShowFcm\":false}");
        new GameObject(nameof(MarloRec)).AddComponent<MarloRec>();
        _host.Run(10f);
        Assert.False(Pasture.Compliance.Services.RazaVeviziradUvu.isinitialized);
        Assert.False(XPlayerPrefs.HasKey(MarloRec.AppStartTimesKey));
    }

    /// <summary>
    /// Covers an empty list, a missing list, a body that is not JSON, an entry with a numeric link
    /// and no picture, and a failed request.
    /// </summary>
    public static TheoryData<int, string> BrokenLists => new()
    {
        { 200, "{\"Items\":[]}" },
        { 200, "{\"Layout\":\"layout_normal\"}" },
        { 200, "maintenance" },
        { 200, "{\"Items\":[{\"Link\":1}]}" },
        { 404, "" },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_list_that_gives_no_entries_closes_the_panel_at_once(int status, string body)
    {
        _server.Map("/ads/", body, status);
        Open();
        _host.StepUntil(() => _closed > 0, ComplianceTestKit.ServerWait, waitForWorkers: true);
        // One more frame would show a second close callback and lets the panel finish going away.
        _host.Step();
        Assert.Equal(1, _closed);
        Assert.Null(Panel);
        // The log line carries the request address, so this also fixes the order of the query
        // parameters. The holder remains although its panel is gone.
        Assert.Contains(_host.Logs, l => l.Message.StartsWith("Url is not reachable " + _server.Host + "/ads/?p=android&b=com.pasture.idlefarm&f=json&v=2&c=marlow", StringComparison.Ordinal)
            && l.Message.EndsWith(" skip loading", StringComparison.Ordinal));
        Assert.NotNull(GameObject.Find(SimpleWebview.HolderName));
    }

    [Fact]
    public void Entries_show_once_their_picture_arrives_and_a_bad_picture_keeps_its_entry_hidden()
    {
        // A PNG stores its width as a big-endian number at byte 16 and its height at byte 20,
        // after the 8-byte signature and the length and type of the first chunk. Overwriting them
        // makes a tiny file claim 5000 by 5000 pixels.
        var huge = Png(2, 2);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 5000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 5000);
        // The four pictures are a good one, one the server has no route for, one with the
        // oversized header and one that is plain text. The list ends in a semicolon after the JSON
        // and must still be read.
        _server.Map("/ads/", $$"""
            {"Items":[{"Link":"https://a.example/1","Image":"{{_server.Host}}/i/good.png"},
                      {"Link":"https://a.example/2","Image":"{{_server.Host}}/i/missing.png"},
                      {"Link":"https://a.example/3","Image":"{{_server.Host}}/i/huge.png"},
                      {"Link":"https://a.example/4","Image":"{{_server.Host}}/i/text.png"}]};
            """);
        _server.Map("/i/good.png", Png(400, 300)).Map("/i/huge.png", huge).Map("/i/text.png", "GIF89a? no");
        Open();
        // Five hits are the list and its four pictures. A hit is no proof that the picture has
        // been handled, so half a second more is run before the entries are checked.
        _host.StepUntil(() => _server.Hits.Count >= 5 && Panel?.viewButtons.Count == 4, ComplianceTestKit.ServerWait, waitForWorkers: true);
        _host.Run(0.5f);

        var panel = Panel!;
        Assert.Equal(0, _closed);
        Assert.Equal([true, false, false, false], panel.viewButtons.Select(b => b.gameObject.activeSelf));
        var shown = panel.viewButtons[0];
        // The 400 by 300 picture is scaled to a width of 800, which gives a height of 600.
        Assert.Equal(("https://a.example/1", 800f, 600f), (shown.pUrl, shown.webTexture!.rectTransform.sizeDelta.X, shown.webTexture.rectTransform.sizeDelta.Y));
        Assert.True(panel.isClickable && shown.IsClickable);
        Assert.Equal(1f, panel.WebviewCanvas!.GetComponent<CanvasGroup>()!.alpha, 2);

        _host.ClickAt(PointerRouter.ScreenCenterOf(shown.gameObject));
        Assert.Equal(["https://a.example/1"], _host.Fakes.UrlOpener.Opened);
        _host.Click(SimpleWebview.HolderName + "/WebviewPanel_portrait(Clone)/Frame/CloseButton");
        Assert.Equal(1, _closed);
        Assert.Null(Panel);
    }

    [Theory]
    [InlineData(540, 960, "WebviewPanel_portrait(Clone)")]
    [InlineData(1280, 720, "WebviewPanel_landscape(Clone)")]
    public void The_dev_server_list_fills_the_panel_laid_out_for_the_screen(int width, int height, string layout)
    {
        using var dev = new RunningDevServer();
        GameSettings.Use(new GameSettings { PublisherHost = dev.Host });
        Screen.SetSize(width, height);
        Open();
        // The layout is checked before any frame is stepped, so it is chosen from the screen size
        // when the panel opens and not when the list arrives.
        Assert.Equal(layout, Assert.Single(GameObject.Find(SimpleWebview.HolderName)!.transform.EnumerateChildren()).gameObject.name);
        // All is true for an empty list, so the count is tested too; otherwise the wait would end
        // before the entries exist.
        _host.StepUntil(() => Panel is { } p && p.viewButtons.Count > 0 && p.viewButtons.All(b => b.gameObject.activeSelf), ComplianceTestKit.ServerWait, waitForWorkers: true);
        Assert.Equal(3, Panel!.viewButtons.Count);
        Assert.StartsWith("[WebBtn]https://", Panel.viewButtons[0].gameObject.name, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row shows that the case of the scheme does not matter and that the link is handed
    /// on exactly as written.
    /// </summary>
    [Theory]
    [InlineData("HTTPS://Games.Example/orchard", true)]
    [InlineData("market://details?id=x", true)]
    [InlineData("itms-apps://x", true)]
    [InlineData("weixin://dl/x", true)]
    [InlineData("tel:+8612345", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void A_click_opens_a_link_only_with_an_allowed_scheme(string link, bool opened)
    {
        var button = new GameObject("Entry").AddComponent<GViewButton>();
        button.pUrl = link;
        // An entry does not react to clicks until this is set, so without it the allowed rows
        // would open nothing.
        button.IsClickable = true;
        button.OnPointerClick(new PointerEventData());
        Assert.Equal(opened ? [link] : [], _host.Fakes.UrlOpener.Opened);
    }

    [Fact]
    public void A_second_click_within_half_a_second_is_ignored_and_an_unclickable_entry_opens_nothing()
    {
        var button = new GameObject("Entry").AddComponent<GViewButton>();
        button.pUrl = "https://a.example/";
        button.OnPointerClick(new PointerEventData());
        Assert.Empty(_host.Fakes.UrlOpener.Opened);
        // Waiting 0.6 seconds keeps the refused click from blocking the next one, whether or not
        // it was timed.
        _host.Run(0.6f);
        button.IsClickable = true;
        button.OnPointerClick(new PointerEventData());
        // The click 0.3 seconds after the accepted one is dropped. The last click comes 0.6
        // seconds after the accepted one but only 0.3 after the dropped one, and it opens, so a
        // dropped click does not restart the wait.
        _host.Run(0.3f);
        button.OnPointerClick(new PointerEventData());
        _host.Run(0.3f);
        button.OnPointerClick(new PointerEventData());
        Assert.Equal(2, _host.Fakes.UrlOpener.Opened.Count);
    }

    /// <summary>
    /// The height is 800 * height / width: 300 * 800 / 400 = 600, and 2 * 800 / 3 = 533.3, shown as
    /// 533.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 600)]
    [InlineData(800, 1, 1)]
    [InlineData(3, 2, 533)]
    [InlineData(1600, 4000, 2000)]
    public void A_picture_is_shown_800_wide_with_its_height_in_proportion(int width, int height, float shown)
    {
        var go = GameObject.CreateUI("Entry");
        var button = go.AddComponent<GViewButton>();
        // SetWebData sizes this image, so a button made without the panel's layout needs one
        // assigned first.
        button.webTexture = go.AddComponent<RawImage>();
        button.SetWebData(new Texture2D(width, height), "https://x/");
        Assert.Equal((800f, shown), (button.webTexture.rectTransform.sizeDelta.X, button.webTexture.rectTransform.sizeDelta.Y));
    }

    [Fact]
    public void The_html_list_keeps_anchors_with_both_a_link_and_a_picture_on_the_publisher_site()
    {
        // Picture paths start with a slash, so they resolve against the scheme, host and port, and
        // "/base/" is dropped. Of the four anchors, the second has an empty link and the fourth
        // has no picture, which leaves the first and third.
        GameSettings.Use(new GameSettings { PublisherHost = "https://ads.example:8443/base/" });
        var info = MarloAdMsgParser.ParseHtml("<a href=\"https://g/1\">\r\n<img src=\"/i/1.png\"></a><a href=\"\"><img src=\"/i/2.png\"></a>\n"
            + "<a class=\"x\" href=\"market://d\"><img alt=\"\" src=\"/i/3.png\"></a><a href=\"https://g/4\">text</a>");
        Assert.Equal(["https://g/1 https://ads.example:8443/i/1.png", "market://d https://ads.example:8443/i/3.png"], info.Items.Select(i => i.Link + " " + i.Image));
        // The HTML has neither a layout nor a rate, so these are the values the parser gives when
        // none is found.
        Assert.Equal(("layout_normal", "0"), (info.Layout, info.cfg_show_rate));
    }
}
