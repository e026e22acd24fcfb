namespace Pasture.Desktop.Text;

/// <summary>
/// Bold and outlined versions of a glyph bitmap, composed once so a styled glyph costs one quad a layer instead of
/// a quad per offset copy. Each copy is sampled as the GPU's bilinear filter would and the copies are combined as
/// alpha blending of one colour combines them, so the result matches drawing the copies one by one.
/// </summary>
internal static class GlyphEffects
{
    /// <summary>The eight outline copies' directions, in the order their coverage is combined.</summary>
    internal static readonly (float X, float Y)[] Directions =
    [
        (1, 0), (-1, 0), (0, 1), (0, -1),
        (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f),
    ];

    /// <summary>The glyph and a copy <paramref name="shift"/> pixels to its right.</summary>
    public static GlyphBitmap Embolden(GlyphBitmap glyph, float shift)
    {
        var width = glyph.Width + (int)MathF.Ceiling(shift);
        var coverage = new byte[width * glyph.Height];
        var border = (int)MathF.Ceiling(shift) + 2;
        var source = Padded(glyph, border, out var stride);
        for (var y = 0; y < glyph.Height; y++)
        {
            var row = (y + border) * stride + border;
            for (var x = 0; x < width; x++)
            {
                var sx = x - shift;
                var x0 = (int)MathF.Floor(sx);
                var fx = sx - x0;
                var at = row + x0;
                // The copy moves along the row only, so its bilinear sample takes nothing from the row below.
                var shifted = source[at] * (1 - fx) + source[at + 1] * fx;
                var clear = (1f - source[row + x] / 255f) * (1f - shifted / 255f);
                coverage[y * width + x] = ToByte(1f - clear);
            }
        }
        return new GlyphBitmap(coverage, width, glyph.Height, glyph.OffsetX, glyph.OffsetY);
    }

    /// <summary>Eight copies <paramref name="radius"/> pixels out, round the compass; the bitmap grows to hold them.</summary>
    public static GlyphBitmap Outline(GlyphBitmap glyph, float radius)
    {
        var margin = (int)MathF.Ceiling(radius) + 1;
        var width = glyph.Width + margin * 2;
        var height = glyph.Height + margin * 2;
        // Every sample lands inside this transparent border, so no read needs a bounds check.
        var border = margin * 2 + 2;
        var source = Padded(glyph, border, out var stride);
        var clear = new float[width * height];
        Array.Fill(clear, 1f);
        // One copy at a time over the whole bitmap; each pixel still multiplies the copies in compass order.
        foreach (var (dx, dy) in Directions)
            for (var y = 0; y < height; y++)
            {
                var sy = y - margin - dy * radius;
                var y0 = (int)MathF.Floor(sy);
                var fy = sy - y0;
                var row = (y0 + border) * stride + border;
                var line = y * width;
                for (var x = 0; x < width; x++)
                {
                    var sx = x - margin - dx * radius;
                    var x0 = (int)MathF.Floor(sx);
                    var fx = sx - x0;
                    var at = row + x0;
                    var top = source[at] * (1 - fx) + source[at + 1] * fx;
                    var bottom = source[at + stride] * (1 - fx) + source[at + stride + 1] * fx;
                    clear[line + x] *= 1f - (top * (1 - fy) + bottom * fy) / 255f;
                }
            }
        var coverage = new byte[width * height];
        for (var i = 0; i < coverage.Length; i++) coverage[i] = ToByte(1f - clear[i]);
        return new GlyphBitmap(coverage, width, height, glyph.OffsetX - margin, glyph.OffsetY - margin);
    }

    /// <summary>The coverage as floats with <paramref name="border"/> transparent pixels all round.</summary>
    private static float[] Padded(GlyphBitmap glyph, int border, out int stride)
    {
        stride = glyph.Width + border * 2;
        var padded = new float[stride * (glyph.Height + border * 2)];
        for (var y = 0; y < glyph.Height; y++)
            for (var x = 0; x < glyph.Width; x++)
                padded[(y + border) * stride + border + x] = glyph.Coverage[y * glyph.Width + x];
        return padded;
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);
}
