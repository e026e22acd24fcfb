/*
 * Shares one component per type, registered by its own Awake or by an earlier lookup through
 * Instance. It creates nothing: when the search finds none, Instance logs an error and returns
 * null. Subclasses that override Awake or OnDestroy need to call the base versions.
 */
using Pasture.Engine.Core;

namespace Pasture.Services.Native;

/// <summary>The game's scene components: one per scene, found by type; a second copy removes itself.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static T? instance;

    /// <summary>Set by the scene builder: the object then survives scene loads.</summary>
    public bool dontDestroyOnLoad;

    public static T? Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = FindObjectOfType<T>();
            if (instance == null)
            {
                Log.Error(typeof(T).Name + " をアタッチしているSceneObjectはありません");
                return null;
            }
            SingletonResets.Add(static () => instance = null);
            return instance;
        }
    }

    protected override void Awake()
    {
        // If Instance found this component before its Awake, neither branch runs and it stays
        // registered.
        if (instance == null)
        {
            instance = (T)this;
            SingletonResets.Add(static () => instance = null);
        }
        else if (!ReferenceEquals(instance, this))
        {
            Log.Error(typeof(T).Name + " は既に他のSceneObjectにアタッチされているため、コンポーネントを破棄しました. アタッチされているSceneObjectは "
                + instance.gameObject.name + " です.");
            // Removes the component only, not its game object, and the return skips
            // DontDestroyOnLoad for the duplicate.
            Destroy(this);
            return;
        }
        if (dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate going away must not clear the registered copy.
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
