namespace Pasture.Engine.Device;

/// <summary>The phone's native toast and alert.</summary>
public interface IMessageDisplay
{
    void ShowToast(string text);

    /// <summary>Shows an alert with an OK button; <paramref name="onDismiss"/> runs on the main thread once it is closed.</summary>
    void ShowAlert(string title, string text, Action? onDismiss = null);
}
