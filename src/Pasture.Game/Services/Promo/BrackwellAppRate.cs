namespace Pasture.Services.Promo;

/// <summary>The store-rating prompt. Android has none: the call only leaves a line in the log.</summary>
public static class BrackwellAppRate
{
    private static bool _desktop;

    public static void Init() =>
        _desktop = Application.isEditor || Application.platform is not (RuntimePlatform.Android or RuntimePlatform.IPhonePlayer);

    public static void ShowRateApp()
    {
        if (_desktop || Application.platform == RuntimePlatform.Android) Log.Warning("Show RateApp");
    }

    [StaticReset]
    internal static void Reset() => _desktop = false;
}
