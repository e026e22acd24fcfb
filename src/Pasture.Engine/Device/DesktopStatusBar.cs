namespace Pasture.Engine.Device;

/// <summary>The status bar on the desktop: the state the window would have, logged when it shows or hides.</summary>
public sealed class DesktopStatusBar : WindowFlagsState, IStatusBar
{
    public override void ClearFlags(int flags) => Change(() => base.ClearFlags(flags));

    public override void AddFlags(int flags) => Change(() => base.AddFlags(flags));

    private void Change(Action change)
    {
        var was = Shown;
        change();
        if (was != Shown) Log.Info($"[StatusBar] {(Shown ? "shown" : "hidden")}");
    }
}
