namespace Pasture.Engine.Core;

/// <summary>Scenes registered by name with a builder; loading one replaces the active scene.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = [];
    private static Scene _active = new("Untitled");
    private static Scene _dontDestroy = new("DontDestroyOnLoad");
    private static (string Name, AsyncOperation? Operation)? _pending;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static Scene GetActiveScene() => _active;

    internal static Scene DontDestroyScene => _dontDestroy;

    internal static Scene? ActiveSceneForNewObjects => Runtime.Current.BuildingTemplate ? null : _active;

    internal static IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return _active;
            yield return _dontDestroy;
        }
    }

    /// <summary>Registers the code that builds a scene's objects. The builder runs with activation held back.</summary>
    public static void Register(string sceneName, Action builder) => Builders[sceneName] = builder;

    public static bool IsRegistered(string sceneName) => Builders.ContainsKey(sceneName);

    /// <summary>Loads a scene; inside a frame the switch happens at the end of that frame.</summary>
    public static void LoadScene(string sceneName)
    {
        EnsureRegistered(sceneName);
        if (Runtime.Current.InFrame) _pending = (sceneName, null);
        else Load(sceneName);
    }

    public static AsyncOperation LoadSceneAsync(string sceneName)
    {
        EnsureRegistered(sceneName);
        var op = new AsyncOperation();
        _pending = (sceneName, op);
        return op;
    }

    private static void EnsureRegistered(string sceneName)
    {
        if (!Builders.ContainsKey(sceneName))
            throw new ArgumentException($"Scene '{sceneName}' couldn't be loaded because it has not been registered", nameof(sceneName));
    }

    /// <summary>Performs a load requested during the frame; called by the host at the end of each frame.</summary>
    internal static void ProcessPendingLoad()
    {
        if (_pending is not { } p) return;
        if (p.Operation is { allowSceneActivation: false }) return;
        _pending = null;
        Load(p.Name);
        if (p.Operation is not null) p.Operation.Complete();
    }

    private static void Load(string sceneName)
    {
        var rt = Runtime.Current;
        var old = _active;
        foreach (var root in old.GetRootGameObjects()) rt.DestroyNow(root);
        old.isLoaded = false;
        _active = new Scene(sceneName);
        using (rt.SuspendActivation())
        {
            try { Builders[sceneName](); }
            catch (Exception e) { Log.Exception(e, $"Building scene '{sceneName}'"); }
        }
        Log.Info($"Scene loaded: {sceneName}");
        sceneLoaded?.Invoke(_active);
    }

    [StaticReset]
    internal static void Reset()
    {
        Builders.Clear();
        _active = new Scene("Untitled");
        _dontDestroy = new Scene("DontDestroyOnLoad");
        _pending = null;
        sceneLoaded = null;
    }
}
