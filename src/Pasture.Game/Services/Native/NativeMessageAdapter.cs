/*
 * Holds the action to run when a native message is dismissed: subclasses do the showing, and
 * Dismiss runs the action and destroys the message's object.
 */
namespace Kiv.Utils;

public abstract class NativeMessageAdapter : Behaviour
{
    public const string OBJECT_NAME = "NativeMessenger";
    public const string METHOD_NAME = "Dismiss";

    public Action? callback;

    public abstract void ShowToast(string message);

    public abstract void ShowAlert(string message, Action? onDismiss);

    /// <summary>Runs the stored action and removes the message's object.</summary>
    public void Dismiss()
    {
        // Cleared before the call, so a repeated Dismiss runs nothing.
        var run = callback;
        callback = null;
        run?.Invoke();
        Destroy(gameObject);
    }
}
