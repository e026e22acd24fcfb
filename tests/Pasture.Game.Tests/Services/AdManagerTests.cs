using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;
using Pasture.Services.Ads;
using Pasture.Services.Analytics;
using Pasture.Services.Native;
using Pasture.Services.Native.StandIns;
using Pasture.Storage;
using Pasture.UI.Framework;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Services;

public sealed class AdManagerTests : IDisposable
{
    private const string Overlay = DeviceScreen.CanvasName + "/" + AdVideoOverlay.ObjectName;

    private readonly HeadlessHost _host = new();
    private readonly AdEvents _events = new();
    private int _rewards;

    public AdManagerTests()
    {
        GameScenes.RegisterAll();
        NativeStandIns.Register();
        TalkingDataSDK.Backend = _events;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Init comes first, then the component is added, and one frame is stepped so that it is
    /// running before a test asks for an ad. Switches such as the ad removal key or the editor flag
    /// have to be set before this call.
    /// </summary>
    private AdManager StartAds()
    {
        GameAdManager.Instance.Init();
        var ads = new GameObject("AdManager").AddComponent<AdManager>();
        _host.Step();
        return ads;
    }

    private void Watch() => RewardedVideo.Show(() => _rewards++);

    private JavaStandIn Bridge => JavaBridge.StandInFor(NativeClassNames.AdBridge)!;

    [Fact]
    public void A_watched_video_pays_once_on_the_frame_after_it_closes_and_is_counted()
    {
        StartAds();
        Assert.True(RewardedVideo.IsLoaded());
        Watch();
        _host.Step();
        // The game clock stands still while the video plays, yet the run below still reaches the
        // end of the countdown.
        Assert.Equal(0f, Time.timeScale);
        _host.Run(AdVideoOverlay.VideoSeconds + 0.1f);
        _host.Click(Overlay + "/Video/CloseButton");
        Assert.Equal(0, _rewards);

        // The close reply arrives at the start of the next frame; the reward in that frame's update, not inside the reply.
        _host.Step();
        Assert.Equal(1, _rewards);
        Assert.Equal(1f, Time.timeScale);
        // A further second of updates would reveal a reward paid twice.
        _host.Run(1f);
        Assert.Equal(1, _rewards);
        Assert.Equal(1, DataManager.Instance.TotalAdNum);
        Assert.Contains("event adevent video ad_video_show_success=1", _events.Lines);
    }

    [Fact]
    public void A_video_left_early_or_never_filled_pays_nothing_and_records_no_success()
    {
        StartAds();
        Watch();
        _host.Run(1f);
        // One second in, the video is left through the skip button. The game clock must run again
        // although nothing is paid.
        _host.Click(Overlay + "/Video/SkipButton");
        _host.Run(1f);
        Assert.Null(_host.TryFind(Overlay));
        Assert.Equal(1f, Time.timeScale);

        AdBridgeStandIn.Option = AdOption.None;
        Watch();
        _host.Run(1f);

        Assert.Equal(0, _rewards);
        Assert.Equal(0, DataManager.Instance.TotalAdNum);
        // The banner shown at start-up logs its own success, so the check looks for "video" and
        // not for an empty list.
        Assert.DoesNotContain(_events.Lines, l => l.Contains("video", StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_show_replaces_a_callback_that_was_never_paid()
    {
        StartAds();
        AdBridgeStandIn.Option = AdOption.None;
        Watch();
        // Two frames let the failure reply arrive first, so the unpaid callback is still pending
        // when the second request is made. Only the newer callback may then be paid, which gives 0
        // and 1.
        _host.Step(2);
        AdBridgeStandIn.Option = AdOption.Instant;
        var second = 0;
        RewardedVideo.Show(() => second++);
        _host.Step(3);
        Assert.Equal((0, 1), (_rewards, second));
    }

    [Fact]
    public void With_ads_removed_the_reward_comes_without_an_ad_and_no_banner_is_shown()
    {
        // The key is stored before start-up because it must also keep the library from being
        // initialised, not just hide the ads.
        XPlayerPrefs.SetInt(GameAdManager.AdRemoveKey, 1);
        StartAds();
        Watch();
        Assert.Equal(0, _rewards);
        _host.Step();
        Assert.Equal(1, _rewards);
        Assert.Null(_host.TryFind(Overlay));
        Assert.Empty(Bridge.CallsOf("showVideoAd"));
        Assert.Empty(Bridge.CallsOf("showBannerAd"));
        Assert.Empty(Bridge.CallsOf("initialize"));
    }

    [Fact]
    public void Start_up_initialises_the_library_once_and_shows_the_bottom_banner()
    {
        StartAds();
        // StartAds has already called Init; this second call must not initialise the library or
        // show the banner again.
        GameAdManager.Instance.Init();
        Assert.Single(Bridge.CallsOf("initialize"));
        // Distinct allows the gravity to be set several times, as long as each call asks for the
        // bottom.
        Assert.Equal([(int)BKADBannerGravity.BOTTOM], Bridge.CallsOf("setBannerLayoutGravity").Select(c => (int)c.Args[0]!).Distinct());
        Assert.Single(Bridge.CallsOf("showBannerAd"));
        Assert.Contains("event adevent banner ad_banner_show_success=1", _events.Lines);
        Assert.Equal(BrackwellAdMgr.ObjectName, BrackwellAdMgr.Instance.gameObject.name);
        Assert.IsType<BrackwellBKADSDKAndroid>(BrackwellAdMgr.Instance.GetRewardPlugin());
    }

    [Fact]
    public void In_the_editor_the_stub_pays_at_once_yet_still_on_the_next_update()
    {
        // The flag has to be set before the ad layer starts, since the plugin is chosen by it.
        Application.isEditor = true;
        StartAds();
        Assert.IsType<BrackwellAdPCStub>(BrackwellAdMgr.Instance.GetRewardPlugin());
        Watch();
        Assert.Equal(0, _rewards);
        _host.Step();
        Assert.Equal(1, _rewards);
        Assert.Empty(Bridge.CallsOf("showVideoAd"));
    }

    [Fact]
    public void Interstitials_are_paced_by_the_stored_interval_on_unscaled_time()
    {
        StartAds();
        var ads = GameAdManager.Instance;
        // No at 59 seconds and yes at 60.5 puts the limit between the two. The yes also restarts
        // the wait: 59 seconds later the answer is no again, although about two minutes have
        // passed since the start. The second round runs with the time scale at 0, so scaled time
        // would never get there.
        _host.Run(59f);
        Assert.False(ads.CheckInterstitialTime());
        _host.Run(1.5f);
        Assert.True(ads.CheckInterstitialTime());
        Time.timeScale = 0f;
        _host.Run(59f);
        Assert.False(ads.CheckInterstitialTime());
        _host.Run(1.5f);
        Assert.True(ads.CheckInterstitialTime());
    }

    /// <summary>
    /// Keeps tracked events as text and ignores the rest of the backend interface.
    /// </summary>
    private sealed class AdEvents : ITalkingDataBackend
    {
        public List<string> Lines { get; } = [];

        public void SessionStarted(string appId, string channelId) { }
        public void ExceptionReportEnabled(bool enabled) { }
        public void AccountRegistered(string accountId, string accountType, string accountName) { }

        /// <summary>
        /// Builds lines such as "event adevent video ad_video_show_success=1", with several
        /// parameters separated by spaces. Without parameters the line ends in a space after the
        /// label, so exact comparisons must allow for it.
        /// </summary>
        public void EventTracked(string name, string? label, IReadOnlyDictionary<string, object>? parameters) =>
            Lines.Add($"event {name} {label} " + string.Join(' ', parameters?.Select(p => $"{p.Key}={p.Value}") ?? []));

        public void OrderPlaced(string accountId, TalkingDataOrder order) { }
        public void OrderPaid(string accountId, string paymentType, TalkingDataOrder order) { }
    }
}
