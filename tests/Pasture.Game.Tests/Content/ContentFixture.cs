using Pasture.Content;
using Pasture.Engine.Hosting;

namespace Pasture.Game.Tests.Content;

/// <summary>One host with all content loaded, shared by a test class: loading paints and synthesizes everything.</summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        Host = new HeadlessHost();
        ContentLibrary.LoadAll();
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
