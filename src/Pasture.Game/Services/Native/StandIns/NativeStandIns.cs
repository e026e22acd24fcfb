using Pasture.Engine.Device;

namespace Pasture.Services.Native.StandIns;

/// <summary>Puts the maker's four native libraries on the Java bridge; call after the host has started.</summary>
public static class NativeStandIns
{
    public static void Register()
    {
        JavaBridge.Register(NativeClassNames.CoreUtils, new CoreUtilsStandIn());
        JavaBridge.Register(NativeClassNames.MessageManager, new MessageManagerStandIn());
        JavaBridge.Register(NativeClassNames.PaymentBridge, new PaymentBridgeStandIn());
        JavaBridge.Register(NativeClassNames.AdBridge, new AdBridgeStandIn());
    }
}
