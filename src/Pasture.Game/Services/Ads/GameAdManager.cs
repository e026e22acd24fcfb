/*
 * Applies the game's ad rules before any call reaches the ad sources of BrackwellAdMgr. Init must
 * run first: it reads the stored ads-removed flag, starts the sources and calls RequestAds, which
 * fetches the publisher's pacing and asks for ads. The show methods then check the flag, pick the
 * source for their kind of ad and record the event with the tracker. ShowVideo always gives the
 * caller a path to an answer, even when ads are removed or no video is available.
 */
using System.Collections;
using System.Globalization;
using Pasture.Services.Analytics;
using Pasture.Services.Promo;
using Pasture.Storage;

namespace Pasture.Services.Ads;

/// <summary>
/// The framework's ad policy: start-up, the ads-removed flag, the publisher's pacing configuration, the banner,
/// interstitial pacing and the alert when no video can be shown.
/// </summary>
public sealed class GameAdManager : SingletonMono<GameAdManager>
{
    public const string AdRemoveKey = "bk_ad_remove";
    public const string InstIntervalKey = "inst_interval";
    public const string EVENT_KEY_ScenesID = "ScenesID";
    public const string EVENT_ID_RewardedVideoEntryAdScenario = "RewardedVideoEntryAdScenario";
    public const string EVENT_ID_InterstitialEntryAdScenario = "InterstitialEntryAdScenario";
    public const string NoVideoTitle = "网络错误";
    public const string NoVideoText = "暂时无法显示广告，请稍后重试";

    public static int inst_count;
    public static int mDefaultInstCounter = 5;
    public static int inst_interval = 180;

    public bool isInit;
    public bool isAdRemoved;
    public float mTimeLock;
    public bool fcm = true;

    public static int InstCounter => mDefaultInstCounter;

    public void Init()
    {
        isAdRemoved = XPlayerPrefs.GetInt(AdRemoveKey) == 1;
        // Leaves isInit false, so RequestAds and ShowInterstitial later stop at their own checks.
        if (isAdRemoved) return;
        Log.Info("GameAdManager init");
        // Must be set before RequestAds, which refuses to work without it.
        isInit = true;
        BrackwellAdMgr.Instance.Init();
        RequestAds();
    }

    public bool IsAdRemoved() => isAdRemoved;

    /// <summary>
    /// Saves the choice at once and updates the flag the show methods read. A banner already on
    /// screen is hidden by RemoveBanner, not here.
    /// </summary>
    public void SetAdRemove(bool removed)
    {
        XPlayerPrefs.SetInt(AdRemoveKey, removed ? 1 : 0);
        XPlayerPrefs.Save();
        isAdRemoved = removed;
    }

    public void RequestAds()
    {
        if (!isInit)
        {
            Log.Error("GameAdManager is not init, return");
            return;
        }
        if (isAdRemoved) return;
        // The ad requests below do not wait for this web reply; new pacing values count from the
        // moment they arrive.
        FetchAdConfig();
        Log.Info("GameAdManager RequestAds");
        var ads = BrackwellAdMgr.Instance;
        var banner = ads.GetBannerPlugin();
        banner.SetBannerLayout(BrackwellAdBannerGravity.BOTTOM, 320, 50);
        banner.RequestBanner();
        ads.GetInstPlugin().RequestInterstitial();
        ads.GetRewardPlugin().RequestReward();
    }

    private void FetchAdConfig()
    {
        var channelId = BrackwellTrackerMgr.Instance.GetChannelID();
        var bundleId = GameConsts.BUNDLE_ID;
        MarloAdAdc.FetchMarloAdcInfo(bundleId, channelId, info => ApplyAdConfig(info, bundleId, channelId), error =>
        {
            // Without an endpoint there is nothing to fetch: the defaults stand, quietly.
            if (error == MarloAdAdc.NoEndpoint) Log.Info("[FetchAdConfig] no publisher endpoint, keeping the default pacing");
            else Log.Error(string.Format(CultureInfo.InvariantCulture, "[FetchAdConfig] ERROR {0}", error));
        });
    }

