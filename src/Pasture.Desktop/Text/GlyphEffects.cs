namespace Pasture.Desktop.Text;

/// <summary>
/// Bold and outlined versions of a glyph bitmap, composed once so a styled glyph costs one quad a layer instead of
/// a quad per offset copy. Each copy is sampled as the GPU's bilinear filter would and the copies are combined as
/// alpha blending of one colour combines them, so the result matches drawing the copies one by one.
/// </summary>
internal static class GlyphEffects
{
    private static readonly (float X, float Y)[] Directions =
    [
        (1, 0), (-1, 0), (0, 1), (0, -1),
        (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f),
    ];

    /// <summary>The glyph and a copy <paramref name="shift"/> pixels to its right.</summary>
    public static GlyphBitmap Embolden(GlyphBitmap glyph, float shift)
    {
        var width = glyph.Width + (int)MathF.Ceiling(shift);
        var coverage = new byte[width * glyph.Height];
        for (var y = 0; y < glyph.Height; y++)
            for (var x = 0; x < width; x++)
            {
                var clear = (1f - At(glyph, x, y) / 255f) * (1f - Sample(glyph, x - shift, y) / 255f);
                coverage[y * width + x] = ToByte(1f - clear);
            }
        return new GlyphBitmap(coverage, width, glyph.Height, glyph.OffsetX, glyph.OffsetY);
    }

    /// <summary>Eight copies <paramref name="radius"/> pixels out, round the compass; the bitmap grows to hold them.</summary>
    public static GlyphBitmap Outline(GlyphBitmap glyph, float radius)
    {
        var margin = (int)MathF.Ceiling(radius) + 1;
        var width = glyph.Width + margin * 2;
        var height = glyph.Height + margin * 2;
        var coverage = new byte[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var clear = 1f;
                foreach (var (dx, dy) in Directions)
                    clear *= 1f - Sample(glyph, x - margin - dx * radius, y - margin - dy * radius) / 255f;
                coverage[y * width + x] = ToByte(1f - clear);
            }
        return new GlyphBitmap(coverage, width, height, glyph.OffsetX - margin, glyph.OffsetY - margin);
    }

    private static float At(GlyphBitmap g, int x, int y) =>
        x < 0 || y < 0 || x >= g.Width || y >= g.Height ? 0f : g.Coverage[y * g.Width + x];

    /// <summary>Bilinear between the four pixels around (x, y), transparent outside.</summary>
    private static float Sample(GlyphBitmap g, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = At(g, x0, y0) * (1 - fx) + At(g, x0 + 1, y0) * fx;
        var bottom = At(g, x0, y0 + 1) * (1 - fx) + At(g, x0 + 1, y0 + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);
}
