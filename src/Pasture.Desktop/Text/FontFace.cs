using System.Text;
using static StbTrueTypeSharp.StbTrueType;

namespace Pasture.Desktop.Text;

/// <summary>
/// One face of a TrueType/OpenType file or collection (glyf or CFF outlines), read with stb_truetype. The file's
/// bytes live in unmanaged memory for the life of the process because stb keeps pointers into them.
/// </summary>
internal sealed unsafe class FontFace
{
    private readonly stbtt_fontinfo _info = new();
    private readonly float _unitsPerEm;

    private FontFace(string path, string name, byte* data, int offset)
    {
        Path = path;
        Name = name;
        if (stbtt_InitFont(_info, data, offset) == 0) throw new InvalidDataException($"{path}: not a font stb_truetype can read");
        _unitsPerEm = 1f / stbtt_ScaleForMappingEmToPixels(_info, 1f);
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        Ascent = ascent / _unitsPerEm;
        Descent = -descent / _unitsPerEm;
        LineGap = lineGap / _unitsPerEm;
    }

    public string Path { get; }
    public string Name { get; }

    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline (positive), in ems.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>
    /// The face of <paramref name="file"/> whose family name is (or else contains) <paramref name="wantedName"/>;
    /// without a match (or a name), the face at <paramref name="fallbackIndex"/>.
    /// </summary>
    public static FontFace Open(FontFile file, string? wantedName = null, int fallbackIndex = 0)
    {
        var names = file.FaceNames;
        var chosen = Math.Clamp(fallbackIndex, 0, names.Count - 1);
        if (!string.IsNullOrEmpty(wantedName))
        {
            var match = names.ToList().FindIndex(n => n.Equals(wantedName, StringComparison.OrdinalIgnoreCase));
            if (match < 0) match = names.ToList().FindIndex(n => n.Contains(wantedName, StringComparison.OrdinalIgnoreCase));
            if (match >= 0) chosen = match;
        }
        return new FontFace(file.Path, names[chosen], file.Data, stbtt_GetFontOffsetForIndex(file.Data, chosen));
    }

    public int GlyphIndex(int codepoint) => stbtt_FindGlyphIndex(_info, codepoint);

    /// <summary>Horizontal advance of a glyph, in ems.</summary>
    public float Advance(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance / _unitsPerEm;
    }

    public float Kerning(int glyphA, int glyphB) => stbtt_GetGlyphKernAdvance(_info, glyphA, glyphB) / _unitsPerEm;

    /// <summary>Coverage of a glyph at <paramref name="pixelsPerEm"/>; offsets are from the pen on the baseline, y down.</summary>
    public GlyphBitmap Rasterize(int glyph, float pixelsPerEm)
    {
        var scale = pixelsPerEm / _unitsPerEm;
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        var w = Math.Max(0, x1 - x0);
        var h = Math.Max(0, y1 - y0);
        var pixels = new byte[w * h];
        if (w > 0 && h > 0)
            fixed (byte* p = pixels)
                stbtt_MakeGlyphBitmap(_info, p, w, h, w, scale, scale, glyph);
        return new GlyphBitmap(pixels, w, h, x0, y0);
    }

    internal static string FamilyName(stbtt_fontinfo info)
    {
        int length;
        var ms = stbtt_GetFontNameString(info, &length, 3, 1, 0x409, 1);
        if (ms != null && length > 0) return Encoding.BigEndianUnicode.GetString((byte*)ms, length);
        var mac = stbtt_GetFontNameString(info, &length, 1, 0, 0, 1);
        return mac != null && length > 0 ? Encoding.Latin1.GetString((byte*)mac, length) : "";
    }
}
