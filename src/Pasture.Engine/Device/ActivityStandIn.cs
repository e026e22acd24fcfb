namespace Pasture.Engine.Device;

/// <summary>
/// The game's Android activity. Its UI thread is the main thread of the next frame; its window
/// drives the status bar. Other methods can be added with <see cref="JavaStandIn.Define(string, Func{object?[], object?})"/>.
/// </summary>
public sealed class ActivityStandIn() : JavaStandIn("android.app.Activity")
{
    private readonly WindowStandIn _window = new();

    public void runOnUiThread(AndroidJavaRunnable task) => MainThread.Post(() => task());

    public AndroidJavaObject getWindow() => new(_window);

    public AndroidJavaObject getFilesDir() => new(new JavaFileStandIn(Devices.GetFilesDir()));

    public string getPackageName() => Application.identifier;
}
