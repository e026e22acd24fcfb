using Pasture.Engine.Core;

namespace Pasture.Engine.Rendering;

/// <summary>RGBA pixels in rows from the top; the desktop uploads it to the GPU when <see cref="version"/> changes.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size must be positive, got {width}x{height}");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public string name { get; set; } = "";
    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>RGBA bytes, row-major from the top row.</summary>
    public byte[] pixels { get; private set; }

    /// <summary>Raised by <see cref="Apply"/> so the renderer re-uploads.</summary>
    public int version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        var i = (y * width + x) * 4;
        return Color.FromRgb(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * width + x) * 4;
        pixels[i] = c.R8;
        pixels[i + 1] = c.G8;
        pixels[i + 2] = c.B8;
        pixels[i + 3] = c.A8;
    }

    public void SetPixels(byte[] rgba, int w, int h)
    {
        if (rgba.Length != w * h * 4) throw new ArgumentException($"expected {w * h * 4} bytes, got {rgba.Length}", nameof(rgba));
        width = w;
        height = h;
        pixels = rgba;
    }

    public void Apply() => version++;
}
