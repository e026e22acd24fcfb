using System.Text.Json;

namespace Pasture.Engine.Device;

/// <summary>Local notifications on the desktop: kept in a JSON file in the data folder, and logged.</summary>
public sealed class DesktopNotifications : INotificationService
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private NotificationBook? _book;

    public string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public IReadOnlyList<NotificationChannel> Channels => Book.Channels;

    public IReadOnlyList<ScheduledNotification> Pending => Book.PendingAt(SystemClock.UtcNow);

    public void RegisterChannel(NotificationChannel channel)
    {
        Book.Register(channel);
        Store();
    }

    public int Schedule(LocalNotification notification, string channelId)
    {
        var id = Book.Add(notification, channelId);
        if (id < 0) return id;
        Log.Info($"[Notifications] #{id} on channel {channelId} at {notification.FireTime:yyyy-MM-dd HH:mm:ss zzz}: {notification.Text}");
        Store();
        return id;
    }

    public void CancelAll()
    {
        if (Book.Scheduled.Count == 0) return;
        Log.Info($"[Notifications] cancelled {Book.Scheduled.Count}");
        Book.Scheduled.Clear();
        Store();
    }

    private NotificationBook Book => _book ??= Load();

    private NotificationBook Load()
    {
        if (!File.Exists(FilePath)) return new NotificationBook();
        try
        {
            return JsonSerializer.Deserialize<NotificationBook>(File.ReadAllText(FilePath), Json) ?? new NotificationBook();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"[Notifications] could not read {FilePath}, starting empty: {e.Message}");
            return new NotificationBook();
        }
    }

    private void Store()
    {
        try
        {
            SafeFile.WriteAllText(FilePath, JsonSerializer.Serialize(Book, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Notifications] could not write {FilePath}: {e.Message}");
        }
    }
}
