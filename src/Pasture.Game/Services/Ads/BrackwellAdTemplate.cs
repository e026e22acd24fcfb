/*
 * Gives every ad source one common set of calls, so that BrackwellAdMgr and GameAdManager need not
 * know which source they hold. A subclass overrides only what it supports, and the remaining calls
 * do nothing.
 */
namespace Pasture.Services.Ads;

/// <summary>One ad source for banners, interstitials or rewarded videos: the device's library or the desktop stub.</summary>
public abstract class BrackwellAdTemplate : Behaviour
{
    protected bool couldShowBanner = true;
    protected bool couldShowInterstitial = true;

    public virtual void Init() { }
    public virtual void SetBannerListener(IBrackwellAdBannerListener? listener) { }
    public virtual void SetBannerLayout(BrackwellAdBannerGravity gravity, int width, int height) { }
    public virtual void RequestBanner() { }
    public virtual void RequestInterstitial() { }
    public virtual void RequestReward() { }
    public virtual bool IsVideoAdAvaliable() => false;
    /// <summary>
    /// This default calls neither action, so a source whose IsVideoAdAvaliable returns true must
    /// override it, or the caller would wait without an answer.
    /// </summary>
    public virtual void ShowRewardAd(Action? success, Action? fail) { }
    public virtual void ShowBanner() { }
    public virtual void HideBanner() { }
    public virtual void ShowInterstitial(Action? success, Action? fail) { }
    public virtual void ReportCustomEvent(string eventId, Dictionary<string, string>? map) { }

    public void SetBannerAvaliable(bool avaliable) => couldShowBanner = avaliable;
    public void SetInterstitialAvaliable(bool avaliable) => couldShowInterstitial = avaliable;
    public bool IsBannerAvaliable() => couldShowBanner;
    public bool IsInterstitialAvaliable() => couldShowInterstitial;
}
