namespace Pasture.Engine.Core;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null,
/// so game code can keep the usual "if (obj != null)" guards.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    internal bool IsDestroyed { get; set; }

    /// <summary>True while the object exists: not null and not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool operator ==(EngineObject? x, EngineObject? y)
    {
        var xAlive = IsAlive(x);
        var yAlive = IsAlive(y);
        if (!xAlive || !yAlive) return xAlive == yAlive;
        return ReferenceEquals(x, y);
    }

    public static bool operator !=(EngineObject? x, EngineObject? y) => !(x == y);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        Runtime.Current.QueueDestroy(obj!, delay);
    }

    /// <summary>Destroys at once; for builders and tests.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        Runtime.Current.DestroyNow(obj!);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is null) return;
        var root = go.transform.root.gameObject;
        root.MoveToScene(SceneManager.DontDestroyScene);
    }

    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        Cloner.Instantiate(original, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = Cloner.Instantiate(original, parent, false, (position, rotation));
        return clone;
    }

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var clone = Cloner.Instantiate(original.gameObject, parent, worldPositionStays);
        return (T)clone.GetComponent(original.GetType())!;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.FindObjectsOfType<T>(includeInactive);
}
