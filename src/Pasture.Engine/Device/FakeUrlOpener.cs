namespace Pasture.Engine.Device;

/// <summary>Records the addresses the game opened.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
