namespace Pasture.Desktop.Text;

/// <summary>A rasterized glyph: one coverage byte a pixel, and its offset from the pen (y down).</summary>
internal readonly record struct GlyphBitmap(byte[] Coverage, int Width, int Height, int OffsetX, int OffsetY);
