namespace Pasture.Engine.Device;

/// <summary>
/// What the phone shows above the game (toasts, alerts, the share confirmation), as a model the
/// desktop draws. Toasts expire by real time; any item goes when clicked; an alert's dismissal
/// reaches its owner on the main thread.
/// </summary>
public sealed class DeviceOverlay
{
    public const float ToastSeconds = 2f;
    public const string OkButton = "OK";

    private readonly List<OverlayItem> _items = [];
    private readonly Lock _gate = new();
    private int _nextId;

    /// <summary>Items still on screen, oldest first.</summary>
    public IReadOnlyList<OverlayItem> Visible
    {
        get
        {
            var now = Time.realtimeSinceStartupAsDouble;
            lock (_gate)
            {
                // By hand, and nothing copied when nothing shows: this is asked every frame.
                for (var i = _items.Count - 1; i >= 0; i--)
                    if (_items[i].ExpiresAt <= now) _items.RemoveAt(i);
                return _items.Count == 0 ? [] : [.. _items];
            }
        }
    }

    /// <summary>True while an alert is up: it takes the taps, the game below gets none.</summary>
    public bool BlocksInput => Visible.Any(i => i.Kind == OverlayKind.Alert);

    public OverlayItem ShowToast(string text) =>
        Add(OverlayKind.Toast, "", text, null, Time.realtimeSinceStartupAsDouble + ToastSeconds, null);

    public OverlayItem ShowAlert(string title, string text, Action? onDismiss = null) =>
        Add(OverlayKind.Alert, title, text, OkButton, null, onDismiss);

    /// <summary>Removes the item (a click on it); false when it was already gone.</summary>
    public bool Dismiss(OverlayItem item)
    {
        lock (_gate)
            if (!_items.Remove(item)) return false;
        if (item.OnDismiss is { } callback) MainThread.Post(callback);
        return true;
    }

    /// <summary>Dismisses the newest item, as a click on the topmost one.</summary>
    public bool DismissTop()
    {
        var top = Visible.LastOrDefault();
        return top is not null && Dismiss(top);
    }

    private OverlayItem Add(OverlayKind kind, string title, string text, string? button, double? expiresAt, Action? onDismiss)
    {
        lock (_gate)
        {
            var item = new OverlayItem(_nextId++, kind, title ?? "", text ?? "", button, expiresAt, onDismiss);
            _items.Add(item);
            return item;
        }
    }
}
