/*
 * Decides which BrackwellAdTemplate component serves banners, interstitials and rewarded videos.
 * Choose gives the stub in the editor or when no configuration asset exists, and otherwise follows
 * the platform field for that kind of ad. The components are added to this game object on first
 * need and found again afterwards. The configuration is loaded once and shared through static
 * fields.
 */
namespace Pasture.Services.Ads;

/// <summary>Holds the three ad sources (banner, interstitial, rewarded), each the device library or the stub.</summary>
public sealed class BrackwellAdMgr : SingletonMono<BrackwellAdMgr>
{
    public const string ObjectName = "BrackwellAdMgr";

    private static ScriptableBKADConfig? mScriptableBKADConfig;
    private static bool _configLoaded;

    public BrackwellAdTemplate? bannerAdTemplateTemplate;
    public BrackwellAdTemplate? instAdTemplateTemplate;
    public BrackwellAdTemplate? rewardAdTemplate;
    public bool isInit;

    public void Init()
    {
        // Later calls do nothing, so the sources are started from here only once.
        if (isInit) return;
        isInit = true;
        gameObject.name = ObjectName;
        (bannerAdTemplateTemplate ?? GetBannerPlugin()).Init();
        (instAdTemplateTemplate ?? GetInstPlugin()).Init();
        (rewardAdTemplate ?? GetRewardPlugin()).Init();
        Log.Info("[BrackwellAdMgr]ENABLE_AD_TEST is disabled, if you wanner show ad TEST,add ENABLE_AD_TEST to Pellum build options");
        Log.Info("[BrackwellAdMgr]ENABLE_AD_LOG is disabled, if you wanner show ad log,add ENABLE_AD_LOG to Pellum build options");
    }

    /// <summary>
    /// Each call chooses again and overwrites its slot. A source placed in a slot beforehand is
    /// therefore used by Init but replaced by the next call of its getter.
    /// </summary>
    public BrackwellAdTemplate GetBannerPlugin() => bannerAdTemplateTemplate = Choose(c => c.AndroidBannerPlatform);
    public BrackwellAdTemplate GetInstPlugin() => instAdTemplateTemplate = Choose(c => c.AndroidInstPlatform);
    public BrackwellAdTemplate GetRewardPlugin() => rewardAdTemplate = Choose(c => c.AndroidVideoPlatform);

    public static ScriptableBKADConfig? GetConfig()
    {
        // The separate flag remembers a missing asset too: the first call finds nothing and stores
        // null, and later calls return that null without searching again.
        if (_configLoaded) return mScriptableBKADConfig;
        _configLoaded = true;
        mScriptableBKADConfig = Resources.Exists(ScriptableBKADConfig.ResourcePath) ? Resources.Load<ScriptableBKADConfig>(ScriptableBKADConfig.ResourcePath) : null;
        mScriptableBKADConfig?.LoadConfigureJson();
        return mScriptableBKADConfig;
    }

    public static bool IsModernModels() => false;

    private BrackwellAdTemplate Choose(Func<ScriptableBKADConfig, E_AndroidAdPlatform> platform)
    {
        if (Application.isEditor) return Component<BrackwellAdPCStub>();
        var config = GetConfig();
        if (config is null)
        {
            Log.Warning("Ad config ScriptableBKADConfig not found");
            return Component<BrackwellAdPCStub>();
        }
        return platform(config) == E_AndroidAdPlatform.BKADSDK ? Component<BrackwellBKADSDKAndroid>() : Component<BrackwellAdPCStub>();
    }

    // The slots share one component of each kind.
    private T Component<T>() where T : BrackwellAdTemplate, new() => gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    [StaticReset]
    internal static void Reset()
    {
        // Both fields must be cleared together; with the flag left true, GetConfig would go on
        // returning null.
        mScriptableBKADConfig = null;
        _configLoaded = false;
    }
}
