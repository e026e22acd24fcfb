/*
 * Pins down when the engine calls a component's lifecycle methods and when objects come to life or
 * vanish. Probe writes each call into a list and Thrower fails in each Update, so the tests can
 * compare call orders after stepping a headless host. Awake and OnEnable run at once when an
 * active object gets a component, unless a scene is being built, while Start and the updates wait
 * for a frame. Scene loading, delayed destruction and copying of prefabs are checked the same way.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;

namespace Pasture.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Runs inside Awake, after the call is recorded, so a test can see the state of the object
        /// at that moment. It has an effect only if it is assigned before Awake runs.
        /// </summary>
        public Action<Probe>? OnAwake;
        protected override void Awake() { Calls.Add("Awake"); OnAwake?.Invoke(this); }
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Thrower : Behaviour
    {
        public int Updates;
        protected override void Update()
        {
            // Counted before the throw, so the number shows how often the engine called Update and
            // not how often it succeeded.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Active_object_runs_awake_enable_start_update_in_order()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        // No frame has run yet: both calls happen inside AddComponent.
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], probe.Calls);
        host.Step();
        // Start belongs to the first frame alone, while Update repeats.
        Assert.Equal(1, probe.Calls.Count(c => c == "Start"));
        Assert.Equal(2, probe.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_and_gets_no_update_while_inactive()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("dialog");
        // The object must be inactive before the component is added, or Awake would run at once.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        host.Step(3);
        Assert.Empty(probe.Calls);

        go.SetActive(true);
        host.Step();
        go.SetActive(false);
        host.Step();
        go.SetActive(true);
        // Awake and Start appear once although the object was activated twice. The last OnEnable
        // is there without another step, so SetActive calls it directly.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable"], probe.Calls);
    }

    [Fact]
    public void Child_of_inactive_parent_is_inactive_in_hierarchy_until_parent_activates()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.transform);
        var probe = child.AddComponent<Probe>();
        // The child's own flag stays true; it is the parent that makes it inactive in the
        // hierarchy, so activating the parent is enough to wake it.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);
    }

    [Fact]
    public void Destroy_happens_at_end_of_frame_and_with_delay_on_scaled_time()
    {
        using var host = new HeadlessHost();
        var now = new GameObject("now").AddComponent<Probe>();
        var later = new GameObject("later").AddComponent<Probe>();
        EngineObject.Destroy(now.gameObject);
        // Destroy marks the object but leaves it usable until the frame ends.
        Assert.True(now.gameObject != null);
        EngineObject.Destroy(later.gameObject, 0.5f);
        host.Step();
        Assert.True(now.gameObject == null);
        Assert.Equal("OnDestroy", now.Calls[^1]);
        // With the step above about 0.42 s have passed, short of the 0.5 s delay; the next 0.2 s
        // go beyond it.
        host.Run(0.4f);
        Assert.True(later.gameObject != null);
        host.Run(0.2f);
        Assert.True(later.gameObject == null);
        Assert.Equal(["OnDisable", "OnDestroy"], later.Calls.TakeLast(2));
    }

    [Fact]
    public void Scene_load_destroys_everything_except_dont_destroy_on_load()
    {
        using var host = new HeadlessHost();
        GameObject? kept = null, dropped = null;
        // Registering stores the builder, which runs when the scene is loaded, so both variables
        // are still null at this point.
        SceneManager.Register("One", () =>
        {
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
        });
        SceneManager.Register("Two", () => new GameObject("two"));
        host.LoadScene("One");
        host.LoadScene("Two");
        Assert.True(kept != null);
        // The variable still holds a reference, since nothing sets it back. The engine's own ==
        // makes a destroyed object equal to null, which is why Assert.Null, a plain reference
        // check, would not do here.
        Assert.True(dropped == null);
        Assert.NotNull(GameObject.Find("two"));
        Assert.NotNull(GameObject.Find("kept"));
    }

    [Fact]
    public void Builders_wire_references_before_awake_runs()
    {
        using var host = new HeadlessHost();
        string? seen = null;
        SceneManager.Register("Main", () =>
        {
            var probe = new GameObject("p").AddComponent<Probe>();
            // The hook is set after AddComponent and the name after that, yet Awake sees both.
            // This works because Awake is held back until the scene's builder has finished;
            // outside a scene load the hook would come too late.
            probe.OnAwake = p => seen = p.gameObject.name;
            probe.gameObject.name = "wired";
        });
        host.LoadScene("Main");
        Assert.Equal("wired", seen);
    }

    [Fact]
    public void A_throwing_update_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var bad = new GameObject("broken").AddComponent<Thrower>();
        var good = new GameObject("fine").AddComponent<Probe>();
        host.Step(2);
        // An exception does not switch the component off: it is called again in the second frame,
        // and the other object misses no update.
        Assert.Equal(2, bad.Updates);
        Assert.Equal(2, good.Calls.Count(c => c == "Update"));
        Assert.Contains(host.Errors, e => e.Contains("broken") && e.Contains("boom"));
    }

    [Fact]
    public void Instantiate_of_a_registered_prefab_builds_a_fresh_copy_and_clone_remaps_references()
    {
        using var host = new HeadlessHost();
        Resources.RegisterPrefab("UiPrefab/Row", () =>
        {
            var root = new GameObject("Row");
            new GameObject("Label", root.transform);
            root.AddComponent<Probe>();
            return root;
        });
        var template = Resources.Load<GameObject>("UiPrefab/Row")!;
        // The template stays inactive, so its components do not wake; the copies made from it are
        // active.
        Assert.False(template.activeInHierarchy);
        var a = EngineObject.Instantiate(template);
        // Copies the live object a and not the template, so cloning is tested on an object that
        // has already woken.
        var b = EngineObject.Instantiate(a);
        Assert.NotSame(a, b);
        Assert.NotNull(a.transform.Find("Label"));
        Assert.NotNull(b.transform.Find("Label"));
        // Two calls in a's list mean that b, which woke later, did not write into it: the copy has
        // its own list.
        Assert.Equal(["Awake", "OnEnable"], a.GetComponent<Probe>()!.Calls);
        Assert.NotSame(a.GetComponent<Probe>(), b.GetComponent<Probe>());
        // Neither loading nor copying has woken the template's own probe.
        Assert.Empty(template.GetComponent<Probe>()!.Calls);
    }
}
