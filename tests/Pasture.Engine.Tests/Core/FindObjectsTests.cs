/*
 * Checks that the lists kept for drawing, Renderer.active and ParticleEffect.enabledEffects, stay
 * equal to what FindObjectsOfType gathers by searching. One test builds a scene and a prefab, then
 * puts the objects through hiding, showing, cloning, destroying and a scene change. The local
 * function SameAsAWalk compares names after each batch of changes, so a failure points to what
 * happened since the previous call.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Rendering;

namespace Pasture.Engine.Tests.Core;

public class FindObjectsTests
{
    /// <summary>The draw pass's lists hold what a walk of the scenes would find, whatever happened to the objects.</summary>
    [Fact]
    public void The_active_renderers_and_enabled_effects_are_those_a_walk_of_the_scene_finds()
    {
        using var host = new HeadlessHost();
        Resources.RegisterPrefab("Props/Lamp", () =>
        {
            var lamp = new GameObject("lamp");
            lamp.AddComponent<MeshRenderer>();
            lamp.AddComponent<ParticleEffect>();
            return lamp;
        });
        GameObject barn = null!, hidden = null!, tree = null!, smoke = null!;
        SceneManager.Register("Meadow", () =>
        {
            barn = new GameObject("barn");
            barn.AddComponent<MeshRenderer>();
            smoke = new GameObject("smoke", barn.transform);
            smoke.AddComponent<ParticleEffect>();
            new GameObject("cow", barn.transform).AddComponent<MeshRenderer>();
            hidden = new GameObject("hidden");
            hidden.AddComponent<MeshRenderer>();
            new GameObject("hidden child", hidden.transform).AddComponent<ParticleEffect>();
            // Hidden after its parts are added, so they have to come off the lists again.
            hidden.SetActive(false);
            var kept = new GameObject("kept");
            kept.AddComponent<MeshRenderer>();
            EngineObject.DontDestroyOnLoad(kept);
            tree = new GameObject("tree");
            tree.AddComponent<MeshRenderer>();
        });
        SceneManager.Register("Yard", () => new GameObject("well").AddComponent<MeshRenderer>());
        host.LoadScene("Meadow");
        var template = Resources.Load<GameObject>("Props/Lamp")!;

        // Names are sorted because the order of the lists is not part of the rule. The expected
        // names cover renderers; effects are compared with the search alone.
        void SameAsAWalk(params string[] expected)
        {
            var walked = EngineObject.FindObjectsOfType<Renderer>().Select(r => r.gameObject.name).Order();
            Assert.Equal(expected.Order(), walked);
            Assert.Equal(walked, Renderer.active.Select(r => r.gameObject.name).Order());
            Assert.Equal(EngineObject.FindObjectsOfType<ParticleEffect>().Where(e => e.isActiveAndEnabled).Select(e => e.gameObject.name).Order(),
                ParticleEffect.enabledEffects.Select(e => e.gameObject.name).Order());
        }

        SameAsAWalk("barn", "cow", "kept", "tree");
        hidden.SetActive(true);
        // Takes the cow and the smoke beneath it off the lists as well.
        barn.SetActive(false);
        SameAsAWalk("hidden", "kept", "tree");
        // Cloned before the tree loses its renderer below, so the clone keeps one while the tree
        // drops out.
        EngineObject.Instantiate(tree);
        EngineObject.Instantiate(template);
        EngineObject.DestroyImmediate(tree.GetComponent<MeshRenderer>()!);
        // Switched off while its parent is hidden, so showing the barn again must not bring it
        // back.
        smoke.GetComponent<ParticleEffect>()!.enabled = false;
        barn.SetActive(true);
        SameAsAWalk("barn", "cow", "hidden", "kept", "tree(Clone)", "lamp(Clone)");
        EngineObject.DestroyImmediate(hidden);
        host.LoadScene("Yard");
        SameAsAWalk("kept", "well");
        // The loaded prefab itself stays inactive, which is why lamp(Clone) was expected above but
        // never lamp.
        Assert.False(template.activeInHierarchy);
    }
}
