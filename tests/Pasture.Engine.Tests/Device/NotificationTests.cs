/*
 * Covers local notifications in two stages: scheduling rules run against both the desktop service
 * and the fake, and saving to disk for the desktop service alone. A HeadlessHost is opened over a
 * temp folder before any service is made, and the services work against that host's data folder
 * and error list. Where fire times matter, SystemClock is frozen at Now after the host starts, so
 * what counts as pending depends on the test and not on the real time. Persistence is checked by
 * building a fresh service over the same folder, which can know only what was written there.
 */
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Engine.Tests.Device;

public sealed class NotificationTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2024, 5, 1, 20, 0, 0, TimeSpan.FromHours(9));
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid keeps cases apart while hosts
    /// opened in turn within one case share the folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pasture-notify-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The frozen clock is static state and would otherwise carry over into later tests.
        SystemClock.Unfreeze();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Hours count from Now, 20:00 at +09:00, so 1 gives 21:00 and 16.5 gives 12:30 the next day.
    /// </summary>
    private static LocalNotification At(string text, double hours) => new("", text, Now.AddHours(hours))
    {
        SmallIcon = "icon_0",
        LargeIcon = "icon_1",
        Color = Pasture.Engine.Core.Color.FromRgb(231, 176, 82),
        Number = 1,
    };

    public static TheoryData<string> Services => ["desktop", "fake"];

    private static INotificationService Make(string kind) => kind == "desktop" ? new DesktopNotifications() : new FakeNotifications();

    [Theory]
    [MemberData(nameof(Services))]
    public void Schedule_list_pending_and_cancel_all(string kind)
    {
        using var host = new HeadlessHost(_dir);
        SystemClock.Freeze(Now);
        var service = Make(kind);
        service.RegisterChannel(new NotificationChannel("1", "Default", "Default"));

        // The later notification is scheduled first, so the order asserted below must come from
        // fire time and not from insertion.
        var late = service.Schedule(At("four days", 96), "1");
        var soon = service.Schedule(At("21:00", 1), "1");
        // An unregistered channel yields the id -1 and a logged error, not an exception, and
        // nothing joins the pending list.
        Assert.Equal(-1, service.Schedule(At("lost", 2), "7"));
        Assert.Contains(host.Errors, e => e.Contains("no channel '7'"));
        Assert.Equal([soon, late], service.Pending.Select(p => p.Id));
        Assert.Equal(Now.AddHours(1), service.Pending[0].Notification.FireTime);

        // At 22:00 the 21:00 notification is past due and leaves the list without being cancelled.
        SystemClock.Advance(TimeSpan.FromHours(2));
        Assert.Equal([late], service.Pending.Select(p => p.Id));

        service.CancelAll();
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void Desktop_keeps_channels_and_schedule_in_the_data_folder()
    {
        using (new HeadlessHost(_dir))
        {
            SystemClock.Freeze(Now);
            var service = new DesktopNotifications();
            service.RegisterChannel(new NotificationChannel("1", "Default", "Default", 3, true, false, false, 0));
            // Registering an id again replaces the channel, so a single entry with the new
            // description is expected after reloading.
            service.RegisterChannel(new NotificationChannel("1", "Default", "Renamed"));
            service.Schedule(At("12:30", 16.5), "1");
        }
        using (new HeadlessHost(_dir))
        {
            SystemClock.Freeze(Now);
            var service = new DesktopNotifications();
            Assert.Equal("Renamed", Assert.Single(service.Channels).Description);
            var pending = Assert.Single(service.Pending);
            Assert.Equal(At("12:30", 16.5), pending.Notification);
            Assert.Equal("1", pending.ChannelId);
            // No temporary file may remain beside the data once a save has finished.
            Assert.False(File.Exists(Path.Combine(_dir, DesktopNotifications.FileName + ".tmp")));
        }
    }

    [Fact]
    public void Desktop_registering_a_channel_as_it_already_is_writes_nothing()
    {
        using var host = new HeadlessHost(_dir);
        var channel = new NotificationChannel("1", "Default", "Default", 3, true, false, false, 0);
        new DesktopNotifications().RegisterChannel(channel);
        var file = Path.Combine(_dir, DesktopNotifications.FileName);
        // An old timestamp acts as a marker: any rewrite of the file would replace it with the
        // current time.
        var written = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(file, written);

        new DesktopNotifications().RegisterChannel(channel);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));

        // A change to the description alone is enough to cause a write.
        new DesktopNotifications().RegisterChannel(channel with { Description = "Renamed" });
        Assert.NotEqual(written, File.GetLastWriteTimeUtc(file));
        Assert.Equal("Renamed", Assert.Single(new DesktopNotifications().Channels).Description);
    }
}
