namespace Pasture.Compliance.Services;

/// <summary>The device's region code from the kit's Android region plugin; "CN" marks a mainland player.</summary>
public static class RegionDection
{
    public const string PluginClass = "com.zev.regionplugin.ZEVRegionDetection";

    /// <summary>Asks the plugin with the current activity; a failing plugin throws after its handles are released.</summary>
    public static string GetCurrentLocale()
    {
        using var player = new AndroidJavaClass("com.unity3d.player.UnityPlayer");
        using var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
        using var plugin = new AndroidJavaClass(PluginClass);
        return plugin.CallStatic<string>("ZEVDeviceCurrentLocale", activity);
    }

    /// <summary>Inside the editor everyone counts as mainland; on a device only the answer "CN" does.</summary>
    public static bool IsMainland() => Application.isEditor || string.Equals(GetCurrentLocale(), "CN", StringComparison.Ordinal);
}
