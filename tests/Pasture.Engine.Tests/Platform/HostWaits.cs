namespace Pasture.Engine.Tests.Platform;

internal static class HostWaits
{
    /// <summary>Frame time a test waits for worker threads (web requests, saved games) to answer.</summary>
    public const float Workers = 50f;
}
