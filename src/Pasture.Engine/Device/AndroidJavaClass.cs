namespace Pasture.Engine.Device;

/// <summary>A handle on a Java class by its full name; throws <see cref="AndroidJavaException"/> when no stand-in is registered.</summary>
public class AndroidJavaClass(string name) : AndroidJavaObject(JavaBridge.Resolve(name))
{
    public void CallStatic(string methodName, params object?[]? args) => Alive().Invoke(methodName, args ?? []);

    public T CallStatic<T>(string methodName, params object?[]? args) =>
        JavaValues.To<T>(Alive().Invoke(methodName, args ?? []), $"{className}.{methodName}");

    public T GetStatic<T>(string fieldName) => JavaValues.To<T>(Alive().Read(fieldName), $"{className}.{fieldName}");
}
