/*
 * Checks how SceneSingleton finds its instance, removes duplicates and behaves across hosts, using
 * a small private subclass.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Services.Native;

namespace Pasture.Game.Tests.Services;

public class SceneSingletonTests
{
    private sealed class Director : SceneSingleton<Director>;

    [Fact]
    public void Instance_is_found_in_the_scene_and_a_second_copy_removes_itself()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("Director").AddComponent<Director>();
        var second = new GameObject("Other").AddComponent<Director>();
        host.Step();
        Assert.Same(first, Director.Instance);
        // The reference itself is still set; the engine's own == reports a destroyed component as
        // null, which Assert.Null would not see.
        Assert.True(second == null);
        // Only the duplicate component goes; its game object stays.
        Assert.NotNull(GameObject.Find("Other"));
        Assert.Contains(host.Errors, e => e.Contains("Director") && e.Contains("Director です."));
    }

    [Fact]
    public void A_missing_instance_logs_and_a_new_host_forgets_the_old_one()
    {
        using (var host = new HeadlessHost())
        {
            new GameObject("Director").AddComponent<Director>();
            Assert.NotNull(Director.Instance);
        }
        using var fresh = new HeadlessHost();
        // Had the instance outlived its disposed host, this would return the old component.
        Assert.Null(Director.Instance);
        Assert.Contains(fresh.Errors, e => e.Contains("をアタッチしているSceneObjectはありません"));
    }
}
