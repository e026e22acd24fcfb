using Raylib_cs;

namespace Pasture.Desktop.Text;

/// <summary>A glyph in the atlas at one pixel size: where it is, where it goes from the pen, how far the pen moves.</summary>
internal readonly record struct PlacedGlyph(Rectangle Source, int OffsetX, int OffsetY, float Advance, bool Missing);
