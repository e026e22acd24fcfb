namespace Pasture.Engine.Device;

/// <summary>One thing the phone shows above the game.</summary>
public sealed class OverlayItem
{
    internal OverlayItem(int id, OverlayKind kind, string title, string text, string? button, double? expiresAt, Action? onDismiss)
    {
        Id = id;
        Kind = kind;
        Title = title;
        Text = text;
        Button = button;
        ExpiresAt = expiresAt;
        OnDismiss = onDismiss;
    }

    public int Id { get; }
    public OverlayKind Kind { get; }
    public string Title { get; }
    public string Text { get; }

    /// <summary>The button caption, or null for a toast.</summary>
    public string? Button { get; }

    /// <summary>Real time (seconds since start) at which it goes away by itself; null until dismissed.</summary>
    public double? ExpiresAt { get; }

    internal Action? OnDismiss { get; }
}
