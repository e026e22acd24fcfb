namespace Pasture.Services.Native.StandIns;

/// <summary>The payment library's link opener: the address goes to the phone's own opener.</summary>
public sealed class LinkOpenerStandIn() : JavaStandIn(NativeClassNames.PaymentLinks)
{
    public void OpenHpLink(string url) => Devices.UrlOpener.Open(url);
}
