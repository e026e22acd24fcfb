namespace Pasture.Engine.Device;

/// <summary>
/// An Android notification channel. Importance follows Android (3 = default); lock-screen
/// visibility too (1 public, 0 private, -1 secret).
/// </summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance = 3,
    bool CanShowBadge = true,
    bool EnableLights = false,
    bool EnableVibration = false,
    int LockScreenVisibility = 0);
