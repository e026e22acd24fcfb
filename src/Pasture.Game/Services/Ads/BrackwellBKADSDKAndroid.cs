/*
 * Implements the ad source by forwarding its calls to the shared BKADSDK object, which holds the
 * success and fail actions and receives the replies. It also turns the library's pause and live
 * messages into the game's pause state.
 */
namespace Pasture.Services.Ads;

/// <summary>The device's ad library. It loads ads by itself, so the requests do nothing.</summary>
public sealed class BrackwellBKADSDKAndroid : BrackwellAdTemplate
{
    private bool _initialized;

    public override void Init()
    {
        // BrackwellAdMgr.Init may reach this one component through all three slots; only the first
        // call starts the library.
        if (_initialized) return;
        _initialized = true;
        BKADSDK.Instance.Initialize();
    }

    /// <summary>
    /// Width and height are not passed on, and any gravity other than TOP becomes BOTTOM.
    /// </summary>
    public override void SetBannerLayout(BrackwellAdBannerGravity gravity, int width, int height) =>
        BKADSDK.Instance.SetBannerLayoutGravity(gravity == BrackwellAdBannerGravity.TOP ? BKADBannerGravity.TOP : BKADBannerGravity.BOTTOM);

    public override bool IsVideoAdAvaliable() => true;
    public override void ShowRewardAd(Action? success, Action? fail) => BKADSDK.Instance.ShowVideoAd(success, fail);
    public override void ShowInterstitial(Action? success, Action? fail) => BKADSDK.Instance.ShowInterstitialAd(success, fail);
    public override void ShowBanner() => BKADSDK.Instance.ShowBannerAd();
    public override void HideBanner() => BKADSDK.Instance.HideBannerAd();
    public override void ReportCustomEvent(string eventId, Dictionary<string, string>? map) => BKADSDK.Instance.ReportCustomEvent(eventId, map);

    // Native messages while an ad covers the game.
    public void SEND_GAME_PAUSE() => BrackwellSystem.SetGamePauseActive(true);
    public void SEND_GAME_LIVE() => BrackwellSystem.SetGamePauseActive(false);
}
