namespace Pasture.Engine.Device;

/// <summary>Hands an address to the system (browser, mail client).</summary>
public interface IUrlOpener
{
    void Open(string url);
}
