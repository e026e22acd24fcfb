/*
 * Bridges C# and the Java ad library in both directions. Outgoing calls go through Native, which
 * fetches the Java object on first use and turns a Java exception into false. The show methods
 * first store their success and fail actions through Show. The library later answers by calling
 * the public on...Callback methods: a close runs successAction, a failed show runs failAction, and
 * the banner's show, close and error replies go to bannerListener.
 */
namespace Pasture.Services.Ads;

/// <summary>
/// Talks to the native ad library and takes its replies on the object "BKADPellumMgr". The actions of the
/// ad being shown stay until the next show replaces them.
/// </summary>
public sealed class BKADSDK : Behaviour
{
    public const string ObjectName = "BKADPellumMgr";
    public const string MGR_CLASS_NAME = NativeClassNames.AdBridge;

    private static BKADSDK? _instance;

    public Action? successAction;
    public Action? failAction;
    public IBKADSDKBannerCallback? bannerListener;
    public bool m_bInitialized;

    private AndroidJavaObject? _bridge;

    public static BKADSDK Instance
    {
        get
        {
            if (_instance == null)
            {
                // The object outlives scene changes, so a reply that arrives after one still finds
                // its receiver.
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                _instance = go.AddComponent<BKADSDK>();
            }
            return _instance;
        }
    }

    /// <summary>
    /// Looks at the field and not at Instance, because reading Instance would create the object.
    /// </summary>
    public static bool Initialized => _instance != null && _instance.m_bInitialized;

    protected override void Awake()
    {
        // A second component removes its whole game object and leaves the first one in charge.
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        m_bInitialized = true;
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the reference to the component still in use.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void Initialize() => Native("initialize");
    public void EnableDebugOutput() => Native("enableDebugOutput");
    public void ShowTestPanel() => Native("showTestPanel");
    public void SetBannerListener(IBKADSDKBannerCallback? listener) => bannerListener = listener;
    public void SetBannerLayoutGravity(BKADBannerGravity gravity) => Native("setBannerLayoutGravity", (int)gravity);
    public void ShowBannerAd() => Native("showBannerAd");
    public void HideBannerAd() => Native("hideBannerAd");

    public void ReportCustomEvent(string eventId, Dictionary<string, string>? map) =>
        Native("reportCustomEvent", eventId, map is null ? "" : FrameworkUtils.JsonSerialize(map, indented: false));

    public void ShowInterstitialAd(Action? success, Action? fail) => Show("showInterstitialAd", success, fail);
    public void ShowInterstitialAdWithTimeInterval(Action? success, Action? fail) => Show("showInterstitialAdWithTimeInterval", success, fail);
    public void ShowVideoAd(Action? success, Action? fail) => Show("showVideoAd", success, fail);

    // ---- Native replies ----

    public void onShowSuccessCallback(string msg) { }

    /// <summary>
    /// The action is null when the show was started without one, as GameAdManager does for
    /// interstitials; the failure is then only logged.
    /// </summary>
    public void onShowFailedCallback(string msg)
    {
        if (failAction is null)
        {
            Log.Info("onShowFailedCallback - failAction is null");
            return;
        }
        Log.Info("onShowFailedCallback");
        failAction();
    }

    public void onADCompleteCallback(string msg) => Log.Info("onADCompleteCallback");
    public void onADClickCallback(string msg) => Log.Info("onADClickCallback");

    /// <summary>
    /// Success is tied to the close, not to onShowSuccessCallback, so a reward is granted only once
    /// the ad has gone from the screen.
    /// </summary>
    public void onADCloseCallback(string msg)
    {
        if (successAction is null)
        {
            Log.Info("onADCloseCallback - failAction is null");
            return;
        }
        Log.Info("onADCloseCallback");
        successAction();
    }

    public void onBannerLoadedCallback(string msg) { }
    public void onBannerShowCallback(string msg) => bannerListener?.onBannerShow(msg);
    public void onBannerCloseCallback(string msg) => bannerListener?.onBannerClose(msg);
    public void onBannerErrorCallback(string msg) => bannerListener?.onBannerError(msg);

    private void Show(string method, Action? success, Action? fail)
    {
        // Both actions are stored before the native call, so a reply that comes during the call
        // already finds those of this show.
        successAction = success;
        failAction = fail;
        // A library that cannot be reached ends the show as a failure, so no screen waits for ever.
        if (!Native(method)) fail?.Invoke();
    }

    /// <summary>
    /// Returns true when the Java call went through, which does not mean that an ad appeared; that
    /// outcome comes with a later reply.
    /// </summary>
    private bool Native(string method, params object?[] args)
    {
        try
        {
            // The bridge object is kept for later calls. If fetching it fails, the field stays
            // null and the next call tries again. The exception thrown for a null GetInstance
            // result is caught below, so it also ends as false.
            if (_bridge is null)
            {
                using var bridgeClass = new AndroidJavaClass(MGR_CLASS_NAME);
                _bridge = bridgeClass.CallStatic<AndroidJavaObject>("GetInstance")
                    ?? throw new AndroidJavaException("ad bridge GetInstance gave nothing");
            }
            _bridge.Call(method, args);
            return true;
        }
        catch (AndroidJavaException e)
        {
            Log.Warning($"[BKADSDK] {method} failed: {e.Message}");
            return false;
        }
    }

    [StaticReset]
    internal static void Reset() => _instance = null;
}
