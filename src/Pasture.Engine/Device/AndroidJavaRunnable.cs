namespace Pasture.Engine.Device;

/// <summary>A task handed to Java, for example to run on the activity's UI thread.</summary>
public delegate void AndroidJavaRunnable();
