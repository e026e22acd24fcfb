namespace Pasture.Services.Native;

/// <summary>A framework component made on demand: the one in the scene, else one on its own lasting object.</summary>
public abstract class SingletonMono<T> : Behaviour, ISingleton where T : SingletonMono<T>, new()
{
    protected static T? mInstance;

    public static T Instance
    {
        get
        {
            if (mInstance == null)
            {
                mInstance = SingletonCreator.CreateSingletonMono<T>();
                SingletonResets.Add(static () => mInstance = null);
            }
            return mInstance;
        }
    }

    public virtual void OnSingletonInit() { }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this)) mInstance = null;
    }
}
