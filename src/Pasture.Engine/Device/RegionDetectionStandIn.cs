namespace Pasture.Engine.Device;

/// <summary>The compliance kit's region plugin: answers with the device's region code.</summary>
internal sealed class RegionDetectionStandIn() : JavaStandIn(JavaBridge.RegionPluginClass)
{
    // The plugin is called with the activity; the desktop's region does not depend on it.
    public string ZEVDeviceCurrentLocale(AndroidJavaObject? _) => Devices.RegionCode;
}
