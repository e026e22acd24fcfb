/*
 * Keeps the registered behaviours in one list and drives their start, update, late update and
 * broadcast passes, along with held-back activation and delayed destruction. Activation waits in a
 * queue while any scope is open and drains when the outermost one closes. Destroying a behaviour
 * only blanks its slot, so passes under way keep valid indexes; RunDestroyQueue closes the gaps
 * afterwards and must not run inside a pass. The update passes skip behaviours until StartCalled
 * is set, so RunStarts has to precede them for a new behaviour to take part.
 */
namespace Pasture.Engine.Core;

/// <summary>The live object world: behaviour lists, lifecycle queues and the destruction queue.</summary>
internal sealed class Runtime
{
    private static Runtime _current = new();
    public static Runtime Current => _current;

    private readonly List<Behaviour?> _behaviours = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _activationQueue = [];
    private readonly List<(EngineObject Target, double Due)> _destroyQueue = [];
    private readonly Dictionary<Type, object> _collectScratch = [];
    private int _suspend;
    private bool _needsCompact;

    public bool ActivationSuspended => _suspend > 0;

    /// <summary>While set, new game objects are resource templates outside every scene.</summary>
    public bool BuildingTemplate { get; set; }

    /// <summary>True between the first phase of a frame and its end.</summary>
    public bool InFrame { get; set; }

    public int BehaviourCount => _behaviours.Count;

    /// <summary>
    /// Swapping the whole instance drops all lists and queues at once; a scope opened earlier still
    /// counts down on the runtime it was made from.
    /// </summary>
    [StaticReset]
    internal static void Reset() => _current = new Runtime();

    public void RegisterBehaviour(Behaviour b)
    {
        b.UpdateIndex = _behaviours.Count;
        _behaviours.Add(b);
    }

    public void QueueStart(Behaviour b) => _startQueue.Add(b);

    public void QueueActivation(Behaviour b) => _activationQueue.Add(b);

    /// <summary>Holds back Awake and OnEnable until the returned scope ends, so builders can wire references first.</summary>
    public ActivationScope SuspendActivation()
    {
        _suspend++;
        return new ActivationScope(this);
    }

    internal void ResumeActivation()
    {
        // Scopes nest, and only the outermost close drains the queue. Count is read on each step
        // because RefreshState can run callbacks that queue more behaviours.
        if (--_suspend > 0) return;
        for (var i = 0; i < _activationQueue.Count; i++)
        {
            var b = _activationQueue[i];
            b.ActivationQueued = false;
            b.RefreshState();
            if (_suspend > 0)
            {
                // A callback opened a new scope; keep the rest for when it closes.
                _activationQueue.RemoveRange(0, i + 1);
                return;
            }
        }
        _activationQueue.Clear();
    }

