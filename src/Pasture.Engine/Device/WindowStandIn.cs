namespace Pasture.Engine.Device;

/// <summary>The activity's window: its layout flags and bar colour go to the status bar service.</summary>
internal sealed class WindowStandIn() : JavaStandIn("android.view.Window")
{
    public void clearFlags(int flags) => Devices.StatusBar.ClearFlags(flags);

    public void addFlags(int flags) => Devices.StatusBar.AddFlags(flags);

    public void setStatusBarColor(int color) => Devices.StatusBar.SetStatusBarColor(color);
}
