/*
 * Keeps the screen's size, density, orientation and safe area for the engine to read. SetSize is
 * the way to change the size, and it tells resized subscribers only about a real change.
 */
namespace Pasture.Engine.Platform;

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

/// <summary>The window (or phone screen) in pixels. Hosts set the size; the safe area defaults to the whole screen.</summary>
public static class Screen
{
    /// <summary>
    /// Null means the safe area follows the current size; once set, the rectangle stays as it is
    /// through later resizes until Reset.
    /// </summary>
    private static Rect? _safeArea;

    public static int width { get; private set; } = 540;
    public static int height { get; private set; } = 960;
    public static float dpi { get; set; } = 160f;
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;

    public static Rect safeArea
    {
        get => _safeArea ?? new Rect(0, 0, width, height);
        set => _safeArea = value;
    }

    public static event Action? resized;

    public static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), $"screen size must be positive, got {w}x{h}");
        if (w == width && h == height) return;
        width = w;
        height = h;
        // Raised after both sides are stored, so handlers never see a new width with an old
        // height.
        resized?.Invoke();
    }

    [StaticReset]
    internal static void Reset()
    {
        width = 540;
        height = 960;
        dpi = 160f;
        orientation = ScreenOrientation.Portrait;
        _safeArea = null;
        resized = null;
    }
}
