/*
 * Implements the scene graph node: each object owns one transform and a component list, and caches
 * whether it and its ancestors are all active. Construction attaches the transform, lists it first
 * and either adds the object to a scene's roots or marks it a template. SetActive goes through
 * RefreshHierarchyActivation, which updates the cache from the top down and tells components about
 * changes. Searches go through the component list in order of addition and skip destroyed entries,
 * while Runtime drives teardown through DetachFromScene and RemoveComponent.
 */
namespace Pasture.Engine.Core;

/// <summary>A named node of the scene graph: a transform plus components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an active object at the root of the current scene (or under <paramref name="parent"/>).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool rectTransform = false)
        : this(name, rectTransform ? new UI.RectTransform() : new Transform(), SceneManager.ActiveSceneForNewObjects)
    {
        // The cached active state starts false; for a root it is computed here and becomes true
        // unless the object is a template.
        if (parent is not null) transform.SetParent(parent, false);
        else RefreshHierarchyActivation();
    }

    /// <summary>Creates an object with a rect transform, for user interface.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, rectTransform: true);

    private GameObject(string name, Transform transform, Scene? scene)
    {
        this.name = name;
        this.transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        this.scene = scene;
        // Without a scene the object joins no root list, and RefreshHierarchyActivation treats it
        // as inactive while it is a root, which keeps its descendants inactive too.
        IsTemplate = scene is null;
        scene?.AddRoot(this);
    }

    public Transform transform { get; }

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public Scene? scene { get; private set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>Set when this object is a resource template that never lives in a scene.</summary>
    internal Func<GameObject>? PrefabBuilder { get; set; }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        // Under an inactive parent only _activeSelf changes: the cached state stays false, so the
        // refresh returns without telling the components.
        RefreshHierarchyActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type)
    {
        // Transforms are refused because the constructor has already given the object its one
        // transform, held in a get-only property.
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        return AddComponentInstance((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    internal Component AddComponentInstance(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{name} is destroyed");
        // Attach comes first because a component's gameObject throws until it has an owner. A
        // Behaviour then gets its slot in the runtime's list before the activation call, which may
        // run its callbacks.
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour b) Runtime.Current.RegisterBehaviour(b);
        component.OnOwnerActivationChanged();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The type test also matches base classes and interfaces, and the earliest added match
        // wins. Asking for Component on a live object therefore gives the transform, which sits at
        // index 0.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return [.. list];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // The runtime keeps one scratch list per T, so the result must be copied out and the list
        // emptied before the next search for that T; TakeArray does both.
        var list = Runtime.Current.CollectScratch<T>();
        CollectInChildren(list, includeInactive);
        return Runtime.TakeArray(list);
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        var components = _components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and climbs to the root, looking at inactive ancestors as well.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Finds an active object by name, or by a slash path whose first part names a root object ("Canvas/Header/Coin").
    /// </summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.FindActive(nameOrPath);

    internal void RefreshHierarchyActivation()
    {
        // A root has no parent to ask, so it counts as having an active parent unless it is a
        // template.
        var parentActive = transform.parent is null
            ? !IsTemplate
            : transform.parent.gameObject._activeInHierarchy;
        var now = _activeSelf && parentActive && !IsDestroyed;
        // An unchanged value ends the walk, because children depend only on this value and their
        // own flags. When a parent wakes, a child with activeSelf false stays false and its
        // subtree is not visited.
        if (now == _activeInHierarchy) return;
        // Stored before the callbacks, so a component that reads activeInHierarchy sees the new
        // value. The loops go by index because a callback that adds a component would make a
        // foreach over the list throw.
        _activeInHierarchy = now;
        // Own components first, then children: parents wake before their children.
        for (var i = 0; i < _components.Count; i++) _components[i].OnOwnerActivationChanged();
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshHierarchyActivation();
    }

    /// <summary>Templates (resource prefabs) sit outside every scene and never run.</summary>
    internal bool IsTemplate { get; set; }

    internal void MoveToScene(Scene target)
    {
        if (ReferenceEquals(scene, target)) return;
        // Must run before AssignSceneRecursive overwrites the old scene reference. Only an object
        // without a parent is in a root list, so a child changes scene without touching either
        // list.
        if (transform.parent is null) scene?.RemoveRoot(this);
        AssignSceneRecursive(target);
        if (transform.parent is null) target.AddRoot(this);
    }

    internal void AssignSceneRecursive(Scene? target)
    {
        scene = target;
        foreach (var child in transform.Children) child.gameObject.AssignSceneRecursive(target);
    }

    internal void DetachFromScene()
    {
        // Clears only this object's reference, as the runtime's destroy walk has already emptied
        // its children.
        if (transform.parent is null) scene?.RemoveRoot(this);
        scene = null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);
}
