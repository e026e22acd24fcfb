using Pasture.Engine.Core;
using Pasture.Engine.Platform;

namespace Pasture.Compliance.Services;

/// <summary>The device's region code from the region plugin; "CN" marks a mainland player.</summary>
public static class RegionDection
{
    public const string PluginClass = "com.zev.regionplugin.ZEVRegionDetection";
    public const string PluginMethod = "ZEVDeviceCurrentLocale";

    /// <summary>Where the code comes from on a device; the device layer installs the plugin's call here.</summary>
    public static Func<string?> LocaleSource { get; set; } = DefaultSource;

    public static string? GetCurrentLocale() => LocaleSource();

    /// <summary>Inside the editor everyone counts as mainland; on a device only the answer "CN" does.</summary>
    public static bool IsMainland() => Application.isEditor || string.Equals(GetCurrentLocale(), "CN", StringComparison.Ordinal);

    private static string? DefaultSource() => "CN";

    [StaticReset]
    internal static void Reset() => LocaleSource = DefaultSource;
}
