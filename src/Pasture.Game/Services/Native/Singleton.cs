namespace Pasture.Services.Native;

/// <summary>A plain framework object made on first use; creation is the one place that takes a lock.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    protected static T? mInstance;
    protected static readonly Lock mLock = new();

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                if (mInstance is null)
                {
                    mInstance = SingletonCreator.CreateSingleton<T>();
                    SingletonResets.Add(static () => mInstance = null);
                }
                return mInstance;
            }
        }
    }

    public virtual void OnSingletonInit() { }

    public virtual void Dispose()
    {
        lock (mLock) mInstance = null;
    }
}
