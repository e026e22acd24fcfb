namespace Pasture.Engine.Device;

/// <summary>The activity window's layout flags and the status bar they show or hide.</summary>
public interface IStatusBar
{
    int Flags { get; }

    /// <summary>ARGB colour of the bar.</summary>
    int Color { get; }

    /// <summary>The bar shows unless the window is full screen (a forced non-full-screen flag wins).</summary>
    bool Shown { get; }

    void ClearFlags(int flags);

    void AddFlags(int flags);

    void SetStatusBarColor(int color);
}
