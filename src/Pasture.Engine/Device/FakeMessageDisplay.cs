namespace Pasture.Engine.Device;

/// <summary>Records toasts and alerts; a test closes an alert with <see cref="DismissAlert"/>.</summary>
public sealed class FakeMessageDisplay : IMessageDisplay
{
    private readonly List<(string Title, string Text, Action? OnDismiss)> _open = [];

    public List<string> Toasts { get; } = [];

    /// <summary>Every alert shown, closed or not.</summary>
    public List<(string Title, string Text)> Alerts { get; } = [];

    public int OpenAlertCount => _open.Count;

    public void ShowToast(string text) => Toasts.Add(text);

    public void ShowAlert(string title, string text, Action? onDismiss = null)
    {
        Alerts.Add((title, text));
        _open.Add((title, text, onDismiss));
    }

    /// <summary>Closes the oldest open alert; its callback runs on the next frame, as on the phone.</summary>
    public void DismissAlert()
    {
        if (_open.Count == 0) throw new InvalidOperationException("no alert is open");
        var alert = _open[0];
        _open.RemoveAt(0);
        if (alert.OnDismiss is { } callback) MainThread.Post(callback);
    }
}
