/*
 * Logs each call as text before passing it to the base class, so tests can check both the order of
 * calls and the state they lead to.
 */
namespace Pasture.Engine.Device;

/// <summary>The window flags, with the calls in order ("clearFlags 1024", "addFlags 2048", "setStatusBarColor 67108864").</summary>
public sealed class FakeStatusBar : WindowFlagsState, IStatusBar
{
    public List<string> Calls { get; } = [];

    public override void ClearFlags(int flags)
    {
        Calls.Add($"clearFlags {flags}");
        base.ClearFlags(flags);
    }

    public override void AddFlags(int flags)
    {
        Calls.Add($"addFlags {flags}");
        base.AddFlags(flags);
    }

    public override void SetStatusBarColor(int color)
    {
        Calls.Add($"setStatusBarColor {color}");
        base.SetStatusBarColor(color);
    }
}
