namespace Pasture.Engine.Rendering.Art;

/// <summary>
/// A software painting surface in premultiplied float RGBA, rows from the top, pixel centres at +0.5.
/// Coverage comes from the shapes' signed distance, so every edge is anti-aliased over one pixel.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] _px;

    public PixelCanvas(int width, int height) : this(width, height, null) { }

    private PixelCanvas(int width, int height, float[]? pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"canvas size must be positive, got {width}x{height}");
        this.width = width;
        this.height = height;
        _px = pixels ?? new float[width * height * 4];
    }

    /// <summary>
    /// A clear canvas drawn on <paramref name="buffer"/>, which grows when it is too small: one thread painting many
    /// sprites reuses one block of memory instead of taking fresh pages for each.
    /// </summary>
    public static PixelCanvas Reusing(ref float[]? buffer, int width, int height)
    {
        var size = Math.Max(0, width) * Math.Max(0, height) * 4;
        if (buffer is null || buffer.Length < size) buffer = new float[size];
        else Array.Clear(buffer, 0, size);
        return new PixelCanvas(width, height, buffer);
    }

    public int width { get; }
    public int height { get; }

    public void Fill(IShape shape, Paint paint, float opacity = 1f) => Cover(shape, paint, opacity, 0f, Vector2.Zero);

    /// <summary>A soft shadow of the shape, moved by (dx, dy), fading out over <paramref name="blur"/> pixels.</summary>
    public void Shadow(IShape shape, Color color, float dx, float dy, float blur) =>
        Cover(shape, color, 1f, MathF.Max(blur, 1f), new Vector2(dx, dy));

    /// <summary>An outline of the given width inside the shape's edge.</summary>
    public void Stroke(IShape shape, float width, Paint paint, float opacity = 1f) => Fill(shape.Edge(width), paint, opacity);

    /// <summary>Straight (not premultiplied) colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * width + x) * 4;
        var a = _px[i + 3];
        return a <= 0f ? Color.clear : new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>Writes the canvas as straight-alpha RGBA bytes into a larger row-major buffer at (ox, oy).</summary>
    public void CopyTo(byte[] rgba, int stride, int ox, int oy)
    {
        for (var y = 0; y < height; y++)
        {
            var src = y * width * 4;
            var dst = ((oy + y) * stride + ox) * 4;
            for (var x = 0; x < width; x++, src += 4, dst += 4)
            {
                var a = _px[src + 3];
                if (a <= 0f) continue;
                rgba[dst] = ToByte(_px[src] / a);
                rgba[dst + 1] = ToByte(_px[src + 1] / a);
                rgba[dst + 2] = ToByte(_px[src + 2] / a);
                rgba[dst + 3] = ToByte(a);
            }
        }
    }

    private void Cover(IShape shape, Paint paint, float opacity, float soft, Vector2 offset)
    {
        var b = shape.Bounds;
        var grow = soft + 1f;
        var x0 = Math.Max(0, (int)MathF.Floor(b.xMin + offset.X - grow));
        var y0 = Math.Max(0, (int)MathF.Floor(b.yMin + offset.Y - grow));
        var x1 = Math.Min(width, (int)MathF.Ceiling(b.xMax + offset.X + grow));
        var y1 = Math.Min(height, (int)MathF.Ceiling(b.yMax + offset.Y + grow));
        var solid = paint as SolidPaint;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = shape.Distance(p - offset);
                var cov = soft > 0f ? Soft(d, soft) : Math.Clamp(0.5f - d, 0f, 1f);
                if (cov <= 0f) continue;
                var c = solid?.color ?? paint.At(p);
                Blend((y * width + x) * 4, c, c.a * cov * opacity);
            }
        }
    }

    // Smoothstep from the edge outward so shadows fall off without banding.
    private static float Soft(float d, float soft)
    {
        var t = Math.Clamp(0.5f - d / (2f * soft), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private void Blend(int i, Color c, float a)
    {
        if (a <= 0f) return;
        var keep = 1f - a;
        _px[i] = c.r * a + _px[i] * keep;
        _px[i + 1] = c.g * a + _px[i + 1] * keep;
        _px[i + 2] = c.b * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
