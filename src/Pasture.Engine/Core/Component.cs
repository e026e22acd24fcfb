namespace Pasture.Engine.Core;

/// <summary>Something attached to a game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called when the owner's active-in-hierarchy state may have changed.</summary>
    internal virtual void OnOwnerActivationChanged() { }

    /// <summary>Engine-side teardown when the component goes away.</summary>
    internal virtual void OnComponentDestroyed() { }

    /// <summary>Called on the clone after its fields were copied from an original (see Instantiate).</summary>
    protected internal virtual void OnCloned() { }
}
