/*
 * Dirties a static counter, the time scale and the scene under one HeadlessHost, then checks that
 * the next host starts with all of them back at their initial values.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Engine.Tests.Hosting;

public class StaticResetTests
{
    internal static class Counter
    {
        public static int Value;

        [StaticReset]
        internal static void Reset() => Value = 0;
    }

    [Fact]
    public void A_new_host_runs_every_reset_method_so_no_state_leaks_between_tests()
    {
        using (var first = new HeadlessHost())
        {
            Counter.Value = 5;
            Time.timeScale = 0.5f;
            // Never destroyed here, so only the change of host can remove it.
            new GameObject("leftover");
            first.Step(3);
        }
        using var second = new HeadlessHost();
        Assert.Equal(0, Counter.Value);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Time.frameCount);
        Assert.Null(GameObject.Find("leftover"));
    }
}
