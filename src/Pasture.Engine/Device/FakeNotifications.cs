namespace Pasture.Engine.Device;

/// <summary>Local notifications in memory, with a log of the calls for tests.</summary>
public sealed class FakeNotifications : INotificationService
{
    private readonly NotificationBook _book = new();

    public List<string> Calls { get; } = [];

    public IReadOnlyList<NotificationChannel> Channels => _book.Channels;

    public IReadOnlyList<ScheduledNotification> Pending => _book.PendingAt(SystemClock.UtcNow);

    /// <summary>Everything scheduled and not cancelled, fired or not.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _book.Scheduled;

    public void RegisterChannel(NotificationChannel channel)
    {
        Calls.Add($"RegisterChannel {channel.Id}");
        _book.Register(channel);
    }

    public int Schedule(LocalNotification notification, string channelId)
    {
        Calls.Add($"Schedule {channelId}");
        return _book.Add(notification, channelId);
    }

    public void CancelAll()
    {
        Calls.Add("CancelAll");
        _book.Scheduled.Clear();
    }
}
