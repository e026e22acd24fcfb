using Pasture.Engine.Core;
using Pasture.Engine.Device;

namespace Pasture.Services.Native.StandIns;

/// <summary>
/// The ad bridge: a video ad is an overlay the player closes (then the reward reply), or fails at once with
/// "--ads none", or finishes at once with "--ads instant". Banners and interstitials only report.
/// </summary>
public sealed class AdBridgeStandIn() : JavaStandIn(NativeClassNames.AdBridge)
{
    public const string Receiver = "BKADPellumMgr";
    public const string AdText = "Video ad: close to collect your reward";

    public static AdOption Option { get; set; } = AdOption.Simulated;

    public AdBridgeStandIn GetInstance() => this;

    public void initialize() { }
    public void enableDebugOutput() { }
    public void reportCustomEvent(string eventId, string json) => Log.Info($"[Ads] event {eventId} {json}");
    public void showTestPanel() { }
    public void setBannerLayoutGravity(int gravity) { }
    public void showBannerAd() => Reply(Option == AdOption.None ? "onBannerErrorCallback" : "onBannerShowCallback");
    public void hideBannerAd() => Reply("onBannerCloseCallback");
    public void showInterstitialAd() => Show();
    public void showInterstitialAdWithTimeInterval() => Show();
    public void showVideoAd() => Show();

    private static void Show()
    {
        switch (Option)
        {
            case AdOption.None:
                Reply("onShowFailedCallback");
                return;
            case AdOption.Instant:
                Reply("onShowSuccessCallback");
                Reply("onADCompleteCallback");
                Reply("onADCloseCallback");
                return;
            default:
                Reply("onShowSuccessCallback");
                JavaBridge.SendMessage("BrackwellAdMgr", "SEND_GAME_PAUSE", "");
                Devices.Messages.ShowAlert("Ad", AdText, () =>
                {
                    JavaBridge.SendMessage("BrackwellAdMgr", "SEND_GAME_LIVE", "");
                    Reply("onADCompleteCallback");
                    Reply("onADCloseCallback");
                });
                return;
        }
    }

    private static void Reply(string method) => JavaBridge.SendMessage(Receiver, method, "");

    [StaticReset]
    internal static void Reset() => Option = AdOption.Simulated;
}
