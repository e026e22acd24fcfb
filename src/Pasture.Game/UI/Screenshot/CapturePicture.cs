namespace Pasture.UI.Screenshot;

/// <summary>The pixel work of a viewfinder picture: the block of the screen, the logo's pixels and the watermark.</summary>
public static class CapturePicture
{
    /// <summary>The screen's pixels in a block whose lower-left corner is (x, y), as a new texture.</summary>
    public static Texture2D FromScreen(int x, int y, int width, int height)
    {
        var picture = new Texture2D(width, height) { name = "ss" };
        picture.ReadPixels(new Rect(x, y, width, height), 0, 0);
        picture.Apply();
        return picture;
    }

    /// <summary>A sprite's own pixels, cut out of its atlas, in a texture of the sprite's size.</summary>
    public static Texture2D SpritePixels(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var r = sprite.rect;
        int w = (int)r.width, h = (int)r.height, sx = (int)r.x, sy = (int)r.y;
        var source = sprite.texture;
        var copy = new Texture2D(w, h) { name = sprite.name };
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(source.pixels, ((sy + row) * source.width + sx) * 4, copy.pixels, row * w * 4, w * 4);
        copy.Apply();
        return copy;
    }

    /// <summary>The texture resampled to a new size with bilinear filtering.</summary>
    public static Texture2D Rescale(Texture2D source, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(source);
        var scaled = new Texture2D(Math.Max(1, width), Math.Max(1, height)) { name = source.name };
        var fx = (float)source.width / scaled.width;
        var fy = (float)source.height / scaled.height;
        var src = source.pixels;
        var dst = scaled.pixels;
        for (var y = 0; y < scaled.height; y++)
        {
            var v = Math.Clamp((y + 0.5f) * fy - 0.5f, 0f, source.height - 1);
            var y0 = (int)v;
            var y1 = Math.Min(y0 + 1, source.height - 1);
            var ty = v - y0;
            for (var x = 0; x < scaled.width; x++)
            {
                var u = Math.Clamp((x + 0.5f) * fx - 0.5f, 0f, source.width - 1);
                var x0 = (int)u;
                var x1 = Math.Min(x0 + 1, source.width - 1);
                var tx = u - x0;
                for (var ch = 0; ch < 4; ch++)
                {
                    float At(int px, int py) => src[(py * source.width + px) * 4 + ch];
                    var top = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * tx;
                    var bottom = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * tx;
                    dst[(y * scaled.width + x) * 4 + ch] = (byte)MathF.Round(top + (bottom - top) * ty);
                }
            }
        }
        scaled.Apply();
        return scaled;
    }

    /// <summary>
    /// Lays the logo over the picture with its lower-left corner at (x, y), counted from the picture's bottom left:
    /// each covered colour becomes picture + (logo − picture) × logo alpha. The picture's own alpha is kept, so a
    /// half-clear edge of the logo does not punch a see-through hole into the shared photo.
    /// </summary>
    public static void Blend(Texture2D picture, Texture2D logo, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(logo);
        var dst = picture.pixels;
        var src = logo.pixels;
        for (var row = 0; row < logo.height; row++)
        {
            var py = y + row;
            if (py < 0 || py >= picture.height) continue;
            // Both textures keep their rows from the top.
            var dRow = (picture.height - 1 - py) * picture.width;
            var sRow = (logo.height - 1 - row) * logo.width;
            for (var col = 0; col < logo.width; col++)
            {
                var px = x + col;
                if (px < 0 || px >= picture.width) continue;
                var d = (dRow + px) * 4;
                var s = (sRow + col) * 4;
                var alpha = src[s + 3] / 255f;
                for (var ch = 0; ch < 3; ch++)
                    dst[d + ch] = (byte)MathF.Round(dst[d + ch] + (src[s + ch] - dst[d + ch]) * alpha);
            }
        }
        picture.Apply();
    }

    /// <summary>The logo scaled by the canvas scale and laid at the bottom centre of the picture.</summary>
    public static void Watermark(Texture2D picture, Sprite logo, float scale)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var pixels = SpritePixels(logo);
        var w = (int)(pixels.width * scale);
        var h = (int)(pixels.height * scale);
        if (w <= 0 || h <= 0) return;
        Blend(picture, Rescale(pixels, w, h), (int)((picture.width - pixels.width * scale) / 2), 0);
    }
}
