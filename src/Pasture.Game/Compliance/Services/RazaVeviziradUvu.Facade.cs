/*
 * Forwards the game's calls to AntiAddictionCore, CountTimeService and SharedPreferences, and
 * builds the kit's lifecycle object. init comes first, since it hands the game's callback to the
 * core. isinitialized then makes later init calls skip that setup and lets pause and resume reach
 * the countdown.
 */
using Pasture.Compliance.Entity;
using Pasture.Compliance.Utils;

namespace Pasture.Compliance.Services;

/// <summary>The compliance kit as the game sees it. Everything runs on the main thread.</summary>
public static partial class RazaVeviziradUvu
{
    public static bool isinitialized;

    public static void init(string bundleId, IAntiAddictionCallback? protectCallBack)
    {
        // Set before the early return, so a repeated init still changes the bundle ID, while its
        // callback is ignored. A null callback is only warned about, and the setup goes on.
        CommonConfig.bundleId = bundleId;
        if (protectCallBack is null) Log.Warning("[RazaVeviziradUvu]RazaVeviziradUvu init fail, protectCallBack null");
        if (isinitialized) return;
        var lifecycle = new GameObject("ZEVLifecycle");
        lifecycle.AddComponent<ZEVLifecycle>();
        // The store is written on every focus change; this object lives as long as the kit.
        lifecycle.AddComponent<SharedPreferencesQuitListener>();
        EngineObject.DontDestroyOnLoad(lifecycle);
        AntiAddictionCore.getInstance().init(protectCallBack);
        isinitialized = true;
    }

    public static void login(ISrvLoginListener? loginListener) => AntiAddictionCore.getInstance().login(loginListener);

    public static void checkPayLimit(int num, ISrvCheckPayListener? listener) => AntiAddictionCore.getInstance().checkPayLimit(num, listener);

    public static void setForeign(bool isForeign) => AntiAddictionCore.getInstance().setForeign(isForeign);

    public static UserData? getCurrentUser() => AntiAddictionCore.getInstance().getCurrentUser();

    public static void onResume()
    {
        if (isinitialized) CountTimeService.onResume();
    }

    public static void onPause()
    {
        if (isinitialized) CountTimeService.onPause();
    }

    /// <summary>
    /// Empties the stored entries only; isinitialized and a running countdown stay as they are.
    /// </summary>
    public static void DeleteData() => SharedPreferences.DeleteAll();

    [StaticReset]
    internal static void Reset() => isinitialized = false;
}
