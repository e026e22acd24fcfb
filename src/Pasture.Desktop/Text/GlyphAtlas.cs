using Raylib_cs;

namespace Pasture.Desktop.Text;

/// <summary>
/// One texture holding every rasterized glyph (white, coverage in alpha), packed in shelves. It grows taller
/// when full; a corner of solid white lets boxes and plain rectangles share the texture.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int Width = 1024;
    public const int MaxHeight = 4096;
    private const int Padding = 1;

    private byte[] _rgba;
    private int _height;
    private int _shelfX, _shelfY, _shelfHeight;
    private bool _uploaded;

    public GlyphAtlas(int height = 512)
    {
        _height = height;
        _rgba = new byte[Width * _height * 4];
        Clear();
    }

    public Texture2D Texture { get; private set; }
    public int Height => _height;

    /// <summary>The middle of the solid white corner, for untextured quads.</summary>
    public static Rectangle White => new(1, 1, 2, 2);

    /// <summary>Forgets every glyph (the caller drops its cache too); keeps the texture.</summary>
    public void Clear()
    {
        Array.Clear(_rgba);
        FillWhite();
        _shelfX = 4 + Padding;
        _shelfY = 0;
        _shelfHeight = 4;
        if (_uploaded) UploadAll();
    }

    /// <summary>Copies a glyph in and returns its place; false when even a taller texture has no room.</summary>
    public bool TryAdd(GlyphBitmap glyph, out Rectangle place)
    {
        place = default;
        if (glyph.Width + Padding * 2 > Width) return false;
        if (_shelfX + glyph.Width + Padding > Width)
        {
            _shelfY += _shelfHeight + Padding;
            _shelfX = Padding;
            _shelfHeight = 0;
        }
        while (_shelfY + glyph.Height + Padding > _height)
            if (!Grow()) return false;
        var x0 = _shelfX;
        var y0 = _shelfY;
        for (var y = 0; y < glyph.Height; y++)
            for (var x = 0; x < glyph.Width; x++)
            {
                var i = ((y0 + y) * Width + x0 + x) * 4;
                _rgba[i] = _rgba[i + 1] = _rgba[i + 2] = 255;
                _rgba[i + 3] = glyph.Coverage[y * glyph.Width + x];
            }
        _shelfX += glyph.Width + Padding;
        _shelfHeight = Math.Max(_shelfHeight, glyph.Height);
        place = new Rectangle(x0, y0, glyph.Width, glyph.Height);
        if (_uploaded && glyph.Width > 0 && glyph.Height > 0) UploadRows(y0, glyph.Height);
        return true;
    }

    private void FillWhite()
    {
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                _rgba.AsSpan((y * Width + x) * 4, 4).Fill(255);
    }

    private bool Grow()
    {
        if (_height >= MaxHeight) return false;
        var grown = new byte[Width * _height * 2 * 4];
        _rgba.CopyTo(grown, 0);
        _rgba = grown;
        _height *= 2;
        if (_uploaded)
        {
            // Quads already batched point at the old texture: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadTexture(Texture);
            _uploaded = false;
            Upload();
        }
        return true;
    }

    /// <summary>Creates the texture; needs the window's graphics context.</summary>
    public void Upload()
    {
        if (_uploaded) return;
        fixed (byte* p = _rgba)
        {
            var image = new Image { Data = p, Width = Width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        _uploaded = true;
    }

    private void UploadAll() => UploadRows(0, _height);

    private void UploadRows(int y, int rows)
    {
        fixed (byte* p = &_rgba[y * Width * 4])
            Raylib.UpdateTextureRec(Texture, new Rectangle(0, y, Width, rows), p);
    }

    public void Dispose()
    {
        if (!_uploaded) return;
        Raylib.UnloadTexture(Texture);
        _uploaded = false;
    }
}
