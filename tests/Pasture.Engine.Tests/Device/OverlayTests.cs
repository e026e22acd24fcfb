/*
 * Checks how messages reach the player: toasts and alerts on the overlay, the fake that records
 * them, and the desktop share sheet that reports through the same overlay. Time passes only when a
 * test steps or runs the host, so expiry and callbacks can be pinned to exact frames. Both the
 * overlay and the fake hold an alert's callback back until the frame after it is dismissed, which
 * is why the counters are checked before and after a step.
 */
using Pasture.Engine.Device;
using Pasture.Engine.Hosting;

namespace Pasture.Engine.Tests.Device;

public class OverlayTests
{
    [Fact]
    public void Toast_goes_after_two_seconds_and_an_alert_stays_until_clicked()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var overlay = new DeviceOverlay();
        var messages = new OverlayMessageDisplay(overlay);
        var dismissed = 0;
        messages.ShowToast("Saved");
        messages.ShowAlert("Error", "No network", () => dismissed++);
        // The open alert is what blocks input; once it is dismissed the same property turns false.
        Assert.True(overlay.BlocksInput);

        // With 0.1 second frames this stops just short of the toast's two seconds, and the next
        // 0.2 takes it to 2.1.
        host.Run(1.9f);
        Assert.Equal(["Saved", "No network"], overlay.Visible.Select(i => i.Text));
        host.Run(0.2f);
        var alert = Assert.Single(overlay.Visible);
        // ShowAlert was given no button text, so "OK" is its default.
        Assert.Equal((OverlayKind.Alert, "Error", "OK"), (alert.Kind, alert.Title, alert.Button));

        host.Run(10f);
        Assert.True(overlay.DismissTop());
        Assert.False(overlay.BlocksInput);
        // Dismissing an alert that is already gone returns false and must not queue its callback
        // again.
        Assert.False(overlay.Dismiss(alert));
        Assert.Equal(0, dismissed);
        host.Step();
        Assert.Equal(1, dismissed);
    }

    [Fact]
    public void Fake_records_messages_and_closes_alerts_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var closed = false;
        Devices.Messages.ShowToast("hi");
        Devices.Messages.ShowAlert("", "sure?", () => closed = true);
        Assert.Equal(["hi"], host.Fakes.Messages.Toasts);
        Assert.Equal([("", "sure?")], host.Fakes.Messages.Alerts);

        host.Fakes.Messages.DismissAlert();
        Assert.False(closed);
        host.Step();
        Assert.True(closed);
        Assert.Equal(0, host.Fakes.Messages.OpenAlertCount);
    }

    [Fact]
    public void Desktop_share_writes_the_text_copies_the_picture_and_says_where()
    {
        using var host = new HeadlessHost();
        var picture = Path.Combine(host.DataDir, "datas", "screencapture.jpg");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, [1, 2, 3]);
        var overlay = new DeviceOverlay();

        new DesktopShareSheet(overlay).Share("【Pasture】\nCome and play https://example.invalid", picture);
        // The second share overwrites share.txt but has no picture to copy. That is logged instead
        // of thrown, and the picture copied by the first share stays in the folder.
        new DesktopShareSheet(overlay).Share("text only", Path.Combine(host.DataDir, "gone.png"));

        var folder = Path.Combine(host.DataDir, "shared");
        Assert.Equal("text only", File.ReadAllText(Path.Combine(folder, "share.txt")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder, "screencapture.jpg")));
        var where = "Shared: the picture and text are in " + folder;
        Assert.Equal([where, where], overlay.Visible.Select(i => i.Text));
        Assert.Contains(host.Logs, l => l.Message.Contains("no picture at"));
    }
}
