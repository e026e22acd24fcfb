namespace Pasture.Engine.Device;

/// <summary>The compliance kit's region plugin: answers with the device's region code.</summary>
internal sealed class RegionDetectionStandIn() : JavaStandIn(JavaBridge.RegionPluginClass)
{
    public string ZEVDeviceCurrentLocale(AndroidJavaObject? activity) => Devices.RegionCode;
}
