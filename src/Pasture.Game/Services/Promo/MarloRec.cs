using System.Collections;
using Pasture.Compliance.Services;
using Pasture.Services.Ads;
using Pasture.Services.Analytics;
using Pasture.Storage;

namespace Pasture.Services.Promo;

/// <summary>
/// The framework's start-up: trackers, framework preferences, app state and ads at once; six seconds later the
/// play-time compliance login when the game configuration allows it; after that login the start counter, which
/// opens the publisher's cross-promotion panel or the rating call on some starts. Every scene of the start carries
/// a copy: the first to wake lives on across scene loads, so all this happens once a run from the boot scene on.
/// </summary>
public sealed class MarloRec : Behaviour, IAntiAddictionCallback
{
    public const string AppStartTimesKey = "APPSTART_TIMES";
    public const int MaxCountedStarts = 100;
    public const float ComplianceDelay = 6f;
    public const string RefocusName = "MarloRec->OnGameRefocused";
    public const float PanelWaitStep = 0.5f;

    private static MarloRec? _instance;

    public static int app_start_times;

    public int count;
    public bool isShownAd;

    public static MarloRec? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<MarloRec>();
            if (_instance == null) Log.Error(nameof(MarloRec) + "is nothing");
            return _instance;
        }
    }

    /// <summary>Puts the scene's copy in the scene being built.</summary>
    public static void Place() => new GameObject(nameof(MarloRec)).AddComponent<MarloRec>();

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        BrackwellSystem.InitAllSystem();
        XPlayerPrefs.Init();
        BrackwellAppRate.Init();
        BKAppState.Instance.Initialize();
        BKAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, RefocusName);
        GameAdManager.Instance.Init();
        Invoke(nameof(fcm), ComplianceDelay);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void OnGameRefocused() => count++;

    public void ShowBanner() => GameAdManager.Instance.ShowBanner();

    public static void ShowMarloAd() =>
        SimpleWebview.ShowWebviewInformation(GameConsts.BUNDLE_ID, BrackwellTrackerMgr.Instance.GetChannelID(), MarloAdAdc.PlatformWord(), null);

    public void DeleteAllRealName() => RazaVeviziradUvu.DeleteData();

    public void onAntiAddictionResult(int resultCode, string msg) { }

    public void onQuitGameProcess() => BKCoreUtils.ExecApplicationQuit();

    private void fcm()
    {
        if (!BKCoreUtils.GetGameConf().ShowFcm) return;
        RazaVeviziradUvu.init(GameConsts.BUNDLE_ID, this);
        RazaVeviziradUvu.login(new SrvLoginListener(_ => OnLoggedIn(), _ => Log.Warning("登陆失败")));
    }

    // The kit may answer several logins in a run (after a registration, a retry); one start is counted.
    private void OnLoggedIn()
    {
        if (isShownAd) return;
        isShownAd = true;
        StartCoroutine(CountStart());
    }

    private IEnumerator CountStart()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable) yield break;
        yield return new WaitForSeconds(2f);
        var starts = XPlayerPrefs.GetInt(AppStartTimesKey) + 1;
        if (starts > 2)
        {
            if (starts is 6 or 7) BrackwellAppRate.ShowRateApp();
            else StartCoroutine(ShowMarloAdWhenFree());
        }
        starts = Math.Min(starts, MaxCountedStarts);
        app_start_times = starts;
        XPlayerPrefs.SetInt(AppStartTimesKey, starts);
        XPlayerPrefs.Save();
        Log.Info("app start times" + starts);
    }

    // The start is counted at once; the panel itself waits for the meadow after the tutorial with no dialog or
    // picture ad open, so it never stacks on them, on the opening film or on a tutorial step.
    private static IEnumerator ShowMarloAdWhenFree()
    {
        if (!PromoGate.ScreenIsFree()) Log.Info("[MarloRec] the cross-promotion panel waits for a free screen");
        while (!PromoGate.ScreenIsFree()) yield return new WaitForSeconds(PanelWaitStep);
        ShowMarloAd();
    }

    [StaticReset]
    internal static void Reset()
    {
        _instance = null;
        app_start_times = 0;
    }
}
