using Pasture.Engine.Hosting;

namespace Pasture.Engine.Tests.Platform;

internal static class HostSteps
{
    /// <summary>Steps frames until <paramref name="done"/> holds, giving worker threads a moment between frames.</summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> done, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            host.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "condition not reached within the frame budget");
    }
}
