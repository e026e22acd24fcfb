namespace Pasture.Engine.Device;

/// <summary>A failure on the Java side of the bridge: missing class, missing method, or an error thrown by the stand-in.</summary>
public sealed class AndroidJavaException : Exception
{
    public AndroidJavaException() { }

    public AndroidJavaException(string message) : base(message) { }

    public AndroidJavaException(string message, Exception inner) : base(message, inner) { }
}
