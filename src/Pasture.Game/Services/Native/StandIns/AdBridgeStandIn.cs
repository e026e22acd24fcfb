namespace Pasture.Services.Native.StandIns;

/// <summary>
/// The ad bridge. A video or interstitial ad is a full-screen overlay the player closes once its countdown has
/// run ("--ads simulated"), finishes at once without one ("instant"), or fails to load ("none"). A video
/// left early through its skip button ends as a failed show: no reward.
/// Banners only report. Every reply reaches its scene object on a later frame, as the phone's do.
/// </summary>
public sealed class AdBridgeStandIn() : JavaStandIn(NativeClassNames.AdBridge)
{
    public const string Receiver = "BKADPellumMgr";
    public const string PauseReceiver = "BrackwellAdMgr";

    public static AdOption Option { get; set; } = AdOption.Simulated;

    /// <summary>The ad on screen, if any.</summary>
    public static AdVideoOverlay? Playing { get; private set; }

    public AdBridgeStandIn GetInstance() => this;

    public void initialize() { }
    public void enableDebugOutput() { }
    public void reportCustomEvent(string eventId, string json) => Log.Info($"[Ads] event {eventId} {json}");
    public void showTestPanel() { }
    public void setBannerLayoutGravity(int gravity) { }
    public void showBannerAd() => Reply(Option == AdOption.None ? "onBannerErrorCallback" : "onBannerShowCallback");
    public void hideBannerAd() => Reply("onBannerCloseCallback");
    public void showInterstitialAd() => Show(AdVideoOverlay.InterstitialSeconds, rewarded: false);
    public void showInterstitialAdWithTimeInterval() => Show(AdVideoOverlay.InterstitialSeconds, rewarded: false);
    public void showVideoAd() => Show(AdVideoOverlay.VideoSeconds, rewarded: true);

    /// <summary>Parses the command line's "--ads" word: simulated, instant or none.</summary>
    public static AdOption ParseOption(string word) => (word ?? "").Trim().ToLowerInvariant() switch
    {
        "simulated" => AdOption.Simulated,
        "instant" => AdOption.Instant,
        "none" => AdOption.None,
        _ => throw new ArgumentException($"ads mode must be simulated, instant or none, not '{word}'", nameof(word)),
    };

    private static void Show(float seconds, bool rewarded)
    {
        // One ad at a time, as on the phone: a second request while one plays fails to show.
        if (Option == AdOption.None || Playing != null)
        {
            Reply("onShowFailedCallback");
            return;
        }
        Reply("onShowSuccessCallback");
        if (Option == AdOption.Instant)
        {
            Reply("onADCompleteCallback");
            Reply("onADCloseCallback");
            return;
        }
        JavaBridge.SendMessage(PauseReceiver, "SEND_GAME_PAUSE", "");
        Playing = AdVideoOverlay.Show(seconds, rewarded, () => Reply("onADClickCallback"), () =>
        {
            Playing = null;
            JavaBridge.SendMessage(PauseReceiver, "SEND_GAME_LIVE", "");
            Reply("onADCompleteCallback");
            Reply("onADCloseCallback");
        }, () =>
        {
            Playing = null;
            JavaBridge.SendMessage(PauseReceiver, "SEND_GAME_LIVE", "");
            Reply("onShowFailedCallback");
        });
    }

    private static void Reply(string method) => JavaBridge.SendMessage(Receiver, method, "");

    [StaticReset]
    internal static void Reset()
    {
        Option = AdOption.Simulated;
        Playing = null;
    }
}
