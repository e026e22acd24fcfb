/*
 * Logs toasts and alerts in place of showing them, and dismisses both at once, so callers waiting
 * on an alert continue.
 */
namespace Kiv.Utils;

public sealed class EditorMessageAdapter : NativeMessageAdapter
{
    public override void ShowToast(string message)
    {
        Log.Info("ShowToast:" + message);
        Dismiss();
    }

    public override void ShowAlert(string message, Action? onDismiss)
    {
        callback = onDismiss;
        Log.Info("ShowAlert:" + message);
        Dismiss();
    }
}
