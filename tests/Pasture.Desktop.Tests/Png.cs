/*
 * Decodes a screenshot file into RGBA bytes when constructed and closes the file again; the other
 * members read those bytes from memory. At finds one pixel, and ShareNear calls it across a
 * region.
 */
using StbImageSharp;

namespace Pasture.Desktop.Tests;

/// <summary>A decoded screenshot, RGBA from the top row.</summary>
internal sealed class Png
{
    private readonly ImageResult _image;

    public Png(string path)
    {
        using var stream = File.OpenRead(path);
        _image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Rows follow one another at four bytes a pixel: in a picture 10 wide, (3, 2) starts at (2
        // * 10 + 3) * 4 = 92. Keep x below Width, or the index lands in a later row.
        var i = (y * Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>Share of the pixels in a region within <paramref name="tolerance"/> of a colour.</summary>
    public double ShareNear(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) color, int tolerance = 6)
    {
        var hits = 0;
        var total = 0;
        // x1 and y1 are exclusive.
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = At(x, y);
                total++;
                if (Math.Abs(r - color.R) <= tolerance && Math.Abs(g - color.G) <= tolerance && Math.Abs(b - color.B) <= tolerance) hits++;
            }
        // An empty region gives 0 / 0.0, which is NaN.
        return hits / (double)total;
    }

    /// <summary>The RGBA bytes, for comparing two pictures whole.</summary>
    public byte[] Pixels() => _image.Data;

    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        // Alpha is left out of the packed key, so pixels differing only there count as one colour.
        for (var i = 0; i < _image.Data.Length; i += 4) seen.Add(_image.Data[i] << 16 | _image.Data[i + 1] << 8 | _image.Data[i + 2]);
        return seen.Count;
    }
}
