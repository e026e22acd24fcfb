namespace Kiv.Utils;

/// <summary>The phone's toast and alert; each message gets a scene object of its own that takes the dismissal.</summary>
public static class NativeMessenger
{
    public static int counter { get; private set; }

    public static void ShowToast(string message) => Create().ShowToast(message);

    public static void ShowAlert(string message, Action? callback) => Create().ShowAlert(message, callback);

    private static NativeMessageAdapter Create()
    {
        var host = new GameObject(NativeMessageAdapter.OBJECT_NAME + "_" + counter);
        counter++;
        return host.AddComponent<AndroidNativeMessageAdapter>();
    }

    [StaticReset]
    internal static void Reset() => counter = 0;
}
