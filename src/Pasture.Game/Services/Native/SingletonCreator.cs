using System.Reflection;

namespace Pasture.Services.Native;

public static class SingletonCreator
{
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        var ctor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException("Non-public ctor() not found! in " + typeof(T));
        var instance = (T)ctor.Invoke(null);
        instance.OnSingletonInit();
        return instance;
    }

    /// <summary>The one T in the loaded scenes, else a new one on its own object that survives scene loads.</summary>
    public static T CreateSingletonMono<T>() where T : Behaviour, ISingleton, new()
    {
        if (EngineObject.FindObjectOfType<T>() is { } existing) return existing;
        var host = new GameObject("[Singleton]" + typeof(T).Name);
        EngineObject.DontDestroyOnLoad(host);
        var instance = host.AddComponent<T>();
        instance.OnSingletonInit();
        return instance;
    }
}
