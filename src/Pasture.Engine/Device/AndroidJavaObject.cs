namespace Pasture.Engine.Device;

/// <summary>A handle on a Java object; its methods are answered by the stand-in behind it.</summary>
public class AndroidJavaObject : IDisposable
{
    private bool _disposed;

    /// <summary>Creates an object of a registered class: the class's stand-in answers "&lt;init&gt;" with the new object.</summary>
    public AndroidJavaObject(string className, params object?[]? args)
        : this(JavaBridge.Construct(className, args ?? []))
    {
    }

    internal AndroidJavaObject(JavaStandIn target) => Target = target;

    internal JavaStandIn Target { get; }

    public string className => Target.className;

    public void Call(string methodName, params object?[]? args) => Alive().Invoke(methodName, args ?? []);

    public T Call<T>(string methodName, params object?[]? args) =>
        JavaValues.To<T>(Alive().Invoke(methodName, args ?? []), $"{Target.className}.{methodName}");

    public T Get<T>(string fieldName) => JavaValues.To<T>(Alive().Read(fieldName), $"{Target.className}.{fieldName}");

    public void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    private protected JavaStandIn Alive() =>
        _disposed ? throw new AndroidJavaException($"java.lang.IllegalStateException: {Target.className} handle was disposed") : Target;
}
