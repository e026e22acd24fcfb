using StbImageWriteSharp;

namespace Pasture.Engine.Rendering.Art;

/// <summary>Writes an atlas texture to a PNG so a person can look at the painted art, optionally over a backdrop.</summary>
public static class AtlasPreview
{
    public static void Save(Texture2D texture, string path, Color? backdrop = null)
    {
        var rows = UsedRows(texture);
        var rgba = new byte[texture.width * rows * 4];
        Array.Copy(texture.pixels, rgba, rgba.Length);
        if (backdrop is { } b) Compose(rgba, b);
        SafeFile.Write(path, stream => new ImageWriter().WritePng(rgba, texture.width, rows, ColorComponents.RedGreenBlueAlpha, stream));
    }

    // Empty rows at the bottom of the power-of-two texture only make the picture harder to read.
    private static int UsedRows(Texture2D t)
    {
        for (var y = t.height - 1; y > 0; y--)
        {
            for (var x = 0; x < t.width; x++)
                if (t.pixels[(y * t.width + x) * 4 + 3] != 0) return y + 1;
        }
        return 1;
    }

    private static void Compose(byte[] rgba, Color b)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3] / 255f;
            rgba[i] = (byte)(rgba[i] * a + b.R8 * (1 - a));
            rgba[i + 1] = (byte)(rgba[i + 1] * a + b.G8 * (1 - a));
            rgba[i + 2] = (byte)(rgba[i + 2] * a + b.B8 * (1 - a));
            rgba[i + 3] = 255;
        }
    }
}
