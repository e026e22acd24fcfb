namespace Pasture.Engine.Device;

/// <summary>Toasts and alerts on the desktop: items of the on-screen overlay, also logged.</summary>
public sealed class OverlayMessageDisplay(DeviceOverlay overlay) : IMessageDisplay
{
    public void ShowToast(string text)
    {
        Log.Info($"[Toast] {text}");
        overlay.ShowToast(text);
    }

    public void ShowAlert(string title, string text, Action? onDismiss = null)
    {
        Log.Info($"[Alert] {title}: {text}");
        overlay.ShowAlert(title, text, onDismiss);
    }
}
