/*
 * Connects the game's screens to GameAdManager for rewarded videos and interstitials. Show keeps
 * the screen's reward action and passes GameAdManager two closures. The success closure resumes
 * the audio and raises _isRewarded, and the failure closure drops the waiting action and calls
 * onFailed at once. Update turns each raised flag into one call of the matching stored action. The
 * same Update logs changes of network reachability.
 */
namespace Pasture.Services.Ads;

/// <summary>
/// The screens' way to a rewarded video. The ad library answers inside its own reply; the reward reaches the
/// waiting screen from this component's next update, on the main thread, after the ad has closed.
/// </summary>
public sealed class AdManager : SceneSingleton<AdManager>, IRewardedVideo
{
    private Action? _callback;
    private Action? _interstitialCallback;
    private bool _isRewarded;
    private bool _closeInterstitialAd;
    private float _loadTime;
    private NetworkReachability _network;

    protected override void Awake()
    {
        base.Awake();
        // Only the component that the base class kept as Instance registers itself, so a duplicate
        // cannot take over the provider.
        if (!ReferenceEquals(Instance, this)) return;
        RewardedVideo.Provider = this;
        _network = Application.internetReachability;
    }

    protected override void Start() => GameAdManager.Instance.ShowBanner();

    protected override void OnDestroy()
    {
        // Another provider may have been set since Awake; only this component's own registration
        // is taken back.
        if (ReferenceEquals(RewardedVideo.Provider, this)) RewardedVideo.Provider = null;
        base.OnDestroy();
    }

    public void Show(Action onRewarded, Action? onFailed = null)
    {
        // Drops a reward that Update has not yet paid, so it cannot trigger the action of this new
        // show.
        _isRewarded = false;
        _callback = onRewarded;
        GameAdManager.Instance.ShowVideo(() =>
        {
            HandleRewardedAdClosed();
            AdFinished();
        }, () =>
        {
            _isRewarded = false;
            _callback = null;
            onFailed?.Invoke();
        });
    }

    /// <summary>
    /// With ads removed, GameAdManager.ShowVideo grants the reward without a video, so that case
    /// counts as loaded.
    /// </summary>
    public bool IsLoaded() => GameAdManager.Instance.IsAdRemoved() || BrackwellAdMgr.Instance.GetRewardPlugin().IsVideoAdAvaliable();

    public void ShowInterstitialAd(Action? callback)
    {
        _interstitialCallback = callback;
        GameAdManager.Instance.ShowInterstitial();
    }

    public bool IsLoadedInterstitialAd() => true;

    public void HandleRewardedAdClosed() => AudioManager.UnPause();

    public void HandleUserEarnedReward() => AdFinished();

    /// <summary>
    /// Only raises the flag and counts the ad; Update runs the action.
    /// </summary>
    public void AdFinished()
    {
        _isRewarded = true;
        DataManager.Instance.TotalAdNum += 1;
    }

    public void HandleOnAdClosed() => _closeInterstitialAd = true;

    protected override void Update()
    {
        if (_isRewarded)
        {
            _isRewarded = false;
            // The field is emptied before the call, so an action that starts another Show keeps
            // the action it has just stored.
            var callback = _callback;
            _callback = null;
            if (callback is not null)
            {
                Log.Info("[AdManager] reward callback start");
                callback();
                Log.Info("[AdManager] reward callback end");
            }
        }
        if (_closeInterstitialAd)
        {
            _closeInterstitialAd = false;
            var callback = _interstitialCallback;
            _interstitialCallback = null;
            callback?.Invoke();
        }
        _loadTime += Time.unscaledDeltaTime;
        // Reachability is compared about once per second of unscaled time: two frames of 0.6 s add
        // up to 1.2, which passes the limit and restarts the count.
        if (_loadTime <= 1f) return;
        _loadTime = 0f;
        var network = Application.internetReachability;
        if (network == _network) return;
        Log.Info($"[AdManager] network {_network} -> {network}");
        _network = network;
    }
}