    public void SafeCall(Behaviour b, string what, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Log.Exception(e, $"{b.name} ({b.GetType().Name}).{what}"); }
    }

    public void RunStarts()
    {
        // Count is read anew each step, so a behaviour queued by another's start is handled in
        // this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            // StartQueued is cleared before this test, so a behaviour skipped for being disabled
            // can be queued again later.
            if (b.IsDestroyed || b.StartCalled || !b.IsEnabledState) continue;
            b.CallStart();
        }
        _startQueue.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed up front: behaviours registered during the pass wait for the next
        // one, and slots blanked meanwhile are met as null.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b is null || !b.IsEnabledState || !b.StartCalled) continue;
            b.CallUpdate();
        }
    }

    public void RunLateUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b is null || !b.IsEnabledState || !b.StartCalled) continue;
            b.CallLateUpdate();
        }
    }

    /// <summary>Delivers an application event to every live behaviour, active or not, in creation order.</summary>
    public void Broadcast(string what, Action<Behaviour> call)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            // StartCalled is not checked here, so an enabled behaviour hears events even before
            // its start has run.
            if (b is null || b.IsDestroyed || !b.IsEnabledState) continue;
            SafeCall(b, what, call);
        }
    }

    public void QueueDestroy(EngineObject target, float delay)
    {
        // Zero or negative delay becomes minus infinity, due at the next RunDestroyQueue whatever
        // the clock says; a delay of 2 queued at time 10 is due once time reaches 12.
        var due = delay <= 0f ? double.NegativeInfinity : Time.timeAsDouble + delay;
        _destroyQueue.Add((target, due));
    }

    public void RunDestroyQueue()
    {
        if (_destroyQueue.Count > 0)
        {
            var now = Time.timeAsDouble;
            for (var i = 0; i < _destroyQueue.Count; i++)
            {
                var (target, due) = _destroyQueue[i];
                if (due > now) continue;
                // The entry leaves the queue before its target is destroyed, and the index steps
                // back because the next entry slides into its place. Entries queued by destruction
                // callbacks land at the end and are reached in this same loop.
                _destroyQueue.RemoveAt(i--);
                DestroyNow(target);
            }
        }
        if (_needsCompact) Compact();
    }

    public void DestroyNow(EngineObject target)
    {
        // A target queued twice, or already destroyed along with its parent, is ignored here.
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                Log.Error($"Can't destroy the transform of '{t.name}'; destroy its game object instead");
                break;
            case Component c:
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        var components = go.Components;
        // Components go in reverse order while the transform, parent link and children still
        // exist, so their callbacks can use them.
        for (var i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (c is not Transform) DestroyComponent(c);
        }
        var children = go.transform.Children;
        while (children.Count > 0)
        {
            // The recursive call ends by detaching the child from this live list, which is what
            // lets the loop finish.
            var child = children[^1];
            DestroyGameObject(child.gameObject);
        }
        go.DetachFromScene();
        go.transform.DetachFromParentForDestroy();
        go.transform.IsDestroyed = true;
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.OnComponentDestroyed();
        c.IsDestroyed = true;
        // The slot is blanked only if it holds this very behaviour, so one that was never
        // registered or has a stale index cannot wipe another's slot.
        if (c is Behaviour b && b.UpdateIndex >= 0 && b.UpdateIndex < _behaviours.Count && ReferenceEquals(_behaviours[b.UpdateIndex], b))
        {
            _behaviours[b.UpdateIndex] = null;
            b.UpdateIndex = -1;
            _needsCompact = true;
        }
    }

    private void Compact()
    {
        // Survivors slide down in order and get new indexes: slots A, null, C become A, C, with
        // C's UpdateIndex going from 2 to 1.
        var w = 0;
        for (var r = 0; r < _behaviours.Count; r++)
        {
            var b = _behaviours[r];
            if (b is null) continue;
            b.UpdateIndex = w;
            _behaviours[w++] = b;
        }
        _behaviours.RemoveRange(w, _behaviours.Count - w);
        _needsCompact = false;
    }

    public GameObject? FindActive(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in SceneManager.LoadedScenes)
                foreach (var root in scene.Roots)
                {
                    if (root.name != rootName || !root.activeInHierarchy) continue;
                    // For "/Farm/Barn/Door" the root name is Farm and Find gets "Barn/Door". Find
                    // also returns inactive objects, hence the activity test on the result.
                    var t = slash < 0 ? root.transform : root.transform.Find(trimmed[(slash + 1)..]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            return null;
        }
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var found = FindByName(root, nameOrPath);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        // An inactive object hides its whole subtree, and a parent is matched before its children.
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var child in go.transform.Children)
        {
            var found = FindByName(child.gameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = CollectScratch<T>();
        CollectInRoots(SceneManager.GetActiveScene(), list, includeInactive);
        CollectInRoots(SceneManager.DontDestroyScene, list, includeInactive);
        return TakeArray(list);
    }

    /// <summary>A list reused between walks, so a search that is run every frame only allocates its result.</summary>
    public List<T> CollectScratch<T>() where T : class
    {
        // One list per element type is shared by all callers, so a caller must finish with it
        // before another search for the same type clears it.
        if (_collectScratch.TryGetValue(typeof(T), out var found))
        {
            var reused = (List<T>)found;
            reused.Clear();
            return reused;
        }
        var list = new List<T>();
        _collectScratch[typeof(T)] = list;
        return list;
    }

    public static T[] TakeArray<T>(List<T> scratch)
    {
        var result = scratch.ToArray();
        scratch.Clear();
        return result;
    }

    private static void CollectInRoots<T>(Scene scene, List<T> into, bool includeInactive) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].CollectInChildren(into, includeInactive);
    }
}

/// <summary>Ends an activation suspension when disposed.</summary>
internal readonly struct ActivationScope(Runtime runtime) : IDisposable
{
    /// <summary>
    /// Dispose keeps no record of having run, so each scope must be disposed exactly once for the
    /// suspension count to come out right.
    /// </summary>
    public void Dispose() => runtime.ResumeActivation();
}