    /// <summary>
    /// Takes over each number only when it is positive. With a show rate of "4" and an interval of
    /// "0", the counter becomes 4 and the interval stays as it was. The fcm value is copied in
    /// every case.
    /// </summary>
    internal void ApplyAdConfig(SimpleWebview.WebAdInfo info, string bundleId, string channelId)
    {
        var showRate = IntOrMinusOne(info.cfg_show_rate);
        var interval = IntOrMinusOne(info.inst_interval);
        fcm = info.fcm;
        if (showRate > 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[FetchAdConfig] fetch adc info, inst count :{0}, inst interval :{1}, bundleID:{2}, channelID:{3}",
                showRate, interval, bundleId, channelId));
            mDefaultInstCounter = showRate;
        }
        if (interval > 0)
        {
            // CheckInterstitialTime reads this stored value, which also remains for later runs;
            // the static field holds a copy for the current one.
            XPlayerPrefs.SetInt(InstIntervalKey, interval);
            inst_interval = interval;
        }
    }

    public void ShowBanner()
    {
        if (isAdRemoved) return;
        Log.Info("[GameAdManager]Show Banner ad");
        BrackwellAdMgr.Instance.GetBannerPlugin().ShowBanner();
        Trackers.OnRecordAdEvent(ADAnalyticsType.BANNER, true);
    }

    public void RemoveBanner()
    {
        Log.Info("[GameAdManager]Remove Banner ad");
        BrackwellAdMgr.Instance.GetBannerPlugin().HideBanner();
    }

    public void HideBannerForSeconds(float seconds)
    {
        if (isAdRemoved) return;
        Log.Info("Hide Banner ad");
        StartCoroutine(HideBannerFor(seconds));
    }

    /// <summary>
    /// Hides the banner one frame after the call and brings it back one second later than asked: 5
    /// seconds give a gap of about 6.
    /// </summary>
    private IEnumerator HideBannerFor(float seconds)
    {
        yield return null;
        BrackwellAdMgr.Instance.GetBannerPlugin().HideBanner();
        yield return new WaitForSeconds(seconds);
        yield return new WaitForSeconds(1f);
        BrackwellAdMgr.Instance.GetBannerPlugin().ShowBanner();
    }

    public void ShowInterstitial()
    {
        if (!isInit)
        {
            Log.Info("GameAdManager is not init, return");
            return;
        }
        if (isAdRemoved) return;
        Log.Info("Show Interstitial ad");
        // The success action only records the event, and no fail action is passed.
        BrackwellAdMgr.Instance.GetInstPlugin().ShowInterstitial(() => Trackers.OnRecordAdEvent(ADAnalyticsType.INST, true), null);
    }

    /// <summary>True at most once per stored interval (default 60 s) of unscaled time.</summary>
    public bool CheckInterstitialTime()
    {
        var interval = XPlayerPrefs.GetInt(InstIntervalKey, 60);
        var now = Time.unscaledTime;
        // The wait must be longer than the interval, not equal to it. With 60 stored and the last
        // pass at 100, a call at 160 is refused and one at 160.5 passes. The lock starts at 0, so
        // the first pass also needs more than the interval on the clock.
        if (interval >= now - mTimeLock) return false;
        // A pass uses up the interval at once, whether or not the caller then shows an ad.
        mTimeLock = now;
        return true;
    }

    public void ShowVideo(Action? success, Action? fail)
    {
        // A player without ads gets the reward straight away, inside this call, and no ad event is
        // recorded.
        if (isAdRemoved)
        {
            Log.Info("video ad is removed, pass");
            success?.Invoke();
            Screen.orientation = ScreenOrientation.Portrait;
            return;
        }
        Log.Info("Show video ad");
        var reward = BrackwellAdMgr.Instance.GetRewardPlugin();
        if (reward.IsVideoAdAvaliable())
        {
            // The event is recorded before the caller's action runs, and only when the source
            // reports success; a failure goes directly to fail.
            reward.ShowRewardAd(() =>
            {
                Trackers.OnRecordAdEvent(ADAnalyticsType.VIDEO, true);
                success?.Invoke();
            }, fail);
            return;
        }
        // With no video ready, the player sees the alert, new ads are requested for a later try,
        // and the caller is told of the failure.
        BKCoreUtils.ShowAlertDialog(NoVideoTitle, NoVideoText);
        RequestAds();
        fail?.Invoke();
    }

    public bool getRewardOK() => !isAdRemoved && isInit;

    public void ReportCustomEvent(string eventId, Dictionary<string, string>? map) =>
        BrackwellAdMgr.Instance.GetRewardPlugin().ReportCustomEvent(eventId, map);

    /// <summary>
    /// Null, text that is no number and values too large for an int, such as "99999999999", all
    /// give -1, which ApplyAdConfig treats as not set.
    /// </summary>
    private static int IntOrMinusOne(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;

    private static AddonBroadcast Trackers => BrackwellTrackerMgr.Instance.GetPlugin();

    [StaticReset]
    internal static void Reset()
    {
        inst_count = 0;
        mDefaultInstCounter = 5;
        inst_interval = 180;
    }
}
