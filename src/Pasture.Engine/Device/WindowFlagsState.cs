/*
 * Keeps window flags as a bit mask beside the bar colour, and derives visibility from the mask
 * alone.
 */
namespace Pasture.Engine.Device;

/// <summary>The window's flags as Android keeps them; games start full screen.</summary>
public class WindowFlagsState
{
    public int Flags { get; private set; } = AndroidWindowFlags.FLAG_FULLSCREEN;

    public int Color { get; private set; }

    /// <summary>
    /// False only while FLAG_FULLSCREEN is set without FLAG_FORCE_NOT_FULLSCREEN, as at the start.
    /// </summary>
    public bool Shown =>
        (Flags & AndroidWindowFlags.FLAG_FORCE_NOT_FULLSCREEN) != 0 || (Flags & AndroidWindowFlags.FLAG_FULLSCREEN) == 0;

    public virtual void ClearFlags(int flags) => Flags &= ~flags;

    public virtual void AddFlags(int flags) => Flags |= flags;

    public virtual void SetStatusBarColor(int color) => Color = color;
}
