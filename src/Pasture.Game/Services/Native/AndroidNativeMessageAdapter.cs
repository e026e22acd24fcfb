/*
 * Shows toasts and alerts through a static Java class. A toast is dismissed as soon as it is
 * requested, while an alert that was shown stays open until the native side answers.
 */
namespace Kiv.Utils;

public sealed class AndroidNativeMessageAdapter : NativeMessageAdapter
{
    public override void ShowToast(string message)
    {
        Native("showToast", message);
        Dismiss();
    }

    public override void ShowAlert(string message, Action? onDismiss)
    {
        // Stored before the native call, so it is in place however soon the answer comes.
        callback = onDismiss;
        // Without a native alert nobody would ever dismiss it, so the caller moves on at once.
        if (!Native("showAlert", message, gameObject.name, METHOD_NAME)) Dismiss();
    }

    /// <summary>
    /// Turns a Java exception into a logged warning and false, which ShowAlert uses to decide
    /// whether to dismiss.
    /// </summary>
    private static bool Native(string method, params object?[] args)
    {
        try
        {
            using var manager = new AndroidJavaClass(NativeClassNames.MessageManager);
            manager.CallStatic(method, args);
            return true;
        }
        catch (AndroidJavaException e)
        {
            Log.Warning($"[NativeMessenger] {method} failed: {e.Message}");
            return false;
        }
    }
}
