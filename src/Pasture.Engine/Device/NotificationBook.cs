namespace Pasture.Engine.Device;

/// <summary>The channels and the schedule, shared by the desktop service and the fake.</summary>
public sealed class NotificationBook
{
    public List<NotificationChannel> Channels { get; set; } = [];
    public List<ScheduledNotification> Scheduled { get; set; } = [];
    public int NextId { get; set; } = 1;

    public IReadOnlyList<ScheduledNotification> PendingAt(DateTimeOffset now) =>
        [.. Scheduled.Where(s => s.Notification.FireTime > now).OrderBy(s => s.Notification.FireTime)];

    /// <summary>Adds or replaces the channel of that id; false when it was already there as it is.</summary>
    public bool Register(NotificationChannel channel)
    {
        ArgumentException.ThrowIfNullOrEmpty(channel.Id);
        if (Channels.Contains(channel)) return false;
        Channels.RemoveAll(c => c.Id == channel.Id);
        Channels.Add(channel);
        return true;
    }

    public int Add(LocalNotification notification, string channelId)
    {
        if (Channels.All(c => c.Id != channelId))
        {
            Log.Error($"[Notifications] no channel '{channelId}'; '{notification.Text}' not scheduled");
            return -1;
        }
        // Fired ones are gone from the phone's list; drop them so the book does not grow forever.
        Scheduled.RemoveAll(s => s.Notification.FireTime <= SystemClock.UtcNow);
        var id = NextId++;
        Scheduled.Add(new ScheduledNotification(id, channelId, notification));
        return id;
    }
}
