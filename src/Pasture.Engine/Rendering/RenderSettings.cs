/*
 * Keeps the scene's ambient light and fog as static values that stay as last assigned until Reset
 * runs. Reset repeats the property initialisers by hand, and only the ambient colour shares a
 * constant, so changing any other default means editing it in both places.
 */
namespace Pasture.Engine.Rendering;

/// <summary>Scene-wide lighting: ambient light and fog (off unless a scene turns it on).</summary>
public static class RenderSettings
{
    private static readonly Color DefaultAmbient = new(0.212f, 0.227f, 0.259f);

    public static Color ambientLight { get; set; } = DefaultAmbient;
    public static float ambientIntensity { get; set; } = 1f;
    public static bool fog { get; set; }
    public static Color fogColor { get; set; } = Color.gray;
    public static float fogDensity { get; set; } = 0.01f;
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; } = 300f;

    [StaticReset]
    internal static void Reset()
    {
        ambientLight = DefaultAmbient;
        ambientIntensity = 1f;
        fog = false;
        fogColor = Color.gray;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
    }
}
