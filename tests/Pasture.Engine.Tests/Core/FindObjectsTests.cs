using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Rendering;

namespace Pasture.Engine.Tests.Core;

public class FindObjectsTests
{
    [Fact]
    public void Walk_for_two_types_gives_what_each_single_search_gives_in_its_order()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Meadow", () =>
        {
            var barn = new GameObject("barn");
            barn.AddComponent<MeshRenderer>();
            var smoke = new GameObject("smoke");
            smoke.transform.SetParent(barn.transform);
            smoke.AddComponent<ParticleEffect>();
            var cow = new GameObject("cow");
            cow.transform.SetParent(barn.transform);
            cow.AddComponent<MeshRenderer>();
            var hidden = new GameObject("hidden");
            hidden.AddComponent<MeshRenderer>();
            var hiddenChild = new GameObject("hidden child");
            hiddenChild.transform.SetParent(hidden.transform);
            hiddenChild.AddComponent<ParticleEffect>();
            hidden.SetActive(false);
            var gone = new GameObject("gone");
            EngineObject.DestroyImmediate(gone.AddComponent<MeshRenderer>());
            gone.AddComponent<ParticleEffect>();
            var kept = new GameObject("kept");
            kept.AddComponent<MeshRenderer>();
            EngineObject.DontDestroyOnLoad(kept);
            new GameObject("tree").AddComponent<MeshRenderer>();
        });
        host.LoadScene("Meadow");

        // Filled lists from an earlier frame are emptied first.
        var renderers = new List<Renderer> { null! };
        var effects = new List<ParticleEffect> { null! };
        EngineObject.FindObjectsOfType(renderers, effects);

        Assert.Equal(EngineObject.FindObjectsOfType<Renderer>(), renderers);
        Assert.Equal(EngineObject.FindObjectsOfType<ParticleEffect>(), effects);
        Assert.Equal(["barn", "cow", "tree", "kept"], renderers.Select(r => r.gameObject.name));
        Assert.Equal(["smoke", "gone"], effects.Select(e => e.gameObject.name));

        // A component of both types lands in both lists.
        var components = new List<Component>();
        EngineObject.FindObjectsOfType(renderers, components);
        Assert.All(renderers, r => Assert.Contains(r, components));
    }
}
