namespace Pasture.Engine.Device;

/// <summary>The phone's local notifications.</summary>
public interface INotificationService
{
    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>Scheduled notifications whose fire time has not come yet, soonest first.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }

    /// <summary>Creates the channel or updates the one with the same id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the notification's id, or -1 when the channel is unknown (nothing is scheduled).</summary>
    int Schedule(LocalNotification notification, string channelId);

    /// <summary>Cancels every scheduled notification and clears the shown ones.</summary>
    void CancelAll();
}
