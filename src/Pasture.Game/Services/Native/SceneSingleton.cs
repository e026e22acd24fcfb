namespace Pasture.Services.Native;

/// <summary>
/// Base of the game's one-per-scene components (GameManager, UIManager, ...): <see cref="Instance"/> finds the
/// component in the loaded scenes, and a second copy removes itself.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static T? instance;
    private static int _generation = -1;

    /// <summary>Keeps the instance's object across scene loads.</summary>
    public bool dontDestroyOnLoad;

    public static T? Instance
    {
        get
        {
            if (_generation != StaticGeneration.Current)
            {
                instance = null;
                _generation = StaticGeneration.Current;
            }
            if (instance == null)
            {
                instance = FindObjectOfType<T>();
                if (instance == null) Log.Error(typeof(T).Name + " をアタッチしているSceneObjectはありません");
            }
            return instance;
        }
    }

    protected override void Awake()
    {
        if (_generation != StaticGeneration.Current || instance == null)
        {
            instance = (T)this;
            _generation = StaticGeneration.Current;
        }
        else if (!ReferenceEquals(instance, this))
        {
            Log.Error(typeof(T).Name + " は既に他のSceneObjectにアタッチされているため、コンポーネントを破棄しました. アタッチされているSceneObjectは " + instance.gameObject.name + " です.");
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
