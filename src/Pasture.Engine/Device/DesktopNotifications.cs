using System.Text.Json;

namespace Pasture.Engine.Device;

/// <summary>Local notifications on the desktop: kept in a JSON file in the data folder, and logged.</summary>
public sealed class DesktopNotifications : INotificationService
{
    public const string FileName = "notifications.json";

    private readonly Lazy<NotificationBook> _book;

    public DesktopNotifications() => _book = new Lazy<NotificationBook>(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Reads the file now, on the calling thread, rather than at the first call: the game's first call comes as its
    /// meadow opens, and reading and parsing there took a few milliseconds of that frame.
    /// </summary>
    public void Preload() => _ = _book.Value;

    public string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public IReadOnlyList<NotificationChannel> Channels => Book.Channels;

    /// <summary>
    /// Filters by the current time on each read, so a notification leaves this list without being
    /// removed from the book.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Pending => Book.PendingAt(SystemClock.UtcNow);

    public void RegisterChannel(NotificationChannel channel)
    {
        // Every start registers the same channel; the file is written only when that changes something.
        if (Book.Register(channel)) Store();
    }

    public int Schedule(LocalNotification notification, string channelId)
    {
        var id = Book.Add(notification, channelId);
        // A negative id means the channel is unknown and nothing was added, so there is nothing to
        // log or store.
        if (id < 0) return id;
        Log.Info($"[Notifications] #{id} on channel {channelId} at {notification.FireTime:yyyy-MM-dd HH:mm:ss zzz}: {notification.Text}");
        Store();
        return id;
    }

    public void CancelAll()
    {
        if (Book.Scheduled.Count == 0) return;
        // Logged before the clear, which would bring the count to 0.
        Log.Info($"[Notifications] cancelled {Book.Scheduled.Count}");
        Book.Scheduled.Clear();
        Store();
    }

    private NotificationBook Book => _book.Value;

    private NotificationBook Load()
    {
        if (!File.Exists(FilePath)) return new NotificationBook();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(FilePath), NotificationJson.Default.NotificationBook) ?? new NotificationBook();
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
            SafeFile.WriteAllText(FilePath, JsonSerializer.Serialize(Book, NotificationJson.Default.NotificationBook));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Notifications] could not write {FilePath}: {e.Message}");
        }
    }
}

/// <summary>The notification file's reader and writer, made at build time: the first start reads it without the reflection pass.</summary>
[System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(NotificationBook))]
internal sealed partial class NotificationJson : System.Text.Json.Serialization.JsonSerializerContext;
