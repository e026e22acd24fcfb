/*
 * Ties a notification to its channel and the id NotificationBook.Add returns.
 */
namespace Pasture.Engine.Device;

public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
