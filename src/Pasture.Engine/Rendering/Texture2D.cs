using StbImageSharp;
using StbImageWriteSharp;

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

    /// <summary>A texture over pixels made elsewhere (RGBA rows from the top), without clearing a buffer of its own first.</summary>
    public Texture2D(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size must be positive, got {width}x{height}");
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        this.width = width;
        this.height = height;
        pixels = rgba;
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

    public byte[] EncodeToPNG()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>JPEG has no alpha: the colour channels are written as they are.</summary>
    public byte[] EncodeToJPG(int quality = 75)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>Width and height from an image's header, without decoding it; false when the bytes are no image.</summary>
    public static bool TryReadSize(byte[] data, out int width, out int height)
    {
        (width, height) = (0, 0);
        if (data is null || data.Length == 0) return false;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            if (ImageInfo.FromStream(stream) is not { } info || info.Width <= 0 || info.Height <= 0) return false;
            (width, height) = (info.Width, info.Height);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>Replaces size and pixels with a decoded PNG or JPEG; false (texture unchanged) when the bytes are no image.</summary>
    public bool LoadImage(byte[] data)
    {
        if (data is null || data.Length == 0) return false;
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
        if (image.Width <= 0 || image.Height <= 0) return false;
        SetPixels(image.Data, image.Width, image.Height);
        Apply();
        return true;
    }

    /// <summary>
    /// Copies a block of the screen into this texture. Both the source block and the destination corner count
    /// from the bottom left, as screen points do.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var screen = ScreenCapture.CaptureScreenshotAsTexture();
        var sx = (int)source.x;
        var sy = (int)source.y;
        var w = (int)source.width;
        var h = (int)source.height;
        for (var row = 0; row < h; row++)
        {
            var fromY = sy + row;
            var toY = destY + row;
            if (fromY < 0 || fromY >= screen.height || toY < 0 || toY >= height) continue;
            for (var col = 0; col < w; col++)
            {
                var fromX = sx + col;
                var toX = destX + col;
                if (fromX < 0 || fromX >= screen.width || toX < 0 || toX >= width) continue;
                Buffer.BlockCopy(screen.pixels, ((screen.height - 1 - fromY) * screen.width + fromX) * 4,
                    pixels, ((height - 1 - toY) * width + toX) * 4, 4);
            }
        }
    }
}
