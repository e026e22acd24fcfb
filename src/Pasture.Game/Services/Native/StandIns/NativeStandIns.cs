using Game.Managers;

namespace Pasture.Services.Native.StandIns;

/// <summary>Puts the maker's native libraries on the Java bridge; call after the host has started.</summary>
public static class NativeStandIns
{
    public const string StoreCurrency = "USD";

    public static void Register()
    {
        JavaBridge.Register(NativeClassNames.CoreUtils, new CoreUtilsStandIn());
        JavaBridge.Register(NativeClassNames.MessageManager, new MessageManagerStandIn());
        JavaBridge.Register(NativeClassNames.PaymentBridge, new PaymentBridgeStandIn());
        JavaBridge.Register(NativeClassNames.AdBridge, new AdBridgeStandIn());
        JavaBridge.Register(NativeClassNames.PaymentLinks, new LinkOpenerStandIn());
        // The publisher's player group opens from the activity; a desktop has no such app, so it opens the contact page.
        Devices.Activity.Define("joinQQGroup", _ =>
        {
            Application.OpenURL(GameSettings.Current.InquiryUrl);
            return true;
        });
    }

    /// <summary>
    /// The desktop's start-up: the four libraries on the bridge, the ad network as "--ads" asks
    /// (simulated, instant or none), and a store that sells the game's catalogue at its shipped prices.
    /// A host start clears the bridge, so call it after each one; calling it again replaces everything.
    /// </summary>
    public static void InstallForDesktop(string adsMode)
    {
        var option = AdBridgeStandIn.ParseOption(adsMode);
        Register();
        AdBridgeStandIn.Option = option;
        var store = (PaymentBridgeStandIn)JavaBridge.StandInFor(NativeClassNames.PaymentBridge)!;
        foreach (var row in IAPProductstTable.Data) store.Prices[row.PurchaseID] = (row.Price, StoreCurrency);
        Log.Info($"[NativeStandIns] native libraries ready, ads {option.ToString().ToLowerInvariant()}");
    }
}
