namespace Pasture.Engine.Rendering;

/// <summary>
/// Pictures of the screen. The desktop sets <see cref="source"/>; without one (headless) the picture is the
/// screen's size filled with the main camera's clear colour.
/// </summary>
public static class ScreenCapture
{
    public static IScreenCaptureSource? source { get; set; }

    [StaticReset]
    internal static void Reset() => source = null;

    public static Texture2D CaptureScreenshotAsTexture()
    {
        var shot = source?.CaptureScreen();
        if (shot is not null) return shot;
        var texture = new Texture2D(Screen.width, Screen.height);
        var fill = Camera.main?.backgroundColor ?? Color.black;
        byte[] rgba = [fill.R8, fill.G8, fill.B8, 255]; // the screen itself is opaque
        var px = texture.pixels;
        for (var i = 0; i < px.Length; i += 4) rgba.CopyTo(px, i);
        texture.Apply();
        return texture;
    }

    /// <summary>Writes the screen as PNG; a relative name is taken inside the app's data folder. The file is written whole.</summary>
    public static void CaptureScreenshot(string filename)
    {
        ArgumentException.ThrowIfNullOrEmpty(filename);
        var path = Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename);
        SafeFile.WriteAllBytes(path, CaptureScreenshotAsTexture().EncodeToPNG());
    }
}
